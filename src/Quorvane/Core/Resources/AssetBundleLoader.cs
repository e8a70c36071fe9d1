using System.Collections.Concurrent;

namespace Quorvane.Core;

/// <summary>
/// Loads a group from the downloaded packages if it is there and sound, and otherwise from the shipped files. A bundle
/// comes with the groups that hold its sounds (<see cref="Bundle.Needs"/>), each loaded once for all that borrow it and
/// unloaded with the last of them; their own needs are not followed, as the content builder gives them none.
/// </summary>
/// <param name="scriptPublicKey">The key whose signature a downloaded <see cref="ScriptGroup"/> must bear.</param>
public sealed class AssetBundleLoader(ResourceManager manager, string scriptPublicKey) : IResourceLoader, IDisposable
{
    public const string StreamingListFilename = "streamingfiles.json";

    /// <summary>The folder of downloaded bundles, in the data folder.</summary>
    public const string PackagesFolder = "packages";

    /// <summary>The one group that holds code.</summary>
    public const string ScriptGroup = "il";

    private readonly Dictionary<string, Bundle> mAssetGroupMap = [];
    private readonly Dictionary<string, Dictionary<string, Asset>> mAssetCache = [];

    /// <summary>The groups whose sounds each loaded bundle borrows, and how many bundles borrow each such group.</summary>
    private readonly Dictionary<string, string[]> mBorrowed = [];
    private readonly Dictionary<string, int> mLenderUsers = [];
    private readonly Machine mMachine = Engine.Current.Machine;
    private JsonData? mStreamingFiles;

    /// <summary>
    /// Finds a broken installation at the start, rather than when the player reaches the group that it lacks. The groups
    /// that the way to the title reads are read whole, with the groups whose sounds they borrow, as damage in any of their
    /// entries would leave nothing to play.
    /// </summary>
    /// <exception cref="BundleException">A shipped bundle is missing, cut short or not ours, or one of the start is damaged.</exception>
    public static void VerifyShipped(string shippedFolder)
    {
        var groups = ReadStreamingFiles(shippedFolder)?.Keys.ToList() ?? [];
        var lenders = new ConcurrentDictionary<string, bool>();
        Parallelism.ForEach(groups.Where(Boot.StartupGroups.Contains).ToList(), group =>
        {
            foreach (var lender in Bundle.VerifyWhole(Path.Combine(shippedFolder, group)))
            {
                lenders.TryAdd(lender, true);
            }
        });

        Parallelism.ForEach(groups.Where(group => !Boot.StartupGroups.Contains(group)).ToList(), group =>
        {
            var path = Path.Combine(shippedFolder, group);
            if (lenders.ContainsKey(group))
            {
                Bundle.VerifyWhole(path);
            }
            else
            {
                Bundle.Verify(path);
            }
        });
    }

    public bool HasAssetBundle(string group) =>
        (mStreamingFiles ??= ReadStreamingFiles(mMachine.ShippedFolder))?.Has(group) == true || File.Exists(FindFile(group)?.Path);

    public bool AsssetBundleLoaded(string group) => mAssetGroupMap.ContainsKey(group);

    public bool LoadAssetBundle(string group)
    {
        var file = FindFile(group);
        if (WarnIfLoaded(group))
        {
            return false;
        }

        try
        {
            Register(group, file?.Open() ?? throw NotAGroup(group), []);
            return true;
        }
        catch (BundleException failure)
        {
            LogFailure(file, group, failure);
            return false;
        }
    }

    public void LoadAssetBundleAsync(string group, ProgressCallback<string> cb)
    {
        var file = FindFile(group);
        if (WarnIfLoaded(group))
        {
            manager.ReportNextFrame(() => cb.TouchFinish(group));
        }
        else if (file is null)
        {
            manager.ReportNextFrame(() => cb.TouchError(LogFailure(file, group, NotAGroup(group))));
        }
        else
        {
            manager.StartRoutine(LoadInBackground(file, group, cb));
        }
    }

    public List<string> GetAllAssetNames(string group) => [.. mAssetGroupMap.GetValueOrDefault(group)?.AssetNames ?? []];

    public T? CreateResource<T>(string name, string group)
        where T : Asset => FindCached<T>(name, group) ?? LoadAsset<T>(name, group);

