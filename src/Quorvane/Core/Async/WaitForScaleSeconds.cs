namespace Quorvane.Core;

/// <summary>Counts game time down, but only in the frames in which it is asked.</summary>
public sealed class WaitForScaleSeconds(float seconds) : IAwaitable
{
    private float mRemaining = seconds;

    public bool KeepWaiting() => (mRemaining -= Time.Delta) > 0;
}
