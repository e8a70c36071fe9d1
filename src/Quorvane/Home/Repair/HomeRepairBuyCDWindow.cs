using System.Globalization;

namespace Quorvane.Home;

/// <summary>
/// The offer to end a repair's countdown for diamonds, beside that countdown. It closes with its countdown, so it is never
/// paid late.
/// </summary>
public sealed class HomeRepairBuyCDWindow : HomeOfferWindow
{
    public DynamicEventGameObject OKButton = null!;
    public DynamicEventGameObject CancelButton = null!;
    public Text DiamondText = null!;
    public LanguageTextBox TitleText = null!;

    private int mDiamond;
    private Node? mFollowTarget;
    private Action<bool>? mCallback;
    private HomeMark? mHomeMark;
    private bool mAnswered;

    public int Diamond => mDiamond;

    public static HomeRepairBuyCDWindow? Show(HomeMark mark, int remaining, Node followTarget, Action<bool> callback) =>
        WindowManager.Open(nameof(HomeRepairBuyCDWindow), "home", [mark, remaining, followTarget, callback])?.Get<HomeRepairBuyCDWindow>();

    /// <summary>Diamonds for the seconds left, rounded to the nearest, and one at least.</summary>
    public static int Price(int remaining, float diamondPerSecond) => Math.Max(1, (int)((remaining * diamondPerSecond) + 0.5f));

    public override void OnCreated(object?[] param)
    {
        OKButton.Click += _ => OnOK();
        CancelButton.Click += _ => Answer(false);
        mHomeMark = param.At<HomeMark>(0);
        mDiamond = Price(param.At<int>(1), GameSetting.GetSingleton().HomeSceneUnlockDiamondPerSecond);
        mFollowTarget = param.At<Node>(2);
        mCallback = param.At<Action<bool>>(3);
        if (HomeMarkLockWindow.FirstItem(mHomeMark) is { } item)
        {
            TitleText.TextId = item.TextId;
        }

        DiamondText.Value = mDiamond.ToString(CultureInfo.InvariantCulture);

        // Beside the countdown that it would end.
        if (mFollowTarget.IsAlive())
        {
            PlaceAt(mFollowTarget.WorldPosition);
        }
    }

    public override void OnBackClick() => Answer(false);

    /// <summary>Its countdown is over: the offer goes, unpaid.</summary>
    public void Withdraw() => Answer(false);

    private void OnOK()
    {
        // The countdown it was offered for may have run out since: then it ends, and closes this offer unpaid.
        if (mAnswered || mFollowTarget?.Get<HomeMarkTimerWindow>() is { } timer && timer.EndIfOver())
        {
            return;
        }

        if (!Myself.GetSingleton().AddDiamond(-mDiamond, ResChangeLocation.HomeBlockRepaireCD))
        {
            MsgBox.Show(1426);
            return;
        }

        Answer(true);
    }

    private void Answer(bool bought)
    {
        if (mAnswered)
        {
            return;
        }

        mAnswered = true;
        mCallback?.Invoke(bought);
        CloseNextFrame();
    }
}
