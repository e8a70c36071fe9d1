namespace Quorvane.Host;

/// <summary>A particle as it was born; where it is now follows from its age.</summary>
internal readonly record struct Particle(double Birth, float Lifetime, Vector2 Origin, Vector2 Velocity, float Size)
{
    public float Rotation { get; init; }

    public float Spin { get; init; }

    public Sprite? Sprite { get; init; }

    public Color Color { get; init; }
}
