/*
 * Runs a whole content build over a small temporary folder and compares its mistakes with the one
 * that a case expects. The constructor chooses the assemblies that take part and writes the
 * pieces, pictures and texts that the cases share. The test then adds a scene, its bundle and its
 * table row. Files have to be written before Mistakes is called, because that call runs the build.
 */
using Quorvane.Scenes;

namespace Quorvane.Content.Tests;

public sealed class TextSceneRuleTests : IDisposable
{
    private const string Clues = "<Item Name='a' TextId='1' /><Item Name='b' TextId='1' /><Item Name='c' TextId='1' />";
    private const string Spots = "<ClueSpot for='a' x='300' y='300' /><ClueSpot for='b' x='600' y='300' /><ClueSpot for='c' x='900' y='300' />";

    /// <summary>
    /// Split at the spaces into the Picture elements of the bundle. No picture is named text_a_?
    /// itself, so that name has to match text_a_1 and text_a_2 as a pattern.
    /// </summary>
    private const string Abc = "text_a_? text_b_1 text_c_1";

    private readonly TestContent mContent = new();

    public TextSceneRuleTests()
    {
        mContent.Options = mContent.Options with { Assemblies = [typeof(Scene).Assembly, typeof(TextSceneRule).Assembly] };
        foreach (var file in new[] { "skin/palette", "skin/basics", "skin/motion", "places/place", "places/things", "places/clues" })
        {
            mContent.With($"{file}.xml", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, $"{file}.xml")));
        }

        mContent
            .With("pictures/dot.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><circle r='8' /></svg>")
            .With("pictures/clues.xml", """
                <Pictures>
                  <Picture name="text_a_1" from="dot" /><Picture name="text_a_2" from="dot" />
                  <Picture name="text_b_1" from="dot" /><Picture name="text_c_1" from="dot" /><Picture name="text_z_1" from="dot" />
                </Pictures>
                """)
            .With("texts/English/a.txt", "1 Round")
            .With("places/shed.xml", """<Piece name="Shed"><Place size="2160 2900"><Slot slot="keys" /></Place></Piece>""");
    }

    public void Dispose() => mContent.Dispose();

    /// <summary>
    /// A kind counts when it has a picture, a clue and a spot that it shares with no other. When a
    /// and b share one spot only c is left, so the count is 1; without a picture for c it is 2.
    /// </summary>
    [Theory]
    [InlineData("3", Clues, Spots, Abc, null)]
    [InlineData("4", Clues, Spots, Abc, "needs 4 kinds of thing with a picture, a clue and a spot of their own; \"scenes_a/MainScene\" has 3.")]
    [InlineData("3", Clues, "<ClueSpot for='a b' x='300' y='300' /><ClueSpot for='c' x='900' y='300' />", Abc, "has 1.")]
    [InlineData("3", Clues, Spots, "text_a_? text_b_1", "has 2.")]
    [InlineData("3", Clues, Spots, Abc + " text_z_1", "\"text_z_1\" is of a kind that has no clue")]
    [InlineData("3", Clues, Spots + "<Node><SceneTextMark /></Node>", Abc, "names no kind of thing")]
    public void ATextSceneHasEnoughKindsThatAlwaysFindASpot(string mission, string clues, string spots, string pictures, string? reason)
    {
        var row = JsonData.Parse(GameTableRuleTests.GoodRow);
        (row["Type"], row["TotalStar"], row["Mission"], row["MoonLevel"]) = (19, mission, mission, "");
        mContent
            .With("scenes/a/MainScene.xml", $"""
                <Shed>
                  <SceneTextLogic><NameTextIdTemplate><NameTextIds>{clues}</NameTextIds></NameTextIdTemplate></SceneTextLogic>
                  <GeneralSceneUIManager SceneUIWindowName="Hud" />
                  {spots}
                </Shed>
                """)
            .With("scenes/a/bundle.xml", $"<Bundle>{string.Concat(pictures.Split(' ').Select(name => $"<Picture name='{name}' />"))}</Bundle>")
            .With("tables/Scene/a.json", $$"""{ "Scene": { "0": {{row.ToJson()}} } }""");

        var mistakes = mContent.Mistakes();

        Assert.Equal(reason is null ? 0 : 1, mistakes.Length);
        // A case without a reason has an empty list by now, so the lambda does not run and the
        // null reason is not used.
        Assert.All(mistakes, mistake => Assert.Contains(reason!, mistake));
    }
}
