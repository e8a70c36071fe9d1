namespace Quorvane.Host;

/// <summary>The pages of one bundle: shared by their sprites, and freed with the bundle.</summary>
internal sealed class BundlePages(Bundle bundle) : IDisposable
{
    private const int HeadLength = 8;

    private readonly Dictionary<int, Page> mPages = [];

    public Sprite ReadSprite(string name, byte[] bytes)
    {
        SpriteLayout layout;
        try
        {
            layout = SpriteLayout.Read(bytes);
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException)
        {
            throw bundle.Damaged(BundleFormat.Pictures + name, failure);
        }

        Prepare(layout.Levels.SelectMany(level => level.Tiles, (_, tile) => tile.Page));
        return new Sprite(name, layout, mPages);
    }

    /// <summary>
    /// Reads the pages that are not there yet. None is decoded here: a page is decoded when it is first drawn, so that a
    /// bundle with many scenes holds the pixels of the one that is shown.
    /// </summary>
    /// <param name="progress">Told the fraction done.</param>
    public void Prepare(IEnumerable<int> numbers, Action<float>? progress = null)
    {
        var wanted = numbers.Distinct().Where(number => !mPages.ContainsKey(number)).ToArray();
        for (var i = 0; i < wanted.Length; i++)
        {
            mPages.Add(wanted[i], Read(wanted[i]));
            progress?.Invoke((float)(i + 1) / wanted.Length);
        }
    }

    public void Dispose()
    {
        foreach (var page in mPages.Values)
        {
            page.Dispose();
        }
    }

    private Page Read(int number)
    {
        var entry = BundleFormat.Page(number);
        Func<Exception?, Exception> damaged = cause => bundle.Damaged(entry, cause);
        return new Page(bundle.ReadHead(entry, HeadLength) ?? throw damaged(null), () => bundle.ReadEntry(entry) ?? throw damaged(null), damaged);
    }
}
