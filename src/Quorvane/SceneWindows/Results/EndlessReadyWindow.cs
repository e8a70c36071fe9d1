using System.Globalization;

namespace Quorvane.SceneWindows;

/// <summary>
/// A banner of up to three lines, each a text followed by a count such as x3: it waits for a tap, or goes by itself.
/// Parameters: a text id for each line (0 leaves it empty), a count for each, the style and the action once it has gone.
/// </summary>
public sealed class EndlessReadyWindow : WindowBase
{
    public const string Group = SceneUIManager.WindowGroup;

    /// <summary>The most lines that a banner shows.</summary>
    public const int Lines = 3;

    public enum ReadyStyle
    {
        /// <summary>Waits for a tap.</summary>
        Ready,

        /// <summary>Goes by itself after <see cref="TipsTime"/>.</summary>
        Tip,
    }

    /// <summary>The lines.</summary>
    public LanguageTextBox[] TextBox = [];

    /// <summary>A badge for the count of each line; without one, the count follows the line's text.</summary>
    public Text[] Counts = [];

    /// <summary>What shows each line, such as a row that holds its text and badge; by default the text itself.</summary>
    public Node[] Rows = [];

    public Node PressToContinue = null!;
    public DynamicEventGameObject Background = null!;

    /// <summary>Seconds of game time that a tip stays.</summary>
    public float TipsTime = 1;

    private Action? mFinishFunc;

    /// <summary>Opens a banner with a text and count for each line.</summary>
    public static EndlessReadyWindow Show(int[] textId, int[] count, ReadyStyle style, Action? finishfunc) =>
        WindowManager.Open(nameof(EndlessReadyWindow), Group, [textId, count, style, finishfunc])?.Require<EndlessReadyWindow>()
        ?? throw new InvalidOperationException("The ready banner cannot open.");

    /// <summary>Opens a banner of one line, in the middle.</summary>
    public static EndlessReadyWindow Show(int textId, int count, ReadyStyle style, Action? finishfunc) =>
        Show([0, textId, 0], [0, count, 0], style, finishfunc);

    /// <summary>Opens a banner of a line for each text id, with its count, in the map's order.</summary>
    /// <exception cref="ArgumentException">The map holds more lines than a banner has.</exception>
    public static EndlessReadyWindow Show(IReadOnlyDictionary<int, int> text, ReadyStyle style, Action? finishfunc)
    {
        if (text.Count > Lines)
        {
            throw new ArgumentException($"A banner shows at most {Lines} lines, not {text.Count}.", nameof(text));
        }

        var (ids, counts) = (new int[Lines], new int[Lines]);
        foreach (var (line, (id, count)) in text.Index())
        {
            (ids[line], counts[line]) = (id, count);
        }

        return Show(ids, counts, style, finishfunc);
    }

    public override void OnCreated(object?[] param)
    {
        var (ids, counts) = (param.At<int[]>(0), param.At<int[]>(1));
        if (ids.Length < TextBox.Length || counts.Length < TextBox.Length)
        {
            throw new ArgumentException($"Each of the {TextBox.Length} lines needs a text id and a count.", nameof(param));
        }

        var style = param.At<ReadyStyle>(2);
        mFinishFunc = param.Optional<Action>(3);
        for (var i = 0; i < TextBox.Length; i++)
        {
            var count = "x" + counts[i].ToString(CultureInfo.InvariantCulture);
            TextBox[i].FormatText = false;
            TextBox[i].TextId = ids[i];
            if (Counts.ElementAtOrDefault(i) is { } badge)
            {
                badge.Value = count;
            }
            else
            {
                TextBox[i].SetParams(count);
            }

            (Rows.ElementAtOrDefault(i) ?? TextBox[i].Node).Active = ids[i] != 0;
        }

        PressToContinue.Active = style == ReadyStyle.Ready;
        if (style == ReadyStyle.Tip)
        {
            StartRoutine(CloseAfter(TipsTime));
        }
        else
        {
            Background.Click += _ => Finish();
        }
    }

    /// <summary>Escape answers a ready banner as a tap does; a tip goes by itself.</summary>
    public override void OnBackClick()
    {
        if (PressToContinue.Active)
        {
            Finish();
        }
    }

    private Steps CloseAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Finish();
    }

    /// <summary>A second tap in the same frame finds the window doomed, and calls nobody again.</summary>
    private void Finish()
    {
        if (Node.IsDoomed)
        {
            return;
        }

        mFinishFunc?.Invoke();
        Node.Destroy();
    }
}
