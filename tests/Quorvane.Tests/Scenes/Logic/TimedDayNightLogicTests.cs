/*
 * Plays timed scenes whose pictures change between day and night, switched by tapping the lamp or
 * by a clock. The private Enter swaps the scene template for one with six spots, seeds the random
 * numbers and enters, and the treater then draws pictures for the spots and picks keys. Without
 * Reverse a key is a pair of twins on one spot, one shown at each hour; with Reverse the keys stay
 * and the other pictures change. The tests compare positions, names and visibility before and
 * after a switch, so they depend on the seed being set before entry.
 */
using static Quorvane.Game.GlobalEventName;

namespace Quorvane.Tests.Scenes;

/// <summary>
/// The timed day/night logics with their twin-key treaters, on six spots in a row under a lamp that switches day and night. The
/// bundle holds pictures in twins, "item_a_day" with "item_a_night" and so on; the last pair is written "ITEM_".
/// </summary>
public sealed class TimedDayNightLogicTests
{
    private const string Timed = "Type: 1, LimitedTime: 60, MoonLevel: '', Hint: 3, TotalStar: '3'";
    private const string ByTap = "<SceneTimeDayNightLogic SwitchDayNightDelay='0.2' />";
    private const int Spots = 6;

    /// <summary>
    /// Ten cases: six pairs fill the six spots and three pairs leave some empty, each with the
    /// seeds 1 to 5.
    /// </summary>
    public static IEnumerable<object[]> Draws => from pairs in new[] { 6, 3 } from seed in Enumerable.Range(1, 5) select new object[] { pairs, seed };

    /// <summary>With fewer pictures than spots, some spots stay empty; never is a picture placed beside its own twin.</summary>
    [Theory]
    [MemberData(nameof(Draws))]
    public void EachSpotTakesAPictureOfItsOwnAndEachKeyIsATwinThatOneFindTakesWhole(int pairs, int seed)
    {
        using var play = Enter(ByTap, "SceneDayNightDiffTreater", pairs, seed);
        var pictures = Pictures(play);
        // Each filled spot has one picture, and the three spots that hold keys have the twin as
        // well: 6 + 3 = 9 with six pairs, 3 + 3 = 6 with three.
        Assert.Equal(Math.Min(pairs, Spots) + 3, pictures.Count);
        // Lower-casing the name and turning "night" into "day" gives twins the same group, also
        // for the pair written "ITEM_". One distinct position per group means that a picture's
        // twin is nowhere but on its own spot.
        Assert.All(pictures.GroupBy(picture => picture.Node.Name.ToLowerInvariant().Replace("night", "day")), pair =>
            Assert.Single(pair.Select(picture => picture.Node.LocalPosition).Distinct()));

        var keys = play.Scene.KeyActorList.ToList();
        Assert.Equal(6, keys.Count);
        // Twins stand next to each other in the key list, so chunks of two are pairs: the same
        // position, and names that TwinName turns into one another.
        Assert.All(keys.Chunk(2), twins => Assert.Equal(
            (twins[0].Node.LocalPosition, twins[0].Name), (twins[1].Node.LocalPosition, TimedDayNightLogic.TwinName(twins[1].Name))));
        Assert.All(keys.Chunk(2), twins => Assert.NotEqual(twins[0].Show, twins[1].Show));

        TapLamp(play);
        play.Game.Run(2);
        // After the switch, exactly one key of each spot must still show, now at the other hour.
        Assert.All(keys, key => Assert.NotEqual(key.Show, keys.Except([key]).Single(other => other.Node.LocalPosition == key.Node.LocalPosition).Show));
        var found = keys.First(key => key.Show);
        var twin = keys.Single(key => key != found && key.Node.LocalPosition == found.Node.LocalPosition);
        play.Game.Tap(found.ClickArea!);
        play.Game.Run(LogicPlay.EffectSeconds);
        // One find takes both twins off the list, so six keys become four, while a single mark is
        // left for the pair.
        Assert.Equal(4, play.Scene.KeyActorList.Count);
        Assert.DoesNotContain(twin, play.Scene.KeyActorList);
        Assert.Single(play.Scene.SelectedActorsNode.Children, mark => mark.Name.StartsWith("FoundMark", StringComparison.Ordinal));

        // The twin shows at the other hour, and a tap on it counts for nothing.
        TapLamp(play);
        play.Game.Run(2);
        play.Game.Tap(twin.ClickArea!);
        play.Game.Run(LogicPlay.EffectSeconds);
        Assert.Equal([found.Name], play.Reports.Where(report => report.StartsWith("item", StringComparison.OrdinalIgnoreCase)));

        // Finds the remaining pairs by whichever twin shows at the present hour. The loop ends
        // because each find takes its key off the list.
        while (play.Scene.KeyActorList.Find(key => key.Show) is { } next)
        {
            play.Game.Tap(next.ClickArea!);
            play.Game.Run(LogicPlay.EffectSeconds);
        }

        play.Game.RunUntil(() => play.Overlays.Contains(nameof(MoonAwardWindow)));
        Assert.Equal(3, play.Result[2]);
        // The save counts pairs and not pictures: three finds, although six keys were listed.
        Assert.Equal(3, play.Saved.GetFoundKeyCount());
    }

