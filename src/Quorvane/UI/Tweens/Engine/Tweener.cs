namespace Glimwork;

/// <summary>
/// The timing of a tween: a factor that runs between 0 and 1 while the component is enabled. So a tween in a template
/// plays at once, unless it is written with <c>Enabled="false"</c>.
/// </summary>
public abstract partial class Tweener : Component
{
    private const float InstantSpeed = 1000;

    private static readonly PerRun<Tweener?> Finishing = new();

    public EaseType method = EaseType.linear;
    public Style style;

    /// <summary>The shape of the movement when <see cref="method"/> is <see cref="EaseType.none"/>.</summary>
    public Curve? animationCurve = Curve.Identity;
    public bool UseReverseCurve;
    public Curve? animationCurveReverse;
    public bool ignoreTimeScale;
    public float delay;
    public float duration = 1;

    /// <summary>Tells the tweens of one node apart. <see cref="Begin{T}"/> takes over only those of group 0.</summary>
    public int tweenGroup;

    /// <summary>Gets the message <see cref="callWhenFinished"/>, with this tween, after <see cref="onFinished"/>.</summary>
    public Node? eventReceiver;
    public string? callWhenFinished;

    private bool mReversed;
    private float mFactor;

    // When the delay ends; null until the next step begins it.
    private double? mStartTime;
    private double? mPauseTime;

    /// <summary>Raised when a tween of style <see cref="Style.Once"/> reaches either end.</summary>
    public event Action? onFinished;

    /// <summary>Raised after every sample.</summary>
    public event Action? onUpdate;

    /// <summary>What a tween does at the ends of its range.</summary>
    public enum Style
    {
        Once,
        Loop,

        /// <summary>Stops, turned round: <see cref="ResetToBeginning"/> then leaves it at the end that it reached.</summary>
        PingPong,
        PingPongLoop,
    }

    /// <summary>The tween whose finish callbacks are running.</summary>
    public static Tweener? current => Finishing.Value;

    /// <summary>The factor's change in a second; negative in reverse.</summary>
    public float amountPerDelta => (duration > 0 ? 1 / duration : InstantSpeed) * (int)direction;

    public Direction direction => mReversed ? Direction.Reverse : Direction.Forward;

    /// <summary>The play position. Setting it samples nothing.</summary>
    public float tweenFactor { get => mFactor; set => mFactor = Math.Clamp(value, 0, 1); }

    private double Now => ignoreTimeScale ? Time.Real : Time.Game;

    /// <summary>
    /// Starts the node's tween of that type and of group 0 afresh, adding one if need be. Its easing, delay and
    /// <see cref="onFinished"/> stay. Null when the node is destroyed.
    /// </summary>
    public static T? Begin<T>(Node node, float duration)
        where T : Tweener, new()
    {
        if (node.IsDestroyed)
        {
            Log.Error($"Unable to add {typeof(T).FullName} to {node}");
            return null;
        }

        var tween = FindUngrouped<T>(node) ?? node.Add<T>();
        tween.duration = duration;
        tween.style = Style.Once;
        tween.animationCurve = Curve.Identity;
        tween.eventReceiver = null;
        tween.callWhenFinished = null;
        tween.mReversed = false;
        tween.Rewind();
        tween.Enabled = true;
        return tween;
    }

    /// <summary>Plays on from the present factor, and takes the first step at once.</summary>
    public void Play(bool forward)
    {
        mReversed = !forward;
        Enabled = true;
        Step();
    }

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Plays the whole way in that direction, wherever the tween is now.</summary>
    public void Replay(bool forward)
    {
        mReversed = !forward;
        Rewind();
        Play(forward);
    }

    /// <summary>Plays the other way; from the very start, always forward.</summary>
    public void Toggle()
    {
        mReversed = mFactor > 0 && !mReversed;
        Enabled = true;
    }

    /// <summary>Goes to where the present direction begins: the end, for a tween in reverse.</summary>
    public void ResetToBeginning()
    {
        Rewind();
        Sample(mFactor, isFinished: false);
    }

    /// <summary>Goes to the start, facing forward.</summary>
    public void ResetAll()
    {
        mReversed = false;
        ResetToBeginning();
    }

    /// <summary>Holds the factor and the delay until <see cref="Resume"/>.</summary>
    public void Pause() => mPauseTime ??= Now;

    public void Resume()
    {
        if (mPauseTime is { } pauseTime)
        {
            mStartTime += Now - pauseTime;
            mPauseTime = null;
        }
    }

    /// <summary>Replaces every handler of <see cref="onFinished"/>.</summary>
    public void SetOnFinished(Action? handlers) => onFinished = handlers;

    /// <summary>Does nothing; subscribe to <see cref="onFinished"/>.</summary>
    public void AddOnFinished(Action? handlers)
    {
    }

    /// <summary>Does nothing; unsubscribe from <see cref="onFinished"/>.</summary>
    public void RemoveOnFinished(Action? handlers)
    {
    }

    public virtual void SetStartToCurrentValue()
    {
    }

    public virtual void SetEndToCurrentValue()
    {
    }

    public virtual void SetCurrentValueToStart()
    {
    }

    public virtual void SetCurrentValueToEnd()
    {
    }

    private static T? FindUngrouped<T>(Node node)
        where T : Tweener
    {
        foreach (var component in node.Components)
        {
            if (component is T { tweenGroup: 0 } tween)
            {
                return tween;
            }
        }

        return null;
    }

    private void Rewind() => (mFactor, mStartTime) = (mReversed ? 1 : 0, null);
}
