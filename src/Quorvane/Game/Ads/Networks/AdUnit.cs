/*
 * Carries one video from request to close by acting as the listener of the network's loader, of
 * the video and of the app download. Initial sends the request, OnRewardVideoAdLoad keeps the
 * answer and makes the unit ready, and Show uses that readiness up. Later events are mostly logged
 * and passed to the unit's own listener, with the unit as an argument. IsReady, mRewardAd and
 * mVideoComplete carry the state between these calls.
 */
namespace Quorvane.Game;

/// <summary>
/// One video of the rewarded-video network. The reward is told at the close, and only when the video reached its end
/// during the last viewing; after the release, late events of the network reach nobody.
/// </summary>
public sealed class AdUnit : AdUnitBase, IRewardVideoAdListener, IRewardAdInteractionListener, IAppDownloadListener
{
    /// <summary>The size of picture that the game accepts.</summary>
    public const int ImageWidth = 1080;

    public const int ImageHeight = 1920;

    /// <summary>
    /// Null until a load succeeds and again after Release; Show refuses while it is null.
    /// </summary>
    private IRewardVideoAd? mRewardAd;
    private bool mVideoComplete;

    /// <summary>
    /// A nullable view of mListener, which Release sets to null despite its declared type. Handlers
    /// must go through this with "?." to survive late events.
    /// </summary>
    private IAdInteractionListener? Listener => mListener;

    /// <param name="param">The network's loader first.</param>
    public override void Initial(
        IAdInteractionListener listener, string userId, string codeId, int type, int id, params object[] param)
    {
        base.Initial(listener, userId, codeId, type, id, param);
        // A missing first parameter and one of another type both come out as null here, so both
        // end in the exception.
        var loader = param.ElementAtOrDefault(0) as IAdNative
            ?? throw new ArgumentException("The first parameter must be the network's ad loader.", nameof(param));
        var slot = new AdSlot(codeId, SupportDeepLink: true, ImageWidth, ImageHeight, userId, AdOrientation.Vertical);
        // The answer can arrive inside this call: AbsentAdNative calls OnError before it returns.
        // The base set-up therefore has to come first.
        loader.LoadRewardVideoAd(slot, this);
        Log.Info($"ledvane AdUnit initial: {codeId} id:{id}");
    }

    public override bool Show()
    {
        if (!IsReady || mRewardAd is null)
        {
            Log.Info($"ledvane AdUnit is not ready: {CodeId}");
            return false;
        }

        // Cleared before the network is called, so a second Show returns false until another load
        // succeeds.
        IsReady = false;
        Log.Info($"ledvane AdUnit show: {CodeId}");
        mRewardAd.ShowRewardVideoAd();
        return true;
    }

    public override void Release()
    {
        mRewardAd = null;
        mListener = null!;
        Log.Info($"ledvane AdUnit release: {CodeId}");
    }

    public void OnError(int code, string message)
    {
        // Set before the listener is told, so that it already sees the failed state.
        HasError = true;
        Log.Error($"ledvane OnError: {message} code:{code} codeId:{CodeId}");
        Listener?.OnError(this, code, message);
    }

    public void OnRewardVideoAdLoad(IRewardVideoAd ad)
    {
        Log.Info($"ledvane OnRewardVideoAdLoad: {CodeId}");
        (IsReady, BuildTime) = (true, (float)Time.Real);
        // Both listeners and mRewardAd are in place before OnAdLoad is passed on, so a listener
        // may call Show straight from it.
        ad.SetRewardAdInteractionListener(this);
        ad.SetDownloadListener(this);
        mRewardAd = ad;
        Listener?.OnAdLoad(this);
    }

    public void OnRewardVideoCached()
    {
        Log.Info($"ledvane OnRewardVideoCached: {CodeId}");
        Listener?.OnAdCached(this);
    }

    public void OnExpressRewardVideoAdLoad(IRewardVideoAd ad)
    {
    }

    public void OnAdShow()
    {
        Log.Info($"ledvane OnAdShow: {CodeId}");
        // Drops any mark from an earlier viewing, which would otherwise earn a reward for this
        // one.
        mVideoComplete = false;
        Listener?.OnAdShow(this);
    }

    public void OnAdVideoBarClick()
    {
        Log.Info($"ledvane OnAdVideoBarClick: {CodeId}");
        Listener?.OnAdVideoBarClick(this);
    }

    public void OnAdClose()
    {
        Log.Info($"ledvane OnAdClose: {CodeId}");
        // Show, complete, close gives the listener OnVideoComplete and then OnAdClose; show, close
        // gives it OnAdClose alone.
        if (mVideoComplete)
        {
            Log.Info($"ledvane OnVideoComplete: {CodeId}");
            Listener?.OnVideoComplete(this);
        }

        mVideoComplete = false;
        Listener?.OnAdClose(this);
    }

    /// <summary>Only noted: the reward is told at the close, so that the player who closes early is not paid.</summary>
    public void OnVideoComplete() => mVideoComplete = true;

    /// <summary>
    /// Passed on without touching HasError, which only a failure reported through OnError sets
    /// here.
    /// </summary>
    public void OnVideoError()
    {
        Log.Info($"ledvane OnVideoError: {CodeId}");
        Listener?.OnVideoError(this);
    }

    public void OnRewardVerify(bool rewardVerify, int rewardAmount, string rewardName)
    {
    }

    public void OnIdle()
    {
    }

    /// <summary>
    /// The byte counts and the file name stop here; the listener gets the app's name and the unit.
    /// </summary>
    public void OnDownloadActive(long totalBytes, long currBytes, string fileName, string appName)
    {
        Log.Info($"ledvane OnDownloadActive: {CodeId}");
        Listener?.OnDownloadActive(appName, this);
    }

    public void OnDownloadPaused(long totalBytes, long currBytes, string fileName, string appName)
    {
        Log.Info($"ledvane OnDownloadPaused: {CodeId}");
        Listener?.OnDownloadPaused(appName, this);
    }

    public void OnDownloadFailed(long totalBytes, long currBytes, string fileName, string appName)
    {
        Log.Info($"ledvane OnDownloadFailed: {CodeId}");
        Listener?.OnDownloadFailed(appName, this);
    }

    public void OnDownloadFinished(long totalBytes, string fileName, string appName)
    {
        Log.Info($"ledvane OnDownloadFinished: {CodeId}");
        Listener?.OnDownloadFinished(appName, this);
    }

    public void OnInstalled(string fileName, string appName)
    {
        Log.Info($"ledvane OnInstalled: {CodeId}");
        Listener?.OnInstalled(appName, this);
    }
}
