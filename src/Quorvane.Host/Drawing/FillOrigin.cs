namespace Quorvane.Host;

/// <summary>The side that a filled <see cref="Image"/> grows from. The values count quarter turns clockwise from the right.</summary>
public enum FillOrigin
{
    Right,
    Bottom,
    Left,
    Top,
}
