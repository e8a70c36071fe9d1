using System.IO.Compression;
using System.Text;

namespace Quorvane.Host;

/// <summary>
/// A zip file of named assets, read whole into memory so that its file can be replaced meanwhile. A template finds every
/// picture and sound it names in its own bundle or in the bundles that it <see cref="Needs"/>, once they are lent to it.
/// </summary>
public sealed class Bundle : IAssetSource, IDisposable
{
    private const int LongestEntry = 256 << 20;

    private static readonly Dictionary<Type, Kind> Kinds = new()
    {
        [typeof(Sprite)] = Whole(BundleFormat.Pictures, (bundle, name, bytes) => bundle.mPages.ReadSprite(name, bytes)),
        [typeof(Sound)] = new(BundleFormat.Sounds, (bundle, name) => bundle.ReadSound(name)),
        [typeof(Template)] = Whole(BundleFormat.Templates, (bundle, name, bytes) => Template.Parse(Encoding.UTF8.GetString(bytes), bundle, name)),
        [typeof(DataAsset)] = Whole(BundleFormat.Data, (_, name, bytes) => new DataAsset(name, bytes)),
    };

    private readonly ZipArchive mArchive;
    private readonly string[] mSoundNames;
    private readonly BundleMemory? mMemory;
    private readonly byte[]? mBytes;
    private readonly BundlePages mPages;
    private readonly Dictionary<(Type Type, string Name), Asset> mLoaded = [];
    private Bundle[] mLenders = [];

    /// <param name="stream">Over the bundle's bytes.</param>
    /// <param name="memory">What holds the bytes, which the bundle then owns and plays its sounds from.</param>
    /// <param name="bytes">Or the bytes themselves, for the same.</param>
    private Bundle(string path, Stream stream, BundleMemory? memory, byte[]? bytes)
    {
        Path = path;
        mArchive = new ZipArchive(stream);
        (mMemory, mBytes) = (memory, bytes);
        mPages = new BundlePages(this);

        // Named here, before any other thread reads the bundle, so that none of them needs the archive.
        mSoundNames = [.. mArchive.Entries.Select(entry => entry.FullName)
            .Where(name => name.StartsWith(BundleFormat.Sounds, StringComparison.Ordinal)).Select(name => name[BundleFormat.Sounds.Length..])];
    }

    public string Path { get; }

    /// <summary>The groups whose sounds and pictures this bundle uses; see <see cref="BundleFormat.Needs"/>.</summary>
    public IReadOnlyList<string> Needs { get; private set; } = [];

    /// <summary>The names of all assets, of whatever kind.</summary>
    public IEnumerable<string> AssetNames =>
        from kind in Kinds.Values
        from entry in mArchive.Entries
        where entry.FullName.StartsWith(kind.Folder, StringComparison.Ordinal)
        select entry.FullName[kind.Folder.Length..];

    /// <exception cref="BundleException">The file cannot be read, is cut short or is no bundle.</exception>
    public static Bundle Open(string path)
    {
        var memory = FromFile(path, BundleMemory.Read);
        try
        {
            return Open(path, memory.Open(), memory, bytes: null);
        }
        catch
        {
            memory.Dispose();
            throw;
        }
    }

    /// <summary>Opens bytes that were read already; the path only serves for messages.</summary>
    /// <exception cref="BundleException">The bytes are cut short or are no bundle.</exception>
    public static Bundle Open(string path, byte[] bytes) => Open(path, new MemoryStream(bytes, writable: false), memory: null, bytes);

    /// <summary>Throws what <see cref="Open(string)"/> would, but reads no more than the file's table of contents.</summary>
    public static void Verify(string path)
    {
        using var file = FromFile(path, File.OpenRead);
        Open(path, file, memory: null, bytes: null).Dispose();
    }

    /// <summary>Reads every entry of the file, as the other does of bytes read already.</summary>
    /// <returns>The groups whose sounds and pictures the bundle borrows.</returns>
    /// <exception cref="BundleException">The file cannot be read, is damaged anywhere, or is no bundle.</exception>
    public static IReadOnlyList<string> VerifyWhole(string path) => VerifyWhole(path, FromFile(path, File.ReadAllBytes));

    /// <summary>Reads every entry, and so finds now the damage that would otherwise show when an asset is asked for.</summary>
    /// <returns>The groups whose sounds and pictures the bundle borrows.</returns>
    /// <exception cref="BundleException">The bytes are damaged anywhere, or are no bundle.</exception>
    public static IReadOnlyList<string> VerifyWhole(string path, byte[] bytes)
    {
        using var bundle = Open(path, bytes);
        foreach (var entry in bundle.mArchive.Entries)
        {
            bundle.ReadEntry(entry.FullName);
        }

        return bundle.Needs;
    }

    public bool Has(Type type, string name) =>
        (Kinds.TryGetValue(type, out var kind) && mArchive.GetEntry(kind.Folder + name) is not null)
        || (IsLent(type) && Array.Exists(mLenders, lender => lender.Has(type, name)));

    /// <summary>
    /// Takes the loaded bundles that it <see cref="Needs"/>, and from then on finds their sounds and pictures as its own. They stay
    /// theirs: whoever lends them keeps them loaded for as long as this bundle is, and disposes them.
    /// </summary>
    public void Borrow(IEnumerable<Bundle> lenders) => mLenders = [.. lenders];

