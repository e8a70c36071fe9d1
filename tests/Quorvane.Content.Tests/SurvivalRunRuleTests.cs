/*
 * Checks the rules for survival scenes and their settings. The first test writes a main scene, one
 * round and the relation between them, then breaks one link per case; the second uses a separate
 * content folder that holds nothing but a settings table. In both, a null reason means no mistake
 * and any other reason means exactly one.
 */
using Quorvane.Game;

namespace Quorvane.Content.Tests;

public sealed class SurvivalRunRuleTests : IDisposable
{
    /// <summary>
    /// The logic and manager of a valid round; cases that test something else use it unchanged.
    /// </summary>
    private const string Round = "<SceneSurvivalTimeLogic /><SpriteListSceneUIManager />";

    private readonly TestContent mContent = new();

    public SurvivalRunRuleTests()
    {
        // Defines the Shed piece that both scene templates below are built from.
        mContent.ForScenes().With("places/shed.xml", "<Piece name='Shed'><Place size='1080 1450'><Slot slot='keys' /></Place></Piece>");
    }

    public void Dispose() => mContent.Dispose();

    /// <summary>
    /// A missing relation and one with an empty SubSceneId both count as having no rounds. Either
    /// of the two survival logics is accepted, with or without day and night. Only the last case
    /// passes a limited time, 0; the others take the default of 60.
    /// </summary>
    [Theory]
    [InlineData("\"1\": { \"MainSceneId\": 1, \"SubSceneId\": \"2\" }", 15, Round, null)]
    [InlineData("\"1\": { \"MainSceneId\": 1, \"SubSceneId\": \"2\" }", 15, "<SceneSurvivalTimeDayNightLogic /><SpriteListSceneUIManager />", null)]
    [InlineData("", 15, Round, "needs a relation with at least one round")]
    [InlineData("\"1\": { \"MainSceneId\": 1, \"SubSceneId\": \"\" }", 15, Round, "needs a relation with at least one round")]
    [InlineData("\"1\": { \"MainSceneId\": 1, \"SubSceneId\": \"2\" }", 1, Round, "must be a sub-scene, of type 15")]
    [InlineData("\"1\": { \"MainSceneId\": 1, \"SubSceneId\": \"2\" }", 15, "<SceneTimeLogic /><SpriteListSceneUIManager />",
        "needs a template with SceneSurvivalTimeLogic")]
    [InlineData("\"1\": { \"MainSceneId\": 1, \"SubSceneId\": \"2\" }", 15, Round, "needs a \"LimitedTime\" above 0", 0)]
    public void ASurvivalSceneHasRoundsThatAreSubScenesWithTheSurvivalLogic(
        string relation, int roundType, string logic, string? reason, int limitedTime = 60)
    {
        // Scene 1 is the main scene of type 4, which the relation refers to by its id. Row's stars
        // and mission are then set to 0 for it.
        var main = Row(1, "survivalmode", 4);
        (main["TotalStar"], main["Mission"], main["LimitedTime"]) = ("0", "0", limitedTime);
        // The bundle name "round" ties this row to the template in scenes/round, whose logic the
        // case chooses.
        var round = Row(2, "round", roundType);
        mContent.With("scenes/round/MainScene.xml", $"<Shed>{logic}</Shed>")
            .With("tables/Scene/a.json", $$"""
                { "Scene": { "0": {{Row(0, "first", 1).ToJson()}}, "1": {{main.ToJson()}}, "2": {{round.ToJson()}} },
                  "Relation": { {{relation}} } }
                """);
        // Scene 0 gets a sound template of its own, so that it adds no survival mistake to the
        // count.
        mContent.With("scenes/first/MainScene.xml", $"<Shed>{Round}</Shed>");

        // The fixture's rows bother other rules, which are not under test here.
        var mistakes = mContent.Mistakes().Where(mistake => mistake.Contains("The survival ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(reason is null ? 0 : 1, mistakes.Length);
        Assert.All(mistakes, mistake => Assert.Contains(reason!, mistake, StringComparison.Ordinal));
    }

    /// <summary>
    /// The value 2 passes at the upper bound, while 0 and 100 fall outside on either side with the
    /// same message. Extra seconds must be at least 1, but the number of extensions may be 0, so
    /// only -1 fails there.
    /// </summary>
    [Theory]
    [InlineData("SurvivalAwardGoldBase", "2", null)]
    [InlineData("SurvivalAwardGoldBase", "0", "\"SurvivalAwardGoldBase\" must be from 1 to 2.")]
    [InlineData("SurvivalAwardGoldBase", "100", "\"SurvivalAwardGoldBase\" must be from 1 to 2.")]
    [InlineData("SurvivalAddTimePerRound", "0", "\"SurvivalAddTimePerRound\" must be at least 1.")]
    [InlineData("SurvivalExtendTimes", "-1", "\"SurvivalExtendTimes\" must be at least 0.")]
    public void TheSurvivalSettingsAreARoundToPayFromAndABonusOfSeconds(string name, string value, string? reason)
    {
        // The shared folder is set up for scenes, so this test uses its own, with only the
        // assembly of SurvivalSettingRule.
        using var content = new TestContent();
        content.Options = content.Options with { Assemblies = [typeof(SurvivalSettingRule).Assembly] };
        // All settings start at "1" and one is overwritten, so a mistake can only concern the
        // named setting or what depends on it.
        var sheet = GameSetting.Keys.ToDictionary(key => key.Name, _ => "1");
        sheet[name] = value;
        content.With("tables/Table/a.json", $$"""{ "Setting": {{JsonMapper.ToJson(sheet)}} }""");

        var mistakes = content.Mistakes();
        Assert.Equal(reason is null ? 0 : 1, mistakes.Length);
        Assert.All(mistakes, mistake => Assert.EndsWith(reason!, mistake, StringComparison.Ordinal));
    }

    /// <summary>
    /// Makes a scene row from the shared good one, parsed anew on each call so that rows can be
    /// changed independently.
    /// </summary>
    private static JsonData Row(int id, string bundle, int type)
    {
        var row = JsonData.Parse(GameTableRuleTests.GoodRow);
        (row["SceneId"], row["ResName"], row["Type"], row["TotalStar"], row["Mission"], row["MoonLevel"]) = (id, bundle, type, "1", "1", "");
        return row;
    }
}
