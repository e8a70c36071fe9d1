namespace Quorvane.Content;

/// <summary>The whole content, read and checked: tables merged, pieces expanded, bundles planned.</summary>
internal sealed class ContentModel
{
    private const string TableGroup = "tables";

    /// <summary>What the group of a sound's own bundle begins with.</summary>
    private const string SoundGroupPrefix = "sounds_";

    /// <summary>What the group of a bundle that lends large pictures begins with.</summary>
    private const string PictureGroupPrefix = "pictures_";

    // Each bundle that a scene needs costs its load some milliseconds: sharing every picture that two bundles name made 336
    // such bundles, and doubled the slowest load. A bundle of shared pictures is made only where it is large itself and
    // spares much (pixels at the finest level): a dozen of them spare half of what the pictures weighed twice.
    private const long LeastLentPixels = 500_000;
    private const long LeastSparedPixels = 2_000_000;

    public ContentModel(ContentOptions options, Problems problems)
    {
        Options = options;
        Components = new ComponentCatalog(options.Assemblies);
        Libraries =
        [
            new PictureLibrary(options.ContentFolder, Path.Combine(options.CacheFolder, "pictures"), problems),
            new SoundLibrary(options.ContentFolder, options.CacheFolder),
        ];
        Fonts = new FontLibrary(options.ContentFolder);
        Tables = [.. FoldersOf("tables").Select(folder => new Table(folder, problems))];
        Languages = [.. FoldersOf("texts").Select(folder => new Language(folder, problems))];
        TextCheck.Run(Languages, Fonts, problems);

        var folders = BundleFolder.ReadAll(options.ContentFolder, problems);
        foreach (var clash in folders.Where(folder => Fonts.BundleNames.Contains(folder.Group)))
        {
            problems.Report(clash.Where, $"The bundle \"{clash.Group}\" is the fonts'.");
        }

        foreach (var clash in folders.Where(folder => folder.Group.StartsWith(SoundGroupPrefix, StringComparison.Ordinal)))
        {
            problems.Report(clash.Where, $"A bundle's name beginning \"{SoundGroupPrefix}\" is for a sound of its own.");
        }

        foreach (var clash in folders.Where(folder => folder.Group.StartsWith(PictureGroupPrefix, StringComparison.Ordinal)))
        {
            problems.Report(clash.Where, $"A bundle's name beginning \"{PictureGroupPrefix}\" is for pictures that bundles share.");
        }

        var groups = folders.Select(folder => folder.Group).Append(TableGroup).Distinct();
        BundlePlan[] planned = [.. groups.Select(group => new BundlePlan(group, Libraries, problems))];
        AddTables(planned.First(bundle => bundle.Group == TableGroup));
        var planner = new BundlePlanner(this, folders, problems);
        Parallel.ForEach(planned, bundle =>
        {
            planner.Fill(bundle);
            bundle.Templates.ForEach(template => TemplateCheck.Run(template.Root, this, bundle, problems));
        });
        Bundles = [.. planned, .. ShareSounds(planned, problems), .. SharePictures(planned, problems)];

        IEnumerable<string> FoldersOf(string kind) => SourceFiles.FoldersOf(Path.Combine(options.ContentFolder, kind), problems);
    }

    public ContentOptions Options { get; }

    public ComponentCatalog Components { get; }

    public IReadOnlyList<IMediaLibrary> Libraries { get; }

    public FontLibrary Fonts { get; }

    public IReadOnlyList<Table> Tables { get; }

    public IReadOnlyList<Language> Languages { get; }

    public IReadOnlyList<BundlePlan> Bundles { get; }

    /// <summary>Every template of every bundle. A <see cref="Stage"/> brings one to life.</summary>
    public IEnumerable<ExpandedTemplate> Templates => Bundles.SelectMany(bundle => bundle.Templates);

    /// <summary>The templates whose root has a component of a type that passes the test.</summary>
    public List<ExpandedTemplate> TemplatesWhoseRootHas(Func<Type?, bool> isWanted) =>
        [.. Templates.Where(template => template.Root.Components().Select(Components.TypeOf).Any(isWanted))];

