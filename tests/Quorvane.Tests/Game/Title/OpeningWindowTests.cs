/*
 * Plays the title screen from start to login, first scene or main window, with a scripted SDK,
 * foreign server, account file or network as the test needs. WatchLogin returns the numbers of the
 * notices shown on the way, and AccountLogins counts the attempts to sign in. The tests follow
 * what a tap does in each state: ignored while a login is pending, a new attempt after a failed
 * one, and the way into the game after success. Where the server cannot be used, the player still
 * gets in, but offline.
 */
using Quorvane.LocalServices;

namespace Quorvane.Tests.Game;

public sealed class OpeningWindowTests : TitleTest
{
    private const string Login = "LoginReq";

    /// <summary>
    /// Runs before every test case, so that the question about privacy is already answered when the
    /// title opens.
    /// </summary>
    public OpeningWindowTests() => Settings.SetInt(PrivacyWindow.AgreedKey, 1);

    [Fact]
    public void ATapLeadsToTheFirstSceneUntilThatIsDoneAndThenToTheMainWindow()
    {
        Game.Install("ui_sceneselector", Diary.Window("MainWindow"));
        Game.Install("ui_shop", new TestBundle());
        Game.GoOnline();

        Game.PlayPastTitle();
        // A new player goes straight into the first scene, without the main window, and the title
        // music has ended.
        Assert.Equal(["study bound", "study starts"], Diary.Take());
        Assert.Empty(Game.OpenWindows);
        Assert.DoesNotContain(Theme, Game.AudibleSounds);

        // The field is set directly, so the record is marked by hand. The restarted game must find
        // the success in the save.
        Game.Record.GetScene("study")!.success = 1;
        Game.Record.Dirty();
        Game.Restart();
        Game.PlayPastTitle();
        Assert.Equal(["MainWindow"], Game.OpenWindows);
    }

    [Fact]
    public void WhenNoScreenLoadsTheTitleComesBackAndWorks()
    {
        // The working bundle is copied before an empty one takes its place, so that it can be put
        // back below.
        var scene = Game.CopyOfBundle("scenes_study");
        Game.Install("scenes_study", new TestBundle());
        Game.Install("ui_sceneselector", new TestBundle());
        Game.GoOnline();

        Game.PlayPastTitle();
        // Neither the scene nor the main window can load, so the player is returned to the title
        // with a notice, its music and the login intact.
        Assert.Equal([10800], WatchLogin());
        Assert.Equal([Theme], Game.AudibleSounds);
        Assert.True(Game.Me.Online);
        Assert.Contains("Load scene error", Game.TakeErrors());

        // With the bundle back, a further tap must work: the failed attempt may not leave the
        // title stuck.
        Game.Install("scenes_study", scene);
        Game.PlayPastTitle();
        Assert.Equal(["study bound", "study starts"], Diary.Take());
    }

    [Fact]
    public void ALogoutAtTheTitleDoesNotDoubleItsMusic()
    {
        Game.GoOnline();
        Game.PlayToTitle();

        LoadingManager.GetSingleton().SwitchToLogout();
        Game.PlayToTitle();

        // The title is entered twice and logs in twice, but its music may sound only once.
        Assert.Equal([Theme], Game.AudibleSounds);
        Assert.Equal((2, true), (AccountLogins, Game.Me.Online));
    }

    /// <summary>
    /// A failed login is announced with a notice, a cancelled one is not, since the player chose
    /// it.
    /// </summary>
    [Theory]
    [InlineData("onQKSdkLoginFail", new[] { 1131 })]
    [InlineData("onQKSdkLoginCancel", new int[0])]
    public void TapsAreIgnoredDuringALoginAndRepeatOneThatFailed(string answer, int[] notices)
    {
        Settings.SetString(AuthManager.LoginType, AuthManager.WeiXinLogin);
        // A null answer leaves the SDK call open, so the login hangs until the test sends a reply
        // itself.
        Game.Sdk.Answers["qkOpenSDKLogin"] = null;
        Game.GoOnline();
        Game.Run(4);
        TapTitle();
        Game.Run(1);
        Assert.Equal((1, false), (AccountLogins, IsSwitching));

        Game.Sdk.Send(answer);
        Assert.Equal(notices, WatchLogin());
        // The prompt to log in and the prompt to start are never shown together: the first stands
        // after a failure, the second after success.
        Assert.Equal((true, false), Prompts());
        // The remembered way to log in is dropped after a failure.
        Assert.False(Settings.Has(AuthManager.LoginType));
        Assert.Single(Game.TakeErrors());

        Game.Sdk.Answers.Clear();
        TapTitle();
        Assert.Empty(WatchLogin());
        Assert.Equal((false, true), Prompts());
        Assert.Equal((2, true, false), (AccountLogins, Game.Me.Online, IsSwitching));

        (bool, bool) Prompts() => (Game.Window<OpeningWindow>().LoginText.Active, Game.Title.ClickToStart.Node.Active);
    }

