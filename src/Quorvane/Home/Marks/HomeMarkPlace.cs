namespace Quorvane.Home;

/// <summary>
/// Reads one furniture spot's record: the chosen item in the first field, and in the second the repair's start, or 1
/// once the repair is done. A spot without a record was never repaired.
/// </summary>
public sealed class HomeMarkPlace(HomeMarkData? markData)
{
    /// <summary>The second field's value once the repair is completed.</summary>
    public const uint CompleteSentinel = 1;

    /// <summary>The values are the text ids of the states' names.</summary>
    public enum MarkLockState
    {
        Lock = 1323,
        Unlocked = 1324,
        Custom = 1325,
        Unlocking = 1326,
    }

    public HomeMarkData? MarkData { get; } = markData;

    /// <summary>The chosen item, 0 when none is chosen yet.</summary>
    public uint SelectItemId
    {
        get => MarkData?.uintVal1 ?? 0;
        set
        {
            if (MarkData is null)
            {
                Log.Error("MarkData is null.");
                return;
            }

            MarkData.uintVal1 = value;
            MarkData.Dirty();
        }
    }

    public uint UnlockTime => MarkData?.uintVal2 ?? 0;

    public void SetUnlockTime() => SetUnlockTime(Now());

    /// <summary>Stores a start as the repair's; the caller takes care that it is neither 0 nor 1.</summary>
    public void SetUnlockTime(uint start)
    {
        if (MarkData is not null)
        {
            MarkData.uintVal2 = start;
            MarkData.Dirty();
        }
    }

    public void SetUnlockComplete() => SetUnlockTime(CompleteSentinel);

    public MarkLockState GetMarkState(uint cooldownTime)
    {
        if (MarkData is not { uintVal2: not 0 } data)
        {
            return MarkLockState.Lock;
        }

        // The sum wraps as the record's field does; the clock is compared in full.
        if (DateTimeUtil.GetTimeStamp() < unchecked(data.uintVal2 + cooldownTime))
        {
            return MarkLockState.Unlocking;
        }

        return data.uintVal2 == CompleteSentinel ? MarkLockState.Custom : MarkLockState.Unlocked;
    }

    /// <summary>The clock in the record's unsigned seconds.</summary>
    public static uint Now() => unchecked((uint)DateTimeUtil.GetTimeStamp());
}
