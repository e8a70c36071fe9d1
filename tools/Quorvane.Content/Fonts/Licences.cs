using System.Text.Json.Nodes;

namespace Quorvane.Content;

/// <summary>The licences that must travel with the fonts and the art: a file for each package that content/ depends on.</summary>
internal static class Licences
{
    public const string Folder = "licences";

    private const string MitTerms = """
        Permission is hereby granted, free of charge, to any person obtaining a copy
        of this software and associated documentation files (the "Software"), to deal
        in the Software without restriction, including without limitation the rights
        to use, copy, modify, merge, publish, distribute, sublicense, and/or sell
        copies of the Software, and to permit persons to whom the Software is
        furnished to do so, subject to the following conditions:

        The above copyright notice and this permission notice shall be included in all
        copies or substantial portions of the Software.

        THE SOFTWARE IS PROVIDED "AS IS", WITHOUT WARRANTY OF ANY KIND, EXPRESS OR
        IMPLIED, INCLUDING BUT NOT LIMITED TO THE WARRANTIES OF MERCHANTABILITY,
        FITNESS FOR A PARTICULAR PURPOSE AND NONINFRINGEMENT. IN NO EVENT SHALL THE
        AUTHORS OR COPYRIGHT HOLDERS BE LIABLE FOR ANY CLAIM, DAMAGES OR OTHER
        LIABILITY, WHETHER IN AN ACTION OF CONTRACT, TORT OR OTHERWISE, ARISING FROM,
        OUT OF OR IN CONNECTION WITH THE SOFTWARE OR THE USE OR OTHER DEALINGS IN THE
        SOFTWARE.
        """;

    // A font package's plain LICENSE covers only its scripts, which do not ship.
    private static readonly string[] FileNames = ["LICENSE_FONT", "LICENSE", "license.txt"];

    public static void Write(string contentFolder, string folder, Problems problems)
    {
        var manifest = Path.Combine(contentFolder, "package.json");
        foreach (var (package, _) in ReadJson(manifest)?["dependencies"]?.AsObject() ?? [])
        {
            if (Find(Path.Combine(contentFolder, "node_modules", package)) is { } text)
            {
                AtomicFile.WriteText(Path.Combine(folder, Path.GetFileName(package) + ".txt"), text);
            }
            else
            {
                problems.Report(new SourceLine(manifest), $"The package \"{package}\" is not installed, or has no licence to ship.");
            }
        }
    }

    private static string? Find(string package) =>
        FileNames.Select(name => Path.Combine(package, name)).FirstOrDefault(File.Exists) is { } file
            ? File.ReadAllText(file)
            : Compose(ReadJson(Path.Combine(package, "info.json")));

    /// <summary>An icon set has no licence file: it only names its author and its licence.</summary>
    private static string? Compose(JsonNode? info) => (string?)info?["license"]?["spdx"] == "MIT" && info["author"] is { } author
        ? $"{info["name"]}\n{author["url"]}\n\nMIT License\n\nCopyright (c) {author["name"]}\n\n{MitTerms}\n"
        : null;

    private static JsonNode? ReadJson(string path) => File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path)) : null;
}
