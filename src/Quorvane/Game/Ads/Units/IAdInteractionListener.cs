namespace Quorvane.Game;

/// <summary>Hears what happens to an ad unit. The downloads are those of the app that its ad promotes.</summary>
public interface IAdInteractionListener
{
    void OnError(AdUnitBase unit, int code, string message);

    void OnAdLoad(AdUnitBase unit);

    void OnAdCached(AdUnitBase unit);

    void OnAdShow(AdUnitBase unit);

    void OnAdVideoBarClick(AdUnitBase unit);

    void OnAdClose(AdUnitBase unit);

    void OnVideoComplete(AdUnitBase unit);

    void OnVideoError(AdUnitBase unit);

    void OnDownloadActive(string appName, AdUnitBase unit);

    void OnDownloadPaused(string appName, AdUnitBase unit);

    void OnDownloadFailed(string appName, AdUnitBase unit);

    void OnDownloadFinished(string appName, AdUnitBase unit);

    void OnInstalled(string appName, AdUnitBase unit);
}
