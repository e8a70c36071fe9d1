namespace Quorvane.Content;

/// <summary>The whole content, read and checked: tables merged, pieces expanded, bundles planned.</summary>
internal sealed class ContentModel
{
    private const string TableGroup = "tables";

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

        var groups = folders.Select(folder => folder.Group).Append(TableGroup).Distinct();
        Bundles = [.. groups.Select(group => new BundlePlan(group, Libraries, problems))];
        AddTables(Bundles.First(bundle => bundle.Group == TableGroup));
        var planner = new BundlePlanner(this, folders, problems);
        Parallel.ForEach(Bundles, bundle =>
        {
            planner.Fill(bundle);
            bundle.Templates.ForEach(template => TemplateCheck.Run(template.Root, this, bundle, problems));
        });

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
