using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Quorvane.Testing;

/// <summary>
/// A real HTTP server on a loopback port that a test scripts, misbehaviour included; see <see cref="TestHost.StartServer"/>.
/// A path without a route is answered with 404.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener mListener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, Func<ReceivedRequest, Reply>> mRoutes = new();
    private readonly ConcurrentQueue<ReceivedRequest> mRequests = new();
    private readonly HashSet<Socket> mHeld = [];
    private readonly X509Certificate2? mCertificate;
    private bool mDisposed;

    internal LoopbackServer(bool secure)
    {
        mCertificate = secure ? SelfSigned() : null;
        mListener.Start();
        Url = $"{(secure ? "https" : "http")}://{mListener.LocalEndpoint}";
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>An address whose connections are refused: no server is ever given this port.</summary>
    public static string DeadUrl => "http://127.0.0.1:1";

    /// <summary>The address, without a slash at its end.</summary>
    public string Url { get; }

    /// <summary>Every request so far, oldest first.</summary>
    public IReadOnlyList<ReceivedRequest> Requests => [.. mRequests];

    /// <summary>How many clients are waiting for a held reply. One that has hung up is no longer counted.</summary>
    public int HeldCount
    {
        get
        {
            lock (mHeld)
            {
                return mHeld.Count(socket => !socket.Poll(0, SelectMode.SelectRead));
            }
        }
    }

    /// <inheritdoc cref="Route(string, Func{ReceivedRequest, Reply})"/>
    public string Route(string path, Reply reply) => Route(path, _ => reply);

    /// <summary>Sets or replaces what a path is answered with, and answers its full address.</summary>
    public string Route(string path, Func<ReceivedRequest, Reply> answer)
    {
        mRoutes[path] = answer;
        return Url + path;
    }

    /// <summary>Lets the replies that are being held go on.</summary>
    public void Release()
    {
        lock (mHeld)
        {
            mHeld.Clear();
            Monitor.PulseAll(mHeld);
        }
    }

    public void Dispose()
    {
        mDisposed = true;
        mListener.Dispose();
        Release();
        mCertificate?.Dispose();
    }

    private static X509Certificate2 SelfSigned()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256);
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));

        // Windows serves only with a key that was imported.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), password: null);
    }

    // Ends with an exception when the listener is disposed.
    private async Task AcceptAsync()
    {
        while (true)
        {
            var socket = await mListener.AcceptSocketAsync();
            new Thread(() => Serve(socket)) { IsBackground = true }.Start();
        }
    }

    private void Serve(Socket socket)
    {
        try
        {
            socket.NoDelay = true;
            using var plain = new NetworkStream(socket, ownsSocket: true);
            using var secure = mCertificate is null ? null : new SslStream(plain);
            secure?.AuthenticateAsServer(mCertificate!);
            Exchange(socket, secure ?? (Stream)plain);
        }
        catch (Exception failure)
            when (failure is IOException or SocketException or AuthenticationException or CryptographicException)
        {
            // The client hung up or refused the certificate, or the server has ended.
        }
    }

    private void Exchange(Socket socket, Stream stream)
    {
        var request = ReceivedRequest.Read(stream);
        mRequests.Enqueue(request);
        var reply = Answer(request);
        if (reply.IsHeld)
        {
            Hold(socket);
        }

        var body = reply.Body.AsSpan(0, reply.CutAfter ?? reply.Body.Length);
        stream.Write(reply.Head());
        if (reply.HeldAfter is { } first)
        {
            stream.Write(body[..first]);
            body = body[first..];
            Hold(socket);
        }

        stream.Write(body);
        while (reply.IsEndless && !body.IsEmpty)
        {
            stream.Write(body);
        }
    }

    private Reply Answer(ReceivedRequest request)
    {
        try
        {
            return mRoutes.TryGetValue(request.Path, out var answer) ? answer(request) : new Reply { Status = 404 };
        }
        catch (Exception failure)
        {
            // Fails the test; left alone on this thread, it would end the whole test process.
            Log.Exception(failure);
            return new Reply { Status = 500 };
        }
    }

    private void Hold(Socket socket)
    {
        lock (mHeld)
        {
            mHeld.Add(socket);
            while (mHeld.Contains(socket) && !mDisposed)
            {
                Monitor.Wait(mHeld);
            }

            mHeld.Remove(socket);
        }
    }
}
