namespace Quorvane.Host;

/// <summary>
/// An iterator that runs a step at a time over many frames; see <see cref="Component.StartRoutine"/>. Another routine
/// can yield it to wait until it ends, whether it finishes, fails or is stopped.
/// </summary>
public sealed class Routine : IAwaitable
{
    private readonly Component? mOwner;
    private Steps? mSteps;
    private IAwaitable? mAwaited;
    private Routine? mWaiter;
    private long mLastFrame;
    private bool mStepping;

    internal Routine(Component? owner, Steps? steps)
    {
        mOwner = owner;
        mSteps = steps;
        owner?.Own(this);
    }

    public bool IsRunning => mSteps is not null;

    internal static Routine Ended { get; } = new(null, null);

    /// <summary>Ends the routine and runs its finally blocks. From inside, it takes effect at the next yield.</summary>
    public void Stop()
    {
        if (mSteps is not { } steps)
        {
            return;
        }

        mSteps = null;
        mAwaited = null;
        mOwner?.Disown(this);
        if (!mStepping)
        {
            Log.Guard(steps.Dispose, mOwner);
        }
    }

    bool IAwaitable.KeepWaiting() => IsRunning;

    internal void Poll(long frame, bool atFrameEnd)
    {
        var due = mAwaited == Wait.EndOfFrame ? atFrameEnd : !atFrameEnd && frame != mLastFrame;
        if (!due || !IsRunning)
        {
            return;
        }

        try
        {
            if (mAwaited?.KeepWaiting() == true)
            {
                return;
            }
        }
        catch (Exception failure)
        {
            Log.Exception(failure, mOwner);
            Stop();
        }

        Step(frame);
    }

    internal void Step(long frame)
    {
        if (mSteps is not { } steps)
        {
            return;
        }

        mLastFrame = frame;
        var hasMore = TryMove(steps);
        if (!IsRunning)
        {
            Log.Guard(steps.Dispose, mOwner);
        }
        else if (hasMore)
        {
            mAwaited = steps.Current;
            if (mAwaited is Routine { IsRunning: true } inner)
            {
                inner.mWaiter ??= this;
            }
        }
        else
        {
            // The caller goes on in this frame, so that nesting routines costs no time.
            Stop();
            if (mWaiter?.mAwaited == this)
            {
                mWaiter.Step(frame);
            }
        }
    }

    private bool TryMove(Steps steps)
    {
        mStepping = true;
        try
        {
            return steps.MoveNext();
        }
        catch (Exception failure)
        {
            Log.Exception(failure, mOwner);
            return false;
        }
        finally
        {
            mStepping = false;
        }
    }
}
