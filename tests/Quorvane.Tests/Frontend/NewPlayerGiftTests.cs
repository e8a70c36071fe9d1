/*
 * Follows the three welcome gifts from the first, which is free, through the two that cost an ad,
 * to the end of the offer. OpenGifts opens the window and passes OnGiftChange as the opener's
 * callback, which counts its calls in mCalls and refreshes the main window's dot. The number of
 * gifts taken is held in the bag as the count of one item, and the time of the last one in the
 * settings, so tests can set up any stage by writing these two. Most waits are skipped by moving
 * the clock, while the open window's own countdown needs game time to run.
 */
namespace Quorvane.Tests.Frontend;

/// <summary>The welcome gifts, opened from the main window as the shop opens them, with the main window's dot beside.</summary>
public sealed class NewPlayerGiftTests : MainScreen
{
    private const uint Counter = 90001;
    private const int Interval = 600;

    /// <summary>
    /// Counts the callbacks of windows opened through OpenGifts; a window opened without the
    /// callback does not raise it.
    /// </summary>
    private int mCalls;

    public NewPlayerGiftTests()
    {
        ReturnFrom(Won);
        (Game.Record.infiniteAdTicket, Game.Record.adTicket) = (false, 5);
    }

    private NewPlayerGiftWindow Window => Game.Window<NewPlayerGiftWindow>();

    private int Taken => BagManager.GetSingleton().GetItemCount(Counter);

    [Fact]
    public void TheGiftsComeOneAtATimeTheFirstFreeTheOthersForAnAdAndTheLastClosesTheWindow()
    {
        var (gold, tickets) = (Game.Record.gold, Game.Record.adTicket);
        OpenGifts();
        Assert.Equal(("Opened 0/3", false), (Window.RemainTimes.Text, Window.TvImage.Active));
        // The second tap of the pair must not take another gift: the count stands at one and the
        // button is already shut for the full 600 seconds.
        Game.DoubleTap("Open");
        Assert.Equal(("Opened 1/3", false, "10:00"), (Window.RemainTimes.Text, Window.Btn_Get.Interactable, Window.NextAwardTime.Countdown.Value));
        Game.Run(6);
        // The first gift brings 300 gold and leaves the tickets untouched.
        Assert.Equal((gold + 300, tickets, 1), (Game.Record.gold, Game.Record.adTicket, Taken));

        // The wait goes on while the window is shut; the dot and the button come back together.
        Game.Back();
        Assert.False(Main.NewPlayerGiftDot.Active);
        Game.Clock.UtcNow += TimeSpan.FromSeconds(Interval);
        Main.CheckNewPlayerShowStatus();
        Assert.True(Main.NewPlayerGiftDot.Active);
        OpenGifts();
        Assert.Equal((true, true), (Window.Btn_Get.Interactable, Window.TvImage.Active));
        Game.DoubleTap("Open");
        Game.Run(8);
        // Two gifts but only one call: the counts in this test fit a call as a window that gave a
        // gift goes away, and the second window is still open here.
        Assert.Equal((tickets - 1, 2, 1), (Game.Record.adTicket, Taken, mCalls));

        Game.Clock.UtcNow += TimeSpan.FromSeconds(Interval);
        Game.Back();
        OpenGifts();
        Game.Tap("Open");
        // The run is long enough for the ad, the award and the window closing itself after the
        // third gift, which makes the third call.
        Game.Run(12);
        Assert.Equal((3, 3), (Taken, mCalls));
        Assert.Equal(["MainWindow"], Game.OpenWindows);
        // The first gift gave 300, and the second and third gave 800 between them.
        Assert.Equal(gold + 300 + 800, Game.Record.gold);
        Assert.False(Main.NewPlayerGift.Active || Main.NewPlayerGiftDot.Active);
    }

    [Fact]
    public void AGiftCutShortByClosingOrQuittingIsCountedOnce()
    {
        var stamina = Game.Record.stamina;
        OpenGifts();
        Game.Tap("Open");
        Game.Step();
        // The window is destroyed one step after the tap, while the award is still under way; the
        // gift must be paid and counted once all the same.
        Window.Node.Destroy();
        Game.Run(6);
        Assert.Equal((1, stamina + 10, 1), (Taken, Game.Record.stamina, mCalls));

        Game.Clock.UtcNow += TimeSpan.FromSeconds(Interval);
        Game.Record.infiniteAdTicket = true;
        OpenGifts();
        Game.Tap("Open");
        Game.Step(2);
        // The restart comes two steps after the tap on an ad gift, which needs no ticket here
        // because they are infinite.
        Game.RestartLoggedIn();

        // After the restart no main window has been opened, so the gift window is opened directly
        // and without the callback.
        WindowManager.Open(nameof(NewPlayerGiftWindow), NewPlayerGiftWindow.Group);
        Game.Run(0.5);
        // One more tap is made on purpose. Whatever became of the interrupted gift, the total must
        // end at 2, never at 3.
        Game.Tap("Open");
        Game.Run(6);
        Assert.Equal((2, "Opened 2/3", false), (Taken, Window.RemainTimes.Text, Window.Btn_Get.Interactable));
    }

