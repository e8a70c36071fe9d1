namespace Quorvane.Benchmarks;

/// <summary>How the time of input, updates and layout grows when there are ten times the nodes.</summary>
internal static class GrowthBenchmark
{
    private const int Rounds = 60;
    private const int FramesOfATurn = 10;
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
        return Compare("update", few.Step, many.Step, limit: 12);
    }

    /// <summary>
    /// The worst case of layout: one column of 2,000 or 20,000 nodes, all laid out anew in every frame. The larger one is
    /// far beyond any screen of the game and beyond the processor's caches, so its time varies with the machine.
    /// </summary>
    public static IEnumerable<Figure> OfList()
    {
        using var few = HostWithList(2000);
        using var many = HostWithList(20000);
        return Compare("relayout", () => few.Engine.Step(), () => many.Engine.Step(), limit: null);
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

    // Many frames in a row, or the small tree would always find the processor's caches cold. Both turns are about as long,
    // or only the large tree's would be interrupted by the machine's other work.
    private static Figure[] Compare(string name, Action stepFew, Action stepMany, double? limit)
    {
        var (few, many) = Timing.Compare(Rounds, () => Turn(stepFew, FramesOfATurn * 10), () => Turn(stepMany, FramesOfATurn));
        return [new($"{name}_time_1x", few, "ms"), new($"{name}_time_10x", many, "ms"), new($"{name}_growth_10x", many / few, "x", limit)];
    }

    private static double Turn(Action step, int frames) => Timing.Milliseconds(() =>
    {
        for (var i = 0; i < frames; i++)
        {
            step();
        }
    }) / frames;
}
