/*
 * Turns the SDK's answers into finished waits. Each callback sets the result of an operation that
 * the class began, such as mLogin or mLogout, and a failed login, a cancelled one or a failed
 * binding stores Error first. A login takes two steps: the session is read and kept, then an
 * onBindSocialInfo message finishes mLogin. On the publisher's channel the SDK sends that message;
 * elsewhere a canned one goes through the same commonCallBack. Messages without a callback of
 * their own are told apart there by their "type".
 */
using QKOneSDK;
using Velmora;
using Facade = QKOneSDK.QKOneSDK;

namespace Quorvane.Platform;

// What the SDK answers.
public sealed partial class QKAuth : Facade.ICallBack
{
    private const string SessionKeyMember = "sessionKey";
    /// <summary>
    /// Has the shape of the SDK's own binding message, so commonCallBack needs no special case:
    /// isSuccess is true and msg parses to an empty list, which ReadBinding turns into GuestLogin.
    /// </summary>
    private const string NoBindings = """{"type":"onBindSocialInfo","isSuccess":true,"msg":"[]"}""";
    private const uint LevelReportedAtLogin = 100;

    public void onQKSdkInitSuccess() => mInitial.SetFinish(true);

    public void onQKSdkInitFail(string errorMsg)
    {
        Log.Error("velmora initial error:" + errorMsg);
        mInitial.SetFinish(false);
    }

    /// <summary>Takes the session. The login is finished only by the list of bindings, which is asked for here.</summary>
    public void onQKSdkLoginSuccess(string loginJson)
    {
        // The pattern fails only when ReadSession gives null; otherwise it unpacks both parts.
        // Nothing is stored until the id has passed the next check too, so a refused answer leaves
        // the earlier session fields as they were.
        if (ReadSession(loginJson) is not var (id, key))
        {
            onQKSdkLoginFail("The answer cannot be read.");
            return;
        }

        // Checks the name that GetId will give out, not the raw id: an empty id is judged as
        // AuthManager.UnknownLogin.
        if (!FileNames.IsPlain(NameIfEmpty(id)))
        {
            onQKSdkLoginFail("The account id cannot name a save file.");
            return;
        }

        (mSessionId, mSessionKey) = (id, key);
        if (IsPublisherChannel)
        {
            Run("bindSocialInfo");
            Log.Info("call sdk bindSocialInfo");
        }
        else
        {
            // Other channels are not asked for bindings, so the routine supplies the message that
            // finishes the login.
            AuthManager.GetSingleton().StartRoutine(FinishLoginAsGuest());
        }

        Sdk.qkOpenSDKGameServerIn();
        SubmitRoles();
    }

    public void onQKSdkLoginFail(string errorMsg)
    {
        // Set before the wait is finished, so that whoever the wait releases finds the reason
        // already there.
        Error = new AuthError(0, 0, errorMsg);
        mLogin.SetFinish(false);
        Log.Error("Login error: " + errorMsg);
    }

    public void onQKSdkLoginCancel()
    {
        Error = new AuthError(AuthError.Cancelled, AuthError.Cancelled, "LoginCancel");
        mLogin.SetFinish(false);
        Log.Error("Login cancel.");
    }

    public void onQKSdkLogoutSuccess()
    {
        Log.Info("onQKSdkLogoutSuccess");
        GameServer.GetSingleton().Logout();
        mLogout.SetFinish(true);
        // The login that finished earlier no longer holds, so its result is wiped along with the
        // session's end.
        mLogin.Clear();
        // A logout is one of the ways out of GuestTimeLimit; without this its caller would go on
        // waiting.
        mGuestTimeLimit.SetFinish(true);
    }

    /// <summary>
    /// Also reached without the SDK: the facade calls it at once when nobody is logged in. That
    /// happens inside Logout, which has cleared mLogout beforehand, so this result is not wiped.
    /// </summary>
    public void onQKSdkLogoutFailed(string msg)
    {
        Log.Info("onQKSdkLogoutFailed");
        mLogout.SetFinish(false);
        mGuestTimeLimit.SetFinish(true);
    }

    public void onQKSdkSwitchAccount(string msg) => Log.Warning("onQKSdkSwitchAccount is not implemented.");

    public void onQKSdkUnreadCacheCount(string count) => Log.Warning("onQKSdkUnreadCacheCount is not implemented.");

    public void onQKSDKComplete()
    {
    }

    public void onQKSdkChannelHasExitView() => onQKSdkGameHasExitView();

