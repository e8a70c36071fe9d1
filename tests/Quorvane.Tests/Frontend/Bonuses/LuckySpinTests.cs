/*
 * Plays the lucky wheel as a player would and checks what it pays, counts and shows. Open starts a
 * wheel, which spins by itself and closes; the prize pop-up then waits for TapPrizeAway. Payment
 * is measured by taking Holdings before and passing them to Paid afterwards, so the snapshot has
 * to precede the spin. The number of spins towards the chest lives in the settings under Key,
 * while tickets and the time of the last spin are in the player's record.
 */
using System.Globalization;

namespace Quorvane.Tests.Frontend.Bonuses;

public sealed class LuckySpinTests : IDisposable
{
    private const string Key = LuckySpinWindow.TreaureProgressKey;

    private readonly TestGame mGame = TestGame.LoggedInOnline();
    /// <summary>
    /// Has to come after mGame, since initialisers run in order and the bag belongs to the running
    /// game.
    /// </summary>
    private readonly BagManager mBag = BagManager.GetSingleton();

    public LuckySpinTests()
    {
        // With no tickets of either kind, a spin that wrongly asked for an ad could not go
        // unnoticed.
        mGame.Record.infiniteAdTicket = false;
        mGame.Record.adTicket = 0;
    }

    public void Dispose() => mGame.Dispose();

    /// <summary>
    /// Each weight takes ten draws out of 1000: 50, 30 and 20 give 0 to 499, 500 to 799 and 800 to
    /// 999. A row of weight 0 is never drawn, and a draw beyond the sum gives -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50, 30, 20 }, new[] { 0, 499, 500, 799, 800, 999 }, new[] { 0, 0, 1, 1, 2, 2 })]
    [InlineData(new[] { 50, 30 }, new[] { 0, 499, 500, 799, 800 }, new[] { 0, 0, 1, 1, -1 })]
    [InlineData(new[] { 0, 10, 0 }, new[] { 0, 99, 100 }, new[] { 1, 1, -1 })]
    public void ADrawFallsInTheRowWhoseShareHoldsIt(int[] weights, int[] draws, int[] rows) =>
        Assert.Equal(rows, draws.Select(draw => LuckySpinWindow.RowAt(weights, draw)));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void TheWheelTurnsSmoothlyOneWayAndStopsOnThePrizeThatItPays(int seed)
    {
        // Fixes the random draws, so that each case repeats the same spin.
        Rng.Seed(seed);
        var spun = 0;
        var before = Holdings();
        var window = Open(() => spun++);
        var dial = window.Target;
        var angles = new List<float>();
        // Notes the dial's angle once a frame for as long as the window lives.
        while (window.Node.IsAlive())
        {
            angles.Add(dial.Rotation);
            mGame.Step();
        }

        TapPrizeAway();
        var steps = angles.Zip(angles.Skip(1), (from, to) => to - from).ToList();
        // No frame turns the dial back or moves it by more than 30 degrees, which would look like
        // a jump.
        Assert.All(steps, step => Assert.InRange(step, -30, 0));
        Assert.InRange(steps.Count(step => step < 0), window.TimeNumberOfCpoies - 2, window.TimeNumberOfCpoies + 2);

        // The pointer stands at the top; a sector's middle lies 45 degrees further anticlockwise for each area.
        var pointed = ((-dial.Rotation % 360) + 360) % 360;
        var area = Area(Paid(before));
        var sector = 360f / window.SpinNumberOfCpoies;
        // Measures the distance the short way round the circle. With the pointer at 350 and area
        // 0, (350 + 540) % 360 is 170, less 180 is -10, so they are 10 degrees apart and not 350.
        // Up to half a sector still lies within the prize's own sector.
        Assert.InRange(Math.Abs(((pointed - (area * sector) + 540) % 360) - 180), 0, sector / 2);
        Assert.Equal((1, 1), (spun, Settings.GetInt(Key)));
        Assert.InRange(mGame.Record.luckySpinTime, DateTimeUtil.GetTimeStamp() - 5, DateTimeUtil.GetTimeStamp());
    }

    [Fact]
    public void EscapeClosesTheWheelBeforeItSpinsButNotWhileItTurns()
    {
        Open();
        mGame.Back();
        // Goes on well after the closing to show that no spin is counted late.
        mGame.Run(6);
        Assert.Empty(mGame.OpenWindows);
        Assert.Equal((0, 0L), (Settings.GetInt(Key), mGame.Record.luckySpinTime));

        var window = Open();
        // The wheel starts by itself, so by now it is turning and Escape must be ignored.
        mGame.Run(0.3);
        mGame.Back();
        mGame.Run(0.1);
        Assert.True(window.Node.IsAlive());
        mGame.RunUntil(() => !window.Node.IsAlive());
        Assert.Equal(1, Settings.GetInt(Key));
    }

