/*
 * Drives the newbie tip on a small scene by taps, the back key and game steps, and looks through
 * `Hand` for the pointer node under the first icon tile, whose presence and active state tell how
 * far the tip has come.
 */
using Quorvane.Tests.SceneWindows;

namespace Quorvane.Tests.Scenes;

public sealed class NewbieTipTests
{
    private static readonly Vector2 Anywhere = new(200);

    [Fact]
    public void TwoTipsLeadToAHandThatStaysUntilItsIconIsTapped()
    {
        using var play = new HudScene("<SpriteListSceneUIManager /><SceneNewbieTip NewbieDelay='3' />");
        var window = play.Game.Window<NewbieWindow>();
        play.Game.TapAt(Anywhere);
        play.Game.Run(2);
        Assert.NotEqual(1046, window.TipText.TextId);
        play.Game.TapAt(Anywhere);
        Assert.Equal(1046, window.TipText.TextId);
        // The hand is already attached to tile 0 here, only inactive; a missing node would fail on
        // the `!` instead.
        Assert.False(Hand(play)!.Active);

        play.Game.TapAt(Anywhere);
        play.Game.Step();
        play.Game.Tap(play.Tile(1));
        Assert.True(Hand(play)!.Active);
        play.Game.Tap(play.Tile(0));
        play.Game.Step();
        Assert.Null(Hand(play));
    }

    [Fact]
    public void TheBackKeyDuringTheDelayLeavesNoBlockerAndTheFirstFindRemovesTheHand()
    {
        using var play = new HudScene("<SpriteListSceneUIManager /><SceneNewbieTipStation NewbieDelay='30' />");
        // With a delay of 30 and only two steps run, an active hand must come from the back key
        // and not from the delay running out.
        play.Game.Back();
        play.Game.Step(2);
        Assert.True(Hand(play)!.Active);

        play.Scene.SceneData.GetKey("key2").SetBeFound(true);
        play.Find(2);
        Assert.Null(Hand(play));
    }

    private static Node? Hand(HudScene play) =>
        play.Tile(0).Root.Children.FirstOrDefault(child => child.Name.StartsWith("NewbieFiger", StringComparison.Ordinal));
}
