using System.Globalization;

namespace Quorvane.Home;

/// <summary>
/// The first follower of the game's events. It keeps the counters that achievements read in the player's achievement
/// object, unlocks what an event's trigger has earned, pays its points and shows the toast, and then tells its listeners.
/// </summary>
public sealed partial class AchievementFollow : FollowBase
{
    public const string ByDayString = "__byDay__";
    public const string AchievementPlayRecord = nameof(AchievementPlayRecord);
    public const string TableName = "Table";
    public const string SheetName = "Achievement";
    public const string ShowWindowName = nameof(AchievementShowWindow);
    public const string Group = "achievement";

    private readonly Dictionary<string, List<Achievement>> mAchievementMap = [];
    private readonly List<IFollowTrigger> mFollowTriggerList = [];
    private AchievementShowWindow? mCurrentAchievementShowWindow;

    /// <summary>Every row of the sheet, in its order.</summary>
    public List<Achievement> AchievementList { get; } = [];

    /// <summary>Looked up at every use, since a login or a reset replaces it; null while no player is loaded.</summary>
    private static JsonData? AchievementData => Myself.GetSingleton()?.AchievementData;

    public void Initial()
    {
        var sheet = TableManager.GetSingleton().GetSheet(TableName, SheetName);
        for (var i = 1; i <= sheet.Count; i++)
        {
            var row = JsonMapper.ToObject<Achievement>(sheet[Decimal(i)]);
            if (!mAchievementMap.TryGetValue(row.Trigger, out var rows))
            {
                mAchievementMap[row.Trigger] = rows = [];
            }

            rows.Add(row);
            AchievementList.Add(row);
        }
    }

    public void AppendFollowTrigger(IFollowTrigger trigger) => mFollowTriggerList.Add(trigger);

    /// <summary>Whether some achievement reads the counter of that name. Only such counters are ever kept.</summary>
    public bool HasAchivementInTemplate(string key) =>
        AchievementList.Exists(row => string.Equals(row.CheckName, key, StringComparison.Ordinal));

    public void AchievementAddInt(string key, int count)
    {
        if (HasAchivementInTemplate(key) && AchievementData is { } data)
        {
            data[key] = Decimal(data.Has(key) ? unchecked(ReadCounter(data, key) + count) : count);
        }
    }

    public void AchievementSetInt(string key, int count)
    {
        if (HasAchivementInTemplate(key) && AchievementData is { } data)
        {
            data[key] = Decimal(count);
        }
    }

    /// <summary>Counts at most once a local day.</summary>
    public void AchievementAddIntByDay(string key, int count)
    {
        if (!HasAchivementInTemplate(key) || AchievementData is not { } data)
        {
            return;
        }

        var (dayKey, today) = (key + ByDayString, Time.LocalNow.ToString("d", CultureInfo.InvariantCulture));
        if (data.Find(dayKey) is { } stamp && stamp.ToString() == today)
        {
            return;
        }

        AchievementAddInt(key, count);
        data[dayKey] = today;
    }

    /// <summary>Unlocks the rows of the trigger whose counters have reached their targets, then tells the listeners.</summary>
    public void OnTrigger(string name)
    {
        if (mAchievementMap.TryGetValue(name, out var rows) && AchievementData is { } data)
        {
            foreach (var row in rows.Where(row => data.Has(row.CheckName) && ReadCounter(data, row.CheckName) >= row.CheckCount))
            {
                ShowAchievementShowWindow(row);
            }
        }

        mFollowTriggerList.ForEach(trigger => trigger.OnTrigger(name));
    }

    public Achievement? GetAchievement(int id) => AchievementList.Find(row => row.TemplateId == id);

    /// <returns>Non-zero once the row is unlocked.</returns>
    public int GetAchievementState(Achievement ach) =>
        AchievementData?.Find(AchievementPlayRecord)?.Find(Decimal(ach.TemplateId)) is { IsInteger: true } state ? (int)state : 0;

    public void SetAchievementState(Achievement ach)
    {
        if (AchievementData is not { } data)
        {
            return;
        }

        if (data.Find(AchievementPlayRecord) is not { IsObject: true } record)
        {
            data[AchievementPlayRecord] = record = new JsonData();
        }

        record[Decimal(ach.TemplateId)] = 1;

        // The root does not see a change inside a member.
        data.MarkChanged();
    }

    /// <summary>Unlocks a row once, pays its points, and adds it to the toast, which opens when none is showing.</summary>
    public void ShowAchievementShowWindow(Achievement ach)
    {
        if (GetAchievementState(ach) != 0 || AchievementData is null)
        {
            return;
        }

        SetAchievementState(ach);
        Myself.GetSingleton().PlayerData.AddAchievementPoint(ach.AwardPoint);
        // On the top stack, or the shop's panel or a run's result that opens a moment later would cover it.
        if (!mCurrentAchievementShowWindow.IsAlive())
        {
            var stack = WindowManager.GetSingleton().TopWindowStack;
            mCurrentAchievementShowWindow = stack?.CreateWindow(ShowWindowName, Group, [(Action)AchievementShowWindowFinished])
                ?.Get<AchievementShowWindow>();
        }

        mCurrentAchievementShowWindow?.AddAchievement(ach);
    }

    public void AchievementShowWindowFinished() => mCurrentAchievementShowWindow = null;

    /// <summary>Completes an achievement outright: its counter is set to the target and its trigger checked.</summary>
    public void Finish(int id)
    {
        if (GetAchievement(id) is not { } row)
        {
            Log.Warning("no found achievement:" + Decimal(id));
            return;
        }

        if (GetAchievementState(row) != 0)
        {
            return;
        }

        AchievementSetInt(row.CheckName, row.CheckCount);
        OnTrigger(row.CheckName);
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    // Counters are kept as text; an old save's integer, or a garbled text, counts as what can be read of it.
    private static int ReadCounter(JsonData data, string key) => data.Find(key) switch
    {
        { IsInteger: true } number => (int)number,
        { } text when int.TryParse(text.ToString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) => value,
        _ => 0,
    };
}
