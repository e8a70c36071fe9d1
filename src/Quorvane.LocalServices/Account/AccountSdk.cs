using System.Globalization;

namespace Quorvane.LocalServices;

/// <summary>
/// Stands in for the platform's account SDK: it logs the <see cref="LocalAccount"/> in without a question, and has no
/// windows. What it does not answer, such as analytics, is accepted and goes nowhere.
/// </summary>
/// <param name="send">Takes the name of a node, the name of a method and its argument.</param>
internal sealed class AccountSdk(string dataFolder, Action<string, string, string> send)
{
    /// <summary>The publisher's own channel. On any other the game takes everybody for a guest.</summary>
    private const int Channel = 8;

    private const string SharedFolder = "shared";

    private string mReceiver = "";
    private bool mInitialised;

    /// <summary>The account that is logged in.</summary>
    private LocalAccount? mSession;

    public object? Call(string method, object?[] arguments)
    {
        var first = arguments.FirstOrDefault() as string ?? "";
        switch (method)
        {
            case "setGameObject": mReceiver = first; break;
            case "qkOpenSDKInit": Initialise(); break;
            case "qkOpenSDKLogin": LogIn(); break;
            case "qkOpenSDKLogout": LogOut(); break;
            case "qkOpenSDKExit": Send("onQKSdkGameHasExitView"); break;
            case "qkOpenSDKShare": Share(first); break;
            case "qkOpenRunSupportedMethod": Run(first); break;
            default: return Answer(method, first);
        }

        return null;
    }

    private static bool IsFileFault(Exception failure) => failure is IOException or UnauthorizedAccessException or JsonDataException;

    private object? Answer(string method, string subject) => method switch
    {
        "qkOpenSDKCheckInit" => mInitialised,
        "qkOpenSDKCheckLogin" => mSession is not null,
        "qkOpenSDKGetChannelId" => Channel,
        "qkOpenSDKGetChannelName" => "local",
        "qkOpenSDKGetUid" => mSession?.Id,
        "qkOpenSDKGetToken" or "qkOpenSDKGetUserSession" => mSession?.Key,
        "qkOpenIsMethodSupported" => subject is "getIdCardAge" or "getSessionJson" or "bindSocialInfo" or "bindWeChat",
        "qkOpenMethodReturnStr" when mSession is { } account => subject switch
        {
            "getIdCardAge" => account.Age.ToString(CultureInfo.InvariantCulture),
            "getSessionJson" => new JsonData { ["account_type"] = account.Bound ? "WeChat" : "Express" }.ToJson(),
            _ => null,
        },
        _ => null,
    };

    private void Initialise()
    {
        mInitialised = true;
        Send("onQKSdkInitSuccess");
    }

    /// <summary>The file is read at every login, so one that was mended by hand needs no restart.</summary>
    private void LogIn()
    {
        try
        {
            mSession = LocalAccount.Open(dataFolder);
        }
        catch (Exception failure) when (IsFileFault(failure))
        {
            var path = Path.Combine(dataFolder, LocalAccount.FileName);
            Send("onQKSdkLoginFail", $"{path} cannot be used: {failure.Message} Mend it, or delete it to begin again with a new account.");
            return;
        }

        Send("onQKSdkLoginSuccess", new JsonData { ["vmid"] = mSession.Id, ["sessionKey"] = mSession.Key }.ToJson());
    }

    private void LogOut()
    {
        mSession = null;
        Send("onQKSdkLogoutSuccess");
    }

    private void Run(string method)
    {
        switch (method)
        {
            case "bindSocialInfo": SendBindings(); break;
            case "bindWeChat": Bind(); break;
            case "showGuestLimitedPlayWindow": CallBack("onGuestLimitedPlay"); break;
        }
    }

    private void Bind()
    {
        var bound = mSession is null ? null : mSession with { Bound = true };
        if (bound is null || !Succeeds(() => bound.Save(dataFolder)))
        {
            CallBack("onBindAccountError");
            return;
        }

        // The game learns of a binding only from the list, and would go on limiting its guest without it.
        mSession = bound;
        SendBindings();
        CallBack("onBindAccountSuccess");
    }

    private void SendBindings()
    {
        if (mSession is { } account)
        {
            JsonData bindings = account.Bound ? ["wx:" + account.Id] : [];
            CallBack(new JsonData { ["type"] = "onBindSocialInfo", ["isSuccess"] = true, ["msg"] = bindings.ToJson() });
        }
    }

    private void Share(string request)
    {
        var saved = Succeeds(() =>
        {
            var picture = (string)JsonData.Parse(request)["picPath"];
            AtomicFile.WriteBytes(Path.Combine(dataFolder, SharedFolder, Path.GetFileName(picture)), File.ReadAllBytes(picture));
        });
        Send("onQKSDKShareCallback", new JsonData { ["result"] = saved ? "success" : "fail" }.ToJson());
    }

    private static bool Succeeds(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception failure) when (IsFileFault(failure))
        {
            return false;
        }
    }

    private void CallBack(string type) => CallBack(new JsonData { ["type"] = type });

    private void CallBack(JsonData message) => Send("onQKSdkCommonCallBack", message.ToJson());

    private void Send(string method, string argument = "") => send(mReceiver, method, argument);
}
