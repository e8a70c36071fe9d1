using System.Text;

namespace Quorvane.Host;

/// <summary>
/// One HTTP request, for the main thread: describe it, <see cref="Send"/> it, and yield or poll it. The transfer runs in the
/// background, its results change only between frames, and whatever goes wrong ends up in <see cref="Error"/>. No cookies
/// are kept. Redirects are followed unless the request carries a cookie.
/// </summary>
public sealed class HttpRequest(string url) : IAwaitable, IDisposable
{
    public const string AbortedError = "Request aborted";
    public const string TimedOutError = "Request timed out";

    private readonly CancellationTokenSource mAbort = new();
    private HttpTransfer? mTransfer;
    private HttpOutcome? mOutcome;
    private string? mAbortReason;
    private double? mWaitingSince;
    private long mSentFrame;
    private bool mDisposed;

    /// <summary>The run's judge of server certificates. At first it accepts those that pass the standard validation.</summary>
    public static CertificateCheck CertificateCheck
    {
        get => HttpService.Current.CertificateCheck;
        set => HttpService.Current.CertificateCheck = value;
    }

    public string Url => url;

    /// <summary>When null, POST with a <see cref="Body"/> or a <see cref="Form"/>, and otherwise GET.</summary>
    public string? Method { get; init; }

    /// <summary>Sent exactly as given, "Cookie" and "Content-Type" too.</summary>
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    public byte[]? Body { get; init; }

    /// <summary>Fields to send URL-encoded, in order, in place of <see cref="Body"/>.</summary>
    public IEnumerable<KeyValuePair<string, string>>? Form { get; init; }

    /// <summary>Streams the reply into this file, which is made or replaced only when the request succeeds.</summary>
    public string? DownloadPath { get; init; }

    /// <summary>Seconds of <see cref="Time.Real"/> for the whole request; 0 is no limit.</summary>
    public float Timeout { get; init; }

    /// <summary>A longer reply is an error, unless it goes to a file.</summary>
    public int MaxBytesInMemory { get; init; } = 32 << 20;

    /// <summary>A longer reply to a file is an error, and leaves no file.</summary>
    public long MaxBytesInFile { get; init; } = long.MaxValue;

    public bool IsDone => mOutcome is not null;

    /// <summary>The share of the reply that has arrived. One of unknown length stays at 0 until it is complete.</summary>
    public float Progress { get; private set; }

    /// <summary>Why the request failed; a status outside 200 to 299 is a failure too. Null on success and while under way.</summary>
    public string? Error => mOutcome?.Error;

    /// <summary>The reply's status code; 0 while under way and when no reply came.</summary>
    public int Status => mOutcome?.Status ?? 0;

    /// <summary>The reply's body, also with an error status. Read it before the request is disposed.</summary>
    public byte[] Bytes => mDisposed ? throw new ObjectDisposedException(nameof(HttpRequest)) : mOutcome?.Body ?? [];

    /// <summary><see cref="Bytes"/> as UTF-8, without a byte order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    internal Task Work { get; private set; } = Task.CompletedTask;

    /// <summary>A header of the reply, or null. The values of a repeated one are joined.</summary>
    public string? ResponseHeader(string name) => mOutcome?.Headers.GetValueOrDefault(name);

    /// <summary>Starts the transfer, and answers this request to yield. It is done in the next frame at the earliest.</summary>
    public HttpRequest Send()
    {
        ObjectDisposedException.ThrowIf(mDisposed, this);
        if (mTransfer is not null)
        {
            throw new InvalidOperationException("A request is sent only once.");
        }

        var (engine, service) = (Engine.Current, HttpService.Current);
        var transfer = mTransfer = new HttpTransfer(this, service);
        mSentFrame = Time.Frame;
        service.Track(this);
        Work = PendingWork.Run(async () =>
        {
            var outcome = await transfer.RunAsync(mAbort.Token);
            engine.Post(() => Finish(outcome));
        });
        return this;
    }

    /// <summary>Ends the request with <see cref="AbortedError"/> in a later frame, unless its reply is already complete.</summary>
    public void Abort() => Abort(AbortedError);

    /// <summary>Aborts the request if it is under way.</summary>
    public void Dispose()
    {
        Abort();
        mDisposed = true;
    }

    bool IAwaitable.KeepWaiting() =>
        mTransfer is null ? throw new InvalidOperationException($"The request for {url} was never sent.") : !IsDone;

    internal void Tick()
    {
        Progress = mTransfer!.Progress;

        // The frame that sent the request may have been a long one, and mostly over by then; the wait begins after it.
        if (Time.Frame > mSentFrame && Timeout > 0 && Time.Real - (mWaitingSince ??= Time.Real) >= Timeout)
        {
            Abort(TimedOutError);
        }
    }

    private void Abort(string reason)
    {
        if (IsDone || mAbortReason is not null)
        {
            return;
        }

        // Closing the connection and removing a partial file happen off the main thread, and are pending until they are over.
        mAbortReason = reason;
        var unwinding = Task.WhenAll(mAbort.CancelAsync(), Work);
        if (mTransfer is not null)
        {
            Work = PendingWork.Run(() => unwinding);
        }
    }

    private void Finish(HttpOutcome outcome)
    {
        mOutcome = outcome.Error is null ? outcome : outcome with { Error = mAbortReason ?? outcome.Error };
        Progress = outcome.Error is null ? 1 : Progress;
    }
}
