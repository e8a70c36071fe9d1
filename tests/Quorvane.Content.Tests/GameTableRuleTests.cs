using Quorvane.Game;

namespace Quorvane.Content.Tests;

public sealed class GameTableRuleTests : IDisposable
{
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
    [InlineData("""{ "Order": 1 }""", "Another card of its page stands at \"Order\" 1.")]
    [InlineData("""{ "Type": -2, "Order": 0 }""", "must be the last card")]
    public void AFaultySceneRowIsReportedAtItsLine(string columns, string reason)
    {
        var row = JsonData.Parse(GoodRow);
        (row["SceneId"], row["Level"], row["Order"]) = (2, 1, 2);
        foreach (var (column, value) in JsonData.Parse(columns).Members)
        {
            row[column] = value;
        }

        mContent.With("tables/Scene/a.json", $$"""{ "Scene": { "0": {{GoodRow}} } }""")
            .With("tables/Scene/b.json", $$"""{ "Scene": { "1": {{row.ToJson()}} } }""");

        var mistake = Assert.Single(mContent.Mistakes());
        Assert.StartsWith("tables/Scene/b.json(1)", mistake);
        Assert.Contains(reason, mistake);
    }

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
