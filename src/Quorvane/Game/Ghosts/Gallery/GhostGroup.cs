namespace Quorvane.Game;

/// <summary>A row of the ghost gallery.</summary>
public sealed class GhostGroup : Component
{
    /// <summary>Four cells, hidden until the gallery gives each a ghost.</summary>
    public GhostItem[] ghostItems = [];
}
