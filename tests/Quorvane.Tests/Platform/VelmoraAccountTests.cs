/*
 * Follows the account facade through its states: installed, delegate set, session opened, signing
 * in, active and logged out. Calls go from VelmoraAccount to VelmoraAccountStub and, for express
 * and e-mail accounts, on to the passport server; the answers come back through the facade's
 * OnAccount methods to the delegate. The tests read three traces: the lines in Heard, the errors
 * and log lines, and the requests the server received. The order matters throughout, since Install
 * must precede SetDelegate, and SetDelegate must precede OpenSession.
 */
using Velmora;
using Velmora.Stub;

namespace Quorvane.Tests.Platform;

/// <summary>
/// The publisher's account facade over its stand-in backend, signing in at a scripted passport server on a loopback
/// port.
/// </summary>
public sealed class VelmoraAccountTests : IDisposable
{
    private readonly TestGame mGame = TestGame.WithManagers();
    private readonly LoopbackServer mServer;
    /// <summary>
    /// Created but not yet registered; a test hears nothing until it passes this to SetDelegate.
    /// </summary>
    private readonly HeardAccount mAccount = new();
    private readonly Node mNode;
    /// <summary>
    /// The route reads this field at each request, so a test can change the next answer at any
    /// time.
    /// </summary>
    private Reply mReply = Success("vm-1", "tok-1");

    public VelmoraAccountTests()
    {
        mGame.Network.IsReachable = true;
        mServer = mGame.StartServer();
        var settings = VelmoraSettings.Instance;
        settings.gameId = "4021";
        settings.gameKey = "0f1e2d3c4b5a69788796a5b4c3d2e1f0";
        settings.deviceId = "6b1d3c2e-9a4f-4e8b-b7d0-2f5a8c9e1d34";
        settings.passportUrl = mServer.Route("/client_api.php", _ => mReply) + "?ver=5";
        // The request components are added here, but the facade is not: a test adds it itself or
        // through Ready, and one test needs it absent.
        mNode = new Node("Velmora", mGame.Root.Node);
        mNode.Add<VelmoraRequest>();
        mNode.Add<VelmoraRequestPasstport>();
    }

    private List<string> Heard => mAccount.Heard;

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void TheDelegateIsTakenOnceAndOnlyOnceTheSdkIsInstalled()
    {
        var facade = mNode.Add<VelmoraAccount>();
        // Added but not installed, so the calls below meet the checks that come before
        // installation.
        var sdk = mGame.Root.Node.Add<VelmoraSdk>();
        VelmoraAccount.SetDelegate(mAccount);
        VelmoraAccount.OpenSession();
        // The null check comes ahead of the installation check: the SDK is still not installed,
        // yet the complaint is about the delegate.
        VelmoraAccount.SetDelegate(null);
        Assert.False(VelmoraAccount.IsUserLoggedIn());
        // One error for each of the three refused calls; asking whether a user is logged in adds
        // none.
        Assert.Equal(
            [
                "[velsdk] Please call VelmoraSdk.Instance.Install() first.",
                "[velsdk] Please call VelmoraAccount.SetDelegate() first.",
                "[velsdk] `sdkDelegate` must not be null.",
            ],
            mGame.TakeErrors());
        // A refused OpenSession must not leave the facade waiting for an answer.
        Assert.False(facade.openSessonCall);

        sdk.Install();
        // The facade is returned, so a caller can go on with it directly.
        Assert.Same(facade, VelmoraAccount.SetDelegate(mAccount));
        var late = new HeardAccount();
        // A second delegate is refused with a warning, not an error, and the first one stays.
        VelmoraAccount.SetDelegate(late);
        Assert.Contains(
            mGame.Logged, record => record is { Level: LogLevel.Warning, Text: "[velsdk] Delegate has already been set." });

        VelmoraAccount.OpenSession();
        // The answer arrives within the call, without a frame in between, and says False because
        // nobody has signed in.
        Assert.Equal(["open False"], Heard);
        Assert.Empty(late.Heard);
        Assert.False(VelmoraAccount.IsUserLoggedIn());
        Assert.Equal(VelmoraRequestPasstport.SessionState.Opened, VelmoraRequestPasstport.State);
    }

