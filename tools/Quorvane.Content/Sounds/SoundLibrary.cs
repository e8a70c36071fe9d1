/*
 * Finds the score files once, when the library is created, and serves each as a WAVE file under
 * its name. Render returns the cached rendering if its file name carries the fingerprint of the
 * current text; otherwise it runs ScoreReader and Synthesizer and stores the result. Pack renders
 * the names it is given into a bundle and leaves out those whose scores have mistakes.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Quorvane.Content;

/// <summary>The sounds synthesised from <c>sounds/NAME.score</c>. The latest rendering of each is kept in the cache folder.</summary>
internal sealed class SoundLibrary(string contentFolder, string cacheFolder) : IMediaLibrary
{
    private const string Folder = "sounds";

    private readonly Dictionary<string, string> mFiles = FindScores(Path.Combine(contentFolder, Folder));
    /// <summary>
    /// One lock for each name: calls for the same sound wait for each other, while different sounds
    /// render side by side.
    /// </summary>
    private readonly ConcurrentDictionary<string, Lock> mRendering = new();

    public Type AssetType => typeof(Sound);

    public IEnumerable<string> Names => mFiles.Keys.Order(StringComparer.Ordinal);

    public bool Has(string name) => mFiles.ContainsKey(name);

    public string Fingerprint(string name) => FingerprintOf(File.ReadAllText(mFiles[name]));

    public void Pack(IReadOnlyCollection<string> names, BundleWriter bundle, Problems problems)
    {
        foreach (var name in names)
        {
            if (Render(name, problems) is { } wave)
            {
                // Samples hardly shrink, and inflating them would hold up the frame that loads them.
                bundle.Add(BundleFormat.Sounds + name, wave, compress: false);
            }
        }
    }

    /// <summary>The sound as a WAVE file; null when its score has mistakes.</summary>
    public byte[]? Render(string name, Problems problems)
    {
        // The fingerprint and the score come from this one reading, so an edit meanwhile cannot
        // file a rendering under the wrong text. The name must be known, or the lookup throws.
        var text = File.ReadAllText(mFiles[name]);
        var cached = new FileInfo(Path.Combine(cacheFolder, Folder, $"{name}.{FingerprintOf(text)}.wav"));
        lock (mRendering.GetOrAdd(name, _ => new Lock()))
        {
            // FileInfo first looks at the disk here, inside the lock, so a call that waited finds
            // the file just written. A file that does not decode is rendered again.
            if (cached.Exists && File.ReadAllBytes(cached.FullName) is var kept && WaveFile.Decode(kept) is not null)
            {
                return kept;
            }

            if (ScoreReader.Read(mFiles[name], text, problems) is not { } score)
            {
                return null;
            }

            var wave = Synthesizer.Render(score);
            AtomicFile.WriteBytes(cached.FullName, wave);
            var renderings = cached.Directory!.GetFiles($"{Path.GetFileName(name)}.*.wav");
            foreach (var older in renderings.Where(file => file.Name != cached.Name))
            {
                older.Delete();
            }

            return wave;
        }
    }

    private static string FingerprintOf(string text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{Synthesizer.Revision}\n{text}")), 0, 8);

    /// <summary>
    /// Names are paths below the folder without the extension, with forward slashes on every
    /// system: "steps/wood.score" becomes "steps/wood".
    /// </summary>
    private static Dictionary<string, string> FindScores(string folder) =>
        (Directory.Exists(folder) ? Directory.GetFiles(folder, "*.score", SearchOption.AllDirectories) : [])
        .ToDictionary(file => Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/'));
}
