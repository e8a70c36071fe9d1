namespace Quorvane.SceneWindows;

/// <summary>
/// The picture at the end of the story. Its characters say their lines in a bubble of their colour when tapped; a tap on the
/// background, or the back key, leaves. Parameters: the action that brings the selector back.
/// </summary>
public sealed class EndWindow : WindowBase
{
    public const string Group = "end";

    /// <summary>Real seconds that a bubble takes to give way to the next line.</summary>
    private const float HurriedFadeOutTime = 0.05f;

    public DynamicEventGameObject Background = null!;
    public Text DialogTextbox = null!;

    /// <summary>The bubble. A tween of its alpha and one of its scale make it appear.</summary>
    public Image DialogWindow = null!;

    public float BubbleFadeInTime = 0.3f;
    public float BubbleFadeOutTime = 0.3f;

    /// <summary>Seconds that a line stays.</summary>
    public float BubbleDuration = 2;

    public EndWindowActor[] Actors = [];

    private TweenAlpha? mTweenAlpha;
    private TweenScale? mTweenScale;
    private Action? mBackFunc;
    private bool mNeedEndNow;
    private bool mBubbleShow;
    private (string Text, Color Color)? mBubbleRestart;
    private bool mIsLeaving;

    private TweenAlpha BubbleAlpha => mTweenAlpha ??= DialogWindow.Node.Require<TweenAlpha>();

    private TweenScale BubbleScale => mTweenScale ??= DialogWindow.Node.Require<TweenScale>();

    public override void OnCreated(object?[] param)
    {
        mBackFunc = param.Optional<Action>(0);
        Background.Click += _ => Leave();
        foreach (var actor in Actors)
        {
            actor.Click += Actor_Click;
        }
    }

    public override void OnBackClick() => Leave();

    /// <summary>Shows a line, or, while one is showing, ends it early and shows this one after it.</summary>
    public void ShowIconDialog(string text, float duration, Color color)
    {
        if (mBubbleShow)
        {
            mNeedEndNow = true;
            mBubbleRestart = (text, color);
            return;
        }

        (DialogWindow.Color, DialogTextbox.Value, mBubbleShow) = (color, text, true);
        StartRoutine(ShowBubble(duration));
    }

    public void IconBubbleEndNow() => mNeedEndNow = true;

    private void Actor_Click(int id, Color color) =>
        ShowIconDialog(LanguageText.GetSingleton().GetText(id, breakOf: true), BubbleDuration, color);

    private Steps ShowBubble(float duration)
    {
        while (true)
        {
            mNeedEndNow = false;
            foreach (var tween in (Tweener[])[BubbleAlpha, BubbleScale])
            {
                tween.duration = BubbleFadeInTime;
                tween.Replay(forward: true);
            }

            yield return Wait.Seconds(BubbleFadeInTime);
            var shownAt = Time.Game;
            yield return Wait.Until(() => mNeedEndNow || Time.Game - shownAt >= duration);

            var fadeOut = mBubbleRestart is null ? BubbleFadeOutTime : HurriedFadeOutTime;
            BubbleAlpha.duration = fadeOut;
            BubbleAlpha.Replay(forward: false);
            yield return Wait.RealSeconds(fadeOut);
            if (mBubbleRestart is not var (text, color))
            {
                mBubbleShow = false;
                yield break;
            }

            mBubbleRestart = null;
            (DialogWindow.Color, DialogTextbox.Value) = (color, text);
        }
    }

    private void Leave()
    {
        if (!mIsLeaving)
        {
            mIsLeaving = true;
            mBackFunc?.Invoke();
            Node.Destroy();
        }
    }
}
