namespace Quorvane.UI;

/// <summary>The script assembly of the bundle <see cref="GroupName"/>. With scripts off, every call gives null.</summary>
public sealed class ScriptInstance
{
    public const string GroupName = AssetBundleLoader.ScriptGroup;

    /// <param name="logicScriptFilename">The assets' name, without "_dll" and "_pdb".</param>
    /// <param name="useHot">Whether scripts are on.</param>
    /// <exception cref="FileNotFoundException">The bundle has no such assembly.</exception>
    public ScriptInstance(string logicScriptFilename, bool useHot)
    {
        if (useHot)
        {
            Environment = Engine.Current.Own(Load(logicScriptFilename));
            ScriptPreCode.PreCode(Environment);
        }
    }

    /// <summary>Null with scripts off.</summary>
    public ScriptDomain? Environment { get; }

    /// <summary>Logs a script's message with the script's stack trace.</summary>
    public static void DLog(object? message) => Log.Info(ScriptReport.WithTrace(message));

    /// <inheritdoc cref="DLog"/>
    public static void DLogWarning(object? message) => Log.Warning(ScriptReport.WithTrace(message));

    /// <inheritdoc cref="DLog"/>
    public static void DLogError(object? message) => Log.Error(ScriptReport.WithTrace(message));

    /// <param name="className">With its namespace.</param>
    public IScriptClassInterface? CreateScriptClass(string className, object?[]? paramsList = null) =>
        Environment is null ? null : new ScriptClass(Environment, className, paramsList);

    /// <summary>Calls a public static method. A failure is logged, and gives null.</summary>
    /// <param name="className">With its namespace.</param>
    public object? CallStaticFunction(string className, string funcName, object?[]? paramList = null) =>
        Environment is null ? null : ScriptType.Find(Environment, className)?.Call(null, funcName, paramList ?? []);

    private static ScriptDomain Load(string name)
    {
        var resources = ResourceManager.GetSingleton();
        resources.LoadAssetBundle(GroupName);
        if (resources.CreateResource<DataAsset>(name + "_dll", GroupName) is not { } assembly)
        {
            Log.Warning("dll does not exist. use native code.");
            throw new FileNotFoundException("dll does not exist:" + name);
        }

        var domain = new ScriptDomain(assembly.Bytes, resources.CreateResource<DataAsset>(name + "_pdb", GroupName)?.Bytes);
        resources.ReleaseAssetBundle(GroupName);
        return domain;
    }
}
