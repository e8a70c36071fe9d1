/*
 * Sends real requests to loopback servers and checks what arrives at both ends. A request works in
 * the background, but its outcome becomes visible only in a frame, so tests call Send, let the
 * work go on, and then Step the host. Finished does this for requests that should end at once.
 * HalfDownloaded instead returns a download that the server holds in the middle, for tests that
 * release, abort or dispose it. The servers come from the host, and their Requests lists show what
 * was really sent.
 */
using System.Net;
using System.Net.Security;

namespace Quorvane.Host.Tests;

public sealed class HttpRequestTests : IDisposable
{
    /// <summary>
    /// 251 is prime, so the pattern does not line up with blocks of a power of two, and a lost or
    /// misplaced block changes the content.
    /// </summary>
    private static readonly byte[] Package = [.. Enumerable.Range(0, 200_000).Select(i => (byte)(i % 251))];

    private readonly TestHost mHost = new();
    private readonly LoopbackServer mServer;

    public HttpRequestTests() => mServer = mHost.StartServer();

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void ARoutineGetsTheReplyInTheNextFrameAndNotBefore()
    {
        using var request = new HttpRequest(mServer.Route("/news", new Reply("\uFEFF月")) + "?v=1");
        string? read = null;
        mHost.Canvas.Add<CanvasGroup>().StartRoutine(Fetch());

        mHost.FinishWork();
        // The work is over by now, yet the request must look untouched until the next Step. The
        // byte order mark in the reply must not appear in the text read.
        Assert.Equal((false, 0, 0f), (request.IsDone, request.Status, request.Progress));
        mHost.Step();
        Assert.Equal(("月", 200, 1f, null), (read, request.Status, request.Progress, request.Error));
        Assert.Equal(("GET", "/news?v=1"), (mServer.Requests[0].Method, mServer.Requests[0].Target));

        Steps Fetch()
        {
            yield return request.Send();
            read = request.Text;
        }
    }

    [Fact]
    public void HeadersAndBodiesGoOutAsGivenAndNoCookieIsKept()
    {
        var url = mServer.Route("/login", new Reply { Headers = ["Set-Cookie: id=7; Path=/"] });
        // A form or a body makes the request a POST unless Method says otherwise. A Content-Type
        // given by the caller, in whatever case, replaces the form's own and goes out unaltered,
        // double space included.
        var login = Finished(new(url) { Form = [new("b", "x y&"), new("a", "é")] });
        Finished(new(url) { Body = [0, 255], Headers = { ["content-type"] = "odd;  type" } });
        Finished(new(url) { Method = "PUT", Form = [], Headers = { ["Cookie"] = "id=7; Path=/", ["Content-Type"] = "a/b" } });

        Assert.Equal("id=7; Path=/", login.ResponseHeader("set-cookie"));
        // The null for the second request shows that the cookie set by the first reply was not
        // sent back; the third has one only because the caller gave it.
        Assert.Equal(
            [("POST", "application/x-www-form-urlencoded", null), ("POST", "odd;  type", null), ("PUT", "a/b", "id=7; Path=/")],
            mServer.Requests.Select(sent => (sent.Method, sent.Headers["Content-Type"], sent.Headers.GetValueOrDefault("Cookie"))));
        Assert.Equal("b=x+y%26&a=%C3%A9", mServer.Requests[0].Text);
        Assert.Equal([0, 255], mServer.Requests[1].Body);
    }

    [Fact]
    public void ARedirectIsFollowedButNeverWithACookie()
    {
        var elsewhere = mHost.StartServer();
        var target = elsewhere.Route("/new", new Reply("here"));
        var url = mServer.Route("/old", new Reply { Status = 302, Headers = [$"Location: {target}"] });
        Assert.Equal("here", Finished(new(url)).Text);
        // With a Cookie header the redirect itself becomes the result, so the other server has
        // seen only the first request.
        Assert.StartsWith("HTTP 302", Finished(new(url) { Headers = { ["Cookie"] = "id=7" } }).Error);
        Assert.Single(elsewhere.Requests);
    }

    [Fact]
    public void EveryFailureIsAText()
    {
        var url = mServer.Route("/package", new Reply(Package));
        var refused = Finished(new(mServer.Route("/busy", new Reply("later") { Status = 503 })));
        Assert.Equal((503, "HTTP 503 ServiceUnavailable", "later"), (refused.Status, refused.Error, refused.Text));

        Assert.Contains("not an http", Finished(new("")).Error);
        Assert.Contains("not an http", Finished(new("file:///etc/hosts")).Error);
        Assert.Contains("refused", Finished(new(LoopbackServer.DeadUrl)).Error);
        Assert.Contains("larger than 1000", Finished(new(url) { MaxBytesInMemory = 1000 }).Error);
        Assert.Contains("header", Finished(new(url) { Headers = { ["Cookie"] = "a\r\nInjected: 1" } }).Error);
        Assert.Contains("header", Finished(new(url) { Headers = { ["no name"] = "a" } }).Error);
        Assert.NotNull(Finished(new(url) { Method = "no method" }).Error);
        // The path lies beneath an ordinary file, so the download cannot create its target, and
        // even this must end as an error and not as an exception.
        Assert.NotNull(Finished(new(url) { DownloadPath = mHost.Data.Write("file", "") + "/below" }).Error);
    }

