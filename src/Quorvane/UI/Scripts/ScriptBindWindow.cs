namespace Quorvane.UI;

/// <summary>A window whose logic is a script object, which hears "OnAppearance", "OnDisappearance" and, last, "OnClosed".</summary>
public sealed class ScriptBindWindow : WindowBase
{
    /// <summary>A class of the namespace "ClientScript"; empty for none.</summary>
    public string ClassName = "";

    /// <summary>Whether the script's "Update" is called every frame.</summary>
    public bool NeedUpdate;

    public IScriptClassInterface? Instance { get; private set; }

    /// <summary>Makes the script object, with the constructor that takes the window's node and then these arguments.</summary>
    public override void OnCreated(object?[] param) => Instance = ScriptManager.CreateBound(Node, ClassName, param);

    public override void OnClosed() => Instance?.CallInstanceFunction(nameof(OnClosed));

    public override void OnAppearance() => Instance?.CallInstanceFunction(nameof(OnAppearance));

    public override void OnDisappearance() => Instance?.CallInstanceFunction(nameof(OnDisappearance));

    protected override void OnUpdate()
    {
        if (NeedUpdate)
        {
            Instance?.CallInstanceFunction("Update");
        }
    }
}
