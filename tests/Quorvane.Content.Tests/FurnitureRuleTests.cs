/*
 * Tests the rule for furniture spots in home scenes. Each case builds a house with two blocks,
 * Hall and Kitchen, and varies one spot in Hall by its attributes and its name. The tables offer
 * pieces 11 and 12, and both the window and the scene bundle ship the furniture pictures. The
 * reports are then narrowed to those about furniture before they are compared.
 */
namespace Quorvane.Content.Tests;

public sealed class FurnitureRuleTests : IDisposable
{
    private const string Dot = "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><circle r='8' /></svg>";

    private readonly TestContent mContent = new();

    public FurnitureRuleTests() =>
        mContent.Options = mContent.Options with { Assemblies = [typeof(FurnitureRule).Assembly, typeof(Home.HomeMark).Assembly] };

    public void Dispose() => mContent.Dispose();

    /// <summary>
    /// Pieces 11 and 12 exist, so 13 is unknown, and "11 11" offers one piece twice. The picture
    /// "gone" is in no folder. A second "Sofa" in Hall is a mistake, yet Kitchen has its own "Sofa"
    /// in every case without a report, because names must differ just within a block.
    /// </summary>
    [Theory]
    [InlineData("""TemplateItems="11 12" DamageImage="furniture/worn" """, "Lamp", null)]
    [InlineData("""TemplateItems="11 13" """, "Lamp", "There is no piece of furniture \"13\".")]
    [InlineData("""TemplateItems="11 11" """, "Lamp", "A spot offers each piece once.")]
    [InlineData("""TemplateItems="11" DamageImage="furniture/gone" """, "Lamp", "\"scenes_home\" has no picture \"furniture/gone\".")]
    [InlineData("""TemplateItems="11" """, "Sofa", "Another spot of its block is named \"Sofa\" too.")]
    public void EverySpotOffersPiecesThatExistUnderANameOfItsOwn(string spot, string name, string? reason)
    {
        mContent.With("pictures/furniture/worn.svg", Dot)
            .With("pictures/furniture/sofa.svg", Dot)
            .With("windows/home/bundle.xml", "<Bundle><Picture name='furniture/*' /></Bundle>")
            .With("scenes/home/bundle.xml", "<Bundle><Picture name='furniture/*' /></Bundle>")
            .With("texts/English/a.txt", "7 Sofa\n9 Armchair")
            .With("tables/Home/a.json", $$"""
                {
                  "Scene": { "1": { "SceneId": 1, "ResName": "House", "GroupName": "home" } },
                  "Item": {
                    "11": { "ItemId": 11, "IconRes": "furniture/sofa", "SceneRes": "furniture/sofa", "TextId": 7 },
                    "12": { "ItemId": 12, "IconRes": "furniture/sofa", "SceneRes": "furniture/sofa", "TextId": 9 }
                  }
                }
                """)
            .With("scenes/home/House.xml", $"""
                <Node>
                  <Node name="Hall"><HomeBlock />
                    <Node name="Sofa"><Image /><HomeMark TemplateItems="12" /></Node>
                    <Node name="{name}"><Image /><HomeMark {spot} /></Node>
                  </Node>
                  <Node name="Kitchen"><HomeBlock /><Node name="Sofa"><Image /><HomeMark TemplateItems="11" /></Node></Node>
                </Node>
                """);

        // Keeps the lines that contain one of these words, which cover every reason above.
        // Mistakes of other kinds in this small content are passed over, so a new case needs its
        // wording matched here or it would seem to find nothing.
        string[] mine = ["piece", "no picture \"furniture/gone\"", "named"];
        var mistakes = mContent.Mistakes().Where(line => mine.Any(word => line.Contains(word, StringComparison.Ordinal))).ToList();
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
