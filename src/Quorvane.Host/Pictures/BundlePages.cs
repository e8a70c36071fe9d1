using System.Collections.Concurrent;

namespace Quorvane.Host;

/// <summary>The pages of one bundle: each is decoded once, shared by its sprites, and freed with the bundle.</summary>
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

    /// <summary>Reads the pages that are not there yet, and decodes in parallel those that are not on demand.</summary>
    /// <param name="progress">Told the fraction done, on any thread.</param>
    public void Prepare(IEnumerable<int> numbers, Action<float>? progress = null)
    {
        var wanted = numbers.Distinct().Where(number => !mPages.ContainsKey(number)).ToArray();
        if (wanted is [])
        {
            return;
        }

        var fresh = new Dictionary<int, Page>();
        var done = 0;
        try
        {
            // The partitioner lets one thread at a time read from the archive, while the others decode.
            var pages = Partitioner.Create(wanted.Select(number => fresh[number] = Read(number)), EnumerablePartitionerOptions.NoBuffering);
            Parallelism.ForEach(pages, page =>
            {
                _ = page.IsOnDemand ? null : page.Image;
                progress?.Invoke((float)Interlocked.Increment(ref done) / wanted.Length);
            });
        }
        catch
        {
            fresh.Values.ToList().ForEach(page => page.Dispose());
            throw;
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
        return new Page(bundle.ReadEntry(entry) ?? throw bundle.Damaged(entry), cause => bundle.Damaged(entry, cause));
    }
}
