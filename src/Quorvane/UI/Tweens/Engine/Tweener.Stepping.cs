namespace Glimwork;

// What a tween does in a frame.
public abstract partial class Tweener
{
    /// <summary>Shows the tween as it is at a factor, without moving its play position.</summary>
    public void Sample(float factor, bool isFinished)
    {
        var t = Math.Clamp(factor, 0, 1);
        OnUpdate(method == EaseType.none ? Evaluate(t) : EaseManager.EasingFromType(0, 1, t, method), isFinished);
        onUpdate?.Invoke();
    }

    /// <summary>The curve of the present direction at a factor; with no curve, the factor itself.</summary>
    public float Evaluate(float factor) =>
        (UseReverseCurve && mReversed ? animationCurveReverse : animationCurve)?.Evaluate(factor) ?? factor;

    /// <summary>Applies the eased factor, which some easings take beyond 0 and 1.</summary>
    protected abstract void OnUpdate(float factor, bool isFinished);

    protected override void OnStart() => Step();

    protected sealed override void OnUpdate() => Step();

    protected override void OnDisable() => mStartTime = null;

    /// <summary>The last thing that every <c>Begin</c> does: a tween of no duration ends here, without its callbacks.</summary>
    private protected void Launch(float delaySeconds)
    {
        delay = delaySeconds;
        if (duration <= 0)
        {
            Sample(1, isFinished: true);
            Enabled = false;
        }
    }

    private void Step()
    {
        // A delay that begins during a pause counts from the pause's start, since resuming adds the whole pause to it.
        var now = mPauseTime ?? Now;
        mStartTime ??= now + delay;
        if (mPauseTime is not null || now < mStartTime)
        {
            return;
        }

        mFactor += amountPerDelta * (ignoreTimeScale ? Time.RealDelta : Time.Delta);
        var isPastEnd = mFactor is < 0 or > 1;
        switch (style)
        {
            case Style.Once when isPastEnd || duration == 0:
                StopAtEnd();
                ReportFinish();
                return;
            case Style.PingPong when isPastEnd:
                StopAtEnd(turnRound: true);
                break;
            case Style.Loop when mFactor > 1:
                mFactor %= 1;
                break;
            case Style.PingPongLoop when isPastEnd:
                mFactor = mFactor > 1 ? 1 - (mFactor % 1) : -mFactor % 1;
                mReversed = !mReversed;
                break;
        }

        Sample(mFactor, isFinished: false);
    }

    private void StopAtEnd(bool turnRound = false)
    {
        // With no duration a tween ends even while its clock stands still, and then the factor has not moved.
        tweenFactor = duration == 0 ? (int)direction : mFactor;
        mReversed ^= turnRound;
        Sample(mFactor, isFinished: true);
        Enabled = false;
    }

    private void ReportFinish()
    {
        // A callback that plays this tween again may finish it again on the spot.
        var outer = current;
        if (outer == this)
        {
            return;
        }

        Finishing.Value = this;
        try
        {
            onFinished?.Invoke();
            if (!string.IsNullOrEmpty(callWhenFinished))
            {
                eventReceiver?.Send(callWhenFinished, this);
            }
        }
        finally
        {
            Finishing.Value = outer;
        }
    }
}
