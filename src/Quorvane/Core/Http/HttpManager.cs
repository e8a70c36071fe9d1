using Headers = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Quorvane.Core;

/// <summary>
/// The game's one way to HTTP. Every outcome reaches the callback in a later frame, and retries are the caller's business.
/// A request is released when its handlers return, so its reply is read inside the finish handler.
/// </summary>
public sealed class HttpManager : Singleton<HttpManager>, IManagerBase
{
    public const string ContentType_TextPlain = "text/plain";
    public const string ContentType_UrlEncoded = "application/x-www-form-urlencoded";
    public const string ContentType_FormData = "multipart/form-data";
    public const string ContentType_Json = "application/json";
    public const string ContentType_OctetStream = "application/octet-stream";

    public void Initial()
    {
    }

    public void Release()
    {
    }

    public bool InternetReachable() => Device.IsNetworkReachable;

    /// <param name="timeout">In seconds; 0 is no limit.</param>
    public void HttpGet(string url, Headers? headers, ProgressCallback<HttpRequest> cb, int timeout = 0) =>
        StartRoutine(Transfer(new HttpRequest(url) { Timeout = timeout }, headers, cb));

    /// <param name="headers">A "Content-Type" among them replaces <paramref name="contentType"/>.</param>
    /// <param name="timeout">In seconds; 0 is no limit.</param>
    public void HttpPost(
        string url, string contentType, byte[] data, Headers? headers, ProgressCallback<HttpRequest> cb, int timeout = 0)
    {
        var request = new HttpRequest(url) { Body = data, Timeout = timeout, Headers = { ["Content-Type"] = contentType } };
        StartRoutine(Transfer(request, headers, cb));
    }

    /// <summary>Streams the reply into a file, with no time limit. The file is replaced only when all has arrived.</summary>
    /// <param name="maxBytes">A longer reply is an error, and then no file is left.</param>
    public void Download(string url, string path, ProgressCallback<HttpRequest> cb, long maxBytes = long.MaxValue) =>
        StartRoutine(Transfer(new HttpRequest(url) { DownloadPath = path, MaxBytesInFile = maxBytes }, null, cb));

    private Steps Transfer(HttpRequest request, Headers? headers, ProgressCallback<HttpRequest> cb)
    {
        using var released = request;
        if (!InternetReachable())
        {
            yield return null;
            cb.TouchError(new IOException("NoInternet"));
            yield break;
        }

        foreach (var (name, value) in headers ?? Enumerable.Empty<KeyValuePair<string, string>>())
        {
            request.Headers[name] = value;
        }

        cb.TouchBegin(request);
        request.Send();
        while (!request.IsDone)
        {
            yield return null;
            cb.TouchProgress(request.Progress);
        }

        if (request.Error is null)
        {
            cb.TouchFinish(request);
            yield break;
        }

        var error = new IOException($"WebRequest get error:{Log.Escape(request.Error)} url:{request.Url}");
        cb.TouchError(error);
        Log.Error(error.Message);
    }
}
