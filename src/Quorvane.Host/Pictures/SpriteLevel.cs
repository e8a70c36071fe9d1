namespace Quorvane.Host;

/// <summary>A sprite at one resolution, in pixels. Where it has no tile it is clear.</summary>
public sealed record SpriteLevel(int Width, int Height, SpriteTile[] Tiles);