    [Fact]
    public void WithoutAnAdTheGiftWaitsAndEscapeDuringTheAdLeavesItsGiftAWindow()
    {
        // One gift counts as taken, so the next one asks for an ad; no time is stamped, so there
        // is no wait in the way.
        BagManager.GetSingleton().AddItem(Counter, 1);
        Game.Record.adTicket = 0;
        OpenGifts();
        Game.Tap("Open");
        Game.Run(0.2);
        // With no ticket left the tap brings a message, and the count stays at 1.
        Assert.Equal((1, 1047), (Taken, Game.Window<MsgBox>().MsgText.TextId));
        Game.Run(3);

        // The first Escape ends the ticket's notice; the second comes before the ad has paid, and is ignored.
        Game.Record.adTicket = 1;
        Game.Tap("Open");
        Game.Back();
        Game.Back();
        Game.Run(8);
        Assert.Equal((2, 0), (Taken, Game.Record.adTicket));
        Assert.Contains(nameof(NewPlayerGiftWindow), Game.OpenWindows);
    }

    [Fact]
    public void AShopBuiltAfterAGiftTellsTheWaitAndTheEndAsTheWindowDoes()
    {
        Main.OnDockClick("Button1");
        Game.Run(1);
        Game.Tap("NewPlayerGift");
        Game.Run(0.5);
        Game.Tap("Open");
        Game.Run(6);
        Game.Back();
        Assert.Equal((false, true), (Shop().NewPlayerGiftText.Node.Active, Shop().NewPlayerGiftCountDownText.Node.Active));

        // A main window built later, as after a restart or a scene, shows the same.
        Rebuild();
        Assert.Equal((false, true), (Shop().NewPlayerGiftText.Node.Active, Shop().NewPlayerGiftCountDownText.Node.Active));

        // Together with the gift taken above this makes three, the end of the offer.
        BagManager.GetSingleton().AddItem(Counter, 2);
        Rebuild();
        Assert.Equal((false, 1217), (Shop().NewPlayerGiftButton.Interactable, Shop().NewPlayerGiftText.TextId));

        // Inactive nodes are searched too, since a newly built main window need not be showing the
        // shop's page. The search is repeated at each call because Rebuild destroys the earlier
        // shop.
        NewShopWindow Shop() => Main.Node.GetInChildren<NewShopWindow>(includeInactive: true)!;

        void Rebuild()
        {
            Main.Node.Destroy();
            ReturnFrom(Won);
        }
    }

    [Fact]
    public void AGiftWhosePackageIsMissingIsStampedButNotCounted()
    {
        // The first gift now names a package that is not there; the restart makes the game run
        // with the changed table.
        Game.EditTable("Table", table => table[NewPlayerGiftWindow.SheetName]["1"]["PackageId"] = "99999");
        Game.RestartLoggedIn();
        var gold = Game.Record.gold;
        OpenGifts();
        var tappedAt = DateTimeUtil.GetTimeStamp();
        Game.Tap("Open");
        Game.Run(3);
        Assert.Single(Game.TakeErrors());
        Assert.Equal((0, gold, "Opened 0/3"), (Taken, Game.Record.gold, Window.RemainTimes.Text));
        // The wait starts from the tap even though nothing was given or counted.
        Assert.Equal(tappedAt, NewPlayerGiftWindow.TakenAt);
    }

    [Theory]
    [InlineData(10, false, "09:50")]
    [InlineData(-100, false, "10:00")]
    [InlineData(Interval, true, null)]
    public void AWindowOpenedDuringTheWaitCountsDownFromTheLastGift(int secondsSince, bool ready, string? shown)
    {
        BagManager.GetSingleton().AddItem(Counter, 1);
        // With 10 seconds gone, 590 remain, shown as 09:50. A stamp 100 seconds ahead of the clock
        // counts as no time gone, so the wait is held to 10:00 and not 11:40. After the full 600
        // the button is ready and no countdown shows.
        Settings.SetString(MainWindow.NewPlayerGiftKey, $"{DateTimeUtil.GetTimeStamp() - secondsSince}");
        OpenGifts();
        var countdown = Window.NextAwardTime;
        Assert.Equal((ready, shown), (Window.Btn_Get.Interactable, countdown.Node.Active ? countdown.Countdown.Value : null));
        Assert.Equal(0, mCalls);

        // The opener hears when the wait that it found is over. The countdown runs on game time.
        Time.Scale = 100;
        // At a hundredfold time scale, 10 seconds gone gives (600 + 101 - 10) / 100 = 6.91 seconds
        // of running, or 691 of game time, which is past the 590 left. A window that was ready
        // from the start has no wait to report, hence no call.
        Game.Run((Interval + 101 - Math.Max(secondsSince, 0)) / 100.0);
        Assert.Equal((true, ready ? 0 : 1), (Window.Btn_Get.Interactable, mCalls));
    }

    private void OpenGifts()
    {
        WindowManager.Open(nameof(NewPlayerGiftWindow), NewPlayerGiftWindow.Group, [(Action)OnGiftChange]);
        Game.Run(0.5);
    }

    private void OnGiftChange()
    {
        mCalls++;
        // The callback can come when the main window is not open, and then there is no dot to
        // refresh.
        if (Game.OpenWindows.Contains(nameof(MainWindow)))
        {
            Main.CheckNewPlayerShowStatus();
        }
    }
}
