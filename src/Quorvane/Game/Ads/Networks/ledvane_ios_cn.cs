using static Quorvane.Game.AdvertisementManager.ShowAdCallbackState;

namespace Quorvane.Game;

/// <summary>The rewarded-video network's older adapter on the iPhone. Its SDK calls the entry points below.</summary>
public sealed class ledvane_ios_cn : RefusingAdvertiser
{
    public override string AdName => "ledvane_old";

    public Steps DelayInitial()
    {
        yield return null;
        ReportInitial();
    }

    // "clikc" is the text that the logs have always carried.
    public void LedvaneAd_Open(string id) => Relay(Open, $"open: {id}", id);

    public void LedvaneAd_Click(string id) => Relay(Click, $"clikc: {id}", id);

    public void LedvaneAd_Close(string id) => Relay(Close, $"close: {id}", id);

    public void LedvaneAd_Given(string id) => Relay(Given, $"given: {id}", id);

    public void LedvaneAd_Abandon(string id) => Relay(Abandon, $"abandon: {id}", id);
}
