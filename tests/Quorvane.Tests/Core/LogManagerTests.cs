/*
 * Checks the two log outputs that LogManager feeds: a file in the game's data folder and a handler
 * that posts records to a server as JSON. Time advances by frames that the tests step, so pauses
 * of many seconds can be measured exactly. The network tests begin with StartNetLog, and posting
 * starts only when mAccount gets an Id. The file tests read the log from disk, in part while it is
 * still open for writing.
 */
namespace Quorvane.Tests.Core;

public sealed class LogManagerTests : IDisposable
{
    private readonly TestGame mGame = new(root => root.StartupProcedure = null);
    private readonly FixedAccount mAccount = new();

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void TheFileTakesEveryRecordAtOnceAndReplacesEarlierLogs()
    {
        mGame.Data.Write(".2025-03-11.log", "yesterday");
        // Bears the name of the current day's log. It is much longer than what follows, so remains
        // of it would show if the file were not emptied.
        mGame.Data.Write(".2025-03-12.log", new string('x', 100_000));
        // Does not match the pattern of the log names and must survive the clean-up.
        mGame.Data.Write("other.log", "");
        mGame.Step(2);

        // Braces in a plain message must come through untouched and not be taken for format items.
        Log.Warning("a {brace} 月");
        Log.Error("broken");
        Log.Exception(new FormatException("odd"));
        Assert.Equal(["broken", "FormatException: odd"], mGame.TakeErrors());

        var path = Assert.Single(Directory.GetFiles(mGame.Data.Path, ".*.log"));
        Assert.Equal(mGame.Data[".2025-03-12.log"], path);
        Assert.True(File.Exists(mGame.Data["other.log"]));
        // The log is still open for writing, so this reader has to allow that. Nothing was closed
        // before the reading, which shows that each record reaches the file at once.
        using var file = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var text = file.ReadToEnd();
        Assert.Contains("\n<Warning>:<Quorvane> a {brace} 月\n<Error>:<Quorvane> broken\n   at Quorvane.Tests.", text);
        Assert.EndsWith("\n<Exception>:<Quorvane> FormatException: odd\n\n", text);
    }

    [Fact]
    public void ALogFileThatCannotBeMadeDoesNotStopTheStart()
    {
        // A directory with the log's name makes creating the file fail.
        Directory.CreateDirectory(mGame.Data[".2025-03-12.log"]);
        mGame.Step(2);

        Assert.Single(mGame.TakeErrors());
        Assert.Contains(mGame.Logged, record => record.Text.StartsWith("DeviceName: ", StringComparison.Ordinal));
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsLeftForAWhileWithOneWarningAndItsGapIsMarked()
    {
        mGame.Step(2);
        var path = mGame.Data["full.log"];
        // Each write to /dev/full fails as on a full disk, though opening it succeeds.
        File.CreateSymbolicLink(path, "/dev/full");
        var log = new FileLogHandler(path);
        for (var line = 0; line < 500; line++)
        {
            log.LogFormat(LogLevel.Log, null, "lost {0}", line);
        }

        // The disk has room again at once, but the file waits its time.
        File.Delete(path);
        // Five seconds are still within the pause, so the next record is lost too. Six more end
        // it, and the record after that is written.
        mGame.Run(5);
        log.LogFormat(LogLevel.Log, null, "lost too");
        mGame.Run(6);
        log.LogFormat(LogLevel.Warning, null, "back");
        log.Release();

        Assert.Single(mGame.Logged, record => record.Text.StartsWith("The log file cannot be written", StringComparison.Ordinal));
        // The 500 records of the loop and the one in the pause make 501. The note about them
        // stands before the first record that gets through.
        Assert.Equal("\n<Warning>:<Quorvane> 501 records of the log are missing here.\nback\n", File.ReadAllText(path));
    }

    [Fact]
    public void LinesWaitForALoginAndArePostedUnderTheAccountOfTheMoment()
    {
        var server = StartNetLog(new Reply());
        // None of these hundred is ever posted: the first request after the login carries only the
        // record that was logged a second later.
        for (var i = 0; i < 100; i++)
        {
            Log.Info("too many");
        }

        mGame.Run(1);
        Log.Info("early");
        mGame.Run(1);
        Assert.Empty(server.Requests);

        mAccount.Id = "ann";
        mGame.Run(2);
        // The id is read when a post is made, so the next one bears the new account.
        mAccount.Id = "bob";
        Log.Warning("late");
        mGame.Run(2);
        Assert.Equal(
            ["""{"id":"ann","log":["<Log>:<Quorvane> early"]}""", """{"id":"bob","log":["<Warning>:<Quorvane> late"]}"""],
            server.Requests.Select(request => request.Text));
        Assert.Equal("text/plain", server.Requests[0].Headers["Content-Type"]);
    }

    [Fact]
    public void FailuresLengthenThePauseUpToTenSecondsAndWhatIsLoggedInItIsDropped()
    {
        var server = StartNetLog(new Reply { Status = 500 });
        mAccount.Id = "ann";
        var pauses = new List<int>();
        for (var post = 1; post <= 14; post++)
        {
            var start = Time.Real;
            mGame.RunUntil(() =>
            {
                // Logs in each frame, so there is always something to post and only the pause can
                // hold a request back.
                Log.Info("tick");
                return server.Requests.Count == post;
            });
            pauses.Add((int)(Time.Real - start));
        }

        // After the first two posts the pause grows by a second per failure, post - 2, until it
        // stays at 10: the twelfth post is the first to wait that long.
        Assert.Equal([0, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 10, 10], pauses);
        // A record was logged in every frame of the ten-second pause, yet only about thirty are
        // sent, so those from the pause itself were dropped.
        Assert.InRange(JsonData.Parse(server.Requests[^1].Body)["log"].Count, 29, 31);
        mGame.TakeErrors();
    }

    [Fact]
    public void ANetworkLogThatIsSwitchedOffPostsWhatItHasAndEnds()
    {
        var server = StartNetLog(new Reply());
        // Ends the manager's own network log, so that only the handler made here posts to the
        // server.
        LogManager.GetSingleton().Release();
        var log = new NetLogHandler();
        log.LogFormat(LogLevel.Log, null, "before");
        // Later records are refused, but the one already held must still go out once there is an
        // account.
        log.IsLogging = false;
        log.LogFormat(LogLevel.Log, null, "after");
        mAccount.Id = "ann";
        mGame.Run(2);

        Assert.Single(server.Requests, request => request.Text == """{"id":"ann","log":["before"]}""");
        Assert.Single(mGame.Logged, record => record.Text.StartsWith("+++", StringComparison.Ordinal));
    }

    private LoopbackServer StartNetLog(Reply reply)
    {
        // Set before the first frames, in which the manager starts and reads them. The account is
        // attached afterwards and has no Id yet, so each test decides when the login happens.
        var (server, manager) = (mGame.StartServer(), LogManager.GetSingleton());
        (manager.UseNetLog, manager.NetLogAddress) = (true, server.Route("/log", reply));
        mGame.Network.IsReachable = true;
        mGame.Step(2);
        AuthManager.GetSingleton().Auth = mAccount;
        return server;
    }
}
