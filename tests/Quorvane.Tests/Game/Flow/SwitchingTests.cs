/*
 * Checks how LoadingManager changes screens: the loading window covers the old one, the old target
 * is released, the new one loaded, and the cover fades out. Scenes and windows are diary doubles
 * that note what happens to them in one shared diary. Most tests pass a request's result to
 * Switch, which steps the game to the end of the switch and hands back the notes made since the
 * last take. The manager remembers the main screen shown last, so the order of switches within a
 * test decides where a return leads.
 */
using Quorvane.Tests.Scenes;

namespace Quorvane.Tests.Game;

public sealed class SwitchingTests : IDisposable
{
    private readonly TestGame mGame = TestGame.WithTable("Scene", table =>
    {
        // Row 6 uses the resource of scene 1 at level 2, so it lives in the bundle scenes_scene1
        // and goes by the name scene12. Row 7 gets no bundle from the constructor, which makes it
        // the scene that fails until a test installs one.
        SceneRows.Replace(
            table, "SceneId: 1, UIShowType: 1", "SceneId: 2, UIShowType: 2", "SceneId: 3, UIShowType: 3", "SceneId: 4, UIShowType: 0",
            "SceneId: 5, UIShowType: 1", "SceneId: 6, ResName: 'scene1', Level: 2", "SceneId: 7");
        // Makes scene 5 a sub scene of scene 2, so that entering 5 is remembered under 2.
        table["Relation"]["2"] = new JsonData { ["MainSceneId"] = 2, ["SubSceneId"] = "5" };
    });

    public SwitchingTests()
    {
        mGame.LogIn();
        mGame.Install("ui_sceneselector", Diary.Window("MainWindow"));
        mGame.Install("ui_playermaker", Diary.Window("PlayerMakerWindow"));
        mGame.Install("ui_opening", Diary.Window("OpeningWindow"));
        mGame.Install("ui_shop", new TestBundle());
        for (var id = 1; id <= 5; id++)
        {
            InstallScene(id, "<DiaryScene />");
        }
    }

    private static LoadingManager Loading => LoadingManager.GetSingleton();

    /// <summary>The play scenes; the house that stands beside the main window is none.</summary>
    private static List<Node> Scenes => [.. SceneManager.GetSingleton().SceneRoot.Children.Where(node => node.Get<HomeScene>() is null)];

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void TheScreenChangesOnlyWhileItIsCoveredEvenInAPausedGame()
    {
        Switch(Loading.SwitchToScene(1));
        // With time standing still the cover must fade all the same, so the fades cannot hang on
        // scaled time.
        Time.Scale = 0;

        // The target keeps its preload and then its postload waiting for 30 frames each, which
        // makes the steps of the switch visible one by one.
        Assert.True(Loading.SwitchTo(new SlowTarget("next", frames: 30), () => Diary.Note("caller", "closes")));
        var cover = mGame.Window<LoadingWindow>().Node.Require<CanvasGroup>();
        Assert.Equal(0, cover.Alpha);
        mGame.Run(0.4);
        Assert.Equal(1, cover.Alpha);
        mGame.Run(1.85);
        // The cover has been opaque since 0.4 seconds at the latest, yet at 2.25 seconds the old
        // scene is still whole.
        Assert.Empty(Diary.Take());

        mGame.Run(1.05);
        // The order matters: the old screen goes first, then the caller's callback runs, and then
        // the new target loads, all under an opaque cover.
        Assert.Equal(["scene1 released", "caller closes", "next preloaded"], Diary.Take());
        Assert.Equal(1, cover.Alpha);
        mGame.Run(0.25);
        // The postload ends before the cover clears: by the time its note is read, the alpha is
        // already on its way down.
        Assert.Equal(["next postloaded"], Diary.Take());
        Assert.InRange(cover.Alpha, 0.1f, 0.9f);
        mGame.Run(0.35);
        Assert.False(Loading.IsSwitching);
        Assert.Empty(mGame.OpenWindows);
    }

