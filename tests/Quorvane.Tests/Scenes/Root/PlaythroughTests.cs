/*
 * Plays shipped scenes to their results and follows a new player from the splash screen through
 * the tutorial, the next scene and a restart. It also fetches a scene that is not installed and
 * plays it. These paths end in the static FindEverything, which compares the moons and the gold
 * shown with what the record gained, and which other test classes call too. The order of steps in
 * the long tests matters, because each window opens from the state that the step before it left.
 */
using System.Globalization;
using Quorvane.LocalServices;

namespace Quorvane.Tests.Scenes;

public sealed class PlaythroughTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(20)]
    [InlineData(21)]
    [InlineData(73)]
    [InlineData(234)]
    [InlineData(236)]
    public void AShippedSceneIsPlayedPastItsMissionToFiveMoons(int sceneId)
    {
        using var game = TestGame.LoggedIn();
        game.EnterScene(sceneId);
        FindEverything(game);
    }

    [Fact]
    public void ANewPlayerGoesFromTheSplashThroughTheTutorialToTheNextScenesResultAndBack()
    {
        using var game = TestGame.InFirstScene();
        Assert.True(game.Me.Online);
        // Only as many keys as the mission needs are tapped, and the story follows from that.
        foreach (var key in game.Scene.KeyActorList.Take(game.Scene.SceneInfo.GetMission()))
        {
            game.TapKey(key.Name);
            game.Run(3);
        }

        game.ReadStory();
        game.RunUntil(() => game.OpenWindowsButToast is [nameof(MainWindow)]);
        // The card is still locked when the main window appears and opens while the window is
        // shown, so both states are checked in turn.
        Assert.True(Card(game, 1).Padlock.Active);
        game.RunUntil(() => !Card(game, 1).Padlock.Active);
        game.Run(2);

        // The tutorial has raised the player's level, and the level track shows what that pays.
        Assert.Contains("PlayerLevelAwardWindow_ios", game.OpenWindows);
        game.Back();

        game.Tap(Card(game, 1));
        game.Run(1);
        // Read just before the start, so that the difference one step later is the price of this
        // scene alone.
        var stamina = game.Record.stamina;
        game.Tap(game.Window<SceneWindow>().StartButton);
        game.Step();
        Assert.Equal(Card(game, 1).SceneInfo.Stamina, stamina - game.Record.stamina, tolerance: 0.1);
        game.PlayOpening();
        Assert.Equal(1, game.Scene.SceneInfo.SceneId);

        // Noted before the second scene, to show after its result and the unlock windows that gold
        // was gained on the whole.
        var gold = game.Record.gold;
        FindEverything(game);
        game.Run(3);

        // Level 3, reached on the way, has won Sprout.
        Assert.Contains(nameof(GhostUnlockWindow), game.OpenWindows);
        Assert.True(GhostManager.GetSingleton().CheckIsFound("15"));
        game.Back();
        game.Run(1);
        game.Tap("Next");

        // And every moon of the Crooked House wins Creaky.
        game.RunUntil(() => game.OpenWindows.Contains(nameof(GhostUnlockWindow)));
        Assert.True(GhostManager.GetSingleton().CheckIsFound("9"));
        game.Back();
        game.RunUntil(() => game.OpenWindows is [nameof(MainWindow)]);
        Assert.True(game.Record.gold > gold);

        // The next card of the ladder, the terminus, has opened; the one after it waits for the terminus.
        Assert.False(Card(game, 40).Padlock.Active);
        Assert.True(Card(game, 20).Padlock.Active);

        // The second time round, the title leads to the main window.
        game.Restart();
        game.PlayPastTitle();
        Assert.Equal([nameof(MainWindow)], game.OpenWindows);
        Assert.False(Card(game, 40).Padlock.Active);
    }

    [Fact]
    public void ASceneThatIsOnlyOnTheWebSiteIsFetchedFromItsDialogAndPlayed()
    {
        using var game = TestGame.Online();
        // Scene 1 now asks for a bundle that the game does not have. A copy of the manor's bundle
        // is put among the local server's packages under that name, so the scene can be played
        // only after a fetch.
        game.EditTable("Scene", table => table["Scene"]["1"]["ResName"] = "annex");
        AtomicFile.WriteBytes(game.Data[$"{LocalServer.PackagesFolder}/scenes_annex"], game.CopyOfBundle("scenes_manor").ToBytes());
        game.PlayToTitle();
        game.Record.SetUnlockAll(true);
        game.Record.SetLastNoramlSceneId(1);
        LoadingManager.GetSingleton().SwitchToMainWindow(game.Title.Node.Destroy);
        game.RunUntil(() => game.OpenWindows is [nameof(MainWindow)]);

        foreach (var button in new[] { "Investigate", "Start", "Yes" })
        {
            game.Run(1);
            // Checked before each tap, the last one included, so nothing may be fetched until the
            // player has said yes.
            Assert.False(File.Exists(game.PackagePath("scenes_annex")));
            game.Tap(button);
        }

        game.RunUntil(() => LoadingManager.GetSingleton().IsSwitching);
        game.PlayOpening();
        Assert.Equal("scenes_annex", game.Scene.GroupName);
        FindEverything(game);
    }

    /// <summary>
    /// Single throws if the scene has no card or more than one, so a missing card fails here and
    /// not in a later check.
    /// </summary>
    private static SceneSelectorItem Card(TestGame game, int sceneId) =>
        game.Window<MainWindow>().Node.GetAllInChildren<SceneSelectorItem>().Single(card => card.SceneInfo.SceneId == sceneId);

    /// <summary>Plays the scene to its result, which must be five moons and pay the gold that it shows.</summary>
    internal static void FindEverything(TestGame game)
    {
        // Both are held before play: the scene for its data at the end, the gold as the base for
        // what is paid.
        var (scene, gold) = (game.Scene, game.Record.gold);
        // This is the method of TestGame, which does the tapping, and not a call of this one.
        game.FindEverything();
        Assert.Equal(5, scene.SceneData.GetMoonLevel());
        var shown = int.Parse(game.Window<MoonAwardWindow>().GoldText.Value, CultureInfo.InvariantCulture);
        // Only a lower bound, since the number of keys differs by scene. Tests that know the
        // number check the exact sum themselves.
        Assert.True(shown >= scene.SceneInfo.BaseAward, $"{shown} gold for five moons");
        Assert.Equal(gold + shown, game.Record.gold);
    }
}
