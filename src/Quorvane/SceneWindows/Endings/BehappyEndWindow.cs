namespace Quorvane.SceneWindows;

/// <summary>
/// An end picture with a button that shares a picture shipped with the game to the player's timeline. A tap on the background,
/// or the back key, leaves. Parameters: the action that brings the selector back.
/// </summary>
public sealed class BehappyEndWindow : WindowBase
{
    public const string SharePicName = "behappy_share.png";

    private const int ShareFailedTextId = 6910;

    public Node Background = null!;
    public DynamicEventGameObject WxShare = null!;

    private Action? mBackFunc;
    private bool mIsLeaving;

    /// <summary>The shipped picture that is shared.</summary>
    public string WXSharePicPath { get; private set; } = "";

    public override void OnCreated(object?[] param)
    {
        mBackFunc = param.Optional<Action>(0);
        WXSharePicPath = PlatformUtility.GetStreamingAssets() + "/" + SharePicName;
        DynamicEventGameObject.Get(Background).Click += _ => Leave();
        WxShare.Click += _ => Share();
    }

    public override void OnBackClick() => Leave();

    private void Share() => AuthManager.GetSingleton().Auth.SharePic(
        WXSharePicPath,
        SocialShareType.Timeline,
        () => GameFollow.GetSingleton().OnWxShare(SocialShareType.Timeline),
        _ => MsgBox.Show(ShareFailedTextId));

    private void Leave()
    {
        if (!mIsLeaving)
        {
            mIsLeaving = true;
            mBackFunc?.Invoke();
            Node.Destroy();
        }
    }
}