    [Fact]
    public void OpeningTwiceGivesOneAnswerAndLeavesTheFacadeWaiting()
    {
        var facade = Ready();
        VelmoraAccount.OpenSession();
        // This call sets the waiting flag again but gets an error instead of an answer, and it is
        // the answer that clears the flag.
        VelmoraAccount.OpenSession();

        Assert.Equal(["open False"], Heard);
        Assert.Equal(["[velsdk] Session has been opened, no need to open it again."], mGame.TakeErrors());
        Assert.True(facade.openSessonCall);
    }

    [Fact]
    public void ASignInGoesOnlyFromAnOpenedSessionOneAtATimeAndABindKeepsThePlayerId()
    {
        Ready();
        // With no session opened the call ends in an error and sends no request.
        VelmoraAccount.Login();
        Assert.Equal(["[velsdk] Session has not been opened, please open session first."], mGame.TakeErrors());

        VelmoraAccount.OpenSession();
        VelmoraAccount.Login();
        // The first sign-in is still under way, so this one is turned away; the request count at
        // the end confirms that it never went out.
        VelmoraAccount.Login(VelmoraAccountType.VMAccountTypeExpress);
        Assert.True(VelmoraRequestPasstport.IsSessoinActivating());
        Assert.Equal(["[velsdk] Another authenticating process is going on."], mGame.TakeErrors());
        // The count includes the "open" line, so two means that the login has been answered.
        mGame.RunUntil(() => Heard.Count == 2);
        Assert.True(VelmoraAccount.IsUserLoggedIn());

        // On an active session Login is an error; a further account has to go through BindAccount.
        VelmoraAccount.Login();
        Assert.Equal(["[velsdk] Session has already been activated."], mGame.TakeErrors());

        mReply = Success("vm-2", "tok-2");
        // The server answers with vm-2 and tok-2, but the player keeps vm-1 and takes over just
        // the token and its end.
        VelmoraAccount.BindAccount(VelmoraAccountType.VMAccountTypeExpress);
        mGame.RunUntil(() => Heard.Count == 3);
        VelmoraAccount.Logout();
        // The second call finds no active session, so it logs an error and the delegate hears a
        // single logout.
        VelmoraAccount.Logout();

        Assert.Equal(
            ["open False", "login vm-1 express  tok-1 1000060", "bind vm-1 express  tok-2 1000060", "logout"], Heard);
        // Logout ends the active state but leaves the last session readable, so ask IsUserLoggedIn
        // and not whether a session exists.
        Assert.Equal("tok-2", VelmoraAccount.Instance!.GetSession()!.SessionKey);
        // One request for the login and one for the bind.
        Assert.Equal(2, mServer.Requests.Count);
        Assert.Equal(["[velsdk] Session has not been activated."], mGame.TakeErrors());
        Assert.False(VelmoraAccount.IsUserLoggedIn());
    }

    [Fact]
    public void AFailedSignInLeavesTheSessionOpenForTheNextTry()
    {
        Ready();
        VelmoraAccount.OpenSession();
        mReply = new Reply("""{"status":0,"error":17}""");
        // Called on the backend directly, this posts the signin method, as checked on the first
        // request below.
        VelmoraAccountStub.Instance.EmailLogin();
        mGame.RunUntil(() => Heard.Count == 2);
        // A failure returns the state to opened, not closed, so no second OpenSession is needed.
        Assert.Equal(VelmoraRequestPasstport.SessionState.Opened, VelmoraRequestPasstport.State);

        mReply = Success("vm-1", "tok-1");
        // A Facebook sign-in sends no request and does not hold the session as activating,
        // otherwise the express login after it would be refused.
        VelmoraAccount.Login(VelmoraAccountType.VMAccountTypeFacebook);
        VelmoraAccount.Login(VelmoraAccountType.VMAccountTypeExpress);
        mGame.RunUntil(() => Heard.Count == 3);

        Assert.Equal(["open False", "login error 17", "login vm-1 express  tok-1 1000060"], Heard);
        Assert.Equal(2, mServer.Requests.Count);
        Assert.Contains("method=signin", mServer.Requests[0].Text, StringComparison.Ordinal);
        mGame.TakeErrors();
    }

