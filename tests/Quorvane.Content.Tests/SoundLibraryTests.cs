/*
 * Checks that SoundLibrary packs rendered scores into a bundle and keeps its renderings in a cache
 * folder. The constructor writes one good score to a temporary folder; the tests then add a faulty
 * score, or tamper with the cache and the score, and look at what comes out.
 */
namespace Quorvane.Content.Tests;

public sealed class SoundLibraryTests : IDisposable
{
    private const string Name = "ui/rustle";

    private readonly TempFolder mFolder = new();

    public SoundLibraryTests() => mFolder.Write($"content/sounds/{Name}.score", "loop\nvoice shaker\nx x");

    /// <summary>
    /// A new library is made at each use, so a result can only be carried over through the files on
    /// disk.
    /// </summary>
    private SoundLibrary Library => new(mFolder["content"], mFolder["cache"]);

    /// <summary>
    /// Also asserts that the cache holds exactly one file, so it fails if an outdated rendering is
    /// left beside the new one.
    /// </summary>
    private string CachedFile => Assert.Single(Directory.GetFiles(mFolder["cache"], "*", SearchOption.AllDirectories));

    public void Dispose() => mFolder.Dispose();

    [Fact]
    public void GoodScoresArePackedAndABadOneIsReported()
    {
        var bad = mFolder.Write("content/sounds/bad.score", "voice harp\nH4");
        var (writer, problems) = (new BundleWriter(), new Problems());
        Library.Pack([.. Library.Names], writer, problems);
        writer.Save(mFolder["bundle"]);

        using var bundle = Bundle.Open(mFolder["bundle"]);
        // The faulty score must not stop the good one from being packed, nor appear in the bundle.
        Assert.Equal([Name], bundle.AssetNames);
        // Two beats at the default tempo of 120 last one second.
        Assert.Equal(1, bundle.Load<Sound>(Name)!.Length);
        Assert.StartsWith($"{Path.GetFullPath(bad)}(2):", Assert.Single(problems.Lines));
    }

    [Fact]
    public void TheCacheIsUsedUntilItIsDamagedOrTheScoreChanges()
    {
        var (first, fingerprint) = (Render(), Library.Fingerprint(Name));
        // A valid wave file that the score could not produce: getting it back proves that the
        // cache was read.
        var planted = WaveFile.Encode([0.5f], 22050, channels: 1);
        File.WriteAllBytes(CachedFile, planted);
        Assert.Equal(planted, Render());

        // Cut to 100 bytes, the file must be noticed as damaged and rendered again, byte for byte
        // as before.
        File.WriteAllBytes(CachedFile, first[..100]);
        Assert.Equal(first, Render());

        mFolder.Write($"content/sounds/{Name}.score", "voice pop\nx");
        Assert.NotEqual(fingerprint, Library.Fingerprint(Name));
        Assert.NotEqual(first, Render());
        // The old fingerprint is gone from the path of the only cached file, so the cache has
        // moved on with the score.
        Assert.DoesNotContain(fingerprint, CachedFile);
    }

    private byte[] Render() => Library.Render(Name, new Problems())!;
}
