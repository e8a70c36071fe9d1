using static Quorvane.Game.AdvertisementManager.ShowAdCallbackState;

namespace Quorvane.Game;

// The configuration knows the adapter by this name.
#pragma warning disable CS8981
/// <summary>A third network's direct adapter. Its SDK calls the entry points below with a place id and a message.</summary>
public sealed class tuvexa : RefusingAdvertiser
#pragma warning restore CS8981
{
    public override string AdName => "tuvexa";

    public void actionForSdkRewardDidOpen(string placeId, string msg) => Relay(Open, $"open: {placeId}  {msg}", placeId, msg);

    public void actionForSdkRewardDidClick(string placeId, string msg) =>
        Relay(Click, $"click: {placeId}  {msg}", placeId, msg);

    public void actionForSdkRewardDidClose(string placeId, string msg) =>
        Relay(Close, $"close: {placeId}  {msg}", placeId, msg);

    public void actionForSdkRewardDidGiven(string placeId, string msg) =>
        Relay(Given, $"given: {placeId}  {msg}", placeId, msg);

    public void actionForSdkRewardDidAbandon(string placeId, string msg) =>
        Relay(Abandon, $"abandon: {placeId}  {msg}", placeId, msg);
}
