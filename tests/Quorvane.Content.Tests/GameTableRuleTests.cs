/*
 * Tests the rules for the game's tables: scene rows, the order in which the story's cards open,
 * the scenes that the main window needs, and the settings sheet. GoodRow is the sound starting
 * point, and the tests change columns of a parsed copy to make further rows. Rows go into separate
 * table files, so the file name at the start of a mistake tells which row was blamed. Each build
 * must give exactly the expected mistakes and no others.
 */
using Quorvane.Game;

namespace Quorvane.Content.Tests;

public sealed class GameTableRuleTests : IDisposable
{
    /// <summary>
    /// A valid first scene: its id is 0 and nothing unlocks it, as -1 says.
    /// DifferenceSceneRuleTests builds on it too, so a change here affects both.
    /// </summary>
    internal const string GoodRow = """
        { "SceneId": 0, "ResName": "a", "Level": 0, "Name": 0, "Type": 0, "Enable": 1, "UIShowType": 1, "Order": 1,
          "PrefabName": "", "PrefabNameType": 0, "Icon": "", "Background": "", "BackgroundColor": "", "TotalStar": "5",
          "Mission": "3", "MoonLevel": "1,2,3,4,5", "Hint": 0, "LimitedTime": 0, "EndlessId": 0, "Stamina": 0, "StaminaAward": "",
          "BaseAward": 0, "ExpAward": 0, "UnlockScene": -1, "UnlockMoon": 0, "ExtraCondition": 0, "AutoShowUnlockScene": -1,
          "Permission": "", "NeedDownLoad": 0, "Rand": 0 }
        """;

    private readonly TestContent mContent = new();

    public GameTableRuleTests() => mContent.Options = mContent.Options with { Assemblies = [typeof(SettingRule).Assembly] };

    public void Dispose() => mContent.Dispose();

    /// <summary>
    /// Each case overrides columns of a second row that is sound by itself. A "Mission" of 6
    /// exceeds the 5 stars of "TotalStar", and the moon levels 4 to 8 do ascend but run past those
    /// 5 stars. "Order" 1 and "SceneId" 0 collide with the first row, and "Order" 0 puts the card
    /// of type -2 before it instead of last.
    /// </summary>
    [Theory]
    [InlineData("""{ "SceneId": 0 }""", "Another scene has the id 0.")]
    [InlineData("""{ "Level": 0 }""", "Another scene is saved as \"a\".")]
    [InlineData("""{ "Mission": 3 }""", "Expected a string")]
    [InlineData("""{ "MoonLevel": "1,two" }""", "two")]
    [InlineData("""{ "Name": 77 }""", "There is no text 77.")]
    [InlineData("""{ "Type": 2 }""", "five values")]
    [InlineData("""{ "PrefabName": "A,B", "PrefabNameType": 1 }""", "five names")]
    [InlineData("""{ "UnlockScene": 9 }""", "There is no scene 9.")]
    [InlineData("""{ "AutoShowUnlockScene": 0 }""", "must be -1")]
    [InlineData("""{ "Mission": "6" }""", "more than")]
    [InlineData("""{ "StaminaAward": "1,2" }""", "three values")]
    [InlineData("""{ "MoonLevel": "1,2,3" }""", "five ascending")]
    [InlineData("""{ "MoonLevel": "1,2,2,4,5" }""", "five ascending")]
    [InlineData("""{ "MoonLevel": "4,5,6,7,8" }""", "five ascending")]
    [InlineData("""{ "Type": 1 }""", "special or text")]
    [InlineData("""{ "Type": 3, "TotalStar": "5,5,5,5,5", "MoonLevel": "", "Stamina": 3 }""", "is entered free")]
    [InlineData("""{ "Order": 1 }""", "Another card of its page stands at \"Order\" 1.")]
    [InlineData("""{ "Type": -2, "Order": 0 }""", "must be the last card")]
    public void AFaultySceneRowIsReportedAtItsLine(string columns, string reason)
    {
        // The copy would clash with GoodRow, so it first gets an id, level and order of its own
        // and is unlocked by scene 0. What is reported afterwards is due to the case's columns.
        var row = JsonData.Parse(GoodRow);
        (row["SceneId"], row["Level"], row["Order"], row["UnlockScene"]) = (2, 1, 2, 0);
        foreach (var (column, value) in JsonData.Parse(columns).Members)
        {
            row[column] = value;
        }

        // The row's key is "1" while its "SceneId" is 2, so a clash of ids is found through the
        // column and not through the key.
        mContent.With("tables/Scene/a.json", $$"""{ "Scene": { "0": {{GoodRow}} } }""")
            .With("tables/Scene/b.json", $$"""{ "Scene": { "1": {{row.ToJson()}} } }""");

        var mistake = Assert.Single(mContent.Mistakes());
        Assert.StartsWith("tables/Scene/b.json(1)", mistake);
        Assert.Contains(reason, mistake);
    }

