namespace Pooling;

/// <summary>Copies of one node, hidden while nobody uses them. The original is never handed out: it is there to be copied.</summary>
public sealed class Pool
{
    private readonly Stack<PoolObject> mAvailableObjStack = new();
    private readonly Node mRootObj;
    private readonly PoolInflationType mInflationType;
    private readonly string mPoolName;
    private int mObjectsInUse;

    public Pool(string poolName, Node original, Node parent, int size, PoolInflationType type)
    {
        (mPoolName, mInflationType) = (poolName, type);
        mRootObj = new Node(poolName + "Pool", parent);
        var first = original.GetOrAdd<PoolObject>();
        first.poolName = poolName;
        Put(first);
        Grow(Math.Max(size, 1));
    }

    public Node Take(bool activate)
    {
        if (mAvailableObjStack.Count <= 1)
        {
            Grow(mInflationType == PoolInflationType.DOUBLE ? mAvailableObjStack.Count + Math.Max(mObjectsInUse, 0) : 1);
        }

        var taken = mAvailableObjStack.Pop();
        mObjectsInUse++;
        taken.isPooled = false;
        taken.Node.Active = activate;
        return taken.Node;
    }

    public void Return(PoolObject returned)
    {
        if (returned.poolName != mPoolName)
        {
            Log.Error($"Trying to add object to incorrect pool {returned.poolName} {mPoolName}");
            return;
        }

        mObjectsInUse--;
        if (!returned.isPooled)
        {
            Put(returned);
        }
    }

    /// <summary>Destroys the idle objects. Those in use stay with their users.</summary>
    public void Destroy()
    {
        foreach (var child in mRootObj.Children.Where(child => child.Get<PoolObject>() is { isPooled: false }).ToList())
        {
            child.SetParent(null);
        }

        mRootObj.Destroy();
    }

    private void Grow(int count)
    {
        var original = mAvailableObjStack.Peek().Node;
        for (var i = 0; i < count; i++)
        {
            Put(original.Clone(mRootObj).Require<PoolObject>());
        }
    }

    private void Put(PoolObject idle)
    {
        idle.Node.Active = false;
        idle.Node.Name = mPoolName;
        idle.isPooled = true;
        idle.Node.SetParent(mRootObj);
        mAvailableObjStack.Push(idle);
    }
}
