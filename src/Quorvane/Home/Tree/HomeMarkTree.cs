namespace Quorvane.Home;

/// <summary>
/// The tree's record read as its care: 0 before it is planted, 1 when it is planted and never watered, else the time
/// stamp of the last watering; and how often it has been watered.
/// </summary>
public sealed class HomeMarkTree(HomeMarkData? markData)
{
    /// <summary>Each seventh watering makes the tree grow a stage.</summary>
    public const uint WateringsPerStage = 7;

    /// <summary>What the first field holds once the tree is planted, until its first watering.</summary>
    public const uint Planted = 1;

    public HomeMarkData? MarkData => markData;

    /// <summary>A spot without a record reads 0, and keeps nothing that is written.</summary>
    public uint LastWasteringTime
    {
        get => markData?.uintVal1 ?? 0;
        set => Write(data => data.uintVal1 = value);
    }

    public uint TotalWasteringTimes
    {
        get => markData?.uintVal2 ?? 0;
        set => Write(data => data.uintVal2 = value);
    }

    public bool IsPlanted => LastWasteringTime != 0;

    public int Stage => (int)(TotalWasteringTimes / WateringsPerStage);

    /// <summary>Whether the tree was watered at or after the local midnight that began today.</summary>
    public bool IsWateredToday => LastWasteringTime >= DateTimeUtil.GetLocalTodayTimeStamp();

    private void Write(Action<HomeMarkData> store)
    {
        if (markData is null)
        {
            Log.Error("MarkData is null.");
            return;
        }

        store(markData);
        markData.Dirty();
    }
}
