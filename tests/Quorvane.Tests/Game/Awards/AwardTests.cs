/*
 * Follows award packages from the grant, through the pop-ups shown one after another, to the
 * Finished callback. AwardManager pays the whole package first and then opens a window per entry,
 * so the tests check the player's record at once and then run frames to watch the windows. The
 * packages "two" and "ghostly" are added to the Item table before the constructor logs in. The
 * mFinished counter shows whether and how often a callback ran.
 */
using static Quorvane.Game.BagManager;

namespace Quorvane.Tests.Game;

public sealed class AwardTests : IDisposable
{
    private const ResChangeLocation Place = ResChangeLocation.LuckySpin;

    /// <summary>
    /// "two" pays 30 gold and 2 diamonds; "ghostly" puts a ghost before its gold, so its payment
    /// has to get past an entry that is not a countable item.
    /// </summary>
    private readonly TestGame mGame = TestGame.WithTable("Item", table =>
    {
        table["Package"]["two"] = JsonData.Parse("""[{ "Itemid": 10000001, "Count": 30 }, { "Itemid": 10000006, "Count": 2 }]""");
        table["Package"]["ghostly"] = JsonData.Parse("""[{ "Itemid": 2, "Count": 1 }, { "Itemid": 10000001, "Count": 30 }]""");
    });

    private int mFinished;

    public AwardTests()
    {
        mGame.LogIn();
        // OnFindGhost reaches GhostManager through this registration; without it a find announced
        // by GameFollow would not be recorded.
        GameFollow.GetSingleton().RegisterFollow(GhostManager.GetSingleton());
    }

    private static AwardManager Awards => AwardManager.GetSingleton();

    /// <summary>
    /// Looks the window up again at each read, so the same property describes whichever pop-up is
    /// open at that moment.
    /// </summary>
    private (string?, string) Shown =>
        (mGame.Window<CommonAwardWindow>().Icon.Sprite?.Name, mGame.Window<CommonAwardWindow>().MedalText.Value);

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void TheWholePackageIsGrantedAtOnceThenEachEntryPopsUpAndTheScreenStaysCovered()
    {
        var (gold, diamonds, ledger) = (mGame.Record.gold, mGame.Record.diamond, new Ledger());
        GameFollow.GetSingleton().RegisterFollow(ledger);
        // With game time stopped, the pop-ups must still open, time out and finish.
        Time.Scale = 0;
        Awards.ShowAndAddAwardToPlayerDataByPackageId("two", Place, () => mFinished++, multiple: 2);
        // Checked before any frame runs: 30 × 2 = 60 gold and 2 × 2 = 4 diamonds are paid before
        // the first pop-up has had its time.
        Assert.Equal((gold + 60, diamonds + 4), (mGame.Record.gold, mGame.Record.diamond));

        mGame.Run(1.9);
        Assert.Equal(("items/gold", "60"), Shown);

        // The first pop-up gives way to the second somewhere in these 120 frames. Checking after
        // every one catches even a single frame in which no window covers the screen.
        for (var frame = 0; frame < 120; frame++)
        {
            mGame.Step();
            Assert.Equal(["CommonAwardWindow"], mGame.OpenWindows);
        }

        Assert.Equal(("items/diamond", "4"), Shown);
        Assert.Equal((gold + 60, diamonds + 4, 0), (mGame.Record.gold, mGame.Record.diamond, mFinished));

        mGame.Run(0.3);
        Assert.Empty(mGame.OpenWindows);
        Assert.Equal(1, mFinished);
        // One line of 60 shows that the multiple is applied before a single payment, not by paying
        // 30 twice. Diamonds leave no line because the Ledger hears only gold.
        Assert.Equal(["LuckySpin Add 60"], ledger.Lines);
        Assert.Equal(["ui/chime", "ui/chime"], mGame.TakeSounds());
    }

