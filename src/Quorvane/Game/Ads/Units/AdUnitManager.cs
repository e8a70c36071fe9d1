using System.Globalization;
using static Quorvane.Game.AdvertisementManager;

namespace Quorvane.Game;

/// <summary>An advertiser that keeps two ads of each type loaded, and replaces those that are shown, broken or stale.</summary>
public abstract class AdUnitManager : Component, IAdvertiser, IAdInteractionListener
{
    public const int UnitsPerType = 2;

    private const float RenewalInterval = 60;

    /// <summary>The seconds after which a loaded ad is stale.</summary>
    public float Expire = 2700;

    /// <summary>The debug flag for the network's SDK.</summary>
    public bool AdDebug = true;

    protected IAdvertiserCallback mAdCallback = null!;
    protected AdvertisementSetting mAdSetting = new();
    protected string mUserId = "";

    /// <summary>By ad type and unit id.</summary>
    private readonly AdUnitBase?[][] mAdUnitList = [new AdUnitBase?[UnitsPerType], new AdUnitBase?[UnitsPerType]];
    private Routine? mRenewal;

    public abstract string AdName { get; }

    private IEnumerable<AdUnitBase> Units => mAdUnitList.SelectMany(units => units).OfType<AdUnitBase>();

    /// <summary>Only keeps the values. A subclass then sets up its network and calls <see cref="BeginUpdateAdUnit"/>.</summary>
    public virtual bool Initial(string userId, IAdvertiserCallback cb, AdvertisementSetting adSetting)
    {
        if (!SupportPlatform())
        {
            return false;
        }

        (mUserId, mAdCallback, mAdSetting) = (userId, cb, adSetting);
        return true;
    }

    public abstract bool SupportPlatform();

    /// <summary>The networks' SDKs exist only for the phones.</summary>
    protected static bool OnAPhone => Device.Platform is "Android" or "iOS";

    /// <summary>A unit that has begun to load; null leaves the place empty.</summary>
    public abstract AdUnitBase? NewAdUnit(int type, int id);

    /// <summary>A never-ready unit where the configuration has no placement id, else what <paramref name="make"/> gives.</summary>
    protected AdUnitBase? UnitWithCodeId(int type, int id, Func<string, AdUnitBase?> make)
    {
        var codeId = GetCodeId(type, id);
        return codeId == "" ? new NoReadyAdUnit() : make(codeId);
    }

    /// <summary>The end of a set-up: reports it, and builds the units a frame later.</summary>
    protected Steps DelayInit()
    {
        yield return null;
        mAdCallback.OnInitial(true, "");
        yield return null;
        BeginUpdateAdUnit();
    }

    public void BeginUpdateAdUnit()
    {
        for (var type = 0; type < mAdUnitList.Length; type++)
        {
            for (var id = 0; id < UnitsPerType; id++)
            {
                Replace(type, id);
            }
        }

        mRenewal ??= AdvertisementManager.GetSingleton().StartRoutine(KeepRenewing());
    }

    public void RenewAdUnit(AdUnitBase unit) => Replace(unit.Type, unit.Id);

    /// <summary>Empty when the configuration has none.</summary>
    public string GetCodeId(int type, int id) => type switch
    {
        Rewarded => mAdSetting.RewardedId.ElementAtOrDefault(id),
        Interstitial => mAdSetting.InterstitialId.ElementAtOrDefault(id),
        _ => null,
    } ?? "";

    /// <summary>The unit that has been ready the longest, and so would go stale first.</summary>
    public AdUnitBase? GetAvailableAdUnit(int type) =>
        mAdUnitList.ElementAtOrDefault(type)?.OfType<AdUnitBase>().Where(unit => unit.IsReady).MaxBy(unit => unit.HoldTime);

    public virtual bool IsReady(int type) => GetAvailableAdUnit(type) is not null;

    public virtual bool ShowAD(int type)
    {
        if (GetAvailableAdUnit(type) is { } unit)
        {
            return unit.Show();
        }

        Log.Error("AdUnit is null, need check ready before show.", this);
        return false;
    }

    public virtual void Release()
    {
        foreach (var unit in Units)
        {
            unit.Release();
        }

        Array.ForEach(mAdUnitList, Array.Clear);
    }

    public virtual void OnError(AdUnitBase unit, int code, string message) { }

    public virtual void OnAdLoad(AdUnitBase unit) => Report(ShowAdCallbackState.Loaded);

    public virtual void OnAdCached(AdUnitBase unit) { }

    public virtual void OnAdShow(AdUnitBase unit) => Report(ShowAdCallbackState.Open);

    public virtual void OnAdVideoBarClick(AdUnitBase unit) => Report(ShowAdCallbackState.Click);

    public virtual void OnAdClose(AdUnitBase unit)
    {
        Report(ShowAdCallbackState.Close);
        RenewAdUnit(unit);
    }

    public virtual void OnVideoComplete(AdUnitBase unit) => Report(ShowAdCallbackState.Given);

    public virtual void OnVideoError(AdUnitBase unit) { }

    public virtual void OnDownloadActive(string appName, AdUnitBase unit) => Report(ShowAdCallbackState.DownloadActive, appName);

    public virtual void OnDownloadPaused(string appName, AdUnitBase unit) { }

    public virtual void OnDownloadFailed(string appName, AdUnitBase unit) => Report(ShowAdCallbackState.DownloadFailed, appName);

    public virtual void OnDownloadFinished(string appName, AdUnitBase unit) => Report(ShowAdCallbackState.DownloadFinished, appName);

    public virtual void OnInstalled(string appName, AdUnitBase unit) => Report(ShowAdCallbackState.Installed, appName);

    private void Report(ShowAdCallbackState state, string message = "") => mAdCallback.OnShowAd(state, "", message);

    private void Replace(int type, int id)
    {
        mAdUnitList[type][id]?.Release();
        mAdUnitList[type][id] = NewAdUnit(type, id);
    }

    private Steps KeepRenewing()
    {
        while (true)
        {
            foreach (var unit in Units.Where(unit => unit.HasError || unit.HoldTime > Expire).ToList())
            {
                Log.Info(string.Create(CultureInfo.InvariantCulture, $"AdUnit {unit.CodeId} expire: {unit.HoldTime}"));
                RenewAdUnit(unit);
            }

            Log.Info("Update AdUnit.");
            yield return Wait.RealSeconds(RenewalInterval);
        }
    }
}
