using System.Globalization;
using System.Text;

namespace Quorvane.Game;

/// <summary>
/// The client of the game server. A message is a JSON object posted to a route, within the session that
/// <see cref="Login"/> opens. None is ever repeated: what to do about a failure is the caller's business.
/// </summary>
public sealed class GameServer : Singleton<GameServer>, IManagerBase
{
    /// <summary>The error id of a message that came without a session.</summary>
    public const string NoLogin = "NoLogin";

    /// <summary>The error id of a message whose session the server has forgotten.</summary>
    public const string InvalidSessionId = "InvalidSessionId";

    /// <summary>The error id of a message whose account has since logged in elsewhere.</summary>
    public const string BeKick = "BeKick";

    /// <summary>The error id of a login whose key the server does not accept.</summary>
    public const string FailedLoginAuth = "FailedLoginAuth";

    /// <summary>The most that a reply may inflate to; the server's own limit on a message is as large.</summary>
    public const int MaxReplyBytes = 4 << 20;

    private const string CookieHeader = "Cookie";
    private const string CompressedRouteSuffix = "2";
    private const long SvrTimeLifetime = 600;

    /// <summary>Has the title leave the server alone.</summary>
    public bool Offline;

    /// <summary>Whether messages and replies are zlib streams, unless the web configuration says.</summary>
    public bool Compression;

    /// <summary>The server's address, unless the web configuration names one.</summary>
    public string Url = "";

    public string Router_Login = "";
    public string Router_LoadPlayerData = "";
    public string Router_UpdatePlayerData = "";
    public string Router_LoadRank = "";
    public string Router_GetRankRefreshInfo = "";
    public string Router_GetWeekRankAward = "";
    public string Router_GetSvrTime = "";
    public string Router_Mail = "";
    public string Router_Like = "";

    /// <summary>In seconds, for each request.</summary>
    public int Timeout = 4;

    private readonly Dictionary<string, string> mCookie = [];
    private string mUrl = "";
    private bool mHasRefreshConfigValue;

    /// <summary>Whether the last login was answered with a session cookie, and the session has not ended since.</summary>
    public bool IsLogin { get; private set; }

    /// <summary>The server's time stamp in the last successful reply; 0 before the first.</summary>
    public long SvrTime { get; private set; }

    /// <summary>The local time stamp at which <see cref="SvrTime"/> was taken.</summary>
    public long SvrTimeLastUpdate { get; private set; }

    /// <summary>The seconds by which the local clock was ahead of the server's then.</summary>
    public long LocalTimeDiff => SvrTimeLastUpdate - SvrTime;

    private static IAuth Auth => AuthManager.GetSingleton().Auth;

    public static JsonData MakeMsg(string msgId) => new() { ["msgId"] = msgId };

    public void Initial()
    {
    }

    public void Release()
    {
    }

    /// <summary>Now by the server's clock while its last word is fresh, and otherwise by the local one.</summary>
    public long GetServerTime()
    {
        var now = DateTimeUtil.GetTimeStamp();
        return SvrTime != 0 && now - SvrTimeLastUpdate <= SvrTimeLifetime ? now - LocalTimeDiff : now;
    }

    /// <summary>Opens a session for the account. It stands only if <see cref="IsLogin"/> is set afterwards.</summary>
    public GameSvrCallback Login()
    {
        var handle = NewHandle().SetError((_, _) => IsLogin = false);
        var transfer = new ProgressCallback<HttpRequest> { OnFinish = (request, _) => KeepCookie(request) };
        handle.AttachProgressCallback(transfer);
        Post(Router_Login, MakeMsg("LoginReq", "sessionKey", Auth.GetKey()), headers: null, transfer);
        return handle;
    }

    public void Logout()
    {
        IsLogin = false;
        mCookie.Clear();
    }

    public GameSvrCallback LoadPlayerData()
    {
        Log.Info("LoadPlayerData is sent.");
        return SendMsg(Router_LoadPlayerData, MakeMsg("LoadPlayerDataReq"));
    }

    public GameSvrCallback UpdatePlayerData(JsonData dataRoot)
    {
        Log.Info("UpdatePlayerData is sent.");
        return SendMsg(Router_UpdatePlayerData, MakeMsg("UpdatePlayerDataReq", "dataRoot", dataRoot));
    }

    public GameSvrCallback LoadRank(string type) => SendMsg(Router_LoadRank, MakeMsg("LoadRankReq", "rankType", type));

    public GameSvrCallback GetRankRefreshInfo() => SendMsg(Router_GetRankRefreshInfo, MakeMsg("GetRankRefreshInfoReq"));