    /// <summary>
    /// The number is how many requests, and so how many answers after "open", the account type
    /// leads to.
    /// </summary>
    [Theory]
    [InlineData(VelmoraAccountType.VMAccountTypeExpress, 1)]
    [InlineData(VelmoraAccountType.VMAccountTypeFacebook, 0)]
    public void ABindWithoutALoginComplainsAndStillSignsInExpressAccounts(VelmoraAccountType type, int requests)
    {
        Ready();
        VelmoraAccount.OpenSession();
        // The complaint does not stop the call: an express bind goes on as an ordinary sign-in and
        // is heard as "login", not "bind".
        VelmoraAccount.BindAccount(type);
        // With no request expected this holds at once, so the extra frame below gives a stray
        // answer the chance to show itself.
        mGame.RunUntil(() => Heard.Count == 1 + requests);
        mGame.Step();

        Assert.Equal(["[velsdk] Please login first."], mGame.TakeErrors());
        Assert.Equal(requests, mServer.Requests.Count);
        Assert.Equal(
            requests == 0 ? ["open False"] : ["open False", "login vm-1 express  tok-1 1000060"], Heard);
        Assert.Equal(requests == 1, VelmoraAccount.IsUserLoggedIn());
    }

    [Fact]
    public void WithoutADelegateNoSessionIsReadFromAnAnswer()
    {
        // No delegate is set, so what arrives below must be dropped before it is read.
        var facade = mNode.Add<VelmoraAccount>();
        mGame.Root.Node.Add<VelmoraSdk>().Install();
        var text = new VelmoraSession { Vmid = "vm-1", SessionKey = "tok-1" }.ToJsonString();
        facade.OnAccountLoginSuccess(text);
        facade.OnAccountBindAccountSuccess("nonsense");
        facade.OnAccountUnbindAccountSuccess(text);
        facade.OnIsWeChatAppInstalled("nonsense");

        Assert.Null(facade.Session);
        // Had the "nonsense" texts been parsed, an error would be here.
        Assert.Empty(mGame.TakeErrors());

        VelmoraAccount.SetDelegate(mAccount);
        // The same text that was ignored before is now read and kept as the session.
        facade.OnAccountLoginSuccess(text);
        Assert.Equal("tok-1", facade.GetSession()!.SessionKey);
        // The text carried no account type or end, so they read as express and 0.
        Assert.Equal(["login vm-1 express  tok-1 0"], Heard);
    }

    /// <summary>
    /// Each row holds a request, the error it logs and the line the backend logs. An empty error
    /// means that the request needs no login.
    /// </summary>
    public static TheoryData<string, string, string> LoginNeeded => new()
    {
        { "user centre", "[velsdk] Please login first.", "[velsdk] Calling VelmoraAccountStub.ShowUserCenter()." },
        { "user data", "[velsdk] Please login first.", "[velsdk] Calling VelmoraAccountStub.GetUserData()." },
        { "bind", "[velsdk] Please login first.", "[velsdk] Calling VelmoraAccountStub.BindAccount()." },
        { "bind info", "", "[velsdk] Calling VelmoraAccountStub.GetBindInfo()." },
        { "real name", "", "[velsdk] Calling VelmoraAccountStub.ShowRealNameAuthentication()." },
        { "anti-addiction", "", "[velsdk] Calling VelmoraAccountStub.ShowAntiAddiction()." },
    };

    [Theory]
    [MemberData(nameof(LoginNeeded))]
    public void TheBackendsOwnWindowsOnlyLogAndSendNothing(string request, string error, string info)
    {
        Ready();
        VelmoraAccount.OpenSession();
        // Drops the lines logged by the set-up, so that the comparison below sees just those of
        // the request.
        mGame.Logged.Clear();
        switch (request)
        {
            case "user centre": VelmoraAccount.ShowUserCenter(); break;
            case "user data": VelmoraAccount.GetUserData(); break;
            case "bind": VelmoraAccount.BindAccount(); break;
            case "bind info": VelmoraAccount.GetBindInfo(); break;
            case "real name": VelmoraAccount.ShowRealNameAuthentication(); break;
            default: VelmoraAccount.ShowAntiAddiction(); break;
        }

        // A frame passes, so that an answer or request that is merely late would still be noticed.
        mGame.Step();
        Assert.Equal(Lines(error), mGame.TakeErrors());
        // The full list is compared, so one extra line at this level fails the test.
        Assert.Equal(
            Lines(info),
            mGame.Logged.Where(record => record.Level == LogLevel.Log).Select(record => record.Text));
        Assert.Equal(["open False"], Heard);
        Assert.Empty(mServer.Requests);
        Assert.Equal(VelmoraRequestPasstport.SessionState.Opened, VelmoraRequestPasstport.State);
    }

