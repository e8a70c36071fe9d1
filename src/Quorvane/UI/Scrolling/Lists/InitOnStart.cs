namespace Pooling;

/// <summary>Holds the length of the recycling list on its node, and fills the list.</summary>
public sealed class InitOnStart : Component
{
    /// <summary>Fills the list from its end when it starts.</summary>
    public bool IsAutoRefill = true;

    /// <summary>Negative for an endless list.</summary>
    public int totalCount = -1;

    /// <summary>How many entries fill the view.</summary>
    public int FullScreenItems = 5;

    /// <summary>Fills the list from its end, less so many entries, but never so many that the view is left part empty.</summary>
    public void RefillCellsInitial(int cellindex) =>
        CountedList().RefillCellsFromEnd(Math.Max(0, Math.Min(cellindex, totalCount - FullScreenItems)));

    public void RefillCells(int offset = 0) => CountedList().RefillCells(offset);

    protected override void OnStart()
    {
        if (IsAutoRefill)
        {
            CountedList().RefillCellsFromEnd();
        }
    }

    private RecyclingScrollRect CountedList()
    {
        var list = Node.Require<RecyclingScrollRect>();
        list.totalCount = totalCount;
        return list;
    }
}