    /// <summary>
    /// The file is cut short, empty, not an object, or holds a number where the key should be text.
    /// Each cause has to reach the player in words.
    /// </summary>
    [Theory]
    [InlineData("""{"id":"ann","key":"k""", "Expected")]
    [InlineData("", "Expected")]
    [InlineData("""["ann","k"]""", "Expected an object")]
    [InlineData("""{"id":"ann","key":7}""", "Expected a string but found 7")]
    public void ADamagedAccountFileIsNamedOnTheTitleAndTheNetworkIsNotBlamed(string file, string cause)
    {
        var path = Game.Data.Write(LocalAccount.FileName, file);
        Game.GoOnline();
        Game.RunUntil(() => Game.IsTitleAtRest);

        // Long enough to read, it stays until it is tapped away.
        Game.Run(30);
        var notice = Assert.Single(Game.Root.UIRoot.Node.GetAllInChildren<ZuVuMsgBox>()).Text.Text;
        Assert.StartsWith($"Your account could not sign in:\n{path} cannot be used: ", notice, StringComparison.Ordinal);
        Assert.Contains(cause, notice, StringComparison.Ordinal);
        // The second line of the notice, with path and cause, is also in the one error that is
        // logged.
        Assert.Contains(notice.Split('\n')[1], Assert.Single(Game.TakeErrors()), StringComparison.Ordinal);
    }

    [Fact]
    public void AnAccountWhoseIdCannotNameASaveIsNotLetIn()
    {
        Game.GoOnline();
        Game.Run(1);
        // An id with a path in it would lead a save out of its folder, so the login is refused,
        // and again at the next tap.
        AuthManager.GetSingleton().Auth = new FixedAccount { Id = "../elsewhere" };

        Assert.Equal([1131], WatchLogin());
        TapTitle();

        Assert.Equal([1131], WatchLogin());
        Assert.Equal(2, Game.TakeErrors().Count);
    }

