/*
 * Small scenes are put together from the shipped pieces, then either checked for the mistakes that
 * make them unplayable or run on a stage and tapped. The constants are fragments to join into a
 * scene, and WithScene wraps them in the Shed place and writes a matching table row. Tests of the
 * rules then read Mistakes, while Show builds the content and starts the scene. The row's star
 * count, mission and type must suit the scene, or a rule other than the tested one would report
 * too.
 */
using Quorvane.Scenes;
using Quorvane.UI;

namespace Quorvane.Content.Tests;

/// <summary>The shipped pieces that scenes are written with, and the rules that scenes must keep.</summary>
public sealed class PlaceTests : IDisposable
{
    /// <summary>
    /// One logic and one HUD manager, as the rules demand exactly one of each.
    /// </summary>
    private const string Rules = "<SceneLogic /><SpriteListSceneUIManager />";
    /// <summary>
    /// A complete key that can be tapped, so a scene of Rules and Duck meets the default mission of
    /// 1.
    /// </summary>
    private const string Duck = "<Key name='duck' is='dot' x='500' y='700' clue='1' />";
    /// <summary>
    /// The same key, but out of reach until something named "crate" has been opened.
    /// </summary>
    private const string Hidden = "<Key name='duck' is='dot' x='500' y='700' clue='1' after='crate' />";
    private const string Random = "<Scene ActorTreater='@.' /><SceneRandomActorTreater />";
    /// <summary>
    /// Has all that a key needs but is not one yet, so a treater may draw it.
    /// </summary>
    private const string Candidate = "<Key name='duck' is='dot' x='500' y='700' clue='1'><Actor IsKey='false' /></Key>";
    private const string Crate = "<Opener name='crate' is='dot' x='900' y='700' />";

    /// <summary>A timed scene whose treater makes its keys, with a HUD that needs no icons.</summary>
    private const string Twins = "<SpriteListSceneUIManager /><Scene ActorTreater='@.' />";

    private readonly TestContent mContent = new();

    /// <summary>
    /// Lays down what the scenes share: one picture, one clue text and a place of 2160 by 2900 with
    /// a night picture. The slot "front" is separate from the keys, so a test can put things before
    /// them.
    /// </summary>
    public PlaceTests()
    {
        mContent.ForScenes()
            .With("pictures/dot.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><circle r='8' /></svg>")
            .With("texts/English/a.txt", "1 Quack")
            .With("places/shed.xml", """
                <Piece name="Shed">
                  <Place size="2160 2900" night="dot"><Slot slot="keys" /><Slot name="front" slot="front" /></Place>
                </Piece>
                """);
    }

    public void Dispose() => mContent.Dispose();

    /// <summary>
    /// Reach is followed through openers: the duck is lost if its crate is absent, covered, or
    /// itself waits for the duck. A key at x 2400 lies outside the place's width of 2160. A switch
    /// shown in one half of the day cannot end the other half.
    /// </summary>
    [Theory]
    [InlineData("<SceneLogic />" + Duck, "exactly one HUD manager")]
    [InlineData(Rules + "<SceneNewPlayLogic />" + Duck, "exactly one logic")]
    [InlineData(Rules + "<Interludes end='Dusk' />" + Duck, "no interlude \"Dusk\"")]
    [InlineData(Rules, "has 0 keys")]
    [InlineData(Rules + "<Scene ActorTreater='@.' /><SceneGreatWallTreater />" + Duck, "cannot have a treater")]
    [InlineData(Rules + "<Key is='dot' x='50' y='90' clue='1'><ActorDialog WhenIconClick='false' /></Key>", "has no clue")]
    [InlineData(Rules + "<Key is='dot' x='2400' y='700' clue='1' />", "No tap can reach")]
    [InlineData(Rules + Duck + "<Thing is='dot' x='500' y='800' size='400' />", "No tap can reach")]
    [InlineData(Rules + Hidden, "No tap can reach")]
    [InlineData(Rules + Hidden + Crate + "<Thing is='dot' x='900' y='800' size='400' />", "No tap can reach")]
    [InlineData(Rules + Hidden + "<Opener name='crate' is='dot' x='900' y='700' after='duck' />", "No tap can reach")]
    [InlineData("<SceneDayNightLogic /><SpriteListSceneUIManager /><DayNightSwitch is='dot' x='900' y='700' when='day' />" + Duck,
        "No tap can end the night")]
    [InlineData(Twins + "<SceneTimeDayNightLogic /><SceneDayNightDiffTreater /><DayNightSwitch is='dot' x='900' y='700' when='night' />",
        "No tap can end the day", "1")]
    [InlineData(Twins + "<SceneAutoTimeDayNightLogic /><SceneAutoDayNightDiffTreater /><Scene LogicBackgroundColors='#000000' />",
        "needs a place with a day and a night", "1")]
    [InlineData(Twins + "<SceneAutoTimeDayNightLogic /><SceneAutoDayNightDiffTreater />", "its \"Mission\" must be its \"TotalStar\"",
        "2")]
    public void ASceneThatCannotBePlayedIsRefused(string scene, string reason, string? timedTotalStar = null)
    {
        // Runs after the usual row values are set, so TotalStar can differ from Mission. With "2"
        // against a Mission of 1 the last case breaks that rule alone; the other timed cases pass
        // "1" to keep it.
        WithScene(scene, row =>
        {
            if (timedTotalStar is not null)
            {
                (row["Type"], row["MoonLevel"], row["TotalStar"]) = (1, "", timedTotalStar);
            }
        });

        Assert.Contains(reason, Assert.Single(mContent.Mistakes()));
    }

