namespace Quorvane.UI;

/// <summary>
/// An endless wall made of a ring of tiles: one that has left the view is moved to the other end. All tiles stay active
/// children of the content, since things are hidden on them. Together they must be a tile longer than the view.
/// With a <see cref="RecyclingScrollRectBase.totalCount"/> that is not negative, the wall shows nothing.
/// </summary>
public sealed class GreatWallVerticalScrollRect() : RecyclingScrollRectBase(Axis.Vertical)
{
    private const float StartingHeight = 2000;

    public GreatWallPrefabSource prefabSource = new();

    /// <summary>How much wall is kept ready beyond either edge of the view, as far as the tiles reach.</summary>
    public float PreloadDistance;

    /// <summary>Also switches multi-touch off for the whole game; the scene that ends switches it on again.</summary>
    public override void RefillCells(int offset = 0)
    {
        base.RefillCells(offset);
        ShiftContent(GetVector(StartingHeight));
        Input.MultiTouch = false;
    }

    /// <summary>Scrolls at once, so that the point of the world comes to the middle of the view.</summary>
    public void LookAt(Vector2 world)
    {
        StopMovement();
        var offset = View.Rect.Center.Y - View.ToLocal(world).Y;
        SetContentPosition(Content.Position + new Vector2(0, offset));
    }

    protected override float Fill(int edgeIndex, bool backwards)
    {
        var tiles = Content.Children.Union(prefabSource.pool).ToList();
        itemTypeStart = itemTypeEnd = backwards ? edgeIndex - tiles.Count : edgeIndex;
        if (!IsEndless)
        {
            tiles.ForEach(PutAway);
            return 0;
        }

        foreach (var tile in tiles)
        {
            prefabSource.ReturnObject(tile);
            Place(prefabSource.GetObject(), atStart: false, itemTypeEnd++);
        }

        return tiles.Chunk(ItemsPerLine).Sum(line => line.Max(GetSize));
    }

    protected override bool UpdateItems(float before, float after)
    {
        var atStart = before < after;
        var (lacking, spare) = atStart ? (before, after) : (after, before);
        var moved = 0f;
        while (CellCount > 0 && lacking + moved < PreloadDistance)
        {
            // A move that left the other end shorter than this one is would only be undone in the next frame.
            var size = GetSize(Content.Children[atStart ? ^1 : 0]);
            if (size <= 0 || spare - moved - size <= lacking + moved || !TryMoveLine(atStart))
            {
                break;
            }

            moved += size;
        }

        ShiftContent(GetVector(atStart ? moved : -moved));
        return moved > 0;
    }

    protected override void PutAway(Node cell)
    {
        prefabSource.ReturnObject(cell);
        cell.Active = false;
    }

    private bool TryMoveLine(bool toStart)
    {
        for (var i = 0; i < ItemsPerLine; i++)
        {
            if (!prefabSource.ReturnObject(Content.Children[toStart ? ^1 : 0]))
            {
                return false;
            }

            itemTypeStart += toStart ? -1 : 1;
            itemTypeEnd += toStart ? -1 : 1;
            Place(prefabSource.GetObject(), toStart, toStart ? itemTypeStart : itemTypeEnd - 1);
        }

        return true;
    }

    private void Place(Node tile, bool atStart, int index)
    {
        tile.SetParent(Content);
        tile.SiblingIndex = atStart ? 0 : int.MaxValue;
        tile.Active = true;
        dataSource.ProvideData(tile, index);
    }
}
