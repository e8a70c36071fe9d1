namespace Quorvane.Home;

/// <summary>
/// The home: its sheets, the bundles of its scenes, the scene that stands beside the main window and the tab page that
/// shows it, and the furniture counters of the player information bar.
/// </summary>
public sealed class HomeManager : Singleton<HomeManager>, IManagerBase
{
    public const string TableName = "Home";

    private readonly Dictionary<string, SceneManager.SceneLoadState> mHomeSceneLoadState = [];
    private Dictionary<int, HomeSceneInfo> mHomeSceneInfoMap = [];
    private Dictionary<int, HomeItemInfo> mHomeItemInfoMap = [];

    public JsonData SceneTemplate { get; private set; } = JsonData.Null;

    public JsonData ItemTemplate { get; private set; } = JsonData.Null;

    /// <summary>The scene that stands now; a destroyed one counts as none.</summary>
    public HomeScene? CurrentScene
    {
        get => field.IsAlive() ? field : null;
        set;
    }

    /// <summary>The home's tab page while the main window is open.</summary>
    public HomeWindow? HomeWindow { get; set; }

    /// <summary>Furniture spots of the current scene whose repair is complete.</summary>
    public int CurrCount { get; set; }

    /// <summary>Furniture spots of the current scene that offer anything.</summary>
    public int CurrMaxCount { get; private set; }

    /// <exception cref="JsonDataException">A sheet is missing, or a row is broken.</exception>
    /// <exception cref="ArgumentException">Two rows have one id.</exception>
    public void Initial()
    {
        var tables = TableManager.GetSingleton();
        SceneTemplate = tables.GetSheet(TableName, "Scene");
        ItemTemplate = tables.GetSheet(TableName, "Item");
        mHomeSceneInfoMap = Index(SceneTemplate, row => new HomeSceneInfo(row), info => info.SceneId);
        mHomeItemInfoMap = Index(ItemTemplate, row => new HomeItemInfo(row), info => info.ItemId);
    }

    public void Release()
    {
    }

    public HomeSceneInfo? GetHomeSceneInfo(int sceneId) => mHomeSceneInfoMap.GetValueOrDefault(sceneId);

    public HomeItemInfo? GetHomeItemInfo(int itemId) => mHomeItemInfoMap.GetValueOrDefault(itemId);

    /// <param name="groupName">The bundle's full name.</param>
    public SceneManager.SceneLoadState GetSceneState(string groupName) => mHomeSceneLoadState.GetValueOrDefault(groupName);

    /// <summary>Starts loading a home scene's bundle. Null, with an error logged, when it is loaded already.</summary>
    public WaitForProgressCallback<string>? LoadHomeScene(HomeSceneInfo info)
    {
        var bundle = SceneManager.GroupNamePrefix + info.GroupName;
        if (GetSceneState(bundle) != SceneManager.SceneLoadState.None)
        {
            Log.Error("home scene already load: " + bundle);
            return null;
        }

        var wait = new WaitForProgressCallback<string>(bundle);
        wait.ProgressCallback.OnFinish += (_, name) => mHomeSceneLoadState[(string)name!] = SceneManager.SceneLoadState.Loaded;
        ResourceManager.GetSingleton().LoadAssetBundleAsync(bundle, wait.ProgressCallback);
        return wait;
    }

    /// <summary>Starts loading a template of a home scene's bundle, for the caller to instantiate.</summary>
    public WaitForProgressCallback<Template?> CreateGameObject(string name, string groupName)
    {
        var wait = new WaitForProgressCallback<Template?>();
        ResourceManager.GetSingleton().CreateResourceAsync(name, SceneManager.GroupNamePrefix + groupName, wait.ProgressCallback);
        return wait;
    }

    /// <summary>Releases a home scene's bundle; logs an error unless it is loaded.</summary>
    public void UnloadHomeScene(string groupName)
    {
        var bundle = SceneManager.GroupNamePrefix + groupName;
        if (GetSceneState(bundle) is var state and not SceneManager.SceneLoadState.Loaded)
        {
            Log.Error($"failed to unload scene: {bundle}  ,state:{state}");
            return;
        }

        mHomeSceneLoadState.Remove(bundle);
        ResourceManager.GetSingleton().ReleaseAssetBundle(bundle);
    }

    /// <summary>Counts the furniture of the active spots of the current scene afresh. Ghosts and the tree do not count.</summary>
    public void CalcCurrSceneItemNum()
    {
        (CurrCount, CurrMaxCount) = (0, 0);
        foreach (var mark in CurrentScene?.Node.GetAllInChildren<HomeMark>() ?? [])
        {
            if (mark.HasData)
            {
                CurrMaxCount++;
                if (mark.IsRepairCompleted)
                {
                    CurrCount++;
                }
            }
        }
    }

    private static Dictionary<int, T> Index<T>(JsonData sheet, Func<JsonData, T> read, Func<T, int> id)
    {
        if (!sheet.IsObject)
        {
            throw new JsonDataException($"The table \"{TableName}\" lacks a sheet.");
        }

        var map = new Dictionary<int, T>();
        foreach (var info in sheet.Select(read))
        {
            map.Add(id(info), info);
        }

        return map;
    }
}
