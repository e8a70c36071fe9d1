namespace Quorvane.Core;

/// <summary>Loads bundles by their group's name, and assets out of the loaded ones.</summary>
public interface IResourceLoader
{
    /// <summary>Whether the group has a bundle, shipped or downloaded.</summary>
    bool HasAssetBundle(string group);

    bool AsssetBundleLoaded(string group);

    /// <summary>Loads the bundle at once; false when it cannot be loaded, or is loaded already.</summary>
    bool LoadAssetBundle(string group);

    /// <summary>Loads the bundle in the background. The outcome always comes in a later frame.</summary>
    void LoadAssetBundleAsync(string group, ProgressCallback<string> cb);

    /// <summary>Empty when the group is not loaded.</summary>
    List<string> GetAllAssetNames(string group);

    /// <summary>The asset, or null. It dies with its bundle, so nobody keeps it past the group's release.</summary>
    T? CreateResource<T>(string name, string group)
        where T : Asset;

    /// <summary>Reports the asset, or null for one that the bundle lacks, in a later frame.</summary>
    /// <returns>False when the group is not loaded, which is reported as an error.</returns>
    bool CreateResourceAsync<T>(string name, string group, ProgressCallback<T?> cb)
        where T : Asset;

    /// <summary>Unloads the bundle with everything loaded from it.</summary>
    void ReleaseAssetBundle(string group);
}
