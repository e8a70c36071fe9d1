/*
 * Drives recycling scroll lists with simulated drags, wheel notches and frames, then reads which
 * entry number lies at chosen points of the view; one test measures a layout width instead. The
 * constructor starts a game and loads the cell template. BuildList makes an unfilled list whose
 * cells are handed their own index, so NumberCell.At tells what has scrolled to a point. Points
 * are measured from the centre of the view with y upwards, so in a filled column the first row
 * lies around y = 450 and the tenth around y = -450. The expected numbers count 160 units for a
 * wheel notch.
 */
using Pooling;

namespace Quorvane.Tests.UI;

/// <summary>Cells of 100 by 100 in a view of 1000 by 1000.</summary>
public sealed class RecyclingListTests : IDisposable
{
    /// <summary>
    /// The text continues the opening tag of the Content node: attributes first, then the closing
    /// bracket and the layout children. It therefore has to follow the node's name directly.
    /// </summary>
    private const string Column = """anchor="fill-top" pivot="0.5 1"><ColumnLayout /><SizeFitter Height="Preferred" />""";
    private const string Row = """anchor="fill-left" pivot="0 0.5"><RowLayout /><SizeFitter Width="Preferred" />""";

    private readonly TestGame mGame = TestGame.WithManagers();

    /// <summary>
    /// The bundle has to be loaded before a list is filled, because the prefabSource in BuildList
    /// names Cell in the group "cells".
    /// </summary>
    public RecyclingListTests()
    {
        mGame.Install("cells", new TestBundle().Template("Cell", "<Node><ClickArea /><DynamicEventGameObject /><NumberCell /></Node>"));
        ResourceManager.GetSingleton().LoadAssetBundle("cells");
    }

    /// <summary>
    /// Sums over the roots of the engine rather than the list's own content, so cells that are
    /// parked elsewhere count as well.
    /// </summary>
    private static int CellsEverMade => Engine.Current.Roots.Sum(root => root.GetAllInChildren<NumberCell>(true).Count);

    public void Dispose() => mGame.Dispose();

    [Theory]
    [InlineData(Axis.Vertical, "Elastic")]
    [InlineData(Axis.Vertical, "Clamped")]
    [InlineData(Axis.Horizontal, "Elastic")]
    public void TenThousandEntriesScrollWithAScreenfulOfCells(Axis axis, string movement)
    {
        var list = BuildList(10_000, $"""Movement="{movement}" """, axis == Axis.Vertical ? Column : Row, axis);
        var onwards = axis == Axis.Vertical ? -Vector2.UnitY : Vector2.UnitX;
        // Place runs along the scroll direction, from -500 at the start of the view to 500 at its
        // end, which lets one set of numbers serve both axes. Place -450 is y = 450 in a vertical
        // list and x = -450 in a horizontal one.
        object? EntryAt(float place) => NumberCell.At(onwards.X * place, onwards.Y * place);
        list.RefillCells();

        mGame.Drag(onwards * 450, onwards * -550, holdSeconds: 1);
        Assert.Equal([9, 18], new[] { EntryAt(-450), EntryAt(450) });

        // Five notches are 800 units or eight cells, so 9 becomes 17 and 18 becomes 26.
        mGame.Wheel(Vector2.Zero, -5);
        Assert.Equal([17, 26], new[] { EntryAt(-450), EntryAt(450) });

        mGame.Drag(onwards * 450, onwards * -450, frames: 5);
        // The two points lie 900 units apart, which is nine cells at whatever offset the glide has
        // reached, so another difference in a frame would mean a hole or a jump. Ten cells are
        // needed to cover the view, and at most four spare ones may exist.
        while (list.Velocity != Vector2.Zero)
        {
            mGame.Step();
            Assert.Equal(9, (int)EntryAt(450)! - (int)EntryAt(-450)!);
            Assert.InRange(list.Content.Children.Count, 10, 14);
        }

        // The scrollable length is 10,000 * 100 - 1000 = 999,000 units. Half of it is 499,500,
        // which puts entry 4995 first in the view.
        list.SetNormalizedPosition(axis, 0.5f);
        Assert.Equal(4995, EntryAt(-450));

        // 9000 notches are 1,440,000 units, more than the whole list, so it has to stop at its
        // last entry.
        mGame.Wheel(Vector2.Zero, -9000);
        Assert.Equal((9999, 1f), (EntryAt(499), list.GetNormalizedPosition(axis)));

        mGame.Wheel(Vector2.Zero, 9000);
        // Pulls the list beyond its start; the two seconds that follow give an elastic one time to
        // spring back.
        mGame.Drag(onwards * -450, onwards * 450);
        mGame.Run(2);
        Assert.Equal([0, 9], new[] { EntryAt(-499), EntryAt(499) });
        Assert.InRange(CellsEverMade, 11, 50);
    }

