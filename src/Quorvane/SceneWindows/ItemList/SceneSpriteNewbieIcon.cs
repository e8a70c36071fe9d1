namespace Quorvane.SceneWindows;

/// <summary>A key's tile with a finger that invites a tap.</summary>
public sealed class SceneSpriteNewbieIcon : SceneSpriteIconItem
{
    public Node NewbieFiger = null!;

    public void ShowFiger(bool show) => NewbieFiger.Active = show;
}
