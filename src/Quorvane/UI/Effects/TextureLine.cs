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

    /// <summary>The length that is left out at each end, so that the line covers neither of the things that it joins.</summary>
    public float Margin;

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
            var end = Node.ToLocal(Target.WorldPosition);
            var gap = end == Vector2.Zero ? end : end * Math.Min(0.5f, Margin / end.Length());
            Line.Points.Add(gap);
            Line.Points.Add(end - gap);
        }
    }
}