    public bool CreateResourceAsync<T>(string name, string group, ProgressCallback<T?> cb)
        where T : Asset
    {
        if (!AsssetBundleLoaded(group))
        {
            var reason = WarnNotFound(name, group);
            manager.ReportNextFrame(() => cb.TouchError(new InvalidOperationException(reason)));
            return false;
        }

        // An asset is quick to make once its bundle is loaded: its pixels are decoded when it is first drawn.
        manager.ReportNextFrame(() =>
        {
            var asset = CreateResource<T>(name, group);
            cb.TouchProgress(1);
            cb.TouchFinish(asset);
        });
        return true;
    }

    public void ReleaseAssetBundle(string group)
    {
        if (!mAssetGroupMap.Remove(group, out var bundle))
        {
            Log.Warning("assetbundle does not exist:" + group);
            return;
        }

        bundle.Dispose();
        mAssetCache.Remove(group);
        foreach (var lender in mBorrowed.Remove(group, out var lenders) ? lenders : [])
        {
            if ((mLenderUsers[lender] -= 1) == 0)
            {
                mLenderUsers.Remove(lender);
                ReleaseAssetBundle(lender);
            }
        }
    }

    public void Dispose()
    {
        foreach (var bundle in mAssetGroupMap.Values)
        {
            bundle.Dispose();
        }

        mAssetGroupMap.Clear();
        mAssetCache.Clear();
        mBorrowed.Clear();
        mLenderUsers.Clear();
    }

    private static BundleException NotAGroup(string group) => new(group, "is refused: a group's name must be a plain file name.");

    private static IOException LogFailure(Source? file, string group, BundleException cause)
    {
        var failure = new IOException($"No exist to assetBundle: {file?.Path}, groupName:{group}", cause);
        Log.Warning(cause.Message);
        Log.Error(failure.Message);
        return failure;
    }

    private static string WarnNotFound(string name, string group)
    {
        var reason = $"Res not found. resName:{name} groupName:{group}";
        Log.Warning(reason);
        return reason;
    }

    // Some file systems ignore a name's case, and dots and spaces at its end.
    private static bool HoldsCode(string group) => group.TrimEnd('.', ' ').Equals(ScriptGroup, StringComparison.OrdinalIgnoreCase);

    /// <summary>The group's file, which need not exist; null for a name that would lead out of the folders.</summary>
    private Source? FindFile(string group)
    {
        if (!FileNames.IsPlain(group))
        {
            return null;
        }

        var downloaded = Path.Combine(mMachine.DataFolder, PackagesFolder, group);
        var shipped = Path.Combine(mMachine.ShippedFolder, group);
        var mustCheck = HoldsCode(group) || File.Exists(shipped);
        if (File.Exists(downloaded) && (mustCheck ? ReadChecked(downloaded, group) : new Source(downloaded)) is { } source)
        {
            Log.Info("assetbundle in persistent: " + downloaded);
            return source;
        }

        Log.Info("assetbundle in streaming: " + shipped);
        return new Source(shipped);
    }

    /// <summary>Null for a download that must not hide the shipped bundle: unsigned code, or a file that has since decayed.</summary>
    private Source? ReadChecked(string path, string group)
    {
        string reason;
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (!HoldsCode(group) || BundleSignature.Verify(bytes, scriptPublicKey))
            {
                Bundle.VerifyWhole(path, bytes);
                return new Source(path, bytes);
            }

            reason = scriptPublicKey is "" ? "No public key is set." : "Its signature does not verify.";
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or BundleException)
        {
            reason = failure.Message;
        }

