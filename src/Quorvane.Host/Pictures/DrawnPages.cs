namespace Quorvane.Host;

/// <summary>
/// The decoded pages that have been drawn, and when they were last. A page that stays off screen for a while goes back
/// to its packed bytes, so that the process holds the pixels of what is shown, not of every bundle that is loaded.
/// </summary>
internal sealed class DrawnPages
{
    // Long enough that a window over the picture, or a quick look elsewhere, does not make its pages decode again.
    private const double KeepSeconds = 3;

    private const double SweepEverySeconds = 1;

    private readonly Dictionary<Page, double> mLastDrawn = [];
    private readonly List<Page> mStale = [];
    private double mNextSweep;

    public void Drawn(Page page, double now) => mLastDrawn[page] = now;

    /// <summary>Lets go of the pixels of the pages that were not drawn lately, and forgets them.</summary>
    public void Sweep(double now)
    {
        if (now < mNextSweep)
        {
            return;
        }

        mNextSweep = now + SweepEverySeconds;
        foreach (var pair in mLastDrawn)
        {
            if (now - pair.Value > KeepSeconds && pair.Key.Release())
            {
                mStale.Add(pair.Key);
            }
        }

        foreach (var page in mStale)
        {
            _ = mLastDrawn.Remove(page);
        }

        mStale.Clear();
    }
}