    [Fact]
    public void TheProcedureIsFirstAskedOnceTheSwitchHasBegun()
    {
        var procedure = new WatchingSwitch();

        Assert.True(Loading.SwitchTo(procedure, new SlowTarget("next", frames: 0)));
        // SwitchTo returns without having asked the procedure. The first question comes with the
        // next frame, when IsSwitching is already true; code that asked inside SwitchTo would find
        // the manager idle.
        Assert.Empty(procedure.SwitchingAtFirstQuestion);
        mGame.Step();

        Assert.Equal([true], procedure.SwitchingAtFirstQuestion);
    }

    [Fact]
    public void NoTapKeyOrRequestGetsThroughFromTheFirstFrameToTheLast()
    {
        // Shows the player maker first, so that there is a screen to return to. The last assertion
        // checks that it is still remembered.
        Switch(Loading.SwitchToPlayerSceneWindow());

        Loading.SwitchToWindow("MainWindow", "sceneselector");
        while (Loading.IsSwitching)
        {
            // The three requests are joined by "or", so the later ones run because the earlier
            // ones are refused; one that is accepted fails the test at once.
            Assert.False(Loading.SwitchToScene(1) || Loading.SwitchToSceneSelector() || Loading.SwitchToLogout());
            mGame.Back();
            // The key moves the game on and may end the switch. Without this second look the tap
            // could reach the opened window and add a note of its own.
            if (Loading.IsSwitching)
            {
                mGame.TapAt(Vector2.Zero);
            }
        }

        Assert.Equal(["MainWindow opens()"], Diary.Take());
        // The same tap now gets through, so the silence before came from the switch and not from a
        // window that cannot hear.
        mGame.TapAt(Vector2.Zero);
        Assert.Equal(["MainWindow tapped"], Diary.Take());

        // The refused returns have not used up the way back.
        Assert.Equal(["PlayerMakerWindow opens(0, False)"], Switch(Loading.SwitchToSceneSelector()));
    }

    [Fact]
    public void AReturnLeadsToTheMainScreenThatWasShownLast()
    {
        Switch(Loading.SwitchToScene(2));
        // With the flag false the window opens on the scene just left, 2, and not on the 9 passed
        // in. With the flag true, further down, it opens on 9.
        Assert.Equal(["scene2 released", "MainWindow opens(2, False)"], Switch(Loading.SwitchToSceneSelector(null, false, 9)));
        Assert.Equal(["shop", "home"], mGame.Window<DiaryWindow>().SubGroupName);

        Switch(Loading.SwitchToScene(1));
        Assert.Empty(mGame.OpenWindows);
        Assert.Equal(["scene1 released", "MainWindow opens(9, True)"], Switch(Loading.SwitchToSceneSelector(null, true, 9)));

        Assert.Equal(["PlayerMakerWindow opens(7)"], Switch(Loading.SwitchToPlayerSceneWindow(null, 7)));
        // Repeated visits show that neither playing a scene nor returning from it changes which
        // main screen is remembered.
        for (var visit = 0; visit < 3; visit++)
        {
            Switch(Loading.SwitchToScene(3));
            Assert.Equal(["scene3 released", "PlayerMakerWindow opens(3, False)"], Switch(Loading.SwitchToSceneSelector()));
        }

        // The id for the way back from the player maker wins: the window opens on 4, not on 9 nor
        // on the scene left last, 3.
        Assert.Equal(["MainWindow opens(4, False)"], Switch(Loading.SwitchToMainWindow(null, false, 9, playermakerbackId: 4)));
        Assert.Equal(["MainWindow"], mGame.OpenWindows);
    }

