namespace Quorvane.Host;

/// <summary>What decides the shape of a <see cref="GridLayout"/>.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as the width holds.</summary>
    Width,

    /// <summary><see cref="GridLayout.Count"/> columns.</summary>
    Columns,

    /// <summary><see cref="GridLayout.Count"/> rows.</summary>
    Rows,
}
