namespace Quorvane.UI;

/// <summary>Values of a template for its script, which finds them with <see cref="ScriptManager.GetParams"/>.</summary>
public sealed class ParamsBind : Component
{
    /// <summary>Tells several of these on one node apart.</summary>
    public string ParamsName = "";

    public Node[] GameObjectParams = [];
    public string[] StringParams = [];
    public int[] IntParams = [];
    public float[] FloatParams = [];
    public Color[] ColorParams = [];
}