    public GameSvrCallback GetWeekRankAward(string type) =>
        SendMsg(Router_GetWeekRankAward, MakeMsg("GetWeekRankAwardReq", "rankType", type));

    public GameSvrCallback GetSvrTime() => SendMsg(Router_GetSvrTime, MakeMsg("GetSvrTimeReq"));

    public GameSvrCallback GetMailState() => SendMsg(Router_Mail, MakeMsg("GetMailStateReq"));

    public GameSvrCallback GetMailInfo() => SendMsg(Router_Mail, MakeMsg("GetMailInfoReq"));

    public GameSvrCallback ReceiveMail(uint id) => SendMsg(Router_Mail, MakeMsg("ReceiveMailReq", "id", id));

    public GameSvrCallback LikeScene(string sceneName) => SendMsg(Router_Like, MakeMsg("LikeSceneReq", "sceneName", sceneName));

    public GameSvrCallback GetLikeCount(IEnumerable<string> sceneNameList) =>
        SendMsg(Router_Like, MakeMsg("GetLikeCountReq", "sceneNameList", [.. sceneNameList]));

    /// <summary>Posts a message within the session. Should the server have lost that, a new one is opened for the next.</summary>
    public GameSvrCallback SendMsg(string router, JsonData msg)
    {
        var handle = NewHandle();
        handle.SetFinish((_, _) => Check(handle, (string?)msg.Find("msgId") ?? ""));
        Post(router, msg, mCookie, handle.NewProgressCallback());
        return handle;
    }

    private static JsonData MakeMsg(string msgId, string field, JsonData value)
    {
        var msg = MakeMsg(msgId);
        msg[field] = value;
        return msg;
    }

    private GameSvrCallback NewHandle()
    {
        RefreshConfigValue();
        return Compression ? new GameSvrCompressionCallback() : new GameSvrCallback();
    }

    private void RefreshConfigValue()
    {
        var config = ConfigManager.GetSingleton();
        if (mHasRefreshConfigValue || !config.LoadSuccess)
        {
            return;
        }

        mHasRefreshConfigValue = true;
        if (config.GetValue(ConfigValues.UseCompressMsg) is not "" and var value)
        {
            Compression = value == "1";
            Log.Info($"(Config)Compression is {Compression}");
        }
    }

    private void Post(string router, JsonData msg, Dictionary<string, string>? headers, ProgressCallback<HttpRequest> transfer)
    {
        if (mUrl == "")
        {
            mUrl = ConfigManager.GetSingleton().GetValue(ConfigValues.Server) is not "" and var configured ? configured : Url;
            Log.Info("GameServer url: " + mUrl);
        }

        var url = mUrl + router + (Compression ? CompressedRouteSuffix : "");
        HttpManager.GetSingleton().HttpPost(url, HttpManager.ContentType_UrlEncoded, ToByte(msg), headers, transfer, Timeout);
    }

    private byte[] ToByte(JsonData msg)
    {
        var text = msg.ToJson();
        if (!Compression)
        {
            var plain = Encoding.UTF8.GetBytes(text);
            Log.Info($"msg len: {plain.Length}");
            return plain;
        }

        var packed = CompressManager.CompressString(text, CompressManager.Compresszlib);
        var percent = (100.0 * packed.Length / text.Length).ToString("F2", CultureInfo.InvariantCulture);
        Log.Info($"compress:{percent}% res: {text.Length} compress: {packed.Length}");
        return packed;
    }

    private void KeepCookie(HttpRequest login)
    {
        if (login.ResponseHeader("Set-Cookie") is { Length: > 0 } cookie)
        {
            IsLogin = true;
            mCookie[CookieHeader] = cookie;
        }
        else
        {
            Log.Error("Failed to login." + Log.Escape(login.Text));
            Logout();
        }
    }

    /// <param name="sent">The message's own name, for a reply that gives none.</param>
    private void Check(GameSvrCallback reply, string sent)
    {
        var name = Log.Escape(reply.Msg.Find("msgId")?.ToString() ?? sent);
        switch (reply.ErrorId)
        {
            case GameSvrCallback.NoError:
                Log.Info($"{name} successed.");
                if (reply.Msg.Find("svrTime") is { IsInteger: true } time)
                {
                    (SvrTime, SvrTimeLastUpdate) = ((long)time, DateTimeUtil.GetTimeStamp());
                }

                return;
            case NoLogin or InvalidSessionId:
                IsLogin = false;
                Login();
                break;
            case BeKick:
                break;
            default:
                Log.Error($"Msg {name} ErrorId:{Log.Escape(reply.ErrorId)}");
                break;
        }

        Auth.TraceEvent("ServerErr", new JsonData { ["err"] = reply.ErrorId }.ToJson());
    }
}
