namespace Quorvane.Tests.Home;

public sealed class HomeBlockGuideTests : HomeScreen
{
    private const string House = """
        <Node anchor="fill">
          <DynamicEventGameObject />
          <HomeScene BlockNode="@Blocks" BubbleNode="@Blocks" BackgroundClickArea="@." />
          <Node name="Blocks" anchor="fill">
            <Node name="Porch" />
            <Node name="Hall" size="600">
              <HomeBlockGuide GuideMark="@GuideSpot" RequireLevel="-1" TextId="46000" />
              <Node name="GuideSpot"><HomeMarkGuide /></Node>
              <Node name="Lamp"><MarkProbe /></Node>
              <Node name="Stored" active="false"><MarkProbe /></Node>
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
        Assert.Equal(["Hall"], Scene.BlockList.Select(block => block.BlockName));
        Assert.Equal([Lamp], Block("Hall").MarkList.OfType<MarkProbe>());
        Assert.Same(Block("Hall"), Lamp.Block);

        Unlock("Hall");
        Assert.Empty(Lamp.Activations);

        // The repair runs, and then is complete: the lamp still waits for the first choice.
        var guide = Block("Hall").NewMarkData("GuideSpot")!;
        guide.uintVal2 = (uint)DateTimeUtil.GetTimeStamp();
        Scene.Refresh();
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
}
