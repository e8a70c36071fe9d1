/*
 * Follows the moon tree from planting to its last picture: one watering per local day, a
 * completion button at every seventh, and a package paid by tapping that button or, untapped, when
 * the home goes. The save record carries the state: uintVal1 is 1 after planting and later the
 * time of the last watering, uintVal2 counts the waterings. OpenHouse writes that record, so it
 * has to run before ComeHome builds the house from the save. Days pass by moving Game.Clock.
 */
namespace Quorvane.Tests.Home;

public sealed class HomeTreeTests : HouseSpotScreen
{
    private static readonly string[] Stages = ["tree/sprout", "tree/sapling", "tree/young", "tree/grown", "tree/moonfruit"];

    private HomeTree Tree => Spot<HomeTree>("MoonTree");

    private HomeMarkData TreeRecord => Game.Record.homeBlockMap["Garden"].GetMarkData("MoonTree")!;

    /// <summary>
    /// Finds the stage's name by comparing the tree's sprite with the one created for each stage;
    /// Single throws if the tree shows none of them.
    /// </summary>
    private string Picture => Stages.Single(stage => Tree.TreeImage.Sprite == UIUtility.CreateSpriteByRawGroup(stage, Scene.GroupName));

    [Fact]
    public void TheTreeTakesOneWateringADayAndGrowsOnTheSeventh()
    {
        // Eight hours ahead of UTC, so that local midnight is not the save's.
        Game.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("Moonside", TimeSpan.FromHours(8), "Moonside", "Moonside");
        // 15:59 UTC is 23:59 in the zone eight hours ahead, one minute before local midnight but
        // more than eight hours before UTC's.
        Game.Clock.UtcNow = new DateTimeOffset(2025, 3, 12, 15, 59, 0, TimeSpan.Zero);
        OpenHouse();
        ComeHome();
        Assert.False(Tree.Node.IsActiveInTree);
        Assert.Equal("Plant!", GateOver(Look(Tree.Node)).Caption.Text);
        Game.Tap(GateOver(Tree.Node).CompleteButton);
        Game.Step();
        Assert.Equal(1u, TreeRecord.uintVal1);
        Assert.Equal("tree/sprout", Picture);
        Assert.True(Tree.MarkImage.IsActiveInTree);

        // Read after planting, so that the 200 checked at the end is the first growth's package
        // alone.
        var gold = Game.Record.gold;
        for (var day = 1; day <= 7; day++)
        {
            var window = OpenWateringWindow();
            // Text 1331 stands on the button while a watering is due, 1332 once the day's watering
            // is done.
            Assert.Equal(1331, window.Btn_Text.TextId);
            // Two quick taps must count as one watering: uintVal2 equals the day's number, not
            // twice that.
            Game.DoubleTap(window.Btn_Wastering.Node);
            Game.Step();
            Assert.Equal((uint)day, TreeRecord.uintVal2);
            Assert.Equal(1332, window.Btn_Text.TextId);
            Assert.False(window.Btn_Wastering.Interactable);
            Assert.Equal($"Waterings so far: {day}", window.WasteringTimes.Text);
            Assert.False(Tree.MarkImage.IsActiveInTree);
            Assert.Equal(day == 7, BottomWindows.Contains(Gate));
            Game.Tap(window.Node.Subtree().First(node => node.Name == "CloseButton"));
            Game.Step();

            // The first watering is a minute before local midnight, so the next one may come two minutes later.
            PassTime(day == 1 ? TimeSpan.FromMinutes(2) : TimeSpan.FromDays(1));
            // After the seventh watering the completion button floats over the middle of the tree,
            // just where OpenWateringWindow taps.
            if (day < 7)
            {
                Assert.Equal(1331, OpenWateringWindow().Btn_Text.TextId);
                Game.Back();
                Game.Step();
            }
        }

        // The seventh watering alone does not change the picture; the tree grows when the button
        // is tapped.
        Assert.Equal("tree/sprout", Picture);
        Assert.Equal("Harvest!", GateOver(Tree.Node).Caption.Text);
        Game.Tap(GateOver(Tree.Node).CompleteButton);
        Game.Step();
        Assert.Equal("tree/sapling", Picture);
        LetPopUpsPass();
        Assert.Equal(gold + 200, Game.Record.gold);
        Assert.DoesNotContain(Gate, BottomWindows);
    }

