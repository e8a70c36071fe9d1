namespace Quorvane.Testing;

public partial class TestHost
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Whether a frame lets loads and requests finish before time moves on. Turn it off to watch one under way.</summary>
    public bool WaitsForWork { get; set; } = true;

    /// <summary>Blocks until the run has no <see cref="PendingWork"/>.</summary>
    public void FinishWork()
    {
        if (!Engine.PendingWork.WaitUntilIdle(Patience))
        {
            throw new TimeoutException("Work on another thread did not finish.");
        }
    }
}
