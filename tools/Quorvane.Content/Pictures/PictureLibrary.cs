using System.Collections.Concurrent;

namespace Quorvane.Content;

/// <summary>
/// Every picture that content can name. "pictures/a/b.svg" is "a/b"; a drawing under skin/ or places/ keeps that folder in
/// its name; package art has its bare name; and the XML files under pictures/ list aliases. Our own names hide the package's.
/// </summary>
internal sealed class PictureLibrary : IMediaLibrary
{
    private readonly Dictionary<string, string> mFiles = [];
    private readonly Dictionary<string, PictureAlias> mAliases = [];
    private readonly List<PictureException> mListingMistakes = [];
    private readonly ConcurrentDictionary<string, Lazy<Picture>> mPictures = new();
    private readonly PackageArt mArt;
    private readonly RenderCache mCache;

    public PictureLibrary(string contentFolder, string cacheFolder)
    {
        (mArt, mCache) = (new PackageArt(contentFolder), new RenderCache(cacheFolder));
        var pictures = Path.Combine(contentFolder, "pictures");
        AddDrawings(pictures, namedFrom: pictures);
        AddDrawings(Path.Combine(contentFolder, "skin"), namedFrom: contentFolder);
        AddDrawings(Path.Combine(contentFolder, "places"), namedFrom: contentFolder);
        foreach (var file in FilesUnder(pictures, "*.xml"))
        {
            Collect(() => AddAliases(file));
        }
    }

    public Type AssetType => typeof(Sprite);

    public IEnumerable<string> Names => mFiles.Keys.Concat(mAliases.Keys);

    public bool Has(string name) => IsOurs(name) || mArt.Has(name);

    public string Fingerprint(string name)
    {
        try
        {
            var picture = Find(name);
            return FormattableString.Invariant($"{picture.Fingerprint} {picture.Size.X} {picture.Size.Y} {picture.Border}");
        }
        catch (PictureException mistake)
        {
            return mistake.Message;
        }
    }

    /// <summary>Reports the mistakes in the sources, also in those that no bundle uses. Nothing is rendered.</summary>
    public void Check(Problems problems)
    {
        mListingMistakes.ForEach(mistake => problems.Report(mistake.Where, mistake.Message));
        Parallel.ForEach(Names, name => Reporting(problems, () => Find(name)));
    }

    public void Pack(IReadOnlyCollection<string> names, BundleWriter bundle, Problems problems)
    {
        mListingMistakes.ForEach(mistake => problems.Report(mistake.Where, mistake.Message));
        var rendered = names.Distinct().Order(StringComparer.Ordinal).ToArray().AsParallel().AsOrdered()
            .Select(name => (Name: name, Rendering: Reporting(problems, () => mCache.Get(Find(name)))!))
            .Where(each => each.Rendering is not null)
            .ToArray();
        var atlas = new Atlas(rendered.Select(each => each.Rendering));
        foreach (var (name, rendering) in rendered)
        {
            var layout = new SpriteLayout(Find(name).Size, Find(name).Border, atlas.LevelsOf(rendering));
            bundle.Add(BundleFormat.Pictures + name, layout.ToBytes(), compress: false);
        }

        foreach (var (number, page) in atlas.PackPages().Index())
        {
            bundle.Add(BundleFormat.Page(number), page, compress: false);
        }
    }

    private static IEnumerable<string> FilesUnder(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal) : [];

    private static T? Reporting<T>(Problems problems, Func<T> work)
        where T : class
    {
        try
        {
            return work();
        }
        catch (PictureException mistake)
        {
            problems.Report(mistake.Where, mistake.Message);
            return null;
        }
    }

    private bool IsOurs(string name) => mFiles.ContainsKey(name) || mAliases.ContainsKey(name);

    private Picture Find(string name) => mAliases.TryGetValue(name, out var alias) ? Resolve(alias, depth: 0) : Drawing(name);

    private Picture Drawing(string name) => mPictures.GetOrAdd(name, _ => new Lazy<Picture>(() =>
        mFiles.TryGetValue(name, out var file) ? SvgSource.FromFile(name, file, mArt) : SvgSource.FromArt(name, mArt))).Value;

    // An alias of its own name gives the package's art of that name another size.
    private Picture Resolve(PictureAlias alias, int depth) => alias.Apply(
        depth > mAliases.Count ? throw new PictureException(alias.Where, $"\"{alias.Name}\" leads back to itself.")
        : alias.From != alias.Name && mAliases.TryGetValue(alias.From, out var next) ? Resolve(next, depth + 1)
        : mFiles.ContainsKey(alias.From) || mArt.Has(alias.From) ? Drawing(alias.From)
        : throw new PictureException(alias.Where, $"There is no picture \"{alias.From}\"."));

    private void AddDrawings(string folder, string namedFrom)
    {
        foreach (var file in FilesUnder(folder, "*.svg"))
        {
            var name = Path.ChangeExtension(Path.GetRelativePath(namedFrom, file), null).Replace('\\', '/');
            Collect(() => mFiles.Add(Unused(name, new SourceLine(file)), file));
        }
    }

    private void AddAliases(string file)
    {
        foreach (var element in PictureException.ReadXml(file).Elements())
        {
            Collect(() =>
            {
                var alias = PictureAlias.Read(file, element);
                mAliases.Add(Unused(alias.Name, alias.Where), alias);
            });
        }
    }

    private string Unused(string name, SourceLine where) =>
        IsOurs(name) ? throw new PictureException(where, $"There is a picture \"{name}\" already.") : name;

    private void Collect(Action listing)
    {
        try
        {
            listing();
        }
        catch (PictureException mistake)
        {
            mListingMistakes.Add(mistake);
        }
    }
}
