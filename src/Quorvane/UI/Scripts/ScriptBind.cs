namespace Quorvane.UI;

/// <summary>Gives a node a script object, which hears "OnDestroy" when the node goes.</summary>
public sealed class ScriptBind : Component
{
    /// <summary>A class of the namespace "ClientScript"; empty for none.</summary>
    public string ClassName = "";

    /// <summary>For a node whose maker does not call <see cref="OnCreated"/>.</summary>
    public bool CreateOnStart;

    /// <summary>Whether the script's "Update" is called every frame.</summary>
    public bool NeedUpdate;

    public IScriptClassInterface? Instance { get; private set; }

    /// <summary>Makes the script object, with the constructor that takes the node and then these arguments.</summary>
    public void OnCreated(object?[]? paramsList = null) => Instance = ScriptManager.CreateBound(Node, ClassName, paramsList);

    protected override void OnStart()
    {
        if (CreateOnStart)
        {
            OnCreated();
        }
    }

    protected override void OnUpdate()
    {
        if (NeedUpdate)
        {
            Instance?.CallInstanceFunction("Update");
        }
    }

    protected override void OnDestroy() => Instance?.CallInstanceFunction("OnDestroy");
}
