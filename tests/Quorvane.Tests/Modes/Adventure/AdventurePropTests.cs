/*
 * Uses the props of an adventure run one by one and checks what each does to the scene, the clock
 * or the marker. EnterRound starts a round with the given prop, and the timer's HintButton is the
 * button that spends it. The logic's PropParams name the nodes a prop works on, and Marker holds
 * the effect that a hint or radar puts up. Values are read before the prop is used and compared
 * after a step or a short run.
 */
using static Quorvane.Scenes.SceneLogicBase;

namespace Quorvane.Tests.Modes.Adventure;

public sealed class AdventurePropTests
{
    public static TheoryData<int> Rounds => [150, 151, 152, 153];

    [Theory]
    [MemberData(nameof(Rounds))]
    public void TheGlovesClapAwayTheClutterAndSomeLookAlikesButNeverAKey(int round)
    {
        using var run = new AdventureRun();
        run.EnterRound(round, GamePropType.Half);
        var clutter = run.Logic.PropParams.HalfNodes;
        // ToList fixes the set before the prop is used; a lazy query would leave out the very
        // actors it hides.
        var decoys = run.Game.Scene.ActorList.Where(actor => !actor.IsKey && actor.Show).ToList();
        Assert.All(clutter, node => Assert.True(node.Active));

        run.UseProp();
        Assert.All(clutter, node => Assert.False(node.Active));
        // Together these two lines say some but not all: at least one look-alike goes and at least
        // one stays.
        Assert.Contains(decoys, actor => !actor.Show);
        Assert.Contains(decoys, actor => actor.Show);
        Assert.All(run.Game.Scene.KeyActorList, key => Assert.True(key.Show));
        Assert.False(run.Timer.HintButton.Node.Active);
    }

    [Theory]
    [MemberData(nameof(Rounds))]
    public void TheFreezeHoldsEverythingThatMovesStill(int round)
    {
        using var run = new AdventureRun();
        run.EnterRound(round, GamePropType.Freeze);
        var movers = run.Logic.PropParams.FreezeNodes.SelectMany(node => node.GetAllInChildren<Animator>(includeInactive: true)).ToList();
        Assert.NotEmpty(movers);
        var poses = movers.Select(animator => animator.Node.Pose).ToList();
        run.Game.Run(0.5);
        // Shows that something was moving before the freeze, since still nodes would pass the
        // check below with no prop at all.
        Assert.NotEqual(poses, movers.Select(animator => animator.Node.Pose));

        run.UseProp();
        // Taken again because the poses have moved on during the half second above.
        poses = [.. movers.Select(animator => animator.Node.Pose)];
        run.Game.Run(1);
        Assert.Equal(poses, movers.Select(animator => animator.Node.Pose));
    }

    [Theory]
    [MemberData(nameof(Rounds))]
    public void TheBiggerPropEnlargesEveryActorAndItsNodesOnceAndSkipsWhatIsGone(int round)
    {
        using var run = new AdventureRun();
        run.EnterRound(round, GamePropType.Bigger);
        // An actor that is not a key is destroyed, so the prop meets a dead entry in ActorList and
        // has to step over it without an error.
        var gone = run.Game.Scene.ActorList.First(actor => !actor.IsKey);
        var goneScale = gone.Node.Scale;
        gone.Node.Destroy();
        run.Game.Step();
        var nodes = run.Game.Scene.ActorList.Where(actor => actor.IsAlive()).Select(actor => actor.Node)
            .Concat(run.Logic.PropParams.BiggerNodes).ToList();
        var scales = nodes.Select(node => node.Scale).ToList();

        // Two taps within one frame, as after a hitch, enlarge once.
        run.Game.DoubleTap(run.Timer.HintButton.Node.Name);
        run.Game.Run(1);
        var factor = GameSetting.GetSingleton().AdventurePropBiggerScale;
        // Each scale grows by the factor once: a node at scale 1 ends at the factor, where two
        // uses would give its square.
        Assert.Equal(scales.Select(scale => scale * factor), nodes.Select(node => node.Scale));
        Assert.Equal(goneScale, gone.Node.Scale);
        Assert.Empty(run.Game.TakeErrors());
    }

