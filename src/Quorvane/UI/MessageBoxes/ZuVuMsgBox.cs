namespace Quorvane.UI;

/// <summary>A tip from the guide, which stays until it is tapped away.</summary>
public sealed class ZuVuMsgBox : WindowBase
{
    /// <summary>Game seconds in which taps do nothing, so that the tip is not lost to one meant for what came before.</summary>
    private const float DeafTime = 1;

    public LanguageTextBox Text = null!;
    public DynamicEventGameObject Background = null!;

    private Action? mFinishFunc;
    private double mTappableFrom;

    /// <param name="finishFunc">Called when the player dismisses the tip, before it is gone.</param>
    /// <param name="args">Fill the text's placeholders.</param>
    public static void Show(int textId, Action? finishFunc = null, string[]? args = null) =>
        WindowManager.Open(nameof(ZuVuMsgBox), WindowManager.GlobalGroup, [textId, finishFunc, args]);

    /// <inheritdoc cref="Show"/>
    public static void ShowTop(int textId, Action? finishFunc = null, string[]? args = null) =>
        WindowManager.OpenTop(nameof(ZuVuMsgBox), WindowManager.GlobalGroup, [textId, finishFunc, args]);

    public override void OnCreated(object?[] param)
    {
        Text.TextId = param.At<int>(0);
        mFinishFunc = param.Optional<Action>(1);
        Text.SetParams(param.Optional<string[]>(2));
        mTappableFrom = Time.Game + DeafTime;
        Background.Click += OnBackgroundClick;
    }

    public override void OnBackClick() => Finish();

    private void OnBackgroundClick(PointerEvent pointer)
    {
        if (Time.Game >= mTappableFrom)
        {
            Finish();
        }
    }

    private void Finish()
    {
        if (!Node.IsDoomed)
        {
            Node.Destroy();
            mFinishFunc?.Invoke();
        }
    }
}
