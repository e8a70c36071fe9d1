namespace Quorvane.Home;

/// <summary>A ghost spot's record read as its production: when the present period began, or 0 before it first began.</summary>
public sealed class HomeMarkGhost(HomeMarkData? markData)
{
    public HomeMarkData? MarkData => markData;

    /// <summary>A time stamp in seconds; a spot without a record reads 0, and keeps nothing that is written.</summary>
    public uint LastProductTime
    {
        get => markData?.uintVal1 ?? 0;
        set
        {
            if (markData is null)
            {
                Log.Error("MarkData is null.");
                return;
            }

            markData.uintVal1 = value;
            markData.Dirty();
        }
    }
}
