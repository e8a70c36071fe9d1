using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorvane.Host;

/// <summary>
/// A sheet of pixels that sprites are cut from. Packed, it is its width, its height, its flags, and premultiplied BGRA
/// through zlib: for flat art that is no larger than a PNG, and decodes about three times as fast. A page of a bundle
/// reads its packed bytes from the bundle each time it decodes them, so that the pixels can be let go while the page is
/// not shown, and decoded again when it is, and nothing holds a second copy of the bytes meanwhile.
/// </summary>
public sealed class Page : IDisposable
{
    public const int LongestSide = 1024;

    /// <summary>The side of the squares, in pixels, of which <see cref="OpaqueBlocks"/> tells.</summary>
    public const int BlockSide = LongestSide / 32;

    private const int HeaderLength = 5;
    private const byte OpaqueFlag = 1;
    private const byte OnDemandFlag = 2;

    private readonly Func<Exception?, Exception> mDamaged;
    private byte[]? mPacked;
    private Func<byte[]>? mRead;
    private bool mDecoded;
    private SKImage? mImage;
    private Task? mAhead;
    private SKImage? mDecodedAhead;

    /// <param name="damaged">Makes the exception for bytes that turn out to be no page.</param>
    public Page(byte[] packed, Func<Exception?, Exception> damaged)
    {
        // The zlib stream's own header must be there too: a page that is not zlib at all is damaged now, not when drawn.
        (mPacked, mDamaged) = (packed.Length > HeaderLength + 1 && IsZlib(packed[HeaderLength], packed[HeaderLength + 1]) ? packed : throw damaged(null), damaged);
        Width = BinaryPrimitives.ReadUInt16LittleEndian(packed);
        Height = BinaryPrimitives.ReadUInt16LittleEndian(packed.AsSpan(2));
        IsOnDemand = (packed[4] & OnDemandFlag) != 0;
        if (Width is 0 or > LongestSide || Height is 0 or > LongestSide)
        {
            throw damaged(null);
        }
    }

    /// <param name="packed">The packed page, which is checked and not kept.</param>
    /// <param name="read">Reads the whole packed page again, on the thread that draws.</param>
    internal Page(byte[] packed, Func<byte[]> read, Func<Exception?, Exception> damaged)
        : this(packed, damaged) => (mPacked, mRead) = (null, read);

    internal Page(SKImage image) => (mImage, mDecoded, Width, Height, mDamaged) = (image, true, image.Width, image.Height, cause => cause!);

    public int Width { get; }

    public int Height { get; }

    /// <summary>Marks a close-up that most sprites are never drawn large enough to need. It stays packed until one is.</summary>
    public bool IsOnDemand { get; }

    /// <summary>The pixels, decoded when first asked for. Null after disposal, and after a failure was thrown once.</summary>
    public SKImage? Image
    {
        get
        {
            if (!mDecoded && HasSource)
            {
                mDecoded = true;
                if (mAhead is { } ahead)
                {
                    // Most of the work is done by now; a failure is thrown as it would have been here.
                    mAhead = null;
                    ahead.GetAwaiter().GetResult();
                    (mImage, mDecodedAhead) = (mDecodedAhead, null);
                }
                else
                {
                    mImage = Decode(Packed());
                }
            }

            return mImage;
        }
    }

    /// <summary>Whether it is still packed, and nothing decodes it yet.</summary>
    internal bool IsIdle => !mDecoded && HasSource && mAhead is null;

    private bool HasSource => mPacked is not null || mRead is not null;

    /// <summary>The pixels if they are decoded already; this never decodes.</summary>
    internal SKImage? Decoded => mDecoded ? mImage : null;

    /// <summary>
    /// A row of bits for each row of squares of <see cref="BlockSide"/> pixels: the lowest bit is the square on the left.
    /// A bit is set where the square and a pixel all round it are opaque, so that bilinear sampling anywhere in it gives
    /// opaque colours. Known once the page is decoded, and empty for a page made from an image.
    /// </summary>
    internal uint[] OpaqueBlocks { get; private set; } = [];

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

