/*
 * Wraps a LocalServer for tests, together with the folder, clock, log and HTTP client that outlive
 * each server instance. Restart swaps the server but keeps the rest, so stored data can be checked
 * across runs. Dispose ends by requiring an empty log, so a test that provokes a fault must call
 * TakeLog first.
 */
using System.Net;

namespace Quorvane.LocalServices.Tests;

/// <summary>The local server on a folder and a clock of its own. A logged fault that nobody takes fails the test.</summary>
internal sealed class TestServer : IDisposable
{
    private readonly StringWriter mLog = new();
    private LocalServer mServer;

    /// <summary>
    /// Property and field initializers run before this body, so the folder, clock and log that
    /// Start hands over already exist.
    /// </summary>
    public TestServer() => mServer = Start();

    public TempFolder Data { get; } = new();

    /// <summary>Starts on Wednesday, 12 March 2025, at noon.</summary>
    public ManualClock Clock { get; } = new();

    public long Now => Clock.UtcNow.ToUnixTimeSeconds();

    public HttpClient Http { get; } = new(new SocketsHttpHandler { UseCookies = false, UseProxy = false });

    /// <summary>
    /// Asks the current server each time, because Restart replaces it.
    /// </summary>
    public string Url => mServer.Url;

    public string DatabasePath => Data[LocalServer.DatabaseFile];

    public async Task<Client> LogIn(string key = "first key", bool compressed = false)
    {
        var client = new Client(this, key, compressed);
        await client.LogIn();
        return client;
    }

    public async Task<HttpStatusCode> StatusOf(string target)
    {
        // Left as written, dots and all.
        var address = new Uri(Url + target, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true });
        using var response = await Http.GetAsync(address);
        return response.StatusCode;
    }

    public void Restart(Action? meanwhile = null)
    {
        mServer.Dispose();
        meanwhile?.Invoke();
        mServer = Start();
    }

    public string TakeLog()
    {
        var text = mLog.ToString();
        mLog.GetStringBuilder().Clear();
        return text;
    }

    public void Dispose()
    {
        // The server stops before its folder is deleted, and the log is checked last so that
        // faults during shutdown count and a failed check leaves nothing undeleted.
        Http.Dispose();
        mServer.Dispose();
        Data.Dispose();
        Assert.Equal("", TakeLog());
    }

    private LocalServer Start() => new(Data.Path, Clock, TextWriter.Synchronized(mLog));
}
