using System.Collections.Concurrent;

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

        Verify([.. layout.Levels.SelectMany(level => level.Tiles, (_, tile) => tile.Page).Distinct().Where(number => !mPages.ContainsKey(number))]);
        return new Sprite(name, layout, mPages);
    }

    /// <summary>
    /// Reads the pages that are not there yet. None is kept decoded here: a page is decoded when it is first drawn, so
    /// that a bundle with many scenes holds the pixels of the one that is shown.
    /// </summary>
    public void Prepare(IEnumerable<int> numbers)
    {
        foreach (var number in numbers.Distinct().Where(number => !mPages.ContainsKey(number)).ToArray())
        {
            mPages.Add(number, Read(number));
        }
    }

    /// <summary>
    /// Reads and decodes every page in parallel and lets the pixels go again, so that a damaged page fails the load of
    /// its bundle rather than a draw long after; then keeps the pages packed.
    /// </summary>
    /// <param name="progress">Told the fraction done, on any thread.</param>
    public void Verify(IReadOnlyList<int> numbers, Action<float>? progress = null)
    {
        if (numbers is [])
        {
            return;
        }

        var done = 0;

        // The partitioner lets one thread at a time read from the archive, while the others decode.
        var pages = Partitioner.Create(
            numbers.Select(number => (Number: number, Bytes: bundle.ReadEntry(BundleFormat.Page(number)) ?? throw bundle.Damaged(BundleFormat.Page(number)))),
            EnumerablePartitionerOptions.NoBuffering);
        Parallelism.ForEach(pages, page =>
        {
            var entry = BundleFormat.Page(page.Number);
            using var check = new Page(page.Bytes, cause => bundle.Damaged(entry, cause));
            _ = check.Image;
            progress?.Invoke(Interlocked.Increment(ref done) / (float)numbers.Count);
        });
        Prepare(numbers);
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
