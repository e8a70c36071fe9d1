using SkiaSharp;

namespace Quorvane.Host;

public static class Png
{
    /// <summary>A picture file of any common format as a PNG file.</summary>
    /// <exception cref="InvalidDataException">The bytes are no picture.</exception>
    public static byte[] From(ReadOnlySpan<byte> picture)
    {
        using var data = SKData.CreateCopy(picture);
        using var image = SKImage.FromEncodedData(data);
        using var png = image?.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png?.ToArray() ?? throw new InvalidDataException("The file is no picture.");
    }
}
