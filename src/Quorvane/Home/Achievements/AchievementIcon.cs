using System.Globalization;

namespace Quorvane.Home;

/// <summary>
/// A milestone of achievement points: locked below its points, then claimable once, then claimed. The claim offers the
/// first award of its package through the reward choice, and is recorded before that window pays.
/// </summary>
public sealed class AchievementIcon : Component
{
    public const int ClaimTextId = 1225;
    public const int ClaimedTextId = 1217;
    public const int ClaimTitleTextId = 1219;

    private const int Locked = 0, Claimed = 1, Claimable = 2;

    public Image Icon = null!;
    public Node LockImage = null!;

    /// <summary>The tint of the prize while its points are not reached, as <see cref="AchievementItem.LockedColor"/>.</summary>
    public Color LockedColor = Color.Parse("#6C6390");

    /// <summary>The points needed, shown while locked.</summary>
    public Text Count = null!;

    public LanguageTextBox ButtonText = null!;

    /// <summary>By state: locked, claimed, claimable.</summary>
    public Color[] ButtonTextColor = [];

    public DynamicEventGameObject Button = null!;

    /// <summary>By state, as <see cref="ButtonTextColor"/>.</summary>
    public Color[] ButtonColor = [];

    private string mPackageId = "";
    private int mId;
    private bool mClickable;
    private Node? mOffer;

    public void SetData(JsonData row)
    {
        (mPackageId, mId) = ((string)row["PackageId"]!, (int)row["IconId"]);
        Icon.Sprite = UIUtility.CreateSprite((string)row["ResName"]!, AchievementFollow.Group);
        var player = Myself.GetSingleton().PlayerData;
        var needed = (int)row["AchievementPoint"];
        var locked = player.achievementPoint < needed;
        Icon.Color = locked ? LockedColor : Color.White;
        LockImage.Active = Count.Node.Active = locked;
        Count.Value = needed.ToString(CultureInfo.InvariantCulture);
        ButtonText.Node.Active = !locked;
        if (locked)
        {
            Paint(Locked);
            return;
        }

        if (!player.GetAchievementStatus(mId))
        {
            Button.Click += _ => Button_Click();
            mClickable = true;
            Show(Claimable, ClaimTextId);
        }
        else
        {
            Show(Claimed, ClaimedTextId);
        }
    }

    public void Button_Click()
    {
        if (!mClickable || mOffer.IsAlive() || AwardManager.GetSingleton().GetAwardListByPackageId(mPackageId) is not { Count: > 0 } awards)
        {
            return;
        }

        // The choice pays once. Closing it unchosen leaves the claim open; a second tap meanwhile offers nothing more.
        mOffer = WindowManager.Open(nameof(ThreeRewardSelectWindow), ThreeRewardSelectWindow.Group,
            [(uint)awards[0]["Itemid"], (int)awards[0]["Count"], (Action)Claim, true, ClaimTitleTextId]);
    }

    private void Claim()
    {
        Myself.GetSingleton().PlayerData.UpdateAchievementData(mId);
        mClickable = false;
        Show(Claimed, ClaimedTextId);
        GameFollow.GetSingleton().OnGetAchievementAward(mId, Myself.GetSingleton().PlayerData.achievementPoint);
    }

    private void Show(int state, int textId)
    {
        Paint(state);
        ButtonText.TextId = textId;
        if (state < ButtonTextColor.Length && ButtonText.Node.Get<Text>() is { } text)
        {
            text.Color = ButtonTextColor[state];
        }
    }

    private void Paint(int state)
    {
        if (state < ButtonColor.Length && Button.Node.Get<Box>() is { } face)
        {
            face.Color = ButtonColor[state];
        }
    }
}