    /// <summary>Starts to decode the pixels on another thread, so that they are ready, or nearly, when first asked for.</summary>
    internal void DecodeAhead()
    {
        if (IsIdle)
        {
            // Not pending work: nothing waits for it but the first draw that needs the pixels, which joins it. A test's
            // clock that waited too would step slower than the wall clock in a test that keeps pace with it.
            var packed = Packed();
            mAhead = Task.Run(() => mDecodedAhead = Decode(packed));
        }
    }

    /// <summary>Frees the pixels of a page that has its packed bytes; the next draw decodes them again.</summary>
    /// <returns>False while a decoding ahead still runs, which a later call can free.</returns>
    internal bool Release()
    {
        if (!HasSource)
        {
            // Disposed, or made from an image that its sprite owns.
            return true;
        }

        if (mAhead is { } ahead)
        {
            if (!ahead.IsCompleted)
            {
                return false;
            }

            // Decoded ahead for a zoom that did not come: a failure would show when the page is drawn.
            _ = ahead.Exception;
            mDecodedAhead?.Dispose();
            (mAhead, mDecodedAhead) = (null, null);
        }
        else if (mDecoded)
        {
            mImage?.Dispose();
            (mImage, mDecoded) = (null, false);
        }

        OpaqueBlocks = [];
        return true;
    }

    public void Dispose()
    {
        if (mAhead is { } ahead)
        {
            // The pixels are let go with the page, and a failure does not matter any more.
            mAhead = null;
            _ = ahead.ContinueWith(_ => mDecodedAhead?.Dispose(), TaskScheduler.Default);
        }

        mImage?.Dispose();
        (mPacked, mRead, mImage, mDecoded) = (null, null, null, true);
    }

    private static bool IsZlib(byte method, byte flags) => (method & 0x0F) == 8 && ((method << 8) | flags) % 31 == 0;

    private byte[] Packed() => mPacked ?? mRead!();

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

        OpaqueBlocks = bitmap.AlphaType == SKAlphaType.Opaque
            ? [.. Enumerable.Repeat(uint.MaxValue, (Height + BlockSide - 1) / BlockSide)]
            : FindOpaqueBlocks(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), Width, Height);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <param name="pixels">Premultiplied, with alpha in the top byte, as both byte orders of the platform have it.</param>
    internal static uint[] FindOpaqueBlocks(ReadOnlySpan<uint> pixels, int width, int height)
    {
        var (columns, rows) = ((width + BlockSide - 1) / BlockSide, (height + BlockSide - 1) / BlockSide);
        var blocks = new uint[rows];
        Span<uint> all = stackalloc uint[columns];
        for (var row = 0; row < rows; row++)
        {
            all.Fill(uint.MaxValue);
            var (top, bottom) = (Math.Max(0, (row * BlockSide) - 1), Math.Min(height, ((row + 1) * BlockSide) + 1));
            for (var y = top; y < bottom; y++)
            {
                var line = pixels.Slice(y * width, width);
                for (var column = 0; column < columns; column++)
                {
                    var left = Math.Max(0, (column * BlockSide) - 1);
                    all[column] &= Both(line[left..Math.Min(width, ((column + 1) * BlockSide) + 1)]);
                }
            }

            for (var column = 0; column < columns; column++)
            {
                blocks[row] |= all[column] >= 0xFF000000 ? 1u << column : 0;
            }
        }

        return blocks;
    }

    private static uint Both(ReadOnlySpan<uint> pixels)
    {
        var vectors = MemoryMarshal.Cast<uint, Vector<uint>>(pixels);
        var all = Vector<uint>.AllBitsSet;
        foreach (var vector in vectors)
        {
            all &= vector;
        }

        var both = uint.MaxValue;
        for (var i = 0; i < Vector<uint>.Count; i++)
        {
            both &= all[i];
        }

        foreach (var pixel in pixels[(vectors.Length * Vector<uint>.Count)..])
        {
            both &= pixel;
        }

        return both;
    }
}
