/*
 * Checks that ScrollRectLoopModifier shows long or endless lists with a handful of recycled items.
 * Build makes the scroll view and passes each reported index on to the item's NumberCell, Fill
 * replaces the items and starts a big list, and NumberCell.At tells which entry is seen at a
 * point. The tests scroll by wheel and compare that entry with plain arithmetic on the item pitch
 * of 120.
 */
namespace Quorvane.Tests.UI;

/// <summary>Items of 100 by 100, 20 apart, in a view of 600 by 600.</summary>
public sealed class LoopModifierTests : IDisposable
{
    private readonly TestHost mHost = new();

    public void Dispose() => mHost.Dispose();

    [Theory]
    [InlineData("<ColumnLayout />", 1, 8)]
    [InlineData("<RowLayout />", 1, 8)]
    [InlineData("""<GridLayout Constraint="Columns" Count="3" />""", 3, 26)]
    public void AFewItemsShowEveryEntryOfABigListAlsoAfterAJumpToEitherEnd(string layout, int perLine, int items)
    {
        var sideways = layout.Contains("Row");
        var loop = Build(layout, sideways);
        // Depth runs from the top or left edge of the view, while hit tests count from its centre,
        // hence the 300. In the grid, x is -100, the middle of the first of three columns, so the
        // first entry of a line is found.
        object? EntryAt(float depth) => sideways ? NumberCell.At(depth - 300, 0) : NumberCell.At(-50 * (perLine - 1), 300 - depth);
        Fill(loop, items, entries: 50);
        // Scrolls the first list away from its start, so that the second Fill also has to bring
        // the view back to entry 0.
        mHost.Wheel(Vector2.Zero, -4);
        // Gives 200 lines, the last of which holds a single entry.
        Fill(loop, items, entries: (199 * perLine) + 1);
        mHost.Step();

        for (var scrolled = 0; scrolled < 3000; scrolled += 160)
        {
            Assert.Equal([(scrolled + 10) / 120 * perLine, (scrolled + 570) / 120 * perLine], new[] { EntryAt(10), EntryAt(570) });
            mHost.Wheel(Vector2.Zero, -1);
        }

        mHost.Wheel(Vector2.Zero, -1000);
        Assert.Equal([195 * perLine, 199 * perLine], new[] { EntryAt(50), EntryAt(599) });

        mHost.Wheel(Vector2.Zero, 1000);
        Assert.Equal([0, 4 * perLine], new[] { EntryAt(1), EntryAt(550) });
        Assert.Equal(items, loop.Node.GetAllInChildren<NumberCell>().Count);
    }

    [Fact]
    public void ItemsFromTheTemplateLoopWithoutEnd()
    {
        var items = string.Concat(Enumerable.Range(0, 8).Select(i => $"""<Node name="{i}"><ClickArea /></Node>"""));
        var loop = Build("<ColumnLayout />" + items, settings: """Space="20" """);
        var reported = new HashSet<int>();
        loop.ChildChange += (id, _) => reported.Add(id);
        mHost.Step();

        mHost.Wheel(Vector2.Zero, -15);
        Assert.Equal("4", Input.HitTest(new Vector2(0, 250))!.Node.Name);

        mHost.Wheel(Vector2.Zero, 18);
        Assert.Equal("4", Input.HitTest(new Vector2(0, 250))!.Node.Name);
        Assert.Equal([0, 7], reported.Order());
    }

    [Fact]
    public void AListSetUpWhileHiddenIsRefreshedOnceShownAndGoesBackToItsLayoutOnRelease()
    {
        var loop = Build("<ColumnLayout />");
        var (content, refreshed) = (loop.Node.Children[0], new List<int>());
        loop.ChildRefresh += items => refreshed.Add(items.Count);
        loop.Release();
        loop.Node.Active = false;
        // Init runs on a hidden node here, so the refresh has to wait until the node is shown, and
        // must then come once despite several frames.
        Fill(loop, 8, entries: 100);

        loop.Node.Active = true;
        mHost.Step(3);
        Assert.Equal([8], refreshed);
        Assert.Equal((11_980, 2), (content.Size.Y, NumberCell.At(0, 0)));

        loop.Node.Require<ScrollRect>().ValueChanged += _ => Assert.Fail("A release ends all listening.");
        loop.Release();
        mHost.Step();
        // The layout measures the eight real items again: 8 * 100 + 7 * 20.
        Assert.Equal(940, content.Size.Y);
    }

    private static void Fill(ScrollRectLoopModifier loop, int items, int entries)
    {
        var content = loop.Node.Children[0];
        // Walks a copy, so that destroying the children cannot disturb the loop.
        content.Children.ToList().ForEach(old => old.Destroy());
        var cells = Enumerable.Range(0, items).Select(_ => new Node("Item", content).Add<ClickArea>().Node).ToList();
        cells.ForEach(cell => cell.Add<NumberCell>().Initial([cells.IndexOf(cell)]));
        loop.Init(bigList: true, cells, entries, space: 20, treshold: 50);
    }

    private ScrollRectLoopModifier Build(string content, bool sideways = false, string settings = """InitByUser="true" """)
    {
        var loop = mHost.Build($"""
            <Node size="600">
              <ClickArea /><Mask /><ScrollRect Content="@Content" Horizontal="{sideways}" Vertical="{!sideways}" />
              <ScrollRectLoopModifier {settings} />
              <Node name="Content" anchor="{(sideways ? "fill-left" : "fill-top")}">
                <SizeFitter {(sideways ? "Width" : "Height")}="Preferred" />{content}
              </Node>
            </Node>
            """).Require<ScrollRectLoopModifier>();
        // Items from the template carry no NumberCell and are passed over.
        loop.ChildChange += (id, item) => item.Get<NumberCell>()?.ScrollCellIndex(id);
        return loop;
    }
}
