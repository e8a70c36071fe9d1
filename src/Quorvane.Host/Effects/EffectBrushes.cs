using SkiaSharp;

namespace Quorvane.Host;

/// <summary>What the effects of one run share, so that drawing them allocates nothing.</summary>
internal sealed class EffectBrushes : IDisposable
{
    private const int DotPixels = 64;

    // Colours that change over a life would each need a filter of their own; this many levels look the same.
    private const float Levels = 31;

    private static readonly PerRun<EffectBrushes> OfRun = new(() => new EffectBrushes());

    public static EffectBrushes Current => OfRun.Value;

    /// <summary>A white dot that fades towards its rim.</summary>
    public Sprite Dot { get; } = MakeDot();

    /// <summary>The nearest of a few colours, so that their <see cref="Tints"/> are soon all made.</summary>
    public static Color Coarse(Color color) => new(Coarse(color.R), Coarse(color.G), Coarse(color.B));

    public void Dispose() => Dot.Dispose();

    private static float Coarse(float part) => MathF.Round(part * Levels) / Levels;

    private static Sprite MakeDot()
    {
        const float Radius = DotPixels / 2f;
        SKColor[] colors = [SKColors.White, SKColors.White, SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0)];
        using var surface = SKSurface.Create(new SKImageInfo(DotPixels, DotPixels));
        using var glow = SKShader.CreateRadialGradient(
            new SKPoint(Radius, Radius), Radius, colors, [0, 0.3f, 0.62f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = glow };
        surface.Canvas.DrawPaint(paint);
        return new Sprite("Dot", surface.Snapshot());
    }
}
