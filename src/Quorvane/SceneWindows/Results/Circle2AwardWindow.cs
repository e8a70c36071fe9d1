using System.Globalization;

namespace Quorvane.SceneWindows;

/// <summary>
/// The result of a master scene: the master points earned, the crowns filling up to the new total, and the gold. The logic has
/// granted both before it opens this. Parameters: the points earned, the scene's points after them, the gold, and the action
/// of the doubling offer. Every way out of it, the back key too, leaves the scene.
/// </summary>
public sealed class Circle2AwardWindow : WindowBase
{
    private const float PercentInterval = 0.1f;

    public Text MasterPointText = null!;
    public SceneWindowMasterIconCollection MasterIcons = null!;
    public Text GoldText = null!;

    /// <summary>How full the crown being filled is.</summary>
    public Text PercentText = null!;

    public DynamicEventGameObject AdButton = null!;
    public DynamicEventGameObject ExitButton = null!;

    /// <summary>The doubling offer's marks for a player who watches an ad, and for one who skips ads.</summary>
    public Node? AdNode;

    public Node? NoAdNode;

    /// <summary>Seconds that the crowns take to fill.</summary>
    public float MasterAniTime = 1;

    private Action? mAdFunc;
    private bool mIsLeaving;

    public override void OnCreated(object?[] param)
    {
        var (earned, total, gold) = (param.At<int>(0), param.At<int>(1), param.At<int>(2));
        mAdFunc = param.Optional<Action>(3);
        AdButton.Click += _ => AdButton_Click();
        ExitButton.Click += _ => Exit();
        MasterPointText.Value = earned.ToString(CultureInfo.InvariantCulture);
        GoldText.Value = "+" + gold.ToString(CultureInfo.InvariantCulture);
        MasterIcons.SetMasterPointAni(total - earned, total, MasterAniTime);
        var skipsAds = Myself.GetSingleton().PlayerData.infiniteAdTicket;
        AdNode?.Active = !skipsAds;
        NoAdNode?.Active = skipsAds;
        StartRoutine(ShowPercent());
    }

    /// <summary>As the exit, so that the player is not left in a finished scene.</summary>
    public override void OnBackClick() => Exit();

    /// <summary>The offer's own flow leads out of the scene. Without one, this is a second exit.</summary>
    private void AdButton_Click()
    {
        if (mAdFunc is null)
        {
            Exit();
        }
        else if (!mIsLeaving)
        {
            mIsLeaving = true;
            mAdFunc();
            Node.Destroy();
        }
    }

    private void Exit()
    {
        if (!mIsLeaving)
        {
            mIsLeaving = true;
            Node.Destroy();
            LoadingManager.GetSingleton().SwitchToSceneSelector();
        }
    }

    private Steps ShowPercent()
    {
        while (true)
        {
            PercentText.Value = string.Create(CultureInfo.CurrentCulture, $"{MasterIcons.Percent:P0}");
            yield return Wait.Seconds(PercentInterval);
        }
    }
}
