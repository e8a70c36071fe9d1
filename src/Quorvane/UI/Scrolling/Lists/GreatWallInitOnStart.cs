namespace Pooling;

/// <summary>Builds the great wall on its node when it starts.</summary>
public sealed class GreatWallInitOnStart : Component
{
    public int totalCount = -1;

    protected override void OnStart()
    {
        var wall = Node.Require<GreatWallVerticalScrollRect>();
        wall.totalCount = totalCount;
        wall.RefillCells();
    }
}
