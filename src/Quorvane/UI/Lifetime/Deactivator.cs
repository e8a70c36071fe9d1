namespace Quorvane.UI;

/// <summary>A component that switches its node off.</summary>
public abstract class Deactivator : Component
{
    /// <summary>Disables the node's components, this one too, and leaves the node and its children active.</summary>
    public bool OnlyBehaviour;

    public virtual void SetDeactive()
    {
        if (!OnlyBehaviour)
        {
            Node.Active = false;
            return;
        }

        foreach (var component in Node.Components)
        {
            component.Enabled = false;
        }
    }
}
