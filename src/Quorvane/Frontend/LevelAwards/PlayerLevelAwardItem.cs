using System.Globalization;

namespace Quorvane.Frontend;

/// <summary>
/// A level of the track, with its free reward and, where the template has the column, its VIP reward. Each is locked
/// below the level, then claimable once. A claim is recorded in the bag before its pop-ups pay.
/// </summary>
public sealed class PlayerLevelAwardItem : Component
{
    /// <summary>The claim bit of the free reward.</summary>
    public const int AwardReceived = 1;

    /// <summary>The claim bit of the VIP reward.</summary>
    public const int AwardReceivedVip = 2;

    public const int LockedTextId = 1304, UnlockedTextId = 1225, ReceivedTextId = 1217;

    public Text PlayerLevelText = null!;

    public DynamicEventGameObject GetAwardButton = null!;

    /// <summary>Tinted by the state.</summary>
    public Graphic GetAwardImage = null!;

    /// <summary>The reward's picture.</summary>
    public Image GetAwardIcon = null!;

    /// <summary>Says what the button does in this state.</summary>
    public LanguageTextBox GetAwardText = null!;

    public Text GetAwardCount = null!;

    /// <summary>Without it, the row has no VIP column, and the other VIP fields are not read.</summary>
    public DynamicEventGameObject? VipGetAwardButton;

    public Graphic? VipGetAwardImage;
    public Image? VipGetAwardIcon;
    public LanguageTextBox? VipGetAwardText;
    public Text? VipGetAwardCount;

    /// <summary>The claim button's tint, by state: locked, claimable, claimed.</summary>
    public Color[] ButtonStateColor = [Color.White, Color.White, Color.White];

    /// <summary>The colour of the button's words, by state as <see cref="ButtonStateColor"/>.</summary>
    public Color[] ButtonTextColor = [Color.Black, Color.Black, Color.Black];

    private PlayerLevelAwardRow mTemplate = null!;
    private PlayerLevelAwardState mAwardState;
    private PlayerLevelAwardState mAwardStateVip;

    public enum PlayerLevelAwardState
    {
        Locked = 0,

        /// <summary>Claimable.</summary>
        Unlocked = 1,

        Received = 2,
    }

    public PlayerLevelAwardRow Row => mTemplate;

    public PlayerLevelAwardState AwardState => mAwardState;

    public PlayerLevelAwardState AwardStateVip => mAwardStateVip;

    private bool HasVip => VipGetAwardButton is not null;

    public static PlayerLevelAwardState GetAwardState(PlayerLevelAwardRow row) => StateOf(row, AwardReceived);

    public static PlayerLevelAwardState GetAwardStateVip(PlayerLevelAwardRow row) => StateOf(row, AwardReceivedVip);

    public static int GetTextIdByState(PlayerLevelAwardState state) => state switch
    {
        PlayerLevelAwardState.Locked => LockedTextId,
        PlayerLevelAwardState.Unlocked => UnlockedTextId,
        _ => ReceivedTextId,
    };

    public void Initial(JsonData row)
    {
        mTemplate = new PlayerLevelAwardRow(row);
        if (VipGetAwardButton is not null)
        {
            VipGetAwardButton.Click += VipGetAwardButton_Click;
            VipGetAwardIcon?.Sprite = UIUtility.CreateSprite(mTemplate.VipIcon, PlayerLevelAwardWindow.Group);
            VipGetAwardCount?.Value = mTemplate.VipShowCount;
        }

        GetAwardIcon.Sprite = UIUtility.CreateSprite(mTemplate.Icon, PlayerLevelAwardWindow.Group);
        GetAwardButton.Click += GetAwardButton_Click;
        GetAwardCount.Value = mTemplate.ShowCount;
        RefreshUI();
    }

    public void RefreshUI()
    {
        PlayerLevelText.Value = mTemplate.Level.ToString(CultureInfo.InvariantCulture);
        if (HasVip)
        {
            mAwardStateVip = GetAwardStateVip(mTemplate);
            Paint(mAwardStateVip, VipGetAwardImage, VipGetAwardText);
        }

        mAwardState = GetAwardState(mTemplate);
        Paint(mAwardState, GetAwardImage, GetAwardText);
    }

    /// <summary>The claim bits of the two states shown.</summary>
    public int GetRawData() =>
        (mAwardState == PlayerLevelAwardState.Received ? AwardReceived : 0)
        | (mAwardStateVip == PlayerLevelAwardState.Received ? AwardReceivedVip : 0);

    public void GetAwardButton_Click(PointerEvent? pointer) => Claim(vip: false);

    public void VipGetAwardButton_Click(PointerEvent? pointer) => Claim(vip: true);

    private static PlayerLevelAwardState StateOf(PlayerLevelAwardRow row, int bit)
    {
        var me = Myself.GetSingleton().PlayerData;
        if (me.level < row.Level)
        {
            return PlayerLevelAwardState.Locked;
        }

        return (BagManager.GetSingleton().GetItemRawData(row.ItemId) & bit) != 0
            ? PlayerLevelAwardState.Received
            : PlayerLevelAwardState.Unlocked;
    }

    private void Claim(bool vip)
    {
        if ((vip ? mAwardStateVip : mAwardState) != PlayerLevelAwardState.Unlocked)
        {
            return;
        }

        // A claim that cannot be recorded, or a package that does not exist, would pay twice or take the reward for
        // nothing; the content check keeps both out, and here they change nothing.
        var packageId = (vip ? mTemplate.VipPackageId : mTemplate.PackageId).ToString(CultureInfo.InvariantCulture);
        var (bag, awards) = (BagManager.GetSingleton(), AwardManager.GetSingleton());
        if (bag.GetItem(mTemplate.ItemId) is null)
        {
            Log.Error($"The level reward {mTemplate.Level} has no item {mTemplate.ItemId} to record its claim.");
            return;
        }

        if (awards.GetAwardListByPackageId(packageId) is null)
        {
            return;
        }

        // Recorded as the claim is made, as the package is paid: the window may be gone before the last pop-up.
        if (vip)
        {
            mAwardStateVip = PlayerLevelAwardState.Received;
        }
        else
        {
            mAwardState = PlayerLevelAwardState.Received;
        }

        bag.SetItemRawData(mTemplate.ItemId, GetRawData());
        awards.ShowAndAddAwardToPlayerDataByPackageId(packageId, ResChangeLocation.PlayerLevelAward);
        RefreshUI();
    }

    private void Paint(PlayerLevelAwardState state, Graphic? image, LanguageTextBox? text)
    {
        var index = (int)state;
        image?.Color = ButtonStateColor[index];
        if (text is not null)
        {
            text.Node.Require<Text>().Color = ButtonTextColor[index];
            text.TextId = GetTextIdByState(state);
        }
    }
}
