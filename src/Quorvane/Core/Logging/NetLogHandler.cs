using System.Text;

namespace Quorvane.Core;

/// <summary>
/// Posts the log in batches to <see cref="LogManager.NetLogAddress"/> while an account is logged in. It sooner loses lines
/// than piles them up: a failed batch is not sent again, and what is logged during a back-off is dropped.
/// </summary>
public sealed class NetLogHandler : LineLog
{
    private const int LongestBackOff = 10;
    private const string EndMark = "++++++++++++++++++++++++++++++++++++++++++++++++++++";

    private readonly LogManager mManager = LogManager.GetSingleton();
    private readonly List<string> mCache = [];
    private readonly string mAddress;
    private volatile bool mBusy;
    private int mFailures;

    public NetLogHandler()
    {
        mAddress = mManager.NetLogAddress;
        mManager.StartRoutine(KeepPosting());
    }

    /// <summary>Without a login, the waiting lines are dropped when there are this many.</summary>
    public int MaxLog { get; set; } = 100;

    /// <summary>The seconds that a post may take.</summary>
    public int Timeout { get; set; } = 4;

    /// <summary>Switching this off ends the posting for the rest of the run.</summary>
    public bool IsLogging { get; set; } = true;

    protected override void Append(string line)
    {
        lock (mCache)
        {
            if (IsLogging && !mBusy)
            {
                mCache.Add(line);
            }
        }
    }

    private Steps KeepPosting()
    {
        while (IsLogging)
        {
            yield return Wait.RealSeconds(mManager.NetLogRefreshTime);

            mBusy = true;
            if (AuthManager.GetSingleton().Auth is not { } auth || !auth.IsLoginSuccessed())
            {
                TakeLines(atLeast: MaxLog);
            }
            else if (TakeLines(atLeast: 1) is { } lines)
            {
                Post(auth.GetId(), lines);
                if (mFailures > 0)
                {
                    yield return Wait.Seconds(Math.Min(mFailures, LongestBackOff));
                }
            }

            mBusy = false;
        }

        Log.Info(EndMark);
    }

    /// <summary>Empties the cache if it holds enough, and answers what it held.</summary>
    private JsonData? TakeLines(int atLeast)
    {
        lock (mCache)
        {
            if (mCache.Count < atLeast)
            {
                return null;
            }

            JsonData lines = [.. mCache];
            mCache.Clear();
            return lines;
        }
    }

    private void Post(string accountId, JsonData lines)
    {
        var body = Encoding.UTF8.GetBytes(new JsonData { ["id"] = accountId, ["log"] = lines }.ToJson());
        var callback = new ProgressCallback<HttpRequest> { OnFinish = (_, _) => mFailures = 0, OnError = (_, _) => mFailures++ };
        HttpManager.GetSingleton().HttpPost(mAddress, HttpManager.ContentType_TextPlain, body, null, callback, Timeout);
    }
}
