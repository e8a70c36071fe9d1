using SkiaSharp;

namespace Quorvane.Benchmarks;

/// <summary>How the time of input, updates and layout grows when there are ten times the nodes.</summary>
internal static class GrowthBenchmark
{
    private const int Rounds = 60;
    private const int FramesOfATurn = 11;
    private const int NodesOfARow = 5;

    private const string Sway = """
        <Animator PlayOnEnable="Sway"><Clips><Item Name="Sway" Loop="true" Rotation="0 -4, 0.5 4, 1 -4" /></Clips></Animator>
        """;

    /// <summary>
    /// The panned map, alive: every tenth prop sways, and every twentieth carries a bubble whose words change, and
    /// which is laid out anew, six times a second.
    /// </summary>
    public static IEnumerable<Figure> OfMap()
    {
        static string Extras(int i) => i % 10 == 1 ? Sway : i % 20 == 0 ? Row(i / 20) : "";

        using var props = Props.Load();
        using var few = new PannedMap(props, PannedMap.UsualSprites, Extras);
        using var many = new PannedMap(props, PannedMap.UsualSprites * 10, Extras);
        return Compare("update", (few.Host, few.Step), (many.Host, many.Step), limit: 12);
    }

    /// <summary>
    /// The worst case of layout: one column of 2,000 or 20,000 nodes, all laid out anew in every frame. The larger one is
    /// far beyond any screen of the game and beyond the processor's caches, so its time varies with the machine.
    /// </summary>
    public static IEnumerable<Figure> OfList()
    {
        using var few = HostWithList(2000);
        using var many = HostWithList(20000);
        return Compare("relayout", (few, () => few.Engine.Step()), (many, () => many.Engine.Step()), limit: null);
    }

    private static string Row(int index) => $"""
        <Node>
          <RowLayout Spacing="10" Padding="8" /><SizeFitter Width="Preferred" Height="Preferred" />
          <Box Radius="20" /><Counter Label="@Label{index}" Phase="{index}" />
          <Node size="80"><Box Radius="40" />{Sway}</Node>
          <Node name="Label{index}"><Text Value="0" /></Node>
          <Node><LayoutElement FlexibleWidth="1" /></Node>
          <Node size="160 70"><Box Radius="35" BlocksPointer="true" /><Button /></Node>
        </Node>
        """;

    private static TestHost HostWithList(int nodes)
    {
        var host = new TestHost();
        var rows = string.Concat(Enumerable.Range(0, nodes / NodesOfARow).Select(Row));
        host.Build($"""<Node size="1000 0"><ColumnLayout /><SizeFitter Height="Preferred" />{rows}</Node>""");
        return host;
    }

    // As in the real loop every frame is drawn, though that is not timed. With steps back to back, the small tree would
    // never leave the processor's nearest cache, as it does in play, and the ratio would tell of that cache's size.
    private static Figure[] Compare(string name, (TestHost Host, Action Step) few, (TestHost Host, Action Step) many, double? limit)
    {
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        double Turn(TestHost host, Action step) => Timing.Median(Enumerable.Range(0, FramesOfATurn).Select(_ =>
        {
            host.Engine.Draw(surface.Canvas);
            return Timing.Milliseconds(step);
        }));

        var (once, tenfold) = Timing.Compare(Rounds, () => Turn(few.Host, few.Step), () => Turn(many.Host, many.Step));
        return
        [
            new Figure($"{name}_time_1x", once, "ms"),
            new Figure($"{name}_time_10x", tenfold, "ms"),
            new Figure($"{name}_growth_10x", tenfold / once, "x", limit),
        ];
    }
}
