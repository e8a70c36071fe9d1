/*
 * Asks for hints in a plain scene and checks which key is pointed at and what was paid. A hint is
 * paid from the stock in hintFindout first, and through the ad gate when that is empty. The tests
 * set the stock, and where needed the tickets, on the game's record before they tap.
 */
namespace Quorvane.Tests.Scenes;

public sealed class HintTests
{
    [Fact]
    public void HintsComeFromTheStockThenFromTheGateUntilTheSceneAllowsNoMore()
    {
        using var play = new LogicPlay().Enter();
        var record = play.Game.Record;
        record.hintFindout = 1;
        play.TapHint();
        Assert.Equal(("a", 0), (play.HintedKey, record.hintFindout));

        record.hintFindout = 1;
        // The hint for a still stands, so this tap must not be charged: the stock stays at 1, even
        // after b is found.
        play.TapHint();
        play.Find("b");
        Assert.Equal(("a", 1), (play.HintedKey, record.hintFindout));
        play.Find("a");
        Assert.Null(play.HintedKey);

        record.hintFindout = 0;
        play.TapHint();
        play.Game.Step(2);
        Assert.Equal("c", play.HintedKey);
        play.Tap("c");
        // The hints for a and c use up the two that the scene's row allows.
        Assert.False(play.Scene.SceneUI!.HintButton!.Active);
    }

    [Fact]
    public void ARefusedHintSaysSoAndCanBeAskedForAgain()
    {
        using var play = new LogicPlay().Enter();
        var record = play.Game.Record;
        (record.hintFindout, record.infiniteAdTicket, record.adTicket) = (0, false, 0);
        play.TapHint();
        Assert.Equal(1047, play.Game.Window<MsgBox>().MsgText.TextId);

        play.Game.Run(3);
        record.adTicket = 1;
        play.TapHint();
        play.Game.Run(2);
        Assert.Equal(("a", 0), (play.HintedKey, record.adTicket));
    }

    [Fact]
    public void NothingIsPaidWhenNothingIsLeftToFind()
    {
        using var play = new LogicPlay();
        "abcde".ToList().ForEach(key => play.Saved.GetKey($"{key}").SetBeFound(true));
        play.Game.Record.hintFindout = 1;
        play.Enter().TapHint();
        Assert.Equal((1091, 1), (play.Game.Window<MsgBox>().MsgText.TextId, play.Game.Record.hintFindout));
    }

    [Fact]
    public void AReplayIsHintedByItsOwnKeys()
    {
        using var play = new LogicPlay("<SceneNewPlayLogic FirstToSave='false' />");
        "bc".ToList().ForEach(key => play.Saved.GetKey($"{key}").SetBeFound(true));
        // The save has b and c as found, but this replay has found a alone, so its next hint is b.
        play.Enter().Find("a");
        play.TapHint();
        play.Game.Step(2);
        Assert.Equal("b", play.HintedKey);
    }

    [Fact]
    public void AHintBringsAHiddenKeyOut()
    {
        using var play = new LogicPlay(keys: "e", lastKey: """
            <ActorVisibleManager /><ActorVisibleOnEvent ActorVisibleManager="@." TargetActorName="Lamp" CurrentVisible="false" />
            """).Enter();
        Assert.False(play.Key('e').Show);
        play.TapHint();
        play.Game.Step(2);
        // This tap needs the key to be visible, which the hint has to bring about.
        play.Find("e");
        Assert.Equal("e", play.FoundKeys);
    }
}
