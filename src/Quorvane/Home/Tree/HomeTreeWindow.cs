using System.Globalization;

namespace Quorvane.Home;

/// <summary>
/// Waters the tree, once a local day. Parameters: the tree's <see cref="HomeMarkTree"/>, and the action that the tree
/// takes after each watering.
/// </summary>
public sealed class HomeTreeWindow : WindowBase
{
    /// <summary>The caption while the tree can be watered.</summary>
    public const int WaterTextId = 1331;

    /// <summary>The caption once the tree has had its water today.</summary>
    public const int WateredTextId = 1332;

    public Button Btn_Wastering = null!;
    public LanguageTextBox Btn_Text = null!;

    /// <summary>Shows how often the tree has been watered.</summary>
    public LanguageTextBox WasteringTimes = null!;

    private HomeMarkTree mMarkData = new(null);
    private Action? mCallBack;

    public override void OnCreated(object?[] param)
    {
        mMarkData = param.At<HomeMarkTree>(0);
        mCallBack = param.Optional<Action>(1);
        RefreshUI();
    }

    public void RefreshUI()
    {
        var watered = mMarkData.IsWateredToday;
        Btn_Text.TextId = watered ? WateredTextId : WaterTextId;
        Btn_Wastering.Interactable = !watered;
        WasteringTimes.SetParams(mMarkData.TotalWasteringTimes.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The water button. It is locked while the tree has had its water today, and so is this.</summary>
    public void OnBtnClick()
    {
        if (mMarkData.MarkData is null)
        {
            Log.Error("MarkData is null.");
            return;
        }

        if (mMarkData.IsWateredToday)
        {
            return;
        }

        mMarkData.LastWasteringTime = (uint)DateTimeUtil.GetTimeStamp();
        mMarkData.TotalWasteringTimes++;
        mCallBack?.Invoke();
        RefreshUI();
        GameFollow.GetSingleton().OnTreeLevelUp();
    }

    public void OnCloseWindow() => Node.Destroy();
}
