/*
 * Checks that the things of a tag hunt carry the colour tags that their pictures show, and that
 * scenery near the slots does not show a colour the hunt asks for. The constructor writes pictures
 * of known colours and the tag table; With then adds one hunt with a thing and scenery chosen by
 * the case. The expected messages are compared whole, file and line included.
 */
namespace Quorvane.Content.Tests;

public sealed class TagColourRuleTests : IDisposable
{
    private readonly TestContent mContent = new();

    public TagColourRuleTests()
    {
        // Uses the real clues.xml from the output folder, so a change to that file is felt here.
        mContent.ForScenes().With("places/clues.xml", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "places/clues.xml")));

        // A tomato is red with a green top, and the others of one colour.
        mContent.With("pictures/goods/tomato.svg", Drawing("#F03A2E", "#3FA34D"))
            .With("pictures/goods/lime.svg", Drawing("#3FA34D", "#3FA34D"))
            .With("pictures/goods/apple.svg", Drawing("#F03A2E", "#F03A2E"))
            .With("pictures/goods/pear.svg", Drawing("#3FA34D", "#3FA34D"))
            .With("pictures/goods/box.svg", Drawing("#2E6FE0", "#2E6FE0"))
            .With("pictures/goods/teapot.svg", Drawing("#F03A2E", "#F03A2E"))
            .With("scenes/market/bundle.xml", "<Bundle><Picture name='goods/*' /></Bundle>")
            .With("tables/Table/tags.json", """
                { "ActorTag": { "1": { "TagName": "red", "TextId": 10 }, "2": { "TagName": "green", "TextId": 11 },
                                "3": { "TagName": "fruit", "TextId": 12 }, "4": { "TagName": "blue", "TextId": 1 } } }
                """)
            .With("texts/English/a.txt", "10 Red\n11 Green\n12 Fruit\n");
    }

    public void Dispose() => mContent.Dispose();

    /// <summary>
    /// Drawing paints the top quarter over the body, so the tomato is 75% red and 25% green and the
    /// lime is all green. The first case shows that a quarter of a colour does not require its tag;
    /// the third, that it allows it. At 75% the tag is required.
    /// </summary>
    [Theory]
    [InlineData("goods/tomato", "fruit,red", null)]
    [InlineData("goods/lime", "fruit,green", null)]
    [InlineData("goods/tomato", "fruit,red,green", null)] // a green top is enough to be called green
    [InlineData("goods/lime", "fruit,green,red", "\"goods/lime\" is tagged red, but only 0% of its picture is red.")]
    [InlineData("goods/tomato", "fruit", "75% of the picture of \"goods/tomato\" is red, so it needs the tag red.")]
    [InlineData("goods/lime", "fruit", "100% of the picture of \"goods/lime\" is green, so it needs the tag green.")]
    [InlineData("goods/box", "fruit", null)] // the hunt never asks for blue, whose text is 1
    public void AThingOfAHuntHasTheColourTagsOfItsPicture(string picture, string tags, string? reason)
    {
        With(picture, tags, scenery: "");

        // Mistakes keeps only messages with " red" or " green" in them, so a complaint worded
        // without either would go unseen.
        var mistakes = Mistakes();
        Assert.Equal(reason is null ? [] : [$"tables/Scene/a.json(6): error: {reason}"], mistakes);
    }

    /// <summary>
    /// The tagged slots stand at x 300 and 500, both at y 700. At 400 a thing is between them; at
    /// 900 it is 400 away from the nearer one. The blue box may stand among them, since this hunt
    /// does not ask for blue.
    /// </summary>
    [Theory]
    [InlineData("goods/box", 400, null)]
    [InlineData("goods/teapot", 900, null)] // on the floor, far from the shelf
    [InlineData("goods/teapot", 400, "\"goods/teapot\" stands among the slots and is 100% red, which the hunt asks for; a player would tap it.")]
    public void SceneryAmongTheSlotsShowsNoColourThatTheHuntAsksFor(string picture, int x, string? reason)
    {
        // The tomato is tagged correctly, so only the scenery can cause a mistake.
        With("goods/tomato", "fruit,red", scenery: $"<Thing is='{picture}' x='{x}' y='700' size='90' />");

        var mistakes = Mistakes();
        Assert.Equal(reason is null ? [] : [$"places/market.xml(4): error: {reason}"], mistakes);
    }

    /// <summary>
    /// Writes the hunt, its place and its scene. The apple and the pear are always there with
    /// correct tags, so red and green are both in use whatever the case puts in as the third thing.
    /// </summary>
    private void With(string picture, string tags, string scenery)
    {
        mContent.With("tables/Scene/a.json", $$"""
            { "Scene": { "1": {{Row().ToJson()}} },
              "EndlessMode": {
                "7": [
                  { "ActorName": "goods/apple", "Tag": "fruit,red" },
                  { "ActorName": "goods/pear", "Tag": "fruit,green" },
                  { "ActorName": "{{picture}}", "Tag": "{{tags}}" }
                ]
              }
            }
            """)
            .With("places/market.xml", $"""
                <Piece name='Market'>
                  <Place size='1080 1450'>
                    <TagSlot slot='keys' x='300' y='700' tags='fruit' /><TagSlot slot='keys' x='500' y='700' tags='fruit' />
                    {scenery}
                    <Slot slot='keys' />
                  </Place>
                </Piece>
                """)
            .With("scenes/market/MainScene.xml", "<Market><SceneTimeSpecialEndlessLogic /><SceneSpecialEndlessTagCountManager /></Market>");
    }

    /// <summary>
    /// The values tie the files together: EndlessId 7 is the key of the hunt's list, "market" the
    /// folder of the scene and "MainScene" its template. A change to one must be made in With too.
    /// </summary>
    private static JsonData Row()
    {
        var row = JsonData.Parse(GameTableRuleTests.GoodRow);
        (row["SceneId"], row["ResName"], row["Type"], row["TotalStar"], row["Mission"], row["EndlessId"]) = (1, "market", 16, "20", "3", 7);
        (row["MoonLevel"], row["PrefabName"]) = ("", "MainScene");
        return row;
    }

    /// <summary>The mistakes of this rule; the fixture's rows bother other rules, which are not under test here.</summary>
    private string[] Mistakes() =>
        [.. mContent.Mistakes().Where(mistake => mistake.Contains(" red", StringComparison.Ordinal) || mistake.Contains(" green", StringComparison.Ordinal))];

    /// <summary>A square of one colour, with a band of another over its top quarter.</summary>
    private static string Drawing(string body, string top) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100">
          <rect width="100" height="100" fill="{body}" /><rect width="100" height="25" fill="{top}" />
        </svg>
        """;
}
