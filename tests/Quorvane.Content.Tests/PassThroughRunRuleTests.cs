/*
 * Checks that a relay scene has legs, and that these are sub-scenes with the logic a relay needs.
 * The theory writes three scene rows: an ordinary scene 0, the relay 39 and the leg 2. It links
 * the last two through the "Relation" sheet, then looks only at the mistakes that speak of the
 * relay. Row makes the scene rows from a sample shared with another test class.
 */
namespace Quorvane.Content.Tests;

public sealed class PassThroughRunRuleTests : IDisposable
{
    /// <summary>
    /// The failing logic case swaps the first component alone, so the missing relay logic is its
    /// only difference.
    /// </summary>
    private const string Leg = "<ScenePassThroughTimeLogic /><SpriteListSceneUIManager />";

    private readonly TestContent mContent = new();

    public void Dispose() => mContent.Dispose();

    /// <summary>
    /// Null leaves out the relation's row, while an empty text keeps the row without legs; both get
    /// the same answer. The type and the logic of leg 2 are then spoiled one at a time.
    /// </summary>
    [Theory]
    [InlineData("2", 15, Leg, null)]
    [InlineData(null, 15, Leg, "needs a relation with at least one leg")]
    [InlineData("", 15, Leg, "needs a relation with at least one leg")]
    [InlineData("2", 1, Leg, "leg 2 must be a sub-scene, of type 15")]
    [InlineData("2", 15, "<SceneSurvivalTimeLogic /><SpriteListSceneUIManager />", "leg 2 needs a template with ScenePassThroughTimeLogic")]
    public void ARelayHasLegsThatAreSubScenesWithTheRelaysLogic(string? legs, int legType, string logic, string? reason)
    {
        mContent.ForScenes().With("places/shed.xml", "<Piece name='Shed'><Place size='1080 1450'><Slot slot='keys' /></Place></Piece>");
        // The row's key and its MainSceneId are both 39, the id of the relay's scene below.
        var relation = legs is null ? "" : $$"""{ "39": { "MainSceneId": 39, "SubSceneId": "{{legs}}" } }""";
        // The leg's folder must match the bundle name given to row 2, since that is how the row
        // leads to the template with the logic.
        mContent.With("scenes/leg/MainScene.xml", $"<Shed>{logic}</Shed>")
            .With("scenes/first/MainScene.xml", "<Shed><SceneTimeLogic /><SpriteListSceneUIManager /></Shed>")
            .With("tables/Scene/a.json", $$"""
                { "Scene": { "0": {{Row(0, "first", 1)}}, "39": {{Row(39, "passthroughmode", 6)}}, "2": {{Row(2, "leg", legType)}} },
                  "Relation": {{(relation.Length > 0 ? relation : "{ }")}} }
                """);

        // The fixture's rows bother other rules, which are not under test here.
        var mistakes = mContent.Mistakes().Where(mistake => mistake.Contains("The relay", StringComparison.Ordinal)).ToArray();
        // The filter above has already removed other complaints, so this count covers the relay's
        // alone.
        Assert.Equal(reason is null ? 0 : 1, mistakes.Length);
        Assert.All(mistakes, mistake => Assert.Contains(reason!, mistake, StringComparison.Ordinal));
    }

    /// <summary>
    /// Returns JSON text to be placed in the table. The caller must use the same number as the
    /// row's key, since only SceneId is set here.
    /// </summary>
    private static string Row(int id, string bundle, int type)
    {
        var row = JsonData.Parse(GameTableRuleTests.GoodRow);
        (row["SceneId"], row["ResName"], row["Type"], row["TotalStar"], row["Mission"], row["MoonLevel"]) = (id, bundle, type, "0", "1", "");
        return row.ToJson();
    }
}
