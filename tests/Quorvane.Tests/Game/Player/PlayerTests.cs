namespace Quorvane.Tests;

/// <summary>A game that is offline with nobody logged in, the account's save file, and a game server that says what the test likes.</summary>
public abstract class PlayerTests : IDisposable
{
    protected const string LoginReq = "LoginReq";
    protected const string LoadReq = "LoadPlayerDataReq";
    protected const string UploadReq = "UpdatePlayerDataReq";

    /// <summary>The device id of a <see cref="FixedAccount"/>.</summary>
    protected const string ThisDevice = "device";

    protected PlayerTests()
    {
        Server = new ForeignServer(Game);
        Game.Network.IsReachable = false;
    }

    protected TestGame Game { get; } = TestGame.WithWindows();

    protected ForeignServer Server { get; }

    protected static string SavePath => Player.BuildDataFilename(TestGame.DefaultAccount);

    protected List<JsonData> Uploads =>
        [.. Server.Requests.Select(request => JsonData.Parse(ForeignServer.TextOf(request)).Find("dataRoot")).OfType<JsonData>()];

    protected int SaveCount => Game.Logged.Count(record => record.Text.StartsWith("Save player data", StringComparison.Ordinal));

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.Dispose();
    }

    protected static Reply Answer(string errorId) => new($$"""{"msgId":"Resp","errorId":"{{errorId}}"}""");

    /// <summary>A reply with this text; or for "half" one that breaks off, and for "silence" none.</summary>
    protected static Reply Misbehaviour(string text) => text switch
    {
        "half" => Answer("0") with { CutAfter = 12 },
        "silence" => Reply.Silence,
        _ => new Reply(text),
    };

    protected static string Envelope(string record, string achievements = "{}") =>
        new JsonData { ["PlayerData"] = record, ["AchievementData"] = achievements }.ToJson();

    protected static JsonData RecordIn(JsonData envelope) => JsonData.Parse((string)envelope["PlayerData"]);

    protected static uint GoldIn(JsonData envelope) => (uint)RecordIn(envelope)["gold"];

    /// <summary>Has the server accept the login, and say this of its copy.</summary>
    protected void AcceptLogin(string version = ThisDevice, int level = 0, int exp = 0, int gold = 0) =>
        AnswerLogin($$"""{"errorId":"0","dataVersion":"{{version}}","level":{{level}},"exp":{{exp}},"gold":{{gold}}}""");

    protected void AnswerLogin(string reply, bool withCookie = true)
    {
        Game.Network.IsReachable = true;
        Server.Answer(LoginReq, new Reply(reply) { Headers = withCookie ? ["Set-Cookie: session=1"] : [] });
    }

    protected void ServeCopy(string dataRoot) => Server.Answer(LoadReq, $$"""{"errorId":"0","dataRoot":{{dataRoot}}}""");

    protected void WriteSave(string text) => Container(TestGame.DefaultAccount).Save(SavePath, text);

    /// <summary>The envelope that is on the disk at this moment.</summary>
    protected JsonData ReadSave(string account = TestGame.DefaultAccount) =>
        JsonData.Parse(Container(account).Load(Player.BuildDataFilename(account))!);

    /// <summary>Makes every write of the save fail, until the folder that is in the way is deleted.</summary>
    protected static DirectoryInfo BlockSaving() => Directory.CreateDirectory(SavePath + ".tmp");

    protected void Finish(Routine login)
    {
        Game.RunUntil(() => !login.IsRunning);
        Game.Step();
        Assert.True(Game.Me.IsLoaded);
    }

    /// <summary>Runs until the player is asked to choose between the two saves, and the window has come to rest.</summary>
    protected VerDiffWindow AwaitChoice()
    {
        Game.RunUntil(() => Game.OpenWindows.Contains(nameof(VerDiffWindow)), seconds: 1);
        Game.Run(0.4);
        return Game.Window<VerDiffWindow>();
    }

    /// <summary>Lets errors have been reported, but no exception.</summary>
    protected void AssertNothingThrew()
    {
        Assert.DoesNotContain(Game.Logged, record => record.Level == LogLevel.Exception);
        Game.TakeErrors();
    }

    private StringEncryptFile Container(string account) => new(Game.Root.GetVodazAvIdNewName(account));
}
