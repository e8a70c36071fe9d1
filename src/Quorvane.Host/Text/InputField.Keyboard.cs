/*
 * Feeds keyboard events to the line editor while the field is being edited. OnUpdateSelected takes
 * them one at a time: Escape and Enter may end the editing, and the others pass through Edit,
 * after which the field is shown again. Typed and pasted text alike must get past Allows. Once no
 * event is left, ReportCaret tells the device where the caret stands.
 */
using System.Text;

namespace Quorvane.Host;

public sealed partial class InputField
{
    // A whole book on the clipboard must not stall the game.
    private const int LongestPaste = 2000;

    public void OnUpdateSelected(UIEvent data)
    {
        // IsEditing is tested before an event is taken, so once OnDeselect has cleared it, later
        // events are left untaken.
        while (IsEditing && Input.TryTakeKeyboardEvent(out var input))
        {
            var before = Value;
            if (input is { Kind: InputKind.KeyDown, Key: Key.Escape or Key.Enter })
            {
                // While an input method is at work, Enter is its own.
                if (input.Key == Key.Escape || mComposition.Length == 0)
                {
                    Deselect();
                }

                continue;
            }

            Edit(input);
            Show();
            // Unfinished input-method text is not part of Value, so composing alone raises
            // nothing.
            if (Value != before)
            {
                ValueChanged?.Invoke(Value);
            }
        }

        if (IsEditing)
        {
            ReportCaret();
        }
    }

    private void Edit(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.Composition:
                mComposition = input.Text ?? "";
                break;
            case InputKind.Text:
                mComposition = "";
                mEditor.Type(input.Text ?? "", Allows);
                break;
            case InputKind.KeyDown when mComposition.Length == 0:
                Press(input);
                break;
        }
    }

    private void Press(InputEvent input)
    {
        switch (input.Key)
        {
            case Key.Left or Key.Right: mEditor.Step(forward: input.Key == Key.Right, input.Shift); break;
            case Key.Home or Key.Up: mEditor.MoveTo(0, input.Shift); break;
            case Key.End or Key.Down: mEditor.MoveTo(Value.Length, input.Shift); break;
            case Key.Backspace or Key.Delete: mEditor.Erase(forward: input.Key == Key.Delete); break;
            case Key.A when input.Shortcut: mEditor.SelectAll(); break;
            case Key.C or Key.X when input.Shortcut: Copy(cut: input.Key == Key.X); break;
            case Key.V when input.Shortcut: Paste(); break;
        }
    }

    private void Copy(bool cut)
    {
        if (mEditor.Start < mEditor.End && Content != FieldContent.Password)
        {
            Device.Clipboard = Value[mEditor.Start..mEditor.End];
            if (cut)
            {
                mEditor.Erase(forward: true);
            }
        }
    }

    private void Paste()
    {
        var text = Device.Clipboard;
        // Cutting first bounds the work that follows. Breaks at the ends go before the others turn
        // to spaces, so "a\r\nb\n" gives "a b".
        mEditor.Type(text[..Math.Min(text.Length, LongestPaste)].Trim('\r', '\n').ReplaceLineEndings(" "), Allows);
    }

    /// <summary>
    /// The limit and the integer test see the whole line as it would become: "-" and "-5" pass,
    /// "5-" does not. With no Accepts set, null != false lets the rune through.
    /// </summary>
    private bool Allows(string character, string line) =>
        (CharacterLimit <= 0 || line.Length <= CharacterLimit)
        && (Content != FieldContent.Integer || !line.AsSpan(line.StartsWith('-') ? 1 : 0).ContainsAnyExceptInRange('0', '9'))
        && character.EnumerateRunes()
            .All(rune => rune != Rune.ReplacementChar && !Rune.IsControl(rune) && Accepts?.Invoke(rune) != false);

    /// <summary>Starts the device's text input, and keeps the input method's candidates beside the caret.</summary>
    private void ReportCaret()
    {
        var world = mView!.Caret.Transform(Label.Node.LocalToWorld);
        var caret = Rect.Between(Screen.FromWorld(world.Min), Screen.FromWorld(world.Max));
        // OnDeselect sets mReportedCaret to null, so the next editing reports its caret even if it
        // has not moved.
        if (caret != mReportedCaret)
        {
            mReportedCaret = caret;
            Device.StartTextInput(caret);
        }
    }
}
