namespace Quorvane.Core;

/// <summary>The way into the game, for the program and for whatever else runs it.</summary>
public static class Boot
{
    public const string BundleName = "boot";

    private const string RootName = "Root";

    private static readonly PerRun<Bundle> RunBundle = new(() => Bundle.Open(Path.Combine(Device.ShippedFolder, BundleName)));

    /// <summary>The groups that the start reads on its way to the title, besides this one.</summary>
    public static IReadOnlySet<string> StartupGroups { get; } = new HashSet<string>
    {
        TableManager.GroupName, GameRandom.Group, AssetBundleLoader.ScriptGroup,
        WindowManager.WindowGroupPrefix + StartupWindow.Group, WindowManager.WindowGroupPrefix + GameProcedure.TitleGroupName,
        WindowManager.GlobalGroupName, SceneManager.GroupNamePrefix + SceneManager.GlobalSceneName,
    };

    /// <summary>The components that the game's templates may name.</summary>
    public static ComponentCatalog Components { get; } = new(typeof(Boot).Assembly);

    /// <summary>Builds the root of the game in the current engine. The boot bundle stays loaded for the run.</summary>
    /// <exception cref="BundleException">The boot bundle is missing, damaged or not ours.</exception>
    /// <exception cref="TemplateException">The root's template is invalid.</exception>
    public static Node Start()
    {
        var bundle = RunBundle.Value;
        var root = bundle.Load<Template>(RootName) ?? throw new BundleException(bundle.Path, $"has no template \"{RootName}\".");
        return root.Instantiate();
    }

    /// <summary>
    /// A record of how a part of the game is built into it: a JSON file of the boot bundle, or the record's defaults when
    /// there is none or it cannot be read.
    /// </summary>
    public static T ReadSettings<T>(string assetName)
        where T : new()
    {
        using var boot = Bundle.Open(Path.Combine(Device.ShippedFolder, BundleName));
        try
        {
            return JsonMapper.ToObject<T>(boot.Load<DataAsset>(assetName)?.Text ?? "{}");
        }
        catch (JsonDataException)
        {
            return new T();
        }
    }
}
