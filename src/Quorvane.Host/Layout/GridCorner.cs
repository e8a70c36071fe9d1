namespace Quorvane.Host;

/// <summary>Where a <see cref="GridLayout"/> puts its first child.</summary>
public enum GridCorner
{
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}
