using System.Globalization;

namespace Quorvane.SceneWindows;

/// <summary>
/// The banner of a round before its scene: it stays for its seconds, or until a tap, fades, and then hands over to its
/// owner, which starts the round's clock. Parameters: the round, the action once it has gone, the seconds to show it, and
/// whether to wait for a tap instead.
/// </summary>
public sealed class SurvivalRoundWindow : WindowBase
{
    public Text RoundText = null!;

    /// <summary>The fade out.</summary>
    public TweenAlpha TweenAlpha = null!;

    public DynamicEventGameObject Background = null!;

    /// <summary>Asks for the tap that the banner waits for.</summary>
    public Node ClickToContinue = null!;

    public float FadeOutTime = 0.5f;

    private Action? mBackFunc;
    private bool mBackgourndClick;
    private bool mWaitClickOfUser;

    public override void OnCreated(object?[] param)
    {
        RoundText.Value = param.At<int>(0).ToString(CultureInfo.InvariantCulture);
        (mBackFunc, mWaitClickOfUser) = (param.Optional<Action>(1), param.At<bool>(3));
        ClickToContinue.Active = mWaitClickOfUser;
        if (mWaitClickOfUser)
        {
            Background.Click += _ => mBackgourndClick = true;
        }

        StartRoutine(Close(param.At<float>(2)));
    }

    /// <summary>The back key is a tap, so that the run goes on and is never stranded behind the banner.</summary>
    public override void OnBackClick() => mBackgourndClick = true;

    private Steps Close(float seconds)
    {
        yield return mWaitClickOfUser ? Wait.Until(() => mBackgourndClick) : Wait.Seconds(seconds);
        TweenAlpha.duration = FadeOutTime;
        TweenAlpha.ResetToBeginning();
        TweenAlpha.PlayForward();
        yield return Wait.Seconds(FadeOutTime);
        mBackFunc?.Invoke();
        Node.Destroy();
    }
}
