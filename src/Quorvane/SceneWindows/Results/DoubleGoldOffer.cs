namespace Quorvane.SceneWindows;

/// <summary>A result window's offer to pay its gold again for an ad. It pays once, and then leads to the selector.</summary>
public sealed class DoubleGoldOffer(WindowBase window, SceneInfo scene, int gold)
{
    public const int TitleTextId = 1023;

    /// <summary>Real seconds that the pop-up stays.</summary>
    public const float PopupTime = 2;

    private readonly AdOffer mAd = new();
    private bool mIsPaid;

    /// <summary>The window is on its way out, or may be in a moment: its buttons should do nothing.</summary>
    public bool IsBusy => mIsPaid || mAd.IsPending || window.Node.IsDoomed;

    /// <summary>Grants the gold again, shows it for <paramref name="time"/> real seconds, and leaves for the selector.</summary>
    /// <param name="resultWindow">Closes along with the pop-up.</param>
    public static Steps WaitGoldAwardWindow(SceneInfo scene, float time, int textId, int gold, Node? resultWindow = null)
    {
        Myself.GetSingleton().SceneAddGold(scene.SceneName, gold, ResChangeLocation.GameSceneAd);
        var popup = WindowManager.Open(nameof(GoldAwardWindow), AwardManager.WindowGroupName, [textId, gold, true]);
        yield return Wait.RealSeconds(time);
        popup?.Destroy();
        resultWindow?.Destroy();
        LoadingManager.GetSingleton().SwitchToSceneSelector();
    }

    public void Accept()
    {
        if (!IsBusy)
        {
            mAd.Show(Pay);
        }
    }

    /// <summary>Closes the window for the selector, unless it is on its way there already.</summary>
    public void Leave()
    {
        if (!IsBusy)
        {
            window.Node.Destroy();
            LoadingManager.GetSingleton().SwitchToSceneSelector();
        }
    }

    private void Pay()
    {
        mIsPaid = true;
        GameFollow.GetSingleton().OnWatchAd(FollowWatchAdType.DoubleGold, scene);
        WindowManager.GetSingleton().StartRoutine(WaitGoldAwardWindow(scene, PopupTime, TitleTextId, gold, window.Node));
    }
}
