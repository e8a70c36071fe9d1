using System.Globalization;

namespace Quorvane.SceneWindows;

/// <summary>
/// The week of an activity card: grey while the activity is closed or locked and white while it is open, and for an
/// activity with days of its own, a countdown to the next change, which then counts to the one after. The days come from
/// the table "Opened", or, for the tower, its season from the game server.
/// </summary>
public sealed class CountDownTimeWeek : Component
{
    public const long SecondsPerWeek = 7 * 24 * 60 * 60;

    public static readonly Color LockedTint = new(0.5f, 0.5f, 0.5f);

    /// <summary>Its node is hidden until a countdown begins.</summary>
    public LanguageTextBox Desc = null!;

    /// <summary>Hidden until a countdown begins, and again when it has run out.</summary>
    public CountdownText Time = null!;

    public Image IconImage = null!;

    /// <summary>While open, counting to the close.</summary>
    [TextId]
    public int StartTextId = 1360;

    /// <summary>While closed, counting to the opening.</summary>
    [TextId]
    public int EndTextId = 1359;

    /// <summary>The day whose end opens the activity.</summary>
    public DayOfWeek StartTime = DayOfWeek.Monday;

    /// <summary>The day whose end closes it.</summary>
    public DayOfWeek EndTime = DayOfWeek.Sunday;

    public CountdownText.ShowType TimeShowType = CountdownText.ShowType.ST_HM;

    private long mUtcNow;
    private long mUtcStart;
    private long mUtcEnd;

    /// <summary>The opening and the close that the server's season last gave, in seconds since 1970.</summary>
    public (long Start, long End) Season => (mUtcStart, mUtcEnd);

    private static long ServerTime => GameServer.GetSingleton().GetServerTime();

    /// <summary>Greys the card below its level; a card of a tower is also told its days by the row.</summary>
    public void ShowCountdownTimeBySheet(SceneInfo info)
    {
        var row = OpenedRow(info.SceneId);
        var level = row?.Find("Level") is { IsInteger: true } value ? (long)value : -1;
        if (level >= 0 && Myself.GetSingleton().PlayerData.level < level)
        {
            RefreshLock(true);
            return;
        }

        if (info.Prototype != SceneInfo.ProtoType.PT_ClampingTower || row?.Find("Week") is not { } week)
        {
            RefreshLock(false);
            return;
        }

        var days = ((string)week).Split(',');
        var (first, last) = (ParseDay(days[0]), ParseDay(days[^1]));
        ShowCaptions();
        StartTime = (DayOfWeek)(first - 1 == 7 ? 0 : first - 1);
        EndTime = (DayOfWeek)(last == 7 ? 0 : last);

        // Only the last day is compared: a day before the first counts as open.
        var today = DateTimeUtil.ConvertTimestampToDateTime(ServerTime).DayOfWeek;
        if (SundayLast(today) > last)
        {
            ActivityClose();
        }
        else
        {
            ActivityOpen();
        }
    }

    /// <summary>Counts to the server's opening of the tower, or to its close. Nothing without a time.</summary>
    public void ShowCountdownTimeBySrv(string? utcnow, string utcstarttime, string utcendtime)
    {
        if (string.IsNullOrEmpty(utcnow))
        {
            return;
        }

        ShowCaptions();
        mUtcNow = long.Parse(utcnow, CultureInfo.InvariantCulture);
        mUtcStart = long.Parse(utcstarttime, CultureInfo.InvariantCulture);
        mUtcEnd = long.Parse(utcendtime, CultureInfo.InvariantCulture);
        if (mUtcNow < mUtcStart)
        {
            ActivityCloseNet(mUtcNow);
        }
        else
        {
            ActivityOpenNet(mUtcNow);
        }
    }

    public void RefreshLock(bool isLock) => IconImage.Color = isLock ? LockedTint : Color.White;

    public void ActivityOpen() =>
        Count(StartTextId, isLock: false, DateTimeUtil.GetDValueWeekTime(Stamp(ServerTime), (int)EndTime, false), ActivityClose);

    public void ActivityClose() =>
        Count(EndTextId, isLock: true, DateTimeUtil.GetDValueWeekTime(Stamp(ServerTime), (int)StartTime, true), ActivityOpen);

    public void ActivityOpenNet() => ActivityOpenNet(ServerTime);

    public void ActivityCloseNet() => ActivityCloseNet(ServerTime);

    /// <summary>The row of the sheet "Opened" for the scene, if the table has both.</summary>
    public static JsonData? OpenedRow(int sceneId) =>
        TableManager.GetSingleton().GetTable("Scene").Find("Opened")?.Find(sceneId.ToString(CultureInfo.InvariantCulture));

    private static int SundayLast(DayOfWeek day) => day == DayOfWeek.Sunday ? 7 : (int)day;

    private static int ParseDay(string day) => int.Parse(day, CultureInfo.InvariantCulture);

    private static string Stamp(long time) => time.ToString(CultureInfo.InvariantCulture);

    private void ActivityOpenNet(long now) => Count(StartTextId, isLock: false, mUtcEnd - now, () =>
    {
        // The season is over: the next one is a week later.
        mUtcStart += SecondsPerWeek;
        mUtcEnd += SecondsPerWeek;
        ActivityCloseNet();
    });

    private void ActivityCloseNet(long now) => Count(EndTextId, isLock: true, mUtcStart - now, ActivityOpenNet);

    private void ShowCaptions()
    {
        (Desc.Node.Active, Time.Node.Active) = (true, true);
        (StartTextId, EndTextId) = (1360, 1359);
    }

    // A time that has passed already counts from 0, and the next step follows at once.
    private void Count(int textId, bool isLock, long seconds, Action next)
    {
        Desc.TextId = textId;
        RefreshLock(isLock);
        Time.SetCountdown((ulong)Math.Max(0, seconds), next, TimeShowType);
    }
}
