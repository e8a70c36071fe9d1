namespace Quorvane.SceneWindows;

/// <summary>
/// The lobby of a run of several scenes. Beside what every lobby shows, it shows the player's best and this week's result,
/// and a run starts only once the game server has said when the rank week ends: the records of a run belong to that week.
/// A member says what its texts hold and how its run begins; <see cref="StartRun"/> is called after the stamina is taken.
/// </summary>
public abstract class RunLobbyWindow : EntryPopupWindow
{
    private const int FailedTextId = 1131;
    private const int CountTextId = 1201;
    private const int WeekCountTextId = 1226;
    private const int TimeTextId = 1241;
    private const int WeekTimeTextId = 1242;
    private const int NoTimeTextId = 62030;
    private const int NoWeekTimeTextId = 62031;

    // A member's cache, shared by all its windows and by no other member's.
    private static readonly PerRun<Dictionary<Type, RefreshTime>> sRefreshTimes = new(() => []);

    /// <summary>Seconds for which a refresh time from the server is taken as it stands.</summary>
    public int RankRefreshTime = 600;

    /// <summary>A request for the refresh time of this window is under way.</summary>
    public bool RankRefreshInfoWaitForSvr { get; private set; }

    /// <summary>The last refresh time that the server gave this member's lobbies, 0 until one came; in seconds since 1970.</summary>
    public long CachedRankRefreshTime => Cache.Time;

    /// <summary>This week's result, in the first parameter: the member's template field of it.</summary>
    public abstract LanguageTextBox WeekText { get; }

    /// <summary>The best result ever, in the first parameter: the member's template field of it.</summary>
    public abstract LanguageTextBox BestText { get; }

    /// <summary>The member's key of the refresh time in the server's reply.</summary>
    protected abstract string RankReplyKey { get; }

    /// <summary>Results are times in milliseconds, shown as seconds with two decimals, rather than counts.</summary>
    protected virtual bool ShowsTimes => false;

    private RefreshTime Cache
    {
        get
        {
            var times = sRefreshTimes.Value;
            return times.TryGetValue(GetType(), out var cache) ? cache : times[GetType()] = new RefreshTime();
        }
    }

    /// <summary>Writes a time in milliseconds as seconds with two decimals, in the language's mark. No result at all reads 0.00.</summary>
    public static string FormatTime(uint milliseconds) =>
        (milliseconds == PlayerConst.RankMaxValue ? 0m : milliseconds / 1000m).ToString("F2", LanguageText.GetSingleton().CurrentNumberFormat);

    /// <summary>The member's best result, as its record holds it.</summary>
    protected abstract uint BestValue();

    /// <summary>The member's result in the week that ends at <paramref name="rankRefreshTime"/>.</summary>
    protected abstract uint WeekValue(long rankRefreshTime);

    /// <summary>
    /// Asked before anything is taken: a run whose scenes are missing refuses here, and the player keeps the stamina. It
    /// may tell the player why.
    /// </summary>
    protected virtual bool CanStartRun() => true;

    /// <summary>Asked before the stamina is taken, and may take its time, as the microphone's question does.</summary>
    protected virtual Steps BeforeCharge()
    {
        yield break;
    }

    /// <summary>Whether to go on once <see cref="BeforeCharge"/> has ended.</summary>
    protected virtual bool ReadyToCharge() => true;

    /// <summary>
    /// The stamina has been taken: build the run's data and switch to its first scene, with <see cref="EntryPopupWindow.SwitchTo"/>,
    /// which gives the stamina back when the switch is refused. <paramref name="rankRefreshTime"/> ends the run's rank week.
    /// </summary>
    protected abstract void StartRun(long rankRefreshTime);

    protected override void OnOpened()
    {
        ShowResult(BestText, TimeTextId, NoTimeTextId, CountTextId, BestValue());
        WeekText.Node.Active = false;
        GetRefreshTimeOfRank(_ =>
        {
            WeekText.Node.Active = true;
            // Without any refresh time there is no week to speak of yet.
            var week = Cache.Time > 0 ? WeekValue(Cache.Time) : ShowsTimes ? PlayerConst.RankMaxValue : 0;
            ShowResult(WeekText, WeekTimeTextId, NoWeekTimeTextId, WeekCountTextId, week);
        });
    }

    protected override void OnResourcesReady() => GetRefreshTimeOfRank(time =>
    {
        // Without a refresh time the failure has been told already, and nothing is taken.
        if (time > 0 && this.IsAlive())
        {
            EnterGame(time);
        }
    });

    /// <summary>Goes to the server when the cached time is older than <see cref="RankRefreshTime"/>, and else answers at once.</summary>
    protected void GetRefreshTimeOfRank(Action<long>? rt)
    {
        var cache = Cache;
        if (cache.ReceivedAt + RankRefreshTime < DateTimeUtil.GetTimeStamp())
        {
            StartRoutine(GetRankRefreshInfoFromSvr(rt));
        }
        else
        {
            rt?.Invoke(cache.Time);
        }
    }

    private void EnterGame(long rankRefreshTime)
    {
        if (BeginEntering())
        {
            StartRoutine(Enter(rankRefreshTime));
        }
    }

    private Steps Enter(long rankRefreshTime)
    {
        if (!CanStartRun())
        {
            Log.Info($"{GetType().Name}: the run of scene {mSceneId} cannot start.");
            EndEntering();
            yield break;
        }

        yield return StartRoutine(BeforeCharge());
        if (!ReadyToCharge() || HasBackground_Click || !this.IsAlive())
        {
            EndEntering();
            yield break;
        }

        if (TryCharge())
        {
            StartRun(rankRefreshTime);
        }
        else
        {
            EndEntering();
        }
    }

    private Steps GetRankRefreshInfoFromSvr(Action<long>? rt)
    {
        if (RankRefreshInfoWaitForSvr)
        {
            yield break;
        }

        RankRefreshInfoWaitForSvr = true;
        var reply = GameServer.GetSingleton().GetRankRefreshInfo();
        yield return reply;
        RankRefreshInfoWaitForSvr = false;
        var cache = Cache;
        if (reply.Success && reply.Msg.Find(RankReplyKey) is { IsInteger: true } time)
        {
            (cache.ReceivedAt, cache.Time) = (DateTimeUtil.GetTimeStamp(), (long)time);
            rt?.Invoke(cache.Time);
        }
        else
        {
            MsgBox.Show(FailedTextId);
            rt?.Invoke(0);
        }
    }

    /// <summary>A count reads as it is, even 0; a time of 0, or none at all, says that there is no time yet.</summary>
    private void ShowResult(LanguageTextBox text, int timeTextId, int noTimeTextId, int countTextId, uint value)
    {
        string[] parameters = text.Params.Length > 0 ? [.. text.Params] : [""];
        parameters[0] = ShowsTimes ? FormatTime(value) : Decimal(value);
        text.SetParams(parameters);
        text.TextId = !ShowsTimes ? countTextId : value is 0 or PlayerConst.RankMaxValue ? noTimeTextId : timeTextId;
    }

    private sealed class RefreshTime
    {
        /// <summary>When it came, by the local clock; 0 until then, so that the first start always asks.</summary>
        public long ReceivedAt;

        public long Time;
    }
}