    /// <summary>
    /// The same opening is accepted under one logic and refused under the other, so the logic and
    /// its matching type are what decide.
    /// </summary>
    [Theory]
    [InlineData("<SceneLogic />", 0, null)]
    [InlineData("<SceneTimeLogic />", 1, "cannot play its opening once")]
    public void AnOpeningPlaysOnceOnlyUnderALogicThatCountsEntries(string logic, int type, string? reason)
    {
        mContent.With("scenes/a/Dawn.xml", "<Node><Interlude /></Node>");
        WithScene(logic + "<SpriteListSceneUIManager /><Interludes begin='Dawn' once='true' />" + Duck, type: type);

        var mistakes = mContent.Mistakes();
        // Assert.All holds for an empty list, so whether there are mistakes must be checked
        // separately.
        Assert.Equal(reason is not null, mistakes.Length > 0);
        Assert.All(mistakes, mistake => Assert.Contains(reason!, mistake));
    }

    /// <summary>
    /// Since any actor may be drawn, each needs an icon, a clue, a found condition and a name of
    /// its own, and must not be a key already. The lamp lacks two of these, so it is listed once
    /// for each.
    /// </summary>
    [Theory]
    [InlineData(Crate, "\"crate\" needs a found condition")]
    [InlineData("<Figure name='lamp' is='dot' x='900' y='700'><FoundClick /></Figure>", "\"lamp\" needs an icon")]
    [InlineData("<Figure name='lamp' is='dot' x='900' y='700'><FoundClick /></Figure>", "\"lamp\" needs a clue")]
    [InlineData(Candidate, "\"duck\" needs a name of its own")]
    [InlineData("<Key name='goose' is='dot' x='900' y='700' clue='1' />", "\"goose\" must not be one already")]
    [InlineData("", null)]
    public void EveryActorOfASceneThatDrawsItsKeysAmongAllCanBeOne(string actors, string? reason)
    {
        // The Candidate is part of each scene, so there is an actor to draw and the empty case is
        // valid.
        WithScene(Rules + Random + Candidate + actors, type: (int)SceneInfo.SceneType.Special);

        var mistakes = mContent.Mistakes();
        Assert.Equal(reason is not null, mistakes.Length > 0);
        Assert.All(mistakes, mistake => Assert.Contains("may be drawn as a key", mistake));
        // One actor can break several rules, so a single match is enough; the full list is printed
        // if none is found.
        Assert.True(reason is null || mistakes.Any(mistake => mistake.Contains(reason, StringComparison.Ordinal)), string.Join('\n', mistakes));
    }