    /// <summary>A sheet's rows by id, in order; none when there is no such table or sheet.</summary>
    public IReadOnlyDictionary<string, SheetRow> Sheet(string table, string sheet) =>
        Tables.FirstOrDefault(candidate => candidate.Name == table)?[sheet] ?? new Dictionary<string, SheetRow>();

    public bool HasText(int id) => Languages.Any(language => language.Texts.ContainsKey(id));

    /// <summary>Whether code can ask that bundle for the picture.</summary>
    public bool HasPicture(string group, string name) => Bundles.Any(bundle => bundle.Group == group && bundle.HasPicture(name));

    /// <summary>
    /// Packs each sound once: one that several bundles name goes to a bundle of its own, which they all need. Music is
    /// shared by many places, and it is most of what they weigh.
    /// </summary>
    private List<BundlePlan> ShareSounds(BundlePlan[] planned, Problems problems)
    {
        var shared = new List<BundlePlan>();
        var users = planned.SelectMany(plan => plan.Sounds.Select(sound => (Sound: sound, User: plan))).ToLookup(use => use.Sound, use => use.User);
        foreach (var sound in users.Where(uses => uses.Count() > 1).Select(uses => uses.Key).Order(StringComparer.Ordinal))
        {
            var lender = new BundlePlan(SoundGroupPrefix + sound.Replace('/', '_'), Libraries, problems);
            if (shared.Find(other => other.Group == lender.Group) is { } clash)
            {
                problems.Report(new SourceLine(Path.Combine(Options.ContentFolder, "sounds", sound)), $"The sounds \"{sound}\" and \"{clash.Sounds.Single()}\" would share the bundle \"{lender.Group}\".");
                continue;
            }

            lender.TryAddMedia(typeof(Sound), sound);
            foreach (var user in users[sound])
            {
                user.Borrow(typeof(Sound), sound, lender.Group);
            }

            shared.Add(lender);
        }

        return shared;
    }

    /// <summary>
    /// Packs large pictures once that would weigh much twice: one that several bundles name goes to a bundle that lends it
    /// to them, with the others that the same bundles name. A place's backdrop is drawn in every scene played there, and
    /// the cards of the cases are shown by two windows. Small pictures stay with their users, on their shared pages.
    /// </summary>
    private List<BundlePlan> SharePictures(BundlePlan[] planned, Problems problems)
    {
        var pictures = Libraries.OfType<PictureLibrary>().Single();
        var users = planned.SelectMany(plan => plan.Pictures.Where(pictures.IsTiled).Select(picture => (Picture: picture, User: plan)))
            .ToLookup(use => use.Picture, use => use.User);
        var sets = users.Where(uses => uses.Count() > 1)
            .GroupBy(uses => string.Join(' ', uses.Select(user => user.Group).Order(StringComparer.Ordinal)))
            .Where(set => set.Sum(uses => pictures.PixelCount(uses.Key)) is var lent
                && lent >= LeastLentPixels && (set.First().Count() - 1) * lent >= LeastSparedPixels);
        var shared = new List<BundlePlan>();
        foreach (var set in sets)
        {
            string[] names = [.. set.Select(uses => uses.Key).Order(StringComparer.Ordinal)];
            var lender = new BundlePlan(PictureGroupPrefix + names[0].Replace('/', '_'), Libraries, problems);
            foreach (var name in names)
            {
                lender.TryAddMedia(typeof(Sprite), name);
                foreach (var user in users[name])
                {
                    user.Borrow(typeof(Sprite), name, lender.Group);
                }
            }

            shared.Add(lender);
        }

        return shared;
    }

    private void AddTables(BundlePlan bundle)
    {
        foreach (var table in Tables)
        {
            bundle.AddData(table.Name, table.ToJson(), table.Where);
        }

        foreach (var language in Languages)
        {
            bundle.AddData(language.Name, language.ToJson(), language.Where);
        }
    }
}
