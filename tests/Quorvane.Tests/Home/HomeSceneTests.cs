/*
 * Checks the house scene's speech bubbles, its way into the ghost gallery and back, and what
 * remains when loading the house fails or is given up. Most tests start with ComeHome, which
 * switches to the main window, waits for the loading and opens the home tab. The loading tests
 * drive LoadingManager or HomeSceneTarget themselves, because they need the switch to go wrong.
 * State sits in singletons such as HomeManager, so results are read from there once the game has
 * been run for a while.
 */
namespace Quorvane.Tests.Home;

public sealed class HomeSceneTests : HomeScreen
{
    [Fact]
    public void ABubbleOfTheHouseTakesTheUsualTimeAndGoesBackToThePoolAfterItsOwnersAction()
    {
        ComeHome();
        var said = new List<FadeState>();
        var house = Scene;
        BubbleDialog? bubble = null;
        // Overwritten at each callback, so it ends up telling whether the bubble was still listed
        // at FadeOutEnd: the owner hears of the end before the bubble leaves the list.
        var listedAtItsEnd = false;
        bubble = house.ShowSceneDialog("Mind the stairs!", Color.White, Block("Hall").Node, 0, (_, state) =>
        {
            said.Add(state);
            listedAtItsEnd = Home.HomeWindow!.ActiveBubbleList.Contains(bubble!);
        })!;
        Assert.True(bubble.Node.IsWithin(Scene.BubbleNode));
        Assert.Equal(0, house.RegisterActor(null!));

        // The usual time: the bubble is still up just before it, and ended by a tap on the house.
        Game.Run(GameSetting.GetSingleton().ShowActorTextTime - 0.2);
        Assert.Equal([FadeState.FadeInBegin, FadeState.FadeInEnd], said);
        Game.TapAt(new Vector2(-300, 300));
        Game.Run(1);
        Assert.Equal([FadeState.FadeInBegin, FadeState.FadeInEnd, FadeState.FadeOutBegin, FadeState.FadeOutEnd], said);
        Assert.True(listedAtItsEnd);
        Assert.Empty(Home.HomeWindow!.ActiveBubbleList);
        Assert.False(bubble.Node.Active);

        // The pool hands out the same object again, so a reference kept after FadeOutEnd may by
        // then be showing another speaker's line.
        Assert.Same(bubble, house.ShowSceneDialog("Again.", Color.White, Block("Hall").Node, 5, null));
        Assert.Single(Home.HomeWindow.ActiveBubbleList);
    }

    [Fact]
    public void TheOwlOnTheChimneyTalksInTheHousesBubblesWhichFollowTheMap()
    {
        ComeHome();
        var owl = Scene.Node.GetAllInChildren<Actor>().Single(actor => actor.Node.Name == "owl");
        // The house is panned first so that the owl is on the screen when it is tapped.
        LookAt(owl.Node);
        Game.Tap(owl.ClickArea!);
        Game.Run(0.5);
        var bubble = Assert.Single(Home.HomeWindow!.ActiveBubbleList);
        Assert.True(bubble.Node.IsWithin(Scene.BubbleNode));
        Assert.Equal(LanguageText.GetSingleton().GetOriginalText(49900), bubble.BubbleText.Value);

        // It keeps to the owl as the house is dragged, and the next tap ends it.
        Game.Drag(new Vector2(0, -300), new Vector2(200, -300));
        Game.Step();
        // The drag moves the house 200 units sideways, so a bubble that stayed behind would miss
        // its anchor by far more than 0.01. The single step before gives it a frame to follow.
        Assert.Equal(0, Vector2.Distance(bubble.Anchor!.WorldPosition, bubble.Node.WorldPosition), 0.01);
        Game.TapAt(new Vector2(-300, 300));
        Game.Run(1);
        Assert.Empty(Home.HomeWindow.ActiveBubbleList);
    }

    [Fact]
    public void ABubbleThatIsUpWhenTheTabIsLeftIsGoneOnReturnAndItsBubbleIsUsedAgain()
    {
        ComeHome();
        var owl = Scene.Node.GetAllInChildren<Actor>().Single(actor => actor.Node.Name == "owl");
        LookAt(owl.Node);
        Game.Tap(owl.ClickArea!);
        Game.Run(0.5);
        var bubble = Assert.Single(Home.HomeWindow!.ActiveBubbleList);

        // The tab is left while the bubble is still listed, so its normal end has not come yet and
        // leaving or returning has to clean it up.
        Game.Tap("CasesTab");
        Game.Run(0.5);
        Game.Tap("HomeTab");
        Game.Run(GameSetting.GetSingleton().ShowActorTextTime + 1);
        Assert.Empty(Home.HomeWindow.ActiveBubbleList);
        Assert.False(bubble.Node.Active);

        // The owl's next line comes in the same bubble, and goes in its own time.
        Game.Tap(owl.ClickArea!);
        Game.Run(0.5);
        Assert.Same(bubble, Assert.Single(Home.HomeWindow.ActiveBubbleList));
        // The first tap gave text 49900 and this one gives 49901: a line cut short by leaving the
        // tab still counts as said.
        Assert.Equal(LanguageText.GetSingleton().GetOriginalText(49901), bubble.BubbleText.Value);
        Game.Run(GameSetting.GetSingleton().ShowActorTextTime + 1);
        Assert.Empty(Home.HomeWindow.ActiveBubbleList);
    }

