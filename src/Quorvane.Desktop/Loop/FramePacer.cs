namespace Quorvane.Desktop;

/// <summary>
/// Deals real time out in even steps. Some animations count steps, so a slow monitor or a slow picture gets several
/// steps to a frame, and a fast monitor gets no more than any other.
/// </summary>
internal sealed class FramePacer(TimeProvider clock, Action<TimeSpan> sleep)
{
    /// <summary>The most steps that one frame makes up for. A longer gap is a stall, and becomes one long step.</summary>
    public const int MostSteps = 5;

    private readonly long mStart = clock.GetTimestamp();
    private double mSecondsDealt;

    private double SecondsOwed => clock.GetElapsedTime(mStart).TotalSeconds - mSecondsDealt;

    public void SleepUntilDue(int stepsPerSecond)
    {
        var left = StepLength(stepsPerSecond) - SecondsOwed;
        if (left > 0)
        {
            sleep(TimeSpan.FromSeconds(left));
        }
    }

    /// <summary>How many steps to run now, one at least, and the length of each. Together they keep up with the clock.</summary>
    public (int Steps, double Seconds) TakeDueSteps(int stepsPerSecond)
    {
        var length = StepLength(stepsPerSecond);
        var due = Math.Max(1, Math.Floor(SecondsOwed / length));
        mSecondsDealt += due * length;
        return due <= MostSteps ? ((int)due, length) : (1, due * length);
    }

    private static double StepLength(int stepsPerSecond) => 1.0 / (stepsPerSecond > 0 ? stepsPerSecond : Engine.FramesPerSecond);
}
