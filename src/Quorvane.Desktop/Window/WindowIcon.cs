/*
 * Paints the icon from shapes in code, at whatever size is asked for. Draw scales a square of 256
 * units to the bitmap, then paints the sky, the moon and the magnifier, each over the one before,
 * so their order matters. Fill and Gradient make paints that their callers dispose.
 */
using SkiaSharp;

namespace Quorvane.Desktop;

/// <summary>The game's icon: a gold crescent moon and a magnifier that has found a star, on a tile of night sky.</summary>
internal static class WindowIcon
{
    // The drawing's own measure, whatever its size in pixels.
    private const float Side = 256;

    private static readonly SKColor Ink = new(0xFF2B2250);
    private static readonly SKColor Dusk = new(0xFF5B49A8);
    private static readonly SKColor Paper = new(0xFFFFF6E5);
    private static readonly SKColor Gold = new(0xFFFFC23D);
    private static readonly SKColor PaleGold = new(0xFFFFE08A);
    private static readonly SKColor DeepGold = new(0xFFEFA022);
    private static readonly SKColor Coral = new(0xFFFF6F61);
    private static readonly SKColor Lilac = new(0xFF8F7BD8);

    /// <summary>The pixels are BGRA with straight alpha, as window systems take them.</summary>
    public static SKBitmap Draw(int pixels)
    {
        // The bitmap is the caller's to dispose.
        var icon = new SKBitmap(pixels, pixels, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(icon);
        canvas.Clear();
        // At 64 pixels the scale is 0.25, so the tile of 240 units becomes 60 pixels wide with a
        // margin of 2.
        canvas.Scale(pixels / Side);
        DrawSky(canvas);
        DrawMoon(canvas);
        DrawMagnifier(canvas);
        return icon;
    }

    private static void DrawSky(SKCanvas canvas)
    {
        // The gradient runs from the tile's top edge at 8 to its bottom edge at 248.
        using var sky = Gradient(new SKPoint(0, 8), Ink, new SKPoint(0, 248), Dusk);
        canvas.DrawRoundRect(8, 8, 240, 240, 56, 56, sky);
        DrawStar(canvas, 206, 52, 15, Paper);
        DrawStar(canvas, 163, 36, 7, PaleGold);
        DrawStar(canvas, 42, 208, 9, Paper);
    }

    private static void DrawMoon(SKCanvas canvas)
    {
        using var gold = Gradient(new SKPoint(60, 50), PaleGold, new SKPoint(90, 170), Gold);
        // Both arcs bulge to the same side, the outer going the long way round and the inner the
        // short way back. Their ends are about 149.4 apart, so a radius below 74.7 could not span
        // them.
        using var crescent = SKPath.ParseSvgPathData("M116 40 A86 86 0 1 0 186 172 A76 76 0 0 1 116 40 Z");
        canvas.DrawPath(crescent, gold);

        using var crater = Fill(DeepGold);
        canvas.DrawCircle(52, 122, 9, crater);
        canvas.DrawCircle(76, 168, 12, crater);
        canvas.DrawCircle(62, 86, 5, crater);
    }

    private static void DrawMagnifier(SKCanvas canvas)
    {
        const float Radius = 40;
        canvas.Save();
        // Puts the origin at the centre of the lens.
        canvas.Translate(156, 120);
        // Ink goes down first and wider, to show as an outline: 34 under the coral's 22 leaves 6
        // on each side, as the circles of 53 and 47 do around the rim.
        Stroke(canvas, "M32 38 L60 84", Ink, 34);
        using var outline = Fill(Ink);
        canvas.DrawCircle(0, 0, Radius + 13, outline);
        Stroke(canvas, "M22 34 L32 50", Paper, 13);
        Stroke(canvas, "M36 55 L56 85", Coral, 22);

        using var rim = Fill(Paper);
        canvas.DrawCircle(0, 0, Radius + 7, rim);
        using var glass = Gradient(new SKPoint(-Radius, -Radius), Lilac, new SKPoint(Radius, Radius), Dusk);
        canvas.DrawCircle(0, 0, Radius - 4, glass);
        // The arc's ends lie about 27.5 from the origin, so the gleam follows the lens.
        Stroke(canvas, "M-26 -9 A27.5 27.5 0 0 1 -9 -26", Paper.WithAlpha(170), 5);
        DrawStar(canvas, 2, 2, 24, Gold);
        canvas.Restore();
    }

    private static void DrawStar(SKCanvas canvas, float x, float y, float radius, SKColor color)
    {
        using var star = SKPath.ParseSvgPathData("M0 -1 Q.16 -.16 1 0 Q.16 .16 0 1 Q-.16 .16 -1 0 Q-.16 -.16 0 -1 Z");
        using var paint = Fill(color);
        canvas.Save();
        canvas.Translate(x, y);
        // Scaling comes after moving, or the position would be multiplied too. The star's tips are
        // 1 from its centre, so they end up at the radius.
        canvas.Scale(radius);
        canvas.DrawPath(star, paint);
        canvas.Restore();
    }

    private static void Stroke(SKCanvas canvas, string line, SKColor color, float width)
    {
        using var path = SKPath.ParseSvgPathData(line);
        // Turned from a fill into a stroke below. The round caps reach half the width past each
        // end.
        using var paint = Fill(color);
        (paint.IsStroke, paint.StrokeWidth, paint.StrokeCap) = (true, width, SKStrokeCap.Round);
        canvas.DrawPath(path, paint);
    }

    private static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };

    private static SKPaint Gradient(SKPoint from, SKColor first, SKPoint to, SKColor last)
    {
        // The paint keeps its own reference to the shader, so this one can be let go.
        using var shader = SKShader.CreateLinearGradient(from, to, [first, last], SKShaderTileMode.Clamp);
        return new SKPaint { IsAntialias = true, Shader = shader };
    }
}