        Log.Warning($"The downloaded bundle \"{path}\" is not trusted, so the shipped one is used. {reason}");
        return null;
    }

    private static JsonData? ReadStreamingFiles(string shippedFolder)
    {
        try
        {
            var list = JsonData.Parse(File.ReadAllBytes(Path.Combine(shippedFolder, StreamingListFilename)));
            return list.IsObject ? list : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonDataException)
        {
            return null;
        }
    }

    private bool WarnIfLoaded(string group)
    {
        var loaded = AsssetBundleLoaded(group);
        if (loaded)
        {
            Log.Warning("assetbundle already loaded:" + group);
        }

        return loaded;
    }

    /// <summary>Loads the bundle, and alongside it those of its needs that are not loaded yet: all of it is the load's cost.</summary>
    private Steps LoadInBackground(Source file, string group, ProgressCallback<string> cb)
    {
        var load = BundleLoad.Start(file.Path, file.Verified);
        var lenders = new Dictionary<string, BundleLoad>();
        var progress = 0f;
        do
        {
            yield return null;
            if (lenders.Count == 0 && load.Needs is { } needs)
            {
                foreach (var need in needs.Where(need => need != group && !AsssetBundleLoaded(need)).Distinct())
                {
                    if (FindFile(need) is { } lender)
                    {
                        lenders[need] = BundleLoad.Start(lender.Path, lender.Verified);
                    }
                }
            }

            progress = Math.Max(progress, (load.Progress + lenders.Values.Sum(lender => lender.Progress)) / (1 + lenders.Count));
            cb.TouchProgress(progress);
        }
        while (!load.IsDone || lenders.Values.Any(lender => !lender.IsDone));

        var loaded = lenders.Where(lender => lender.Value.Bundle is not null).ToDictionary(lender => lender.Key, lender => lender.Value.Bundle!);
        var failure = load.Error ?? lenders.Values.Select(lender => lender.Error).FirstOrDefault(error => error is not null);
        if (failure is null && load.Bundle is { } bundle)
        {
            try
            {
                Register(group, bundle, loaded);
            }
            catch (BundleException lenderFailure)
            {
                failure = lenderFailure;
            }
        }
        else
        {
            load.Bundle?.Dispose();
            loaded.Values.ToList().ForEach(lender => lender.Dispose());
        }

        if (failure is null)
        {
            cb.TouchFinish(group);
        }
        else
        {
            cb.TouchError(LogFailure(file, group, failure));
        }
    }

    /// <summary>
    /// Registers a bundle with the groups that it needs, opening those that are neither loaded nor in the given ones here
    /// and now. It owns the bundle and the given ones from the call on, and disposes what it does not keep.
    /// </summary>
    /// <exception cref="BundleException">A needed group cannot be loaded; then nothing is registered.</exception>
    private void Register(string group, Bundle bundle, Dictionary<string, Bundle> loaded)
    {
        var needs = bundle.Needs.Distinct().ToArray();
        var opened = new Dictionary<string, Bundle>();
        try
        {
            foreach (var need in needs.Where(need => !mAssetGroupMap.ContainsKey(need)))
            {
                opened[need] = loaded.Remove(need, out var lender) ? lender
                    : need == group ? throw new BundleException(bundle.Path, "needs itself.")
                    : FindFile(need)?.Open() ?? throw NotAGroup(need);
            }
        }
        catch
        {
            bundle.Dispose();
            opened.Values.Concat(loaded.Values).ToList().ForEach(lender => lender.Dispose());
            throw;
        }

        loaded.Values.ToList().ForEach(lender => lender.Dispose());

        // Of two loads that overlapped the first stays, since its assets may be on screen by now.
        if (!mAssetGroupMap.TryAdd(group, bundle))
        {
            bundle.Dispose();
            opened.Values.ToList().ForEach(lender => lender.Dispose());
            return;
        }

        mAssetCache[group] = [];
        foreach (var (need, lender) in opened)
        {
            mAssetGroupMap[need] = lender;
            mAssetCache[need] = [];
        }

        foreach (var need in needs)
        {
            mLenderUsers[need] = mLenderUsers.GetValueOrDefault(need) + 1;
        }

        mBorrowed[group] = needs;
        bundle.Borrow(needs.Select(need => mAssetGroupMap[need]));
    }

    private T? FindCached<T>(string name, string group)
        where T : Asset
    {
        var cached = mAssetCache.GetValueOrDefault(group)?.GetValueOrDefault(name);
        if (cached is not (null or T))
        {
            Log.Warning("GetResource type error. " + cached.GetType());
        }

        return cached as T;
    }

    private T? LoadAsset<T>(string name, string group)
        where T : Asset
    {
        if (!mAssetGroupMap.TryGetValue(group, out var bundle))
        {
            WarnNotFound(name, group);
            return null;
        }

        try
        {
            var asset = bundle.Load<T>(name);
            if (asset is not null && !mAssetCache[group].TryAdd(name, asset))
            {
                Log.Warning($"resource already exist. resName:{name} groupName:{group}");
            }

            return asset;
        }
        catch (Exception failure) when (failure is BundleException or TemplateException)
        {
            Log.Error(failure.Message);
            return null;
        }
    }

    /// <param name="Verified">The bytes that passed the checks. They are used, as the file may have changed since.</param>
    private sealed record Source(string Path, byte[]? Verified = null)
    {
        public Bundle Open() => Verified is null ? Bundle.Open(Path) : Bundle.Open(Path, Verified);
    }
}