    [Fact]
    public void AGridScrollsByLinesAndEndsWithAShortOne()
    {
        // A hundred entries in three columns make 34 lines, the last holding entry 99 alone. Lines
        // are 120 apart, so the content is 34 * 120 - 20 + 2 * 30 = 4100 units long and can scroll
        // by 3100, which the 30 notches below (4800) exceed.
        var list = BuildList(100, content: """
            anchor="fill-top" pivot="0.5 1">
            <GridLayout Constraint="Columns" Count="3" Spacing="0 20" Padding="30" /><SizeFitter Height="Preferred" />
            """);
        list.RefillCells();
        for (var i = 0; i < 30; i++)
        {
            mGame.Wheel(Vector2.Zero, -1);
        }

        // The padding of 30 leaves the last line between y = -470 and y = -370, so a point at -469
        // still hits entry 99 and one at -471 hits nothing.
        Assert.Equal([98, 99, null], new[] { NumberCell.At(100, -300), NumberCell.At(-100, -469), NumberCell.At(0, -420) });
        Assert.Null(NumberCell.At(-100, -471));

        mGame.Wheel(Vector2.Zero, 3);
        Assert.Equal([84, 85, 86], new[] { -100, 0, 100 }.Select(x => NumberCell.At(x, -300)));
    }

    [Fact]
    public void AGridFilledFromItsEndBeginsItsLinesAtTheFirstEntry()
    {
        var list = BuildList(10, content: """
            anchor="fill-top" pivot="0.5 1">
            <GridLayout Constraint="Columns" Count="3" CellSize="100 300" /><SizeFitter Height="Preferred" />
            """);

        // Four lines of 300 need 1200 units, so filling from the end leaves the first line at y =
        // 700 to 400 and the last at -200 to -500. Lines must still be counted from entry 0, which
        // leaves 9 alone in the last one.
        list.RefillCellsFromEnd();
        mGame.Step();

        Assert.Equal((0, 10), (list.itemTypeStart, list.itemTypeEnd));
        Assert.Equal(
            [0, 2, 8, 9, null],
            new[] { (-100, 450), (100, 450), (100, 0), (-100, -499), (0, -499) }.Select(point => NumberCell.At(point.Item1, point.Item2)));
    }

    [Fact]
    public void AListFilledWhileItsViewHasNoLengthFillsOnceItHasOne()
    {
        var list = BuildList(100);
        list.Node.Size = new Vector2(1000, 0);
        // Nothing calls RefillCells again after the view gets its height, so the list itself has
        // to remember that it still needs filling.
        list.RefillCells();
        mGame.Step();
        Assert.Empty(list.Content.Children);

        list.Node.Size = new Vector2(1000);
        mGame.Step();

        Assert.Equal([0, 9], new[] { NumberCell.At(0, 499), NumberCell.At(0, -499) });
    }

