using System.Globalization;
using QKOneSDK;
using Facade = QKOneSDK.QKOneSDK;

namespace Quorvane.Platform;

/// <summary>The account that the platform's SDK provides.</summary>
public sealed partial class QKAuth : AuthBase
{
    private const string AccountClass = "com.velmora.sdk.account.VelmoraAccount";

    /// <summary>The publisher's own channel, the only one that knows bindings and ages.</summary>
    private const int PublisherChannel = 8;

    private const int AgeOnOtherChannels = 100;

    private readonly InvokeEnumOpt mGuestTimeLimit = new();
    private readonly ExitQuestion mExitQuestion = new();
    private string? mSessionId;
    private string? mSessionKey;
    private string mBindType = AuthManager.GuestLogin;

    // The way of logging in that the title asked for last. The SDK tells which account it logged in itself, so this is kept
    // only for what it was asked.
    private string? mLoginType;

    private static Facade Sdk => Facade.Instance;

    private static bool IsPublisherChannel => Sdk.qkOpenSDKGetChannelId() == PublisherChannel;

    public override IAwaitable Initial()
    {
        Log.Info("qkonesdk init.");
        Sdk.SetDelegate(this).qkOpenSDKInit();
        return base.Initial();
    }

    public override IAwaitable Login()
    {
        mLogin.Clear();
        Sdk.qkOpenSDKLogin();
        return base.Login();
    }

    public override IAwaitable Logout()
    {
        mLogout.Clear();
        Log.Info("logout");
        Sdk.qkOpenSDKLogout();
        return base.Logout();
    }

    /// <summary>The SDK binds to one kind of account, whichever is asked for.</summary>
    public override IAwaitable BindAccount(string type)
    {
        mBindAccount.Clear();
        Log.Info("bind Wx");
        Run("bindWeChat");
        return base.BindAccount(type);
    }

    /// <summary>The wait ends when the guest has bound the account or is logged out.</summary>
    public override IAwaitable GuestTimeLimit()
    {
        mGuestTimeLimit.Clear();
        Run("showGuestLimitedPlayWindow");
        return new WaitForEnumOpt(mGuestTimeLimit);
    }

    public override void SetLoginType(string type)
    {
        mLoginType = type;
        Sdk.qkOpenSDKSetLoginType(type == AuthManager.WeiXinLogin ? LoginType.WECHAT : LoginType.GUEST);
    }

    public override string GetLoginType()
    {
        if (!Sdk.qkOpenSDKCheckLogin())
        {
            Log.Info("sdk No login.");
            return AuthManager.NoneLogin;
        }

        if (Ask("getSessionJson") is not { Length: > 0 } session)
        {
            return AuthManager.NoneLogin;
        }

        switch (ReadAccountType(session))
        {
            case "Express":
                return AuthManager.GuestLogin;
            case "WeChat":
                return AuthManager.WeiXinLogin;
            case "Email":
                return AuthManager.EMailLogin;
            case var other:
                Log.Info("Unknown login type: " + other);
                return AuthManager.UnknownLogin;
        }
    }

    public override string GetId() => NameIfEmpty(mSessionId);

    public override string GetKey() => NameIfEmpty(mSessionKey);

    public override string GetDeviceId() => Device.UniqueId;

    public override string GetBindInfo() => mBindType;

    public override bool LoginAvailable(string loginType) => loginType != AuthManager.AppleLogin;

    public override int GetAge()
    {
        if (!IsPublisherChannel)
        {
            return AgeOnOtherChannels;
        }

        return int.TryParse(Ask("getIdCardAge"), CultureInfo.InvariantCulture, out var age) ? age : -1;
    }

    public override void TraceEvent(string eventName, string properties)
    {
        // A server's error at the login is reported before there is a record.
        var level = Myself.GetSingleton()?.PlayerData?.level ?? 1;
        Sdk.qkOpenSDKSubmitUserInfo(UserInfoType.EXIST, PlaceholderRole.AtLevel(level));
        Sdk.qkOpenSDKTraceCustome(eventName, properties);
    }

    public override void Exit() => Sdk.qkOpenSDKExit();

    /// <summary>A back key that no window takes asks whether to leave the game.</summary>
    public override void Update()
    {
        if (!mExitQuestion.IsOpen && Input.KeyWentDown(Key.Escape) && !WindowManager.GetSingleton().TakesBackKey)
        {
            Log.Info("onQKSdkGameHasExitView");
            mExitQuestion.Ask(Exit);
        }
    }

    /// <summary>Null for an answer that cannot be read: the title and the play limits ask for it, and must not stop there.</summary>
    private static string? ReadAccountType(string session)
    {
        try
        {
            return (string)JsonData.Parse(session)["account_type"];
        }
        catch (JsonDataException)
        {
            return null;
        }
    }

    private static void Run(string method) => Sdk.qkOpenRunSupportedMethod(method, AccountClass);

    private static string? Ask(string method) => Sdk.qkOpenRunSupportedMethodHasReturnString(method, AccountClass);

    /// <summary>Before a login there is nothing; what a login left empty gets a name.</summary>
    private static string NameIfEmpty(string? value) => value == "" ? AuthManager.UnknownLogin : value ?? "";
}
