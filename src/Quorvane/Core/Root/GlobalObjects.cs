namespace Quorvane.Core;

/// <summary>
/// The root of the game. It starts the managers below it and then the start-up procedure, and is the owner of every
/// routine that must outlive a window or a scene.
/// </summary>
public sealed class GlobalObjects : Singleton<GlobalObjects>
{
    /// <summary>Also names the web configuration's file.</summary>
    public string GameVersion = "";

    public bool UseLocalConfig;
    public DataAsset? LocalConfig;

    /// <summary>The base address of the web configuration, the packages and the announcements.</summary>
    public string WebConfigPath = "";

    public string GlobalWebConfigPath = "";

    /// <summary>The game's page in each platform's store.</summary>
    public string AndroidStoreUrl = "";

    public string IosStoreUrl = "";
    public string ScriptClassName = "";
    public string MajorVersion = "";
    public EventSystem EventySystem = null!;

    /// <summary>Holds the windows.</summary>
    public Canvas UIRoot = null!;

    /// <summary>Holds the play scenes and the home, under the windows.</summary>
    public Canvas SceneRoot = null!;

    public Canvas? ShadeRoot;
    public Camera MainCamera = null!;

    /// <summary>The application store's file in the data folder.</summary>
    public string PersistName = "";

    public ProcedureBase? StartupProcedure;
    public ProcedureBase? GameProcedure;

    [TemplateField]
    private PasswordTables mPasswordTables = new();

    private readonly List<IApplicationEvent> mApplicationEventList = [];

    /// <summary>Those whose <see cref="IManagerBase.Initial"/> was called. The others have nothing to release.</summary>
    private readonly List<IManagerBase> mManagers = [];

    public enum GameArea
    {
        Global,
        Mainland,
        Steam,
    }

    public GameArea Area => GameArea.Mainland;

    /// <summary>The game-wide bus; a scene has another of its own.</summary>
    public EventHandler EventHandler { get; set; } = null!;

    /// <summary>Set when the managers are initialised.</summary>
    public IPlatformUtil PlatformUtil { get; set; } = null!;

    /// <summary>The application store, opened just before the managers are initialised.</summary>
    public IPersistent Persistent { get; private set; } = null!;

    public IPersistent? LocalPersistent { get; set; }

    public string GetWebConfigPath() => WebConfigPath;

    public string GetPlatformVersionFilename() => "androidVersion.json";

    /// <summary>The password of the application store and of the saved web configuration.</summary>
    public string GetVodazAvIdName() => mPasswordTables.ApplicationPassword();

    /// <summary>The password of a player's save file.</summary>
    public string GetVodazAvIdNewName(string userId) => mPasswordTables.UserPassword(userId);

    public void SaveJson(string key, JsonData value) => Persistent.SaveData(key, value.ToJson());

    /// <summary>What <see cref="SaveJson"/> stored under the key, or null.</summary>
    public JsonData? LoadJson(string key) => Persistent.LoadDataString(key) is { } text ? JsonData.Parse(text) : null;

    public void RegisterApplicationEvent(IApplicationEvent listener) => mApplicationEventList.Add(listener);

    public void UnregisterApplicationEvent(IApplicationEvent listener) => mApplicationEventList.Remove(listener);

    protected override void OnCreate()
    {
        AuthHelper.InitialComponent(Node);
        StartRoutine(StartUp());
    }

    protected override void OnPause()
    {
        Tell(listener => listener.ApplicationPause());
        Log.Info("Application pause.");
    }

    protected override void OnResume()
    {
        Tell(listener => listener.ApplicationResume());
        Log.Info("Application resume.");
    }

    protected override void OnDestroy()
    {
        foreach (var manager in mManagers)
        {
            Log.Guard(manager.Release, manager);
        }
    }

    private Steps StartUp()
    {
        Engine.Current.TargetFrameRate = Engine.FramesPerSecond;
        Rng.Seed(Time.LocalNow.Millisecond);
        EventHandler = new EventHandler();
        HttpRequest.CertificateCheck = ServerCertificates.Check;
        var managers = Node.GetAllInChildren<IManagerBase>();
        yield return null;

        Persistent = new XmlPersistentEncrypt(PersistName, GetVodazAvIdName());
        PlatformUtil = Node.Add<PlatformUtil>();
        foreach (var manager in managers)
        {
            mManagers.Add(manager);
            manager.Initial();
        }

        if (StartupProcedure.IsAlive())
        {
            StartupProcedure.Initial();
        }

        yield return null;

        Log.Info("DeviceName: " + Device.Name);
        if (StartupProcedure.IsAlive())
        {
            StartupProcedure.Do();
        }
    }

    // A pause is the last chance to save, so a listener that fails or leaves must not cost the others their turn.
    private void Tell(Action<IApplicationEvent> notify)
    {
        foreach (var listener in mApplicationEventList.ToArray())
        {
            Log.Guard(() => notify(listener), listener);
        }
    }
}
