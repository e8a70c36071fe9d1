namespace Quorvane.Host;

/// <summary>
/// A named rectangle in the tree, carrying components. Nodes under a <see cref="Canvas"/> are drawn parents first,
/// and later siblings over earlier ones.
/// </summary>
public sealed partial class Node : Entity
{
    private readonly List<Node> mChildren = [];

    /// <summary>Makes an active node of 100 by 100 at its parent's centre.</summary>
    public Node(string name, Node? parent = null)
    {
        Engine = Engine.Current;
        Name = name;
        ThrowIfDestroyed(parent);
        Attach(parent);
        IsActiveInTree = parent?.IsActiveInTree ?? true;
        RefreshRect();
        parent?.NotifyChildrenChanged();
    }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>The children in drawing order. A destroyed child keeps its place until the frame ends.</summary>
    public IReadOnlyList<Node> Children => mChildren;

    /// <summary>This node's own switch. Switching it off disables the components of the whole subtree and ends their routines.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            RefreshActive();
            Layout.MarkChildrenDirty(Parent);
        }
    } = true;

    /// <summary>Whether this node and all its ancestors are active.</summary>
    public bool IsActiveInTree { get; private set; }

    /// <summary>The place among the parent's children; a value out of range means the first or the last.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
            {
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
                Parent?.NotifyChildrenChanged();
            }
        }
    }

    internal override Engine Engine { get; }

    /// <summary>The children, for the loops that run every frame.</summary>
    internal List<Node> ChildList => mChildren;

    internal LayoutState LayoutState => field ??= new LayoutState(this);

    private List<Node> Siblings => Parent?.mChildren ?? Engine.RootNodes;

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public void MoveToBack() => SiblingIndex = 0;

    /// <summary>
    /// Makes this node the last child of another, or a root. It keeps its anchors, position and scale, or with
    /// <paramref name="keepWorldPlacement"/> its place and size on the screen. Naming the present parent changes nothing.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        ThrowIfDestroyed(parent);
        if (parent?.IsWithin(this) == true)
        {
            throw new InvalidOperationException($"{this} cannot be put inside itself.");
        }

        var pose = Pose;
        Pose = Pose.Rest;
        var (former, world, size) = (Parent, LocalToWorld, Size);
        Siblings.Remove(this);
        Attach(parent);
        if (keepWorldPlacement)
        {
            Restore(world, size);
        }

        Pose = pose;
        RefreshRect();
        RefreshActive();
        former?.NotifyChildrenChanged();
        parent?.NotifyChildrenChanged();
        foreach (var component in GetAllInChildren<Component>(includeInactive: true))
        {
            component.Call(Hook.ParentChanged);
        }
    }

    /// <summary>Whether this is the given node or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The child of that name, or the descendant at a path such as "Card/Title"; inactive ones too.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/'))
        {
            node = node?.mChildren.Find(child => child.Name == name);
        }

        return node;
    }

    /// <summary>This node and all below it, in tree order, inactive ones too.</summary>
    public IEnumerable<Node> Subtree() => mChildren.SelectMany(child => child.Subtree()).Prepend(this);

    /// <summary>
    /// Copies this subtree with the present values of its template fields. References into the subtree point into the
    /// copy; handlers are copied only where a template wired them.
    /// </summary>
    public Node Clone(Node? parent = null) => NodeCopier.Copy(this, parent);

    /// <summary>The path from the root.</summary>
    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal override void DestroyNow()
    {
        // The hooks may add to the subtree or move things out of it, so it is read again until all have retired.
        var retired = new HashSet<Component>();
        while (GetAllInChildren<Component>(includeInactive: true).FindAll(retired.Add) is { Count: > 0 } components)
        {
            foreach (var component in components.Where(component => component.Node.IsWithin(this)))
            {
                component.Retire();
            }
        }

        MarkDestroyed();
        Siblings.Remove(this);
        var former = Parent;
        Parent = null;
        former?.NotifyChildrenChanged();
    }

    private static void ThrowIfDestroyed(Node? parent)
    {
        if (parent is { IsDestroyed: true })
        {
            throw new InvalidOperationException($"{parent} is destroyed and can have no children.");
        }
    }

    private void Attach(Node? parent)
    {
        Parent = parent;
        Siblings.Add(this);
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        IsActiveInTree = false;
        foreach (var component in mComponents)
        {
            component.MarkDestroyed();
        }

        mChildren.ForEach(child => child.MarkDestroyed());
    }

    private void NotifyChildrenChanged()
    {
        Layout.MarkChildrenDirty(this);
        Call(Hook.ChildrenChanged);
    }

    private void RefreshActive()
    {
        // Every flag is right before the first hook runs, so a hook may start routines anywhere in the subtree.
        List<Component>? affected = null;
        SpreadActive(ref affected);
        foreach (var component in affected ?? [])
        {
            component.RefreshRunning();
            if (!component.Node.IsActiveInTree)
            {
                component.StopAllRoutines();
            }
        }
    }

    private void SpreadActive(ref List<Component>? affected)
    {
        var active = Active && !IsDestroyed && (Parent?.IsActiveInTree ?? true);
        if (active == IsActiveInTree)
        {
            return;
        }

        IsActiveInTree = active;
        (affected ??= []).AddRange(mComponents);
        foreach (var child in mChildren)
        {
            child.SpreadActive(ref affected);
        }
    }
}
