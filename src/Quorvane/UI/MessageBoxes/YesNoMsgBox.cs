/*
 * Asks a yes-or-no question and reports the choice to a callback. The static openers pack their
 * arguments into one array, which OnCreated unpacks by position to set the texts, the background
 * and the clicks. Both buttons and the back key end in Answer, which starts the inherited fade and
 * then calls back. IsLeaving, set when the fade begins, is what shuts out later answers.
 */
namespace Quorvane.UI;

/// <summary>A question with two buttons. Only the first answer counts, and the back key answers no.</summary>
public sealed class YesNoMsgBox : FadingBox
{
    private const int YesTextId = 1077;
    private const int NoTextId = 1078;
    private const int OkTextId = 1079;
    private const int CancelTextId = 1080;

    public DynamicEventGameObject YesButton = null!;
    public DynamicEventGameObject NoButton = null!;
    public LanguageTextBox YesText = null!;
    public LanguageTextBox NoText = null!;
    public LanguageTextBox ContentText = null!;
    public Graphic BlackBG = null!;
    public Graphic WindowBG = null!;

    /// <summary>
    /// Null when the opener wants no answer; the box then just closes.
    /// </summary>
    private Action<bool>? mFinishedFunc;

    public enum ButtonStyle
    {
        YesNo,
        OKCancel,

        /// <summary>The opener names the captions.</summary>
        Customize,
    }

    public enum BackgroundStyle
    {
        /// <summary>Dims the screen behind the question.</summary>
        Black,

        /// <summary>Hides it behind the night sky.</summary>
        Window,
    }

    public enum WindowLayerStyle
    {
        Normal,
        Top,
    }

    public static void Show(int textId, ButtonStyle style, Action<bool>? func) =>
        Show(textId, style, BackgroundStyle.Black, WindowLayerStyle.Normal, func);

    public static void ShowTop(int textId, ButtonStyle style, Action<bool>? func) =>
        Show(textId, style, BackgroundStyle.Black, WindowLayerStyle.Top, func);

    /// <summary>
    /// Passes four values, so with Customize the captions already on the two texts stay.
    /// </summary>
    public static Node? Show(
        int textId, ButtonStyle buttonStyle, BackgroundStyle bgStyle, WindowLayerStyle winStyle, Action<bool>? func) =>
        Open(winStyle, [textId, buttonStyle, bgStyle, func]);

    /// <summary>With the captions for <see cref="ButtonStyle.Customize"/>.</summary>
    public static Node? Show(
        int textId, ButtonStyle buttonStyle, BackgroundStyle bgStyle, WindowLayerStyle winStyle, Action<bool>? func,
        int yesId, int noId) =>
        Open(winStyle, [textId, buttonStyle, bgStyle, func, yesId, noId]);

    /// <summary>
    /// Expects text id, button style, background style and callback at 0 to 3, with the yes and no
    /// captions at 4 and 5. A change of order must be made in both Show overloads that build the
    /// array.
    /// </summary>
    public override void OnCreated(object?[] param)
    {
        ContentText.TextId = param.At<int>(0);
        (YesText.TextId, NoText.TextId) = param.At<ButtonStyle>(1) switch
        {
            ButtonStyle.YesNo => (YesTextId, NoTextId),
            ButtonStyle.OKCancel => (OkTextId, CancelTextId),
            ButtonStyle.Customize when param.Length >= 6 => (param.At<int>(4), param.At<int>(5)),
            _ => (YesText.TextId, NoText.TextId),
        };
        WindowBG.Node.Active = param.At<BackgroundStyle>(2) == BackgroundStyle.Window;
        // Takes the opposite of the line above, so one background shows and the other is hidden.
        BlackBG.Node.Active = !WindowBG.Node.Active;
        mFinishedFunc = param.Optional<Action<bool>>(3);
        YesButton.Click += _ => Answer(true);
        NoButton.Click += _ => Answer(false);
    }

    public override void OnBackClick() => Answer(false);

    /// <summary>Withdraws the question: the box fades out, and nobody gets an answer.</summary>
    public void DelayDestroy() => Leave();

    private static Node? Open(WindowLayerStyle layer, object?[] param) => layer == WindowLayerStyle.Top
        ? WindowManager.OpenTop(nameof(YesNoMsgBox), WindowManager.GlobalGroup, param)
        : WindowManager.Open(nameof(YesNoMsgBox), WindowManager.GlobalGroup, param);

    private void Answer(bool yes)
    {
        // Also true after DelayDestroy, so a tap during that fade reaches no callback.
        if (!IsLeaving)
        {
            // Comes before the callback, so that an answer given from inside it is ignored. The
            // box is still fading while the callback runs.
            Leave();
            mFinishedFunc?.Invoke(yes);
        }
    }
}
