namespace Quorvane.Core;

/// <summary>Counts the users of shared groups: the first loads the bundle and the last unloads it. A failed load counts nobody.</summary>
public sealed class AssetBundleLoadHelper(ResourceManager manager)
{
    private readonly Dictionary<string, int> mAssetBundleCountMap = [];

    /// <summary>The users who wait for a background load, by its group.</summary>
    private readonly Dictionary<string, Waiting> mWaiting = [];

    /// <summary>Takes a reference; false, and no reference, when the bundle cannot be loaded.</summary>
    public bool LoadAssetBundle(string group)
    {
        if (!manager.AsssetBundleLoaded(group) && !manager.LoadAssetBundle(group))
        {
            return false;
        }

        Count(group, 1);
        return true;
    }

    /// <summary>Takes a reference, which is given back if the load reports an error.</summary>
    public void LoadAssetBundleAsync(string group, ProgressCallback<string> cb)
    {
        Count(group, 1);
        if (manager.AsssetBundleLoaded(group))
        {
            manager.ReportNextFrame(() => cb.TouchFinish(group));
        }
        else if (mWaiting.TryGetValue(group, out var waiting))
        {
            waiting.Add(cb);
        }
        else
        {
            var first = mWaiting[group] = new Waiting();
            first.Add(cb);
            StartLoad(group, first);
        }
    }

    public void ReleaseAssetBundle(string group)
    {
        if (mAssetBundleCountMap.ContainsKey(group))
        {
            Count(group, -1);
            if (mWaiting.TryGetValue(group, out var waiting))
            {
                waiting.Held = Math.Max(0, waiting.Held - 1);
            }

            UnloadIfUnused(group);
        }
    }

    private void StartLoad(string group, Waiting waiting)
    {
        var users = waiting.Users;
        void Tell(Action<ProgressCallback<string>> report) => Array.ForEach(users.ToArray(), user => Log.Guard(() => report(user)));

        manager.LoadAssetBundleAsync(group, new ProgressCallback<string>
        {
            OnProgress = (progress, _) => Tell(user => user.TouchProgress(progress)),
            OnFinish = (_, _) =>
            {
                // Everybody may have let go while it was loading.
                mWaiting.Remove(group);
                UnloadIfUnused(group);
                Tell(user => user.TouchFinish(group));
            },
            OnError = (error, _) =>
            {
                // A user who let go meanwhile has given back his count already.
                mWaiting.Remove(group);
                Count(group, -waiting.Held);
                Tell(user => user.TouchError(error));
            },
        });
    }

    private void Count(string group, int change)
    {
        if ((mAssetBundleCountMap[group] = mAssetBundleCountMap.GetValueOrDefault(group) + change) <= 0)
        {
            mAssetBundleCountMap.Remove(group);
        }
    }

    private void UnloadIfUnused(string group)
    {
        if (!mAssetBundleCountMap.ContainsKey(group) && manager.AsssetBundleLoaded(group))
        {
            manager.ReleaseAssetBundle(group);
        }
    }

    /// <summary>
    /// The users of one background load, and how many counts they still hold: a release while it loads gives back one of
    /// theirs, not one of a user who found the bundle loaded meanwhile.
    /// </summary>
    private sealed class Waiting
    {
        public List<ProgressCallback<string>> Users { get; } = [];

        public int Held { get; set; }

        public void Add(ProgressCallback<string> user)
        {
            Users.Add(user);
            Held++;
        }
    }
}
