using System.Globalization;

namespace Quorvane.Frontend;

/// <summary>
/// What both editions' shop pages are: offers for gold, diamonds, ads and shares, the ways to the bonus windows, and the
/// developer controls. The same page also stands alone as a window, which the player's bar opens.
/// </summary>
public abstract partial class ShopPage : WindowBase, IMainWinItem
{
    /// <summary>The setting that counts today's stamina ads.</summary>
    public const string WatchAdForSteaminaCountKey = "Key_WatchAdForSteaminaCount";

    /// <summary>The setting that holds the day of that count, as <see cref="DateTimeUtil.GetDayKey"/> gives it.</summary>
    public const string WatchAdForSteaminaDayKey = "Key_WatchAdForSteaminaDay";

    /// <summary>The picture that a share sends, among the shipped files.</summary>
    public const string SharePictureName = "weixinshare.png";

    private const int AdTicketsGroup = 1;
    private const int DeveloperGroup = 4;

    /// <summary>The sections of the page. Entry 1 holds the ad offers, entry 4 the developer controls.</summary>
    public Node[] ShopGroup = [];

    /// <summary>Tinted in <see cref="HeldGiftTint"/> while the bag holds the daily gift.</summary>
    public Image SupeGift1 = null!;

    /// <summary>The night's muted shade, as a locked keepsake is.</summary>
    public Color HeldGiftTint = Color.Parse("#6C6390");

    public Text WatchAdForGoldCountText = null!;

    /// <summary>The page never writes it: the price stands in the template.</summary>
    public Text? HintFindoutGoldText;
    public Text HintFindoutCountText = null!;
    public Text GoldPerStaminaText = null!;
    public Text GoldFiveStaminaText = null!;
    public Text GoldTenStaminaText = null!;
    public Text DiamondFiveHintText = null!;
    public Text DiamondThirtyHintText = null!;
    public Text WxShareSessionGoldText = null!;
    public Text WxShareTimelineGoldText = null!;
    public Text WxShareSessionStaminaText = null!;
    public Text WxShareTimelineStaminaText = null!;
    public LanguageTextBox NewPlayerGiftText = null!;

    /// <summary>Its parameter is the number of today's stamina ads that are left.</summary>
    public LanguageTextBox ReaminWatchAdForSteaminaCount = null!;
    public TweenAlpha RootTweenAlpha = null!;

    /// <summary>The priced offers, told apart by the names of the nodes that a tap hits.</summary>
    public DynamicEventGameObject[] ShopItemButton = [];
    public DynamicEventGameObject UnlockAll = null!;
    public DynamicEventGameObject FullSteamina = null!;
    public DynamicEventGameObject ResetAll = null!;
    public DynamicEventGameObject FriendShare = null!;
    public DynamicEventGameObject TimeLineShare = null!;
    public DynamicEventGameObject PlayerLevelAwardButton = null!;
    public Button NewPlayerGiftButton = null!;

    /// <summary>How long the wheel rests.</summary>
    public CountdownText CountdownText = null!;
    public CountdownText NewPlayerGiftCountDownText = null!;
    public Node SpinText = null!;
    public Button SpinButton = null!;
    public Button SpinImageButton = null!;
    public Node BgSprite = null!;
    public TweenRotation SpinTR = null!;
    public Node ScrollRect = null!;
    public Node ContentRect = null!;

    /// <summary>Tells that the page goes on below.</summary>
    public Node Arrow = null!;
    public Node? AdCard;
    public Node FrinendReward = null!;
    public Node TimeLineReward = null!;
    public CountdownText FriendTime = null!;
    public CountdownText TimeLine = null!;

    /// <summary>Says that the wheel costs an ad.</summary>
    public Node TvImage = null!;

    private int mVipCountTime;
    private MainWindow? mWin;

    /// <summary>The picture that the share offers send; empty until the page is built.</summary>
    public string WXSharePicPath { get; private set; } = "";

    /// <summary>The text that shows the diamond price of ten hints; each edition names it its own way.</summary>
    protected abstract Text DiamondTenHintLabel { get; }

