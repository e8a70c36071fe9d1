using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorvane.Host;

/// <summary>
/// A vertical gradient that is made anew only when it changes. It is a stretched strip of pixels, which the CPU surface
/// draws ten times as fast as Skia's own gradients.
/// </summary>
internal sealed class Gradient : IDisposable
{
    private const int Shades = 256;

    private SKShader? mShader;
    private (Color Top, Color Bottom, float From, float To) mMadeFor;

    public SKShader Over(SKRect box, Color top, Color bottom)
    {
        if (mShader is null || mMadeFor != (top, bottom, box.Top, box.Bottom))
        {
            using var strip = new SKBitmap(1, Shades);
            var pixels = MemoryMarshal.Cast<byte, SKPMColor>(strip.GetPixelSpan());
            for (var i = 0; i < Shades; i++)
            {
                pixels[i] = SKPMColor.PreMultiply(Color.Lerp(top, bottom, i / (Shades - 1f)).ToSkia());
            }

            mShader?.Dispose();
            mMadeFor = (top, bottom, box.Top, box.Bottom);
            mShader = strip.ToShader(
                SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateScaleTranslation(1, box.Height / Shades, 0, box.Top));
        }

        return mShader;
    }

    public void Dispose() => mShader?.Dispose();
}
