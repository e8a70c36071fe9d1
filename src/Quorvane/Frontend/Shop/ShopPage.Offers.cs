namespace Quorvane.Frontend;

// What each offer charges and grants.
public abstract partial class ShopPage
{
    private const int StaminaFullTextId = 1041;
    private const int NoDiamondsTextId = 1426;
    private const int GoldAwardTitleTextId = 1036;
    private const int AllGiftsTakenTextId = 1217;
    private const int GiftReadyTextId = 1231;
    private const float AwardShowSeconds = 2;

    /// <summary>The priced offers, by the names of their nodes.</summary>
    private static readonly Dictionary<string, Action<ShopPage>> Offers = new()
    {
        ["1steamina"] = page => page.OnBuyStaminaByGold_Click("1"),
        ["5steamina"] = page => page.OnBuyStaminaByGold_Click("5"),
        ["10steamina"] = page => page.OnBuyStaminaByGold_Click("10"),
        ["5hint"] = page => page.OnBuyHintFindoutByDiamond_Click("5"),
        ["10hint"] = page => page.OnBuyHintFindoutByDiamond_Click("10"),
        ["30hint"] = page => page.OnBuyHintFindoutByDiamond_Click("30"),
    };

    private readonly AdOffer mAd = new();

    /// <summary>The names of the nodes of the priced offers.</summary>
    public static IEnumerable<string> OfferNames => Offers.Keys;

    // Set from a purchase until its pop-up has closed, so that a second quick tap is not a second purchase.
    private bool mPaying;

    // The bonus window that an entry opened. The wheel spins as it opens, so a second one would pay a second spin.
    private Node? mBonusWindow;

    public void OnPay_Click(PointerEvent eventData)
    {
        var name = eventData.Hit?.Name ?? "";
        if (Offers.TryGetValue(name, out var offer))
        {
            offer(this);
        }

        Log.Info("Gameobject Name = " + name);
        CheckShopItemState();
    }

    /// <summary>Gives one or two tickets for a real ad: a ticket cannot pay for the ad that earns tickets.</summary>
    public void OnWatchAdForAdTicket_Click() => AdTicketReward.WatchForTickets(AwardShowSeconds);

    /// <summary>One stamina an ad, as often as the player likes.</summary>
    public void OnWatchAdForSteamina_Click() => mAd.Show(() => Grant(
        new AwardPackage(BagManager.FixedItemId_Stamina, 1),
        ResChangeLocation.Other,
        () => GameFollow.GetSingleton().OnWatchAd(FollowWatchAdType.ShopSteamina, null)));

    /// <summary>A few ads a day that each pay more stamina. At the day's limit the tap does nothing.</summary>
    public void OnWatchAdForSteamina_LimitClick()
    {
        var used = TodaysStaminaAds();
        if (used >= Setting.WatchADForSteaminaLimit)
        {
            return;
        }

        mAd.Show(() =>
        {
            Settings.SetInt(WatchAdForSteaminaCountKey, used + 1);
            ShowStaminaAdsLeft(used + 1);
            Grant(
                new AwardPackage(BagManager.FixedItemId_Stamina, Setting.WatchADForSteamina),
                ResChangeLocation.Other,
                () => GameFollow.GetSingleton().OnWatchAd(FollowWatchAdType.ShopSteamina, null));
        });
    }

    /// <summary>Every so many ads pay gold; the others are counted towards the next.</summary>
    public void OnWatchAdForGold_Click() => mAd.Show(() =>
    {
        GameFollow.GetSingleton().OnWatchAd(FollowWatchAdType.ShopForGold, null);
        Record.AddWatchADForGoldCount();
        if (Record.watchADForGoldCount % Math.Max(Setting.WatchADForGoldCount, 1) == 0)
        {
            WindowManager.GetSingleton().StartRoutine(WaitGoldAwardWindow(AwardShowSeconds, GoldAwardTitleTextId, Setting.WatchADForGold));
        }
    });

    /// <summary>Opens the wheel: at once for a player with unlimited tickets, else after an ad. Not while it rests.</summary>
    public void OnShowLuckySpin()
    {
        if (mBonusWindow.IsAlive())
        {
            return;
        }

        // This page may have been built before a spin on another, and still show the wheel open.
        if (SpinRestLeft > 0)
        {
            CheckLuckySpinStatus();
            return;
        }

        if (Record.infiniteAdTicket)
        {
            OpenLuckySpin();
            return;
        }

        mAd.Show(() =>
        {
            GameFollow.GetSingleton().OnWatchAd(FollowWatchAdType.LuckySpin, null);
            OpenLuckySpin();
        });
    }

    public void OnNewPlayerGiftClick() =>
        OpenBonus(() => WindowManager.Open("NewPlayerGiftWindow", "threereward", [(Action)CheckNewPlayerShowStatus]));

    public void PlayerLevelAwardButton_Click(PointerEvent eventData) => OpenBonus(() => PlayerLevelAwardWindow.Show()?.Node);

    /// <summary>The daily gift's tile opens the calendar, which signs today in or says that the next gift comes tomorrow.</summary>
    public void OnDailyGiftClick() => OpenBonus(() => WindowManager.Open(nameof(PerDaySignWindow), WindowManager.GlobalGroup));

    public void ShareToSession_Click(PointerEvent eventData) => Share(SocialShareType.Session);

    public void ShareToTimeline_Click(PointerEvent eventData) => Share(SocialShareType.Timeline);

    public void UnlockAllScene_Click(PointerEvent eventData)
    {
        Record.SetUnlockAll(true);
        RefreshSelector();
    }

    public void FullStamina_Click(PointerEvent eventData) => Record.AddStamina(Setting.StaminaMax, Setting.StaminaMax);