    /// <summary>
    /// The replies are not JSON, cut off after 9 bytes, without a cookie, or carry an error of the
    /// server.
    /// </summary>
    [Theory]
    [InlineData("<html>Oops", true, null)]
    [InlineData("""{"errorId":"0","dataVersion":""}""", true, 9)]
    [InlineData("""{"errorId":"0","dataVersion":""}""", false, null)]
    [InlineData("""{"errorId":"NoLogin"}""", false, null)]
    [InlineData("""{"errorId":"BeKick"}""", true, null)]
    public void AServerThatFailsIsAskedThreeTimesAndThenGetsNothingOfTheSave(string reply, bool setsCookie, int? cutAfter)
    {
        var server = new ForeignServer(Game);
        Game.PlayToTitle();
        // The diamonds exist only in the local save, so finding them after the restart shows that
        // the failed server has not replaced it.
        Game.Me.AddDiamond(7, default);
        var diamonds = Game.Record.diamond;
        server.Answer(Login, new Reply(reply) { Headers = setsCookie ? ["Set-Cookie: id=1"] : [], CutAfter = cutAfter });
        Game.Restart();
        var before = server.Requests.Count;

        // Counting starts at the first request. After 5.9 seconds the second has been sent and the
        // third has not.
        Game.RunUntil(() => server.Requests.Count > before);
        Game.Run(5.9);
        Assert.Equal(before + 2, server.Requests.Count);
        Assert.Equal([1137], WatchLogin());
        Game.PlayPastTitle();
        Game.Run(10);

        // Playing on for ten more seconds adds no request, so nothing is sent to this server after
        // the third refusal.
        Assert.Equal(before + 3, server.Requests.Count);
        Assert.Equal((diamonds, false), (Game.Record.diamond, Game.Me.Online));
        Game.TakeErrors();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithoutANetworkOrWhenToldSoTheServerIsNotAsked(bool hasNetwork)
    {
        var server = new ForeignServer(Game);
        Game.Run(1);
        // One assignment sets up both cases: a network with the server switched off, or no network
        // with the server allowed.
        Game.Network.IsReachable = GameServer.GetSingleton().Offline = hasNetwork;

        Assert.Equal([1137], WatchLogin());

        Assert.True(Game.Title.IsReady);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void ARefusedKeyLogsOutOnceAndThenLetsThePlayerInOffline()
    {
        var server = new ForeignServer(Game);
        server.Answer(Login, """{"errorId":"FailedLoginAuth"}""");

        // The first refusal signs the account out without a notice. The second, after the tap, is
        // accepted as a reason to play offline, or the player would be logged out for ever.
        Assert.Empty(WatchLogin());
        Assert.False(Game.Auth.IsLoginSuccessed());

        TapTitle();
        Assert.Empty(WatchLogin());
        Assert.True(Game.Auth.IsLoginSuccessed());

        Game.PlayPastTitle();
        Assert.Equal(["study bound", "study starts"], Diary.Take());
        Assert.Equal((2, false), (server.Requests.Count, Game.Me.Online));
    }

    [Fact]
    public void ARequiredUpdateStopsEverything()
    {
        _ = new ForeignServer(Game, keys: "<ForceUpdate>1</ForceUpdate><HasNewVersion>1</HasNewVersion>");
        WatchLogin();
        // Back must not close the window of a required update.
        Game.Back();
        Assert.Equal(["OpeningWindow", "UpdateWindow"], Game.OpenWindows);

        // Even with the window removed by force, a tap starts no login: the stop does not depend
        // on the window being there.
        Game.Window<UpdateWindow>().Node.Destroy();
        Game.Step();
        TapTitle();
        Game.Run(1);

        Assert.Equal((0, false), (AccountLogins, IsSwitching));
    }

    [Fact]
    public void AnOptionalUpdateIsOfferedBesideTheLogin()
    {
        _ = new ForeignServer(Game, keys: "<Update>1</Update><HasNewVersion>1</HasNewVersion>");

        WatchLogin();

        // Both update windows lie over the title, and the login goes through behind them.
        Assert.Equal(["OpeningWindow", "UpdateWindow", "NewVersionTipsWindow"], Game.OpenWindows);
        Assert.True(Game.Me.Online);
    }

    [Theory]
    [InlineData(false, false, 1128)]
    [InlineData(true, false, 1129)]
    public void AGameThatDidNotComeUpSaysSoAndCanOnlyBeLeft(bool hasAccount, bool hasResources, int notice)
    {
        // The usual start is switched off, and the title is opened by hand with the two flags it
        // would get: whether there is an account and whether there are resources. The missing
        // account is named first.
        Game.Root.StartupProcedure = null;
        Game.Step(2);
        Game.Windows.CreateWindowStack(delPrevious: true);
        WindowManager.Open(GameProcedure.TitleWindowName, GameProcedure.TitleGroupName, [hasAccount, hasResources]);

        Assert.Equal([notice], WatchLogin());
        TapTitle();
        Game.Run(1);
        Assert.Equal((0, false), (AccountLogins, IsSwitching));

        Game.Back();
        Game.Run(0.5);
        Game.Back();
        Game.Run(0.5);
        // After two presses of Back only the title is left. The next one asks whether to quit.
        Assert.Equal(["OpeningWindow"], Game.OpenWindows);

        Game.Back();
        Game.Run(0.5);
        Assert.Equal(["OpeningWindow", "YesNoMsgBox"], Game.OpenWindows);
        Game.Tap("Yes");
        Assert.True(Game.Engine.IsQuitRequested);
    }

    [Fact]
    public void TheGlobalEditionAsksHowToLogInUntilThatHasWorked()
    {
        var bundle = Game.CopyOfBundle("ui_opening");
        // The global layout is installed under the usual window name, so the normal start opens
        // it.
        Game.Install("ui_opening", bundle.Template("OpeningWindow", bundle.ReadTemplate(nameof(GlobalOpeningWindow))));
        Game.Sdk.Answers["qkOpenSDKLogin"] = null;
        Game.GoOnline();
        WatchLogin();
        // A tap on the picture does nothing here, because the player has to choose a button.
        Game.TapAt(Vector2.Zero);
        Assert.Equal((0, false, false), (AccountLogins, IsSwitching, Game.Title.AppleButton.Node.Active));

        Game.Tap("Google");
        Game.Run(1);
        // The choice is stored while the login is still open. After the cancel and a guest login,
        // the stored value is the one of the account that worked.
        Assert.Equal(AuthManager.GoogleLogin, Settings.GetString(AuthManager.LoginType));
        Game.Sdk.Send("onQKSdkLoginCancel");
        WatchLogin();
        Game.Sdk.Answers.Clear();
        Game.Tap("Guest");
        Game.PlayToTitle();
        Assert.Equal(Game.Auth.GetBindInfo(), Settings.GetString(AuthManager.LoginType));

        // The restart gets past the title without a button being pressed, because the way to log
        // in is known now.
        Game.Restart();
        Game.PlayPastTitle();
        Assert.Equal(["study bound", "study starts"], Diary.Take());
        Assert.Equal(["Login cancel."], Game.TakeErrors());
    }

    /// <summary>The global edition's four ways to log in stand clear of the owl, who guides the player from the picture.</summary>
    [Fact]
    public void TheGlobalEditionsLoginsLeaveTheOwlInSight()
    {
        var bundle = Game.CopyOfBundle("ui_opening");
        Game.Install("ui_opening", bundle.Template("OpeningWindow", bundle.ReadTemplate(nameof(GlobalOpeningWindow))));
        Game.Sdk.Answers["qkOpenSDKLogin"] = null;
        Game.GoOnline();
        WatchLogin();
        // The Apple button is hidden by default, so it is shown by hand to test the fullest
        // layout.
        Game.Title.AppleButton.Node.Active = true;
        Game.Step(2);

        var window = Game.Title.Node;
        var logins = window.Subtree().First(node => node.Name == "Logins").Children.Where(button => button.IsActiveInTree).ToList();
        var owl = window.Subtree().First(node => node.Name == "Guide").WorldBounds;
        // Assert.All accepts an empty list, so the count makes sure that there are buttons to
        // compare.
        Assert.Equal(4, logins.Count);
        Assert.All(logins, button => Assert.False(button.WorldBounds.Overlaps(owl), button.Name));
    }
}