    /// <summary>
    /// The last four values are what the record should hold afterwards, with 0 for a field left
    /// alone. Scenes 1, 2 and 3 set the field for their UIShowType, and scene 4, of type 0, sets
    /// just lastSceneId. Scene 5 is of type 1 but belongs to scene 2, so it leaves 2 as both last
    /// and master scene.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 0, 0)]
    [InlineData(2, 2, 0, 2, 0)]
    [InlineData(3, 3, 0, 0, 3)]
    [InlineData(4, 4, 0, 0, 0)]
    [InlineData(5, 2, 0, 2, 0)]
    public void ASceneIsPlayedOnItsOwnRecordAndRememberedByItsMainScene(int id, int last, int normal, int master, int playerMade)
    {
        var record = mGame.Record;
        // Clears the four fields, so that a 0 below proves that the switch did not write there.
        record.lastSceneId = record.lastNormalSceneId = record.lastMasterSceneId = record.lastPlayerMakerSceneId = 0;

        Assert.Equal([$"scene{id} bound", $"scene{id} starts"], Switch(Loading.SwitchToScene(id)));

        // The record played on is the scene's own, even for scene 5, whose visit is remembered
        // under scene 2.
        Assert.Same(record.GetScene($"scene{id}"), Assert.Single(Scenes).Require<DiaryScene>().Record);
        Assert.Equal(
            (last, normal, master, playerMade),
            (record.lastSceneId, record.lastNormalSceneId, record.lastMasterSceneId, record.lastPlayerMakerSceneId));
    }

    [Fact]
    public void AScenesBundleIsUnloadedInTimeForTheNextSceneInIt()
    {
        Switch(Loading.SwitchToScene(1));

        // Both scenes come from one bundle, and a bundle still loaded is refused as "scene already
        // load". The unloading therefore has to be done before scene12 loads.
        Assert.Equal(["scene1 released", "scene12 bound", "scene12 starts"], Switch(Loading.SwitchToScene(6)));
        Assert.Single(Scenes);

        Switch(Loading.SwitchToMainWindow());
        Assert.Empty(Scenes);
        Assert.False(ResourceManager.GetSingleton().AsssetBundleLoaded("scenes_scene1"));
    }

    /// <summary>
    /// Id 99 is not in the table. For scene 7, null leaves it without a bundle, "" gives a bundle
    /// without a template, and the next two give a root without a usable scene component. The last
    /// two throw, one while the scene is bound and one when it starts.
    /// </summary>
    [Theory]
    [InlineData(99, null, "Not found sceneId: 99")]
    [InlineData(7, null, "Load scene error")]
    [InlineData(7, "", "Load scene error")]
    [InlineData(7, "<Box />", "Load scene error")]
    [InlineData(7, "<NoSuchComponent />", "Load scene error")]
    [InlineData(7, "<DiaryScene FailsAt='bound' />", "scene7 is broken")]
    [InlineData(7, "<DiaryScene FailsAt='starts' />", "scene7 is broken")]
    public void ASceneThatCannotLoadLeadsToTheMainWindowAndCanBeTriedAgain(int id, string? components, string error)
    {
        if (components is not null)
        {
            InstallScene(id, components);
        }

        Switch(Loading.SwitchToScene(id));

        // Looks for the expected text among the errors, as a failure may log more than one.
        Assert.Contains(mGame.TakeErrors(), text => text.Contains(error, StringComparison.Ordinal));
        Assert.Equal(["MainWindow", "MsgBox"], mGame.OpenWindows);
        Assert.Empty(Scenes);

        // A failed load must leave no state behind that would have this second attempt refused.
        // The message box of the first one is gone afterwards too.
        InstallScene(7, "<DiaryScene />");
        Assert.Equal(["scene7 bound", "scene7 starts"], Switch(Loading.SwitchToScene(7)));
        Assert.Empty(mGame.OpenWindows);
    }