    [Fact]
    public void ThePrizeStaysOnTheScreenUntilItIsTappedAway()
    {
        var window = Open();
        mGame.RunUntil(() => !window.Node.IsAlive());
        mGame.Run(10);
        Assert.Equal([nameof(CommonAwardWindow)], mGame.OpenWindows);

        mGame.Tap(mGame.Window<CommonAwardWindow>());
        mGame.Run(0.5);
        Assert.Empty(mGame.OpenWindows);
    }

    [Fact]
    public void ASecondSpinCannotStartOverTheFirst()
    {
        // Tickets are at hand, so only the running spin can be what stops a second one, and all
        // three must be left.
        mGame.Record.adTicket = 3;
        var before = Holdings();
        Open();
        mGame.DoubleTap("SpinAgain");
        mGame.Run(12);
        TapPrizeAway();
        Assert.Single(Paid(before));
        Assert.Equal((3, 1), (mGame.Record.adTicket, Settings.GetInt(Key)));
    }

    [Fact]
    public void ADrawPastTheWeightsThatThereAreStillPays()
    {
        mGame.EditTable("Table", table =>
        {
            // Two rows, with weights of 40 in all: a draw out of 1000 would miss more often than not.
            var sheet = table[LuckySpinWindow.SheetName];
            foreach (var row in new[] { "3", "4", "5", "6", "7", "8" })
            {
                sheet.Remove(row);
            }
        });
        // The tables are read when the game starts, so the edit needs a restart, and the row count
        // below confirms that it arrived.
        mGame.RestartLoggedIn();
        Assert.Equal(2, TableManager.GetSingleton().GetSheet("Table", LuckySpinWindow.SheetName).Count);
        // With weights of 40, a draw hits a row 4 times in 10. Six hits in a row by luck would
        // happen about once in 250 runs, so paying every time means that misses are handled.
        for (var seed = 0; seed < 6; seed++)
        {
            Rng.Seed(seed);
            var before = Holdings();
            SpinOnce();
            Assert.Single(Paid(before));
        }
    }

    [Fact]
    public void SpinsFillTheChestWhichPaysOnceAlsoWhenTheWheelClosesFirst()
    {
        var spins = 0;
        while (Settings.GetInt(Key) < 5)
        {
            SpinOnce();
            Assert.Equal(++spins, Settings.GetInt(Key));
        }

        // Full, the chest stays full however often the wheel turns, and can be opened while it does.
        var window = Open();
        // A full chest hides the progress and shows the second sprite.
        Assert.False(window.TreaureProgress.Node.Parent!.Active);
        Assert.Same(window.TreaureboxSprite[1], window.TreaureBox.Sprite);
        mGame.Run(1);
        mGame.DoubleTap("Chest");
        mGame.Run(0.5);
        Assert.Single(mGame.OpenWindows, nameof(ThreeRewardSelectWindow));
        mGame.RunUntil(() => !window.Node.IsAlive());
        TapPrizeAway();
        // The sixth spin has ended by now, and the count stays at its limit of 5.
        Assert.Equal(5, Settings.GetInt(Key));

        // Taken after the wheel's own prize has been paid, so that the difference is the chest's
        // alone.
        var before = Holdings();
        mGame.DoubleTap("Once");
        mGame.Run(3);
        Assert.Single(Paid(before));
        Assert.Equal(0, Settings.GetInt(Key));
        Assert.Empty(mGame.OpenWindows);

        window = Open();
        Assert.Equal(("0/5", true), (window.TreaureProgress.Value, window.TreaureProgress.Node.Parent!.Active));
    }

    [Fact]
    public void AChestTakenDuringTheSpinStartsTheNextCount()
    {
        // Set before the window opens, so that it shows a full chest from the start.
        Settings.SetInt(Key, 5);
        var window = Open();
        mGame.Run(0.5);
        mGame.Tap("Chest");
        mGame.Run(0.5);
        mGame.Tap("Once");
        mGame.Run(0.1);
        Assert.Equal("0/5", window.TreaureProgress.Value);
        mGame.RunUntil(() => !window.Node.IsAlive());
        // Claiming the chest sets the count to 0, and the spin adds its 1 only when it ends. Had
        // it been added at the start, the claim would have wiped it out.
        Assert.Equal(1, Settings.GetInt(Key));
    }

    // The count lives in the settings, so a chest opened into a record that is never saved would be gone for good.
    [Fact]
    public void TheChestStaysShutWhileWhatItPaysWouldNotBeSaved()
    {
        // Locks the save file, so that the login after the restart cannot read it. The lock lasts
        // until the test ends, and the message about it is closed with Escape before the chest is
        // tried.
        using var held = new FileStream(Player.BuildDataFilename(mGame.Me.UserId), FileMode.Open, FileAccess.Read, FileShare.None);
        mGame.RestartLoggedIn();
        mGame.RunUntil(() => mGame.OpenWindows.Contains(nameof(ZuVuMsgBox)));
        mGame.Back();
        mGame.Run(1);
        Settings.SetInt(Key, 5);
        Open();
        mGame.Tap("Chest");
        mGame.Run(0.5);

        Assert.Equal(60000, mGame.Window<ZuVuMsgBox>().Text.TextId);
        Assert.DoesNotContain(nameof(ThreeRewardSelectWindow), mGame.OpenWindows);
        Assert.Equal(5, Settings.GetInt(Key));
    }

