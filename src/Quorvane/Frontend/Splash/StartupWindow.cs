namespace Quorvane.Frontend;

/// <summary>
/// The splash. Its background is a curtain in front of the pictures: it lifts and falls once for each, stays down until
/// the game is ready, and lifts a last time on whatever lies behind the window.
/// </summary>
public sealed class StartupWindow : WindowBase
{
    public const string Group = "startup";

    /// <summary>At least one. All but the first begin inactive.</summary>
    public Node[] StartupImages = [];

    public CrossFadeUI Background = null!;
    public float CloseFadeOutTime = 3;

    /// <summary>How long a picture is held between its fades.</summary>
    public float WaitingTime = 1;

    /// <summary>Becomes the background's fade-out time.</summary>
    public float FadeInTime = 1;

    /// <summary>Becomes the background's fade-in time.</summary>
    public float FadeOutTime = 1;

    /// <summary>Has no effect; see <see cref="CrossFadeUI.ClickToSkip"/>.</summary>
    public bool ClickToSkip = true;

    private int mImgIndex;
    private Func<CrossFadeUI.WillFadeOutReturn> mWillFadeOut = null!;
    private Action? mFinished;

    /// <param name="willFadeOut">Asked every frame after the last picture, until it lets the splash go.</param>
    /// <param name="finished">Called after the closing fade. The window never closes itself.</param>
    public static Node? Show(Func<CrossFadeUI.WillFadeOutReturn> willFadeOut, Action? finished) =>
        WindowManager.OpenTop(nameof(StartupWindow), Group, [willFadeOut, finished]);

    public override void OnCreated(object?[] param)
    {
        mWillFadeOut = param.At<Func<CrossFadeUI.WillFadeOutReturn>>(0);
        mFinished = param.Optional<Action>(1);
        Background.OnFinished += BackgroundFadeOutFinished;
        (Background.WaitingTime, Background.FadeInTime, Background.FadeOutTime) = (WaitingTime, FadeOutTime, FadeInTime);
        Background.PlayForward();
    }

    /// <summary>Ignored: without the splash, nobody would open the title.</summary>
    public override void OnBackClick()
    {
    }

    public void BackgroundFadeOutFinished()
    {
        StartupImages[mImgIndex++].Active = false;
        if (mImgIndex < StartupImages.Length)
        {
            StartupImages[mImgIndex].Active = true;
            Background.PlayForward();
        }
        else
        {
            Background.OnFinished -= BackgroundFadeOutFinished;
            StartRoutine(Close());
        }
    }

    private Steps Close()
    {
        yield return Wait.Until(() => mWillFadeOut() == CrossFadeUI.WillFadeOutReturn.WFOR_Continue);
        Background.FadeInTime = CloseFadeOutTime;
        Background.PlayForward();
        yield return Wait.Seconds(CloseFadeOutTime);
        mFinished?.Invoke();
    }
}
