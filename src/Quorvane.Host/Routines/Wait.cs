namespace Quorvane.Host;

/// <summary>The usual things for a routine to yield. Yielding null, or a wait of no time, waits one frame.</summary>
public static class Wait
{
    /// <summary>Goes on when this frame's late updates, destruction and layout are done.</summary>
    public static IAwaitable EndOfFrame { get; } = new Condition(() => false);

    /// <summary>Waits for game time, counted from this call.</summary>
    public static IAwaitable Seconds(float seconds) => new Deadline(seconds, realTime: false);

    /// <summary>Waits for real time, counted from this call.</summary>
    public static IAwaitable RealSeconds(float seconds) => new Deadline(seconds, realTime: true);

    public static IAwaitable Until(Func<bool> condition) => new Condition(() => !condition());

    public static IAwaitable While(Func<bool> condition) => new Condition(condition);

    private sealed class Condition(Func<bool> keepWaiting) : IAwaitable
    {
        public bool KeepWaiting() => keepWaiting();
    }

    private sealed class Deadline : IAwaitable
    {
        // Sixty frames are a second, although their sum falls short by a rounding error.
        private const double Tolerance = 1e-6;

        private readonly FrameClock mClock = Engine.Current.Clock;
        private readonly bool mRealTime;
        private readonly double mEnd;

        public Deadline(float seconds, bool realTime)
        {
            mRealTime = realTime;
            mEnd = Now + seconds - Tolerance;
        }

        private double Now => mRealTime ? mClock.Real : mClock.Game;

        public bool KeepWaiting() => Now < mEnd;
    }
}
