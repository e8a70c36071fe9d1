namespace Quorvane.UI;

/// <summary>A short notice that goes away by itself.</summary>
public sealed class MsgBox : FadingBox
{
    /// <summary>Real seconds until the box begins to fade out.</summary>
    public float DelayDestroyTime = 2;
    public LanguageTextBox MsgText = null!;

    private Action? mFinishedFunc;

    /// <param name="finished">Called when the box has gone.</param>
    /// <param name="args">Fill the text's placeholders.</param>
    public static void Show(int textId, Action? finished = null, string[]? args = null) =>
        WindowManager.Open(nameof(MsgBox), WindowManager.GlobalGroup, [textId, finished, args]);

    /// <inheritdoc cref="Show"/>
    public static void ShowTop(int textId, Action? finished = null, string[]? args = null) =>
        WindowManager.OpenTop(nameof(MsgBox), WindowManager.GlobalGroup, [textId, finished, args]);

    public override void OnCreated(object?[] param)
    {
        MsgText.TextId = param.At<int>(0);
        mFinishedFunc = param.Optional<Action>(1);
        MsgText.SetParams(param.Optional<string[]>(2));
        StartTimer(LeaveLater());
    }

    public override void OnClosed()
    {
        // When the game quits, the managers that a callback would go on with are already released.
        if (!GlobalObjects.GetSingleton().Node.IsDoomed)
        {
            mFinishedFunc?.Invoke();
        }
    }

    /// <summary>Swallows the key, so that the window behind the notice is not closed unseen.</summary>
    public override void OnBackClick()
    {
    }

    public void DestroyMyself() => Leave();

    private Steps LeaveLater()
    {
        yield return Wait.RealSeconds(DelayDestroyTime);
        Leave();
    }
}
