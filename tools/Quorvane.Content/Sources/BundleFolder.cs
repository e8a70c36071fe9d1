/*
 * Sorts the files of each bundle's folder by what they contain, ready for building. ReadAll first
 * makes one PieceLibrary from the skin and places folders, then a BundleFolder for each sub-folder
 * of bundles, scenes and windows, each with its own PieceLibrary that is given the shared one.
 */
using System.Xml.Linq;

namespace Quorvane.Content;

/// <summary>A folder whose files make a bundle: templates, pieces of its own, data, and a list of further assets.</summary>
internal sealed class BundleFolder
{
    private const string ListFile = "bundle.xml";

    private BundleFolder(string group, string path, PieceLibrary shared, Problems problems)
    {
        Group = group;
        // First throws on an empty folder; SourceFiles.FoldersOf passes on only folders that have
        // a file.
        Where = new SourceLine(SourceFiles.Under(path).First());
        var definitions = new List<XmlSource>();
        foreach (var file in SourceFiles.Under(path))
        {
            if (Path.GetExtension(file) != ".xml")
            {
                DataFiles.Add(file);
            }
            else if (XmlSource.Load(file, problems) is { } source)
            {
                (Path.GetFileName(file) == ListFile ? Lists : DefinesPieces(source.Root) ? definitions : Templates).Add(source);
            }
        }

        Pieces = new PieceLibrary(definitions, shared, problems);
    }

    public string Group { get; }

    public SourceLine Where { get; }

    public PieceLibrary Pieces { get; }

    public List<XmlSource> Templates { get; } = [];

    public List<XmlSource> Lists { get; } = [];

    public List<string> DataFiles { get; } = [];

    public static List<BundleFolder> ReadAll(string content, Problems problems)
    {
        var definitions = SourceFiles.Under(Path.Combine(content, "skin"), "*.xml")
            .Concat(SourceFiles.Under(Path.Combine(content, "places"), "*.xml"))
            .Select(file => XmlSource.Load(file, problems))
            .OfType<XmlSource>();
        var shared = new PieceLibrary(definitions, null, problems);
        // The prefixes keep kinds apart: a folder "Shop" gives "Shop" in bundles, "scenes_Shop" in
        // scenes and "ui_shop" in windows.
        return
        [
            .. Read("bundles", name => name),
            .. Read("scenes", name => "scenes_" + name),
            .. Read("windows", name => "ui_" + name.ToLowerInvariant()),
        ];

        IEnumerable<BundleFolder> Read(string kind, Func<string, string> group) => SourceFiles
            .FoldersOf(Path.Combine(content, kind), problems)
            .Select(path => new BundleFolder(group(Path.GetFileName(path)), path, shared, problems));
    }

    private static bool DefinesPieces(XElement root) => root.Name.LocalName is "Piece" or "Pieces";
}