    /// <summary>
    /// The row has 1000 - 200 = 800 units left. A flexible width of 1 takes them, while -1 leaves
    /// the node at its authored 300.
    /// </summary>
    [Theory]
    [InlineData(1, 800)]
    [InlineData(-1, 300)]
    public void AListTakesTheSpareWidthOfARowOnlyWhenItIsFlexible(float flexible, float width)
    {
        var row = mGame.Build($"""
            <Node size="1000 500">
              <RowLayout />
              <Node><LayoutElement PreferredWidth="200" /></Node>
              <Node size="300 500">
                <RecyclingVerticalScrollRect Content="@Content" flexibleWidth="{flexible}" />
                <Node name="Content" {Column}</Node>
              </Node>
            </Node>
            """);

        Layout.Flush();

        Assert.Equal(width, row.Children[1].Size.X);
    }

    /// <summary>
    /// The bottom floor is 49 - floorsBelow, so 7 gives 42 with 33 at the top. For 47 the view
    /// would run from -7 to 2, so it stops at the first entry and shows 0 to 9.
    /// </summary>
    [Theory]
    [InlineData(0, 40, 49)]
    [InlineData(7, 33, 42)]
    [InlineData(47, 0, 9)]
    public void ATowerIsFilledFromItsFoot(int floorsBelow, int top, int bottom)
    {
        // The list begins without entries and automatic refill is off, so the filling has to come
        // from RefillCellsInitial.
        var starter = BuildList(0).Node.Add<InitOnStart>();
        (starter.IsAutoRefill, starter.totalCount, starter.FullScreenItems) = (false, 50, 10);

        starter.RefillCellsInitial(floorsBelow);
        mGame.Run(1);

        Assert.Equal([top, bottom], new[] { NumberCell.At(0, 499), NumberCell.At(0, -499) });
    }

    [Fact]
    public void AReversedListGrowsUpwardsFromItsLastEntry()
    {
        // Growing upwards needs content that hangs from the bottom edge, hence the swapped anchor
        // and pivot.
        var list = BuildList(50, """reverseDirection="true" """, Column.Replace("top", "bottom").Replace("0.5 1", "0.5 0"));
        list.RefillCells();
        mGame.Step();
        Assert.Equal(49, NumberCell.At(0, -499));

        mGame.Wheel(Vector2.Zero, 5);
        Assert.Equal([32, 41], new[] { NumberCell.At(0, 499), NumberCell.At(0, -499) });
    }

    [Fact]
    public void AnEndlessListRunsBackwardsPastZeroAndSurvivesARefresh()
    {
        var list = BuildList(-1);
        // With a count of -1 indices have no lower end: eight cells back from 2 is -6. There is
        // also no length to measure against, and the position reads 0.5.
        list.RefillCells(2);
        mGame.Wheel(Vector2.Zero, 5);
        list.RefreshCells();
        mGame.Step();

        Assert.Equal((-6, 0.5f), (NumberCell.At(0, 450), list.NormalizedPosition.Y));
    }

    /// <summary>
    /// The last screen begins at 90, so a scroll to 98 ends there. Index 100 is one past the last
    /// entry and leaves the list at 30.
    /// </summary>
    [Theory]
    [InlineData(60, 60)]
    [InlineData(3, 3)]
    [InlineData(98, 90)]
    [InlineData(100, 30)]
    public void AListScrollsToAnEntryAsFarAsItsLengthAllows(int entry, int top)
    {
        var list = BuildList(100);
        list.RefillCells(30);

        list.SrollToCell(entry, 5000);
        mGame.Run(1.5);

        Assert.Equal([top, top + 9], new[] { NumberCell.At(0, 499), NumberCell.At(0, -499) });
    }

    [Theory]
    [InlineData(-1, 5000, "invalid index -1")]
    [InlineData(100, 5000, "invalid index 100")]
    [InlineData(60, 0, "invalid speed 0")]
    [InlineData(60, -5, "invalid speed -5")]
    public void AScrollToNoEntryOrAtNoSpeedOnlyWarns(int entry, float speed, string warning)
    {
        var list = BuildList(100);
        list.RefillCells(30);

        list.SrollToCell(entry, speed);
        mGame.Run(1.5);

        Assert.Equal([30, 39], new[] { NumberCell.At(0, 499), NumberCell.At(0, -499) });
        Assert.Contains(mGame.Logged, line => line.Text == warning);
    }

