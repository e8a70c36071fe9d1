/*
 * Checks when component hooks run as nodes are built, stepped, switched, reparented and destroyed,
 * and what is cleared when a run ends. Most tests build the Family tree, whose Probe components
 * write each hook to a shared journal. TakeJournal returns the entries and empties it, so a call
 * also marks the point from which the next check counts.
 */
namespace Quorvane.Host.Tests;

public sealed class LifeCycleTests : IDisposable
{
    /// <summary>
    /// B starts inactive to show which hooks skip such a node, and C fills A so that resizing A
    /// resizes C as well.
    /// </summary>
    private const string Family = """
        <Node name="A">
          <Probe />
          <Node name="B" active="false"><Probe /></Node>
          <Node name="C" anchor="fill"><Probe /></Node>
        </Node>
        """;

    private readonly TestHost mHost = new();

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void HooksComeInOrderAndInactiveNodesAreOnlyCreatedAndDestroyed()
    {
        var root = mHost.Build(Family);
        // The whole tree is created before anything in it is enabled, so an Enable hook can count
        // on its relatives existing.
        Assert.Equal("A.Create B.Create C.Create A.Enable C.Enable", Probe.TakeJournal());

        mHost.Step();
        Assert.Equal("A.Start C.Start A.Update C.Update A.Late C.Late", Probe.TakeJournal());

        root.Destroy();
        mHost.Step(2);
        // The doomed nodes still get their updates in that frame. B was never enabled and
        // therefore gets Destroy without Disable. The second frame adds nothing.
        Assert.Equal("A.Update C.Update A.Late C.Late A.Disable A.Destroy B.Destroy C.Disable C.Destroy", Probe.TakeJournal());
    }

    [Fact]
    public void DestructionWaitsForTheFramesEnd()
    {
        var root = mHost.Build(Family);
        var (first, second) = (root.Children[0], root.Children[1]);
        var probe = first.Require<Probe>();

        first.Destroy();
        // A repeated call must be harmless, and until the frame ends the node keeps its place
        // among its siblings.
        first.Destroy();
        Assert.True(probe.IsAlive());
        Assert.Equal(1, second.SiblingIndex);

        mHost.Step();
        Assert.False(first.IsAlive() || probe.IsAlive());
        Assert.Equal(("B", 0), (probe.Node.Name, second.SiblingIndex));
    }

    [Fact]
    public void ADestroyHookCanRescueAChildAndDestroyOthers()
    {
        var root = mHost.Build(Family);
        var (rescued, bystander) = (root.Find("C")!, new Node("D"));
        // The handler runs in the middle of the root's destruction. A child moved out then must
        // survive, and a node destroyed then must be gone within the same step.
        root.Require<Probe>().Heard += hook =>
        {
            if (hook == "Destroy")
            {
                rescued.SetParent(mHost.Canvas);
                bystander.Destroy();
            }
        };

        root.Destroy();
        mHost.Step();

        Assert.True(rescued.Require<Probe>().IsRunning);
        Assert.False(bystander.IsAlive());
    }

    [Fact]
    public void SwitchingOffAndOnNeitherRestartsNorDoublesUpdates()
    {
        var root = mHost.Build("<Node name='A'><Probe /></Node>");
        mHost.Step();
        Probe.TakeJournal();

        root.Active = false;
        root.Active = true;
        mHost.Step();
        root.Require<Probe>().Enabled = false;
        mHost.Step();

        // Start is absent because it ran before the journal was emptied, and a single Update shows
        // that re-enabling did not register the component twice.
        Assert.Equal("A.Disable A.Enable A.Update A.Late A.Disable", Probe.TakeJournal());
    }

    [Fact]
    public void AFailingHookIsLoggedAndTheFrameGoesOn()
    {
        mHost.Build("<Node name='A'><Probe FailIn='Update' /><Node name='B'><Probe /></Node></Node>");
        mHost.Step();

        Assert.EndsWith("A.Update B.Update A.Late B.Late", Probe.TakeJournal(), StringComparison.Ordinal);
        Assert.Equal(["InvalidOperationException: Update failed"], mHost.TakeErrors());
    }

    [Fact]
    public void MessagesAndNoticesReachTheRightComponents()
    {
        var root = mHost.Build(Family);
        Probe.TakeJournal();

        root.Send("Greet", 2);
        // An argument of the wrong type ends at the Greet that takes none, and a message without a
        // receiver passes silently. Send stays on the node itself, while Broadcast goes down the
        // tree and includes the inactive B.
        root.Send("Greet", "not a number");
        root.Send("NobodyAnswers");
        root.Broadcast("Greet");
        Assert.Equal("A.Greet2 A.Greet A.Greet B.Greet C.Greet", Probe.TakeJournal());

        // Moving alone raises no Rect notice; the two that are expected come from the new size,
        // with the child's before the parent's.
        root.Position += Vector2.One;
        root.Size = new Vector2(300);
        root.SetParent(null);
        Assert.Equal("C.Rect A.Rect A.Parent B.Parent C.Parent", Probe.TakeJournal());

        mHost.Engine.Pause();
        // The second Pause changes nothing, so one notice is expected for each running component.
        mHost.Engine.Pause();
        mHost.Engine.Resume();
        Assert.Equal("A.Pause C.Pause A.Resume C.Resume", Probe.TakeJournal());
    }

    [Fact]
    public void NothingOfARunOutlivesIt()
    {
        var counter = new PerRun<int>();
        var owned = new PerRun<MemoryStream>(() => new MemoryStream());
        // Reading owned.Value creates the stream within the first run, so the restart has
        // something to dispose of.
        var (root, stream) = (mHost.Build(Family), owned.Value);
        counter.Value++;
        Time.Scale = 0;

        mHost.Restart();

        Assert.False(root.IsAlive() || stream.CanRead);
        Assert.Equal((0, 1f), (counter.Value, Time.Scale));
    }

    [Fact]
    public void AWorkerThreadLogsAndPostsToTheRunThatStartedIt()
    {
        var ranOn = 0;
        var worker = new Thread(() =>
        {
            Log.Error("from afar");
            Engine.Current.Post(() => ranOn = Environment.CurrentManagedThreadId);
        });
        worker.Start();
        // Joining first ensures that the action is already queued when the frame runs, and that it
        // runs on the stepping thread.
        worker.Join();
        mHost.Step();

        Assert.Equal(["from afar"], mHost.TakeErrors());
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }
}
