namespace Quorvane.SceneWindows;

/// <summary>The time is up: leave, or play on for an ad. Parameters: the action that revives, if the scene has one.</summary>
public sealed class FailedWindow : WindowBase
{
    private const int FreeRevivalTextId = 1114;

    public DynamicEventGameObject ExitButton = null!;
    public DynamicEventGameObject AdvertisementButton = null!;
    public LanguageTextBox TipsText = null!;

    /// <summary>The video mark.</summary>
    public Node TvImage = null!;

    /// <summary>What <see cref="TipsText"/> says where there is no revival to offer.</summary>
    [TextId]
    public int NoRevivalTextId;

    private readonly AdOffer mAd = new();
    private Action? mAdvertisementFunc;

    public override void OnCreated(object?[] param)
    {
        mAdvertisementFunc = param.Length == 1 ? param.Optional<Action>(0) : null;
        ExitButton.Click += _ => OnBackClick();
        AdvertisementButton.Click += AdvertisementButton_Click;
        if (mAdvertisementFunc is null)
        {
            (TipsText.TextId, AdvertisementButton.Node.Active) = (NoRevivalTextId, false);
        }
        else if (Myself.GetSingleton().PlayerData.infiniteAdTicket)
        {
            (TipsText.TextId, TvImage.Active) = (FreeRevivalTextId, false);
        }
    }

    public override void OnBackClick()
    {
        if (!mAd.IsPending && !Node.IsDoomed)
        {
            Node.Destroy();
            LoadingManager.GetSingleton().SwitchToSceneSelector();
        }
    }

    private void AdvertisementButton_Click(PointerEvent pointer)
    {
        if (!Node.IsDoomed)
        {
            mAd.Show(Revive);
        }
    }

    private void Revive()
    {
        GameFollow.GetSingleton().OnWatchAd(FollowWatchAdType.Revival, null);
        Node.Destroy();
        mAdvertisementFunc?.Invoke();
    }
}
