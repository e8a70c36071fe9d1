using SkiaSharp;

namespace Quorvane.Host;

/// <summary>A sprite's entry in a bundle: its measures, and where its pixels are.</summary>
/// <param name="Levels">The finest first, and each half as large as the one before.</param>
public sealed record SpriteLayout(Vector2 Size, Insets Border, SpriteLevel[] Levels)
{
    /// <exception cref="InvalidDataException">The bytes are no layout.</exception>
    /// <exception cref="EndOfStreamException">They are cut short.</exception>
    public static SpriteLayout Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        float Unit() => reader.ReadSingle();
        int Number() => reader.ReadUInt16();
        T[] Many<T>(Func<T> read) => [.. Enumerable.Range(0, Number()).Select(_ => read())];
        SpriteTile Tile() => new(new SKRectI(Number(), Number(), Number(), Number()), Number(), new SKPointI(Number(), Number()));

        var (size, border) = (new Vector2(Unit(), Unit()), new Insets(Unit(), Unit(), Unit(), Unit()));
        var levels = Many(() => new SpriteLevel(Number(), Number(), Many(Tile)));
        return size is { X: > 0, Y: > 0 } && levels.Length > 0
            ? new SpriteLayout(size, border, levels)
            : throw new InvalidDataException("The sprite is empty.");
    }

    public byte[] ToBytes()
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        void Numbers(params int[] numbers) => Array.ForEach(numbers, number => writer.Write(checked((ushort)number)));

        Array.ForEach([Size.X, Size.Y, Border.Left, Border.Top, Border.Right, Border.Bottom], writer.Write);
        Numbers(Levels.Length);
        foreach (var level in Levels)
        {
            Numbers(level.Width, level.Height, level.Tiles.Length);
            foreach (var (area, page, onPage) in level.Tiles)
            {
                Numbers(area.Left, area.Top, area.Right, area.Bottom, page, onPage.X, onPage.Y);
            }
        }

        return bytes.ToArray();
    }
}