    [Fact]
    public void ThePagesGhostButtonOpensTheGalleryWhichClosesBackToTheHouse()
    {
        ComeHome();
        // The button is looked up inside the current page only, so a node of the same name
        // elsewhere cannot be tapped by mistake.
        Game.Tap(Main.GetCurrWindow()!.Subtree().Single(node => node.Name == "Ghosts"));
        Game.Run(0.5);
        Assert.Equal(["MainWindow", nameof(GhostGallery)], Game.OpenWindows);

        Game.Back();
        Game.Run(0.5);
        Assert.Equal(["MainWindow"], Game.OpenWindows);
        Assert.True(Scene.Node.IsActiveInTree);
    }

    [Fact]
    public void AHouseThatCannotLoadLeavesTheMainWindowWithoutAHome()
    {
        // An empty bundle takes the place of the house's, so the bundle loads but holds no scene.
        // The switch must still come to its end, with an error and no CurrentScene, or RunUntil
        // would not get past it.
        Game.Install("scenes_home", new TestBundle());
        var loading = LoadingManager.GetSingleton();
        Assert.True(loading.SwitchToMainWindow());
        Game.RunUntil(() => !loading.IsSwitching);
        Assert.Contains("Load scene error", Game.TakeErrors());
        Assert.Null(Home.CurrentScene);

        Game.Tap("HomeTab");
        // The home page opens even without a house, so its code has to cope with a null
        // CurrentScene.
        Assert.NotNull(Main.GetCurrWindow()!.Get<HomeWindow>());

        // The bundle itself loaded, and was released in time for the next visit to load it again.
        Assert.True(loading.SwitchToMainWindow());
        Game.RunUntil(() => !loading.IsSwitching);
        Assert.DoesNotContain(Game.TakeErrors(), error => error.StartsWith("home scene already load", StringComparison.Ordinal));
    }

    [Fact]
    public void AHouseWhoseBundleSomebodyElseLoadedLeavesThatBundleAlone()
    {
        // Loading the scene directly marks its bundle as loaded before the switch asks for it,
        // which makes the switch's own load fail.
        Assert.NotNull(Home.LoadHomeScene(Home.GetHomeSceneInfo(1)!));
        Game.Run(1);
        var loading = LoadingManager.GetSingleton();
        Assert.True(loading.SwitchToMainWindow());
        Game.RunUntil(() => !loading.IsSwitching);
        Assert.Equal(["home scene already load: scenes_home", "Load scene error"], Game.TakeErrors());

        Assert.True(loading.SwitchToMainWindow());
        Game.RunUntil(() => !loading.IsSwitching);
        // TakeErrors also empties the list, so this pair comes from the second attempt alone. Had
        // the first failure released the bundle, the second visit would have loaded it without
        // errors.
        Assert.Equal(["home scene already load: scenes_home", "Load scene error"], Game.TakeErrors());
        Assert.Equal(SceneManager.SceneLoadState.Loaded, Home.GetSceneState("scenes_home"));
    }

    /// <summary>A switch that gives up while the house loads releases it half built: no house comes after, and its bundle goes.</summary>
    [Fact]
    public void AHouseReleasedWhileItLoadsIsNeverBuiltAndLetsItsBundleGo()
    {
        var target = new HomeSceneTarget(1);
        target.Preload();
        // No frame runs between Preload and Release, so the release meets a load that is still
        // under way.
        target.Release();
        // Even a released target must answer Continue in the end, otherwise a switch polling
        // Postload would wait for good.
        Game.RunUntil(() => target.Postload() == WaitReturn.Continue);
        Game.Run(1);
        Assert.Null(Home.CurrentScene);
        // Inactive nodes are searched too, so a house that was built but left hidden would be
        // found.
        Assert.Empty(SceneManager.GetSingleton().SceneRoot.GetAllInChildren<HomeScene>(includeInactive: true));
        Assert.Equal(SceneManager.SceneLoadState.None, Home.GetSceneState("scenes_home"));
        Assert.Empty(Game.TakeErrors());

        // The next visit loads the house afresh.
        ComeHome();
        Assert.Single(SceneManager.GetSingleton().SceneRoot.GetAllInChildren<HomeScene>(includeInactive: true));
    }
}
