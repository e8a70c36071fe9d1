namespace Quorvane.Host;

/// <summary>
/// Reads a bundle with its sounds, and checks its pages, on other threads. Poll it, or yield it in a routine; whoever
/// started it disposes the <see cref="Bundle"/>.
/// </summary>
public sealed class BundleLoad : IAwaitable
{
    private const float ShareOfReading = 0.1f;

    private readonly Lock mReporting = new();
    private volatile Bundle? mBundle;
    private volatile BundleException? mError;
    private volatile float mProgress;
    private volatile IReadOnlyList<string>? mNeeds;

    private BundleLoad()
    {
    }

    /// <summary>Grows from 0 to 1.</summary>
    public float Progress => IsDone ? 1 : mProgress;

    public bool IsDone => mBundle is not null || mError is not null;

    /// <summary>Null until the load is done, and when it failed.</summary>
    public Bundle? Bundle => mBundle;

    public BundleException? Error => mError;

    /// <summary>What the bundle <see cref="Bundle.Needs"/>, known as soon as it is open, so that those loads can start meanwhile.</summary>
    public IReadOnlyList<string>? Needs => mNeeds;

    /// <param name="bytes">The file's bytes, if they were read already.</param>
    public static BundleLoad Start(string path, byte[]? bytes = null)
    {
        var load = new BundleLoad();
        // A thread of its own, not the pool's: it waits for the pages that it decodes on the pool.
        _ = PendingWork.Run(() => Task.Factory.StartNew(
            () => load.Run(path, bytes), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default));
        return load;
    }

    public bool KeepWaiting() => !IsDone;

    private void Run(string path, byte[]? bytes)
    {
        Bundle? bundle = null;
        try
        {
            bundle = bytes is null ? Bundle.Open(path) : Bundle.Open(path, bytes);
            mNeeds = bundle.Needs;
            Report(0);
            var sounds = Task.Run(bundle.ReadSounds);
            try
            {
                bundle.PreparePages(Report);
            }
            finally
            {
                // The sounds are read from the bundle's bytes, which go with it.
                _ = ((IAsyncResult)sounds).AsyncWaitHandle.WaitOne();
            }

            bundle.Adopt(sounds.GetAwaiter().GetResult());
            mBundle = bundle;
        }
        catch (Exception failure)
        {
            // Whatever went wrong, the load must end: somebody is waiting for it.
            bundle?.Dispose();
            mError = failure as BundleException ?? new BundleException(path, $"cannot be loaded: {failure.Message}", failure);
        }
    }

    private void Report(float read)
    {
        lock (mReporting)
        {
            mProgress = Math.Max(mProgress, float.Lerp(ShareOfReading, 1, read));
        }
    }
}
