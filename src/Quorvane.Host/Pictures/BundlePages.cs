namespace Quorvane.Host;

/// <summary>The pages of one bundle: shared by their sprites, and freed with the bundle.</summary>
internal sealed class BundlePages(Bundle bundle) : IDisposable
{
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
    /// Reads and checks the pages that are not there yet, so that a damaged one fails the load of its bundle rather than
    /// a draw long after, and keeps them packed: a page is decoded when it is first drawn, so that a bundle with many
    /// scenes holds the pixels of the one that is shown.
    /// </summary>
    /// <param name="progress">Told the fraction done.</param>
    public void Prepare(IEnumerable<int> numbers, Action<float>? progress = null)
    {
        var wanted = numbers.Distinct().Where(number => !mPages.ContainsKey(number)).ToArray();
        var fresh = new Dictionary<int, Page>();
        foreach (var number in wanted)
        {
            fresh[number] = Read(number);
            progress?.Invoke(fresh.Count / (float)wanted.Length);
        }

        foreach (var (number, page) in fresh)
        {
            mPages.Add(number, page);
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
        // Read whole once, so that its checksum is tested.
        return new Page(bundle.ReadEntry(entry) ?? throw damaged(null), () => bundle.ReadEntry(entry) ?? throw damaged(null), damaged);
    }
}
