namespace Quorvane.UI;

/// <summary>Lets its node be seen only the first time on this installation.</summary>
public sealed class VisableOnce : Component
{
    private const string KeyPrefix = "_VisableOnce_";

    /// <summary>Nodes with the same key share their one showing. Without a key the node is left alone.</summary>
    public string VisableKey = "";

    protected override void OnStart()
    {
        if (VisableKey.Length > 0)
        {
            Node.Active = Settings.GetInt(KeyPrefix + VisableKey) == 0;
            Settings.SetInt(KeyPrefix + VisableKey, 1);
        }
    }
}
