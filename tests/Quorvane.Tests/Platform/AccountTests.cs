/*
 * Tests login, binding, logout and leaving the game through the game's IAuth, mostly against a
 * test SDK. A test scripts that SDK through Answers, plays its messages with Send, and lets Await
 * run the game until an operation ends. A null answer holds the SDK's reply back, so that the test
 * can send its own. Received and Calls then show what the game asked of the SDK.
 */
using Quorvane.LocalServices;

namespace Quorvane.Tests.Platform;

public sealed class AccountTests : IDisposable
{
    /// <summary>
    /// Binding results and forced logouts share this message and differ by the type in its JSON,
    /// while login results have message names of their own.
    /// </summary>
    private const string CallBack = "onQKSdkCommonCallBack";

    /// <summary>
    /// xUnit makes a new instance for each test case, so no account, answer or log carries over
    /// from one to the next.
    /// </summary>
    private readonly TestGame mGame = TestGame.WithWindows();

    private IAuth Auth => mGame.Auth;

    private TestSdk Sdk => mGame.Sdk;

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void TheFirstLoginMakesABoundAdultWhoOutlastsAWipeOfTheSettings()
    {
        Assert.Equal(("", "None"), (Auth.GetId(), Auth.GetLoginType()));
        mGame.LogInAccount();
        Assert.True(Auth.IsLoginSuccessed());
        Assert.Equal(("Wechat", "Wechat", 30), (Auth.GetBindInfo(), Auth.GetLoginType(), Auth.GetAge()));
        // One login submits the user info exactly four times, in this order.
        Assert.Equal([0, 1, 2, 3], Sdk.Received("qkOpenSDKSubmitUserInfo").Select(arguments => arguments[0]));
        var (id, key, device) = (Auth.GetId(), Auth.GetKey(), Auth.GetDeviceId());

        // With the settings gone and the game restarted, the same id, key and device can only come
        // from storage outside Settings.
        Settings.DeleteAll();
        mGame.Restart();
        mGame.LogInAccount();
        Assert.Equal((id, key, device), (Auth.GetId(), Auth.GetKey(), Auth.GetDeviceId()));
        // In this raw string only double braces interpolate, so the id ann would give qksdk
        // success:{"vmid":"ann"}. The session key must stay out of the log.
        Assert.Contains(mGame.Logged, record => record.Text == $$"""qksdk success:{"vmid":"{{id}}"}""");
        Assert.DoesNotContain(mGame.Logged, record => record.Text.Contains(key, StringComparison.Ordinal));
    }

    [Fact]
    public void ADamagedAccountFileFailsTheLoginAndIsLeftToBeMended()
    {
        // The age "1 5" is not valid JSON. The login has to fail with a single error that names
        // the file's path.
        var path = mGame.Data.Write(LocalAccount.FileName, """{"id":"ann","key":"k","age":1 5}""");
        mGame.LogInAccount();
        Assert.False(Auth.IsLoginSuccessed());
        Assert.Contains(path, Assert.Single(mGame.TakeErrors()));

        // The repair edits the text found on disk, so ann and 45 come out only if the failed login
        // left the file as it was. The second login needs no restart.
        File.WriteAllText(path, File.ReadAllText(path).Replace("1 5", "45", StringComparison.Ordinal));
        mGame.LogInAccount();
        Assert.Equal(("ann", 45, "Wechat"), (Auth.GetId(), Auth.GetAge(), Auth.GetBindInfo()));
    }

