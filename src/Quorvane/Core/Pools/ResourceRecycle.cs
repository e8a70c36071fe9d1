using Pooling;

namespace Quorvane.Core;

/// <summary>The pools of reusable nodes, such as the cells of lists. A pool bears the name of its template.</summary>
public sealed class ResourceRecycle : Component
{
    private static readonly PerRun<ResourceRecycle> mInstance =
        new(() => new Node(nameof(ResourceRecycle)) { Position = new Vector2(9999999) }.Add<ResourceRecycle>());

    private readonly Dictionary<string, (Pool Pool, Template Source, string Group)> mPoolDict = [];

    public static ResourceRecycle Instance => mInstance.Value;

    /// <summary>
    /// Creates the pool unless it exists. One that has outlived the bundle that it was made from is made anew,
    /// because its objects have lost their pictures.
    /// </summary>
    public void InitPool(string poolName, int size, PoolInflationType type, string GroupName)
    {
        if (mPoolDict.TryGetValue(poolName, out var known) && !WasReloaded(poolName, known.Group, known.Source))
        {
            return;
        }

        DeletePool(poolName);
        if (FindTemplate(poolName, GroupName) is { } template)
        {
            mPoolDict[poolName] = (new Pool(poolName, Instantiate(template), Node, size, type), template, GroupName);
        }
        else
        {
            Log.Error("[ResourceManager] Invalide prefab name for pooling :" + poolName);
        }
    }

    /// <summary>A new instance of a template, at the origin; null when the group has no such template.</summary>
    public Node? CreateUI(string uiName, string GroupName) =>
        FindTemplate(uiName, GroupName) is { } template ? Instantiate(template) : null;

    /// <param name="autoCreate">Above 0, the size of the pool to create if there is none.</param>
    /// <returns>Null when there is no such pool.</returns>
    public Node? GetObjectFromPool(string poolName, bool autoActive = true, int autoCreate = 0)
    {
        if (autoCreate > 0 && !mPoolDict.ContainsKey(poolName))
        {
            InitPool(poolName, autoCreate, PoolInflationType.INCREMENT, "");
        }

        return mPoolDict.TryGetValue(poolName, out var known) ? known.Pool.Take(autoActive) : null;
    }

    /// <summary>Ignores a node that is from no pool, or whose pool is gone.</summary>
    public void ReturnObjectToPool(Node go)
    {
        // A node that is on its way to destruction must not be handed out again.
        if (go is { IsDoomed: false, IsDestroyed: false }
            && go.Get<PoolObject>() is { } mark
            && mPoolDict.TryGetValue(mark.poolName, out var known))
        {
            known.Pool.Return(mark);
        }
    }

    /// <inheritdoc cref="ReturnObjectToPool"/>
    public void ReturnTransformToPool(Node t) => ReturnObjectToPool(t);

    /// <summary>Destroys the pool with its idle objects.</summary>
    public void DeletePool(string poolname)
    {
        if (mPoolDict.Remove(poolname, out var known))
        {
            known.Pool.Destroy();
        }
    }

    private static Template? FindTemplate(string name, string group) =>
        ResourceManager.GetSingleton().CreateResource<Template>(name, group);

    private static bool WasReloaded(string name, string group, Template source) =>
        ResourceManager.GetSingleton().AsssetBundleLoaded(group) && FindTemplate(name, group) != source;

    private static Node Instantiate(Template template)
    {
        var node = template.Instantiate();
        (node.Position, node.Angles) = (Vector2.Zero, Vector3.Zero);
        return node;
    }
}
