/*
 * Plays the game's start from the splash to the title window, with a loopback server in the place
 * of the configuration site. The constructor installs a diary window as the title and routes an
 * empty configuration. A test first changes routes or bundles, then calls Start, which puts in the
 * account and its answer, and then steps time itself or through RunToTitle. What the title was
 * told on opening is read from the diary, and what went wrong from the logged errors; taking
 * either empties it, so a later check sees just what came after.
 */
using static Quorvane.UI.CrossFadeUI;

namespace Quorvane.Tests.Game;

public sealed class StartupTests : IDisposable
{
    /// <summary>
    /// Motto is a marker that the second run reads back, and the resource path is what leads the
    /// start to ask for /res/packageinfo.json.
    /// </summary>
    private const string Published = "<Config><Motto>fresh</Motto><AndroidBackendResPath>/res/</AndroidBackendResPath></Config>";

    private readonly HesitantAccount mAccount = new();
    private readonly TestGame mGame;
    private readonly LoopbackServer mSite;

    public StartupTests()
    {
        // The server is started from the game, so mSite is still null here and the path falls back
        // to empty. The lambda reads the field anew whenever it runs, so a run after the
        // constructor finds the site's address.
        mGame = new TestGame(root => root.WebConfigPath = mSite?.Url ?? "");
        mGame.Network.IsReachable = true;
        mGame.Install("ui_opening", Diary.Window("OpeningWindow"));
        mSite = mGame.StartServer();
        mSite.Route(ConfigPath, new Reply("<Config />"));
        mGame.Root.WebConfigPath = mSite.Url;
    }

    private string ConfigPath => $"/config/{mGame.Root.GameVersion}.xml";

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void AShortSplashThatEscapeCannotCloseFadesOutOverTheTitle()
    {
        Start(accountWorks: true);
        Assert.Equal(["StartupWindow"], mGame.OpenWindows);
        var curtain = mGame.Window<StartupWindow>().Background.CanvasGroup;
        mGame.Run(1);
        Assert.Equal(0, curtain.Alpha);
        // The splash must outlast this key: it is still listed beside the title below.
        mGame.Back();

        // The title opens while the curtain is almost opaque and the picture behind it is already
        // off, so the change goes unseen. 0.3 seconds later the alpha lies between the two ends,
        // which shows the curtain fading.
        mGame.RunUntil(() => mGame.OpenWindows.Count == 2, seconds: 1.2);
        Assert.Equal(["OpeningWindow", "StartupWindow"], mGame.OpenWindows);
        Assert.InRange(curtain.Alpha, 0.9f, 1);
        Assert.False(mGame.Window<StartupWindow>().StartupImages[0].Active);
        mGame.Run(0.3);
        Assert.InRange(curtain.Alpha, 0.1f, 0.9f);
        // This tap falls into the fade. The diary below holds nothing but the opening, so the tap
        // did not get through to the title.
        mGame.TapAt(Vector2.Zero);

        mGame.Run(0.5);
        Assert.Equal(["OpeningWindow"], mGame.OpenWindows);
        Assert.Equal(["OpeningWindow opens(True, True)"], Diary.Take());
        Assert.NotEmpty(GameProcedureHelper.Get()!.GlobalSceneResHelper!.AudioClips);
        Assert.NotNull(GameProcedureHelper.Get()!.GlobalUIResHelper);
    }

    [Fact]
    public void TheSitesConfigurationIsKeptForAStartWithoutIt()
    {
        mSite.Route(ConfigPath, new Reply(Published));
        // The package list gets no answer, yet the title must still be reached.
        mSite.Route("/res/packageinfo.json", Reply.Silence);
        Start(accountWorks: true);
        RunToTitle();
        Assert.Contains(mSite.Requests, request => request.Path == "/res/packageinfo.json");

        // A page that is no configuration makes the second run fall back on the copy that the
        // first run stored, hence "fresh" below.
        mSite.Route(ConfigPath, new Reply("<html>The site is down"));
        mGame.Restart();
        AuthManager.GetSingleton().Auth = mAccount;
        RunToTitle();

        Assert.Equal("fresh", ConfigManager.GetSingleton().GetValue("Motto"));
        Assert.Contains(mGame.Logged, record => record.Text == "Load local config file.");
    }

    [Fact]
    public void WithASilentSiteAndNoCopyTheSplashWaitsAndTheGameStartsOnItsDefaults()
    {
        mSite.Route(ConfigPath, Reply.Silence);
        Start(accountWorks: true);

        // Six seconds in, the request is still pending and the account has not been asked: the
        // configuration comes first. RunToTitle then leaves time for the request to be given up.
        mGame.Run(6);
        Assert.Equal(["StartupWindow"], mGame.OpenWindows);
        Assert.Equal(0, mAccount.InitialCalls);

        RunToTitle();
        Assert.Equal(["OpeningWindow opens(True, True)"], Diary.Take());
        Assert.Contains("Failed to config httpGet.", mGame.TakeErrors());
    }

