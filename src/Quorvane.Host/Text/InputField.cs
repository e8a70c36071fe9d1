using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Quorvane.Host;

/// <summary>
/// One line that the player types. It is edited while it is selected: until Enter, Escape, a press elsewhere or a pause,
/// all of which keep what was typed.
/// </summary>
public sealed partial class InputField : Control, IUpdateSelectedHandler, IDragHandler, IPotentialDragHandler
{
    /// <summary>Shows the line, and scrolls it inside its own rect.</summary>
    public Text Label = null!;

    /// <summary>Active while the field is empty.</summary>
    public Node? Placeholder;

    /// <summary>The greatest length, as a string counts it, that typing can reach; 0 for any.</summary>
    public int CharacterLimit;

    public Color SelectionColor = new(0.5f, 0.6f, 1, 0.4f);

    private const char Dot = '•';

    private readonly LineEditor mEditor = new();
    private FieldView? mView;
    private string mComposition = "";
    private Rect? mReportedCaret;

    /// <summary>Raised for every change, by the player or by code.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised once whenever editing ends, however it does, and whether the line changed or not.</summary>
    public event Action<string>? EndEdit;

    /// <summary>The line, without the input method's unfinished text. What is set is neither filtered nor cut.</summary>
    [TemplateField]
    [AllowNull]
    public string Value
    {
        get => mEditor.Value;
        set
        {
            var line = value?.ReplaceLineEndings(" ") ?? "";
            if (line != mEditor.Value)
            {
                mEditor.Reset(line);
                Show();
                if (mView is not null)
                {
                    ValueChanged?.Invoke(line);
                }
            }
        }
    }

    [TemplateField]
    public FieldContent Content
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    /// <summary>Asked about everything that is typed or pasted; a character that it refuses is left out.</summary>
    public Func<Rune, bool>? Accepts { get; set; }

    public bool IsEditing { get; private set; }

    private IInputDevice Device => Engine.Machine.Input;

    public override void OnSelect(UIEvent data)
    {
        IsEditing = true;
        mEditor.Reset(Value);
        Show();
    }

    public override void OnDeselect(UIEvent data)
    {
        if (IsEditing)
        {
            (IsEditing, mComposition, mReportedCaret) = (false, "", null);
            Device.StopTextInput();
            Show();
            EndEdit?.Invoke(Value);
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        PointAt(pointer, select: false);
    }

    public void OnPotentialDrag(PointerEvent pointer) => pointer.UseDragThreshold = false;

    public void OnDrag(PointerEvent pointer) => PointAt(pointer, select: true);

    protected override void OnCreate()
    {
        (Label.Wrap, Label.Field) = (false, mView = new FieldView(this, Label));
        Show();
    }

    protected override void OnPause() => Deselect();

    private void PointAt(PointerEvent pointer, bool select)
    {
        if (IsEditing && IsPressedBy(pointer) && mComposition.Length == 0)
        {
            var point = pointer.PositionIn(Label.Node);
            mEditor.MoveTo(mEditor.Stops.MinBy(stop => mView!.Distance(Disguise(Value[..stop]).Length, point)), select);
            Show();
        }
    }

    private void Show()
    {
        if (mView is null)
        {
            return;
        }

        var isComposing = mComposition.Length > 0;
        var (line, caret, anchor) = isComposing
            ? (mEditor.With(mComposition), mEditor.Start + mComposition.Length, mEditor.Start)
            : (Value, mEditor.Caret, mEditor.Anchor);
        Label.Value = Disguise(line);
        Placeholder?.Active = line.Length == 0;
        mView.Mark(Disguise(line[..caret]).Length, Disguise(line[..anchor]).Length, isComposing);
    }

    private string Disguise(string text) =>
        Content == FieldContent.Password ? new string(Dot, new StringInfo(text).LengthInTextElements) : text;
}
