using SkiaSharp;

namespace Quorvane.Host;

/// <summary>A piece of a <see cref="SpriteLevel"/>.</summary>
/// <param name="Area">The level's pixels that it holds.</param>
/// <param name="Page">The number of the page that they are on.</param>
/// <param name="OnPage">Where their top left corner is on that page.</param>
public readonly record struct SpriteTile(SKRectI Area, int Page, SKPointI OnPage);