    // Cards 0, 1 and 2 stand in that order; each case relinks them. The master card never takes part in the story.
    [Theory]
    [InlineData(-1, 0, 1, null, null)]
    [InlineData(-1, 0, 0, "c.json", "must be 1, the card before it")]
    [InlineData(-1, -1, 1, "b.json", "must be 0, the card before it")]
    [InlineData(-1, 2, 1, "b.json", "must be 0, the card before it")]
    [InlineData(2, 0, 1, "a.json", "The first card of the story opens by itself")]
    public void TheStorysCardsOpenOneByOneInTheirOrder(int first, int second, int third, string? file, string? reason)
    {
        // Builds the table file for one card. The id serves as level too, which keeps the save
        // names apart. Types other than 0 get five star values and no moon levels, because the
        // rules ask for that form.
        string Card(int id, int order, int unlock, int type = 0)
        {
            var row = JsonData.Parse(GoodRow);
            (row["SceneId"], row["Level"], row["Order"], row["UnlockScene"], row["Type"]) = (id, id, order, unlock, type);
            // Card 0 shows card 1 by itself as soon as it unlocks; the others carry -1, which
            // means none.
            row["AutoShowUnlockScene"] = id == 0 ? 1 : -1;
            if (type != 0)
            {
                (row["TotalStar"], row["MoonLevel"]) = ("5,5,5,5,5", "");
            }

            return $$"""{ "Scene": { "{{id}}": {{row.ToJson()}} } }""";
        }

        // By order the chain is 0, 1, 2, so the sound links are -1, 0, 1. If card 2 names 0 it
        // skips card 1 and c.json is blamed; if card 0 names 2, the story has no card that opens
        // by itself. Card 3 has order 5, ahead of them all, and would become the first card if its
        // type were not left out.
        mContent.With("tables/Scene/a.json", Card(0, 10, first))
            .With("tables/Scene/b.json", Card(1, 20, second))
            .With("tables/Scene/c.json", Card(2, 30, third))
            .With("tables/Scene/d.json", Card(3, 5, -1, type: 2));

        var mistakes = mContent.Mistakes();
        if (file is null)
        {
            Assert.Empty(mistakes);
            return;
        }

        var mistake = Assert.Single(mistakes);
        Assert.StartsWith($"tables/Scene/{file}(1)", mistake);
        Assert.Contains(reason!, mistake);
    }

    /// <summary>
    /// The window's presence alone sets off the check. The one scene is named "a", so both counted
    /// scenes are missing, and Collection demands these two mistakes in this order and no third.
    /// </summary>
    [Fact]
    public void TheMainWindowNeedsTheScenesWhoseVisitsItCounts()
    {
        mContent.With("tables/Scene/a.json", $$"""{ "Scene": { "0": {{GoodRow}} } }""")
            .With("windows/sceneselector/MainWindow.xml", "<Node />");

        Assert.Collection(
            mContent.Mistakes(),
            mistake => Assert.EndsWith("needs a scene \"survivalmode\".", mistake),
            mistake => Assert.EndsWith("needs a scene \"towermode\".", mistake));
    }

    [Fact]
    public void MissingAndMalformedSettingsAreReported()
    {
        // Takes the names from GameSetting.Keys, so a newly added setting is filled in without a
        // change here. All start as "1", which must be readable for each, since one key is then
        // removed, one gets the unreadable "1.5", and exactly two mistakes may follow.
        var sheet = GameSetting.Keys.ToDictionary(key => key.Name, _ => "1");
        sheet.Remove("SellHint");
        sheet["StaminaMax"] = "1.5";
        mContent.With("tables/Table/a.json", $$"""{ "Setting": {{JsonMapper.ToJson(sheet)}} }""");

        Assert.Collection(
            mContent.Mistakes(),
            mistake => Assert.Contains("\"SellHint\" is missing", mistake),
            mistake => Assert.Contains("\"StaminaMax\" cannot be read", mistake));
    }
}
