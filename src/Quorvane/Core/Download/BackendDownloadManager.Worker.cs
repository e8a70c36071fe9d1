namespace Quorvane.Core;

public sealed partial class BackendDownloadManager
{
    private const int QuickListRetries = 3;
    private const float QuickListRetryDelay = 1;
    private const float SlowListRetryDelay = 10;
    private const float ResourceRetryDelay = 5;

    // The list states no size of its own, and names a few dozen files: a larger one is no list, and must not fill the disk.
    private const long MaxListBytes = 1 << 20;

    // A resource is one bundle of some megabytes. The size that the list gives it comes from the same place as the reply,
    // so it cannot stand as the limit: this one is far above any bundle, and keeps an endless reply off the disk.
    private const long MaxResourceBytes = 256 << 20;

    private Steps Work(string packageUrl)
    {
        yield return StartRoutine(FetchList(packageUrl + PackageFilename));

        var somethingQueued = Wait.Until(() => mQueue.Count > 0);
        while (true)
        {
            yield return somethingQueued;

            var head = mQueue[0];
            if (head.State == DownloadState.None)
            {
                yield return StartRoutine(Fetch(head, packageUrl + Uri.EscapeDataString(head.ResName)));
            }
            else
            {
                Log.Info("ResourceInfo has done: " + head.ResName);
                mQueue.RemoveAt(0);
            }
        }
    }

    private Steps FetchList(string url)
    {
        if (File.Exists(LocalPackageFilename))
        {
            File.Delete(LocalPackageFilename);
        }

        var failures = 0;
        while (true)
        {
            var download = new WaitForHttpProgressCallback<HttpRequest>();
            HttpManager.GetSingleton().Download(url, LocalPackageFilename, download.ProgressCallback, MaxListBytes);
            yield return download;

            if (download.Error is { } error)
            {
                Log.Error("package file load error: " + error.Message);
                yield return Wait.Seconds(failures++ < QuickListRetries ? QuickListRetryDelay : SlowListRetryDelay);
            }
            else if (!File.Exists(LocalPackageFilename))
            {
                Log.Error("packagefile not exist.");
                yield return Wait.Seconds(QuickListRetryDelay);
            }
            else
            {
                ReadList();
                yield break;
            }
        }
    }

    // A list that cannot be read names nothing, and the game plays what it has.
    private void ReadList()
    {
        try
        {
            var list = JsonData.Parse(File.ReadAllBytes(LocalPackageFilename));
            foreach (var (name, entry) in list.Find("filelist")?.Members ?? [])
            {
                AddResource(name, entry);
            }
        }
        catch (JsonDataException failure)
        {
            Log.Error("package file load error: " + failure.Message);
            File.Delete(LocalPackageFilename);
        }
    }

    private void AddResource(string name, JsonData entry)
    {
        try
        {
            mResources[name] = new ResourceInfo(name, entry, LocalDownloadPath);
        }
        catch (Exception failure) when (failure is ArgumentException or JsonDataException)
        {
            Log.Error($"The package list's entry \"{name}\" is skipped. {failure.Message}");
        }
    }

    // Others reorder the queue during the waits, so the resource is looked for and not taken to be the head.
    private Steps Fetch(ResourceInfo resource, string url)
    {
        var download = resource.Download(url);
        yield return download;

        if (download.Error is null && resource.CheckFile() == DownloadState.Finished)
        {
            if (resource.IsAborted)
            {
                Log.Warning("Abort a complete download: " + resource.ResName);
            }

            mQueue.Remove(resource);
            Log.Info("Success to CheckFile: " + resource.ResName);
            yield break;
        }

        Log.Error(download.Error is { } error
            ? "Failed to download: " + error.Message
            : "Failed to CheckFile: " + resource.ResName);
        yield return Wait.Seconds(ResourceRetryDelay);

        if (resource.IsAborted)
        {
            mQueue.Remove(resource);
            mQueue.Add(resource);
        }
    }
}