    /// <summary>The tower's package, the gold chest and the second welcome gift, cut short by the end of the game.</summary>
    [Theory]
    [InlineData("2103")]
    [InlineData("451")]
    [InlineData("50502")]
    public void APackageIsWholeAfterAQuitDuringItsFirstPopUpAndEachEntryPoppedUpOnce(string packageId)
    {
        var package = new AwardPackage { JsonData = Awards.GetAwardListByPackageId(packageId)! }.Entries.ToList();
        var before = package.Select(entry => Count(entry.ItemId)).ToList();
        Awards.ShowAndAddAwardToPlayerDataByPackageId(packageId, Place);
        mGame.Run(0.5);
        Assert.Equal(Icon(package[0].ItemId), Shown.Item1);

        // Quits half a second into the first pop-up. The counts read after the restart show that
        // the payment had been saved by then, and the three seconds that follow show that no
        // pop-up resumes.
        mGame.RestartLoggedIn();
        mGame.Run(3);
        Assert.Empty(mGame.OpenWindows);
        // Adds one entry's count to one earlier holding, so it holds only for packages that list
        // each item once.
        Assert.Equal(package.Select((entry, i) => before[i] + entry.Count), package.Select(entry => Count(entry.ItemId)));

        // Uncut, every entry has a pop-up of its own, in order, and nothing is paid twice.
        var paid = package.Select(entry => Count(entry.ItemId)).ToList();
        Awards.ShowAndAddAwardToPlayerDataByPackageId(packageId, Place, () => mFinished++);
        var shown = new List<(string?, string)>();
        // Allows 120 frames per entry and one share to spare; two entries give 60 × 2 × 3 = 360
        // frames.
        for (var frame = 0; frame < 60 * 2 * (package.Count + 1); frame++)
        {
            mGame.Step();
            // A pop-up stays for many frames, so only a new pair of icon and text is added. Two
            // entries with the same icon and count would be taken for one.
            if (mGame.OpenWindows.Contains(nameof(CommonAwardWindow)) && !shown.Contains(Shown))
            {
                shown.Add(Shown);
            }
        }

        Assert.Equal(package.Select(entry => (Icon(entry.ItemId), $"{entry.Count}")), shown);
        Assert.Equal(package.Select((entry, i) => paid[i] + entry.Count), package.Select(entry => Count(entry.ItemId)));
        Assert.Equal(1, mFinished);

        static int Count(uint itemId) => BagManager.GetSingleton().GetItemCount(itemId);

        static string? Icon(uint itemId) => BagManager.GetSingleton().GetItemTypeIconById(itemId)?.Name;
    }

    [Fact]
    public void ADoubleClickClosesOnePopUpAndItsTimerDoesNothingMore()
    {
        Awards.ShowAndAddAwardToPlayerDataByPackageId("two", Place, () => mFinished++);
        mGame.Run(1);

        // The first tap closes the gold pop-up, and the second comes before another frame, so it
        // must not close the diamonds as well. By the end of the run 2.5 seconds have passed since
        // the start, beyond the gold pop-up's time; a timer still alive would have closed the
        // diamonds early.
        mGame.TapAt(Vector2.Zero);
        mGame.TapAt(Vector2.Zero);
        mGame.Run(1.5);
        Assert.Equal((("items/diamond", "2"), 0), (Shown, mFinished));

        mGame.Tap("Close");
        mGame.Run(3);
        Assert.Equal(1, mFinished);
    }

