namespace Quorvane.Game;

// The configuration and the network know the adapter by this name.
#pragma warning disable CS8981
/// <summary>
/// The rewarded-video network, through units that each load one video. It offers no interstitials: that kind's places
/// stay empty.
/// </summary>
public class ledvane : AdUnitManager
#pragma warning restore CS8981
{
    public const string JavaClass = "com.adnetwork.android.ledvane";

    /// <summary>The name under which the network knows the game.</summary>
    public const string GameName = "Quorvane";

    /// <summary>Makes the network's loader. Without the network's SDK on the machine every load fails.</summary>
    public Func<IAdNative> AdNativeFactory = () => new AbsentAdNative();

    private IAdNative? adNative;

    public override string AdName => "ledvane";

    /// <summary>Made on first use and kept for the adapter's life.</summary>
    public IAdNative AdNative => adNative ??= AdNativeFactory();

    public override bool Initial(string userId, IAdvertiserCallback cb, AdvertisementSetting adSetting)
    {
        if (!base.Initial(userId, cb, adSetting))
        {
            return false;
        }

        CallMethod("ledvane_init", mAdSetting.AppId, GameName, AdDebug);
        AdvertisementManager.GetSingleton().StartRoutine(DelayInit());
        return true;
    }

    public override bool SupportPlatform() => OnAPhone;

    public override AdUnitBase? NewAdUnit(int type, int id) => UnitWithCodeId(type, id, codeId =>
    {
        if (type != AdvertisementManager.Rewarded)
        {
            return null;
        }

        var unit = new AdUnit();
        unit.Initial(this, mUserId, codeId, AdvertisementManager.Rewarded, id, AdNative);
        return unit;
    });

    /// <summary>A static method of the network's Java class. A failure of the call reaches the caller.</summary>
    public static void CallMethod(string methodName, params object?[] args) => Device.CallJava(JavaClass, methodName, args);
}
