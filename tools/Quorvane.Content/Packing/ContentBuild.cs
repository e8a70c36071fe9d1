using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvane.Content;

/// <summary>One run of the builder: checks the content, packs the bundles that are out of date, and applies the rules.</summary>
internal sealed class ContentBuild
{
    private const string ShippedList = "streamingfiles.json";

    // A bundle also depends on the code that packs it. The tool's own module id would not do: it changes with the game.
    private static readonly string PackerVersion = typeof(Bundle).Module.ModuleVersionId + typeof(ContentBuild).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(data => data.Key == "SourceHash").Value;

    private readonly ContentOptions mOptions;
    private int mPacked;

    private ContentBuild(ContentOptions options)
    {
        mOptions = options;
        Content = new ContentModel(options, Problems);
    }

    public Problems Problems { get; } = new();

    public ContentModel Content { get; }

    /// <summary>How many bundles were written.</summary>
    public int Packed => mPacked;

    public int BundleCount => Groups.Count();

    private IEnumerable<string> Groups => Content.Bundles.Select(bundle => bundle.Group).Concat(Content.Fonts.BundleNames);

    public static ContentBuild Run(ContentOptions options)
    {
        using var turn = WaitForTurn(options.CacheFolder);
        var build = new ContentBuild(options);
        if (!build.Problems.Any)
        {
            build.Pack();
        }

        if (!build.Problems.Any)
        {
            build.ApplyRules();
        }

        return build;
    }

    /// <summary>An editor and a terminal may build at the same time; the second waits.</summary>
    private static FileStream WaitForTurn(string cacheFolder)
    {
        var path = Path.Combine(Directory.CreateDirectory(cacheFolder).FullName, "lock");
        for (var waited = 0; ; waited++)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (waited < 600 && File.Exists(path))
            {
                Thread.Sleep(TimeSpan.FromSeconds(1));
            }
        }
    }

    private void Pack()
    {
        var folder = Directory.CreateDirectory(mOptions.BundleFolder).FullName;
        var fonts = Content.Fonts;
        Refresh(FontFormat.MainBundle, [.. fonts.BundleNames], fonts.Fingerprint, () => fonts.Pack(folder, Problems));

        // Within a bundle that a pool thread packs, pictures render one after the other: the bundles keep the threads busy.
        // The largest go first, and each thread takes one at a time, so that no large one is left for the end.
        var largestFirst = Content.Bundles.OrderByDescending(plan => plan.Pictures.Count()).ToArray();
        Parallel.ForEach(
            Partitioner.Create(largestFirst, loadBalance: true),
            plan => Refresh(plan.Group, [plan.Group], plan.Fingerprint(), () => plan.Pack(folder)));
        var pictures = Content.Libraries.OfType<PictureLibrary>().Single();
        foreach (var (file, name) in pictures.Shipped)
        {
            Refresh(file, [file], pictures.Fingerprint(name), () => WriteShipped(pictures, file, name), isBundle: false);
        }

        var kept = Groups.Append(ShippedList).Concat(pictures.Shipped.Select(shipped => shipped.File));
        foreach (var stale in Directory.GetFiles(folder).ExceptBy(kept, Path.GetFileName))
        {
            File.Delete(stale);
        }

        var path = Path.Combine(folder, ShippedList);
        var list = CompactJson.Object(Groups.Order(StringComparer.Ordinal), (json, group) => json.WriteBoolean(group, true));
        if (!File.Exists(path) || !File.ReadAllBytes(path).SequenceEqual(list))
        {
            AtomicFile.WriteBytes(path, list);
        }
    }

    /// <summary>Packs some bundles unless they exist and were packed from the same sources.</summary>
    private void Refresh(string name, IReadOnlyList<string> groups, string fingerprint, Action pack, bool isBundle = true)
    {
        var record = Path.Combine(Directory.CreateDirectory(Path.Combine(mOptions.OutputFolder, "fingerprints")).FullName, name);
        var text = $"{PackerVersion} {fingerprint}";
        if (File.Exists(record) && File.ReadAllText(record) == text
            && groups.All(group => File.Exists(Path.Combine(mOptions.BundleFolder, group))))
        {
            return;
        }

        // A bundle whose packing met a mistake, or was cut short, is left without a record and so packed again.
        File.Delete(record);
        pack();
        if (isBundle)
        {
            Interlocked.Add(ref mPacked, groups.Count);
        }
        if (!Problems.Any)
        {
            AtomicFile.WriteText(record, text);
        }
    }

    private void WriteShipped(PictureLibrary pictures, string file, string name)
    {
        if (pictures.Png(name, Problems) is { } png)
        {
            AtomicFile.WriteBytes(Path.Combine(mOptions.BundleFolder, file), png);
        }
    }

    private void ApplyRules()
    {
        var rules = mOptions.Assemblies
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsAssignableTo(typeof(IContentRule)) && !type.IsAbstract)
            .Select(type => (IContentRule)Activator.CreateInstance(type)!);
        Parallel.ForEach(rules, rule => rule.Check(Content, Problems));
    }
}