    [Fact]
    public void TheShopOpensTheWheelOnceForADoubleTapAndRestsItsEntryAfterTheSpin()
    {
        mGame.Record.adTicket = 1;
        Assert.True(LoadingManager.GetSingleton().SwitchToMainWindow(null, false, 1));
        mGame.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching);
        mGame.Tap("ShopTab");
        var shop = mGame.Window<MainWindow>().Node.GetInChildren<NewShopWindow>()!;
        var before = Holdings();

        // The wheel's offer lies below the first screen of the page.
        shop.ScrollRect.Require<ScrollRect>().NormalizedPosition = Vector2.Zero;
        mGame.Step();
        mGame.DoubleTap("LuckySpin");
        mGame.RunUntil(() => mGame.OpenWindows.Contains(nameof(LuckySpinWindow)));
        // The entry is tapped again while the wheel is open, which must neither open a second one
        // nor take another ticket.
        mGame.DoubleTap("LuckySpin");
        Assert.Single(mGame.OpenWindows, nameof(LuckySpinWindow));
        var window = mGame.Window<LuckySpinWindow>();
        mGame.RunUntil(() => !window.Node.IsAlive());
        TapPrizeAway();
        // Together with the two half seconds in TapPrizeAway this makes about 3.5 seconds since
        // the spin, the middle of the range allowed for the countdown.
        mGame.Run(2.5);

        Assert.Single(Paid(before));
        Assert.Equal((0, 1), (mGame.Record.adTicket, Settings.GetInt(Key)));
        Assert.Equal([nameof(MainWindow)], mGame.OpenWindows);
        // The rest runs from the end of the spin, three seconds ago.
        var rest = TimeSpan.FromSeconds(GameSetting.GetSingleton().LuckySpinVipTime - 3);
        Assert.False(shop.SpinButton.Interactable);
        Assert.InRange(TimeSpan.Parse(shop.CountdownText.Countdown.Value, CultureInfo.InvariantCulture), rest - TimeSpan.FromSeconds(1), rest);
    }

    /// <summary>
    /// Finds the wheel's area from what was paid, by looking for the row whose package matches in
    /// every item and count. Single throws if no row or several match, so the rows must pay amounts
    /// that can be told apart.
    /// </summary>
    private static int Area(IReadOnlyDictionary<uint, int> paid)
    {
        var wheel = TableManager.GetSingleton().GetSheet("Table", LuckySpinWindow.SheetName);
        var awards = AwardManager.GetSingleton();
        return wheel.Where(row => new AwardPackage { JsonData = awards.GetAwardListByPackageId((string)row["PackageId"]!)! }.Entries
            .All(entry => paid.GetValueOrDefault(entry.ItemId) == entry.Count)).Select(row => (int)row["Areaid"]).Single();
    }

    /// <summary>
    /// Only these four items are watched; a prize of any other kind would look like no payment.
    /// </summary>
    private static uint[] Items => [BagManager.FixedItemId_Gold, BagManager.FixedItemId_Stamina, BagManager.FixedItemId_Hint,
        BagManager.FixedItemId_Diamond];

    private Dictionary<uint, int> Holdings() => Items.ToDictionary(item => item, mBag.GetItemCount);

    /// <summary>
    /// Unchanged items are dropped, so the number of entries is the number of item kinds that
    /// changed, and the amounts are in the values.
    /// </summary>
    private Dictionary<uint, int> Paid(Dictionary<uint, int> before) =>
        Items.Select(item => (item, mBag.GetItemCount(item) - before[item])).Where(change => change.Item2 != 0)
            .ToDictionary(change => change.item, change => change.Item2);

    /// <summary>
    /// The callback is passed on only if there is one. A single step follows, so the window is
    /// returned near the start of its spin.
    /// </summary>
    private LuckySpinWindow Open(Action? spun = null)
    {
        var opened = WindowManager.Open(nameof(LuckySpinWindow), LuckySpinWindow.Group, spun is null ? null : [spun]);
        Assert.NotNull(opened);
        mGame.Step();
        return opened.Require<LuckySpinWindow>();
    }

    private void SpinOnce()
    {
        var window = Open();
        mGame.RunUntil(() => !window.Node.IsAlive());
        TapPrizeAway();
    }

    /// <summary>Taps the prize's pop-up away as soon as it shows.</summary>
    private void TapPrizeAway()
    {
        // The pop-up appears only once the wheel has finished, so callers may come here straight
        // after the wheel is gone.
        mGame.RunUntil(() => mGame.OpenWindows.Contains(nameof(CommonAwardWindow)));
        mGame.Run(0.5);
        mGame.Tap(mGame.Window<CommonAwardWindow>());
        mGame.Run(0.5);
    }
}
