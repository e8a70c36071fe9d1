/*
 * Checks the rule for the weekly activity cards and the scenes they open. A sound Layout and a
 * sound Opened table are the base; a case overrides columns of the one or rows of the other, and
 * Check puts both beside a scene table with the scenes 0 and 31. The sound pair must give no
 * mistake, and each altered pair exactly one.
 */
namespace Quorvane.Content.Tests;

public sealed class ActivityRuleTests : IDisposable
{
    private const string Layout = """{ "1": { "Week": "1234567", "Scenes": "0,31", "SceneCompleted": 0 } }""";
    private const string Opened = """{ "0": { "Level": 2 }, "31": { "Level": -1, "Week": "1,7" } }""";

    private readonly TestContent mContent = new();

    public ActivityRuleTests() => mContent.Options = mContent.Options with { Assemblies = [typeof(ActivityRule).Assembly] };

    public void Dispose() => mContent.Dispose();

    [Fact]
    public void AFullWeekOfCardsWithTheirOpeningsIsSound() => Assert.Empty(Check(Layout, Opened));

    /// <summary>
    /// The first argument replaces single columns of layout row 1, the second whole rows of Opened,
    /// so a row given there must repeat the columns that should stay sound. Scene 31 with Level 3
    /// therefore keeps its Week of "1,7".
    /// </summary>
    [Theory]
    [InlineData("""{ "Week": "12345" }""", "", "the days \"67\"")]
    [InlineData("""{ "Week": "1234567,8" }""", "", "\"Week\" holds the days 1 (Monday) to 7 (Sunday).")]
    [InlineData("""{ "Scenes": "0, 31,tower" }""", "", "\"tower\" is no scene id.")]
    [InlineData("""{ "Scenes": "0,31,5" }""", "", "There is no scene 5.")]
    [InlineData("", """{ "0": null }""", "The scene 0 has no row in \"Opened\".")]
    [InlineData("", """{ "31": { "Level": 3, "Week": "1,7" } }""", "its \"Level\" must be -1.")]
    [InlineData("", """{ "31": { "Level": -1, "Week": "" } }""", "names its first and its last day")]
    [InlineData("", """{ "31": { "Level": -1, "Week": "1,8" } }""", "names its first and its last day")]
    public void AnActivityThatThePageCannotShowIsReported(string layoutColumns, string openedRows, string reason)
    {
        var layout = JsonData.Parse(Layout);
        foreach (var (column, value) in Members(layoutColumns))
        {
            layout["1"][column] = value;
        }

        var opened = JsonData.Parse(Opened);
        foreach (var (id, row) in Members(openedRows))
        {
            // A null stands for a row to take out: { "0": null } leaves scene 0 on the card but
            // without its opening.
            if (row.IsNull)
            {
                opened.Remove(id);
            }
            else
            {
                opened[id] = row;
            }
        }

        // Single also proves that nothing else is reported. In "0, 31,tower" only tower is named,
        // so the blank before 31 is accepted.
        var mistake = Assert.Single(Check(layout.ToJson(), opened.ToJson()));
        Assert.Contains(reason, mistake);
    }

    private static IEnumerable<(string Name, JsonData Value)> Members(string json) =>
        json.Length == 0 ? [] : JsonData.Parse(json).Members.Select(member => (member.Key, member.Value));

    private string[] Check(string layout, string opened)
    {
        // Scene 31 is the shared good row with another id, name and type, so a change to GoodRow
        // reaches both scenes here.
        var tower = JsonData.Parse(GameTableRuleTests.GoodRow);
        (tower["SceneId"], tower["ResName"], tower["Type"], tower["UIShowType"]) = (31, "tower", 22, 0);
        mContent.With("tables/Scene/a.json", $$"""{ "Scene": { "0": {{GameTableRuleTests.GoodRow}}, "31": {{tower.ToJson()}} } }""")
            .With("tables/Scene/b.json", $$"""{ "ActivityLayout": {{layout}}, "Opened": {{opened}} }""");
        return mContent.Mistakes();
    }
}
