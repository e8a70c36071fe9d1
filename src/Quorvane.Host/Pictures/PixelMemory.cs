using SkiaSharp;

namespace Quorvane.Host;

/// <summary>Finds room for the pixels of a page, in <see cref="KernelMemory"/>: they go back with their bundle.</summary>
internal static class PixelMemory
{
    public static SKBitmap NewBitmap(SKImageInfo info)
    {
        var length = (nuint)info.BytesSize;
        if (!OperatingSystem.IsLinux())
        {
            return new SKBitmap(info);
        }

        if (KernelMemory.Allocate(length) is not (not 0 and var pixels))
        {
            return new SKBitmap(info);
        }

        var bitmap = new SKBitmap();
        bitmap.InstallPixels(info, pixels, info.RowBytes, (address, context) => KernelMemory.Free(address, length));
        return bitmap;
    }
}