    /// <summary>Whichever twin the shuffle meets first, a spot is as likely to get the day's picture as the night's.</summary>
    [Fact]
    public void ASpotGetsTheDaysPictureOrTheNightsWithEvenOdds()
    {
        var byDay = 0;
        for (var seed = 1; seed <= 40; seed++)
        {
            // Disposed at the end of each round, before the next seed builds its own game. In
            // reverse a play has three keys, so 40 seeds give the 120 below.
            using var play = Enter(ByTap, "SceneDayNightDiffTreater Reverse='true'", 6, seed);
            byDay += play.Scene.KeyActorList.Count(key => key.Node.Name.Contains("_day", StringComparison.Ordinal));
        }

        // Of 120 keys, a fair coin gives 60, give or take; one that favours the night three times in four gives 30.
        Assert.InRange(byDay, 40, 80);
    }

    [Fact]
    public void InReverseTheKeysStayThroughTheHoursAndEveryOtherPictureChangesWithThem()
    {
        using var play = Enter(ByTap, "SceneDayNightDiffTreater Reverse='true'", 6, seed: 2);
        var keys = play.Scene.KeyActorList.ToList();
        Assert.Equal(3, keys.Count);
        Assert.All(keys, key => Assert.Null(key.Node.Get<ActorVisibleDayNight>()));
        var changing = Pictures(play).Except(keys).ToList();
        // Three of the six spots hold the lasting keys, and the other three hold a pair of twins
        // each, which makes six changing pictures.
        Assert.Equal(6, changing.Count);
        // Pictures come in child order, so the even indices are the first twins. Each must have
        // its twin as the very next sibling.
        Assert.All(changing.Where((_, index) => index % 2 == 0), picture =>
            Assert.Equal(picture.Node.SiblingIndex + 1, changing.Single(other => other.Node.Name == TimedDayNightLogic.TwinName(picture.Node.Name)).Node.SiblingIndex));
        var shownByDay = changing.FindAll(picture => picture.Show);

        // Two taps within the delay make one switch.
        TapLamp(play);
        TapLamp(play);
        play.Game.Run(2);
        Assert.Contains(play.Game.Logged, record => record.Text.Contains("Scene is switching.", StringComparison.Ordinal));
        // The scene starts by day. If both taps had switched, it would be day again, so night
        // proves that the second was dropped.
        Assert.False(play.Scene.Node.Get<SceneTimeDayNightLogic>()!.Day);
        Assert.All(keys, key => Assert.True(key.Show));
        // The pictures shown now are exactly those that were hidden by day.
        Assert.Equal(changing.Except(shownByDay), changing.FindAll(picture => picture.Show));

        // A key's namesake at the other hour is no key, so one find takes one key.
        play.Game.Tap(keys[0].ClickArea!);
        play.Game.Run(LogicPlay.EffectSeconds);
        Assert.Equal(keys.Skip(1), play.Scene.KeyActorList);
    }

