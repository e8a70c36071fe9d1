namespace Quorvane.UI;

/// <summary>Stretches the <see cref="Line"/> of its node to a target, and lets a pattern flow along it.</summary>
public sealed class TextureLine : Component
{
    /// <summary>Without one, or once it is destroyed, there is no line.</summary>
    public Node? Target;

    /// <summary>Pattern widths a game second, towards this node; below zero the pattern flows to the target.</summary>
    public float TextureOffsetSpeed = 2;

    /// <summary>How often the pattern is repeated; 0 for as often as keeps its shape.</summary>
    public float Tile = 1;

    public float Width = 1;

    /// <summary>The pattern; without one the line is plain.</summary>
    public Sprite? Material;

    private Line Line => field ??= Node.Require<Line>();

    /// <summary>Hands the pattern, its count and the width to the line.</summary>
    public void Refresh() => (Line.Sprite, Line.Tiles, Line.Width, Line.EndWidth) = (Material, Tile, Width, null);

    protected override void OnStart() => Refresh();

    // Late, so that the line ends where the target is drawn in this frame.
    protected override void OnLateUpdate()
    {
        Line.TileOffset = (Line.TileOffset + (TextureOffsetSpeed * Time.Delta)) % 1;
        Line.Points.Clear();
        if (Target.IsAlive())
        {
            Line.Points.Add(Vector2.Zero);
            Line.Points.Add(Node.ToLocal(Target.WorldPosition));
        }
    }
}
