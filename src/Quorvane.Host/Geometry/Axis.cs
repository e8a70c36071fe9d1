namespace Quorvane.Host;

/// <summary>The values are the indices into a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
