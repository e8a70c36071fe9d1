using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorvane.Host;

/// <summary>Finds room for the pixels of a page.</summary>
/// <remarks>
/// Linux's C library keeps freed blocks of this size in a heap for each thread that decoded one, so the process would
/// grow from scene to scene. There, pages come straight from the kernel, and go back to it with their bundle.
/// </remarks>
internal static class PixelMemory
{
    private const int ReadWrite = 0x3;
    private const int PrivateAnonymous = 0x22;
    private const int UseHugePages = 14;
    private const nint Failed = -1;

    public static SKBitmap NewBitmap(SKImageInfo info)
    {
        var length = (nuint)info.BytesSize;
        var pixels = OperatingSystem.IsLinux() ? Map(0, length, ReadWrite, PrivateAnonymous, -1, 0) : Failed;
        if (pixels == Failed)
        {
            return new SKBitmap(info);
        }

        // Two page faults in place of a thousand, where the kernel takes the advice.
        _ = Advise(pixels, length, UseHugePages);
        var bitmap = new SKBitmap();
        bitmap.InstallPixels(info, pixels, info.RowBytes, (address, context) => _ = Unmap(address, length));
        return bitmap;
    }

    [DllImport("libc", EntryPoint = "mmap")]
    private static extern nint Map(nint address, nuint length, int protection, int flags, int file, nint offset);

    [DllImport("libc", EntryPoint = "madvise")]
    private static extern int Advise(nint address, nuint length, int advice);

    [DllImport("libc", EntryPoint = "munmap")]
    private static extern int Unmap(nint address, nuint length);
}
