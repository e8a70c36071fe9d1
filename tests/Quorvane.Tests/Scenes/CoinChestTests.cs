/*
 * Plays a scene with a chest keeper and checks when its window of two chests is offered: after its
 * spoken line, while a chest is unopened and the record can be saved, and no longer than the scene
 * lasts. Each test builds a HudScene from the Keeper markup and taps the keeper.
 */
using Quorvane.Tests.SceneWindows;

namespace Quorvane.Tests.Scenes;

public sealed class CoinChestTests
{
    /// <summary>
    /// The two package ids come back as the third and fourth parameters of the offered window.
    /// </summary>
    private const string Keeper = """
        <SpriteListSceneUIManager />
        <Node name="Keeper" size="200">
          <Actor Name="bag" ClickArea="@." />
          <ClickArea />
          <ActorBubble />
          <ActorDialog WhenActorClick="true" Words="12303" BubbleAnchor="@." OverrideActorDialogTime="true" />
          <CoinGuideIcon GlodPackageId="451" SilverPackageId="452" Bubble="@." GuideIcon="@Mark" />
          <Node name="Mark"><Image /></Node>
        </Node>
        """;

    [Fact]
    public void TheChestsAreOfferedAfterEachLineUntilBothAreOpened()
    {
        using var play = new HudScene(Keeper, keys: 0);
        var (game, keeper) = (play.Game, play.Scene.Node.GetInChildren<CoinGuideIcon>()!);
        // This template replaces the window's own, so the test can read the parameters and act as
        // the player.
        game.Install("ui_threereward", new TestBundle().Template("GoldSilverWindow", "<Node><ResultStandIn /></Node>"));
        foreach (var chest in new[] { 0, 1 })
        {
            Assert.True(keeper.GuideIcon!.Node.Active);
            game.Tap(keeper);
            game.Run(2);
            var offer = game.Window<ResultStandIn>();
            Assert.Equal(["Key_GoldTreaureBoxscene0bag", "Key_SliverTreaureBoxscene0bag", "451", "452"], offer.Parameters[..4]);
            // Marks one chest as opened under the key that the window was given, then runs the
            // callback in parameter 4. After the first round the mark must still show, after the
            // second it must not.
            Settings.SetInt(offer.Parameters.At<string>(chest), 1);
            offer.Parameters.At<Action>(4)();
            offer.Node.Destroy();
        }

        Assert.False(keeper.GuideIcon!.Node.Active);
        game.Tap(keeper);
        game.Run(2);
        Assert.DoesNotContain("GoldSilverWindow", game.OpenWindows);
    }

    [Fact]
    public void NoChestIsOfferedWhileWhatItPaysWouldNotBeSaved()
    {
        var game = TestGame.LoggedIn();

        // Another program holds the save for a whole start, so the record in play is never saved.
        using var held = new FileStream(Player.BuildDataFilename(game.Me.UserId), FileMode.Open, FileAccess.Read, FileShare.None);
        game.RestartLoggedIn();
        game.RunUntil(() => game.OpenWindows.Contains(nameof(ZuVuMsgBox)));
        game.Back();
        using var play = new HudScene(Keeper, keys: 0, game: game);
        game.Tap(play.Scene.Node.GetInChildren<CoinGuideIcon>()!);
        game.Run(2);

        Assert.DoesNotContain(nameof(GoldSilverWindow), game.OpenWindows);
    }

    [Fact]
    public void ChestsThatAreStillOnOfferGoWithTheirScene()
    {
        using var play = new HudScene(Keeper, keys: 0);
        var game = play.Game;
        game.Tap(play.Scene.Node.GetInChildren<CoinGuideIcon>()!);
        game.RunUntil(() => game.OpenWindows.Contains(nameof(GoldSilverWindow)));

        // Only the scene's node is destroyed; the window must go with it, without being closed
        // itself.
        play.Scene.Node.Destroy();
        game.Step(2);

        Assert.DoesNotContain(nameof(GoldSilverWindow), game.OpenWindows);
    }
}
