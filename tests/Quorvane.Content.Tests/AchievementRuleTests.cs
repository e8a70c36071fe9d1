/*
 * Checks that a flaw in the achievement, icon or barrage tables is reported with a helpful reason
 * and at the right file. Each case starts from the small content set in Sound, and Use swaps one
 * piece of text in one file before the whole set goes into mContent. Mistakes then returns the
 * messages on which the assertions work. Use has to come first in a test, because it also chooses
 * the assemblies that are examined.
 */
namespace Quorvane.Content.Tests;

public sealed class AchievementRuleTests : IDisposable
{
    /// <summary>
    /// The entries lean on one another: the icon row names package p, the package holds item 10001,
    /// the pictures named dot come from the achievement bundle, and text 7 is the line "7 Boo".
    /// Changing one entry can therefore bring up mistakes in another file. Every text is a single
    /// line, and the tests expect "(1)" after the file name, so keep it that way when adding rows.
    /// </summary>
    private static readonly Dictionary<string, string> Sound = new()
    {
        ["tables/Item/items.json"] = """
            { "Item": { "a": { "ItemId": 10001, "ItemTextId": 7, "ResName": "dot", "GroupName": "achievement", "Type": 11, "SubType": 1, "Value": 0, "ValueType": 0, "Pile": 0, "Unique": 1, "UniqueData": 3, "Data": "", "DescriptionTextId": 0, "Platform": 3, "RequireLevel": 0 } } }
            """,
        ["tables/Item/packages.json"] = """{ "Package": { "p": [{ "Itemid": 10001, "Count": 2 }] } }""",
        ["tables/Table/a.json"] = """
            { "Achievement": { "1": { "TemplateId": 1, "Trigger": "OnWatchAd", "CheckName": "OnWatchAd", "CheckCount": 1, "AwardPoint": 5, "Icon": "dot", "TitleId": 7, "DescId": 7 }, "2": { "TemplateId": 2, "Trigger": "OnMoonLevelUp", "CheckName": "OnMoonLevelUp", "CheckCount": 3, "AwardPoint": 5, "Icon": "dot", "TitleId": 7, "DescId": 7 } }, "Icon": { "1": { "PackageId": "p", "IconId": 1, "ResName": "dot", "AchievementPoint": 10 } }, "Barrage": { "0": { "TemplateId": 0, "MinSpeed": 100, "MaxSpeed": 200, "TextId": 7, "Color": "", "Trigger": "OnWatchAd", "CheckName": "OnWatchAd", "CheckCount": -1 }, "1": { "TemplateId": 1, "MinSpeed": 100, "MaxSpeed": 100, "TextId": 7, "Color": "", "Trigger": "OnMoonLevelUp", "CheckName": "OnMoonLevelUp", "CheckCount": 3 } } }
            """,
        ["windows/achievement/bundle.xml"] = """<Bundle><Picture name="dot" /></Bundle>""",
        ["pictures/dot.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><circle r="3" /></svg>""",
        ["texts/English/a.txt"] = "7 Boo",
    };

    /// <summary>
    /// xUnit creates the class anew for each case, so no edit carries over to the next one; the
    /// shared Sound is only read.
    /// </summary>
    private readonly TestContent mContent = new();

    public void Dispose() => mContent.Dispose();

    /// <summary>
    /// The text to replace often runs on into the next column to pick out one row. "CheckCount": 3
    /// followed by "AwardPoint" is achievement 2, while the same count followed by a closing brace
    /// is barrage 1. Where the text fits several rows, as "Icon": "dot" does, all of them change.
    /// </summary>
    [Theory]
    [InlineData("\"2\": { \"TemplateId\": 2", "\"3\": { \"TemplateId\": 3", "this row must be \"2\".")]
    [InlineData("\"1\": { \"TemplateId\": 1, \"Trigger\": \"OnWatchAd\"", "\"1\": { \"TemplateId\": 5, \"Trigger\": \"OnWatchAd\"", "\"TemplateId\" must be 1.")]
    [InlineData("\"Icon\": { \"1\":", "\"Icon\": { \"2\":", "this row must be \"1\".")]
    [InlineData("\"0\": { \"TemplateId\": 0", "\"9\": { \"TemplateId\": 0", "this row must be \"0\".")]
    [InlineData("\"DescId\": 7 }, \"2\"", "\"DescId\": 8 }, \"2\"", "no text 8.")]
    [InlineData("\"Icon\": \"dot\"", "\"Icon\": \"dash\"", "\"ui_achievement\" has no picture \"dash\".")]
    [InlineData("\"CheckCount\": 3, \"AwardPoint\"", "\"CheckCount\": 0, \"AwardPoint\"", "must be above 0.")]
    [InlineData("\"PackageId\": \"p\"", "\"PackageId\": \"q\"", "no row \"q\".")]
    [InlineData("\"IconId\": 1", "\"IconId\": 33", "a bit of its own, from 1 to 32.")]
    [InlineData("\"CheckName\": \"OnMoonLevelUp\", \"CheckCount\": 3 }", "\"CheckName\": \"OnLuckSpin\", \"CheckCount\": 3 }",
        "No achievement reads \"OnLuckSpin\", so that counter is never kept.")]
    [InlineData("\"MaxSpeed\": 200", "\"MaxSpeed\": 20", "the least first.")]
    [InlineData("\"Trigger\": \"OnMoonLevelUp\", \"CheckName\": \"OnMoonLevelUp\", \"CheckCount\": 3, \"AwardPoint\"",
        "\"Trigger\": \"OnWxShare\", \"CheckName\": \"OnMoonLevelUp\", \"CheckCount\": 3, \"AwardPoint\"", "Nothing in the game fires \"OnWxShare\".")]
    [InlineData("\"CheckName\": \"OnMoonLevelUp\", \"CheckCount\": 3, \"AwardPoint\"",
        "\"CheckName\": \"OnSceneAllCompleted_attic\", \"CheckCount\": 3, \"AwardPoint\"",
        "Nothing in the game writes the counter \"OnSceneAllCompleted_attic\", so nobody could earn this.")]
    [InlineData("\"AwardPoint\": 5, \"Icon\"", "\"AwardPoint\": \"5\", \"Icon\"", "AwardPoint: Expected")]
    public void ARowThatTheGameCouldNotUseIsReported(string right, string wrong, string reason)
    {
        const string File = "tables/Table/a.json";
        Use(File, right, wrong);
        var mistakes = mContent.Mistakes();
        // All passes on an empty list, so the Contains below is what demands a mistake. This line
        // adds that the files left alone draw no complaint of their own.
        Assert.All(mistakes, mistake => Assert.StartsWith(File + "(1)", mistake));
        Assert.Contains(mistakes, mistake => mistake.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void TheGhostThatAdsWinNeedsAnAchievementThatReadsTheAdCounter()
    {
        // Only achievement 1 matches, since barrage 0 has a CheckCount of -1. That barrage still
        // names OnWatchAd, so the assertion below also asks for the file b.json, lest a message
        // about a.json satisfy it.
        Use("tables/Table/a.json", "\"CheckName\": \"OnWatchAd\", \"CheckCount\": 1", "\"CheckName\": \"OnShare\", \"CheckCount\": 1");
        mContent.With("tables/Table/b.json", """{ "Setting": { "GhostWhenAdEnough": "2,10" } }""");
        var mistakes = mContent.Mistakes();
        Assert.Contains(mistakes, mistake => mistake.StartsWith("tables/Table/b.json(1)", StringComparison.Ordinal)
            && mistake.EndsWith("No achievement reads \"OnWatchAd\", so that counter is never kept.", StringComparison.Ordinal));
    }

    /// <summary>
    /// Replaces each occurrence of the right text in the given file and adds the other files
    /// unchanged.
    /// </summary>
    private void Use(string file, string right, string wrong)
    {
        mContent.Options = mContent.Options with { Assemblies = [typeof(AchievementRule).Assembly, typeof(Game.BagManager).Assembly] };
        foreach (var (name, text) in Sound)
        {
            // Only the edited file is checked. An edit that no longer matches the fixture fails
            // here and shows the text it looked for, instead of leaving the content sound and
            // failing later for an unclear reason.
            Assert.True(name != file || text.Contains(right, StringComparison.Ordinal), right);
            mContent.With(name, name == file ? text.Replace(right, wrong, StringComparison.Ordinal) : text);
        }
    }
}
