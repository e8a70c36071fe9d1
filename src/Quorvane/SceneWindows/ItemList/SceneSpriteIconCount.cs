namespace Quorvane.SceneWindows;

/// <summary>The tile that counts the keys still to be found.</summary>
public sealed class SceneSpriteIconCount : SceneSpriteIconItem
{
    public Text itemcount = null!;

    public void Initial(string count) => itemcount.Value = count;

    public void onActorFound() => itemcount.CountDown();
}