    public void ResetAllPlayerData_Click(PointerEvent eventData)
    {
        Myself.GetSingleton().NewPlayerData();
        Record.InitialDirtyData(null);
        RefreshSelector();
    }

    /// <summary>A share that the platform reports as failed. It grants nothing either way.</summary>
    protected virtual void OnShareFailed(AuthError error)
    {
    }

    /// <summary>One hint for gold. Only the mainland page offers it.</summary>
    protected void BuyHintForGold()
    {
        if (mPaying)
        {
            return;
        }

        if (!Myself.GetSingleton().AddGold(-Setting.SellHint, ResChangeLocation.ShopBuyHint))
        {
            NoEnoughWindow.Show(NoEnoughWindow.NoEnoughSth.Gold);
            return;
        }

        Grant(new AwardPackage(BagManager.FixedItemId_Hint, 1), ResChangeLocation.ShopBuyHint, () =>
        {
            GameFollow.GetSingleton().OnBuyHintByGold();
            ShowHints();
        });
    }

    private void OnBuyStaminaByGold_Click(string count)
    {
        if (mPaying)
        {
            return;
        }

        var setting = Setting;
        if (Record.StaminaByInt >= setting.StaminaMax)
        {
            MsgBox.Show(StaminaFullTextId);
            return;
        }

        var price = count switch { "1" => setting.GoldPerStamina, "5" => setting.GoldFiveStamina, "10" => setting.GoldTenStamina, _ => 0 };
        if (!Myself.GetSingleton().AddGold(-price, ResChangeLocation.ShopBuyStamina))
        {
            NoEnoughWindow.Show(NoEnoughWindow.NoEnoughSth.Gold);
            return;
        }

        // Bought stamina may pass the maximum: the bag adds it without the cap.
        Grant(
            new AwardPackage(BagManager.FixedItemId_Stamina, int.Parse(count, System.Globalization.CultureInfo.InvariantCulture)),
            ResChangeLocation.ShopBuyStamina,
            GameFollow.GetSingleton().OnBuyStaminaByGold);
    }

    private void OnBuyHintFindoutByDiamond_Click(string count)
    {
        if (mPaying)
        {
            return;
        }

        var setting = Setting;
        var price = count switch { "5" => setting.DiamondFiveHint, "10" => setting.DiamondTenHint, "30" => setting.DiamondThirtyHint, _ => 0 };
        if (!Myself.GetSingleton().AddDiamond(-price, ResChangeLocation.ShopBuyHint))
        {
            MsgBox.Show(NoDiamondsTextId);
            return;
        }

        Grant(
            new AwardPackage(BagManager.FixedItemId_Hint, int.Parse(count, System.Globalization.CultureInfo.InvariantCulture)),
            ResChangeLocation.ShopBuyHint,
            ShowHints);
    }

    private void Share(SocialShareType type)
    {
        AuthManager.GetSingleton().Auth.SharePic(WXSharePicPath, type, Shared, OnShareFailed);

        void Shared()
        {
            var (setting, session) = (Setting, type == SocialShareType.Session);
            var sharedAt = session ? Record.wxShareSessionTime : Record.wxShareTimelineTime;
            if (DateTimeUtil.GetTimeStamp() - sharedAt > setting.WxShareCooldown)
            {
                // Stamped as it is granted: two shares that succeed before the pop-ups close are paid once.
                if (session)
                {
                    Record.SetWxShareSessionTime();
                }
                else
                {
                    Record.SetWxShareTimelineTime();
                }

                var package = new AwardPackage(
                    BagManager.FixedItemId_Gold, (session ? setting.WxShareSessionGold : setting.WxShareTimelineGold) * Record.GetDoubleGold());
                package.Add(BagManager.FixedItemId_Stamina, session ? setting.WxShareSessionStamina : setting.WxShareTimelineStamina);
                AwardManager.GetSingleton().ShowAndAddAwardToPlayerDataByClass(
                    package, session ? ResChangeLocation.ShareToSession : ResChangeLocation.ShareToTimeLine);
                if (Node.IsAlive())
                {
                    CheckShareStatus();
                }
            }

            GameFollow.GetSingleton().OnWxShare(type);
        }
    }

    /// <summary>Pays through the pop-ups. <paramref name="finished"/> runs when the last has closed.</summary>
    private void Grant(AwardPackage package, ResChangeLocation place, Action? finished)
    {
        mPaying = true;
        package.Finished = () =>
        {
            mPaying = false;
            finished?.Invoke();
        };
        AwardManager.GetSingleton().ShowAndAddAwardToPlayerDataByClass(package, place);
    }

    private void ShowHints()
    {
        if (Node.IsAlive())
        {
            HintFindoutCountText.Value = Number(Record.hintFindout);
        }
    }

    private void OpenLuckySpin() => OpenBonus(() => WindowManager.Open("LuckySpinWindow", "luckyspin", [(Action)CheckLuckySpinStatus]));

    /// <summary>Opens a bonus window, unless the one that this page opened last is still there.</summary>
    private void OpenBonus(Func<Node?> open)
    {
        if (!mBonusWindow.IsAlive())
        {
            mBonusWindow = open();
        }
    }

    private void RefreshSelector()
    {
        if (Node.Parent?.Parent?.Get<MainWindow>() is { } main)
        {
            foreach (var selector in main.Node.GetAllInChildren<SelectItem>())
            {
                selector.RefreshSceneState();
            }
        }
    }

    private static Steps WaitGoldAwardWindow(float time, int textId, int award)
    {
        Myself.GetSingleton().AddGold(award, ResChangeLocation.ShopWatchAdForGold);
        var popup = WindowManager.Open(nameof(GoldAwardWindow), AwardManager.WindowGroupName, [textId, award, false]);
        yield return Wait.RealSeconds(time);
        popup?.Destroy();
    }
}
