namespace Quorvane.Core;

/// <summary>For platforms whose store has no review prompt.</summary>
public sealed class PlatformUtil : Component, IPlatformUtil
{
    public void RequestReview() => Log.Info("RequestReview for default.");
}
