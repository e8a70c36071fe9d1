namespace Quorvane.SceneWindows;

/// <summary>A result window's offer to pay its gold again for an ad. It pays once, and then leads to the selector.</summary>
public sealed class DoubleGoldOffer(WindowBase window, SceneInfo scene, int gold)
{
    private const int TitleTextId = 1023;

    /// <summary>Real seconds that the pop-up stays.</summary>
    private const float PopupTime = 2;

    private readonly AdOffer mAd = new();
    private bool mIsPaid;

    /// <summary>The window is on its way out, or may be in a moment: its buttons should do nothing.</summary>
    public bool IsBusy => mIsPaid || mAd.IsPending || window.Node.IsDoomed;

    public void Accept()
    {
        if (!IsBusy)
        {
            mAd.Show(Pay);
        }
    }

    private void Pay()
    {
        mIsPaid = true;
        GameFollow.GetSingleton().OnWatchAd(FollowWatchAdType.DoubleGold, scene);
        Myself.GetSingleton().SceneAddGold(scene.SceneName, gold, ResChangeLocation.GameSceneAd);
        WindowManager.GetSingleton().StartRoutine(WaitGoldAwardWindow());
    }

    private Steps WaitGoldAwardWindow()
    {
        var popup = WindowManager.Open(nameof(GoldAwardWindow), AwardManager.WindowGroupName, [TitleTextId, gold, true]);
        yield return Wait.RealSeconds(PopupTime);
        popup?.Destroy();
        window.Node.Destroy();
        LoadingManager.GetSingleton().SwitchToSceneSelector();
    }
}
