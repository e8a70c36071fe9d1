namespace Quorvane.Game;

/// <summary>
/// The answer to one message to the game server: yield it, then look at <see cref="Success"/>. It always ends, either with
/// a JSON object in <see cref="Msg"/> or with a <see cref="NetError"/>.
/// </summary>
public class GameSvrCallback(object? userData = null) : IAwaitable
{
    /// <summary>The error id of a success.</summary>
    public const string NoError = "0";

    private Action<JsonData, object?>? mFinishFunc;
    private Action<float, object?>? mProgressFunc;
    private Action<Exception, object?>? mErrorFunc;
    private bool mHasAttach;

    public float Progress { get; private set; }

    /// <summary>The reply; an empty object until one has been read.</summary>
    public JsonData Msg { get; private set; } = new();

    /// <summary>The reply's "errorId"; empty when it has none, or when there is no reply.</summary>
    public string ErrorId { get; private set; } = "";

    /// <summary>Why no readable reply came; otherwise empty.</summary>
    public string NetError { get; private set; } = "";

    public bool IsDone { get; private set; }

    public bool Success => NetError == "" && ErrorId == NoError;

    public bool LogicSuccess => Success;

    /// <summary>Why this is no success, for the log: the transport's error or the server's error id; empty on a success.</summary>
    public string Failure => (NetError, ErrorId) switch
    {
        ("", NoError) => "",
        ("", "") => "the reply has no errorId",
        ("", _) => "errorId " + Log.Escape(ErrorId),
        _ => NetError,
    };

    /// <summary>Adds an action for a reply that could be read, whatever its error id.</summary>
    public GameSvrCallback SetFinish(Action<JsonData, object?> func)
    {
        mFinishFunc += func;
        return this;
    }

    public GameSvrCallback SetProgress(Action<float, object?> func)
    {
        mProgressFunc += func;
        return this;
    }

    /// <summary>Adds an action for a <see cref="NetError"/>.</summary>
    public GameSvrCallback SetError(Action<Exception, object?> func)
    {
        mErrorFunc += func;
        return this;
    }

    /// <summary>Makes this the handle of a transfer, after the handlers that it has. A handle serves one transfer only.</summary>
    public void AttachProgressCallback(ProgressCallback<HttpRequest> cb)
    {
        if (mHasAttach)
        {
            throw new InvalidOperationException("GameSvrCallback has attached.");
        }

        mHasAttach = true;
        cb.UserData = userData;
        cb.OnFinish += OnFinish;
        cb.OnProgress += OnProgress;
        cb.OnError += OnError;
    }

    public ProgressCallback<HttpRequest> NewProgressCallback()
    {
        var cb = new ProgressCallback<HttpRequest>();
        AttachProgressCallback(cb);
        return cb;
    }

    bool IAwaitable.KeepWaiting() => !IsDone;

    protected virtual string ReadText(HttpRequest request) => request.Text;

    private void OnErrorIdMissing(HttpRequest request) => Log.Error($"NeedErrorId:{Log.Escape(Msg.ToJson())} url: {request.Url}");

    private void OnFinish(HttpRequest request, object? data)
    {
        IsDone = true;
        try
        {
            var reply = JsonData.Parse(ReadText(request));
            Msg = reply.IsObject ? reply : throw new JsonDataException("It is not a JSON object.");
        }
        catch (Exception failure) when (failure is JsonDataException or InvalidDataException or IOException)
        {
            OnError(new IOException($"Unreadable reply:{Log.Escape(failure.Message)} url:{request.Url}", failure), data);
            Log.Error(NetError);
            return;
        }

        if (Msg.Find("errorId") is { } errorId)
        {
            ErrorId = errorId.ToString();
        }
        else
        {
            OnErrorIdMissing(request);
        }

        mFinishFunc?.Invoke(Msg, data);
    }

    private void OnProgress(float progress, object? data)
    {
        Progress = progress;
        mProgressFunc?.Invoke(progress, data);
    }

    private void OnError(Exception error, object? data)
    {
        IsDone = true;
        NetError = error.Message;
        mErrorFunc?.Invoke(error, data);
    }
}
