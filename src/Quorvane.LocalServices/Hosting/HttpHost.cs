using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Quorvane.LocalServices;

/// <summary>
/// Kestrel alone. ASP.NET's usual host would take over the process's signals, print to its console, listen where the
/// environment tells it to, and take longer to start.
/// </summary>
internal sealed class HttpHost : IHttpApplication<HttpContext>, IDisposable
{
    private readonly KestrelServer mServer;
    private readonly RequestDelegate mServe;

    private HttpHost(Socket listener, RequestDelegate serve)
    {
        // The game server has its own limit, and answers a request over it with an error id.
        var options = new KestrelServerOptions { AddServerHeader = false, Limits = { MaxRequestBodySize = null } };
        options.Listen(listener.LocalEndPoint!, endpoint => endpoint.Protocols = HttpProtocols.Http1);
        var sockets = Options.Create(new SocketTransportOptions { CreateBoundListenSocket = _ => listener });
        var silence = NullLoggerFactory.Instance;
        mServer = new KestrelServer(Options.Create(options), new SocketTransportFactory(sockets, silence), silence);
        mServe = serve;
    }

    /// <summary>Serves the connections of a socket that is already listening, until the answer is disposed.</summary>
    public static async Task<IDisposable> StartAsync(Socket listener, RequestDelegate serve)
    {
        var host = new HttpHost(listener, serve);
        await host.mServer.StartAsync(host, CancellationToken.None);
        return host;
    }

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public Task ProcessRequestAsync(HttpContext context) => mServe(context);

    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }

    public void Dispose() => mServer.Dispose();
}
