/*
 * Checks how many rounds an adventure needs and of which type they must be. Each case builds a
 * scene table with the scenes 0 and 5, adds rounds from id 6 on, and ties them to scene 5 through
 * a Relation row. It then expects either no mistake or a single one with the given reason.
 */
namespace Quorvane.Content.Tests;

public sealed class AdventureTableRuleTests : IDisposable
{
    private readonly TestContent mContent = new();

    public AdventureTableRuleTests() => mContent.Options = mContent.Options with { Assemblies = [typeof(SettingRule).Assembly] };

    public void Dispose() => mContent.Dispose();

    [Theory]
    [InlineData("6,7,8", "15 15 15", null)]
    [InlineData("6,7,8,9", "15 15 15 15", null)]
    [InlineData("6,7", "15 15", "at least 3 rounds")]
    [InlineData("", "15", "at least 3 rounds")]
    [InlineData("6,7,8", "15 0 15", "round 7 must be of type 15")]
    public void AnAdventureNeedsThreeRoundsOfARun(string rounds, string roundTypes, string? reason)
    {
        // The types go to the ids 6, 7, 8 in turn, so "15 0 15" makes scene 7 the odd one, which
        // the message names. Empty rounds leave out the Relation table altogether.
        var types = roundTypes.Split(' ').Select(int.Parse).ToList();
        var rows = new List<string> { Row(0, 0), Row(5, 5) };
        rows.AddRange(types.Select((type, index) => Row(6 + index, type)));
        var relation = rounds.Length > 0 ? $$""", "Relation": { "5": { "MainSceneId": 5, "SubSceneId": "{{rounds}}" } }""" : "";
        mContent.With("tables/Scene/a.json", $$"""{ "Scene": { {{string.Join(", ", rows)}} }{{relation}} }""");

        var mistakes = mContent.Mistakes();
        if (reason is null)
        {
            Assert.Empty(mistakes);
        }
        else
        {
            Assert.Contains(reason, Assert.Single(mistakes));
        }
    }

    /// <summary>
    /// Only scene 0 is enabled, and a scene of any type but 0 has its MoonLevel emptied.
    /// </summary>
    private static string Row(int id, int type)
    {
        var row = JsonData.Parse(GameTableRuleTests.GoodRow);
        (row["SceneId"], row["Level"], row["Type"], row["Enable"]) = (id, id, type, id == 0 ? 1 : 0);
        if (type != 0)
        {
            row["MoonLevel"] = "";
        }

        return $"\"{id}\": {row.ToJson()}";
    }
}