    /// <summary>
    /// Both pictures are 100 wide. At x 500 and 560 they overlap by 40, and at 640 there is a gap
    /// of 40 between them. Being hidden at first or shown just at night is no excuse, as both can
    /// still be seen together at some time.
    /// </summary>
    [Theory]
    [InlineData("<Key name='goose' is='dot' x='560' y='700' size='100' clue='1' />", "\"goose\" lies over the picture of the key \"duck\"")]
    [InlineData("<Key name='goose' is='dot' x='560' y='700' size='100' clue='1' after='crate' />" + Crate, "\"goose\" lies over")]
    [InlineData("<Key name='goose' is='dot' x='560' y='700' size='100' clue='1' when='night' />", "\"goose\" lies over")]
    [InlineData("<Key name='goose' is='dot' x='640' y='700' size='100' clue='1' />", null)] // only its reach touches the duck
    [InlineData("<Key name='goose' is='dot' x='560' y='700' size='100' clue='1' after='duck' on='find' />", null)] // never seen together
    public void ATapOnAKeysPictureFindsThatKey(string goose, string? reason)
    {
        // Two keys need a mission of 2, or the count of keys would be reported as well.
        WithScene(Rules + "<Key name='duck' is='dot' x='500' y='700' size='100' clue='1' />" + goose, mission: 2);

        var mistakes = mContent.Mistakes();
        Assert.Equal(reason is null ? 0 : 1, mistakes.Length);
        Assert.All(mistakes, mistake => Assert.Contains(reason!, mistake, StringComparison.Ordinal));
    }

    [Fact]
    public void AFoundKeyClipThatOutlastsTheCoolDownIsRefused()
    {
        // No scene is needed, as the effect is checked by itself: its clip lasts 1.5, longer than
        // the cool-down allows.
        mContent.With("scenes/global/FoundKeyEffect.xml", """
            <Node><FoundKeyEffect Ani="@." ScaleNode="@." /><Animator><Clips><Item Name="A" Length="1.5" /></Clips></Animator></Node>
            """);

        Assert.Contains("must be over", Assert.Single(mContent.Mistakes()));
    }

    [Fact]
    public void FaultyKeysAreReportedAtTheirLinesAndAMissingTemplateAtItsRow()
    {
        WithScene($"{Rules}{Duck}\n<Figure is='dot' x='900' y='700'><Actor IsKey='true' Name='duck' /></Figure>", template: "Other");

        Assert.Equal(
            [
                "scenes/a/Other.xml(2): error: The key \"duck\" has no clue.",
                "scenes/a/Other.xml(2): error: The key \"duck\" has no found condition.",
                "scenes/a/Other.xml(2): error: The key \"duck\" has no icon.",
                "scenes/a/Other.xml(2): error: The key \"duck\" needs a name of its own.",
                "tables/Scene/a.json(1): error: There is no scene template \"scenes_a/MainScene\".",
            ],
            mContent.Mistakes());
    }

    [Fact]
    public void AnOpenerRevealsAKeyThatTakesItsTapThroughWhatIsInFront()
    {
        // The cover is the one that makes a scene unplayable when it stands among the keys; in the
        // slot "front" it lets the tap through.
        using var stage = Show(Hidden + Crate + "<Thing slot='front' is='dot' x='500' y='800' size='400' />", out var scene);
        var (duck, crate) = (scene.KeyActorList[0], scene.ActorList[1]);

        // The duck is still hidden, so this tap must not count.
        stage.Tap(duck.Node);
        Assert.False(duck.IsFound);

        stage.Tap(crate.Node);
        stage.Tap(duck.Node);
        Assert.True(duck.IsFound);
        // Opening swaps the crate's two frames: the first is faded out and the second shown.
        Assert.Equal([0f, 1f], crate.BodyPartGroup.Select(frame => frame.Alpha));
    }

    [Fact]
    public void AKeyStandsOnItsFootAndAThingWigglesAndComesToRest()
    {
        using var stage = Show(
            "<Thing is='dot' x='900' y='700' /><Key is='dot' x='500' y='700' size='100' foot='0' clue='1' />", out var scene);
        var thing = scene.ActorsNode.Children[0];
        // Positions count from the middle of the place, (1080, 1450), with y upwards. A foot of 0
        // stands the key's bottom edge on y 700, so its centre is half of 100 higher, at 650.
        Assert.Equal(new Vector2(500 - 1080, 1450 - 650), scene.KeyActorList[0].Node.LocalPosition);

        stage.Tap(thing);
        // A moment after the tap the wiggle is under way; half a second later it must have ended
        // exactly at rest, with no offset left behind.
        stage.Run(0.05);
        Assert.NotEqual(Pose.Rest, thing.Pose);

        stage.Run(0.5);
        Assert.Equal(Pose.Rest, thing.Pose);
    }