    [Fact]
    public void TheSecondTapOfAQuickDoubleTapOnTheLastPopUpDoesNotReachTheButtonBelow()
    {
        // A button under the pop-ups counts the taps that fall through to it.
        var below = mGame.Windows.ActiveWindowStack!.CreateWindow(
            mGame.Build("""<Node anchor="fill"><WindowBase /><Box BlocksPointer="true" /><Host.Button /></Node>"""));
        var taps = 0;
        below!.Get<Button>()!.Clicked += () => taps++;
        Awards.ShowAndAddAwardToPlayerDataByPackageId("two", Place, () => mFinished++, autoClose: false);
        mGame.Run(1);
        mGame.Tap("Close");
        mGame.Run(1);

        mGame.Tap("Close");
        // The last pop-up has already closed and finished, yet this tap must be swallowed. After
        // another 0.4 seconds the same tap reaches the button.
        mGame.TapAt(Vector2.Zero);
        Assert.Equal((1, 0), (mFinished, taps));

        mGame.Run(0.4);
        mGame.TapAt(Vector2.Zero);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void WithoutAutoCloseThePopUpsWaitAndEscapeLosesNothing()
    {
        var diamonds = mGame.Record.diamond;
        Awards.ShowAndAddAwardToPlayerDataByPackageId("two", Place, () => mFinished++, autoClose: false);
        // Five seconds would see both pop-ups of this package out if they closed by themselves.
        mGame.Run(5);
        Assert.Equal(("items/gold", "30"), Shown);

        mGame.Back();
        mGame.Back();

        Assert.Empty(mGame.OpenWindows);
        Assert.Equal((diamonds + 2, 1), (mGame.Record.diamond, mFinished));
    }

    [Fact]
    public void APackageGrantedWithoutPopUpsPaysAtOnceAndRecordsItsGhostQuietly()
    {
        var (gold, ledger) = (mGame.Record.gold, new Ledger());
        GameFollow.GetSingleton().RegisterFollow(ledger);
        Awards.AddAwardToPlayerDataByPackageId("ghostly", Place);

        Assert.Equal(gold + 30, mGame.Record.gold);
        Assert.True(GhostManager.GetSingleton().CheckIsFound("2"));
        mGame.Run(3);
        Assert.Empty(mGame.OpenWindows);
        Assert.Equal(["LuckySpin Add 30"], ledger.Lines);
    }

    [Fact]
    public void GhostsAndOtherItemsHaveWindowsOfTheirOwnAndAnUnknownGhostIsSkipped()
    {
        // 9000 and 9001 stand at the two ends: an unknown ghost must neither block the entries
        // after it nor, as the last entry, keep Finished from running.
        var package = new AwardPackage(9000, 1) { Finished = () => mFinished++ };
        package.Add(2, 1);
        package.Add(DefaultAvatar.Default_Head, 1);
        package.Add(77777, 4);
        package.Add(9001, 1);
        Awards.ShowAndAddAwardToPlayerDataByClass(package, Place);

        // The ghost's window is still there after five seconds and needs its Close tapped, while
        // the item window that follows goes without a tap.
        mGame.Run(5);
        Assert.Equal(["GhostUnlockWindow"], mGame.OpenWindows);
        Assert.Equal(["2"], mGame.Record.ghostData.Keys);

        mGame.Tap("Close");
        Assert.Equal("avatar/head-rookie", mGame.Window<ItemGetWindow>().Icon.Sprite?.Name);
        mGame.Run(4.2);
        Assert.Equal((4, 1), (mGame.Record.itemMap[77777], mFinished));

        // The next ghost has nothing to do with that award.
        GameFollow.GetSingleton().OnFindGhost("3");
        // A handler left over from the award would run Finished again on this close and make the
        // count 2.
        mGame.Back();
        Assert.Empty(mGame.OpenWindows);
        Assert.Equal(1, mFinished);
    }

    [Fact]
    public void AnEmptyPackageFinishesButAMissingOrZeroOneDoesNot()
    {
        // The callbacks add 1, 10 and 100, so a total of 1 tells that only the empty package
        // finished. The missing package logs an error; the zero multiple logs none.
        Awards.ShowAndAddAwardToPlayerDataByClass(new AwardPackage { Finished = () => mFinished++ }, Place);
        Awards.ShowAndAddAwardToPlayerDataByPackageId("none", Place, () => mFinished += 10);
        Awards.ShowAndAddAwardToPlayerDataByPackageId("two", Place, () => mFinished += 100, multiple: 0);
        mGame.Run(0.1);

        Assert.Empty(mGame.OpenWindows);
        Assert.Equal(1, mFinished);
        Assert.Equal(["packageid not be contained! = none"], mGame.TakeErrors());
    }

    [Fact]
    public void APopUpClosesOnTimeBehindAFullScreenWindow()
    {
        Awards.ShowAndAddAwardToPlayerDataByClass(new AwardPackage(FixedItemId_Hint, 1) { Finished = () => mFinished++ }, Place);
        mGame.Run(0.5);
        mGame.Windows.ActiveWindowStack!.CreateWindow(mGame.Build("""<Node><WindowBase IsFullScreenWindow="true" /></Node>"""));

        mGame.Run(2);

        Assert.Equal(1, mFinished);
    }

    [Fact]
    public void APopUpThatCannotOpenCostsNoReward()
    {
        var diamonds = mGame.Record.diamond;
        // An empty bundle replaces the one that holds the pop-up, so each of the two entries logs
        // an error and the queue still moves on to Finished.
        mGame.Install("ui_awardpopup", new TestBundle());

        Awards.ShowAndAddAwardToPlayerDataByPackageId("two", Place, () => mFinished++);
        mGame.Run(0.1);

        Assert.Equal((diamonds + 2, 1, 2), (mGame.Record.diamond, mFinished, mGame.TakeErrors().Count));
    }

    private sealed class Ledger : FollowBase
    {
        public List<string> Lines { get; } = [];

        public override void OnGoldChange(string? scenename, ResChangeLocation place, OperatorType type, uint count) =>
            Lines.Add($"{place} {type} {count}");
    }
}
