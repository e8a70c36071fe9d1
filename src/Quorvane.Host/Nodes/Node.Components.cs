namespace Quorvane.Host;

// The components of a node: adding, finding by class or interface, and messages by name.
public sealed partial class Node
{
    // Replaced, never changed, so a loop over it is safe from what its hooks add or remove.
    private Component[] mComponents = [];

    public ReadOnlySpan<Component> Components => mComponents;

    /// <summary>Adds a component. <paramref name="setUp"/> sets its fields before its creation hook runs.</summary>
    public T Add<T>(Action<T>? setUp = null)
        where T : Component, new()
    {
        var component = new T();
        Adopt(component);
        setUp?.Invoke(component);
        LifeCycle.Awaken([component]);
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first component of that class or interface, enabled or not.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in mComponents)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>As <see cref="Get{T}"/>, for a component that the template must have.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public List<T> GetAll<T>()
        where T : class => [.. mComponents.OfType<T>()];

    /// <summary>The nearest such component on this node or an ancestor, active or not.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first such component on this node or below it, in tree order.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < mChildren.Count; i++)
        {
            found = includeInactive || mChildren[i].Active ? mChildren[i].GetInChildren<T>(includeInactive) : null;
        }

        return found;
    }

    /// <summary>Every such component on this node and below it, in tree order.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>
    /// Calls the method of that name on each component of this node that has one, enabled or not. The method takes
    /// the argument or nothing. Nobody has to answer, and a failure is logged.
    /// </summary>
    public void Send(string message, object? argument = null) => Messages.Deliver(mComponents, message, argument);

    /// <summary>As <see cref="Send"/>, to this node and all below it, inactive ones too.</summary>
    public void Broadcast(string message, object? argument = null) =>
        Messages.Deliver(GetAllInChildren<Component>(includeInactive: true), message, argument);

    /// <summary>Puts a component on this node without waking it.</summary>
    internal void Adopt(Component component)
    {
        ThrowIfDestroyed(this);
        component.Node = this;
        mComponents = [.. mComponents, component];
    }

    internal void Remove(Component component) => mComponents = Array.FindAll(mComponents, other => other != component);

    private void Call(Hook hook)
    {
        foreach (var component in mComponents)
        {
            component.Call(hook);
        }
    }

    private void Collect<T>(List<T> found, bool includeInactive)
        where T : class
    {
        foreach (var component in mComponents)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in mChildren)
        {
            if (includeInactive || child.Active)
            {
                child.Collect(found, includeInactive);
            }
        }
    }
}