    [Fact]
    public void ThePictureAlwaysCoversTheViewAndItsCornersClearTheHud()
    {
        using var stage = Show(Duck, out var scene);
        var map = scene.Node.Require<MapScrollView>();

        // Zooming out far too much must stop at half the place's size, where 2160 has become the
        // view's width of 1080.
        map.ScaleContent(-0.9f, Vector2.Zero);
        stage.Run(1);
        Assert.Equal(new Vector2(1080, 1450), map.Content.WorldBounds.Size);

        map.ScaleContent(9, Vector2.Zero);
        // Looks at the lower left corner, which can come no further than the view's left edge at
        // -540 and 300 above its bottom at -960. That strip is left to the HUD.
        map.LookAt(map.Content.WorldBounds.Min);
        stage.Run(1);
        Assert.Equal(0, Vector2.Distance(new Vector2(-540, 300 - 960), map.Content.WorldBounds.Min), 0.1);
    }

    /// <summary>
    /// With RandStyle 'None' nothing is drawn, so the real keys are counted and 1 falls short of 2.
    /// The great wall treater counts the actors it can draw from instead.
    /// </summary>
    [Theory]
    [InlineData("<ScenePuzzleTreater />", "<Figure name='b' is='dot' x='900' y='700' />", "\"b\" has no found condition")]
    [InlineData("<SceneGreatWallTreater />", "<Figure name='a' is='dot' x='900' y='700' />", "named \"a\" too")]
    [InlineData("<ScenePuzzleTreater />", "<Figure name='b' is='dot' x='900' y='700'><FoundClick /></Figure>", null)]
    [InlineData("<SceneGreatWallTreater />", "", "has 1 actors to draw 2 keys from", 2)]
    [InlineData("<SceneRandActorTreater RandStyle='None' />", Duck, "\"TotalStar\" is 2, but \"scenes_a/MainScene\" has 1 keys", 2)]
    public void PuzzlePiecesBringTheirOwnFoundConditionAndDrawnKeysTheirOwnNames(
        string treater, string second, string? reason, int mission = 1)
    {
        // Figure "a" is sound in each case, so a mistake comes from the treater, the second actor
        // or the mission.
        WithScene($"{Rules}<Scene ActorTreater='@.' />{treater}<Figure name='a' is='dot' x='500' y='700'><FoundClick /></Figure>{second}",
            type: (int)SceneInfo.SceneType.Special, mission: mission);

        var mistakes = mContent.Mistakes();
        if (reason is null)
        {
            Assert.Empty(mistakes);
        }
        else
        {
            Assert.Contains(reason, Assert.Single(mistakes), StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Writes the scene and its row together. Mission and TotalStar get the same number, and a type
    /// other than 0 clears MoonLevel and sets a time limit. The change runs last so that it can
    /// overrule all of these, and the template name affects the scene's file but not the row.
    /// </summary>
    private void WithScene(
        string scene, Action<JsonData>? change = null, string template = SceneInfo.MainSceneName, int type = 0, int mission = 1)
    {
        var row = JsonData.Parse(GameTableRuleTests.GoodRow);
        (row["TotalStar"], row["Mission"], row["Type"]) = ($"{mission}", $"{mission}", type);
        if (type != 0)
        {
            (row["MoonLevel"], row["LimitedTime"]) = ("", 60);
        }

        change?.Invoke(row);
        mContent.With($"scenes/a/{template}.xml", $"<Shed>{scene}</Shed>")
            .With("tables/Scene/a.json", $$"""{ "Scene": { "0": {{row.ToJson()}} } }""");
    }

    /// <summary>
    /// Builds the content and runs the stage once, so the scene has started before the test uses
    /// it. Single throws unless there is exactly one template, and the caller must dispose the
    /// stage.
    /// </summary>
    private Stage Show(string things, out Scene scene)
    {
        WithScene(Rules + things);
        var content = mContent.Build().Content;
        var stage = new Stage(content);
        scene = stage.Instantiate(content.Templates.Single()).Require<Scene>();
        stage.Run();
        return stage;
    }
}