    [Theory]
    [InlineData(13, "tree/young", 300, 1)]
    [InlineData(34, "tree/moonfruit", 500, 10)]
    [InlineData(41, "tree/moonfruit", 500, 10)]
    public void EachSeventhWateringShowsTheNextStageAndPaysItsPackage(uint before, string picture, uint gold, uint diamonds)
    {
        // Each row starts one short of a multiple of seven: 13 + 1 = 14, 34 + 1 = 35, 41 + 1 = 42.
        // The last two show that the tree keeps its final picture while further sevenths go on
        // paying.
        OpenHouse(wateredYesterday: before);
        ComeHome();
        var (goldBefore, diamondsBefore) = (Game.Record.gold, Game.Record.diamond);
        Water();
        Game.Tap(GateOver(Tree.Node).CompleteButton);
        Game.Step();
        LetPopUpsPass();
        Assert.Equal(picture, Picture);
        Assert.Equal(goldBefore + gold, Game.Record.gold);
        Assert.Equal(diamondsBefore + (before >= 20 ? diamonds : 0), Game.Record.diamond);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGrowthLeftUntappedIsPaidOnceWithoutPopUpsWhenTheHomeGoesOrTheGameIsClosed(bool quit)
    {
        OpenHouse(wateredYesterday: 6);
        ComeHome();
        var gold = Game.Record.gold;
        Water();
        Assert.Contains(Gate, BottomWindows);

        if (quit)
        {
            // The pause comes before the restart, as when a player leaves the app, so the growth
            // has to outlive the restart and must still be paid just once.
            Game.Engine.Pause();
            Game.Restart();
            Game.LogIn();
        }

        // Switching to the main window replaces the house, and the untapped growth is settled on
        // the way: gold and picture move on, but no award window opens.
        ComeHome();
        Assert.Equal(gold + 200, Game.Record.gold);
        Assert.DoesNotContain(Gate, BottomWindows);
        Assert.DoesNotContain(nameof(CommonAwardWindow), Game.OpenWindows);
        Assert.Equal("tree/sapling", Picture);

        // A second return would pay again if the growth were not recorded as settled.
        ComeHome();
        LetPopUpsPass();
        Assert.Equal(gold + 200, Game.Record.gold);
    }

    [Fact]
    public void AGrowthButtonStillUpAtTheNextSeventhWateringIsPaidQuietlyBeforeTheNextOpens()
    {
        OpenHouse(wateredYesterday: 6);
        ComeHome();
        var gold = Game.Record.gold;
        Water();
        for (var day = 1; day <= 7; day++)
        {
            // The button floats over the middle of the tree; a player waters it by the crown meanwhile.
            PassTime(TimeSpan.FromDays(1));
            // In the bounds the middle is (0.5, 0.5), so (0.3, 0.9) is up and to the left, clear
            // of the floating button.
            Game.TapAt(Look(Tree.TreeImage.Node).WorldBounds.PointAt(new Vector2(0.3f, 0.9f)));
            Game.Step();
            Game.Tap(Game.Window<HomeTreeWindow>().Btn_Wastering);
            Game.Step();
            Game.Back();
            Game.Step();
        }

        // The sapling's package came without a pop-up, and one button stands for the young tree.
        Assert.Equal(14u, TreeRecord.uintVal2);
        Assert.Equal(gold + 200, Game.Record.gold);
        Assert.DoesNotContain(nameof(CommonAwardWindow), Game.OpenWindows);
        Assert.Equal("tree/sapling", Picture);
        // GateOver uses Single, so a leftover button from the seventh watering would make this
        // throw.
        Game.Tap(GateOver(Look(Tree.Node)).CompleteButton);
        Game.Step();
        LetPopUpsPass();
        Assert.Equal("tree/young", Picture);
        // 200 for the sapling, paid quietly, plus 300 for the young tree make 500.
        Assert.Equal(gold + 500, Game.Record.gold);

        ComeHome();
        Assert.Equal(gold + 500, Game.Record.gold);
        Assert.DoesNotContain(Gate, BottomWindows);
    }

    [Fact]
    public void AClockSetBackADayDoesNotOpenASecondWatering()
    {
        OpenHouse(wateredYesterday: 3);
        ComeHome();
        Water();
        Assert.Equal(4u, TreeRecord.uintVal2);

        // The clock now shows a different day, but an earlier one than the last watering's. A
        // watering opens only on a later day; a mere test for another day would let this one
        // through.
        PassTime(TimeSpan.FromDays(-1));
        ComeHome();
        var window = OpenWateringWindow();
        Assert.Equal(1332, window.Btn_Text.TextId);
        Assert.False(window.Btn_Wastering.Interactable);
        // Called directly to get past the disabled button: the handler has to refuse by itself.
        window.OnBtnClick();
        Assert.Equal(4u, TreeRecord.uintVal2);
        Assert.False(Tree.MarkImage.IsActiveInTree);
    }

    /// <summary>Opens every area up to the garden; a tree with waterings has been planted and watered the day before.</summary>
    private void OpenHouse(uint wateredYesterday = 0)
    {
        OpenBlocks("Hall", "Kitchen", "Bedroom", "Garden");
        if (wateredYesterday > 0)
        {
            // With no earlier waterings no record is made, and the tree still has to be planted.
            // Otherwise the last watering is set one day back, so the next is due at once.
            var tree = Game.Record.homeBlockMap["Garden"].NewMarkData("MoonTree")!;
            (tree.uintVal1, tree.uintVal2) = ((uint)(DateTimeUtil.GetTimeStamp() - DateTimeUtil.oneDayTimestamps), wateredYesterday);
        }
    }

    private HomeTreeWindow OpenWateringWindow()
    {
        TapOn(Tree.TreeImage.Node);
        return Game.Window<HomeTreeWindow>();
    }

    /// <summary>
    /// Needs a watering to be due and no completion button over the tree's middle. It closes the
    /// window again, so that the button a seventh watering brings can be tapped.
    /// </summary>
    private void Water()
    {
        Game.Tap(OpenWateringWindow().Btn_Wastering);
        Game.Step();
        Game.Back();
        Game.Step();
    }
}
