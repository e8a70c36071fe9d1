using System.Globalization;
using static System.FormattableString;

namespace Quorvane.Frontend;

/// <summary>
/// A new player's series of gifts, one at a time with a wait between them: the first is free, the others take an ad.
/// The bag counts the gifts taken, and the settings keep when the last one was. Parameter: an action that runs when the
/// window closes, and when the wait that it found on opening is over.
/// </summary>
public sealed class NewPlayerGiftWindow : WindowBase
{
    public const string Group = "threereward";
    public const string SheetName = "NewPlayerGift";

    /// <summary>Takes the next gift.</summary>
    public Button Btn_Get = null!;

    /// <summary>The time left until the next gift.</summary>
    public CountdownText NextAwardTime = null!;

    /// <summary>Its first parameter is the gifts taken, a slash and the gifts there are.</summary>
    public LanguageTextBox RemainTimes = null!;

    /// <summary>Says on the button that the gift takes an ad.</summary>
    public Node TvImage = null!;

    private readonly AdOffer mAd = new();
    private uint mItemID;
    private int mCount;
    private int mDuation;
    private JsonData mTable = new();
    private Action? mFunc;

    public static JsonData Sheet => TableManager.GetSingleton().GetSheet("Table", SheetName);

    /// <summary>The counter in the bag and the seconds between two gifts, from the setting.</summary>
    public static (uint ItemId, int Interval) Setting
    {
        get
        {
            var setting = GameSetting.GetSingleton().NewPlayerGift;
            return (uint.Parse(setting[0], CultureInfo.InvariantCulture), int.Parse(setting[1], CultureInfo.InvariantCulture));
        }
    }

    /// <summary>When the last gift was taken, in seconds; 0 before the first, as for anything unreadable.</summary>
    public static long TakenAt =>
        long.TryParse(Settings.GetString(MainWindow.NewPlayerGiftKey, "0"), CultureInfo.InvariantCulture, out var stamp) ? stamp : 0;

    private bool IsOver => mCount >= mTable.Count;

    private bool IsBusy => mAd.IsPending || Node.IsDoomed;

    public override void OnCreated(object?[] param)
    {
        mFunc = param.Optional<Action>(0);
        mTable = Sheet;
        (mItemID, mDuation) = Setting;
        mCount = BagManager.GetSingleton().GetItemCount(mItemID);
        RefreshTimes();

        if (TakenAt != 0)
        {
            var elapsed = DateTimeUtil.GetTimeStamp() - TakenAt;
            Btn_Get.Interactable = elapsed >= mDuation;
            if (elapsed < mDuation)
            {
                NextAwardTime.SetCountdown((ulong)(mDuation - Math.Max(elapsed, 0)), OnFirstWaitOver, CountdownText.ShowType.ST_Min);
            }
        }

        // A button that can give nothing more looks it.
        Btn_Get.Interactable &= !IsOver;
    }

    public override void OnClosed() => mFunc?.Invoke();

    /// <summary>Nothing leaves while an ad is on: the gift that it pays for must find its window.</summary>
    public override void OnBackClick()
    {
        if (!IsBusy)
        {
            Node.Destroy();
        }
    }

    public void OnClick()
    {
        if (IsOver || IsBusy || !Btn_Get.Interactable)
        {
            return;
        }

        if (mCount <= 0)
        {
            OnDistributeGift();
            return;
        }

        mAd.Show(() =>
        {
            GameFollow.GetSingleton().OnWatchAd(FollowWatchAdType.NewPlayerGift, null);
            OnDistributeGift();
        });
    }

    private void RefreshTimes()
    {
        RemainTimes.SetParams(Invariant($"{mCount}/{mTable.Count}"));

        // The first gift is free whatever the tickets.
        TvImage.Active = mCount > 0 && !Myself.GetSingleton().PlayerData.infiniteAdTicket;
    }

    private void OnDistributeGift()
    {
        var packageId = IsOver ? null : (string?)mTable[mCount]["PackageId"];
        if (packageId is null)
        {
            return;
        }

        // The try is stamped even when its package is missing, which the awards log: the gift is not counted, so it
        // stays the next one, and a player who tries again does so after the wait.
        Settings.SetString(MainWindow.NewPlayerGiftKey, DateTimeUtil.GetTimeStamp().ToString(CultureInfo.InvariantCulture));
        var awards = AwardManager.GetSingleton();
        if (awards.GetAwardListByPackageId(packageId) is null)
        {
            return;
        }

        // Counted and locked now, not after the pop-ups, which may never get to their end.
        BagManager.GetSingleton().AddItem(mItemID, 1);
        mCount++;
        awards.ShowAndAddAwardToPlayerDataByPackageId(packageId, ResChangeLocation.NewPlayerGift, OnGiftShown);
        if (!Node.IsAlive())
        {
            return;
        }

        RefreshTimes();
        Btn_Get.Interactable = false;
        if (!IsOver)
        {
            NextAwardTime.SetCountdown((ulong)mDuation, () => Btn_Get.Interactable = true, CountdownText.ShowType.ST_Min);
        }
    }

    private void OnFirstWaitOver()
    {
        Btn_Get.Interactable = !IsOver;
        mFunc?.Invoke();
    }

    private void OnGiftShown()
    {
        if (IsOver && Node.IsAlive())
        {
            Node.Destroy();
        }
    }
}
