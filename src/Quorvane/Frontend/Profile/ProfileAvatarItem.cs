using System.Globalization;
using static Quorvane.Game.BagManager;

namespace Quorvane.Frontend;

/// <summary>
/// One avatar part in the profile's list: its picture, its name and a button that says what a tap does. A tap unlocks it
/// with an ad, buys it, or puts it on; holding the entry tries it on the profile's portrait.
/// </summary>
public sealed class ProfileAvatarItem : Component
{
    public const int WearTextId = 1179;
    public const int WornTextId = 1180;
    public const int WatchAdTextId = 1181;
    public const int NeedsLevelTextId = 1314;
    public const int NoDiamondsTextId = 1426;
    public const int NoGoldTextId = 1031;

    /// <summary>The colour of a part that is owned but not worn, after the four states.</summary>
    private const int OwnedIndex = 4;

    private const float PortraitUnits = 256;

    public Image Icon = null!;
    public LanguageTextBox NameTextId = null!;
    public DynamicEventGameObject Button = null!;

    /// <summary>The whole entry: pressed, it tries the part on.</summary>
    public DynamicEventGameObject BackgroundButton = null!;

    /// <summary>The button's face.</summary>
    public Box ButtonImage = null!;
    public LanguageTextBox ButtonText = null!;
    public Node ButtonADImage = null!;
    public Text ButtonValue = null!;
    public Image ButtonValueIcon = null!;

    /// <summary>Says that the part is new; hidden unless the row's "Data" is a text id.</summary>
    public LanguageTextBox NewItemText = null!;
    public Box BackgroundImage = null!;

    /// <summary>The button's face by state: not yet there, ad, for sale, worn, and owned but not worn.</summary>
    public Color[] StateColors = [];

    /// <summary>A mark on the button by state, as <see cref="StateColors"/>; none hides it.</summary>
    public Sprite?[] StateSprite = [];
    public Image? ButtonStateIcon;

    /// <summary>The entry's paper: normally, and while the part is worn.</summary>
    public Color[] UsedColor = [];

    /// <summary>How much a kind's picture is enlarged in the roundel, by kind from heads, so that a small part fills it.</summary>
    public float[] FrameScale = [];

    /// <summary>The point of the portrait, in its 256 units from the top left, that the roundel centres, by kind.</summary>
    public float[] FrameCentreX = [];
    public float[] FrameCentreY = [];

    private readonly AdOffer mAd = new();
    private BagTemplateItem? mItem;

    public event Action<ProfileAvatarItem>? DataChange;

    public event Action<ProfileAvatarItem, bool>? DataPreView;

    public BagTemplateItem Item => mItem ?? throw new InvalidOperationException("The entry shows no part yet.");

    private static PlayerData Record => Myself.GetSingleton().PlayerData;

    private static BagManager Bag => BagManager.GetSingleton();

    private bool IsWorn => Record.GetIcon().CheckItemInIcon(Item.ItemId);

    private bool IsLevelTooLow => Record.level < Item.RequireLevel;

    public void Initial()
    {
        Button.Click += _ => Button_Click();
        BackgroundButton.MouseDown += _ => BackgroundButton_MouseDown();
        BackgroundButton.MouseUp += _ => BackgroundButton_MouseUp();
    }

    public void SetData(BagTemplateItem item)
    {
        if (mItem != item)
        {
            mItem = item;
            Icon.Sprite = UIUtility.CreateSprite(item.ResName, "profile");
            Frame(item.SubType - (int)AvatarIconSubType.Head);
            NameTextId.TextId = item.ItemTextId;
            var isLabelled = int.TryParse(item.Data, NumberStyles.Integer, CultureInfo.InvariantCulture, out var label);
            NewItemText.Node.Active = isLabelled;
            NewItemText.TextId = isLabelled ? label : 0;
        }

        Refresh();
    }

    public void Refresh()
    {
        var state = Bag.GetItemState(Item.ItemId);
        if (state == BagState.NoPurchase && IsFree(Item))
        {
            state = BagState.Purchased;
            Bag.SetItemState(Item.ItemId, state);
        }

        Paint((int)state, UsedColor.ElementAtOrDefault(0));
        switch (state)
        {
            case BagState.NotExist:
                SetNoClick(NewItemText.Node.Active ? NewItemText.TextId : 0, []);
                break;
            case BagState.NoAdUnlock when IsLevelTooLow:
                SetNoClick(NeedsLevelTextId, [Item.RequireLevel.ToString(CultureInfo.InvariantCulture)]);
                break;
            case BagState.NoAdUnlock:
                ShowText(WatchAdTextId, [], withAd: true);
                break;
            case BagState.NoPurchase:
                ShowPrice();
                break;
            case BagState.Purchased when IsWorn:
                ShowText(WornTextId, [], withAd: false);
                Paint((int)BagState.Purchased, UsedColor.ElementAtOrDefault(1));
                break;
            default:
                ShowText(WearTextId, [], withAd: false);
                Paint(OwnedIndex, UsedColor.ElementAtOrDefault(0));
                break;
        }
    }

