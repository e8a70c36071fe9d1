/*
 * Registered on a loaded video through SetDownloadListener; AdUnit implements it, ignores OnIdle
 * and forwards the other events with just the app's name.
 */
namespace Quorvane.Game;

/// <summary>Hears the download of the app that a video promotes.</summary>
public interface IAppDownloadListener
{
    void OnIdle();

    void OnDownloadActive(long totalBytes, long currBytes, string fileName, string appName);

    void OnDownloadPaused(long totalBytes, long currBytes, string fileName, string appName);

    void OnDownloadFailed(long totalBytes, long currBytes, string fileName, string appName);

    void OnDownloadFinished(long totalBytes, string fileName, string appName);

    void OnInstalled(string fileName, string appName);
}
