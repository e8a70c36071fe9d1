namespace Glimwork;

/// <summary>What a <see cref="TweenShake"/> shakes.</summary>
public enum ShakeType
{
    ePosition,
    eScale,
    eRotation,
}
