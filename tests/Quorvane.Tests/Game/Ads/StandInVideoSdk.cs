namespace Quorvane.Tests;

/// <summary>
/// A rewarded-video network of our own: a load answers at once, with a video or, while <see cref="FailLoads"/>, an error.
/// A shown video waits for the test to play it, tap it and close it, as a player would.
/// </summary>
public sealed class StandInVideoSdk : IAdNative
{
    public const int NoFill = 20001;

    public bool FailLoads { get; set; }

    public List<AdSlot> Requests { get; } = [];

    /// <summary>Every video that was loaded, oldest first.</summary>
    public List<Video> Videos { get; } = [];

    public Video? Showing { get; private set; }

    public void LoadRewardVideoAd(AdSlot slot, IRewardVideoAdListener listener)
    {
        Requests.Add(slot);
        if (FailLoads)
        {
            listener.OnError(NoFill, "no ad to fill the slot");
            return;
        }

        var video = new Video(this, slot.CodeId);
        Videos.Add(video);
        listener.OnExpressRewardVideoAdLoad(video);
        listener.OnRewardVideoAdLoad(video);
        listener.OnRewardVideoCached();
    }

    public sealed class Video(StandInVideoSdk sdk, string codeId) : IRewardVideoAd
    {
        private IRewardAdInteractionListener? mPlayer;
        private IAppDownloadListener? mDownload;

        public string CodeId { get; } = codeId;

        public void SetRewardAdInteractionListener(IRewardAdInteractionListener listener) => mPlayer = listener;

        public void SetDownloadListener(IAppDownloadListener listener) => mDownload = listener;

        public void ShowRewardVideoAd()
        {
            sdk.Showing = this;
            mPlayer?.OnAdShow();
        }

        /// <summary>Plays the video again from its start, as the network's "watch again" does.</summary>
        public void Replay() => mPlayer?.OnAdShow();

        public void TapBar() => mPlayer?.OnAdVideoBarClick();

        public void PlayToEnd()
        {
            mPlayer?.OnVideoComplete();
            mPlayer?.OnRewardVerify(true, 1, "reward");
        }

        public void Close()
        {
            sdk.Showing = null;
            mPlayer?.OnAdClose();
        }

        /// <summary>The promoted app's download, from a start through a pause and a failure to its install.</summary>
        public void DownloadApp(string appName)
        {
            const string File = "app.apk";
            mDownload?.OnIdle();
            mDownload?.OnDownloadActive(100, 10, File, appName);
            mDownload?.OnDownloadPaused(100, 20, File, appName);
            mDownload?.OnDownloadFailed(100, 20, File, appName);
            mDownload?.OnDownloadFinished(100, File, appName);
            mDownload?.OnInstalled(File, appName);
        }
    }
}