    /// <summary>The mainland page hides its developer controls itself; the global template does that for its page.</summary>
    protected virtual bool HidesDeveloperControls => true;

    private static PlayerData Record => Myself.GetSingleton().PlayerData;

    private static GameSetting Setting => GameSetting.GetSingleton();

    /// <summary>Seconds that the wheel still rests after its last spin, on whichever page that was.</summary>
    private static int SpinRestLeft =>
        Record.luckySpinTime < 1 ? 0 : (int)(Setting.LuckySpinVipTime - (DateTimeUtil.GetTimeStamp() - Record.luckySpinTime));

    public void Initial(MainWindow win)
    {
        mWin = win;
        OnCreated([]);
    }

    public void OnMainWinItemShow() => GameFollow.GetSingleton().OnOpenShop();

    public void OnMainWinItemHide()
    {
    }

    public void ItemRelease()
    {
    }

    public override void OnCreated(object?[] param)
    {
        UIUtility.SetBgFullScreen(BgSprite);
        WXSharePicPath = Device.ShippedFolder + "/" + SharePictureName;
        WriteNumbers();
        ShowStaminaAdsLeft(TodaysStaminaAds());
        ListenToOffers();
        if (HidesDeveloperControls)
        {
            ShopGroup[DeveloperGroup].Active = false;
        }

        CheckLuckySpinStatus();
        CheckShopItemState();
        CheckShareStatus();

        // A page built after a gift, or after the last, says so as the gift's window would.
        CheckNewPlayerShowStatus();
    }

    /// <summary>The back key fades the stand-alone window away, as its close button does.</summary>
    public override void OnBackClick() => DelayDestroy();

    /// <summary>Tints the daily gift's tile while one is held, and hides the ad offers from a player who needs no tickets.</summary>
    public void CheckShopItemState()
    {
        if (BagManager.GetSingleton().GetItemCount(uint.Parse(Setting.SuperGiftItemId[0], CultureInfo.InvariantCulture)) >= 1)
        {
            SupeGift1.Color = HeldGiftTint;
        }

        if (Record.infiniteAdTicket)
        {
            ShopGroup[AdTicketsGroup].Active = false;
        }
    }

    /// <summary>Locks the wheel's entry while it rests after a spin, and unlocks it when the rest is over.</summary>
    public void CheckLuckySpinStatus()
    {
        TvImage.Active = !Record.infiniteAdTicket;
        if (Record.luckySpinTime < 1)
        {
            return;
        }

        mVipCountTime = SpinRestLeft;
        if (mVipCountTime > 0)
        {
            SetSpinOpen(false);
            CountdownText.SetCountdown((ulong)mVipCountTime, () => SetSpinOpen(true), CountdownText.ShowType.ST_Hour);
        }
    }

    /// <summary>Counts down the rest of each share's cooldown, in place of its reward mark.</summary>
    public void CheckShareStatus()
    {
        CountCooldown(Record.wxShareSessionTime, FriendTime, FrinendReward);
        CountCooldown(Record.wxShareTimelineTime, TimeLine, TimeLineReward);
    }

    /// <summary>Shows whether the next new-player gift is ready, all are taken, or how long it is until the next.</summary>
    public void CheckNewPlayerShowStatus()
    {
        var (itemId, interval) = NewPlayerGiftWindow.Setting;
        var taken = BagManager.GetSingleton().GetItemCount(itemId);

        // A wait still counted from an earlier check would come back at its end to say that a gift is ready.
        NewPlayerGiftCountDownText.Node.Active = false;
        NewPlayerGiftText.Node.Active = true;
        if (taken >= int.Parse(Setting.NewPlayerGift[2], CultureInfo.InvariantCulture))
        {
            NewPlayerGiftButton.Interactable = false;
            NewPlayerGiftText.TextId = AllGiftsTakenTextId;
            return;
        }

        var takenAt = NewPlayerGiftWindow.TakenAt;
        var remaining = interval - (DateTimeUtil.GetTimeStamp() - takenAt);
        if (remaining <= 0 || takenAt == 0)
        {
            NewPlayerGiftText.TextId = GiftReadyTextId;
            return;
        }

        NewPlayerGiftText.Node.Active = false;
        NewPlayerGiftCountDownText.SetCountdown((ulong)remaining, GiftIsReady, CountdownText.ShowType.ST_Min);

        void GiftIsReady()
        {
            NewPlayerGiftText.Node.Active = true;
            NewPlayerGiftText.TextId = GiftReadyTextId;
        }
    }

