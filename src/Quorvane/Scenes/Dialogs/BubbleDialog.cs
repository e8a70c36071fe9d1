namespace Quorvane.Scenes;

/// <summary>A speech bubble. It fades on game time, and stays for real time. Its owner puts it away when it has faded out.</summary>
public sealed class BubbleDialog : Component
{
    public Text BubbleText = null!;

    /// <summary>Takes the speaker's colour, as does the <see cref="Tail"/>.</summary>
    public Graphic Background = null!;

    public Graphic? Tail;
    public float FadeInTime = 0.1f;
    public float FadeOutTime = 0.3f;

    /// <summary>What the bubble follows.</summary>
    public Node? Anchor;

    private const float UrgentFadeOutRate = 0.25f;

    private Action<Node, FadeState>? mFinishFunc;
    private bool mNeedEndNow;
    private float mFadeOutRate = 1;
    private Vector2? mAnchorPrePos;

    public TweenAlpha TweenAlpha => field ??= Node.Require<TweenAlpha>();

    public TweenScale TweenScale => field ??= Node.Require<TweenScale>();

    public static BubbleDialog NewBubbleDialog() =>
        UIUtility.CreateGameObject(nameof(BubbleDialog), WindowManager.GlobalGroup).Require<BubbleDialog>();

    /// <summary>Fades in, stays and fades out. A run that is under way is not stopped.</summary>
    /// <param name="finishFunc">Gets the bubble's node at each phase.</param>
    public void Show(string text, float duration, Color color, Node? anchor = null, Action<Node, FadeState>? finishFunc = null)
    {
        (mFinishFunc, Anchor, Background.Color) = (finishFunc, anchor, color);
        Tail?.Color = color;
        (mNeedEndNow, mFadeOutRate, mAnchorPrePos) = (false, 1, null);
        UpdateByAnchor();
        StartRoutine(Run(text, duration));
    }

    /// <summary>Fades out as soon as it has faded in.</summary>
    public void EndNow() => mNeedEndNow = true;

    /// <summary>As <see cref="EndNow"/>, in a quarter of the time.</summary>
    public void UrgentEndNow() => (mNeedEndNow, mFadeOutRate) = (true, UrgentFadeOutRate);

    /// <summary>True until the end is asked for.</summary>
    public bool EndCheck() => !mNeedEndNow;

    public void UpdateByAnchor()
    {
        if (Anchor.IsAlive() && Anchor.WorldPosition is var position && position != mAnchorPrePos)
        {
            mAnchorPrePos = Node.WorldPosition = position;
        }
    }

    public void SetFront() => Node.MoveToFront();

    public void Callback(FadeState state) => mFinishFunc?.Invoke(Node, state);

    private Steps Run(string text, float duration)
    {
        Callback(FadeState.FadeInBegin);
        TweenAlpha.Begin(Node, 0, 1, FadeInTime);
        BubbleText.Value = text;

        // A bubble that is still growing is not at its own scale.
        var scale = TweenScale is { Enabled: true, tweenFactor: > 0 } ? TweenScale.to : new Vector3(Node.Scale, 1);
        TweenScale.Begin(Node, TweenScale.from, scale, FadeInTime);
        yield return Wait.Seconds(FadeInTime);

        Callback(FadeState.FadeInEnd);
        var shown = Wait.RealSeconds(duration);
        while (EndCheck() && shown.KeepWaiting())
        {
            yield return null;
        }

        Callback(FadeState.FadeOutBegin);
        var seconds = FadeOutTime * mFadeOutRate;
        TweenAlpha.Begin(Node, 1, 0, seconds);
        yield return Wait.Seconds(seconds);
        Callback(FadeState.FadeOutEnd);
    }
}
