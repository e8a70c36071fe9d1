namespace Quorvane.Content.Tests;

/// <summary>A small content folder of a test's own, built with the components and rules of the tests.</summary>
internal sealed class TestContent : IDisposable
{
    private readonly TempFolder mFolder = new();
    private Stage? mStage;

    public TestContent()
    {
        Options = new ContentOptions(mFolder["content"], mFolder["out"], mFolder["cache"]) { Assemblies = [typeof(Part).Assembly] };
        Directory.CreateDirectory(Options.ContentFolder);
    }

    public ContentOptions Options { get; set; }

    /// <summary>The full path of a source.</summary>
    public string this[string relative] => Path.GetFullPath(relative, Options.ContentFolder);

    public TestContent With(string file, string text)
    {
        mFolder.Write(Path.Combine("content", file), text);
        return this;
    }

    public TestContent WithPieces(string definitions) => With("skin/pieces.xml", $"<Pieces>{definitions}</Pieces>");

    public TestContent WithWindow(string xml) => With("windows/main/Main.xml", xml);

    /// <summary>Scenes of the game's own, with its skin and the pieces of its places, checked by its rules.</summary>
    public TestContent ForScenes()
    {
        Options = Options with { Assemblies = [typeof(Scenes.Scene).Assembly, typeof(SceneTemplateRule).Assembly] };
        foreach (var file in new[] { "skin/palette", "skin/basics", "skin/motion", "places/place", "places/things" })
        {
            With($"{file}.xml", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, $"{file}.xml")));
        }

        return this;
    }

    /// <summary>Builds content that is meant to be sound.</summary>
    public ContentBuild Build()
    {
        var build = ContentBuild.Run(Options);
        Assert.True(!build.Problems.Any, string.Join('\n', build.Problems.Lines));
        return build;
    }

    /// <summary>Builds, and answers the mistakes with paths from the content folder.</summary>
    public string[] Mistakes() =>
    [
        .. ContentBuild.Run(Options).Problems.Lines
            .Select(line => line.Replace(Options.ContentFolder + Path.DirectorySeparatorChar, "").Replace('\\', '/')),
    ];

    public Bundle Open(string group) => Bundle.Open(Path.Combine(Options.BundleFolder, group));

    /// <summary>Builds, and instantiates the window out of its bundle.</summary>
    public Node Show()
    {
        var content = Build().Content;
        mStage = new Stage(content);
        return mStage.Instantiate(content.Templates.Single(template => template.Address == "ui_main/Main"));
    }

    public void Dispose()
    {
        mStage?.Dispose();
        mFolder.Dispose();
    }
}
