/*
 * Feeds small table folders to the content checker and compares its complaints with one expected
 * phrase, where an empty phrase means that nothing may be reported. One test varies the rows of a
 * weekly rank award, the other the credit, picture and show type of a player-made scene. xUnit
 * builds the class anew for each case, so the content folder is fresh each time and is disposed
 * afterwards.
 */
namespace Quorvane.Content.Tests;

public sealed class RankAwardRuleTests : IDisposable
{
    private readonly TestContent mContent = new();

    /// <summary>
    /// Options is replaced by a copy that names only the assembly of RankAwardRule, which is where
    /// the checker gets its rules from here.
    /// </summary>
    public RankAwardRuleTests() => mContent.Options = mContent.Options with { Assemblies = [typeof(RankAwardRule).Assembly] };

    public void Dispose() => mContent.Dispose();

    /// <summary>
    /// Places 1 and 2-10 do not meet, so the first case passes. In the last case place 5 also lies
    /// within 3-10, so the second row is refused. The unquoted 3 gets the same message as the
    /// malformed "1-2-3", and the backward 9-4 the same as 0.
    /// </summary>
    [Theory]
    [InlineData("""[{ "Ranking": "1", "PackageId": "p" }, { "Ranking": "2-10", "PackageId": "p" }]""", "")]
    [InlineData("""{ "Ranking": "1", "PackageId": "p" }""", "must be a list of rows")]
    [InlineData("""[{ "Ranking": "1-2-3", "PackageId": "p" }]""", "needs a \"Ranking\"")]
    [InlineData("""[{ "Ranking": "0", "PackageId": "p" }]""", "from 1 up")]
    [InlineData("""[{ "Ranking": "9-4", "PackageId": "p" }]""", "from 1 up")]
    [InlineData("""[{ "Ranking": 3, "PackageId": "p" }]""", "needs a \"Ranking\"")]
    [InlineData("""[{ "Ranking": "1", "PackageId": "q" }]""", "no package q")]
    [InlineData("""[{ "Ranking": "5", "PackageId": "p" }, { "Ranking": "3-10", "PackageId": "p" }]""", "paid by an earlier row")]
    public void AWeekAwardPaysEachPlaceFromOneRowOfAPackageThatExists(string award, string reason)
    {
        mContent.With("tables/Item/packages.json", """{ "Package": { "p": [{ "Itemid": 1, "Count": 2 }] } }""")
            .With("tables/Table/ranks.json", $$"""{ "RankAward": { "1": {{award}} } }""");
        // Package "p" is the only one in the table, and complaints about files outside
        // tables/Table are left out of the count.
        var mistakes = mContent.Mistakes().Where(mistake => mistake.StartsWith("tables/Table", StringComparison.Ordinal)).ToList();
        if (reason == "")
        {
            Assert.Empty(mistakes);
        }
        else
        {
            // Assert.Single fails on none as well as on two, so a fault must be reported exactly
            // once.
            Assert.Contains(reason, Assert.Single(mistakes), StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData(7, "playermaker/dot", 3, "")]
    [InlineData(8, "playermaker/dot", 3, "no text 8 for the maker")]
    [InlineData(7, "cards/dot", 3, "has no picture \"cards/dot\"")]
    [InlineData(7, "playermaker/dot", 0, "\"UIShowType\": 3")]
    public void APlayersLevelIsCreditedAndHasItsPicture(int author, string icon, int showType, string reason)
    {
        // Parsing the shared row again gives a new object, so these changes do not reach other
        // tests.
        var row = JsonData.Parse(GameTableRuleTests.GoodRow);
        (row["SceneId"], row["Type"], row["AuthorName"], row["Icon"], row["UIShowType"]) = (220, 27, author, icon, showType);
        // Only text 7 and the pictures under playermaker/ exist, so author 8 and "cards/dot" each
        // fail on one point alone.
        mContent.With("tables/Scene/a.json", $$"""{ "Scene": { "0": {{GameTableRuleTests.GoodRow}} }, "ScenePlayerMaker": { "220": {{row.ToJson()}} } }""")
            .With("windows/playermaker/bundle.xml", """<Bundle><Picture name="playermaker/*" /></Bundle>""")
            .With("pictures/playermaker/dot.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><circle r="3" /></svg>""")
            .With("texts/English/a.txt", "7 Made by Dozy");
        var mistakes = mContent.Mistakes().Where(mistake => mistake.Contains("maker") || mistake.Contains("picture")).ToList();
        if (reason == "")
        {
            Assert.Empty(mistakes);
        }
        else
        {
            Assert.Contains(reason, Assert.Single(mistakes), StringComparison.Ordinal);
        }
    }
}
