/*
 * Sells one repair of a spot. Show passes the spot, a position and a callback to OnCreated, which
 * reads them back by index and fills the window from the spot's first item. A tap runs
 * OnRepairClick, which takes the gold first and only then calls back into the spot, where the
 * record is created.
 */
using System.Globalization;

namespace Quorvane.Home;

/// <summary>The offer to repair a spot for gold. Paid, it starts the spot's countdown and closes.</summary>
public sealed class HomeMarkLockWindow : HomeOfferWindow
{
    public LanguageTextBox TitleText = null!;
    public Text GoldText = null!;
    public DynamicEventGameObject Button = null!;

    /// <summary>Shows the piece that the repair brings.</summary>
    public Image? Preview;

    private HomeMark? mHomeMark;
    private Action? mRepairFunc;
    private int mRepairGold;
    private bool mPaid;

    public int RepairGold => mRepairGold;

    public static HomeMarkLockWindow? Show(HomeMark mark, Vector2 worldPosition, Action repair) =>
        WindowManager.Open(nameof(HomeMarkLockWindow), "home", [mark, worldPosition, repair])?.Get<HomeMarkLockWindow>();

    /// <summary>The row of a spot's first item, or null with the error logged.</summary>
    public static HomeItemInfo? FirstItem(HomeMark mark)
    {
        if (mark.TemplateItems.Length == 0)
        {
            Log.Error("Lenght of HomeMark items is 0.");
            return null;
        }

        // The same entry that HomeMark puts up when the repair completes, so name and preview
        // match the result.
        var id = mark.TemplateItems[0];
        if (HomeManager.GetSingleton().GetHomeItemInfo((int)id) is not { } item)
        {
            Log.Error("Item doesn't exist:" + id + " mark name:" + mark.GetName());
            return null;
        }

        return item;
    }

    public override void OnCreated(object?[] param)
    {
        mHomeMark = param.At<HomeMark>(0);
        var at = param.At<Vector2>(1);
        mRepairFunc = param.At<Action>(2);
        Button.Click += _ => OnRepairClick();
        // Read once, so that the price shown is also the price charged.
        mRepairGold = mHomeMark.UnlockGold;
        if (FirstItem(mHomeMark) is not { } item)
        {
            return;
        }

        TitleText.SetParamsByTextId(item.TextId);
        Preview?.Sprite = HomeScene.CreateIconSprite(mHomeMark.TemplateItems[0]);
        GoldText.Value = mRepairGold.ToString(CultureInfo.InvariantCulture);
        PlaceAt(at);
    }

    private void OnRepairClick()
    {
        if (mPaid || mHomeMark is null)
        {
            return;
        }

        // A price of 500 goes in as -500. On false, mPaid stays unset and the window open, so a
        // later tap can try again.
        if (!Myself.GetSingleton().AddGold(-mRepairGold, ResChangeLocation.HomeBlockRepaire))
        {
            MsgBox.Show(1031);
            return;
        }

        // Set before the calls below: the window outlives this tap, and a second one would charge
        // again.
        mPaid = true;
        GameFollow.GetSingleton().OnMarkRepair(mHomeMark.GetName());
        mRepairFunc?.Invoke();
        CloseNextFrame();
    }
}
