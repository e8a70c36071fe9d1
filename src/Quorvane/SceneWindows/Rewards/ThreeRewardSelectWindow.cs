using System.Globalization;

namespace Quorvane.SceneWindows;

/// <summary>
/// A reward to take as it is, or three times over for an ad. Parameters: the item, its count, an action that runs as it is
/// taken, whether the reward is shown (or else a closed chest), and the title's text id.
/// </summary>
public sealed class ThreeRewardSelectWindow : WindowBase
{
    public const string Group = GoldSilverWindow.Group;

    private const int AdMultiple = 3;

    public Text TextCoinNum = null!;

    /// <summary>The item's picture, shown with its count.</summary>
    public Image ItemIcon = null!;

    public Node TreaureBox = null!;
    public LanguageTextBox Title = null!;

    /// <summary>The video mark.</summary>
    public Node TvImage = null!;

    private readonly AdOffer mAd = new();
    private int mCoinNum;
    private uint mItemid;
    private Action? mFunc;

    private static bool AdsAreFree => Myself.GetSingleton().PlayerData.infiniteAdTicket;

    private bool IsBusy => mAd.IsPending || Node.IsDoomed;

    public override void OnCreated(object?[] param)
    {
        (mItemid, mCoinNum, mFunc) = (param.At<uint>(0), param.At<int>(1), param.Optional<Action>(2));
        var normal = param.At<bool>(3);
        Title.TextId = param.At<int>(4);
        TextCoinNum.Value = "x" + mCoinNum.ToString(CultureInfo.InvariantCulture);
        ItemIcon.Sprite = BagManager.GetSingleton().GetItemTypeIconById(mItemid) ?? ItemIcon.Sprite;
        TextCoinNum.Node.Active = ItemIcon.Node.Active = normal;
        TreaureBox.Active = !normal;
        TvImage.Active = !AdsAreFree;
    }

    public override void OnBackClick() => OnClose();

    public void OnAwardButtonClick(string strmultiple)
    {
        if (IsBusy)
        {
            return;
        }

        mAd.Choose(strmultiple, AdMultiple, FollowWatchAdType.AutoCoin, Reward);
    }

    public void OnClose()
    {
        if (!IsBusy)
        {
            Node.Destroy();
        }
    }

    private void Reward(int multiple)
    {
        Node.Destroy();
        mFunc?.Invoke();
        var package = new AwardPackage(mItemid, mCoinNum) { Multiple = multiple };
        AwardManager.GetSingleton().ShowAndAddAwardToPlayerDataByClass(package, ResChangeLocation.AutoCoin);
    }
}
