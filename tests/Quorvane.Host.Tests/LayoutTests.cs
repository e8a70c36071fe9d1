/*
 * Checks how layout groups, size fitters and measured content settle node sizes and positions when
 * the host steps a frame. The tests build small trees from markup, change something, step, and
 * compare the bounds. Prose supplies content whose height depends on its width, and PassCounter
 * counts passes or runs hostile work inside one. Widths are settled before heights, which the
 * Prose results depend on.
 */
namespace Quorvane.Host.Tests;

public sealed class LayoutTests : IDisposable
{
    /// <summary>
    /// Two children of different size and pivot, so a group that ignored the pivot would misplace
    /// the second.
    /// </summary>
    private const string Two = "<Node size='100 40' /><Node size='50 20' pivot='0 1' />";

    private readonly TestHost mHost = new();

    public void Dispose() => mHost.Dispose();

    // Each child is written "left top width height" within a parent of 300 by 100.
    [Theory]
    [InlineData("<RowLayout Spacing='10' />" + Two, "70 30 100 40, 180 40 50 20")]
    [InlineData("<RowLayout Alignment='BottomRight' Padding='1 2 3 4' Reverse='true' />" + Two, "197 56 100 40, 147 76 50 20")]
    [InlineData("<ColumnLayout Alignment='TopLeft' Padding='5 10' ExpandWidth='true' />" + Two, "5 10 290 40, 5 50 290 20")]
    [InlineData("<RowLayout ExpandWidth='true' ExpandHeight='true' />" + Two, "0 0 175 100, 175 0 125 100")]
    [InlineData("<RowLayout /><Node /><Node><LayoutElement FlexibleWidth='1' /></Node><Node><LayoutElement FlexibleWidth='3' /></Node>",
        "0 0 100 100, 100 0 50 100, 150 0 150 100")]
    [InlineData("<RowLayout /><Node /><Node><LayoutElement MinWidth='100' PreferredWidth='300' /></Node><Node><Prose Area='200' /></Node>",
        "0 0 100 100, 100 0 150 100, 250 48 50 4")]
    [InlineData("<RowLayout ControlWidth='false' /><Node><LayoutElement PreferredWidth='20' PreferredHeight='30' /></Node>", "100 35 100 30")]
    [InlineData("<ColumnLayout /><Node anchor='fill-x' size='0 10' /><Node anchor='fill' />", "0 0 300 10, 0 10 300 90")]
    [InlineData("<RowLayout /><Node anchor='fill'><LayoutElement Ignore='true' /></Node><Node active='false' /><Node />",
        "0 0 300 100, 100 0 100 100, 100 0 100 100")]
    [InlineData("<RowLayout ExpandWidth='true' /><Node><Prose Area='400' /><SizeFitter Width='Preferred' /></Node>", "-50 49.5 400 1")]
    [InlineData("<GridLayout CellSize='140 30' Spacing='20 5' /><Node /><Node /><Node />", "0 0 140 30, 160 0 140 30, 0 35 140 30")]
    [InlineData("<GridLayout CellSize='10' Constraint='Columns' StartCorner='BottomRight' Alignment='TopLeft' /><Node /><Node /><Node />",
        "10 10 10 10, 0 10 10 10, 10 0 10 10")]
    [InlineData("<GridLayout CellSize='10' Constraint='Rows' StartAxis='Vertical' Alignment='Center' /><Node /><Node /><Node />",
        "140 40 10 10, 140 50 10 10, 150 40 10 10")]
    public void GroupsPlaceTheirChildren(string body, string expected)
    {
        // When space is short, children grow from minimum towards preferred by one shared
        // fraction. In the case with MinWidth 100, the minima are 100, 100 and 0 and the preferred
        // widths 100, 300 and 200, so the fraction is (300 - 200) / (600 - 200) = 0.25 and the
        // widths become 100, 150 and 50. Spare space goes by flexible weight instead: 200 left
        // over at 1 to 3 gives 50 and 150.
        var group = mHost.Build($"<Node size='300 100' pivot='0 1'>{body}</Node>");
        mHost.Step();

        // The parent's pivot is its top left corner and y points up, so the distance from the top
        // is the negated Max.Y. Subtracting from 0 avoids the text "-0", which a plain minus would
        // give for a zero.
        Assert.Equal(expected, string.Join(", ", group.Children.Select(child => child.BoundsIn(group))
            .Select(box => FormattableString.Invariant($"{box.Min.X} {0 - box.Max.Y} {box.Width} {box.Height}"))));
    }

