namespace Quorvane.Tests.Frontend;

/// <summary>The player's bar on every tab of the main window, and what lies over and under it.</summary>
public sealed class MainBarLayoutTests : IDisposable
{
    private readonly TestGame mGame = TestGame.LoggedInOnline();

    public MainBarLayoutTests()
    {
        Assert.True(LoadingManager.GetSingleton().SwitchToMainWindow(null, false, 1));
        mGame.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching);
        foreach (var tab in Main.DockRect.Children[0].Children)
        {
            tab.Active = true;
        }
    }

    private MainWindow Main => mGame.Window<MainWindow>();

    private Node Bar => Main.Node.Find("TopBar")!;

    private Node[] Counters => [.. new[] { "Stamina", "Gold", "Diamonds", "Moons" }.Select(Named)];

    private Rect Screen => Main.Node.WorldBounds;

    /// <summary>The counters, the avatar and the side icons that show.</summary>
    private List<Node> BarParts =>
    [
        .. Counters.Append(Named("Profile")).Where(part => part.IsActiveInTree),
        .. Named("SideIcons").Subtree().Where(icon => icon.IsActiveInTree && icon.Get<Button>() is not null),
    ];

    public void Dispose() => mGame.Dispose();

    private Node Named(string name) => Bar.Subtree().First(node => node.Name == name);

    /// <summary>
    /// Where the avatar is away, the top left corner is not left empty, the side icons keep off the page, and the home's own
    /// gallery button keeps off the bar.
    /// </summary>
    [Theory]
    [InlineData("ShopTab", "Stamina")]
    [InlineData("HomeTab", "Ghosts")]
    [InlineData("CasesTab", null)]
    [InlineData("EventsTab", null)]
    [InlineData("RanksTab", null)]
    public void OnEveryTabTheBarFillsItsCornerAndNothingOfItOverlaps(string tab, string? pageNode)
    {
        mGame.Tap(tab);
        mGame.Run(0.5);
        var parts = BarParts;
        var page = Main.GetCurrWindow()!;
        if (pageNode is not null)
        {
            parts.Add(page.Subtree().First(node => node.Name == pageNode && node.IsActiveInTree));
        }

        var corner = new Vector2(float.Lerp(Screen.Min.X, Screen.Max.X, 0.075f), float.Lerp(Screen.Max.Y, Screen.Min.Y, 0.05f));
        Assert.Contains(parts, part => part.WorldBounds.Contains(corner));
        foreach (var (part, other) in parts.SelectMany((part, i) => parts.Skip(i + 1).Select(other => (part, other))))
        {
            Assert.False(part.WorldBounds.Overlaps(other.WorldBounds), $"{part.Name} and {other.Name} on {tab}");
        }
    }

    /// <summary>The events' heading keeps a clear gap below the side icons, as the cards keep below the heading.</summary>
    [Fact]
    public void TheEventsHeadingStandsClearBelowTheSideIcons()
    {
        mGame.Tap("EventsTab");
        mGame.Run(0.5);
        var page = Main.GetCurrWindow()!;
        var heading = page.Subtree().First(node => node.Name == "Heading").WorldBounds;
        var icons = Named("SideIcons").Subtree().Where(icon => icon.IsActiveInTree && icon.Get<Button>() is not null).ToList();

        Assert.NotEmpty(icons);
        Assert.All(icons, icon => Assert.True(icon.WorldBounds.Min.Y - heading.Max.Y >= MinGap, $"{icon.Name} above {heading}"));
        Assert.True(heading.Min.Y - page.Subtree().First(node => node.Name == "Cards").WorldBounds.Max.Y >= 0);
    }

    /// <summary>
    /// The players' cases button at the heading's end keeps a clear gap below the counters over it, and it and the heading
    /// keep one above the cards.
    /// </summary>
    [Fact]
    public void TheEventsHeadingRowStandsClearBetweenTheCountersAndTheCards()
    {
        mGame.Tap("EventsTab");
        mGame.Run(0.5);
        var page = Main.GetCurrWindow()!;
        var (button, cards) = (page.Subtree().First(node => node.Name == "PlayerCases").WorldBounds, page.Subtree().First(node => node.Name == "Cards").WorldBounds);
        var over = Counters.Where(counter => counter.WorldBounds.Min.X < button.Max.X && counter.WorldBounds.Max.X > button.Min.X).ToList();

        Assert.NotEmpty(over);
        Assert.All(over, counter => Assert.True(counter.WorldBounds.Min.Y - button.Max.Y >= MinGap, $"{counter.Name} above the button"));
        foreach (var row in new[] { button, page.Subtree().First(node => node.Name == "Heading").WorldBounds })
        {
            Assert.True(row.Min.Y - cards.Max.Y >= MinGap, $"{row} above the cards");
        }
    }

    /// <summary>The cards' titles are alike, and one size, though one name is longer than the others.</summary>
    [Fact]
    public void TheEventsCardTitlesShareOneSize()
    {
        mGame.Tap("EventsTab");
        mGame.Run(0.5);
        var titles = Main.GetCurrWindow()!.Subtree().Where(node => node.Name == "Title" && node.IsActiveInTree).Select(node => node.Require<Text>()).ToList();
        Assert.True(titles.Count > 1);
        Assert.Contains(titles, title => title.OwnFit < title.Size);
        Assert.Single(titles.Select(title => MathF.Round(title.ShownSize, 1)).Distinct());
    }

    private const float MinGap = 20;

    /// <summary>A window's title and buttons leave the bar's counters alone, which stay in sight round them.</summary>
    [Theory]
    [InlineData("LuckySpinWindow", "luckyspin")]
    [InlineData("MailWindow", "mail")]
    public void AWindowsFrameStandsClearOfTheBarsCounters(string name, string group)
    {
        var window = WindowManager.Open(name, group, name == "LuckySpinWindow" ? [(Action)(() => { })] : null)!;
        mGame.Run(1);
        var frame = window.Subtree()
            .Where(node => node.IsActiveInTree && (node.Get<Button>() is not null || node.Children.Any(child => child.Name == "Title")))
            .ToList();
        Assert.NotEmpty(frame);
        foreach (var counter in Counters)
        {
            Assert.DoesNotContain(frame, node => node.WorldBounds.Overlaps(counter.WorldBounds));
        }

        mGame.Run(12);
    }
}