    [Theory]
    [InlineData("onQKSdkLoginCancel", "", 1)]
    [InlineData("onQKSdkLoginFail", "busy", 0)]
    [InlineData("onQKSdkLoginSuccess", """{"vmid":"ann","sessionKey":"secret""", 0)]
    [InlineData("onQKSdkLoginSuccess", """{"sessionKey":"secret"}""", 0)]
    [InlineData("onQKSdkLoginSuccess", """["secret"]""", 0)]
    [InlineData("onQKSdkLoginSuccess", """{"vmid":null,"sessionKey":"secret"}""", 0)]
    [InlineData("onQKSdkLoginSuccess", """{"vmid":"../ann","sessionKey":"secret"}""", 0)]
    public void AnAnswerThatIsNoLoginEndsTheWaitWithAnError(string message, string argument, long code)
    {
        // Initial runs to its end first, so that only the login is left waiting for the message
        // sent below.
        mGame.Await(Auth.Initial());
        Sdk.Answers["qkOpenSDKLogin"] = null;
        var login = Auth.Login();
        Sdk.Send(message, argument);
        mGame.Await(login);

        // A missing Error gives null, which is not equal to 0, so the rows with code 0 also demand
        // that an Error is set.
        Assert.Equal((false, code, ""), (Auth.IsLoginSuccessed(), Auth.Error?.ErrorCode, Auth.GetId()));
        Assert.Single(mGame.TakeErrors());
        Assert.DoesNotContain(mGame.Logged, record => record.Text.Contains("secret", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each outcome is spliced in after isSuccess and brings the rest of the JSON with it; msg is
    /// itself a string that holds a JSON list. The space before the closing quotes keeps the
    /// value's last quote apart from the raw string's end. A failed query still lets the login
    /// succeed, with the binding Unknown.
    /// </summary>
    [Theory]
    [InlineData("""true,"msg":"[\"qq:1\",\"old-wx:2\"]" """, "Wechat")]
    [InlineData("""true,"msg":"[\"qq:1\"]" """, "Guest")]
    [InlineData("""false,"errMsg":"down" """, "Unknown")]
    public void OnlyTheListOfBindingsFinishesALogin(string outcome, string binding)
    {
        mGame.Await(Auth.Initial());
        Sdk.Answers["bindSocialInfo"] = null;
        var login = Auth.Login();
        mGame.Run(1);
        // The SDK login has had time to be answered, yet the operation waits, because the bindings
        // are still held back.
        Assert.True(login.KeepWaiting());

        Sdk.Send(CallBack, $$"""{"type":"onBindSocialInfo","isSuccess":{{outcome}}}""");
        mGame.Await(login);
        Assert.Equal((true, binding), (Auth.IsLoginSuccessed(), Auth.GetBindInfo()));
    }

    [Theory]
    [InlineData("""{"account_type":"Express"}""", "Guest")]
    [InlineData("""{"account_type":"Email"}""", "EMail")]
    [InlineData("""{"account_type":"Phone"}""", "Unknown")]
    [InlineData("""{"account_type":""", "Unknown")]
    [InlineData("""["WeChat"]""", "Unknown")]
    [InlineData("", "None")]
    public void TheKindOfAccountIsReadFromTheSessionAndNeverStopsItsReader(string session, string loginType)
    {
        mGame.LogInAccount();
        // Set after the login, so the expected values appear only if GetLoginType reads the
        // session when it is called rather than keeping what the login saw.
        Sdk.Answers["getSessionJson"] = session;
        Assert.Equal(loginType, Auth.GetLoginType());
    }

    [Fact]
    public void AnotherChannelMakesAGuestOfAge()
    {
        Sdk.Answers["qkOpenSDKGetChannelId"] = 3;
        Sdk.Account = Sdk.Account with { Id = "", Age = 15 };
        mGame.LogInAccount();

        // The age is 100 although the account says 15, and the bindings are never asked for on
        // this channel.
        Assert.Equal((true, "Unknown", "Guest", 100), (Auth.IsLoginSuccessed(), Auth.GetId(), Auth.GetBindInfo(), Auth.GetAge()));
        Assert.Empty(Sdk.Received("bindSocialInfo"));
    }

    [Fact]
    public void ALogoutTakesTheLoginAtOnceAndASecondOneFails()
    {
        mGame.LogInAccount();
        var logout = Auth.Logout();
        // Checked before the await: the call itself drops the login, without waiting for the SDK's
        // answer.
        Assert.False(Auth.IsLoginSuccessed());
        mGame.Await(logout);
        Assert.True(Auth.IsLogoutSuccessed());

        // With nobody logged in, the operation is finished as soon as it is returned, resets the
        // earlier success and sends no second logout to the SDK.
        Assert.False(Auth.Logout().KeepWaiting());
        Assert.False(Auth.IsLogoutSuccessed());
        Assert.Single(Sdk.Received("qkOpenSDKLogout"));
    }

    [Fact]
    public void ABindingThatFailedCanBeTriedAgainAndIsKept()
    {
        Sdk.Account = Sdk.Account with { Bound = false };
        mGame.LogInAccount();
        Assert.Equal(("Guest", "Guest"), (Auth.GetBindInfo(), Auth.GetLoginType()));

        Sdk.Answers["bindWeChat"] = null;
        // The call and its wait share the next line, which leaves no room to send between them, so
        // the message goes first.
        Sdk.Send(CallBack, """{"type":"onBindAccountError"}""");
        mGame.Await(Auth.BindAccount(AuthManager.WeiXinLogin));
        Assert.Equal((false, -1L), (Auth.IsBindAccountSuccessed(), Auth.Error?.ErrorCode));

        // Clearing the table removes the null entry, so the test SDK answers the bind by itself
        // again and marks its account as bound.
        Sdk.Answers.Clear();
        mGame.Await(Auth.BindAccount(AuthManager.WeiXinLogin));
        Assert.Equal((true, "Wechat", true), (Auth.IsBindAccountSuccessed(), Auth.GetBindInfo(), Sdk.Account.Bound));
    }

    [Fact]
    public void ThePlatformCanForceALogout()
    {
        // The forced logout ends in this window, so its bundle must be installed beforehand.
        mGame.Install("ui_opening", Game.Diary.Window("OpeningWindow"));
        mGame.LogInAccount();

        Sdk.Send(CallBack, """{"type":"onForceLogout"}""");
        mGame.Run(4);

        Assert.Equal(["OpeningWindow"], mGame.OpenWindows);
        Assert.False(Auth.IsLoginSuccessed());
    }

    [Fact]
    public void TheBackKeyAsksToLeaveOnlyWhenNoWindowTakesIt()
    {
        mGame.LogInAccount();
        PrivacyWindow.Show();
        // The open window takes this key and closes, and no question follows. The next press finds
        // no window and opens the box, the third closes it without quitting, and the fourth opens
        // it again for Yes.
        mGame.Back();
        mGame.Run(1);
        Assert.Empty(mGame.OpenWindows);

        mGame.Back();
        mGame.Run(1);
        Assert.Equal(["YesNoMsgBox"], mGame.OpenWindows);
        mGame.Back();
        mGame.Run(1);
        Assert.Empty(mGame.OpenWindows);
        Assert.False(mGame.Engine.IsQuitRequested);

        mGame.Back();
        mGame.Run(1);
        mGame.Tap("Yes");
        mGame.Step();
        Assert.True(mGame.Engine.IsQuitRequested);
        // The count covers the whole test, so the box that was dismissed told the SDK nothing.
        Assert.Single(Sdk.Received("qkOpeSDKGameServerOut"));
    }

    [Fact]
    public void TheOfflineAccountSucceedsWithoutTheSdk()
    {
        // The switch comes before the login, so that the empty list of SDK calls at the end covers
        // the login and the logout alike.
        AuthManager.GetSingleton().SetOfflineAuth();
        Auth.SetLoginType(AuthManager.GuestLogin);
        mGame.LogInAccount();
        Assert.True(Auth.IsLoginSuccessed());
        // The anchors fix the lengths at 38, 40 and 47 characters, and only the device id may hold
        // digits.
        Assert.Matches("^[a-z]{38} [a-z]{40} [a-z0-9]{47}$", $"{Auth.GetId()} {Auth.GetKey()} {Auth.GetDeviceId()}");

        mGame.Await(Auth.Logout());
        Assert.Equal((false, true, "None"), (Auth.IsLoginSuccessed(), Auth.IsLogoutSuccessed(), Auth.GetLoginType()));
        Assert.Empty(Sdk.Calls);
    }
}