    [Fact]
    public void ASceneWhoseBundleSomebodyElseHoldsLeavesThatBundleAlone()
    {
        var catalogue = SceneManager.GetSingleton();
        // The test itself loads the bundle, so the switch finds it taken and its own load is
        // refused.
        catalogue.LoadScene(catalogue.GetSceneInfo(1)!);

        Assert.Equal(["MainWindow opens(1, False)"], Switch(Loading.SwitchToScene(1)));

        Assert.Equal(["scene already load: scene1", "Load scene error"], mGame.TakeErrors());
        // Clearing up after the failure must spare a bundle that the switch did not load;
        // unloading it would pull it from under its holder.
        Assert.Equal(SceneManager.SceneLoadState.Loaded, catalogue.GetSceneState("scene1"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutAMainWindowThePlayerIsLedToTheTitle(bool throws)
    {
        // The main window either throws or is missing from its bundle; both must end at the title.
        mGame.Install("ui_sceneselector", throws ? Diary.Window("MainWindow", "IsBroken='true'") : new TestBundle());

        // Looks at the last note alone, since the broken window may have left notes of its own.
        Assert.Equal("OpeningWindow opens(True, True)", Switch(Loading.SwitchToMainWindow())[^1]);

        Assert.NotEmpty(mGame.TakeErrors());
        Assert.Equal(["OpeningWindow", "MsgBox"], mGame.OpenWindows);
        // The message box goes away by itself within ten seconds and leaves the title.
        mGame.Run(10);
        Assert.Equal(["OpeningWindow"], mGame.OpenWindows);
    }

    [Fact]
    public void ASwitchEndsEvenWhenNothingAtAllLoads()
    {
        // Scene 7 has no bundle, and now neither the main window nor the title can stand in for
        // it. The switch must still end, or the manager would stay busy and refuse scene 1 below.
        mGame.Install("ui_sceneselector", new TestBundle());
        mGame.Install("ui_opening", new TestBundle());

        Switch(Loading.SwitchToScene(7));

        Assert.NotEmpty(mGame.TakeErrors());
        Assert.Equal(["MsgBox"], mGame.OpenWindows);
        Assert.Equal(["scene1 bound", "scene1 starts"], Switch(Loading.SwitchToScene(1)));
    }

    [Fact]
    public void AScreenThatGoesDownBadlyDoesNotCostTheNextOne()
    {
        InstallScene(1, "<DiaryScene FailsAt='released' />");
        Switch(Loading.SwitchToScene(1));

        // Two things fail in one switch: the old scene throws on its release, and then the
        // caller's callback throws. Both are logged, hence the two errors, and the new scene still
        // comes up. Scene 6 shares the bundle of scene 1, so the failed release must not keep that
        // bundle loaded.
        Switch(Loading.SwitchToScene(6, () => throw new InvalidOperationException("The caller is broken")));

        Assert.Equal(2, mGame.TakeErrors().Count);
        Assert.Equal("scene12", Assert.Single(Scenes).Require<DiaryScene>().SceneName);
        Assert.Empty(mGame.OpenWindows);
    }

    [Fact]
    public void WithoutTheLoadingWindowASwitchIsRefusedAndLeavesTheManagerFree()
    {
        var resources = ResourceManager.GetSingleton();
        // The group is loaded already, so it has to be released before the empty bundle goes in;
        // otherwise the loading window would still be found.
        resources.AssetBundleLoadHelper.ReleaseAssetBundle(WindowManager.GlobalGroupName);
        mGame.Install(WindowManager.GlobalGroupName, new TestBundle());

        Assert.False(Loading.SwitchToScene(1));

        Assert.False(Loading.IsSwitching);
        Assert.Equal(["WindowName is not exist: LoadingWindow"], mGame.TakeErrors());
    }

    [Fact]
    public void TheMembersOfAMultiTargetKeepTheirOrderWhenItIsUsedAgain()
    {
        // The main window is given first but marked MainUI, and so it preloads after the home and
        // postloads before it. Members without that type keep the order in which they were given,
        // as quick and slow do below.
        var pair = new MultiTarget(new SlowTarget("window", 0) { Type = TargetType.MainUI }, new SlowTarget("home", 0));
        string[] up = ["home preloaded", "window preloaded", "window postloaded", "home postloaded"];

        Assert.Equal(up, Switch(Loading.SwitchTo(pair)));
        Assert.Equal(
            ["home released", "window released", "quick preloaded", "slow preloaded", "quick postloaded", "slow postloaded"],
            Switch(Loading.SwitchTo(new MultiTarget(new SlowTarget("quick", 0), new SlowTarget("slow", 5)))));
        // The return leads to the pair, as the one with a MainUI member, and not to quick and
        // slow. The first two notes are the release of those two and are skipped. The pair must
        // then load in the same order as at first, so a switch may not leave its members
        // rearranged.
        Assert.Equal(up, Switch(Loading.SwitchToSceneSelector())[2..]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALogoutClearsTheScreenAndEndsAtTheTitleWhateverThePlatformAnswers(bool success)
    {
        var account = new HesitantAccount();
        AuthManager.GetSingleton().Auth = account;
        // Gives the logout something to clear: a stored login type, a player who is online, and a
        // second window on top of the main one.
        Settings.SetString(AuthManager.LoginType, AuthManager.WeiXinLogin);
        mGame.Me.Online = true;
        Switch(Loading.SwitchToMainWindow());
        WindowManager.Open("PlayerMakerWindow", "playermaker");
        Diary.Take();

        Loading.SwitchToLogout();
        // The cover stays for as long as the platform is silent, and the windows beneath it are
        // closed already.
        mGame.Run(5);
        Assert.Equal(["LoadingWindow"], mGame.OpenWindows);
        account.AnswerLogout(success);

        // The switch was begun above, so true is passed by hand and this call just waits for its
        // end.
        Assert.Equal(["OpeningWindow opens(True, True)"], Switch(started: true));
        Assert.Equal(["OpeningWindow"], mGame.OpenWindows);
        Assert.False(mGame.Me.Online || Settings.Has(AuthManager.LoginType));
        // A failed answer changes nothing but this one logged error.
        Assert.Equal(success ? [] : ["logout error."], mGame.TakeErrors());
    }

    /// <summary>Plays the switch to its end, and answers what the screens did.</summary>
    private List<string> Switch(bool started)
    {
        // The request has already run as the argument of this call, so a refused one fails here
        // instead of passing for a switch that ended at once.
        Assert.True(started);
        mGame.RunUntil(() => !Loading.IsSwitching, seconds: 4);
        return Diary.Take();
    }

    /// <param name="components">Of the scene's root; with none, the bundle has no template.</param>
    private void InstallScene(int id, string components) => mGame.Install(
        $"scenes_scene{id}",
        components == "" ? new TestBundle() : new TestBundle().Template(SceneInfo.MainSceneName, $"<Node>{components}</Node>"));

    /// <summary>Keeps each of its two loads waiting for some frames.</summary>
    /// <summary>Notes, each time a switch begins to fade in, whether the manager counts itself busy by then.</summary>
    private sealed class WatchingSwitch : ISwitch
    {
        /// <summary>
        /// Answers as the default procedure does, so that the recording does not alter the course
        /// or the timing of the switch.
        /// </summary>
        private readonly DefaultSwitch mInner = new();

        public List<bool> SwitchingAtFirstQuestion { get; } = [];

        public WaitReturn OnBeginFadeIn(ISwitchTarget? pre, ISwitchTarget target)
        {
            SwitchingAtFirstQuestion.Add(Loading.IsSwitching);
            return mInner.OnBeginFadeIn(pre, target);
        }

        public WaitReturn OnEndFadeIn(ISwitchTarget? pre, ISwitchTarget target, Action? onFadeInFunc) =>
            mInner.OnEndFadeIn(pre, target, onFadeInFunc);

        public WaitReturn OnBeginFadeOut(ISwitchTarget? pre, ISwitchTarget target) => mInner.OnBeginFadeOut(pre, target);

        public WaitReturn OnEndFadeOut(ISwitchTarget? pre, ISwitchTarget target) => mInner.OnEndFadeOut(pre, target);

        public float MinLoadingTime() => mInner.MinLoadingTime();
    }

    private sealed class SlowTarget(string name, int frames) : ISwitchTarget
    {
        private int mWaited;

        /// <summary>
        /// With MainUI the target counts as a main screen that a return can lead to.
        /// </summary>
        public TargetType Type { get; init; } = TargetType.None;

        public WaitReturn Preload() => Load("preloaded");

        public WaitReturn Postload() => Load("postloaded");

        public void Release() => Diary.Note(name, "released");

        public void SetParam(object?[] param)
        {
        }

        private WaitReturn Load(string deed)
        {
            // Both loads share one counter, which goes back to 0 when a load is done. With 30
            // frames a load answers Wait 30 times and Continue on the 31st call; with 0 it is done
            // on the first.
            if (mWaited++ < frames)
            {
                return WaitReturn.Wait;
            }

            mWaited = 0;
            Diary.Note(name, deed);
            return WaitReturn.Continue;
        }
    }
}
