using System.Globalization;

namespace Quorvane.Frontend;

/// <summary>
/// The gold that piles up while the player is away: a coin a period since the last collection, up to a cap, and one more
/// a period while the window is open. It is collected once, or three times over for an ad. No parameters.
/// </summary>
public sealed class AutoCoinWindow : WindowBase
{
    public const string Group = "threereward";

    private const int AdMultiple = 3;

    /// <summary>"x" and the coins on offer.</summary>
    public Text TextCoinNum = null!;

    /// <summary>The video mark.</summary>
    public Node TvImage = null!;

    private readonly AdOffer mAd = new();
    private int mAddCoinDuation = 10;
    private int mReaminCoinDuation = 10;
    private int mCoinNum;

    private static PlayerData Record => Myself.GetSingleton().PlayerData;

    private bool IsBusy => mAd.IsPending || Node.IsDoomed;

    public override void OnCreated(object?[] param)
    {
        var setting = GameSetting.GetSingleton().AutoCoin.Select(entry => int.Parse(entry, CultureInfo.InvariantCulture)).ToArray();
        mAddCoinDuation = setting[0];
        var elapsed = DateTimeUtil.GetDValueDestineTime(Record.getAutoCoinTime);

        // A clock set back offers nothing, and the first coin then takes longer than a period.
        mCoinNum = Math.Clamp(elapsed / mAddCoinDuation, 0, Math.Max(setting[2] * setting[3], 0));
        mReaminCoinDuation = mAddCoinDuation - (elapsed % mAddCoinDuation);
        ShowCoins();
        StartRoutine(Accrue());
        TvImage.Active = !Record.infiniteAdTicket;
    }

    public override void OnBackClick() => onClose();

    public void OnAwardButtonClick(string strmultiple)
    {
        if (IsBusy || mCoinNum < 1)
        {
            return;
        }

        mAd.Choose(strmultiple, AdMultiple, FollowWatchAdType.AutoCoin, ShowAward);
    }

    /// <summary>Pays the coins on offer, times <paramref name="multiple"/>, and starts the clock again.</summary>
    public void ShowAward(int multiple)
    {
        if (mCoinNum < 1)
        {
            return;
        }

        var package = new AwardPackage(BagManager.FixedItemId_Gold, multiple * mCoinNum) { Finished = PostAchievementData };
        AwardManager.GetSingleton().ShowAndAddAwardToPlayerDataByClass(package, ResChangeLocation.AutoCoin);
        Record.SetAutoCoinTime(DateTimeUtil.GetTimeStamp());
        mCoinNum = 0;
        ShowCoins();
    }

    /// <summary>Counts the collection once its pop-up is gone, and closes the window if it is still open.</summary>
    public void PostAchievementData()
    {
        GameFollow.GetSingleton().OnSpecifyCheckName(GlobalEventName.Key_AutoCoin);
        if (Node.IsAlive())
        {
            Node.Destroy();
        }
    }

    /// <summary>The close button. It waits for an ad that is on, so that the ad's coins are paid.</summary>
    public void onClose()
    {
        if (!IsBusy)
        {
            Node.Destroy();
        }
    }

    private void ShowCoins() => TextCoinNum.Value = "x" + mCoinNum.ToString(CultureInfo.InvariantCulture);

    // The cap holds only for the time away: a player who waits here is paid for every period.
    private Steps Accrue()
    {
        while (true)
        {
            yield return Wait.RealSeconds(mReaminCoinDuation);
            mReaminCoinDuation = mAddCoinDuation;
            mCoinNum++;
            ShowCoins();
        }
    }
}