    public void onQKSdkGameHasExitView()
    {
        // Pairs with the qkOpenSDKGameServerIn call of an accepted login, and has to come before
        // the game quits.
        Sdk.qkOpenSDKGameServerOut();
        Device.Quit();
    }

    public void commonCallBack(string json)
    {
        Log.Info("commonCallback: " + json);
        var message = JsonData.Parse(json);
        // A message without a type gives null here, and like an unknown type it matches no case:
        // it is logged above and otherwise ignored.
        switch (message.Find("type")?.ToString())
        {
            case "onBindAccountSuccess":
                mBindAccount.SetFinish(true);
                // A guest who has bound the account is no longer held by the time limit, so one
                // message ends both waits.
                mGuestTimeLimit.SetFinish(true);
                break;
            case "onBindAccountError":
                Error = new AuthError(-1, -1, "onBindAccountError");
                mBindAccount.SetFinish(false);
                break;
            case "onBindSocialInfo":
                Log.Info("onBindSocialInfo: " + json);
                mLogin.SetFinish(true);
                mBindType = ReadBinding(message);
                break;
            case "onGuestLimitedPlay":
                Log.Info("onGuestLimitedPlay called.");
                break;
            case "onForceLogout":
                mGuestTimeLimit.SetFinish(true);
                LoadingManager.GetSingleton().SwitchToLogout();
                break;
            case "onForceBindSocial":
                Log.Info("onForceBindSocial called.");
                Run("showUserCenter");
                break;
            case "onNeedBindIdCard":
                Run("showBindIdCardWindow");
                break;
            case "onProtocolDisAgree":
                Device.Quit();
                break;
            // The guard belongs to the case: closing the user center does nothing unless a
            // logged-in guest has reached the limit.
            case "onCloseUserCenter" when IsGuestOutOfTime():
                VelmoraAccount.ShowAntiAddiction();
                break;
            case "onBindIdCardSuccessed":
                // Asks for the bindings again; the answer comes back as onBindSocialInfo and
                // refreshes mBindType.
                Run("bindSocialInfo");
                break;
        }
    }

    /// <summary>Null for an answer that cannot be read. Neither such an answer nor its fault is logged: both may hold the key.</summary>
    private static (string Id, string Key)? ReadSession(string loginJson)
    {
        try
        {
            var answer = JsonData.Parse(loginJson);
            // Both values are taken out before the key is removed from the answer, since the log
            // line below writes everything that is left in it.
            var session = ((string)answer["vmid"], (string)answer[SessionKeyMember]);
            answer.Remove(SessionKeyMember);
            Log.Info("qksdk success:" + answer.ToJson());
            return session;
        }
        catch (JsonDataException)
        {
            return null;
        }
    }

    private static string ReadBinding(JsonData message)
    {
        if (!(bool)message["isSuccess"])
        {
            Log.Info("login - onBindSocialInfo error:" + message.Find("errMsg")?.ToJson());
            return AuthManager.UnknownLogin;
        }

        // The list is JSON inside a JSON string, hence the second parse. A list such as ["wx:1"]
        // gives WeiXinLogin; an empty list, or one without "wx:" in any entry, gives GuestLogin.
        var bindings = JsonData.Parse((string)message["msg"]);
        return bindings.Any(binding => ((string)binding).Contains("wx:", StringComparison.Ordinal))
            ? AuthManager.WeiXinLogin
            : AuthManager.GuestLogin;
    }

    /// <summary>
    /// Reports the same role once for each value of UserInfoType. The try surrounds the loop, so
    /// the first failure ends the remaining reports, but it does not reach the login that called
    /// this.
    /// </summary>
    private static void SubmitRoles()
    {
        try
        {
            foreach (var occasion in Enum.GetValues<UserInfoType>())
            {
                Sdk.qkOpenSDKSubmitUserInfo(occasion, PlaceholderRole.AtLevel(LevelReportedAtLogin));
            }
        }
        catch (Exception failure)
        {
            Log.Warning("SubmitUserInfo error: " + failure.Message);
        }
    }

    private bool IsGuestOutOfTime() =>
        IsLoginSuccessed() && GetLoginType() == AuthManager.GuestLogin && AuthShenHeHelper.GetSingleton().IsGuestLimit();

    private Steps FinishLoginAsGuest()
    {
        // Gives control back once before the message is fed in, so the answer comes by way of the
        // routine, as a later step than the session.
        yield return null;
        commonCallBack(NoBindings);
    }
}
