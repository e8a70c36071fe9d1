namespace Quorvane.Game;

// What has been claimed, and when: the daily sign-in, achievement awards, ghost tips and the timed bonuses.
public partial class PlayerData
{
    private const int SignCycleDays = 7;

    // Below this a sign-in value counts sign-ins; above, it holds the date.
    private const int SignDateUnit = 100;

    // Not a calendar number, and two dates can share one; but saved values were made this way.
    private static int TodaysSignKey
    {
        get
        {
            var today = Time.LocalNow;
            return ((today.Day * today.Year) + today.Month) * SignDateUnit;
        }
    }

    private bool HasSignedToday => lastSignDay - GetSignNum() == TodaysSignKey;

    /// <summary>Counts today's sign-in, and notes that the cycle's day <paramref name="index"/> is paid.</summary>
    public void SignToday(int index)
    {
        signData |= Bit(index);
        Store(out lastSignDay, TodaysSignKey + GetSignNum() + 1);
    }

    /// <summary>How many sign-ins the current cycle has had.</summary>
    public int GetSignNum() => lastSignDay % SignDateUnit;

    /// <summary>Not 0 when that day of the cycle was paid.</summary>
    public int GetSignStatusByDayIndex(int index) => (int)(signData & Bit(index));

    /// <summary>Whether today's sign-in is still open. On the first day after a full cycle this begins the next.</summary>
    public bool CheckSignStatus()
    {
        if (GetSignNum() >= SignCycleDays && !HasSignedToday)
        {
            signData = 0;
            Store(out lastSignDay, 0);
        }

        return !HasSignedToday;
    }

    /// <summary>False, and logged, for a gain that would carry the points past the largest count.</summary>
    public bool AddAchievementPoint(int count)
    {
        if (Overflows(achievementPoint, count, int.MaxValue, nameof(achievementPoint)))
        {
            return false;
        }

        Store(out achievementPoint, achievementPoint + count);
        return true;
    }

    /// <summary>Notes that an award for achievement points is claimed. Granting it marks the record; this does not.</summary>
    public void UpdateAchievementData(int id)
    {
        if (id > 0)
        {
            achievementAward |= Bit(id - 1);
        }
    }

    public bool GetAchievementStatus(int id) => (achievementAward & Bit(id - 1)) != 0;

    /// <summary>Adds to a ghost's progress, which starts from 1.</summary>
    public void SaveTipProgress(string ghostid, int count)
    {
        ghostData[ghostid] = ghostData.GetValueOrDefault(ghostid, 1) + count;
        Dirty();
    }

    /// <summary>Forgets the tips of the ghosts that are not found yet. Does not mark the record.</summary>
    public void ClearTipProgress()
    {
        foreach (var (ghost, progress) in ghostData)
        {
            if (progress < GhostManager.FoundMarkNum)
            {
                ghostData.Remove(ghost);
            }
        }
    }

    public void AddWatchADForGoldCount() => Store(out watchADForGoldCount, watchADForGoldCount + 1);

    public void SetWxShareSessionTime() => Store(out wxShareSessionTime, DateTimeUtil.GetTimeStamp());

    public void SetWxShareTimelineTime() => Store(out wxShareTimelineTime, DateTimeUtil.GetTimeStamp());

    public void SetAutoCoinTime(long timestamp) => Store(out getAutoCoinTime, timestamp);

    public void SetVipLuckSpinTime(long timestamp) => Store(out luckySpinTime, timestamp);

    /// <summary>Does not mark the record.</summary>
    public void SetReviewDialog() => showReviewDialog = true;

    // A shift counts modulo 32.
    private static uint Bit(int index) => 1u << index;
}
