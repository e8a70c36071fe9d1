/*
 * Runs the level rule directly on built content with a list of problems of its own, so only this
 * rule's findings are counted.
 */
namespace Quorvane.Content.Tests;

public sealed class LevelSheetRuleTests
{
    /// <summary>
    /// Keys must run on without a gap: after "1" comes "2", not "3". Exp may fall from 9 to 5, but
    /// the text "9" is no integer. Points must rise, so a second 9 is refused, and "Master" with 2
    /// rows is short of 5.
    /// </summary>
    [Theory]
    [InlineData("""{ "PlayerLevel": { "1": { "Exp": 9 }, "3": { "Exp": 9 } } }""", "this row must be \"2\".")]
    [InlineData("""{ "PlayerLevel": { "1": { "Exp": 9 }, "2": { "Exp": 5 }, "3": { "Exp": "9" } } }""", "integer above 0.")]
    [InlineData("""{ "Master": { "1": { "Point": 9 }, "2": { "Point": 9 }, "3": { "Point": 20 }, "4": { "Point": 30 }, "5": { "Point": 40 } } }""",
        "integer above 9.")]
    [InlineData("""{ "Master": { "1": { "Point": 9 }, "2": { "Point": 20 } } }""", "needs 5 levels.")]
    public void ALevelThatTheGameCouldNotReadIsReported(string table, string reason)
    {
        using var content = new TestContent().With("tables/Table/levels.json", table);
        var problems = new Problems();

        new LevelSheetRule().Check(content.Build().Content, problems);

        // Single fails on no problem as well as on several, so one fault must give exactly one
        // line.
        Assert.EndsWith(reason, Assert.Single(problems.Lines));
    }
}