    [Fact]
    public void ATimeOutCountsTheEnginesRealTimeFromTheFrameAfterSending()
    {
        // Game time stands still, so a timeout that counted scaled time would not be reached.
        Time.Scale = 0;
        var url = mServer.Route("/slow", new Reply("at last") { IsHeld = true });
        using var hasty = new HttpRequest(url) { Timeout = 3 }.Send();
        using var patient = new HttpRequest(url).Send();

        // This frame of 10 s follows the sending and must not use up the 3 s. Counting starts
        // after it: 2.9 s is still in time, 3.1 s is not.
        mHost.StepBy(10);
        mHost.Run(2.9);
        Assert.False(hasty.IsDone);
        mHost.Run(0.2);
        Assert.Equal(HttpRequest.TimedOutError, hasty.Error);

        // A request without a Timeout outlasts even this and still takes the reply.
        mHost.StepBy(1000);
        mServer.Release();
        mHost.Step();
        Assert.Equal("at last", patient.Text);
    }

    [Fact]
    public void ADownloadShowsProgressAndGetsItsNameWhenComplete()
    {
        var download = HalfDownloaded();
        Assert.False(File.Exists(download.DownloadPath));

        mServer.Release();
        mHost.FinishWork();
        // The download is already complete, though no frame has shown it, so the abort comes too
        // late and must neither set an error nor remove the file.
        download.Abort();
        mHost.Step();
        Assert.Equal((true, null), (download.IsDone, download.Error));
        // A single file in the folder also means that no partial file stayed beside it.
        Assert.Equal(Package, File.ReadAllBytes(Assert.Single(Directory.GetFiles(mHost.Data["packages"]))));
    }

    /// <summary>
    /// The first case breaks off after 70,000 of 200,000 bytes; the second arrives whole but with a
    /// failing status. Neither may touch the file already at the path.
    /// </summary>
    [Theory]
    [InlineData(200, 70_000)]
    [InlineData(404, null)]
    public void AFailedDownloadLeavesTheOldFileAndNothingElse(int status, int? cutAfter)
    {
        var url = mServer.Route("/park", new Reply(Package) { Status = status, CutAfter = cutAfter });
        Assert.NotNull(Finished(new(url) { DownloadPath = mHost.Data.Write("park", "old") }).Error);
        Assert.Equal("old", File.ReadAllText(Assert.Single(Directory.GetFiles(mHost.Data.Path))));
    }

    [Fact]
    public void AbortingDisposingAndTheRunsEndHangUpAndLeaveNothing()
    {
        var aborted = HalfDownloaded();
        aborted.Abort();
        mHost.Step();
        Assert.Equal(HttpRequest.AbortedError, aborted.Error);
        AssertNothingIsLeft();

        HalfDownloaded().Dispose();
        mHost.Step();
        AssertNothingIsLeft();

        HalfDownloaded();
        mHost.Restart();
        AssertNothingIsLeft();

        var early = new HttpRequest(mServer.Route("/never", new Reply()));
        // Aborting before sending is remembered: the later Send must end in the same error.
        early.Abort();
        Assert.Equal(HttpRequest.AbortedError, Finished(early).Error);

        void AssertNothingIsLeft()
        {
            Assert.Empty(Directory.GetFiles(mHost.Data["packages"]));
            // The server notices a closed connection in its own time, so this has to wait, whereas
            // the files must be gone at once.
            mHost.WaitFor(() => mServer.HeldCount == 0);
        }
    }

    [Fact]
    public void ASelfSignedCertificateIsRefusedUnlessTheRunsCheckAcceptsIt()
    {
        var secure = mHost.StartServer(secure: true);
        var url = secure.Route("/", new Reply("secret"));
        Assert.StartsWith("No secure connection", Finished(new(url)).Error);

        // Returning false refuses the certificate during the handshake, so the server sees no
        // request. The log line shows that the check was asked once, with the chain error set.
        HttpRequest.CertificateCheck = (_, errors) =>
        {
            Log.Error($"Refused: {errors.HasFlag(SslPolicyErrors.RemoteCertificateChainErrors)}");
            return false;
        };
        Assert.NotNull(Finished(new(url)).Error);
        Assert.Equal(["Refused: True"], mHost.TakeErrors());
        Assert.Empty(secure.Requests);

        HttpRequest.CertificateCheck = (_, _) => true;
        Assert.Equal("secret", Finished(new(url)).Text);
    }

    [Fact]
    public void TheSystemsProxyIsUsedButNotForLoopback()
    {
        var (proxy, usual) = (mHost.StartServer(), HttpClient.DefaultProxy);
        // The default proxy belongs to the whole process, so it is put back even when an assertion
        // fails.
        HttpClient.DefaultProxy = new WebProxy(proxy.Url);
        try
        {
            // The name cannot be resolved, so the request can only arrive through the proxy, which
            // receives the full address as its target. The loopback request after it must not add
            // a second entry there.
            Finished(new("http://far.invalid/"));
            Assert.Equal("near", Finished(new(mServer.Route("/", new Reply("near")))).Text);
            Assert.Equal("http://far.invalid/", Assert.Single(proxy.Requests).Target);
        }
        finally
        {
            HttpClient.DefaultProxy = usual;
        }
    }

    private HttpRequest Finished(HttpRequest request)
    {
        // One frame has to be enough, so a request whose reply is held would fail the assertion
        // below.
        request.Send();
        mHost.Step();
        Assert.True(request.IsDone);
        return request;
    }

    private HttpRequest HalfDownloaded()
    {
        var url = mServer.Route("/park", new Reply(Package) { HeldAfter = Package.Length / 2 });
        var download = new HttpRequest(url) { DownloadPath = mHost.Data["packages/park"] }.Send();
        // Half the package has come, 100,000 of 200,000 bytes, and the server keeps the rest until
        // it is released or the connection is closed.
        mHost.WaitFor(() => download.Progress == 0.5f);
        return download;
    }
}
