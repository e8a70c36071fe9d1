namespace Quorvane.Scenes;

// The panel's own bubble, which tells a key's clue.
public partial class SceneUIBase
{
    private const float RestartFadeTime = 0.05f;

    private bool mBubbleShow;
    private bool mNeedEndNow;
    private string? mBubbleRestartText;

    /// <summary>While a bubble is up, only its text is exchanged: it keeps its colour and its duration.</summary>
    public override void ShowIconDialog(string text, float duration, Color color)
    {
        if (mBubbleShow)
        {
            mBubbleRestartText = text;
            IconBubbleEndNow();
            return;
        }

        UIParam.DialogWindow.Color = color;
        StartRoutine(RunIconBubble(text, duration));
    }

    public override void IconBubbleEndNow() => mNeedEndNow = true;

    private Steps RunIconBubble(string firstText, float duration)
    {
        var (alpha, scale) = (UIParam.DialogWindow.Node.Require<TweenAlpha>(), UIParam.DialogWindow.Node.Require<TweenScale>());
        mBubbleShow = true;
        try
        {
            for (var text = firstText; text is not null; text = mBubbleRestartText)
            {
                (UIParam.DialogTextbox.Value, mBubbleRestartText, mNeedEndNow) = (text, null, false);
                Replay(alpha, UIParam.BubbleFadeInTime);
                Replay(scale, UIParam.BubbleFadeInTime);
                yield return Wait.Seconds(UIParam.BubbleFadeInTime);

                var end = Time.Game + duration;
                yield return Wait.Until(() => mNeedEndNow || Time.Game >= end);

                alpha.duration = mBubbleRestartText is null ? UIParam.BubbleFadeOutTime : RestartFadeTime;
                alpha.tweenFactor = 1;
                alpha.PlayReverse();
                yield return Wait.RealSeconds(alpha.duration);
            }

            CancelAllSelected();
        }
        finally
        {
            // Also reached when a full-screen window ends this routine, which must not leave the bubble up for good.
            (mBubbleShow, alpha.Enabled, alpha.value) = (false, false, 0);
        }
    }
}