    [Fact]
    public void ARefreshAsksTheDataSourceAndDropsWhatIsNoEntry()
    {
        // Placeholder sits in the content without being an entry, so the refresh has to remove it.
        var list = BuildList(100, content: Column + """<Node name="Placeholder" />""");
        list.RefillCells();

        (list.totalCount, list.objectsToFill) = (2, ["owl", "bat"]);
        list.RefreshCells();
        Assert.Equal(["owl", "bat"], list.Content.Children.Select(cell => cell.Require<NumberCell>().Entry));

        list.ClearCells();
        mGame.Wheel(Vector2.Zero, -1);
        Assert.Empty(list.Content.Children);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2000)]
    public void TheGreatWallRollsOnWithoutAJumpOrAHoleInBothDirections(int preload)
    {
        var tiles = string.Concat(Enumerable.Repeat("""<Node size="1000 700"><ClickArea /><NumberCell /></Node>""", 3));
        var wall = mGame.Build($"""
            <Node size="1000">
              <GreatWallVerticalScrollRect Content="@Content" PreloadDistance="{preload}" /><GreatWallInitOnStart /><Mask />
              <Node name="Content" {Column}{tiles}</Node>
            </Node>
            """).Require<GreatWallVerticalScrollRect>();
        mGame.Step(2);
        Assert.False(Input.MultiTouch);

        // The ring remembers which node showed each of the three remainders, and scrolled is the
        // distance from the top of entry 0 to the top of the view, 2000 at the start.
        var (ring, scrolled) = (new Dictionary<int, Node>(), 2000);
        // Unrolls each run into single notches, so -40 becomes forty steps of -1 and the wall is
        // checked after each.
        foreach (var notches in new[] { 12, -1, 1, -40, 3, -3 }.SelectMany(run => Enumerable.Repeat(Math.Sign(run), Math.Abs(run))))
        {
            mGame.Wheel(Vector2.Zero, -notches);
            scrolled += notches * 160;
            foreach (var depth in new[] { 5, 995 })
            {
                // Offsets go down to -2480, where rounding towards zero would be wrong: (-2480 +
                // 5) / 700 is -3.5, which is entry -4.
                var (index, tile) = ((int)Math.Floor((scrolled + depth) / 700.0), Input.HitTest(new Vector2(0, 500 - depth))!.Node);
                Assert.Equal(index, tile.Require<NumberCell>().Entry);
                // Adding 300, a multiple of three, keeps the remainder from being negative. The
                // old node is read before the assignment in the second argument replaces it, so
                // the same tile has to return for entries three apart.
                Assert.Same(ring.GetValueOrDefault((index + 300) % 3, tile), ring[(index + 300) % 3] = tile);
            }
        }

        wall.totalCount = 0;
        wall.RefillCells();
        mGame.Step();
        Assert.Null(NumberCell.At(0, 0));
    }

    private RecyclingScrollRect BuildList(int count, string settings = "", string content = Column, Axis axis = Axis.Vertical)
    {
        var list = mGame.Build($"""
            <Node size="1000">
              <ClickArea /><Mask />
              <Recycling{axis}ScrollRect Content="@Content" totalCount="{count}" {settings}>
                <prefabSource PrefabName="Cell" GroupName="cells" />
              </Recycling{axis}ScrollRect>
              <Node name="Content" {content}</Node>
            </Node>
            """).Require<RecyclingScrollRect>();
        // The handler must be in place before the caller fills the list, or the cells would not
        // learn their index.
        list.ItemData += (cell, index) => cell!.Initial([index]);
        return list;
    }
}
