namespace Quorvane.UI;

/// <summary>Copies one node's rotation to others in every frame, so that one animation turns them all.</summary>
public sealed class InstanceLocalTf : Component
{
    public Node Src = null!;
    public List<Node> Dest = [];

    /// <summary>Takes as <see cref="Dest"/> every other node below this one that has the source's name.</summary>
    public void RefreshDestArray() => Dest = [.. Node.Subtree().Skip(1).Where(node => node != Src && node.Name == Src.Name)];

    protected override void OnUpdate()
    {
        foreach (var node in Dest)
        {
            node.Angles = Src.Angles;
        }
    }
}
