namespace Quorvane.UI;

/// <summary>Loads the script assembly at start-up, and looks after the script objects that belong to no node.</summary>
public sealed class ScriptManager : Singleton<ScriptManager>, IManagerBase
{
    /// <summary>The name of the assembly's assets, without "_dll" and "_pdb".</summary>
    public string LogicScriptFilename = "";

    // Nothing reads these two: an ordinary debugger steps into the scripts.
    public string DebugDllPath = "../ClientScript/bin/Debug/";
    public int DebugPort = 56000;

    /// <summary>Whether scripts run at all. It is read once, when the component is created.</summary>
    public bool UseHot = true;

    private const string BoundNamespace = "ClientScript.";

    private readonly List<ManagedScriptInfo> mManagedScriptList = [];
    private readonly List<ManagedScriptInfo> mUpdating = [];
    private bool mUseHot;

    public ScriptInstance DefaultScriptInstance { get; private set; } = null!;

    /// <summary>The node's first <see cref="ParamsBind"/> of that name.</summary>
    public static ParamsBind? GetParams(Node obj, string name) => obj.GetAll<ParamsBind>().Find(bind => bind.ParamsName == name);

    public static Node GetGameObject(ParamsBind pb, uint id) => pb.GameObjectParams[id];

    public static T? GetComponent<T>(ParamsBind pb, uint id)
        where T : class => GetGameObject(pb, id).Get<T>();

    public static void DebugObject(object? obj) => Log.Info(FormattableString.Invariant($"{obj}"));

    /// <summary>The types by which an overload is chosen for these arguments; null when there are none.</summary>
    public static Type[]? GetParamsTypeList(object?[]? paramsList) =>
        paramsList is null or [] ? null : Array.ConvertAll(paramsList, argument => argument?.GetType() ?? typeof(object));

    public void Initial() => DefaultScriptInstance = new ScriptInstance(LogicScriptFilename, mUseHot);

    public void Release()
    {
    }

    /// <summary>Makes a script object that hears "OnDestroy" when it is released, or else when the game ends.</summary>
    /// <param name="className">With its namespace.</param>
    /// <param name="needUpdate">Whether its "Update" is called every frame.</param>
    public ManagedScriptInfo CreateManagedScriptClass(
        ScriptInstance scriptIns, string className, bool needUpdate, object?[]? paramList = null)
    {
        var record = new ManagedScriptInfo(mManagedScriptList.Count + 1, scriptIns, className)
        {
            needUpdate = needUpdate,
            classInstance = scriptIns.CreateScriptClass(className, paramList),
        };
        mManagedScriptList.Add(record);
        return record;
    }

    /// <summary>A script may call this from its own hooks. Releasing twice is harmless.</summary>
    public void ReleaseManagedScriptClass(ManagedScriptInfo msInfo)
    {
        if (mManagedScriptList.Remove(msInfo))
        {
            msInfo.IsReleased = true;
            msInfo.classInstance?.CallInstanceFunction("OnDestroy");
        }
    }

    /// <summary>Makes the script object of a bound node, which is its constructor's first argument.</summary>
    internal static IScriptClassInterface? CreateBound(Node node, string className, object?[]? paramsList) => className is ""
        ? null
        : GetSingleton().DefaultScriptInstance.CreateScriptClass(BoundNamespace + className, [node, .. paramsList ?? []]);

    protected override void OnCreate() => mUseHot = UseHot;

    protected override void OnUpdate()
    {
        // A copy, since scripts make and release records as they run.
        mUpdating.AddRange(mManagedScriptList);
        foreach (var record in mUpdating)
        {
            if (record is { needUpdate: true, IsReleased: false })
            {
                record.classInstance?.CallInstanceFunction("Update");
            }
        }

        mUpdating.Clear();
    }

    protected override void OnDestroy()
    {
        Array.ForEach(mManagedScriptList.ToArray(), ReleaseManagedScriptClass);
        mManagedScriptList.Clear();
    }

    public sealed class ManagedScriptInfo(int id, ScriptInstance scriptIns, string className)
    {
        public readonly ScriptInstance scriptInstance = scriptIns;

        /// <summary>Null with scripts off.</summary>
        public IScriptClassInterface? classInstance;

        public readonly string name = className;
        public bool needUpdate;

        /// <summary>Its place in the list when it was made, from 1. After a release, two records can have the same.</summary>
        public int Id => id;

        internal bool IsReleased { get; set; }
    }
}
