namespace Quorvane.Content;

/// <summary>
/// Every picture that content can name. "pictures/a/b.svg" is "a/b"; a drawing under skin/ or places/ keeps that folder in
/// its name; package art has its bare name; and the XML files under pictures/ list aliases. Our names hide the package's.
/// </summary>
internal sealed class PictureLibrary : IMediaLibrary
{
    // A picture with a mistake is null: it is still there to be named, so that one mistake is reported once.
    private readonly Dictionary<string, Picture?> mOurs = [];
    private readonly PackageArt mArt;
    private readonly RenderCache mCache;

    /// <summary>Reads and checks all sources, also those that no bundle uses. Nothing is rendered yet.</summary>
    public PictureLibrary(string contentFolder, string cacheFolder, Problems problems)
    {
        (mArt, mCache) = (new PackageArt(contentFolder), new RenderCache(cacheFolder));
        var pictures = Path.Combine(contentFolder, "pictures");
        AddDrawings(pictures, namedFrom: pictures, problems);
        AddDrawings(Path.Combine(contentFolder, "skin"), namedFrom: contentFolder, problems);
        AddDrawings(Path.Combine(contentFolder, "places"), namedFrom: contentFolder, problems);
        AddAliases([.. SourceFiles.Under(pictures, "*.xml").SelectMany(file => PictureAlias.ReadAll(file, problems))], problems);
    }

    /// <summary>Pictures named "shipped/name" are shipped beside the bundles as "name.png", for code that needs a file.</summary>
    public const string ShippedPrefix = "shipped/";

    public Type AssetType => typeof(Sprite);

    /// <summary>The files of the shipped pictures, and the names of those pictures.</summary>
    public IEnumerable<(string File, string Name)> Shipped =>
        mOurs.Keys.Where(name => name.StartsWith(ShippedPrefix, StringComparison.Ordinal)).Select(name => (name[ShippedPrefix.Length..] + ".png", name));

    public IEnumerable<string> Names => mOurs.Keys;

    public bool Has(string name) => mOurs.ContainsKey(name) || mArt.Has(name);

    /// <summary>Whether its finest level is too large to share a page with others, and so is cut into pages of its own.</summary>
    public bool IsTiled(string name) => Find(name) is { Pixels: var pixels } && Math.Max(pixels.Width, pixels.Height) > Rendering.LongestShared;

    public long PixelCount(string name) => Find(name) is { Pixels: var pixels } ? (long)pixels.Width * pixels.Height : 0;

    public string Fingerprint(string name) => Find(name) is { } picture ? $"{picture.Fingerprint} {picture.Size} {picture.Border}" : "";

    public void Pack(IReadOnlyCollection<string> names, BundleWriter bundle, Problems problems)
    {
        var rendered = Parallelism.Map([.. names.Order(StringComparer.Ordinal)], name =>
            {
                var picture = Find(name);
                var rendering = picture is null ? null : PictureException.Reporting(problems, () => mCache.Get(picture));
                return (Name: name, Picture: picture!, Rendering: rendering!);
            })
            .Where(each => each.Rendering is not null)
            .ToArray();
        var atlas = new Atlas(rendered.Select(each => each.Rendering));
        foreach (var (name, picture, rendering) in rendered)
        {
            var layout = new SpriteLayout(picture.Size, picture.Border, atlas.LevelsOf(rendering));
            bundle.Add(BundleFormat.Pictures + name, layout.ToBytes(), compress: false);
        }

        foreach (var (number, page) in atlas.PackPages().Index())
        {
            bundle.Add(BundleFormat.Page(number), page, compress: false);
        }
    }

    /// <summary>A picture at its full size as a PNG file; null, and reported, for one with a mistake.</summary>
    public byte[]? Png(string name, Problems problems) =>
        Find(name) is { } picture ? PictureException.Reporting(problems, () => Rendering.Png(picture)) : null;

    private Picture? Find(string name) => mOurs.TryGetValue(name, out var picture) ? picture : SvgSource.FromArt(name, mArt);

    private void AddDrawings(string folder, string namedFrom, Problems problems)
    {
        foreach (var file in SourceFiles.Under(folder, "*.svg"))
        {
            var name = Path.ChangeExtension(Path.GetRelativePath(namedFrom, file), null).Replace('\\', '/');
            var picture = XmlSource.Load(file, problems) is { } source
                ? PictureException.Reporting(problems, () => SvgSource.FromFile(name, source, mArt))
                : null;
            Add(name, picture, new SourceLine(file), problems);
        }
    }

    private void AddAliases(List<PictureAlias> aliases, Problems problems)
    {
        // An alias of its own name gives the package's art of that name another size. Those go first, for others to build on.
        foreach (var alias in aliases.OrderByDescending(alias => alias.From == alias.Name))
        {
            if (!Has(alias.From))
            {
                problems.Report(alias.Where, $"There is no picture \"{alias.From}\", and no alias of that name further up.");
            }

            Add(alias.Name, Has(alias.From) && Find(alias.From) is { } original ? alias.Apply(original) : null, alias.Where, problems);
        }
    }

    private void Add(string name, Picture? picture, SourceLine where, Problems problems)
    {
        if (!mOurs.TryAdd(name, picture))
        {
            problems.Report(where, $"There is a picture \"{name}\" already.");
        }
    }
}
