namespace Quorvane.Core;

/// <summary>
/// Fetches published bundles into the packages folder, one at a time, in the order of a queue whose head is the one under
/// way. A resource that the package list does not name is shipped with the game.
/// </summary>
public sealed partial class BackendDownloadManager : Singleton<BackendDownloadManager>, IManagerBase
{
    public const string PackageFilename = "packageinfo.json";

    /// <summary>The setting that holds the player's answer to the download offer: 0 not asked, 1 accepted, 2 declined.</summary>
    public const string BackendDownloadQuest = "BackendDownloadQuest";

    public bool Simulation;
    public bool EnableDownload;

    private readonly Dictionary<string, ResourceInfo> mResources = [];
    private readonly List<ResourceInfo> mQueue = [];

    public enum DownloadState
    {
        /// <summary>There is no verified copy.</summary>
        None,
        Downloading,
        Finished,
    }

    /// <summary>The packages folder, with a separator at its end.</summary>
    public string LocalDownloadPath { get; set; } = "";

    public string LocalPackageFilename { get; set; } = "";

    public void Initial()
    {
        LocalDownloadPath = DataFile.PathOf(AssetBundleLoader.PackagesFolder) + Path.DirectorySeparatorChar;
        LocalPackageFilename = LocalDownloadPath + PackageFilename;
    }

    public void Release()
    {
    }

    /// <summary>Fetches the package list and then serves the queue for the rest of the run. Call it once.</summary>
    /// <param name="packageUrl">Where the list and the resources lie, with a slash at its end.</param>
    public void LoadPackageFile(string packageUrl)
    {
        Log.Info("Backend download: " + EnableDownload);
        if (EnableDownload)
        {
            StartRoutine(Work(packageUrl));
        }
    }

    public ResourceInfo? GetResourceInfo(string name) => mResources.GetValueOrDefault(name);

    /// <summary>The head of the queue, also while it waits to be tried again.</summary>
    public ResourceInfo? GetDownloadingResInfo() => mQueue.FirstOrDefault();

    public ResourceInfo? AddDownloadQueue(string resName)
    {
        var resource = FindListed(resName);
        if (resource is not null && !mQueue.Contains(resource))
        {
            Append(resource);
        }

        return resource;
    }

    /// <summary>Makes a resource the next to be fetched: first in the queue, or second behind a download under way.</summary>
    public void InsertDownloadToNext(string resName)
    {
        if (FindListed(resName) is not { } resource)
        {
            return;
        }

        if (resource.State != DownloadState.None)
        {
            Log.Warning("res state :" + resource.State);
            return;
        }

        // Wanted again, a resource that was aborted a moment ago must not be sent to the end after all.
        resource.IsAborted = false;
        mQueue.Remove(resource);
        switch (mQueue)
        {
            case [{ State: DownloadState.None }, ..]:
                mQueue.Insert(0, resource);
                Log.Info("Download Queue insert first: " + resName);
                break;
            case [_, _, ..]:
                mQueue.Insert(1, resource);
                Log.Info("Download Queue insert second: " + resName);
                break;
            default:
                Append(resource);
                break;
        }
    }

    /// <summary>Gives up the download under way, which goes to the end of the queue.</summary>
    public void AbortDownloading() => GetDownloadingResInfo()?.Abort();

    /// <summary>Deletes a listed resource's copy, so that it can be queued again. Answers false for an unlisted name.</summary>
    public bool RemoveResource(string resName)
    {
        var resource = GetResourceInfo(resName);
        resource?.Delete();
        resource?.CheckFile();
        return resource is not null;
    }

    private ResourceInfo? FindListed(string resName)
    {
        if (!mResources.TryGetValue(resName, out var resource))
        {
            Log.Error("res not exist: " + resName);
        }

        return resource;
    }

    private void Append(ResourceInfo resource)
    {
        mQueue.Add(resource);
        Log.Info("Download Queue added: " + resource.ResName);
    }
}