    /// <summary>A button that only says something, such as why the part cannot be had yet.</summary>
    public void SetNoClick(int textId, string[] textParams) => ShowText(textId, textParams, withAd: false);

    public void Button_Click()
    {
        switch (Bag.GetItemState(Item.ItemId))
        {
            case BagState.NotExist when Item.DescriptionTextId > 0:
                MsgBox.Show(Item.DescriptionTextId);
                break;
            case BagState.NoAdUnlock when !IsLevelTooLow:
                mAd.Show(Unlock);
                break;
            case BagState.NoPurchase:
                Buy();
                break;
            case BagState.Purchased when !IsWorn:
                var old = Record.SetIcon(Item.ItemId);
                GameFollow.GetSingleton().OnAvatarDress(Item.ItemId, old);
                DataChange?.Invoke(this);
                Refresh();
                break;
        }
    }

    public void BackgroundButton_MouseDown() => DataPreView?.Invoke(this, true);

    public void BackgroundButton_MouseUp() => DataPreView?.Invoke(this, false);

    private static bool IsFree(BagTemplateItem item) => item.Value == 0 || item.ValueType == 0;

    private void Unlock()
    {
        GameFollow.GetSingleton().OnWatchAd(FollowWatchAdType.Avatar, null);
        Bag.SetItemState(Item.ItemId, IsFree(Item) ? BagState.Purchased : BagState.NoPurchase);
        Refresh();
    }

    private void Buy()
    {
        if (Item.Value < 0)
        {
            return;
        }

        var paid = Item.ValueType switch
        {
            FixedItemId_Diamond => Myself.GetSingleton().AddDiamond(-Item.Value, ResChangeLocation.ProfileAvatar),
            FixedItemId_Gold => Myself.GetSingleton().AddGold(-Item.Value, ResChangeLocation.ProfileAvatar),
            _ => (bool?)null,
        };
        if (paid is null)
        {
            return;
        }

        if (paid.Value)
        {
            Bag.SetItemState(Item.ItemId, BagState.Purchased);
        }
        else
        {
            MsgBox.Show(Item.ValueType == FixedItemId_Diamond ? NoDiamondsTextId : NoGoldTextId);
        }

        Refresh();
    }

    /// <summary>A hat sits at the top of the portrait and a prop in a corner: each kind is enlarged round its own place.</summary>
    private void Frame(int kind)
    {
        const float Middle = PortraitUnits / 2;
        var scale = FrameScale.ElementAtOrDefault(kind) is > 0 and var enlarged ? enlarged : 1;
        var (x, y) = (FrameCentreX.ElementAtOrDefault(kind), FrameCentreY.ElementAtOrDefault(kind));
        var centre = x > 0 && y > 0 ? new Vector2(x, y) : new Vector2(Middle);
        Icon.Node.Scale = new Vector2(scale);
        Icon.Node.Position = new Vector2(Middle - centre.X, centre.Y - Middle) * (Icon.Node.SizeDelta.X / PortraitUnits * scale);
    }

    private void ShowPrice()
    {
        ButtonValue.Value = Item.Value.ToString(CultureInfo.InvariantCulture);
        ButtonValueIcon.Sprite = Bag.GetItemTypeIconById(Item.ValueType);
        (ButtonValue.Node.Active, ButtonValueIcon.Node.Active) = (true, true);
        (ButtonText.Node.Active, ButtonADImage.Active) = (false, false);
    }

    private void ShowText(int textId, string[] textParams, bool withAd)
    {
        ButtonText.Params = textParams;
        ButtonText.TextId = textId;
        (ButtonText.Node.Active, ButtonADImage.Active) = (true, withAd);
        (ButtonValue.Node.Active, ButtonValueIcon.Node.Active) = (false, false);
    }

    private void Paint(int state, Color paper)
    {
        ButtonImage.Color = StateColors.ElementAtOrDefault(state);
        if (ButtonStateIcon is not null)
        {
            ButtonStateIcon.Sprite = StateSprite.ElementAtOrDefault(state);
            ButtonStateIcon.Node.Active = ButtonStateIcon.Sprite is not null;
        }

        BackgroundImage.Color = paper;
    }
}
