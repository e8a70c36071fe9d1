namespace Quorvane.Host;

/// <summary>The room wanted along one axis. A negative value is no opinion.</summary>
/// <param name="Min">Never less than this.</param>
/// <param name="Preferred">This, if there is room.</param>
/// <param name="Flexible">The share of any room left over.</param>
public readonly record struct LayoutSize(float Min = -1, float Preferred = -1, float Flexible = -1)
{
    /// <summary>No opinion at all. Without this, a bare <c>new()</c> would ask for a size of nothing.</summary>
    public LayoutSize()
        : this(-1)
    {
    }
}
