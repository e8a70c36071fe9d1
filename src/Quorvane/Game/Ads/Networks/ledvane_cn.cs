using static Quorvane.Game.AdvertisementManager.ShowAdCallbackState;

namespace Quorvane.Game;

/// <summary>
/// The rewarded-video network's older adapter on Android, over the Java class that shows its ads. As a follower it tells
/// the network when a new player starts.
/// </summary>
public sealed class ledvane_cn : RefusingAdvertiser, IFollow
{
    public const string JavaClass = "com.ad.ldv.Ldv";

    public string SdkAppName = "";
    public int AppLogAppId;
    public string AppLogAppName = "";
    public bool debug = true;

    public override string AdName => "ledvane_old";

    public override bool IsReady(int type) => CallFunc<bool>("IsReady", type);

    public override bool ShowAD(int type) => CallFunc<bool>("ShowAd", type);

    /// <summary>A static method of the Java class. A failure of the call reaches the caller.</summary>
    public static void CallMethod(string methodName, params object?[] args) => Device.CallJava(JavaClass, methodName, args);

    /// <returns>The default of <typeparamref name="T"/> when the answer is none or of another type.</returns>
    public static T CallFunc<T>(string funcName, params object?[] args) =>
        Device.CallJava(JavaClass, funcName, args) is T answer ? answer : default!;

    public Steps DelayInit()
    {
        CallMethod("SetAdId", 0, mAdSetting.RewardedId.ElementAtOrDefault(0) ?? "");
        GameFollow.GetSingleton().RegisterFollow(this);
        yield return null;
        ReportInitial();
    }

    public void OnGameStart()
    {
        if (Myself.GetSingleton().PlayerData.sceneDataMap.Count == 0)
        {
            Log.Info("New player(ledvane)");
            CallMethod("SetBIEvent_Register", "mobile");
        }
        else
        {
            Log.Info("Old player(ledvane)");
        }
    }

    public void DidOpen(string adId) => Relay(Open, null, adId);

    public void DidClick(string adId) => Relay(Click, null, adId);

    public void DidClose(string adId) => Relay(Close, null, adId);

    public void DidGiven(string adId) => Relay(Given, null, adId);

    public void DidAbandon(string adId) => Relay(Abandon, null, adId);
}