    [Fact]
    public void AFindTakesAwayTheHintThatPointsElsewhere()
    {
        using var play = Enter(ByTap, "SceneDayNightDiffTreater", 6, seed: 4);
        (play.Game.Record.adTicket, play.Game.Record.infiniteAdTicket) = (1, true);
        play.Game.Run(3);
        play.Game.Tap(play.Scene.Node.Get<SceneTimeDayNightLogic>()!.TimeoutWindow.HintButton);
        play.Game.Run(2);
        var hinted = play.Scene.KeyActorList.Single(key => key.Name == play.HintedKey);
        Assert.True(hinted.Show);

        // A key on another spot is needed, because a twin on the hinted spot would be the same
        // find.
        var other = play.Scene.KeyActorList.First(key => key.Show && key.Node.LocalPosition != hinted.Node.LocalPosition);
        play.Game.Tap(other.ClickArea!);
        play.Game.Run(LogicPlay.EffectSeconds);
        Assert.Null(play.HintedKey);
        // The row allows three hints. The one that was cut short stays spent, which leaves two.
        Assert.Equal(2, play.Scene.Node.Get<SceneTimeDayNightLogic>()!.HintCount);
    }

    /// <summary>A switch that is still under way when the next is due lets that one pass.</summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(6, 10)]
    public void TheClockSwitchesEverySoOftenUnderTheCountdownPanel(float delay, double seconds)
    {
        // With Switchtime 5 and a delay of 1 the switches come 5 seconds apart. With a delay of 6,
        // a switch begun at 5 is not done before 11, so the one due at 10 passes and the next
        // begins at 15, which makes the interval 10.
        using var play = Enter(
            $"<SceneAutoTimeDayNightLogic Switchtime='5' SwitchDayNightDelay='{delay}'><Fade FadeIn='0.3' FadeOut='0.3' /></SceneAutoTimeDayNightLogic>",
            "SceneAutoDayNightDiffTreater", 6, seed: 1);
        var logic = play.Scene.Node.Get<SceneAutoTimeDayNightLogic>()!;
        var switches = new List<double>();
        play.Scene.EventHandler.RegisterJsonEvent(EventName_DoSwitchDayNight, day =>
        {
            // The handler runs at the moment of the switch. It notes the game time for the
            // intervals below, and checks that the fade is the panel's first child and that the
            // logic already holds the new hour.
            switches.Add(Time.Game);
            Assert.IsType<FadeMaskUI>(logic.TimeoutWindow.Node.Children[0].Get<FadeMaskUI>());
            Assert.Equal(logic.Day, day);
        });
        play.Game.Run(41);

        Assert.InRange(switches.Count, 3, 9);
        Assert.All(switches.Zip(switches.Skip(1), (first, second) => second - first), interval => Assert.Equal(seconds, interval, 0.05));
        Assert.All(play.Scene.KeyActorList.Chunk(2), twins => Assert.NotEqual(twins[0].Show, twins[1].Show));
    }

