/*
 * Checks the rules for scenes where pairs are matched: the emoji board and the board of same
 * pictures. A theory puts together a scene from the constants below and a number of slots.
 * WithScene then writes it with its table row and one empty template for each picture name, and
 * AssertMistake builds and compares. The whole build is judged, so the rest of the fixture must
 * cause no mistake.
 */
namespace Quorvane.Content.Tests;

public sealed class PairSceneRuleTests : IDisposable
{
    private const string Pairs = "<SceneTimeEmojiLogic GroupNum='2' isConsiderOrder='false' />" + Rest;
    /// <summary>
    /// These parts go with every logic in the cases, so a case can replace the logic alone.
    /// </summary>
    private const string Rest = "<SpriteListSceneUIManager /><Scene ActorTreater='@.' />";
    /// <summary>
    /// PreGoodName and PreBadName are the first parts of the face names, as in "Happy1" and
    /// "Grumpy1". The reference to #board needs a node with that id, which the emoji theory adds.
    /// </summary>
    private const string Emoji = "<SceneTimeEmojiTreater PreGoodName='Happy' PreBadName='Grumpy' /><Scene LogicBackgroundNodes='@#board' />";
    private const string Same = "<SceneTimeSameTreater PreName='sweet' />";

    private readonly TestContent mContent = new();

    public PairSceneRuleTests()
    {
        // WithScene wraps its scenes in this piece, so it must be defined before the build.
        mContent.ForScenes().With("places/shed.xml", "<Piece name='Shed'><Place size='1080 1450'><Slot slot='keys' /></Place></Piece>");
    }

    public void Dispose() => mContent.Dispose();

    /// <summary>
    /// Two good faces and one bad are enough for two slots of each kind, but one good and two bad
    /// are not. GroupNum must be 2 and must be written out: leaving it away is a mistake with
    /// either emoji logic.
    /// </summary>
    [Theory]
    [InlineData(Pairs + Emoji, 2, 2, "Happy1 Happy2 Grumpy1", null)]
    [InlineData(Pairs + Emoji, 2, 1, "Happy1 Happy2 Grumpy1", "needs 2 slots of each kind, but there are 2 good and 1 bad")]
    [InlineData(Pairs + Emoji, 2, 2, "Happy1 Grumpy1 Grumpy2", "1 good and 2 bad faces, too few")]
    [InlineData("<SceneTimeEmojiLogic isConsiderOrder='false' />" + Rest + Emoji, 2, 2, "Happy1 Happy2 Grumpy1", "needs \"GroupNum\" 2")]
    [InlineData("<SceneTimeEmojiLogic GroupNum='2' />" + Rest + Emoji, 2, 2, "Happy1 Happy2 Grumpy1", "isConsiderOrder")]
    [InlineData("<SceneSurvivalTimeEmojiLogic isConsiderOrder='false' />" + Rest + Emoji, 2, 2, "Happy1 Happy2 Grumpy1", "needs \"GroupNum\" 2")]
    public void AnEmojiBoardHasSlotsOfBothKindsForTheTwinsAndAFaceForEverySlot(
        string scene, int goodSlots, int badSlots, string faces, string? reason)
    {
        // Good slots come first and bad ones after, and the two counts vary separately so that one
        // kind can fall short.
        var slots = string.Concat(Enumerable.Repeat("<Node><EmojiActorMark isGood='true' /></Node>", goodSlots))
            + string.Concat(Enumerable.Repeat("<Node><EmojiActorMark isGood='false' /></Node>", badSlots));
        WithScene("a", $"{scene}<Node name='Board' id='board'><Node name='Row'><Node name='Slots'>{slots}</Node></Node></Node>", faces);

        AssertMistake(reason);
    }

    /// <summary>
    /// Two pictures and the twin of one pair need 2 + 1 = 3 slots. Case matters in the names: with
    /// the prefix "Sweet" the count is 0, since "sweet1" does not serve as a first picture, even
    /// though "Sweet2" exists.
    /// </summary>
    [Theory]
    [InlineData(Same, 2, "sweet1 sweet2", "2 pictures and the twins of 1 pairs need 3 slots, but there are 2")]
    [InlineData(Same, 3, "sweet1 Sweet2", null)]
    [InlineData("<SceneTimeSameTreater PreName='Sweet' />", 4, "sweet1 Sweet2", "has 0 pictures, too few for 1 pairs")]
    public void TheSamePairsHaveAPictureForEveryPairAndASlotForEveryPictureAndTwin(string treater, int slots, string pictures, string? reason)
    {
        WithScene("donut", Pairs + treater + string.Concat(Enumerable.Repeat("<Node />", slots)), pictures);

        AssertMistake(reason);
    }

    private void AssertMistake(string? reason)
    {
        var mistakes = mContent.Mistakes();
        Assert.Equal(reason is null ? 0 : 1, mistakes.Length);
        Assert.All(mistakes, mistake => Assert.Contains(reason!, mistake, StringComparison.Ordinal));
    }

    private void WithScene(string bundle, string scene, string pictures)
    {
        // Parsing gives a fresh row for each call, so the changes below do not touch the shared
        // sample.
        var row = JsonData.Parse(GameTableRuleTests.GoodRow);
        (row["ResName"], row["Type"], row["TotalStar"], row["Mission"], row["MoonLevel"]) = (bundle, 1, "1", "1", "");
        mContent.With($"scenes/{bundle}/MainScene.xml", $"<Shed>{scene}</Shed>")
            .With("tables/Scene/a.json", $$"""{ "Scene": { "0": {{row.ToJson()}} } }""");
        // A picture here is a template in the scene's own folder, and only its name matters, so an
        // empty node will do.
        foreach (var name in pictures.Split(' '))
        {
            mContent.With($"scenes/{bundle}/{name}.xml", "<Node />");
        }
    }
}
