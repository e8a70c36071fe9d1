using System.Buffers.Binary;
using System.IO.Compression;
using SkiaSharp;

namespace Quorvane.Host;

/// <summary>
/// A sheet of pixels that sprites are cut from. Packed, it is its width, its height, its flags, and premultiplied BGRA
/// through zlib: for flat art that is no larger than a PNG, and decodes about three times as fast.
/// </summary>
public sealed class Page : IDisposable
{
    public const int LongestSide = 1024;

    private const int HeaderLength = 5;
    private const byte OpaqueFlag = 1;
    private const byte OnDemandFlag = 2;

    private readonly Func<Exception?, Exception> mDamaged;
    private byte[]? mPacked;
    private SKImage? mImage;

    /// <param name="damaged">Makes the exception for bytes that turn out to be no page.</param>
    public Page(byte[] packed, Func<Exception?, Exception> damaged)
    {
        (mPacked, mDamaged) = (packed.Length > HeaderLength ? packed : throw damaged(null), damaged);
        Width = BinaryPrimitives.ReadUInt16LittleEndian(packed);
        Height = BinaryPrimitives.ReadUInt16LittleEndian(packed.AsSpan(2));
        IsOnDemand = (packed[4] & OnDemandFlag) != 0;
        if (Width is 0 or > LongestSide || Height is 0 or > LongestSide)
        {
            throw damaged(null);
        }
    }

    internal Page(SKImage image) => (mImage, Width, Height, mDamaged) = (image, image.Width, image.Height, cause => cause!);

    public int Width { get; }

    public int Height { get; }

    /// <summary>Marks a close-up that most sprites are never drawn large enough to need. It stays packed until one is.</summary>
    public bool IsOnDemand { get; }

    /// <summary>The pixels, decoded when first asked for. Null after disposal, and after a failure was thrown once.</summary>
    public SKImage? Image
    {
        get
        {
            if (mPacked is { } packed)
            {
                mPacked = null;
                mImage = Decode(packed);
            }

            return mImage;
        }
    }

    /// <summary>The format that pages are drawn in before they are packed.</summary>
    public static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);

    public static byte[] Pack(SKPixmap pixels, bool onDemand = false)
    {
        using var packed = new MemoryStream();
        using var writer = new BinaryWriter(packed);
        writer.Write((ushort)pixels.Width);
        writer.Write((ushort)pixels.Height);
        writer.Write((byte)((pixels.ComputeIsOpaque() ? OpaqueFlag : 0) | (onDemand ? OnDemandFlag : 0)));
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            zlib.Write(pixels.GetPixelSpan());
        }

        return packed.ToArray();
    }

    public void Dispose()
    {
        mImage?.Dispose();
        (mPacked, mImage) = (null, null);
    }

    private SKImage Decode(byte[] packed)
    {
        // Only the platform's own byte order takes the CPU surface's fast path, which is five times as fast as the general one.
        using var bitmap = PixelMemory.NewBitmap(new SKImageInfo(
            Width, Height, SKImageInfo.PlatformColorType, (packed[4] & OpaqueFlag) != 0 ? SKAlphaType.Opaque : SKAlphaType.Premul));
        try
        {
            using var zlib = new ZLibStream(new MemoryStream(packed) { Position = HeaderLength }, CompressionMode.Decompress);
            zlib.ReadExactly(bitmap.GetPixelSpan());
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException)
        {
            throw mDamaged(failure);
        }

        if (bitmap.ColorType != SKColorType.Bgra8888)
        {
            SKSwizzle.SwapRedBlue(bitmap.GetPixels(), Width * Height);
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
