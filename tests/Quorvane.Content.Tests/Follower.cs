namespace Quorvane.Content.Tests;

/// <summary>A component with a required field.</summary>
public sealed class Follower : Component
{
    public Node Leader = null!;
}