    /// <summary>
    /// The clock's fade covers the screen under the countdown panel and takes the taps on the picture, so nothing is found that
    /// cannot be seen; once it has gone, the same tap finds the key.
    /// </summary>
    [Fact]
    public void TheClocksFadeTakesTheTapsOnThePictureUntilItGoes()
    {
        using var play = Enter(
            "<SceneAutoTimeDayNightLogic Switchtime='5' SwitchDayNightDelay='0'><Fade FadeIn='1' FadeOut='1' /></SceneAutoTimeDayNightLogic>",
            "SceneAutoDayNightDiffTreater Reverse='true'", 6, seed: 3);
        var panel = play.Scene.Node.Get<SceneAutoTimeDayNightLogic>()!.TimeoutWindow.Node;
        play.Game.RunUntil(() => panel.GetInChildren<FadeMaskUI>() is not null);
        // Half a second into a fade that takes one second to come in, so the mask is surely still
        // there for the tap.
        play.Game.Run(0.5);

        var key = play.Scene.KeyActorList.First(actor => actor.Show);
        var spot = key.ClickArea!.Node.WorldBounds.Center;
        Assert.True(Input.HitTest(spot)?.Node.IsWithin(panel.GetInChildren<FadeMaskUI>()!.Node));
        play.Game.TapAt(spot);
        play.Game.Run(LogicPlay.EffectSeconds);
        Assert.Contains(key, play.Scene.KeyActorList);

        play.Game.RunUntil(() => panel.GetInChildren<FadeMaskUI>() is null);
        // Picked afresh from the current list before the tap that has to succeed.
        key = play.Scene.KeyActorList.First(actor => actor.Show);
        play.Game.Tap(key.ClickArea!);
        play.Game.Run(LogicPlay.EffectSeconds);
        Assert.DoesNotContain(key, play.Scene.KeyActorList);
    }

    private static LogicPlay Enter(string logic, string treater, int pairs, int seed)
    {
        // LogicPlay applies this callback after adding its own templates, so the main scene given
        // here replaces the plain one.
        var play = new LogicPlay(logic, Timed, bundle: bundle =>
        {
            bundle.Template(SceneInfo.MainSceneName, SceneXml(logic, treater));
            foreach (var thing in "abcdefgh"[..pairs])
            {
                // Of the cases here, only those with six pairs reach f. The treater is given
                // "Item_", so it has to match both spellings without regard to case.
                var prefix = thing == 'f' ? "ITEM" : "item";
                bundle.Template($"{prefix}_{thing}_day", PictureXml).Template($"{prefix}_{thing}_night", PictureXml);
            }
        });
        // Seeded after the game is built and before the scene is entered, so that the draw on
        // entry repeats for the same seed.
        Rng.Seed(seed);
        return play.Enter();
    }

    /// <summary>
    /// The lamp is searched for from the scene's root, because here it stands outside the actors
    /// node.
    /// </summary>
    private static void TapLamp(LogicPlay play) => play.Game.Tap(play.Scene.Node.Find("Lamp")!);

    /// <summary>
    /// Children without an Actor, as the spots are written, are dropped, and so are actors that are
    /// no longer alive. The result keeps the child order, on which the sibling check relies.
    /// </summary>
    private static List<Actor> Pictures(LogicPlay play) =>
        play.Scene.ActorsNode.Children.Select(node => node.Get<Actor>()).OfType<Actor>().Where(actor => actor.IsAlive()).ToList();

    private const string PictureXml = """
        <Node size="120"><Actor ClickArea="@Area" /><ActorVisibleManager /><Node name="Area" anchor="fill"><ClickArea /></Node></Node>
        """;

    /// <summary>
    /// Spots stand 170 apart from -425 to 425, wider than the 120 of a picture, so a tap meets one
    /// spot. The treater text may carry attributes, since PreName is written after it. The lamp is
    /// kept out of Actors so that it does not count as a picture.
    /// </summary>
    private static string SceneXml(string logic, string treater) => $"""
        <Node anchor="fill">
          <Scene Background="@." KeyEffectCacheNode="@Cache" ActorsNode="@Actors" SelectedActorsNode="@Front" FarNode="@Cache"
                 HasTV="true" LogicBackgroundNodes="@Day @Night" LogicBackgroundColors="#FFFFFF #000000" ActorTreater="@." />
          {logic}
          <{treater} PreName="Item_" />
          <SpriteDayNightCountIconManager />
          <Node name="Cache" /><Node name="Day" /><Node name="Night" />
          <Node name="Actors">{string.Concat(Enumerable.Range(0, Spots).Select(spot => $"<Node name='Spot{spot}' pos='{(spot * 170) - 425} 0' />"))}</Node>
          <Node name="Lamp" pos="0 300"><Actor ClickArea="@." /><ClickArea /><SwitchDayNight /></Node>
          <Node name="Front" />
        </Node>
        """;
}
