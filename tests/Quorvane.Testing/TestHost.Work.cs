using System.Diagnostics;

namespace Quorvane.Testing;

public partial class TestHost
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(1);

    private readonly List<LoopbackServer> mServers = [];

    /// <summary>Whether a frame lets loads and requests finish before time moves on. Turn it off to watch one under way.</summary>
    public bool WaitsForWork { get; set; } = true;

    /// <summary>Blocks until the run has no <see cref="PendingWork"/> but the requests that its servers are holding.</summary>
    public void FinishWork()
    {
        var start = Stopwatch.GetTimestamp();
        while (Engine.PendingWork.Count is > 0 and var pending && pending > mServers.Sum(server => server.HeldCount))
        {
            Engine.PendingWork.WaitUntilIdle(Glance);
            ThrowIfOutOfPatience(start, "Work on another thread did not finish.");
        }
    }

    /// <summary>Runs frames of no length until another thread makes the condition hold, as part of a held reply does.</summary>
    public void WaitFor(Func<bool> condition)
    {
        var start = Stopwatch.GetTimestamp();
        while (!condition())
        {
            Thread.Sleep(Glance);
            StepBy(0);
            ThrowIfOutOfPatience(start, "The condition did not come to hold.");
        }
    }

    /// <summary>
    /// Starts a server that ends with this host. Time moves on while it holds a request, so a time-out costs no real waiting.
    /// </summary>
    /// <param name="secure">Speaks HTTPS, with a self-signed certificate.</param>
    public LoopbackServer StartServer(bool secure = false)
    {
        mServers.Add(new LoopbackServer(secure));
        return mServers[^1];
    }

    private static void ThrowIfOutOfPatience(long start, string message)
    {
        if (Stopwatch.GetElapsedTime(start) > Patience)
        {
            throw new TimeoutException(message);
        }
    }
}
