/*
 * Holds a run's two connection handlers, one that follows redirects and one that does not, and
 * drives the run's requests once a frame. Track takes in a request as it is sent, Tick passes the
 * frame on to it until it is done, and transfers call SendAsync from the background. Disposal
 * aborts what is left, then waits before it closes the connections.
 */
using System.Net.Security;

namespace Quorvane.Host;

/// <summary>A run's connections, and its requests that are under way.</summary>
internal sealed class HttpService : IDisposable
{
    // Long enough for aborted downloads to remove their temporary files.
    private static readonly TimeSpan LongestShutdown = TimeSpan.FromSeconds(2);
    private static readonly PerRun<HttpService> RunService = new(() => new HttpService());

    private readonly List<HttpRequest> mRequests = [];
    private readonly HttpMessageInvoker mRedirecting;
    private readonly HttpMessageInvoker mDirect;

    private HttpService()
    {
        mRedirecting = Connect(followRedirects: true);
        mDirect = Connect(followRedirects: false);
        Engine.Current.FrameEnded += Tick;
    }

    public static HttpService Current => RunService.Value;

    public CertificateCheck CertificateCheck { get; set; } = (_, errors) => errors == SslPolicyErrors.None;

    public void Track(HttpRequest request) => mRequests.Add(request);

    /// <summary>For any thread. A request with a cookie is not redirected: its session would go to any host.</summary>
    public Task<HttpResponseMessage> SendAsync(HttpRequestMessage message, CancellationToken abort) =>
        (message.Headers.NonValidated.Contains("Cookie") ? mDirect : mRedirecting).SendAsync(message, abort);

    public void Dispose()
    {
        mRequests.ForEach(request => request.Abort());
        // Collected only after the aborts, because Abort replaces Work with a task that also
        // covers the cancellation.
        Task.WaitAll([.. mRequests.Select(request => request.Work)], LongestShutdown);
        mRedirecting.Dispose();
        mDirect.Dispose();
    }

    /// <summary>
    /// The callback reads the property at each validation, so a check set later still applies to
    /// new connections.
    /// </summary>
    private HttpMessageInvoker Connect(bool followRedirects) => new(new SocketsHttpHandler
    {
        AllowAutoRedirect = followRedirects,
        UseCookies = false,
        Proxy = new SystemProxy(),
        MaxResponseDrainSize = 0,
        SslOptions = { RemoteCertificateValidationCallback = (_, certificate, _, errors) => CertificateCheck(certificate, errors) },
    });

    private void Tick()
    {
        // Done requests leave before the loop; a further tick would overwrite their final progress
        // of 1, with 0 when the length was unknown.
        mRequests.RemoveAll(request => request.IsDone);
        foreach (var request in mRequests)
        {
            request.Tick();
        }
    }
}
