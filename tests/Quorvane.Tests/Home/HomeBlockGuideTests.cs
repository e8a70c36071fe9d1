/*
 * Tests how a guide block wakes its other spots, and how the furniture counters are worked out, in
 * a small house built for the purpose. The constructor installs its template before a test calls
 * ComeHome; the tests then write mark records directly and read the probe's activations or the
 * counters.
 */
namespace Quorvane.Tests.Home;

public sealed class HomeBlockGuideTests : HomeScreen
{
    /// <summary>
    /// Porch carries no block and Stored is inactive, so neither may turn up in the lists. In the
    /// attic, Vase offers no items and Chest is inactive, leaving Sofa and Shelf to be counted.
    /// </summary>
    private const string House = """
        <Node anchor="fill">
          <DynamicEventGameObject />
          <HomeScene BlockNode="@Blocks" BubbleNode="@Blocks" BackgroundClickArea="@." />
          <Node name="Blocks" anchor="fill">
            <Node name="Porch" />
            <Node name="Hall" pos="0 300" size="500">
              <HomeBlockGuide GuideMark="@GuideSpot" RequireLevel="-1" TextId="46000" />
              <Node name="GuideSpot"><HomeMarkGuide /></Node>
              <Node name="Lamp"><MarkProbe /></Node>
              <Node name="Stored" active="false"><MarkProbe /></Node>
            </Node>
            <Node name="Attic" pos="0 -400" size="500">
              <HomeBlock RequireLevel="-1" TextId="46002" />
              <Node name="Sofa"><Image /><DynamicEventGameObject /><HomeMark TemplateItems="1 2" /></Node>
              <Node name="Shelf"><Image /><DynamicEventGameObject /><HomeMark TemplateItems="3" /></Node>
              <Node name="Vase"><Image /><DynamicEventGameObject /><HomeMark /></Node>
              <Node name="Chest" active="false"><Image /><DynamicEventGameObject /><HomeMark TemplateItems="4" /></Node>
            </Node>
          </Node>
        </Node>
        """;

    public HomeBlockGuideTests() => Game.Install("scenes_home", new TestBundle().Template("HomeScene", House));

    private MarkProbe Lamp => Scene.Node.GetInChildren<MarkProbe>()!;

    [Fact]
    public void TheGuideBlocksOtherSpotsWakeWhenTheGuideSpotsFirstItemIsChosenWithoutAReload()
    {
        ComeHome();
        Assert.Equal(["Hall", "Attic"], Scene.BlockList.Select(block => block.BlockName));
        Assert.Equal([Lamp], Block("Hall").MarkList.OfType<MarkProbe>());
        Assert.Same(Block("Hall"), Lamp.Block);

        Unlock("Hall");
        Assert.Empty(Lamp.Activations);

        // The repair runs, and then is complete: the lamp still waits for the first choice.
        var guide = Block("Hall").NewMarkData("GuideSpot")!;
        guide.uintVal2 = (uint)DateTimeUtil.GetTimeStamp();
        Scene.Refresh();
        // A time stamp in uintVal2 means a repair that runs, 1 one that is complete; neither wakes
        // the lamp.
        guide.uintVal2 = 1;
        Assert.Empty(Lamp.Activations);

        // Each refresh of the house tells it again; a spot keeps the first record it gets.
        ((HomeBlockGuide)Block("Hall")).GuideMark.OnMarkFirstSelectItem();
        Assert.Equal([null, null], Lamp.Activations);

        // From then on it wakes as any spot of an open block, with its record once it has one.
        var lamp = Block("Hall").NewMarkData("Lamp");
        ComeHome();
        Assert.Equal([lamp, lamp], Lamp.Activations);
    }

    [Fact]
    public void TheFurnitureCountersCountTheActiveSpotsThatOfferItemsAfreshEachTimeTheHouseIsShown()
    {
        var attic = Game.Record.NewBlockData("Attic")!;
        attic.NewMarkData("Sofa")!.uintVal2 = 1;
        attic.NewMarkData("Chest")!.uintVal2 = 1;
        attic.NewMarkData("Vase")!.uintVal2 = 1;
        ComeHome();
        // Three records are complete, but only the sofa's counts: the chest is inactive and the
        // vase offers nothing. Sofa and Shelf make the maximum of 2.
        Assert.Equal((1, 2), (Home.CurrCount, Home.CurrMaxCount));

        // A wrong value planted on purpose: leaving the tab and returning must replace it with a
        // fresh count.
        Home.CurrCount = 7;
        Game.Tap("CasesTab");
        Game.Tap("HomeTab");
        Assert.Equal((1, 2), (Home.CurrCount, Home.CurrMaxCount));
    }
}
