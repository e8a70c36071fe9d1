/*
 * Builds the state that the main-window tests start from. The constructor replaces the scene
 * table, logs a player in and marks three keys of scene0 as found; a derived test then brings up
 * the main window with ReturnFrom or Arrive. ReturnFrom records the scene left behind and hands on
 * to Arrive, which starts the switch and runs the game until it ends. Main, Cards, Panel and
 * Centred search the live window at each use, so they need an arrival first and follow a rebuilt
 * window.
 */
using Quorvane.Tests.Scenes;

namespace Quorvane.Tests.Frontend;

/// <summary>A logged-in player, and a catalogue with a card in every state.</summary>
public abstract class MainScreen : IDisposable
{
    protected const int Won = 0, Open = 1, Locked = 2, AdLocked = 3, Gift = 4, Special = 5, Master = 6, Setup = 7, Survival = 30;

    protected MainScreen()
    {
        // The rows are replaced before the game is stepped and the player logged in, so both run
        // against this catalogue.
        Game.EditTable("Scene", table => SceneRows.Replace(
            table,
            "SceneId: 0, Order: 0, Name: 10000",
            "SceneId: 2, Order: 2, Name: 12510, UnlockScene: 1",
            "SceneId: 1, Order: 1, Name: 12521, UnlockScene: 0",
            "SceneId: 3, Order: 3, Name: 12520, UnlockScene: 0, ExtraCondition: 1",
            "SceneId: 4, Order: 4, Name: 12503, ResName: 'gift'",
            "SceneId: 5, Order: 5, Name: 12504, Type: 1, MoonLevel: ''",
            "SceneId: 6, Order: 6, Name: 12502, Type: 2, TotalStar: '1,2,3,4,5'",
            "SceneId: 7, Order: 7, Name: 12501, Type: -3",
            "SceneId: 8, Order: 1, Enable: 0",
            "SceneId: 30, Order: 1, ResName: 'survivalmode', Type: 4, UIShowType: 2"));
        Game.Step(2);
        Game.LogIn();
        var record = Game.Record.GetOrNewScene("scene0")!;
        foreach (var key in new[] { "duck", "key", "mouse" })
        {
            record.GetKey(key).SetBeFound(true);
        }
    }

    protected TestGame Game { get; } = new(root => root.StartupProcedure = null);

    protected MainWindow Main => Game.Window<MainWindow>();

    protected List<SceneSelectorItem> Cards => [.. All<SceneSelectorItem>()];

    protected SceneSelectorSceneInfo Panel => All<SceneSelectorSceneInfo>().Single();

    /// <summary>The scene whose card rests in the middle of the screen.</summary>
    protected int Centred =>
        Cards.Single(card => Math.Abs(card.Node.WorldBounds.Center.X - Main.Node.WorldBounds.Center.X) < 1).SceneInfo.SceneId;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected IEnumerable<T> All<T>()
        where T : class => Main.Node.GetAllInChildren<T>();

    protected SceneSelectorItem Card(int sceneId) => Cards.Single(card => card.SceneInfo.SceneId == sceneId);

    /// <summary>Comes to the main window as from that scene.</summary>
    protected void ReturnFrom(int sceneId)
    {
        Game.Record.SetLastSceneId(sceneId);
        // The survival scene is not recorded as the last normal one, so a normal scene set
        // beforehand is still there after ReturnFrom(Survival).
        if (sceneId != Survival)
        {
            Game.Record.SetLastNoramlSceneId(sceneId);
        }

        Arrive(unlock: false, sceneId);
    }

    protected void Arrive(bool unlock, int sceneId)
    {
        var loading = LoadingManager.GetSingleton();
        // A refused switch fails here at once instead of leaving the caller to test a stale
        // window.
        Assert.True(loading.SwitchToMainWindow(null, unlock, sceneId));
        Game.RunUntil(() => !loading.IsSwitching);
    }
}