    [Fact]
    public void TheAntiAddictionPromptAndTheAgeNeedNoFacadeComponent()
    {
        // Ready is not called here, so these static calls have to work while Instance is null.
        VelmoraAccount.ShowAntiAddiction();

        Assert.Null(VelmoraAccount.Instance);
        // With no facade there is no age to ask for, and -1 stands for that.
        Assert.Equal(-1, VelmoraAccount.GetUserAge());
        Assert.False(VelmoraAccount.IsSigninAppleAvailable());
        Assert.Equal(
            ["[velsdk] Calling VelmoraAccountStub.ShowAntiAddiction()."],
            mGame.Logged.Where(record => record.Text.StartsWith("[velsdk]", StringComparison.Ordinal)).Select(record => record.Text));
    }

    /// <summary>
    /// Each row holds the answer, its text, the line the delegate hears and the log line, where {0}
    /// stands for the text. An empty heard line means that nothing reaches the delegate: "yes" is
    /// no boolean, and the OpenSession answer arrives without a call that waits for it. An error
    /// text that cannot be read is reported as 9999, and an empty session object as no session.
    /// </summary>
    public static TheoryData<string, string?, string, string> Answers => new()
    {
        { "ResetPasswordSuccess", "vm-1", "reset vm-1", "[velsdk] Account Reset password Success: {0}." },
        { "ResetPasswordError", """{"errorCode":5}""", "reset error 5", "[velsdk] Account Reset Password Error: {0}." },
        { "Logout", null, "logout", "[velsdk] Account Logout: {0}." },
        { "GetBindInfoSucess", "fb", "bind info fb", "[velsdk] On Get Bind Info Sucess: {0}." },
        { "GetBindInfoError", "nonsense", "bind info error 9999", "[velsdk] On Get Bind Info error: {0}." },
        { "UnbindAccountSuccess", """{"vmid": "vm-1", "session_key": "k"}""", "unbind vm-1 express  k 0",
            "[velsdk] Unbind account answer arrived." },
        { "UnbindAccountSuccess", "{}", "unbind none", "[velsdk] Unbind account answer arrived." },
        { "UnbindAccountError", """{"errorCode":8}""", "unbind error 8", "[velsdk] Unbind Account Error: {0}." },
        { "CloseUserCenter", "x", "user centre closed", "[velsdk] On Close User Center: {0}." },
        { "GetUserData", "{}", "user data {}", "[velsdk] Account OnAccount get UserData: {0}." },
        { "ShareSuccess", null, "shared", "[velsdk] Account OnAccount Share Success." },
        { "ShareError", "busy", "share error busy", "[velsdk] Account OnAccount ShareError: {0}." },
        { "WeChatInstalled", """{"is_installed": true}""", "wechat True", "[velsdk] OnIsWeChatAppInstalled: {0}." },
        { "WeChatInstalled", """{"is_installed": "yes"}""", "", "[velsdk] OnIsWeChatAppInstalled: {0}." },
        { "GuestTimeLimit", null, "guest time limit", "[velsdk] Account OnAccountGuestTimeLimitCallBack." },
        { "LimitBind", null, "limit bind", "[velsdk] Account OnAccount guest limit bind." },
        { "LimitSwitch", null, "limit switch", "[velsdk] Account OnAccount guest limit switch." },
        { "NeedRealName", null, "real name needed", "[velsdk] Account OnNeedRealNameAuthentication" },
        { "RealNameSuccess", null, "real name", "[velsdk] Account OnRealNameAuthSuccess" },
        { "RealNameError", """{"errorCode":3,"extra":"id"}""", "real name error 3",
            "[velsdk] Account OnRealNameAuthError: {0}." },
        { "AccountTypesSuccess", "[]", "", "[velsdk] Got account types: {0}." },
        { "AccountTypesError", "down", "", "[velsdk] Failed to get account types: {0}." },
        { "OpenSession", """{"is_logged_in": true}""", "", "[velsdk] OnAccountOpenSession, message: {0}." },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void EachAnswerIsLoggedAndReachesItsSlotOnlyWhenADelegateIsSet(string answer, string? text, string heard, string log)
    {
        var facade = mNode.Add<VelmoraAccount>();
        mGame.Root.Node.Add<VelmoraSdk>().Install();
        // The first round runs without a delegate and the second with one, so an answer delivered
        // twice is heard once but logged both times.
        for (var round = 0; round < 2; round++)
        {
            mGame.Logged.Clear();
            Deliver(facade, answer, text);
            // Replacing with null removes the mark, so a logout without text is logged as
            // "[velsdk] Account Logout: ."
            Assert.Contains(mGame.Logged, record => record.Text == log.Replace("{0}", text, StringComparison.Ordinal));
            mGame.TakeErrors();
            // Takes effect for the second round; at the end of that round the repeated call
            // changes nothing.
            VelmoraAccount.SetDelegate(mAccount);
        }

        Assert.Equal(Lines(heard), Heard);
    }

    [Fact]
    public void AnOpenSessionAnswerThatCannotBeReadIsAnErrorAndEndsTheWait()
    {
        var facade = Ready();
        // Puts the facade in the state of waiting, as OpenSession would, without the backend
        // giving its own answer first.
        facade.openSessonCall = true;
        // The value is a number where true or false is required.
        facade.OnAccountOpenSession("""{"is_logged_in": 1}""");

        // The wait ends although the answer was unreadable, and the delegate is told nothing.
        Assert.False(facade.openSessonCall);
        Assert.Empty(Heard);
        var error = Assert.Single(mGame.TakeErrors());
        Assert.StartsWith("[velsdk] Failed to open session: Expected true or false", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Turns the empty text of a table row into an empty list, so that "nothing expected" is
    /// compared like any other case.
    /// </summary>
    private static List<string> Lines(string line) => line.Length == 0 ? [] : [line];

    /// <summary>
    /// Hands the text straight to the facade method that the backend would call. Methods without a
    /// parameter ignore it, which is why their rows carry null.
    /// </summary>
    private static void Deliver(VelmoraAccount facade, string answer, string? text)
    {
        switch (answer)
        {
            case "ResetPasswordSuccess": facade.OnAccountResetPasswordSuccess(text); break;
            case "ResetPasswordError": facade.OnAccountResetPasswordError(text); break;
            case "Logout": facade.OnAccountLogout(text); break;
            case "GetBindInfoSucess": facade.OnAccountGetBindInfoSucess(text); break;
            case "GetBindInfoError": facade.OnAccountGetBindInfoError(text); break;
            case "UnbindAccountSuccess": facade.OnAccountUnbindAccountSuccess(text); break;
            case "UnbindAccountError": facade.OnAccountUnbindAccountError(text); break;
            case "CloseUserCenter": facade.OnAccountCloseUserCenter(text); break;
            case "GetUserData": facade.OnAccountGetUserData(text); break;
            case "ShareSuccess": facade.OnAccountShareSuccess(); break;
            case "ShareError": facade.OnAccountShareError(text); break;
            case "WeChatInstalled": facade.OnIsWeChatAppInstalled(text); break;
            case "GuestTimeLimit": facade.OnAccountGuestTimeLimitCallBack(); break;
            case "LimitBind": facade.OnGuestLimitBindClick(); break;
            case "LimitSwitch": facade.OnGuestLimitSwitchClick(); break;
            case "NeedRealName": facade.OnAccountNeedRealNameAuthentication(); break;
            case "RealNameSuccess": facade.OnAccountRealNameAuthSuccess(); break;
            case "RealNameError": facade.OnAccountRealNameAuthError(text); break;
            case "AccountTypesSuccess": facade.OnAccountGetAvailableAccountTypesSuccess(text); break;
            case "AccountTypesError": facade.OnAccountGetAvailableAccountTypesError(text); break;
            case "OpenSession": facade.OnAccountOpenSession(text); break;
            // A misspelt name in the table fails the test here instead of passing without a
            // delivery.
            default: throw new ArgumentException(answer);
        }
    }

    /// <summary>The facade with its delegate set, as a game would make it.</summary>
    private VelmoraAccount Ready()
    {
        // The order is fixed: the facade and an installed SDK must exist before SetDelegate
        // accepts the delegate. The session is left unopened, so a test that signs in calls
        // OpenSession itself.
        var facade = mNode.Add<VelmoraAccount>();
        mGame.Root.Node.Add<VelmoraSdk>().Install();
        VelmoraAccount.SetDelegate(mAccount);
        // With the lifetime of 60 seconds in Success, a session ends at 1000060.
        mGame.Clock.UtcNow = DateTime.UnixEpoch.AddSeconds(1_000_000);
        return facade;
    }

    /// <summary>
    /// The triple braces are the places filled in; the single and double ones belong to the JSON.
    /// </summary>
    private static Reply Success(string vmid, string key) => new(
        $$$"""{"status":1,"data":{"vmid":"{{{vmid}}}","session_key":"{{{key}}}","session_expire_in":60}}""");
}