    [Fact]
    public void ExtraTimeAddsItsSecondsToTheClock()
    {
        using var run = new AdventureRun();
        run.EnterRound(150, GamePropType.ExtraTime);
        var before = run.Timer.ShowTime;
        run.Game.Tap(run.Timer.HintButton);
        run.Game.Step();
        // The clock keeps running during the tap and the step, so the gain may fall up to a second
        // short of 15.
        Assert.InRange(run.Timer.ShowTime, before + 14, before + 15);
    }

    [Fact]
    public void OfflineWithoutATicketThePropWaitsForALaterTap()
    {
        using var run = new AdventureRun();
        run.EnterRound(150, GamePropType.ExtraTime);
        run.Game.Network.IsReachable = false;
        // Offline and with no tickets, the tap brings up a message and leaves the prop unspent.
        // Being online is enough for the later tap, though the tickets are still at 0.
        run.Game.Record.InitAdTicket(0);
        var before = run.Timer.ShowTime;
        run.Game.Tap(run.Timer.HintButton);
        run.Game.Step();
        Assert.Contains(nameof(MsgBox), run.Game.OpenWindows);
        Assert.True(run.Timer.HintButton.Node.Active);
        Assert.True(run.Timer.ShowTime <= before);

        run.Game.Run(3);
        run.Game.Network.IsReachable = true;
        // The clock ran on during those three seconds, so the starting value is read again.
        before = run.Timer.ShowTime;
        run.Game.Tap(run.Timer.HintButton);
        run.Game.Step();
        Assert.InRange(run.Timer.ShowTime, before + 14, before + 15);
    }

    [Fact]
    public void TheHintMarksAKeyWithATrailFromTheHudsButtonAndItsButtonStandsAsLongAsTheMarker()
    {
        using var run = new AdventureRun();
        run.EnterRound(152, GamePropType.Hint);
        run.UseProp();
        var marker = Assert.IsType<HintKeyEffect>(run.Logic.Marker);
        // The HUD's button stays hidden in a run, but the trail shows from its place.
        var hudButton = run.Game.Scene.SceneUI!.HintButton!;
        var trail = Assert.Single(run.Game.Root.UIRoot.Node.GetAllInChildren<TextureLine>());
        Assert.Equal(hudButton.WorldPosition, trail.Node.WorldPosition);
        // The trail hangs outside the timer's node, although the tap was on the timer's button.
        Assert.False(trail.Node.IsWithin(run.Timer.Node));
        Assert.True(run.Timer.HintButton.Node.Active);

        // A second tap while the marker stands puts it up anew, and the button stays for it.
        run.UseProp();
        var again = Assert.IsType<HintKeyEffect>(run.Logic.Marker);
        Assert.NotSame(marker, again);
        // The old marker is destroyed when the new one goes up, so two never stand together.
        Assert.False(marker.IsAlive());
        Assert.True(run.Timer.HintButton.Node.Active);

        run.Game.TapKey(run.Game.Scene.KeyActorList[^1].Name);
        run.Game.Run(1);
        Assert.Null(run.Logic.Marker);
        Assert.False(run.Timer.HintButton.Node.Active);

        // Gone with its marker, the prop is spent.
        run.Logic.UseProp();
        run.Game.Step();
        Assert.Null(run.Logic.Marker);
    }

    [Fact]
    public void TheRadarRingsASpotOffAKeyOnBothAxes()
    {
        using var run = new AdventureRun();
        run.EnterRound(153, GamePropType.Radar);
        // Read before the prop is used: this is the key that the ring is measured against.
        var key = run.Logic.GetNoFoundActor()!;
        run.UseProp();
        var ring = Assert.IsType<RadarEffect>(run.Logic.Marker);
        var parent = ring.Node.Parent!;
        // Both positions are taken in the space of the ring's parent, so the offset can be
        // compared with the setting.
        var offset = ring.Node.LocalPosition - parent.ToLocal(key.Node.WorldPosition);
        var range = GameSetting.GetSingleton().AdventurePropRadarOffset;
        // On each axis the ring lies between a third of the range and the whole of it, to either
        // side, with one unit of slack. A range of 300 would allow 98.9 to 301, so the ring's
        // centre does not give the key's place away.
        Assert.InRange(Math.Abs(offset.X), (0.333f * range) - 1, range + 1);
        Assert.InRange(Math.Abs(offset.Y), (0.333f * range) - 1, range + 1);
    }
}
