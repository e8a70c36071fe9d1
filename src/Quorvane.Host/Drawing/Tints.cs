using SkiaSharp;

namespace Quorvane.Host;

/// <summary>The colour filters that tint pictures, kept so that a tint which stays or repeats allocates nothing.</summary>
internal sealed class Tints : IDisposable
{
    private const int MostKept = 4096;

    private readonly Dictionary<uint, SKColorFilter> mFilters = [];

    /// <summary>Multiplies by the colour without its alpha, which the paint applies. Null for white.</summary>
    public SKColorFilter? For(Color color)
    {
        var opaque = color.WithAlpha(1).ToSkia();
        if (opaque == SKColors.White)
        {
            return null;
        }

        if (!mFilters.TryGetValue((uint)opaque, out var filter))
        {
            if (mFilters.Count == MostKept)
            {
                Dispose();
            }

            filter = mFilters[(uint)opaque] = SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate);
        }

        return filter;
    }

    public void Dispose()
    {
        foreach (var filter in mFilters.Values)
        {
            filter.Dispose();
        }

        mFilters.Clear();
    }
}
