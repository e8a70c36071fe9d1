/*
 * Checks how EndlessSheet turns rows of picture names and comma-separated tags into lookups in
 * both directions, and how it chooses a picture for a slot. The game is built with a list of five
 * rows in place of the table's own, and Read loads a new sheet from it. That load logs an error
 * for the repeated name, which Read drops unless the test asks to keep it.
 */
namespace Quorvane.Tests.Modes.Endless;

/// <summary>The sheet of a tag hunt, read from a small endless list in place of the shop's.</summary>
public sealed class EndlessSheetTests : IDisposable
{
    private const int Market = 172;

    private readonly TestGame mGame = TestGame.WithTable(SceneManager.TableName, table => table["EndlessMode"]["1"] = JsonData.Parse("""
        [
          { "ActorName": "cup_red", "Tag": "cup,red" },
          { "ActorName": "cup_rb", "Tag": "cup,red,blue" },
          { "ActorName": "ball_rb", "Tag": "ball,red,blue" },
          { "ActorName": "hat", "Tag": "hat, red" },
          { "ActorName": "cup_red", "Tag": "ball" }
        ]
        """));

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void TheListGivesEachPictureItsTagsAsWrittenAndTheFirstRowOfANameWins()
    {
        var sheet = Read(keepErrors: true);
        // Tags stand in the order in which they first appear and are split without trimming, so "
        // red" from the hat's row is a tag apart from "red".
        Assert.Equal(["cup", "red", "blue", "ball", "hat", " red"], sheet.KeyTagList);
        Assert.Equal(["cup", "red"], sheet.GetTagByActorName("cup_red"));
        // Taking the errors also clears them, so the last check sees only the unknown kite. A
        // known picture that lacks the tag gives false without an error.
        Assert.Equal(["actorName has exist:cup_red"], mGame.TakeErrors());
        Assert.True(sheet.CheckActorTag("hat", " red"));
        Assert.False(sheet.CheckActorTag("hat", "red"));
        Assert.False(sheet.CheckActorTag("kite", "red"));
        Assert.Equal(["ActorNotFound:kite tag:red"], mGame.TakeErrors());
    }

    [Theory]
    [InlineData("red blue", "cup", "cup_rb")]
    [InlineData("red green", "cup", "cup_red cup_rb")]
    [InlineData("", "ball hat", "ball_rb hat")]
    [InlineData("red", "", "")]
    [InlineData("green", "kite", "")]
    public void ASlotTakesPicturesWithEveryRequiredTagThatExistsAndOneOfItsTags(string require, string tags, string expected)
    {
        var sheet = Read();
        // "green" is on no picture and is ignored, so "red green" asks for red alone and gives
        // both cups, while "red blue" leaves cup_rb. Without a plain tag nothing fits, even if the
        // required tag does.
        Assert.Equal(Words(expected), sheet.GetActorListByTag(Words(require), Words(tags)));
    }

    /// <summary>
    /// The required tag carries the ending _r, while the plain ones, ball and cup, carry none.
    /// </summary>
    [Fact]
    public void TheKeyOfTheCacheSortsTheRequiredAndThePlainTagsTogether() =>
        Assert.Equal("_ball_cup_red_r", EndlessSheet.BuildTagKey(["red"], ["cup", "ball"]));

    [Fact]
    public void ASlotThatNothingSuitsStaysEmptyWithItsTagsLogged()
    {
        var sheet = Read();
        // Red exists, but no picture is a kite, so the result is an empty name and not an
        // exception.
        Assert.Equal("", sheet.GetRandomActorByTag(["red"], ["kite"]));
        Assert.Equal(["NotFoundActor", "requireTag:red ", "Tag:kite "], mGame.TakeErrors());
    }

    /// <summary>
    /// Empty text gives an empty array, not one empty word, which the cases without tags rely on.
    /// </summary>
    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Reads the list, whose repeated name is logged.</summary>
    private EndlessSheet Read(bool keepErrors = false)
    {
        var sheet = new EndlessSheet();
        sheet.Initial(Market);
        if (!keepErrors)
        {
            // Otherwise the repeated name would stand first in the errors that a test takes later.
            mGame.TakeErrors();
        }

        return sheet;
    }
}
