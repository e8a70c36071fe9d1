namespace Quorvane.UI;

/// <summary>The fixed set of tiles that the great wall is built of. The tile that was given back last is the next one used.</summary>
[TemplateRecord]
public sealed class GreatWallPrefabSource
{
    /// <summary>The tiles. Those that are children of the wall's content need not be listed.</summary>
    public List<Node> pool = [];

    private Node? mLastGo;

    /// <exception cref="InvalidOperationException">There is no tile.</exception>
    public Node GetObject()
    {
        // The tile is in use again, so it can be given back again: it is the first to go when the player turns round.
        mLastGo = null;
        return pool is [.., var last] ? last : throw new InvalidOperationException("The great wall has no tiles.");
    }

    /// <returns>False for the tile that has just been given back.</returns>
    public bool ReturnObject(Node go)
    {
        if (go == mLastGo)
        {
            return false;
        }

        mLastGo = go;
        pool.Remove(go);
        pool.Add(go);
        return true;
    }
}
