namespace Quorvane.Host;

/// <summary>How a <see cref="Curve"/> gets from one key to the next.</summary>
public enum CurveShape
{
    Smooth,
    Linear,

    /// <summary>Each value holds until the next key.</summary>
    Step,
}
