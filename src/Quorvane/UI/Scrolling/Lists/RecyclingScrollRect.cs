namespace Quorvane.UI;

/// <summary>A list that takes cells from a pool at one end and gives them back at the other, a line at a time.</summary>
public abstract class RecyclingScrollRect(Axis axis) : RecyclingScrollRectBase(axis)
{
    public RecyclingScrollPrefabSource prefabSource = new();

    public delegate void ItemDataHandler(IRecyclingScrollCellBase? ListItem, int index);

    /// <summary>Raised for every cell that is placed, for the list's owner to fill it.</summary>
    public event ItemDataHandler? ItemData;

    private bool IsMoving => IsDragging || Velocity != Vector2.Zero;

    protected override float Fill(int edgeIndex, bool backwards)
    {
        Note("itemTypeStart = ", edgeIndex);
        itemTypeStart = edgeIndex;
        KeepCells(0);
        return AddLines(ViewLength, atStart: backwards);
    }

    protected override bool UpdateItems(float before, float after)
    {
        if (CellCount > 0 && TryLeap(before))
        {
            OnContentMoved();
            return true;
        }

        return AddLines(-after, atStart: false) + AddLines(-before, atStart: true)
            + DropLines(after, atStart: false) + DropLines(before, atStart: true) > 0;
    }

    protected override void PutAway(Node cell)
    {
        prefabSource.ReturnObject(cell);
        if (cell.Parent == Content)
        {
            // No pool wanted it, and here it would be taken for an entry.
            cell.Active = false;
            cell.SetParent(null);
            cell.Destroy();
        }
    }

    private static void Note(string what, int index) => Log.Info(FormattableString.Invariant($"{what}{index}"));

    /// <summary>When the view has jumped clear of the cells, moves them there without visiting the entries in between.</summary>
    private bool TryLeap(float before)
    {
        var (lineLength, lineCount) = (LineLength, LineCount);
        var lines = lineLength > 0 ? Math.Clamp((int)(before / lineLength), -LinesBefore, LinesAfter) : 0;
        if (Math.Abs(lines) <= lineCount)
        {
            return false;
        }

        itemTypeStart += lines * ItemsPerLine;
        KeepCells(0);
        for (var i = 0; i < lineCount; i++)
        {
            NewItemAtEnd();
        }

        ShiftContent(GetVector(-lines * lineLength));
        return true;
    }

    private float AddLines(float wanted, bool atStart)
    {
        var added = 0f;
        while (added < wanted && (atStart ? NewItemAtStart() : NewItemAtEnd()) is > 0 and var size)
        {
            added += size;
            threshold = Math.Max(threshold, size * 1.5f);
        }

        MakeUpFor(added, atStart);
        return added;
    }

    private float DropLines(float overhang, bool atStart)
    {
        var dropped = 0f;
        while (overhang - dropped > threshold && LineCount > 1
            && (atStart ? DeleteItemAtStart() : DeleteItemAtEnd()) is > 0 and var size)
        {
            dropped += size;
        }

        MakeUpFor(-dropped, atStart);
        return dropped;
    }

    /// <summary>Growth at the end that the content hangs by would push every cell along; this holds them still.</summary>
    private void MakeUpFor(float growth, bool atStart)
    {
        if (atStart != reverseDirection)
        {
            ShiftContent(GetVector(atStart ? growth : -growth));
        }
    }

    private float NewItemAtEnd()
    {
        var (size, room) = (0f, ItemsPerLine - (CellCount % ItemsPerLine));
        for (var left = room; left > 0 && LinesAfter > 0 && TakeCell(itemTypeEnd) is { } cell; left--)
        {
            size = Math.Max(size, Show(cell, itemTypeEnd++));
        }

        return size;
    }

    private float NewItemAtStart()
    {
        if (LinesBefore == 0)
        {
            return 0;
        }

        Note("itemTypeStart add = ", itemTypeStart);

        // On a finite list the lines begin at whole multiples of their length, so a list filled backwards from within a
        // line first completes that line; else the first entries could never be reached.
        var (size, partial) = (0f, IsEndless ? 0 : itemTypeStart % ItemsPerLine);
        for (var left = partial > 0 ? partial : ItemsPerLine; left > 0 && TakeCell(itemTypeStart - 1) is { } cell; left--)
        {
            cell.MoveToBack();
            size = Math.Max(size, Show(cell, --itemTypeStart));
        }

        Note("itemTypeStart add after = ", itemTypeStart);
        return size;
    }

    // Content that is pulled past one end of the list keeps the cells that it will spring back to.
    private float DeleteItemAtEnd()
    {
        if (IsMoving && LinesBefore == 0)
        {
            return 0;
        }

        var size = 0f;
        do
        {
            size = Math.Max(size, Drop(Content.Children[^1]));
            itemTypeEnd--;
        }
        while (CellCount % ItemsPerLine != 0);
        return size;
    }

    private float DeleteItemAtStart()
    {
        if (IsMoving && !IsEndless && itemTypeEnd >= totalCount - 1)
        {
            return 0;
        }

        Note("itemTypeStart delete  = ", itemTypeStart);
        var size = 0f;
        for (var left = ItemsPerLine; left > 0; left--)
        {
            size = Math.Max(size, Drop(Content.Children[0]));
            itemTypeStart++;
        }

        Note("itemTypeStart delete after = ", itemTypeStart);
        return size;
    }

    private Node? TakeCell(int index)
    {
        var cell = prefabSource.GetObject();
        if (cell is not null)
        {
            Note("sendindex = ", index);
            cell.SetParent(Content);
            cell.Active = true;
        }

        return cell;
    }

    /// <summary>Has the cell filled and returns its size, which may depend on what it shows.</summary>
    private float Show(Node cell, int index)
    {
        // An owner that fails on one entry must not leave the list with half a line.
        Log.Guard(() => ItemData?.Invoke(cell.Get<IRecyclingScrollCellBase>(), index), this);
        return GetSize(cell);
    }

    private float Drop(Node cell)
    {
        var size = GetSize(cell);
        PutAway(cell);
        return size;
    }
}