    [Fact]
    public void ADialogGrowsWithItsWrappedWordsInOnePassAndThenRests()
    {
        var dialog = mHost.Build("""
            <Node size="220 0">
              <ColumnLayout Padding="10" /><SizeFitter Height="Preferred" /><PassCounter />
              <Node><ColumnLayout /><Node name="Words"><Prose Area="1000" /></Node></Node>
              <Node><GridLayout CellSize="100 30" /><Node /><Node /><Node /></Node>
              <Node anchor="fill"><LayoutElement Ignore="true" /><Node name="Inner" anchor="fill"><RowLayout /><PassCounter /></Node></Node>
            </Node>
            """);
        var (words, counters) = (dialog.GetInChildren<Prose>()!, dialog.GetAllInChildren<PassCounter>());
        mHost.Step();
        // Inside the padding the width is 200. The words need 1000 / 200 = 5, the three cells fill
        // two rows of 30, and the padding adds 20, which makes 85.
        Assert.Equal(new Vector2(220, 85), dialog.Size);

        words.Area = 4000;
        // Area is a plain field, so nothing notices the change until the node is marked.
        Layout.MarkDirty(words.Node);
        mHost.Step(3);
        Assert.Equal(new Vector2(220, 100), dialog.Size);
        // One pass for the first build and one for the change; the idle frames among the three add
        // none.
        Assert.Equal([2, 2], counters.Select(counter => counter.Passes));

        // By now the layout has run before, so a repeated rebuild must allocate nothing on this
        // thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Layout.Rebuild(words.Node);
        mHost.Engine.Step();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void AChildGetsBackTheSizeItWasGivenAndSoDoesItsCopy()
    {
        var row = mHost.Build("<Node size='300 100'><RowLayout ExpandWidth='true' /><Node size='60 20' /></Node>");
        var child = row.Children[0];
        mHost.Step();
        // The width read here is the one the row imposed, 300. Writing it back must not replace
        // the child's own 60, which returns once ExpandWidth is off, whereas the new height of 30
        // is kept.
        child.Size = child.Size with { Y = 30 };
        var copy = child.Clone(row);
        mHost.Step();
        Assert.Equal(new Vector2(150, 30), child.Size);

        row.Require<RowLayout>().ExpandWidth = false;
        Layout.Flush();
        Assert.Equal((new Vector2(60, 30), new Vector2(60, 30)), (child.Size, copy.Size));
        Assert.Equal(new LayoutSize(120, 120, 0), Layout.Measure(row, Axis.Horizontal));
    }

    [Fact]
    public void ChangesToTheChildrenAreNoticedAndAnInactiveTreeWaits()
    {
        // The steps build on one another, and an index refers to the children as they are when its
        // step runs. After the destruction, Children[1] is the former third child; the first stays
        // in the list, inactive.
        var row = mHost.Build("<Node active='false' size='7'><RowLayout /><SizeFitter Width='Min' /><Node /><Node /><Node /><Node /></Node>");
        (Action Change, float Width)[] steps =
        [
            (() => Layout.Rebuild(row), 7),
            (() => row.Active = true, 400),
            (() => row.Children[0].Active = false, 300),
            (() => row.Children[1].Destroy(), 200),
            (() => row.Children[1].Size = new Vector2(30), 130),
            (() => row.Children[1].Add<LayoutElement>(element => element.Ignore = true), 100),
            (() => row.Children[2].SetParent(mHost.Canvas), 0),
        ];
        foreach (var (change, width) in steps)
        {
            change();
            mHost.Step();
            Assert.Equal(width, row.Size.X);
        }
    }

    [Fact]
    public void APanelIsAsTallAsWhatItShowsBetweenItsLeastAndGreatestHeight()
    {
        var panel = mHost.Build("""
            <Node size='300 1000'>
              <HeightFollows Contents='@List @Page' Around='50' MinHeight='200' MaxHeight='600' />
              <Node name='List' anchor='fill-top'><ColumnLayout /><Node size='10 100' /></Node>
              <Node name='Page' anchor='fill-top' active='false'><ColumnLayout /><Node size='10 300' /></Node>
            </Node>
            """);
        var (list, page) = (panel.Find("List")!, panel.Find("Page")!);
        mHost.Step();
        // The list needs 100 + 50 = 150, which is raised to the minimum of 200. Three items later
        // give 300 + 50 = 350, and the page's 700 + 50 is cut to 600.
        Assert.Equal(200, panel.Size.Y);

        foreach (var name in new[] { "Second", "Third" })
        {
            _ = new Node(name, list) { Size = new Vector2(10, 100) };
        }

        mHost.Step();
        Assert.Equal(350, panel.Size.Y);

        (list.Active, page.Active) = (false, true);
        _ = new Node("More", page) { Size = new Vector2(10, 400) };
        mHost.Step();
        Assert.Equal(600, panel.Size.Y);
    }

    [Fact]
    public void ANodeIsMeasuredOnceAnAxisHoweverDeepItLies()
    {
        var node = mHost.Canvas;
        for (var depth = 0; depth < 12; depth++)
        {
            node = new Node("Column", node).Add<ColumnLayout>().Node;
            node.Add<SizeFitter>(fitter => fitter.Height = SizeFit.Preferred);
        }

        var words = new Node("Words", node).Add<Prose>();
        mHost.Step(2);

        // One measurement for each axis, despite twelve nested fitters that all ask for their
        // contents' size. The second frame would reveal a needless repeat.
        Assert.Equal(2, words.Measures);
    }

    [Fact]
    public void AControllerThatFailsOrNeverRestsHoldsNothingUp()
    {
        var row = mHost.Build("<Node size='300 100'><PassCounter /><RowLayout Alignment='Left' /><Node /></Node>");
        var counter = row.Require<PassCounter>();
        // Calling back into the layout from a controller must neither recurse nor keep the pass
        // going, and the exception must not stop the row from placing its child at -150 + 50 =
        // -100.
        counter.Work = () =>
        {
            Layout.Flush();
            Layout.Rebuild(row);
            Layout.MarkDirty(row);
            throw new InvalidOperationException($"Running: {Layout.IsRunning}");
        };
        mHost.Step();

        Assert.Equal(-100, row.Children[0].LocalPosition.X);
        Assert.Equal(["InvalidOperationException: Running: True"], mHost.TakeErrors().Distinct());
        Assert.False(Layout.IsRunning);
    }

    /// <summary>Stands in for wrapped text: the narrower, the higher.</summary>
    public sealed class Prose : Component, ILayoutElement
    {
        public float Area = 100;

        public int Measures { get; private set; }

        public LayoutSize Measure(Axis axis)
        {
            Measures++;
            // The height divides by the current width, so the horizontal axis must have been
            // applied first. 1000 at a width of 200 gives 5.
            return new LayoutSize(Preferred: axis == Axis.Horizontal ? Area : Area / Node.Size.X);
        }

        /// <summary>
        /// A new width changes the height that is needed, so the node asks to be laid out again.
        /// </summary>
        protected override void OnRectChanged() => Layout.MarkDirty(Node);
    }

    public sealed class PassCounter : Component, ILayoutController
    {
        public int Passes { get; private set; }

        public Action? Work { get; set; }

        public void Arrange(Axis axis)
        {
            // Counting the vertical axis alone makes one full pass over both axes count as 1.
            Passes += axis == Axis.Vertical ? 1 : 0;
            Work?.Invoke();
        }
    }
}
