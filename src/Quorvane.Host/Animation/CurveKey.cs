namespace Quorvane.Host;

/// <summary>A point that a <see cref="Curve"/> passes through, with its slope before and after. A missing slope is worked out.</summary>
public readonly record struct CurveKey(float Time, float Value, float? SlopeIn = null, float? SlopeOut = null);
