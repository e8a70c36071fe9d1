using Pooling;

namespace Quorvane.UI;

/// <summary>Where a list's cells come from and go back to: the pool of one template.</summary>
[TemplateRecord]
public class RecyclingScrollPrefabSource
{
    /// <summary>The name of the cells' template, and of their pool.</summary>
    public string PrefabName = "";

    /// <summary>The bundle that holds the template, in full: "ui_tower".</summary>
    public string GroupName = "";

    public int poolSize = 5;

    /// <summary>The pool has been set up, at the first <see cref="GetObject"/>.</summary>
    public bool inited { get; private set; }

    /// <summary>Null when the template is missing or the pool has been deleted.</summary>
    public virtual Node? GetObject()
    {
        if (!inited)
        {
            inited = true;
            ResourceRecycle.Instance.InitPool(PrefabName, poolSize, PoolInflationType.DOUBLE, GroupName);
        }

        return ResourceRecycle.Instance.GetObjectFromPool(PrefabName);
    }

    public virtual void ReturnObject(Node go)
    {
        go.Get<IRecyclingScrollCellBase>()?.ScrollCellReturn();
        ResourceRecycle.Instance.ReturnObjectToPool(go);
    }
}
