namespace Quorvane.Content.Tests;

/// <summary>A content folder for pictures, with an art package of two flags that use the same id.</summary>
internal sealed class PictureFolder : IDisposable
{
    private const string Icons = """
        {
          "width": 32, "height": 32,
          "icons": {
            "flag": { "body": "<defs><path id='a' d='M0 0h16v32H0z'/></defs><use href='#a' fill='#f00'/>" },
            "pennant": { "body": "<defs><path id='a' d='M0 0h32v16H0z'/></defs><use href='#a' fill='#00f'/>" }
          },
          "aliases": { "flag-right": { "parent": "flag", "hFlip": true } }
        }
        """;

    public PictureFolder() => Files.Write("node_modules/@iconify-json/fluent-emoji-flat/icons.json", Icons);

    public TempFolder Files { get; } = new();

    public Problems Problems { get; } = new();

    /// <summary>Writes a drawing whose body starts on line 2.</summary>
    public void Draw(string file, string attributes, string body) =>
        Files.Write(file, $"<svg xmlns='http://www.w3.org/2000/svg' {attributes}>\n{body}\n</svg>");

    /// <summary>A library as a new build would make it.</summary>
    public PictureLibrary Library() => new(Files.Path, Files["cache"], Problems);

    /// <summary>Packs the pictures and answers the bundle's path.</summary>
    public string Pack(params string[] names)
    {
        var bundle = new BundleWriter();
        Library().Pack(names, bundle, Problems);
        bundle.Save(Files["bundle"]);
        return Files["bundle"];
    }

    public void Dispose() => Files.Dispose();
}