    /// <summary>The asset of that name and kind, the same one each time; null when there is none.</summary>
    /// <exception cref="BundleException">The asset is damaged.</exception>
    /// <exception cref="TemplateException">The template names something that does not exist.</exception>
    public T? Load<T>(string name)
        where T : Asset => (T?)Load(typeof(T), name);

    /// <inheritdoc cref="Load{T}"/>
    public Asset? Load(Type type, string name)
    {
        if (!mLoaded.TryGetValue((type, name), out var asset)
            && Kinds.TryGetValue(type, out var kind)
            && kind.Read(this, name) is { } read)
        {
            asset = mLoaded[(type, name)] = read;
        }

        // A borrowed asset is cached by its own bundle, which unloads it.
        return asset ?? (IsLent(type) ? mLenders.Select(lender => lender.Load(type, name)).FirstOrDefault(lent => lent is not null) : null);
    }

    /// <summary>Unloads the bundle and all that was loaded from it.</summary>
    public void Dispose()
    {
        foreach (var asset in mLoaded.Values.OfType<IDisposable>())
        {
            asset.Dispose();
        }

        mLoaded.Clear();
        mLenders = [];
        mPages.Dispose();
        mArchive.Dispose();
        mMemory?.Dispose();
    }

    /// <summary>
    /// Reads all sounds, on any thread, as no archive is read for them; but not after the bundle is disposed. A damaged one
    /// fails when it is asked for.
    /// </summary>
    internal List<Sound> ReadSounds()
    {
        var sounds = new List<Sound>();
        foreach (var name in mSoundNames)
        {
            try
            {
                if (ReadSound(name) is { } sound)
                {
                    sounds.Add(sound);
                }
            }
            catch (BundleException)
            {
                // Whoever names this sound is told; the rest of the bundle is of use without it.
            }
        }

        return sounds;
    }

    internal void Adopt(List<Sound> sounds) => sounds.ForEach(sound => mLoaded[(typeof(Sound), sound.Name)] = sound);

    /// <summary>Checks every page now, off the main thread, and keeps them packed until they are drawn.</summary>
    internal void PreparePages(Action<float> progress) => mPages.Prepare(
        [.. Enumerable.Range(0, int.MaxValue).TakeWhile(number => mArchive.GetEntry(BundleFormat.Page(number)) is not null)], progress);

    internal BundleException Damaged(string entryName, Exception? cause = null) => new(Path, $"is damaged at \"{entryName}\".", cause);

    internal byte[]? ReadEntry(string entryName)
    {
        if (mArchive.GetEntry(entryName) is not { } entry)
        {
            return null;
        }

        try
        {
            using var stream = entry.Open();
            var bytes = entry.Length is >= 0 and <= LongestEntry ? new byte[entry.Length] : throw Damaged(entryName);
            stream.ReadExactly(bytes);
            return Crc32.Of(bytes) == entry.Crc32 ? bytes : throw Damaged(entryName);
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException)
        {
            throw Damaged(entryName, failure);
        }
    }

    private static bool IsLent(Type type) => type == typeof(Sound) || type == typeof(Sprite);

    private static Kind Whole(string folder, Func<Bundle, string, byte[], Asset> read) =>
        new(folder, (bundle, name) => bundle.ReadEntry(folder + name) is { } bytes ? read(bundle, name, bytes) : null);

    private static T FromFile<T>(string path, Func<string, T> read)
    {
        try
        {
            return read(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new BundleException(path, $"cannot be read: {failure.Message}", failure);
        }
    }

    private static Bundle Open(string path, Stream stream, BundleMemory? memory, byte[]? bytes)
    {
        try
        {
            var bundle = new Bundle(path, stream, memory, bytes);
            if (bundle.ReadEntry(BundleFormat.MarkerEntry) is not { } marker || Encoding.UTF8.GetString(marker) != BundleFormat.Marker)
            {
                throw new BundleException(path, "was not made for this game.");
            }

            if (bundle.ReadEntry(BundleFormat.Needs) is { } needs)
            {
                bundle.Needs = Encoding.UTF8.GetString(needs).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            }

            return bundle;
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException)
        {
            throw new BundleException(path, "is cut short or is not a bundle.", failure);
        }
    }

    /// <summary>
    /// A sound plays where it lies in the bundle's bytes, so that they are in memory once, and its entry must be stored,
    /// not compressed. Its checksum is checked as <see cref="ReadEntry"/> does, but no archive is read: any thread will do,
    /// while the bundle, and so its memory, is not disposed.
    /// </summary>
    private Sound? ReadSound(string name)
    {
        var entryName = BundleFormat.Sounds + name;
        var whole = mMemory is { } memory ? memory.Kept(0, (int)memory.ByteLength) : mBytes;
        try
        {
            if (ZipDirectory.FindStored(whole, entryName) is not (var at, var length, var crc))
            {
                return null;
            }

            var bytes = whole.Slice(at, length);
            var wave = Crc32.Of(bytes) != crc ? throw Damaged(entryName)
                : mMemory is null ? WaveFile.Decode(mBytes.AsMemory(at, length))
                : WaveFile.Decode(mMemory, at, bytes);
            return new Sound(name, wave ?? throw new BundleException(Path, $"has a damaged sound \"{name}\"."));
        }
        catch (InvalidDataException failure)
        {
            throw Damaged(entryName, failure);
        }
    }

    private sealed record Kind(string Folder, Func<Bundle, string, Asset?> Read);
}
