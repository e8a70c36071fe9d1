/*
 * Plays the shop in its three forms, the tab of the main window, the window behind the bar's plus
 * and the global page, and checks what is sold, what ads, shares and the wheel pay, and what is
 * hidden from whom. The constructor brings up the main window and taps the shop's tab, so a test
 * starts on that page. Tests set gold, diamonds, tickets or the clock directly, tap offers by node
 * name, let the game run, and compare the record with what the page shows. Where a state depends
 * on time, they move the stored time or the clock and do not wait.
 */
using System.Globalization;

namespace Quorvane.Tests.Frontend;

/// <summary>A player on the main window, online with the local server, who has opened the shop's tab.</summary>
public sealed class ShopTests : IDisposable
{
    private readonly TestGame mGame = TestGame.LoggedInOnline();

    public ShopTests()
    {
        Assert.True(LoadingManager.GetSingleton().SwitchToMainWindow(null, false, 1));
        mGame.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching);
        mGame.Tap("ShopTab");
    }

    private PlayerData Record => mGame.Record;

    /// <summary>
    /// Looked up under the main window on each use, because some tests switch to a new main window
    /// and the page in it is then another one. The window that the bar opens is reached through
    /// mGame.Window instead.
    /// </summary>
    private NewShopWindow Shop => mGame.Window<MainWindow>().Node.GetInChildren<NewShopWindow>()!;

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void StaminaAndHintsAreBoughtOnceATapAndRefusedWhenShort()
    {
        (Record.gold, Record.diamond) = (100, 12);
        Record.InitStamina(55);
        mGame.DoubleTap("10steamina");
        mGame.Run(3);
        // One purchase takes 80 of the 100 gold and adds 10 stamina; the second tap of the pair
        // must do neither.
        Assert.Equal((20u, 65), (Record.gold, Record.StaminaByInt));

        // Full stamina buys nothing, and neither do too little gold and too few diamonds.
        mGame.Tap("1steamina");
        Assert.Equal(["MainWindow", "MsgBox"], mGame.OpenWindows);
        mGame.Run(3);
        // Lowered so that the stamina has room, and the 20 gold left are the one reason for
        // refusing the next purchase.
        Record.InitStamina(10);
        mGame.Tap("5steamina");
        mGame.Run(0.5);
        Assert.Equal(["MainWindow", nameof(NoEnoughWindow)], mGame.OpenWindows);
        mGame.Tap("Dismiss");
        mGame.Run(0.5);

        // Five hints take 10 of the 12 diamonds. The 2 left are too few for ten more, which brings
        // a message box and not the window that too little gold opens.
        mGame.DoubleTap("5hint");
        mGame.Run(3);
        mGame.Tap("10hint");
        mGame.Run(0.5);
        Assert.Equal(["MainWindow", "MsgBox"], mGame.OpenWindows);
        // Gold and stamina are as they were before the refusals.
        Assert.Equal((20u, 2u, 10, 5), (Record.gold, Record.diamond, Record.StaminaByInt, Record.hintFindout));
        Assert.Equal("5", Shop.HintFindoutCountText.Value);
    }

    [Fact]
    public void TheHintCountFollowsHintsWonElsewhere()
    {
        var hints = Record.hintFindout;
        // The award reaches the record without passing through the shop, which must still notice
        // it.
        AwardManager.GetSingleton().ShowAndAddAwardToPlayerDataByClass(
            new AwardPackage(BagManager.FixedItemId_Hint, 3), ResChangeLocation.LuckySpin);
        mGame.Run(3);
        Assert.Equal($"{hints + 3}", Shop.HintFindoutCountText.Value);
    }

    /// <summary>A day whose first visit presents a newly opened case is one on which the main window notes no new day.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDailyStaminaAdsEndAtTheLimitAndComeBackOnANewDay(bool unlockingOnTheNewDay)
    {
        Record.InitStamina(0);
        // One more than a day allows: five ads pay 10 stamina each, and the sixth must leave the
        // total at 50.
        WatchDailyStaminaAds(6);
        Assert.Equal(50, Record.StaminaByInt);
        Assert.Equal("0 left today", Shop.ReaminWatchAdForSteaminaCount.Text);

        mGame.Clock.UtcNow += TimeSpan.FromDays(1);
        ComeBack(unlockingOnTheNewDay);
        Assert.Equal("5 left today", Shop.ReaminWatchAdForSteaminaCount.Text);

        // The limit holds on every page of the day, the bar's window among them.
        WatchDailyStaminaAds(5);
        ComeBack(unlockingOnTheNewDay);
        Assert.Equal("0 left today", Shop.ReaminWatchAdForSteaminaCount.Text);
        mGame.Tap("CasesTab");
        mGame.Tap("BuyGold");
        mGame.Run(0.5);
        WatchDailyStaminaAds(1);
        // The attempt in the bar's window paid nothing, so the total is still 100.
        Assert.Equal(100, Record.StaminaByInt);
        Assert.Equal("0 left today", mGame.Window<NewShopWindow>().ReaminWatchAdForSteaminaCount.Text);

        void ComeBack(bool unlock)
        {
            Assert.True(LoadingManager.GetSingleton().SwitchToMainWindow(null, unlock, 1));
            mGame.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching);

            // The newly opened case is presented first.
            mGame.Run(5);
            // Switching brings the main window up on the cases, so the shop's tab has to be chosen
            // again.
            mGame.Tap("ShopTab");
        }
    }

    /// <summary>A page built before a spin on another still showed the wheel open, and paid a spin without its rest.</summary>
    [Fact]
    public void TheWheelRestsOnEveryPageAfterASpinOnAny()
    {
        // With unlimited tickets the spin would take none, and the count could not show whether a
        // second one was paid for.
        Record.infiniteAdTicket = false;
        var tickets = Record.adTicket = 3;
        mGame.Tap("CasesTab");
        mGame.Tap("BuyGold");
        mGame.Run(0.5);
        // The wheel's entry must be in view before it can be tapped.
        ScrollToEnd(mGame.Window<NewShopWindow>());
        mGame.Tap("LuckySpin");
        mGame.Run(12);
        // Serves as the mark of the first spin: a later one would store another time.
        var spunAt = Record.luckySpinTime;
        Assert.True(spunAt > 0);

        // The prize waits for a tap, or for the back key.
        mGame.Back();
        mGame.Run(0.5);
        mGame.Back();
        mGame.Run(1);
        Assert.Equal(["MainWindow"], mGame.OpenWindows);

        mGame.Tap("ShopTab");
        mGame.Tap("LuckySpin");
        mGame.Run(12);
        Assert.Equal(["MainWindow"], mGame.OpenWindows);
        // Same time and 2 of the 3 tickets left, so the tap on the other page neither spun nor
        // paid.
        Assert.Equal((spunAt, tickets - 1), (Record.luckySpinTime, Record.adTicket));
        Assert.Equal((false, false), (Shop.SpinButton.Interactable, Shop.SpinText.Active));
    }

    [Fact]
    public void TwoSharesThatSucceedAtOncePayOnceAndTheCooldownEndsAfterItsLastSecond()
    {
        // Has the id of the default account, so the player stays the same while shares can be
        // answered.
        var account = new SharingAccount { Id = TestGame.DefaultAccount };
        AuthManager.GetSingleton().Auth = account;
        var (cooldown, reward) = (GameSetting.GetSingleton().WxShareCooldown, GameSetting.GetSingleton().WxShareSessionGold);
        var gold = Record.gold;
        ScrollToEnd(Shop);

        // Both shares are answered with success, as the account calls back at once, yet the reward
        // must come once.
        mGame.DoubleTap("ToFriend");
        mGame.Run(6);
        Assert.Equal(gold + (uint)reward, Record.gold);
        Assert.False(Shop.FrinendReward.Active);
        Assert.True(File.Exists(account.Shared[0]));
        // The file must exist and bear the expected name, so a real picture was handed over for
        // sharing.
        Assert.Equal(NewShopWindow.SharePictureName, Path.GetFileName(account.Shared[0]));
        Assert.False(Shop.Arrow.Active);

        // Sets the clock to exactly the last second of the cooldown. With a share at time T, a tap
        // at T + cooldown pays nothing and one a second later pays again.
        mGame.Clock.UtcNow = DateTimeOffset.FromUnixTimeSeconds(Record.wxShareSessionTime + cooldown).UtcDateTime;
        mGame.Tap("ToFriend");
        mGame.Run(6);
        Assert.Equal(gold + (uint)reward, Record.gold);

        mGame.Clock.UtcNow += TimeSpan.FromSeconds(1);
        mGame.Tap("ToFriend");
        mGame.Run(6);
        Assert.Equal(gold + (2u * (uint)reward), Record.gold);
    }

    [Fact]
    public void TheWheelRestsAfterASpinAndTheAdOffersHideFromUnlimitedTickets()
    {
        // The player starts with unlimited tickets, which makes the offers that pay by ad
        // pointless, so their section is off.
        Assert.False(Shop.ShopGroup[1].Active);
        Assert.False(Shop.ShopGroup[4].Active);
        Assert.False(Shop.TvImage.Active);

        // Every ad offer but the daily stamina one goes with its section, and so do the developer controls.
        string[] offers = ["DailyStamina", "GoldAd", "StaminaAd", "TicketAd", "UnlockAll", "FillStamina", "ResetPlayer"];
        // Single also makes sure that each name occurs once on the page. IsActiveInTree counts a
        // hidden parent, so an offer is hidden when its section is.
        Assert.Equal(
            [true, false, false, false, false, false, false],
            offers.Select(name => Shop.Node.Subtree().Single(node => node.Name == name).IsActiveInTree));

        // The wheel rests for 1800 seconds: a spin 1795 seconds ago leaves the 5 that the
        // countdown shows, and after 6 more it is open.
        Record.SetVipLuckSpinTime(DateTimeUtil.GetTimeStamp() - 1795);
        Shop.CheckLuckySpinStatus();
        Assert.Equal((false, false, "00:00:05"), (Shop.SpinButton.Interactable, Shop.SpinText.Active, Shop.CountdownText.Countdown.Value));
        mGame.Run(6);
        Assert.Equal((true, true), (Shop.SpinButton.Interactable, Shop.SpinText.Active));
    }

    [Fact]
    public void AHeldDailyGiftIsTintedInThePalette()
    {
        // The item in the bag is what marks the gift as held; the page looks at the bag again when
        // CheckShopItemState is called.
        BagManager.GetSingleton().AddItem(uint.Parse(GameSetting.GetSingleton().SuperGiftItemId[0], CultureInfo.InvariantCulture), 1);
        Shop.CheckShopItemState();
        Assert.Equal(Color.Parse("#6C6390"), Shop.SupeGift1.Color);
    }

    [Fact]
    public void EveryThirdGoldAdPaysAndTicketsNeedARealAd()
    {
        // Changed before the restart, so that the game starts with a payout at every third ad.
        mGame.EditTable("Table", table => table["Setting"]["WatchADForGoldCount"] = "3");
        mGame.RestartLoggedIn();
        (Record.infiniteAdTicket, Record.adTicket, Record.gold) = (false, 4, 0);
        // The tickets are limited before the page is built, which is why its section of ad offers
        // now shows.
        Assert.True(LoadingManager.GetSingleton().SwitchToMainWindow(null, false, 1));
        mGame.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching);
        mGame.Tap("ShopTab");
        Assert.True(Shop.ShopGroup[1].Active);

        var paid = new List<uint>();
        for (var ad = 0; ad < 4; ad++)
        {
            mGame.Tap("GoldAd");
            // Waits for the ticket window to go, for at most 10 seconds, and then lets the award
            // finish, so that one ad is over before the next tap.
            mGame.RunUntil(() => !mGame.OpenWindows.Contains(nameof(UseAdTicketWindow)), 10);
            mGame.Run(3);
            paid.Add(Record.gold);
        }

        var gold = (uint)GameSetting.GetSingleton().WatchADForGold;
        // Nothing after the first and second ad, the gold at the third, and no more at the fourth,
        // which begins the next round.
        Assert.Equal([0u, 0u, gold, gold], paid);
        // The count runs on past the payout to 4, and each ad took one of the four tickets.
        Assert.Equal((4, 0), (Record.watchADForGoldCount, Record.adTicket));

        // With no ticket left and no ad to watch, the offer says so and gives nothing.
        mGame.Tap("TicketAd");
        Assert.Equal(("MsgBox", 0), (mGame.OpenWindows[^1], Record.adTicket));
    }

    /// <summary>The wheel spins, and pays, as it opens: a double tap must not open two.</summary>
    [Theory]
    [InlineData("LuckySpin", "LuckySpinWindow", false)]
    [InlineData("NewPlayerGift", "NewPlayerGiftWindow", true)]
    [InlineData("LevelRewards", "PlayerLevelAwardWindow_ios", true)]
    [InlineData("DailyGift", nameof(PerDaySignWindow), true)]
    public void ADoubleTapOnABonusEntryOpensItsWindowOnce(string entry, string window, bool opensAgain)
    {
        var spins = Record.luckySpinTime;
        mGame.DoubleTap(entry);
        mGame.Run(0.5);
        Assert.Equal(["MainWindow", window], mGame.OpenWindows);

        // Once it is closed, the entry opens it again; the wheel rests after its spin instead.
        mGame.Run(12);
        // After the long wait some windows are still open and need a Back, while others may have
        // closed by themselves.
        if (mGame.OpenWindows[^1] != "MainWindow")
        {
            mGame.Back();
            mGame.Run(1);
        }

        Assert.Equal(["MainWindow"], mGame.OpenWindows);
        // One flag covers both facts: the wheel is the entry whose stored time changes, and also
        // the one that will not open again.
        Assert.Equal(opensAgain, spins == Record.luckySpinTime);
        mGame.Tap(entry);
        mGame.Run(0.5);
        Assert.Equal(opensAgain ? ["MainWindow", window] : ["MainWindow"], mGame.OpenWindows);
    }

    [Fact]
    public void TheDailyGiftSignsTodayInAndThenSaysThatTheNextComesTomorrow()
    {
        var signed = Record.lastSignDay;
        ScrollToEnd(Shop);
        mGame.Tap("DailyGift");
        mGame.Run(0.5);
        mGame.Tap("Sign");
        mGame.Run(3);
        Assert.NotEqual(signed, Record.lastSignDay);
        // Signing in may leave the calendar and awards on top of each other, so Back is repeated
        // until the main window is uppermost.
        while (mGame.OpenWindows[^1] != nameof(MainWindow))
        {
            mGame.Back();
            mGame.Run(1);
        }

        mGame.Tap("DailyGift");
        mGame.Run(0.5);
        var calendar = mGame.Window<PerDaySignWindow>();
        // The button to sign is gone and the word about tomorrow stands in its place.
        Assert.Equal((false, true), (calendar.ButtonParent.Active, calendar.TomorrowText.Active));
    }

    [Fact]
    public void TheGiftEntryTellsWhenTheNextGiftIsReadyAndWhenAllAreTaken()
    {
        var gift = GameSetting.GetSingleton().NewPlayerGift;
        // The second part of the setting is the wait in seconds. Storing now - wait + 2 leaves 2
        // seconds: with a wait of 600, the last gift was taken 598 seconds ago.
        Settings.SetString(MainWindow.NewPlayerGiftKey, $"{DateTimeUtil.GetTimeStamp() - int.Parse(gift[1], CultureInfo.InvariantCulture) + 2}");
        Shop.CheckNewPlayerShowStatus();
        Assert.Equal((false, "00:02"), (Shop.NewPlayerGiftText.Node.Active, Shop.NewPlayerGiftCountDownText.Countdown.Value));
        mGame.Run(3);
        Assert.Equal((true, 1231), (Shop.NewPlayerGiftText.Node.Active, Shop.NewPlayerGiftText.TextId));

        // The last gift taken while the entry still counts down, as after the clock was put forward: the end shows at
        // once, and the old countdown does not come back to say that a gift is ready.
        Settings.SetString(MainWindow.NewPlayerGiftKey, $"{DateTimeUtil.GetTimeStamp() - int.Parse(gift[1], CultureInfo.InvariantCulture) + 2}");
        Shop.CheckNewPlayerShowStatus();
        // The first part is the item that counts the gifts taken and the third is how many there
        // are, so this takes them all at once.
        BagManager.GetSingleton().AddItem(uint.Parse(gift[0], CultureInfo.InvariantCulture), int.Parse(gift[2], CultureInfo.InvariantCulture));
        Shop.CheckNewPlayerShowStatus();
        Assert.Equal((false, true, false, 1217), Entry());
        // Longer than the 2 seconds the old countdown had left, so it would have ended and changed
        // the text by now if it were still running.
        mGame.Run(3);
        Assert.Equal((false, true, false, 1217), Entry());

        (bool Button, bool Text, bool Countdown, int TextId) Entry() => (Shop.NewPlayerGiftButton.Interactable,
            Shop.NewPlayerGiftText.Node.Active, Shop.NewPlayerGiftCountDownText.Node.Active, Shop.NewPlayerGiftText.TextId);
    }

    [Fact]
    public void TheDevelopersControlsFillStaminaUnlockEveryCaseAndStartOver()
    {
        // This section is hidden from players, so the test has to show it before its buttons can
        // be tapped.
        Shop.ShopGroup[4].Active = true;
        ScrollToEnd(Shop);
        (Record.gold, Record.stamina) = (500, 10);
        mGame.Tap("FillStamina");
        Assert.Equal(GameSetting.GetSingleton().StaminaMax, Record.StaminaByInt);

        // The same cards are kept through the whole test: their padlocks must change in place,
        // without the main window being built again.
        var cards = mGame.Window<MainWindow>().Node.GetAllInChildren<SceneSelectorItem>().ToList();
        Assert.Contains(cards, card => card.Padlock.Active);
        mGame.Tap("UnlockAll");
        Assert.DoesNotContain(cards, card => card.Padlock.Active);

        mGame.Tap("ResetPlayer");
        // Starting over empties the gold and also takes back the unlocking, so padlocks return to
        // the cards.
        Assert.Equal((0u, false), (mGame.Record.gold, mGame.Record.unlockAll));
        Assert.Contains(cards, card => card.Padlock.Active);
    }

    [Fact]
    public void TheBarsPlusOpensTheShopWindowWhichEscapeFadesAway()
    {
        mGame.Tap("CasesTab");
        mGame.Tap("BuyGold");
        mGame.Run(0.5);
        Assert.Equal(["MainWindow", "ShopWindow2"], mGame.OpenWindows);

        // The bar stays in sight above the window, but its buttons do not open a second one.
        Assert.Throws<InvalidOperationException>(() => mGame.Tap("BuyGold"));
        (Record.gold, Record.stamina) = (10, 0);
        mGame.Tap("1steamina");
        mGame.Run(3);
        // The one stamina costs exactly the 10 gold there were, so a price equal to the purse is
        // still accepted.
        Assert.Equal(0u, Record.gold);

        mGame.Back();
        mGame.Run(1);
        Assert.Equal(["MainWindow"], mGame.OpenWindows);
    }

    [Fact]
    public void TheGlobalPageHidesItsControlsSellsNoSingleHintAndSaysWhenAShareFails()
    {
        mGame.Tap("CasesTab");
        // Set before the page opens. Limited tickets would show the ad section on the other page,
        // but here it stays hidden.
        Record.infiniteAdTicket = false;
        var page = WindowManager.Open(nameof(GlobalNewShopWindow), "shop")!.Get<GlobalNewShopWindow>()!;
        mGame.Run(0.5);
        Assert.Equal((false, false, true), (page.ShopGroup[1].Active, page.ShopGroup[4].Active, page.TvImage.Active));
        // There is no such button to tap, as this page does not sell hints singly.
        Assert.Throws<InvalidOperationException>(() => mGame.Tap("1hint"));

        var account = new SharingAccount { Id = TestGame.DefaultAccount, Succeeds = false };
        AuthManager.GetSingleton().Auth = account;
        var gold = Record.gold;
        ScrollToEnd(page);
        mGame.Tap("ToTimeline");
        // A refused share ends in a message and leaves the gold alone.
        Assert.Equal(("MsgBox", gold), (mGame.OpenWindows[^1], Record.gold));
    }

    /// <summary>
    /// Each bonus shows a picture, a name and a strip with what a tap does, and the stamina ads what is left today. Long
    /// words wrap to a second line rather than shrink.
    /// </summary>
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Japanese")]
    [InlineData("Russian")]
    public void TheBonusesAreAlikeAndTheirWordsWrapRatherThanShrink(string language)
    {
        LanguageText.GetSingleton().ChangeLanguage(language);
        mGame.Run(0.5);
        // Taken after the language has changed and the layout has had half a second to follow.
        var page = Shop.Node.Subtree().ToList();
        var bonuses = page.First(node => node.Name == "Bonuses").Find("Offers")!.Children;
        Assert.Equal(4, bonuses.Count);
        // The daily stamina ad stands outside the four offers but must look like them, so it joins
        // the list.
        foreach (var tile in bonuses.Append(page.First(node => node.Name == "DailyStamina")))
        {
            // Hidden and empty texts are left out, since they would count as words without being
            // seen.
            var words = tile.GetAllInChildren<Text>().Where(text => text.Node.IsActiveInTree && text.Value.Length > 0).ToList();
            Assert.True(words.Count >= 2, $"{tile.Name} in {language} says only {string.Join(", ", words.Select(text => text.Value))}");
            // A text may lose at most a fifth of its size: one set at 30 must be shown at 24 or
            // more, and with nothing cut off.
            Assert.All(words, text => Assert.True(
                text.ShownSize >= text.Size * 0.8f && !text.IsClipped, $"\"{text.Value}\" of {tile.Name} in {language} at {text.ShownSize} of {text.Size}"));
        }
    }

    private void WatchDailyStaminaAds(int count)
    {
        for (var ad = 0; ad < count; ad++)
        {
            // A double tap stands for an impatient player, and the 3 seconds let the ad and its
            // award finish before the next.
            mGame.DoubleTap("DailyStamina");
            mGame.Run(3);
        }
    }

    /// <summary>
    /// The arrow tells of more below for as long as the page can scroll down, its margin under the last section too, and
    /// goes only at the very end.
    /// </summary>
    [Fact]
    public void TheArrowShowsWhileThePageCanScrollDown()
    {
        var scroll = Shop.ScrollRect.Require<ScrollRect>();
        // How far the page can scroll: the height of its content less that of the view.
        var room = Shop.ContentRect.Size.Y - Shop.ScrollRect.Size.Y;
        var margin = Shop.ContentRect.Require<ColumnLayout>().Padding.Bottom;
        // The margin is tried from both sides, one above and one below, because an arrow that went
        // as soon as the last section was in view would fail at margin - 1.
        foreach (var (below, shown) in new[] { (margin + 200, true), (margin + 1, true), (margin - 1, true), (1, true), (0, false) })
        {
            // The position is a share of the room, with 0 at the bottom: 200 below the view in a
            // room of 1000 is 0.2.
            scroll.NormalizedPosition = new Vector2(0, below / room);
            mGame.Step();
            Assert.True(shown == Shop.Arrow.Active, $"{below} below the view");
        }
    }

    /// <summary>
    /// A normalized position of zero is the end of the page, not its start.
    /// </summary>
    private static void ScrollToEnd(ShopPage page) => page.ScrollRect.Require<ScrollRect>().NormalizedPosition = Vector2.Zero;

    /// <summary>An account whose shares are answered at once.</summary>
    private sealed class SharingAccount : FixedAccount
    {
        public bool Succeeds { get; init; } = true;

        public List<string> Shared { get; } = [];

        public override void SharePic(string picPath, SocialShareType type, Action? successFunc = null, Action<AuthError>? failFunc = null)
        {
            // Noted before the answer, so a refused share is in the list as well.
            Shared.Add(picPath);
            if (Succeeds)
            {
                // Called within SharePic itself, so the answer is there before the tap has been
                // dealt with and two quick taps give two answers.
                successFunc?.Invoke();
            }
            else
            {
                failFunc?.Invoke(new AuthError(-1, -1, "refused"));
            }
        }
    }
}
