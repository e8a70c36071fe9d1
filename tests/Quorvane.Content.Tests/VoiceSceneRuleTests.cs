/*
 * Checks the rule for voice scenes by building a small content folder around one scene. The
 * constructor writes the pieces, the picture and the text that the cases share; WithScene adds the
 * scene and its table row, after which Mistakes runs the build. One test holds a scene that
 * passes, and the other changes it a little in each case and looks for the mistake that follows.
 */
using Quorvane.Scenes;

namespace Quorvane.Content.Tests;

/// <summary>A scene that is played by voice, whose every actor may be drawn as a key and is hidden until a sound.</summary>
public sealed class VoiceSceneRuleTests : IDisposable
{
    /// <summary>
    /// Scene parts that the passing case needs; one case below leaves out the treater, and is
    /// refused for want of a microphone treater.
    /// </summary>
    private const string Rules =
        "<SceneTimeVolumeLogic /><Scene ActorTreater='@.' /><SceneTimeVolumeLogicTreater HideIndex='1' /><SpriteListSceneUIManager />";

    /// <summary>
    /// Two actors match the default of two keys in WithScene. The second is given a name because
    /// both use the same picture, and two actors called "dot" are refused.
    /// </summary>
    private const string Two = "<Peeker is='dot' x='500' y='700' clue='1' /><Peeker is='dot' name='dot2' x='900' y='700' clue='1' />";

    /// <summary>Two looks as a peeker's, and a picture outside both of them, which hiding leaves in sight.</summary>
    private const string ShadowedLooks =
        "<Actor BodyPart='@#look @#hidden' ValidBodyPartCount='2' /><FoundClick /><ActorDialog WhenIconClick='true' Words='1' />"
        + "<Node id='look' anchor='fill'><Image /><CanvasGroup /></Node><Node id='hidden' anchor='fill'><Image /><CanvasGroup Alpha='0' /></Node>"
        + "<Cutout is='dot' foot='0.06' />";

    private readonly TestContent mContent = new();

    public VoiceSceneRuleTests()
    {
        mContent.Options = mContent.Options with { Assemblies = [typeof(Scene).Assembly, typeof(SceneTemplateRule).Assembly] };
        foreach (var file in new[] { "skin/palette", "skin/basics", "skin/motion", "places/place", "places/things", "places/peekers" })
        {
            mContent.With($"{file}.xml", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, $"{file}.xml")));
        }

        // The place is 2160 wide, which is why a peeker at x 2500 is out of reach of a tap.
        mContent
            .With("pictures/dot.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><circle r='8' /></svg>")
            .With("texts/English/a.txt", "1 Squeak")
            .With("places/wood.xml", "<Piece name='Wood'><Place size='2160 2900'><Slot slot='keys' /></Place></Piece>");
    }

    public void Dispose() => mContent.Dispose();

    [Fact]
    public void PeekersWithAMissionOfAllKeysPass()
    {
        WithScene(Rules + Two);

        Assert.Empty(mContent.Mistakes());
    }

    /// <summary>
    /// The cases with "cat" build on one another: a bare figure lacks a found condition, with
    /// FoundClick it lacks a clue, and with a dialog it lacks two body parts. An opener or a
    /// foothold gets past these checks, and is refused because something of it stays visible when
    /// it is hidden.
    /// </summary>
    [Theory]
    [InlineData(Rules + Two, "3", "2", "must be its \"TotalStar\", 3, not 2")]
    [InlineData(Rules + Two, "3", "3", "has 2 actors, fewer than its 3 keys")]
    [InlineData(Rules + "<Peeker is='dot' x='500' y='700' clue='1' /><Peeker is='dot' x='900' y='700' clue='1' />", "2", "2",
        "\"dot\" needs a name of its own")]
    [InlineData("<SceneTimeVolumeLogic /><SpriteListSceneUIManager />" + Two, "2", "2", "needs a microphone treater")]
    [InlineData(Rules + Two + "<Figure is='dot' name='cat' x='700' y='900' />", "2", "2", "\"cat\" needs a found condition")]
    [InlineData(Rules + Two + "<Figure is='dot' name='cat' x='700' y='900'><FoundClick /></Figure>", "2", "2",
        "\"cat\" needs a clue")]
    [InlineData(Rules + Two + "<Figure is='dot' name='cat' x='700' y='900'><FoundClick /><ActorDialog WhenIconClick='true' Words='1' /></Figure>",
        "2", "2", "\"cat\" needs two body parts with canvas groups")]
    [InlineData(Rules + Two + "<Opener is='dot' open='dot' name='cat' x='700' y='900'><FoundClick /><ActorDialog WhenIconClick='true' Words='1' /></Opener>",
        "2", "2", "The hidden look of \"cat\" must show nothing")]
    [InlineData(Rules + Two + "<Foothold name='cat' x='700' y='900' foot='0.06'>" + ShadowedLooks + "</Foothold>", "2", "2",
        "The hidden look of \"cat\" must show nothing")]
    [InlineData(Rules + Two + "<Peeker is='dot' name='cat' x='2500' y='900' clue='1' />", "2", "2", "No tap can reach \"cat\"")]
    public void AVoiceSceneThatCouldDrawAKeyThatCannotBeFoundIsRefused(string scene, string total, string mission, string reason)
    {
        WithScene(scene, total, mission);

        // One matching mistake is enough, so a case may cause others as well, unlike the sound
        // scene above, which must have none.
        Assert.Contains(mContent.Mistakes(), mistake => mistake.Contains(reason, StringComparison.Ordinal));
    }

    /// <summary>
    /// Total and mission are separate so that a case can make them differ, as 3 and 2, or raise
    /// both above the number of actors. The rest of the row comes from GoodRow, with the type and
    /// moon level replaced.
    /// </summary>
    private void WithScene(string scene, string total = "2", string mission = "2")
    {
        var row = JsonData.Parse(GameTableRuleTests.GoodRow);
        (row["TotalStar"], row["Mission"], row["Type"], row["MoonLevel"]) = (total, mission, 1, "");
        mContent.With("scenes/a/MainScene.xml", $"<Wood>{scene}</Wood>")
            .With("tables/Scene/a.json", $$"""{ "Scene": { "0": {{row.ToJson()}} } }""");
    }
}
