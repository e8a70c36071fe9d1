/*
 * Checks how actor treaters settle a scene's keys: by mission count, among namesakes, by hour, and
 * out of plain actors. `Treat` builds a scene from markup, initialises it and runs its treater;
 * the tests then hold `KeyActorList` against the `IsKey` flags in `ActorList`. Tests that loop
 * over seeds call `Rng.Seed` before each `Treat` and destroy the scene afterwards, because each
 * scene is put under the one shared `SceneRoot`.
 */
namespace Quorvane.Tests.Scenes;

public sealed class RandomKeyTreaterTests : IDisposable
{
    /// <summary>
    /// Two tests end by asking that each candidate was drawn at least once, so a much lower count
    /// could fail them with the treater unchanged.
    /// </summary>
    private const int Seeds = 40;

    private readonly TestGame mGame = TestGame.LoggedIn();

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void CuttingDownKeepsTheMissionsKeysInTheirOrderAndTheRestAsThings()
    {
        var drawn = new HashSet<string>();
        for (var seed = 0; seed < Seeds; seed++)
        {
            Rng.Seed(seed);
            var scene = Treat("<SceneRandActorTreater RandStyle='None' />", mission: 2, Keys("a b c d"));
            var keys = scene.KeyActorList.ConvertAll(key => key.Name);
            Assert.Equal(2, keys.Count);
            // The markup lists the names alphabetically, so sorted order is also document order: a
            // draw of d and b must be listed as b, d.
            Assert.Equal(keys.Order(StringComparer.Ordinal), keys);
            Assert.Equal(keys, scene.ActorList.Where(actor => actor.IsKey).Select(actor => actor.Name));
            // Actors that lose the draw stay in the scene without the flag: two keys and two
            // things still make four.
            Assert.Equal(4, scene.ActorList.Count);
            drawn.UnionWith(keys);
            scene.Node.Destroy();
        }

        Assert.Equal(["a", "b", "c", "d"], drawn.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void OfNamesakesOneIsKeptAndAnyOfThemMayBe()
    {
        var kept = new HashSet<string>();
        for (var seed = 0; seed < Seeds; seed++)
        {
            Rng.Seed(seed);
            var scene = Treat("<SceneRandActorTreater RemoveSameActor='true' RandStyle='None' />", mission: 5,
                Key("cup", "first") + Key("pot", "pot") + Key("cup", "second") + Key("cup", "third"));
            var keys = scene.KeyActorList;
            // The mission of 5 is more than the four keys given, so the cut to one cup and one pot
            // comes from the namesake rule alone.
            Assert.Equal(["cup", "pot"], keys.Select(key => key.Name).Order(StringComparer.Ordinal));
            Assert.Equal(2, scene.ActorList.Count(actor => actor.IsKey));
            // The cups share the name "cup", so only the node's name tells which of them was kept.
            kept.Add(keys.Single(key => key.Name == "cup").Node.Name);
            scene.Node.Destroy();
        }

        Assert.Equal(["first", "second", "third"], kept.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// There are two keys to each hour. At night a mission of 2 takes b and d, and a mission of 5
    /// still gets only those two; by day a mission of 1 leaves either a or c.
    /// </summary>
    [Theory]
    [InlineData("Night", 2, "b d", 2)]
    [InlineData("Night", 5, "b d", 2)]
    [InlineData("Day", 1, "a c", 1)]
    public void OneSideKeepsTheKeysOfTheHourAndNothingElseCountsAsAKey(string hour, int mission, string side, int left)
    {
        var keys = Key("a", "a", "Day") + Key("b", "b", "Night") + Key("c", "c", "Day") + Key("d", "d", "Night");
        var scene = Treat("<SceneRandActorTreater RandStyle='OneSide' />", mission, keys, $"<SceneDayNightLogic InitDayNightState='{hour}' />");

        Assert.Equal(left, scene.KeyActorList.Count);
        Assert.All(scene.KeyActorList, key => Assert.Contains(key.Name, side.Split(' ')));
        // A key dropped from the list must lose its `IsKey` flag as well, or the two sequences
        // would differ.
        Assert.Equal(scene.KeyActorList, scene.ActorList.Where(actor => actor.IsKey));
    }

    /// <summary>
    /// Five things are on offer. A mission of 3 makes three keys and 0 makes none; 6 is more than
    /// there are and also makes none, not five.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    [InlineData(6, 0)]
    public void RandomActorsAreMadeKeysUnderTheirNodesNames(int mission, int keys)
    {
        for (var seed = 0; seed < 5; seed++)
        {
            Rng.Seed(seed);
            var scene = Treat("<SceneRandomActorTreater />", mission, Things("p q r s t"));
            // Counting distinct actors keeps one thing drawn twice from filling two places of the
            // mission.
            Assert.Equal(keys, scene.KeyActorList.Distinct().Count());
            Assert.All(scene.KeyActorList, key => Assert.True(key is { IsKey: true } && key.Name == key.Node.Name));
            Assert.Equal(keys, scene.ActorList.Count(actor => actor.IsKey));
            scene.Node.Destroy();
        }
    }

    private static string Keys(string names) => string.Concat(names.Split(' ').Select(name => Key(name, name)));

    private static string Things(string names) => string.Concat(names.Split(' ').Select(name => Actor(name, "")));

    /// <summary>
    /// The key's name and its node's name are given apart so that namesakes can be told from one
    /// another. The hour is written out as an attribute name, so it has to be `Day` or `Night`.
    /// </summary>
    private static string Key(string name, string node, string? hour = null) =>
        Actor(node, $"IsKey='true' Name='{name}'", hour is null ? "" : $"<ActorVisibleDayNight {hour}='true' />");

    private static string Actor(string node, string flags, string more = "") => $"""
        <Node name="{node}"><Actor ClickArea="@." {flags} /><ClickArea /><FoundClick />{more}</Node>
        """;

    private Scene Treat(string treater, int mission, string actors, string logic = "")
    {
        var scene = Template.Parse($"""
            <Node anchor="fill">
              <Scene Background="@." KeyEffectCacheNode="@." ActorsNode="@." SelectedActorsNode="@." FarNode="@." ActorTreater="@."
                     LogicBackgroundNodes="@Day @Night" LogicBackgroundColors="#FFFFFF #000000" />
              {logic}
              {treater}
              <Node name="Day" /><Node name="Night" />
              {actors}
            </Node>
            """).Instantiate(SceneManager.GetSingleton().SceneRoot).Require<Scene>();
        // The treater is handed nothing but the scene, so the mission has to reach the scene
        // through `SceneInfo` before `TreatActor` runs.
        scene.SceneInitial(new SceneInfo(SceneRows.Row($"Mission: '{mission}', TotalStar: '9'")), new SceneData("test"));
        scene.ActorTreater!.TreatActor(scene);
        return scene;
    }
}
