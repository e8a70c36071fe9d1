/*
 * Builds a tower from table rows, a floor list and a lobby window, and checks what the build says
 * about them. One test varies the lobby's row count and the award of a floor, the other the scene
 * that serves as a floor. Both narrow the mistakes of the build to those they are about, and hand
 * them to Expect.
 */
using Quorvane.SceneWindows;

namespace Quorvane.Content.Tests;

public sealed class TowerRuleTests : IDisposable
{
    private readonly TestContent mContent = new();

    public TowerRuleTests() =>
        mContent.Options = mContent.Options with { Assemblies = [typeof(TowerRule).Assembly, typeof(TowerSceneWindow).Assembly] };

    public void Dispose() => mContent.Dispose();

    /// <summary>
    /// The relation below gives the tower two floors, so a list of 2 rows and an award for floor 2
    /// pass, while 3 rows or floor 3 do not. Package 7 is in the item table and 8 is not; an index
    /// that is no number makes the award file unreadable.
    /// </summary>
    [Theory]
    [InlineData(2, """{ "Index": 2, "PackageId": 7 }""", null)]
    [InlineData(3, """{ "Index": 2, "PackageId": 7 }""", "The floor list has 3 rows, and the tower 5 has 2 floors.")]
    [InlineData(2, """{ "Index": 2, "PackageId": 8 }""", "There is no package 8 for floor 2.")]
    [InlineData(2, """{ "Index": 3, "PackageId": 7 }""", "No tower has a floor 3.")]
    [InlineData(2, """{ "Index": "two", "PackageId": 7 }""", "The floor awards cannot be read")]
    public void TheLobbyCountsTheFloorsAndPaysOnlyPackagesThatExist(int rows, string award, string? reason)
    {
        var tower = JsonData.Parse(GameTableRuleTests.GoodRow);
        (tower["SceneId"], tower["Type"], tower["MoonLevel"], tower["TotalStar"], tower["Mission"]) = (5, 22, "", "0", "0");
        // The tower names itself twice as a sub-scene, "5,5", which makes two floors without
        // further scene rows.
        mContent.With("tables/Scene/a.json", $$"""
                { "Scene": { "5": {{tower.ToJson()}} }, "Relation": { "5": { "MainSceneId": 5, "SubSceneId": "5,5" } } }
                """)
            .With("tables/Item/a.json", """{ "Package": { "7": [] } }""")
            .With("windows/towerscene/Floors.json", $$"""{ "TowerFloors": [{{award}}] }""")
            .With("windows/towerscene/Lobby.xml", $"""
                <Node>
                  <TowerSceneWindow BackgroundTA='@.' Background='@.' DescriptionText='@.' ProducePage='@.' TowerPage='@.'
                      NetFailedPage='@.' TowerList='@.' TowerListContent='@.' initOnStart='@.' towerFloorTemplate='Floors' />
                  <TweenAlpha /><DynamicEventGameObject /><Text /><LanguageTextBox />
                  <RecyclingVerticalScrollRect Content='@.' /><InitOnStart totalCount='{rows}' />
                </Node>
                """);

        // Mistakes placed in other files are left out: the tower is its own floor here, with type
        // 22 instead of a sub-scene's 15.
        var mistakes = mContent.Mistakes().Where(line => line.StartsWith("windows/towerscene/Lobby.xml(", StringComparison.Ordinal)).ToList();
        Expect(reason, mistakes);
    }

    [Theory]
    [InlineData(15, false, null)]
    [InlineData(0, false, "The tower's floor 6 must be a sub-scene (type 15).")]
    [InlineData(15, true, "The tower's floor 6 is named by another relation too.")]
    public void AFloorIsASubSceneOfItsTowerAlone(int floorType, bool inAnotherRelation, string? reason)
    {
        var tower = JsonData.Parse(GameTableRuleTests.GoodRow);
        (tower["SceneId"], tower["Type"], tower["MoonLevel"], tower["TotalStar"], tower["Mission"]) = (5, 22, "", "0", "0");
        var floor = JsonData.Parse(GameTableRuleTests.GoodRow);
        (floor["SceneId"], floor["Type"], floor["Level"]) = (6, floorType, 6);
        // The second relation claims floor 6 for scene 7 as well, so its type may be right and the
        // floor is still refused.
        var other = inAnotherRelation ? """, "7": { "MainSceneId": 7, "SubSceneId": "6" }""" : "";
        mContent.With("tables/Scene/a.json", $$"""
                { "Scene": { "5": {{tower.ToJson()}}, "6": {{floor.ToJson()}} },
                  "Relation": { "5": { "MainSceneId": 5, "SubSceneId": "6" }{{other}} } }
                """);

        // Scene 7 has no row of its own, so the filter keeps whatever else the build reports out
        // of the count.
        Expect(reason, [.. mContent.Mistakes().Where(line => line.Contains("The tower's floor", StringComparison.Ordinal))]);
    }

    /// <summary>
    /// With no reason the list must be empty; otherwise it must hold exactly one mistake, so a
    /// second one fails the test even if the first is as expected.
    /// </summary>
    private static void Expect(string? reason, List<string> mistakes)
    {
        if (reason is null)
        {
            Assert.Empty(mistakes);
        }
        else
        {
            Assert.Contains(reason, Assert.Single(mistakes));
        }
    }
}
