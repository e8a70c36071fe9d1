/*
 * Checks HttpManager against a server on the loopback interface, with the game's frames stepped by
 * hand. Requests report through a progress callback, and WaitForHttp supplies such a callback and
 * keeps the outcome for the test to read. Replies are set up by route before the request is made,
 * and the server records what it received. Failures are checked both in the wait's Error and in
 * the log.
 */
namespace Quorvane.Tests.Core;

public sealed class HttpManagerTests : IDisposable
{
    private readonly TestGame mGame = TestGame.WithManagers();
    private readonly LoopbackServer mServer;

    public HttpManagerTests()
    {
        // Without this the manager would answer each request with NoInternet and send nothing.
        mGame.Network.IsReachable = true;
        mServer = mGame.StartServer();
    }

    private static HttpManager Http => HttpManager.GetSingleton();

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void AGetReportsInOrderAndItsWaitKeepsTheBodyOfTheReleasedRequest()
    {
        var (wait, heard) = (new WaitForHttp { UserData = "mine" }, new List<string>());
        wait.ProgressCallback.OnBegin += _ => heard.Add("begin");
        wait.ProgressCallback.OnProgress += (progress, _) => heard.Add($"progress {progress}");
        wait.ProgressCallback.OnFinish += (_, userData) => heard.Add($"finish {userData}");
        var url = mServer.Route("/", new Reply("月亮"));
        Http.HttpGet(url, new Dictionary<string, string> { ["Cookie"] = "id=7" }, wait.ProgressCallback);
        mGame.Step(3);

        Assert.Equal(["begin", "progress 1", "finish mine"], heard);
        // The two characters take three bytes each in UTF-8.
        Assert.Equal(("月亮", 6), (wait.Text, wait.Data.Length));
        Assert.Equal("id=7", Assert.Single(mServer.Requests).Headers["Cookie"]);
        // The request is released once its callbacks have run. The wait therefore needs its own
        // copy of the body, while the request it still points to refuses to be read.
        Assert.Throws<ObjectDisposedException>(() => wait.Target!.Text);
    }

    [Fact]
    public void APostSendsItsContentTypeUnlessTheHeadersHaveOne()
    {
        var url = mServer.Route("/", new Reply());
        // With no headers the content type comes from the argument. When the dictionary has its
        // own, that one wins and is sent alone.
        foreach (var headers in new Dictionary<string, string>[] { [], new() { ["Content-Type"] = "text/x-own" } })
        {
            Http.HttpPost(url, HttpManager.ContentType_Json, "{}"u8.ToArray(), headers, new());
            mGame.Step();
        }

        Assert.Equal(
            ["POST application/json {}", "POST text/x-own {}"],
            mServer.Requests.Select(request => $"{request.Method} {request.Headers["Content-Type"]} {request.Text}"));
    }

    [Fact]
    public void WithoutANetworkNothingIsSentOrLoggedAndTheErrorComesAFrameLater()
    {
        mGame.Network.IsReachable = false;
        var errors = new List<string>();
        Http.HttpGet(mServer.Url, null, new() { OnError = (error, _) => errors.Add(error.Message) });
        // The handler must not run inside HttpGet, so a caller can finish its own work before the
        // error arrives.
        Assert.Empty(errors);

        mGame.Step();
        Assert.Equal(["NoInternet"], errors);
        Assert.Empty(mServer.Requests);
    }

    [Theory]
    [InlineData("dead", "")]
    [InlineData("missing", "HTTP 404")]
    [InlineData("slow", HttpRequest.TimedOutError)]
    [InlineData("cut", "")]
    public void AFailureReachesTheErrorHandlersAndTheLog(string server, string reason)
    {
        // Accepts the request and never replies, so only the timeout can end it.
        mServer.Route("/slow", Reply.Silence);
        // The connection ends after 4 bytes of the body, and such a partial reply must count as a
        // failure.
        mServer.Route("/cut", new Reply("a long story") { CutAfter = 4 });
        // "missing" has no route, so the server replies 404. Where the expected reason is empty,
        // only the fixed prefix and the URL at the end are checked.
        var url = server == "dead" ? LoopbackServer.DeadUrl : $"{mServer.Url}/{server}";
        var wait = Get(url);

        var message = wait.Error!.Message;
        Assert.StartsWith("WebRequest get error:" + reason, message);
        Assert.EndsWith(" url:" + url, message);
        Assert.Null(wait.Target);
        // The failure is logged twice, first with the prefix of the wait's callback and then as
        // the plain message.
        Assert.Equal(["Failed to WaitForHttpProgressCallback:" + message, message], mGame.TakeErrors());
    }

    [Fact]
    public void ASelfSignedCertificateIsRefused()
    {
        var impostor = mGame.StartServer(secure: true);

        Assert.NotNull(Get(impostor.Route("/", new Reply("trust me"))).Error);
        Assert.Equal("Failed to SSL certificate validation.", mGame.TakeErrors()[0]);
        // The handshake must fail before the request is sent, so the server has seen none.
        Assert.Empty(impostor.Requests);
    }

    private WaitForHttp Get(string url)
    {
        var wait = new WaitForHttp();
        Http.HttpGet(url, null, wait.ProgressCallback, timeout: 2);
        // The limit lies just above the request's timeout of 2, so a silent server is ended by the
        // timeout and not by this loop.
        mGame.RunUntil(() => !wait.KeepWaiting(), seconds: 2.5);
        return wait;
    }
}
