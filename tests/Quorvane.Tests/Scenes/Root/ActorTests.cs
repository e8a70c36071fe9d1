/*
 * Checks actors one by one in an entered scene: the events and cooldown of a find, the conditions
 * on a key, frame sequences, icon copies and rules of visibility. Each test writes its actors as
 * markup, enters the scene, taps, and reads back events, found keys or the actors' own state. The
 * list from `Hear` keeps events in order of arrival, so it is cleared between two exact
 * comparisons.
 */
using static Quorvane.Game.GlobalEventName;
using static Quorvane.Tests.Scenes.SceneVisit;

namespace Quorvane.Tests.Scenes;

public sealed class ActorTests
{
    /// <summary>
    /// Only the first frame starts visible, so a sequence sets out from frame 0.
    /// </summary>
    private const string Frames = """
        <Node name="Sequences">
          <Node name="seq_0"><Image /><CanvasGroup /></Node>
          <Node name="seq_1"><Image /><CanvasGroup Alpha="0" /></Node>
          <Node name="seq_2"><Image /><CanvasGroup Alpha="0" /></Node>
        </Node>
        """;

    [Fact]
    public void AKeyReportsItsFindWithinTheTapAndNotAgainUntilItHasCooledDown()
    {
        using var game = Enter(Key("duck", "900 -1200") + Figure("decoy", "0 0", "<FoundClick />"));
        // The ground click is listened for too, so a tap that missed its actor and reached the
        // ground would spoil the exact lists below.
        var heard = game.Scene.Hear(
            ActorEventName_ActorPreClick, EventName_ActorBeFound, ActorEventName_ActorClick, EventName_SceneGroundClick);

        game.TapKey("duck");
        Assert.Equal(["ActorPreClick", "ActorBeFound", "ActorClick"], heard);

        heard.Clear();
        game.TapKey("duck");
        game.TapActor("decoy");
        // Within the cooldown the duck gives the same pair of events as the decoy, which is no
        // key; a second `ActorBeFound` would show here.
        Assert.Equal(["ActorPreClick", "ActorClick", "ActorPreClick", "ActorClick"], heard);

        game.Run(Actor.ActorClickCooldown);
        game.TapKey("duck");
        Assert.Contains("ActorBeFound", heard);
    }

    [Fact]
    public void AKeyIsFoundOnlyWhenAllItsConditionsAre()
    {
        using var game = Enter(
            Key("safe", "0 0", "<FoundBase />") + Figure("spare", "300 0", fields: "IsKey='true' Untreated='true'"));

        game.TapKey("safe");
        Assert.Empty(game.FoundKeys);

        // The tap alone left the added `FoundBase` unmet; this meets what remained, and the find
        // is reported.
        game.ActorNamed("safe").SetFound();
        Assert.Equal(["safe"], game.FoundKeys);
        // The spare is flagged as a key, but being untreated it stands in the other list and does
        // not count here.
        Assert.Single(game.Scene.KeyActorList);
        Assert.False(Assert.Single(game.Scene.UntreatedActorList).IsFound);
    }

    /// <summary>
    /// Each digit is the frame seen after one of five taps, starting from 0: Once stays at 2, Loop
    /// goes from 2 to 0, PingPong turns back from 2 to 1, and None does not move.
    /// </summary>
    [Theory]
    [InlineData("Once", "12222")]
    [InlineData("Loop", "12012")]
    [InlineData("PingPong", "12101")]
    [InlineData("None", "00000")]
    public void APropShowsItsNextFrameAtEachTap(string sequence, string frames)
    {
        using var game = Enter(Prop(sequence));
        var shown = "";

        foreach (var _ in frames)
        {
            game.TapActor("door");
            var parts = game.ActorNamed("door").BodyPartGroup;
            // Each visible frame adds its index, so two frames shown at once would make the string
            // too long and fail.
            shown += string.Concat(parts.Index().Where(part => part.Item.Alpha > 0).Select(part => part.Index));
        }

        Assert.Equal(frames, shown);
    }

    [Fact]
    public void AnIconIsAHiddenCopyOfThePictureThatIsTintedAlone()
    {
        using var game = Enter(Prop("Once"));
        var door = game.ActorNamed("door");

        ActorIconUtil.CreateActorIcon(door, 0.2f);
        var icon = door.Node.Find("ActonIcon")!.Require<ActorIcon>();
        icon.Color = Color.White.WithAlpha(0.5f);

        Assert.Equal((false, 0.2f), (icon.Node.Active, icon.Node.Pivot.Y));
        // The icon has six places for parts; the prop fills three and the rest are null.
        Assert.Equal([0.5f, 0.5f, 0.5f, null, null, null], icon.BodyPart.Select(part => part?.Color.A));
        Assert.Equal(Color.White, door.BodyPart[0]!.Color);
    }

    [Fact]
    public void RulesCombineAndAreNotDoubledByASecondSetUp()
    {
        using var game = Enter(Figure("lid", "0 0") + Key("moth", "300 0", """
            <ActorVisibleManager /><ActorVisibleDayNight ActorVisibleManager="@." Night="true" />
            <ActorVisibleOnEvent ActorVisibleManager="@." TargetActorName="lid" CurrentVisible="false" TouchEventStyle="Turn" />
            """));
        var moth = game.ActorNamed("moth");
        // The second set-up is deliberate: a rule registered twice could turn the moth twice at
        // one tap on the lid and so leave it unchanged.
        moth.Initial(game.Scene);
        Assert.Null(TapFinder.BringIntoReach(moth));

        game.TapKey("moth");
        Assert.Equal(["moth"], game.FoundKeys);

        game.Scene.EventHandler.ExecuteEvent(EventName_InitialDayNight, true);
        Assert.False(moth.Show);
        game.Scene.EventHandler.ExecuteEvent(EventName_DoSwitchDayNight, false);
        Assert.True(moth.Show);
        // The day and night rule still lets the moth show, so hiding it now proves that one
        // refusing rule is enough.
        game.TapActor("lid");
        Assert.False(moth.Show);
    }

    private static string Prop(string sequence) => Figure(
        "door", "0 0", Frames, $"ActorType='Prop' SequenceType='{sequence}' BodyPart='@seq_0 @seq_1 @seq_2' ValidBodyPartCount='3'");
}
