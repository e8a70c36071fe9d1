namespace Quorvane.Core;

/// <summary>
/// The way to every bundle. A group is loaded either directly here or through <see cref="AssetBundleLoadHelper"/>, never both.
/// </summary>
public sealed class ResourceManager : Singleton<ResourceManager>, IManagerBase, IResourceLoader
{
    public bool UseAssetBundle;

    /// <summary>Verifies downloaded scripts; see <see cref="BundleSignature"/>. While it is empty, none are trusted.</summary>
    public string ScriptPublicKey = "";

    // The root's key holds for the whole run: a downloaded template could bring a manager with a key of its own.
    private static readonly PerRun<string?> TrustedKey = new();

    private AssetBundleLoader mResourceLoader = null!;

    public ResourceManager() => AssetBundleLoadHelper = new AssetBundleLoadHelper(this);

    public AssetBundleLoadHelper AssetBundleLoadHelper { get; }

    public void Initial()
    {
        UseAssetBundle = true;
        mResourceLoader = Engine.Current.Own(new AssetBundleLoader(this, TrustedKey.Value ??= ScriptPublicKey));
    }

    public void Release()
    {
    }

    public bool HasAssetBundle(string group) => mResourceLoader.HasAssetBundle(group);

    public bool AsssetBundleLoaded(string group) => mResourceLoader.AsssetBundleLoaded(group);

    public bool LoadAssetBundle(string group) => mResourceLoader.LoadAssetBundle(group);

    public void LoadAssetBundleAsync(string group, ProgressCallback<string> cb) => mResourceLoader.LoadAssetBundleAsync(group, cb);

    public List<string> GetAllAssetNames(string group) => mResourceLoader.GetAllAssetNames(group);

    public T? CreateResource<T>(string name, string group)
        where T : Asset => mResourceLoader.CreateResource<T>(name, group);

    public bool CreateResourceAsync<T>(string name, string group, ProgressCallback<T?> cb)
        where T : Asset => mResourceLoader.CreateResourceAsync(name, group, cb);

    public void ReleaseAssetBundle(string group) => mResourceLoader.ReleaseAssetBundle(group);

    /// <summary>Reports an outcome that is known already as late as a real load's would come, after the caller has its answer.</summary>
    internal void ReportNextFrame(Action report)
    {
        StartRoutine(Later());

        Steps Later()
        {
            yield return null;
            report();
        }
    }
}
