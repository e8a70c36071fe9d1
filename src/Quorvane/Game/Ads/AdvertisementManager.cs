using System.Xml.Linq;

namespace Quorvane.Game;

/// <summary>
/// The gate of every reward for watching an ad. Callers grant on <see cref="ShowAdCallbackState.Given"/> and go on at
/// <see cref="ShowAdCallbackState.Close"/>, and never learn whether an ad ran or a ticket stood in for it.
/// </summary>
public sealed class AdvertisementManager : Singleton<AdvertisementManager>, IManagerBase, IAdvertiserCallback
{
    /// <summary>The ad type of a video that earns a reward.</summary>
    public const int Rewarded = 0;

    /// <summary>The ad type of a full-screen ad between two screens.</summary>
    public const int Interstitial = 1;

    public string DebugAdSettingKey = "";

    /// <summary>The document that <see cref="AdvertisementSetting.GetAdSetting"/> reads.</summary>
    public DataAsset? AdConfig;

    private Dictionary<string, AdvertisementSetting> mAdvertisementSettingMap = [];
    private Func<WaitPlayAd>? mPlayAdFunc;
    private Action<ShowAdCallbackState, string, string>? mCurrentCallback;
    private bool mAdInitialied;
    private bool mIsAdPlaying;
    private bool mRewardGiven;
    private bool mCurrentOpened;

    public enum ShowAdCallbackState
    {
        Open = 1,
        Click = 2,
        Close = 3,
        Given = 4,
        Abandon = 5,
        Loaded = 6,
        DownloadActive = 7,
        DownloadFailed = 8,
        DownloadFinished = 9,
        Installed = 10,
    }

    /// <summary>The ad network that shows real ads. The game installs none.</summary>
    public IAdvertiser? Advertiser { get; set; }

    public static string GetAdSettingKey(IAdvertiser ad) => ad.AdName + "android" + "mainland";

    public void Initial()
    {
        if (AdConfig is not null)
        {
            mAdvertisementSettingMap = AdvertisementSetting.GetAdSetting(XDocument.Load(new MemoryStream(AdConfig.Bytes)));
        }
    }

    public void Release() => Advertiser?.Release();

    /// <summary>Gives the gate the player's say on every ad. Only the first call counts.</summary>
    /// <returns>What to wait for until ads can be shown; with no advertiser to set up, nothing.</returns>
    public IAwaitable? InitialAd(Func<WaitPlayAd> playAdFunc)
    {
        if (!mAdInitialied)
        {
            (mPlayAdFunc, mAdInitialied) = (playAdFunc, true);
            Log.Warning("There isn't Advertiser.");
        }

        return null;
    }

    public AdvertisementSetting? GetAdSetting(IAdvertiser ad) => mAdvertisementSettingMap.GetValueOrDefault(GetAdSettingKey(ad));

    /// <summary>Earns a reward by ticket or by ad. After false, which means no reward, the callback is never called.</summary>
    /// <param name="cb">Gets each state with a place id and a message, in a later frame when no ad runs.</param>
    public bool ShowADByAdTicked(int type, Action<ShowAdCallbackState, string, string> cb)
    {
        if (mPlayAdFunc?.Invoke() is not { PlayAd: false } decision)
        {
            return ShowAD(type, cb);
        }

        StartRoutine(GrantWithoutAd(decision.Wait, cb));
        return true;
    }

    /// <summary>Whether the network has put the ad that is being shown on the screen; false between ads.</summary>
    public bool IsCurrentAdOpened => mCurrentOpened;

    /// <summary>The time stamp at which the last real ad was asked for.</summary>
    public long CurrentStartTime { get; private set; }

    /// <summary>Shows a real ad, if one is ready and none is playing. The game is silent meanwhile.</summary>
    public bool ShowAD(int type, Action<ShowAdCallbackState, string, string> cb)
    {
        if (Advertiser is null || mIsAdPlaying || !IsReady(type))
        {
            return false;
        }

        (mCurrentCallback, mRewardGiven, mCurrentOpened) = (cb, false, false);
        CurrentStartTime = DateTimeUtil.GetTimeStamp();
        SetPlaying(true);
        if (Advertiser.ShowAD(type))
        {
            return true;
        }

        mCurrentCallback = null;
        SetPlaying(false);
        return false;
    }

    public bool IsReady(int type)
    {
        var ready = Advertiser?.IsReady(type) ?? false;
        if (!ready)
        {
            GameFollow.GetSingleton().OnAdNoReady(type);
        }

        return ready;
    }

    public void OnInitial(bool result, string msg)
    {
        mAdInitialied = true;
        if (!result)
        {
            Log.Error("Failed to advertisement initial.", this);
        }
    }

    /// <summary>
    /// Passes a state of the shown ad on. The close ends the ad, so that whatever the network says later (the next ad's
    /// load, a late or repeated reward) reaches nobody; and one ad pays at most once.
    /// </summary>
    public void OnShowAd(ShowAdCallbackState state, string placeId, string msg)
    {
        if (mCurrentCallback is not { } callback || (state == ShowAdCallbackState.Given && mRewardGiven))
        {
            return;
        }

        if (state == ShowAdCallbackState.Given)
        {
            mRewardGiven = true;
        }
        else if (state == ShowAdCallbackState.Open)
        {
            mCurrentOpened = true;
        }
        else if (state == ShowAdCallbackState.Close)
        {
            // Ended before the caller hears of it, so that the caller may ask for the next ad at once.
            (mCurrentCallback, mCurrentOpened) = (null, false);
            SetPlaying(false);
        }

        Log.Guard(() => callback(state, placeId, msg), this);
    }

    private void SetPlaying(bool playing) => SoundManager.GetSingleton().Mute = mIsAdPlaying = playing;

    private Steps GrantWithoutAd(IAwaitable? wait, Action<ShowAdCallbackState, string, string> cb)
    {
        yield return wait;

        foreach (var state in new[] { ShowAdCallbackState.Open, ShowAdCallbackState.Given, ShowAdCallbackState.Close })
        {
            Log.Guard(() => cb(state, "", ""), this);
        }
    }

    /// <summary>The player's answer to the gate.</summary>
    /// <param name="until">Without an ad, holds the reward back until it is true.</param>
    public sealed class WaitPlayAd(bool playAd, Func<bool>? until = null)
    {
        /// <summary>A real ad must be shown.</summary>
        public bool PlayAd { get; } = playAd;

        public IAwaitable? Wait { get; } = until is null ? null : Host.Wait.Until(until);
    }
}
