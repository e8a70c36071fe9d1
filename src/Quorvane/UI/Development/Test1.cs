using System.Globalization;
using System.Text;

namespace Quorvane.UI;

/// <summary>A developer's panel for trying the HTTP client against a test server, and the text files. It only logs.</summary>
public sealed class Test1 : Component
{
    public DynamicEventGameObject Login = null!;
    public DynamicEventGameObject LoadVer = null!;

    /// <summary>The session that the last login was given. It is never logged.</summary>
    public string cookie = "";

    /// <summary>Shows the current time stamp.</summary>
    public Text text = null!;

    public int time = 1000;

    /// <summary>The test server's address, without a path.</summary>
    public string Server = "";

    public string SessionKey = "";
    public string DownloadAddress = "";

    /// <summary>The password of the encrypted scratch file.</summary>
    public string FilePassword = "";

    private const string Failed = "11111";
    private const string Finished = "22222";

    private long mShownStamp = -1;

    public void Login_Click(PointerEvent? _ = null) => Post(
        "/login",
        new JsonData { ["msgId"] = "LoginReq", ["sessionKey"] = SessionKey },
        headers: null,
        new()
        {
            OnError = (_, _) => Log.Info(Failed),
            OnFinish = (reply, _) =>
            {
                cookie = reply.ResponseHeader("Set-Cookie") ?? "";
                Log.Info(Finished);
            },
        });

    public void LoadVer_Click(PointerEvent? _ = null)
    {
        Node.Add<Test2>();
        Post(
            "/getPlayerDataVersion",
            new JsonData { ["msgId"] = "GetPlayerDataVersionReq" },
            new Dictionary<string, string> { ["Cookie"] = cookie },
            new()
            {
                OnError = (error, _) => Log.Info($"{Failed} {error.Message}"),
                OnFinish = (reply, _) => Log.Info($"{Finished} {reply.Text}"),
            });
    }

    /// <summary>Downloads <see cref="DownloadAddress"/> into the data folder.</summary>
    public void Login_Click22(PointerEvent? _ = null) => HttpManager.GetSingleton().Download(
        DownloadAddress,
        DataFile.PathOf("scratch.download"),
        new()
        {
            OnError = (_, _) => Log.Info(Failed),
            OnFinish = (request, _) => Log.Info($"{Finished} {request.Url}"),
            OnProgress = (progress, _) => Log.Info(progress.ToString(CultureInfo.InvariantCulture)),
        });

    /// <summary>Logs the plain scratch file, and writes it anew.</summary>
    public void Login_Click1(PointerEvent? _ = null) => Rewrite(new StringFile(), "scratch.txt");

    /// <summary>Logs the encrypted scratch file, and writes it anew.</summary>
    public void LoadVer_Click1(PointerEvent? _ = null) => Rewrite(new StringEncryptFile(FilePassword), "scratch.encrypted");

    protected override void OnStart()
    {
        Login.Click += Login_Click;
        LoadVer.Click += LoadVer_Click;

        var json = JsonMapper.ToJson(new PlayerData());
        Log.Info(json);
        Log.Info(JsonMapper.ToJson(JsonMapper.ToObject<PlayerData>(json)));
    }

    protected override void OnUpdate()
    {
        var now = DateTimeUtil.GetTimeStamp();
        if (now != mShownStamp)
        {
            mShownStamp = now;
            text.Value = now.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void Rewrite(StringFile store, string filename)
    {
        var path = DataFile.PathOf(filename);
        Log.Info(store.Load(path) ?? "");
        store.Save(path, new JsonData { ["int"] = 1, ["aaamap"] = new JsonData { ["fff"] = "aaaa" } }.ToJson());
    }

    private void Post(string path, JsonData message, Dictionary<string, string>? headers, ProgressCallback<HttpRequest> cb) =>
        HttpManager.GetSingleton().HttpPost(
            Server + path, HttpManager.ContentType_Json, Encoding.UTF8.GetBytes(message.ToJson()), headers, cb);

    /// <summary>Plain data for trying serialisers.</summary>
    public sealed class AT
    {
        public string? ScrList;
        public string? FFiiseg;
        public int jfjf;
    }
}
