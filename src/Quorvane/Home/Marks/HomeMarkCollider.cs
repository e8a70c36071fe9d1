namespace Quorvane.Home;

/// <summary>Marks the node that shapes a spot's taps. It has no behaviour.</summary>
public sealed class HomeMarkCollider : Component;
