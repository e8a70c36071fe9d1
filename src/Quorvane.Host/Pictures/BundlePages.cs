using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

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
        var fresh = numbers.Distinct().Where(number => !mPages.ContainsKey(number)).ToDictionary(number => number, Read);
        var needed = fresh.Values.Where(page => !page.IsOnDemand).OrderByDescending(page => page.Width * page.Height).ToArray();
        var done = 0;
        try
        {
            // One at a time and the largest first, so that no thread is left alone with a batch at the end.
            Parallel.ForEach(Partitioner.Create(needed, EnumerablePartitionerOptions.NoBuffering), page =>
            {
                _ = page.Image;
                progress?.Invoke((float)Interlocked.Increment(ref done) / needed.Length);
            });
        }
        catch (AggregateException failures)
        {
            Array.ForEach(needed, page => page.Dispose());
            ExceptionDispatchInfo.Throw(failures.InnerExceptions[0]);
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
