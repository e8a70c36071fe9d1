namespace Quorvane.Game;

/// <summary>An ad network, as the gate sees it. A type is one of those that <see cref="AdvertisementManager"/> names.</summary>
public interface IAdvertiser
{
    /// <summary>Its name in the ad configuration.</summary>
    string AdName { get; }

    /// <summary>Begins the set-up, whose result goes to the callback. False when it cannot even begin.</summary>
    bool Initial(string userId, IAdvertiserCallback cb, AdvertisementSetting adSetting);

    /// <summary>After true, the ad's states follow, and one of them must be the close.</summary>
    bool ShowAD(int type);

    bool IsReady(int type);

    void Release();

    bool SupportPlatform();
}