    /// <summary>Shows the arrow while the page can still scroll down, to the very end of its margin.</summary>
    public void OnValueChanged(float value)
    {
        if (ContentRect.Size.Y > ScrollRect.Size.Y)
        {
            Arrow.Active = value != 0;
        }
    }

    /// <summary>For the scroll view's wire, which passes both axes.</summary>
    public void OnScrolled(Vector2 position) => OnValueChanged(position.Y);

    /// <summary>Fades the page out and closes it.</summary>
    public void DelayDestroy() => FadeOutAndClose(RootTweenAlpha);

    private void ListenToOffers()
    {
        foreach (var button in ShopItemButton)
        {
            button.Click += OnPay_Click;
        }

        UnlockAll.Click += UnlockAllScene_Click;
        FullSteamina.Click += FullStamina_Click;
        ResetAll.Click += ResetAllPlayerData_Click;
        FriendShare.Click += ShareToSession_Click;
        TimeLineShare.Click += ShareToTimeline_Click;
        PlayerLevelAwardButton.Click += PlayerLevelAwardButton_Click;
    }

    private static void CountCooldown(long sharedAt, CountdownText countdown, Node reward)
    {
        var remaining = Setting.WxShareCooldown - (DateTimeUtil.GetTimeStamp() - sharedAt);
        if (remaining > 0)
        {
            reward.Active = false;
            countdown.SetCountdown((ulong)remaining, () => reward.Active = true, CountdownText.ShowType.ST_Hour);
        }
    }

    private void WriteNumbers()
    {
        var (setting, doubleGold) = (Setting, Record.GetDoubleGold());
        WatchAdForGoldCountText.Value = "x" + Number(setting.WatchADForGold);
        HintFindoutCountText.Value = Number(Record.hintFindout);
        GoldPerStaminaText.Value = Number(setting.GoldPerStamina);
        GoldFiveStaminaText.Value = Number(setting.GoldFiveStamina);
        GoldTenStaminaText.Value = Number(setting.GoldTenStamina);
        DiamondFiveHintText.Value = Number(setting.DiamondFiveHint);
        DiamondTenHintLabel.Value = Number(setting.DiamondTenHint);
        DiamondThirtyHintText.Value = Number(setting.DiamondThirtyHint);
        WxShareSessionGoldText.Value = "x" + Number(setting.WxShareSessionGold * doubleGold);
        WxShareTimelineGoldText.Value = "x" + Number(setting.WxShareTimelineGold * doubleGold);
        WxShareSessionStaminaText.Value = "x" + Number(setting.WxShareSessionStamina);
        WxShareTimelineStaminaText.Value = "x" + Number(setting.WxShareTimelineStamina);
    }

    /// <summary>
    /// The stamina ads watched today. The count keeps its own day: the main window's day check is not made on every day,
    /// and a page built after it would start the count again.
    /// </summary>
    private static int TodaysStaminaAds()
    {
        var today = DateTimeUtil.GetDayKey();
        if (Settings.GetString(WatchAdForSteaminaDayKey) != today)
        {
            Settings.SetString(WatchAdForSteaminaDayKey, today);
            Settings.SetInt(WatchAdForSteaminaCountKey, 0);
        }

        return Settings.GetInt(WatchAdForSteaminaCountKey);
    }

    private void ShowStaminaAdsLeft(int used) =>
        ReaminWatchAdForSteaminaCount.SetParams(Number(Setting.WatchADForSteaminaLimit - used));

    private void SetSpinOpen(bool open)
    {
        if (open)
        {
            SpinTR.Resume();
        }
        else
        {
            SpinTR.Pause();
        }

        SpinButton.Interactable = SpinImageButton.Interactable = SpinText.Active = open;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