    [Fact]
    public void AnAccountThatFailsIsLookedAtAgainASecondAfterEachOk()
    {
        Start(accountWorks: false);
        for (var round = 0; round < 2; round++)
        {
            mGame.Run(1.5);
            Assert.Equal(["StartupWindow", "YesNoMsgBox"], mGame.OpenWindows);
            mGame.Tap(mGame.Window<YesNoMsgBox>().YesButton);
            // 0.9 seconds after the tap the next look is not yet due, so a round yields exactly
            // one error. The look falls into the 1.5 seconds that open the next round.
            mGame.Run(0.9);
            Assert.Equal(["failed to auth initial."], mGame.TakeErrors());
        }

        // The last tap was 0.9 seconds ago, so the answer changes just before the third look.
        mAccount.AnswerInitial(true);
        RunToTitle();

        Assert.Equal(["OpeningWindow opens(True, True)"], Diary.Take());
        // Three looks but one call: the later looks read the account's answer and do not
        // initialise it again.
        Assert.Equal(1, mAccount.InitialCalls);
    }

    [Fact]
    public void GivingUpOnTheAccountQuits()
    {
        Start(accountWorks: false);
        mGame.Run(1);

        // The back key on the message box counts as giving up. The five seconds after it would
        // show a further look as a second error.
        mGame.Back();
        mGame.Run(5);

        Assert.True(mGame.Engine.IsQuitRequested);
        Assert.Equal(["failed to auth initial."], mGame.TakeErrors());
        Assert.Empty(Diary.Take());
    }

    [Theory]
    [InlineData("ui_global")]
    [InlineData("scenes_global")]
    public void TheTitleIsToldWhenAGlobalHolderIsMissing(string bundle)
    {
        // An empty bundle takes the place of the one with the holder. The title still opens, but
        // its second argument turns from True to False.
        mGame.Install(bundle, new TestBundle());
        Start(accountWorks: true);

        RunToTitle();

        Assert.Equal(["OpeningWindow opens(True, False)"], Diary.Take());
        Assert.Contains("Load game error", mGame.TakeErrors());
    }

    [Fact]
    public void ATapCutsTheSplashShort()
    {
        Start(accountWorks: true);
        mGame.Run(0.5);

        mGame.TapAt(Vector2.Zero);
        // One second after the start the title is there already; left alone, the splash still
        // stands by itself at that time.
        mGame.Run(0.5);

        Assert.Equal(["OpeningWindow", "StartupWindow"], mGame.OpenWindows);
    }

    [Fact]
    public void TheFollowersHearOfEventsInTheirOrder()
    {
        Start(accountWorks: true);
        RunToTitle();

        // Events go out in the order of registration, so this list also fixes who hears of an
        // event first.
        Assert.Equal(
            ["AchievementFollow", "ReviewTrigerFollow", "BIFollow", "GhostManager", "BackendDownloadFollow", "TTTrackerFollow"],
            GameFollow.GetSingleton().Followers.Select(follower => follower.GetType().Name));
    }

    [Fact]
    public void TheGameStartsWithoutItsSplashToo()
    {
        mGame.Install("ui_startup", new TestBundle());
        Start(accountWorks: true);

        RunToTitle();

        Assert.Equal(["WindowName is not exist: StartupWindow"], mGame.TakeErrors());
    }

    [Fact]
    public void ASplashShowsEachOfItsPicturesAndStaysUntilItsOwnerClosesIt()
    {
        // Without its procedure the game shows no splash of its own, and the test owns the one it
        // opens.
        mGame.Root.StartupProcedure = null;
        mGame.Install("ui_startup", new TestBundle().Template("StartupWindow", """
            <Node>
              <StartupWindow StartupImages="@One @Two" Background="@." /><CrossFadeUI CanvasGroup="@." TweenAlpha="@." />
              <CanvasGroup /><TweenAlpha Enabled="false" style="PingPong" />
              <Node name="One" /><Node name="Two" active="false" />
            </Node>
            """));
        mGame.Step(2);
        var asked = 0;
        // Answers Wait to questions one to five and Continue to the sixth. The count of 6 after 15
        // more seconds shows that nobody asks again after Continue.
        var splash = StartupWindow.Show(() => asked++ < 5 ? WillFadeOutReturn.WFOR_Wait : WillFadeOutReturn.WFOR_Continue, null)!;

        mGame.Run(4);
        // The second picture, inactive in the template, has taken over from the first, and the
        // owner is not asked before that.
        Assert.Equal([false, true], splash.Children.Select(picture => picture.Active));
        Assert.Equal(0, asked);

        mGame.Run(15);
        Assert.Equal(6, asked);
        Assert.True(splash.IsAlive());
    }

    /// <summary>
    /// Puts the account in after two frames, before the start asks for it, and settles beforehand
    /// what its initialisation will answer.
    /// </summary>
    private void Start(bool accountWorks)
    {
        mGame.Step(2);
        AuthManager.GetSingleton().Auth = mAccount;
        mAccount.AnswerInitial(accountWorks);
    }

    /// <summary>
    /// The pattern matches the title alone, so this also waits until the splash has closed. The 20
    /// seconds leave room for a request that times out.
    /// </summary>
    private void RunToTitle() => mGame.RunUntil(() => mGame.OpenWindows is ["OpeningWindow"], seconds: 20);
}
