/*
 * Checks when routines resume and what ends them, by writing down the frame number at each step.
 * Mark adds the current frame to a list, the routines call it between their waits, and each test
 * compares the list after stepping the host. The owner is a component on a node, since a routine
 * lives and ends with the component that started it. The host must exist before that node, which
 * the order of field initialisers and constructor ensures.
 */
namespace Quorvane.Host.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly TestHost mHost = new();
    private readonly List<long> mFrames = [];
    private readonly Probe mOwner;

    public RoutineTests() => mOwner = new Node("Owner").Add<Probe>();

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void EachKindOfWaitTakesItsFrames()
    {
        Steps Waits()
        {
            Mark();
            yield return null;
            Mark();
            yield return Wait.Seconds(0);
            Mark();
            yield return Wait.EndOfFrame;
            Mark();
            yield return Wait.Seconds(1);
            Mark();
            Time.Scale = 0;
            yield return Wait.RealSeconds(0.5f);
            Mark();
            yield return mOwner.StartRoutine(Ticks(3));
            Mark();
            yield return Wait.Seconds(0.1f);
            Mark();
        }

        mOwner.StartRoutine(Waits());
        mHost.Run(3);

        // A routine runs up to its first wait at once, in frame 0. One second takes 60 frames,
        // from 2 to 62, and half a real second 30 more even at a time scale of 0. Ticks marks 92,
        // 93 and 94 and ends in 95, where its caller goes on. The last wait follows game time,
        // which stands still, so its mark never comes.
        Assert.Equal([0, 1, 2, 2, 62, 92, 92, 93, 94, 95], mFrames);
    }

    [Fact]
    public void AnAwaitableIsAskedOnceAFrameFromTheNextOn()
    {
        Steps Asking()
        {
            yield return Wait.Until(() =>
            {
                Mark();
                return mFrames.Count == 3;
            });
        }

        mHost.Engine.Post(() => mOwner.StartRoutine(Asking()));
        mHost.Step(10);

        Assert.Equal([2, 3, 4], mFrames);
    }

    /// <summary>
    /// Two ticks come before the owner changes. Disabling the component stops nothing, so two more
    /// follow. Deactivating the node ends the routine for good, even though the node is active
    /// again at once. Destroying the component lets one more tick through before the routine ends.
    /// </summary>
    [Theory]
    [InlineData("disable", 4)]
    [InlineData("deactivate", 2)]
    [InlineData("destroy", 3)]
    public void ARoutineEndsWithItsOwner(string fate, int ticks)
    {
        mOwner.StartRoutine(Ticks(10));
        mHost.Step();

        mOwner.Enabled = false;
        mOwner.Node.Active = fate != "deactivate";
        mOwner.Node.Active = true;
        if (fate == "destroy")
        {
            mOwner.Destroy();
        }

        mHost.Step(2);
        Assert.Equal(ticks, mFrames.Count);
    }

    [Fact]
    public void ARoutineCanStopItselfAndStillCleansUp()
    {
        Steps SelfStopping()
        {
            try
            {
                yield return null;
                // The body is still running here, so it goes on to its next yield and is ended
                // there. Had it been resumed once more, the finally block would mark frame 2
                // instead of 1.
                mOwner.StopAllRoutines();
                yield return null;
                Assert.Fail("It went on.");
            }
            finally
            {
                Mark();
            }
        }

        var routine = mOwner.StartRoutine(SelfStopping());
        mHost.Step(3);

        Assert.False(routine.IsRunning);
        Assert.Equal([1], mFrames);
    }

    [Fact]
    public void AFailingRoutineEndsAloneAndReleasesItsCaller()
    {
        static Steps Failing()
        {
            yield return null;
            throw new InvalidOperationException("lost");
        }

        Steps Caller()
        {
            yield return mOwner.StartRoutine(Failing());
            Mark();
        }

        mOwner.StartRoutine(Caller());
        mHost.Step(3);

        // The caller is released in the very frame in which the inner routine throws.
        Assert.Equal([1], mFrames);
        Assert.Equal(["InvalidOperationException: lost"], mHost.TakeErrors());
    }

    private void Mark() => mFrames.Add(Time.Frame);

    private Steps Ticks(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Mark();
            yield return null;
        }
    }
}
