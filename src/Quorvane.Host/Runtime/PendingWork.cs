namespace Quorvane.Host;

/// <summary>
/// Counts the run's work on other threads, such as loads and requests. The game polls for results and never waits here;
/// a test does, so that its manual clock cannot outrun the work.
/// </summary>
public sealed class PendingWork
{
    private readonly object mGate = new();
    private int mCount;

    public int Count => Volatile.Read(ref mCount);

    /// <summary>Runs the work on the thread pool. It counts until it ends, so it publishes its result before that.</summary>
    public static Task Run(Func<Task> work)
    {
        var pending = Engine.Current.PendingWork;
        pending.Change(1);
        return Task.Run(async () =>
        {
            try
            {
                await work().ConfigureAwait(false);
            }
            finally
            {
                pending.Change(-1);
            }
        });
    }

    /// <inheritdoc cref="Run(Func{Task})"/>
    public static Task Run(Action work) => Run(() =>
    {
        work();
        return Task.CompletedTask;
    });

    /// <summary>Blocks until nothing is pending; false when the time ran out first.</summary>
    public bool WaitUntilIdle(TimeSpan patience)
    {
        lock (mGate)
        {
            while (mCount > 0)
            {
                if (!Monitor.Wait(mGate, patience))
                {
                    return false;
                }
            }

            return true;
        }
    }

    private void Change(int by)
    {
        lock (mGate)
        {
            mCount += by;
            Monitor.PulseAll(mGate);
        }
    }
}
