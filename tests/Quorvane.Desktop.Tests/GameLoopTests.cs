/*
 * Drives the game loop with a simulated clock, so that seconds of play take no real time. Desk is
 * both the clock and the window: drawing, sleeping and waiting move its Seconds forward, and the
 * loop reads them back as timestamps. A test sets the monitor's rate and hooks into Drawn or
 * Waited to stall, hide or close the window, then calls Play and checks the steps and pauses that
 * were recorded.
 */
namespace Quorvane.Desktop.Tests;

public sealed class GameLoopTests : IDisposable
{
    private readonly TestHost mHost = new();
    private readonly Desk mDesk = new();
    private readonly List<string> mPauses = [];

    public GameLoopTests() => mHost.Engine.PauseChanged += paused => mPauses.Add($"{(paused ? "pause" : "resume")} {Time.Frame}");

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// The rate changes the number of pictures but not of steps: at 20 Hz there are 200 pictures
    /// with about three steps each, at 240 Hz still 600. Zero means a monitor that is not waited
    /// for.
    /// </summary>
    [Theory]
    [InlineData(0, 600)]
    [InlineData(240, 600)]
    [InlineData(144, 600)]
    [InlineData(59.94, 599)]
    [InlineData(50, 500)]
    [InlineData(20, 200)]
    public void TenSecondsAreSixHundredEvenStepsOnAnyMonitor(double hertz, int pictures)
    {
        // A set keeps one copy of each length, so a single value at the end proves that the steps
        // were equal.
        var lengths = new HashSet<float>();
        mHost.Engine.FrameEnded += () => lengths.Add(Time.RealDelta);
        mDesk.Hertz = hertz;
        mDesk.Drawn = () => mDesk.IsCloseRequested = mDesk.Seconds >= 10;

        Play();

        Assert.InRange(Time.Frame, 595, 601);
        Assert.InRange(mDesk.Pictures, pictures - 1, pictures + 1);
        Assert.Equal([1f / 60], lengths);
    }

    [Fact]
    public void AStallIsOneLongStepAndNoRushAfterwards()
    {
        var lengths = new List<double>();
        mHost.Engine.FrameEnded += () => lengths.Add(Math.Round(Time.RealDelta * 60));
        mDesk.Drawn = () =>
        {
            // The clock jumps 2 s during the second picture, so the third step is 120 sixtieths
            // long and the fourth is normal again.
            mDesk.Seconds += mDesk.Pictures == 2 ? 2 : 0;
            mDesk.IsCloseRequested = mDesk.Pictures == 5;
        };

        Play();

        Assert.Equal([1, 1, 120, 1, 1], lengths);
    }

    [Fact]
    public void AMinimisedGameIsPausedAndOnlyWaits()
    {
        var waits = 0;
        mDesk.Drawn = () => (mDesk.IsOutOfSight, mDesk.IsCloseRequested) = (mDesk.Pictures == 3, mDesk.Pictures == 4);
        mDesk.Waited = () =>
        {
            Assert.True(mHost.Engine.IsPaused);
            mDesk.Seconds += 100;
            // The first wait leaves the window hidden and the second shows it, which gives two
            // waits and 200 s of real time, while game time stands still.
            mDesk.IsOutOfSight = ++waits < 2;
        };

        Play();

        Assert.Equal(["pause 3", "resume 3", "pause 4"], mPauses);
        Assert.Equal((2, 200), (waits, (int)Time.Real));
        Assert.InRange(Time.Game, 0, 1);
    }

    [Fact]
    public void QuittingPausesAfterThatVeryStep()
    {
        // At 15 Hz one picture covers about four steps, so more are due when step 3 quits; a pause
        // at frame 3 shows that they are not run.
        mDesk.Hertz = 15;
        mHost.Engine.FrameEnded += () =>
        {
            if (Time.Frame == 3)
            {
                mHost.Engine.Quit();
            }
        };

        Play();

        Assert.Equal(["pause 3"], mPauses);
    }

    // Sleeping always takes a little longer than asked.
    private void Play() =>
        new GameLoop(mHost.Engine, mDesk, new FramePacer(mDesk, time => mDesk.Seconds += time.TotalSeconds + 0.001)).Run();

    /// <summary>A clock and a window in which a picture takes 2 ms, and then waits for the monitor if there is one.</summary>
    private sealed class Desk : TimeProvider, IGameWindow
    {
        public double Seconds;
        public double Hertz;
        public int Pictures;
        public Action? Drawn;
        public Action? Waited;

        public bool IsCloseRequested { get; set; }

        public bool IsOutOfSight { get; set; }

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => (long)(Seconds * TimestampFrequency);

        /// <summary>
        /// Turns a loop that does not end into a failed test.
        /// </summary>
        public void HandleEvents() => Assert.True(Seconds < 1000, "The loop does not end.");

        public void WaitForEvent() => Waited!();

        public void Draw(Engine engine)
        {
            // Rounds up to the next refresh: at 50 Hz, a picture begun at 0.019 s is ready at
            // 0.021 s, has missed 0.02 and appears at 0.04.
            Seconds = Hertz > 0 ? Math.Ceiling((Seconds + 0.002) * Hertz) / Hertz : Seconds + 0.002;
            Pictures++;
            Drawn?.Invoke();
        }
    }
}
