using System.Globalization;

namespace Quorvane.Tests.Home;

public sealed class InASceneTests
{
    private const int CaseClosed = 7, AllFound = 12207;

    [Fact]
    public void SolvingTheFirstCaseCountsItsFindsAndUnlocksCaseClosed()
    {
        using var game = TestGame.InFirstScene();
        var mission = game.Scene.SceneInfo.GetMission();
        game.FindKeys(mission);
        game.ReadStory();
        game.RunUntil(() => game.Me.IsAchievementFinished(CaseClosed), 30);

        Assert.Contains(nameof(AchievementShowWindow), game.OpenWindows);
        Assert.Equal(mission.ToString(CultureInfo.InvariantCulture), (string)game.Me.AchievementData["OnActorFindout"]!);
        Assert.Equal("1", (string)game.Me.AchievementData["OnSceneMissionCompleted_Normal"]!);
    }

    /// <summary>The toast stays on top, so it must stand clear of the case end's title: also a second unlock under the first.</summary>
    [Fact]
    public void TheToastAtACasesEndLeavesItsTitleClear()
    {
        using var game = TestGame.InFirstScene();
        WindowManager.Open(AllFountOutWindow.TemplateName, SceneLogicBase.WindowGroup, [(Action)(() => { })]);
        GameFollow.GetSingleton().OnMoonLevelUp(game.Scene.SceneInfo, 10);
        var toast = Toast(game)!;
        Assert.Equal(2, toast.Grid.Children.Count);
        var title = game.Root.UIRoot.Node.Subtree().Single(node => node.Get<LanguageTextBox>() is { TextId: AllFound } && node.IsActiveInTree).Parent!;

        var seen = new HashSet<Node>();
        for (var t = 0.0; Toast(game) is not null && t < 3 * toast.ShowTime; t += 0.25)
        {
            game.Run(0.25);
            var shown = toast.Grid.Children.Where(static item => item.IsActiveInTree).ToList();
            Assert.All(shown, item => Assert.False(item.WorldBounds.Overlaps(title.WorldBounds), $"{item.WorldBounds} over {title.WorldBounds}"));
            seen.UnionWith(shown);
        }

        Assert.Equal(2, seen.Count);
    }

    /// <summary>The case's first unlock comes as its closing story opens, whose page has its title at the top of the screen.</summary>
    [Fact]
    public void AToastOverAStoryPagesTitleWaitsUntilThePageIsGone()
    {
        using var game = TestGame.InFirstScene();
        var toast = ToastOverTheClosingStory(game);
        game.Run(toast.ShowTime + 2);
        Assert.Same(toast, Toast(game));
        Assert.False(Shown(toast));

        // The first case hands over to the main window under the loading screen, and there the new level's rewards open
        // with their title at the top: the toast waits out both.
        game.ReadStory();
        game.RunUntil(() => game.OpenWindows.Contains("PlayerLevelAwardWindow_ios"), 30);
        game.Run(toast.ShowTime + 2);
        Assert.Same(toast, Toast(game));
        Assert.False(Shown(toast));
        game.Back();
        game.Run(1);
        Assert.True(Shown(toast));

        // Under the new case's title, the second waits for the first to go, and then takes its place.
        game.Run(toast.ShowTime + 0.5);
        Assert.Single(toast.Grid.Children);
        Assert.True(Shown(toast));
        game.RunUntil(() => Toast(game) is null, toast.ShowTime + 2);
    }

    /// <summary>A title that stays, as a page left open does, holds the toast back only for a while, and not again once shown.</summary>
    [Fact]
    public void ATitleLeftOpenHoldsTheToastOnlyForAWhile()
    {
        using var game = TestGame.InFirstScene();
        var toast = ToastOverTheClosingStory(game);
        game.Run(toast.MostTitleWait - 1);
        Assert.False(Shown(toast));

        game.Run(1.5);
        Assert.True(Shown(toast));
        game.Run(toast.ShowTime / 2);
        Assert.True(Shown(toast));
        Assert.NotNull(SceneManager.GetSingleton().SceneRoot.GetInChildren<Interlude>());
    }

    [Fact]
    public void EscapeInASceneOpensItsMenuAndLeavesTheBarrageAndTheToast()
    {
        using var game = TestGame.InFirstScene();
        GameFollow.GetSingleton().OnMoonLevelUp(game.Scene.SceneInfo, 3);
        var barrage = game.Windows.TopWindowStack.Stack.Select(info => info.mWindowInstantiate).OfType<BarrageWindow>().Single();
        var line = Assert.Single(barrage.Node.GetAllInChildren<BarrageItem>());

        var before = game.OpenWindows;
        game.Back();
        game.Run(0.5);
        // The toast stays over the menu.
        Assert.Equal([.. before.Where(name => name != nameof(AchievementShowWindow)), nameof(SetupMenuWindow), nameof(AchievementShowWindow)],
            game.OpenWindows);
        Assert.Contains(nameof(AchievementShowWindow), before);
        Assert.True(line.IsAlive());

        game.Back();
        game.Run(0.5);
        Assert.Equal(before, game.OpenWindows);
    }

    private static AchievementShowWindow ToastOverTheClosingStory(TestGame game)
    {
        game.FindKeys(game.Scene.SceneInfo.GetMission());
        game.RunUntil(() => Toast(game) is not null && SceneManager.GetSingleton().SceneRoot.GetInChildren<Interlude>() is not null, 30);
        return Toast(game)!;
    }

    private static bool Shown(AchievementShowWindow toast) => toast.Grid.Children.Any(static item => item.IsActiveInTree);

    private static AchievementShowWindow? Toast(TestGame game) =>
        game.Windows.TopWindowStack.Stack.Select(info => info.mWindowInstantiate).OfType<AchievementShowWindow>().SingleOrDefault();
}
