using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Quorvane.Content;

/// <summary>A picture that is ready to be rendered.</summary>
/// <param name="Origin">The name of the drawing; aliases of one drawing have the same.</param>
/// <param name="Svg">The drawing, complete in itself.</param>
/// <param name="Size">The native size, in canvas units.</param>
/// <param name="Pixels">The size of the finest level.</param>
internal sealed record Picture(string Origin, SourceLine Where, string Svg, Vector2 Size, Insets Border, SKSizeI Pixels)
{
    public const int LongestSide = 8192;

    private const float UsualDensity = 2;

    // 48 MB. A place's backdrop is held to this, so that the game stays within its memory.
    private const float MostUsualPixels = 12e6f;

    /// <summary>The size that the drawing gives itself, which resizing leaves alone.</summary>
    public Vector2 DrawnSize { get; } = Size;

    /// <summary>Equal for pictures that have the same pixels.</summary>
    public string Fingerprint => Hash($"{Rendering.Version} {Pixels} {Svg}");

    /// <param name="density">Pixels to a unit; by default two, and fewer for a very large picture.</param>
    public static SKSizeI PixelsFor(Vector2 size, float? density = null)
    {
        var most = Math.Min(MathF.Sqrt(MostUsualPixels / (size.X * size.Y)), LongestSide / Math.Max(size.X, size.Y));
        var pixels = Vector2.Clamp(Vector2.Round(size * (density ?? Math.Min(UsualDensity, most))), Vector2.One, new Vector2(1e9f));
        return new SKSizeI((int)pixels.X, (int)pixels.Y);
    }

    public static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 16);

    /// <summary>The same drawing at another native size. It keeps its pixels, and shares them, unless it needs more.</summary>
    public Picture Resized(Vector2 size)
    {
        var (scale, needed) = (size / Size, PixelsFor(size));
        return this with
        {
            Size = size,
            Border = new Insets(Border.Left * scale.X, Border.Top * scale.Y, Border.Right * scale.X, Border.Bottom * scale.Y),
            Pixels = size.X > Size.X || size.Y > Size.Y
                ? new SKSizeI(Math.Max(Pixels.Width, needed.Width), Math.Max(Pixels.Height, needed.Height))
                : Pixels,
        };
    }
}
