namespace Quorvane.Tests.Frontend;

/// <summary>The player's way to a rank list: the main window, its rank tab, and the arrows.</summary>
internal static class RankTab
{
    public static RankWindow Page(TestGame game) => game.Window<MainWindow>().Node.GetInChildren<RankWindow>()!;

    /// <param name="afterSeconds">How long the player was away first.</param>
    public static void Open(TestGame game, int afterSeconds = 0)
    {
        game.Clock.UtcNow += TimeSpan.FromSeconds(afterSeconds);
        var loading = LoadingManager.GetSingleton();
        Assert.True(loading.SwitchToMainWindow());
        game.RunUntil(() => !loading.IsSwitching);
        game.Tap("RanksTab");
        game.Run(0.5);
    }

    public static void PageTo(TestGame game, int index)
    {
        while (Page(game).RankIndex != index)
        {
            game.Tap(Page(game).RankIndex < index ? "Right" : "Left");
            game.Run(0.3);
        }
    }
}
