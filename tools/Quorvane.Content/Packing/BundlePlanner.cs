using System.IO.Enumeration;
using System.Xml.Linq;

namespace Quorvane.Content;

/// <summary>Fills the plans of bundles from their folders. Several can be filled at once.</summary>
internal sealed class BundlePlanner(ContentModel content, IReadOnlyList<BundleFolder> folders, Problems problems)
{
    private readonly Expander mExpander = new(content.Components, problems);

    public void Fill(BundlePlan bundle)
    {
        foreach (var folder in folders.Where(folder => folder.Group == bundle.Group))
        {
            folder.Templates.ForEach(source => AddTemplate(bundle, source, folder, new SourceLine(source.File)));
            folder.DataFiles.ForEach(file => bundle.AddData(NameOf(file), File.ReadAllBytes(file), new SourceLine(file)));
            foreach (var list in folder.Lists)
            {
                foreach (var entry in list.Root.Elements())
                {
                    AddListed(bundle, entry, list);
                }
            }
        }
    }

    private static string NameOf(string file) => Path.GetFileNameWithoutExtension(file);

    private void AddTemplate(BundlePlan bundle, XmlSource source, BundleFolder home, SourceLine where)
    {
        if (mExpander.Expand(source, home.Pieces, NameOf(source.File)) is { } root)
        {
            bundle.AddTemplate(NameOf(source.File), root, where);
        }
    }

    private void AddListed(BundlePlan bundle, XElement entry, XmlSource list)
    {
        var (kind, where) = (entry.Name.LocalName, list.LineOf(entry));
        string[] attributes = kind switch
        {
            "Template" => ["name", "from"],
            "RandomTable" => ["name", "seed"],
            _ => ["name"],
        };
        if (!list.Expect(entry, attributes, [], problems))
        {
            return;
        }

        var (name, from) = (entry.Attribute("name")!.Value, (string?)entry.Attribute("from"));
        if (kind == "RandomTable")
        {
            bundle.AddData(name, RandomTable.Make(entry.Attribute("seed")!.Value), where);
            return;
        }

        var mistake = kind switch
        {
            "Picture" => AddMedia(bundle, typeof(Sprite), name) ? null : $"There is no picture \"{name}\".",
            "Sound" => AddMedia(bundle, typeof(Sound), name) ? null : $"There is no sound \"{name}\".",
            "Template" => Borrow(bundle, name, from, where) ? null : $"There is no template \"{name}\" in \"{from}\".",
            "File" => AddFile(bundle, name, where) ? null : $"The build handed over no file \"{name}\".",
            _ => $"<{kind}> is not one of Picture, Sound, Template, File, RandomTable.",
        };
        if (mistake is not null)
        {
            problems.Report(where, mistake);
        }
    }

    private bool AddMedia(BundlePlan bundle, Type type, string pattern)
    {
        var matches = content.Libraries.Where(library => library.AssetType == type)
            .SelectMany(library => library.Names)
            .Where(name => FileSystemName.MatchesSimpleExpression(pattern, name, ignoreCase: false))
            .DefaultIfEmpty(pattern);
        return matches.All(name => bundle.TryAddMedia(type, name));
    }

    private bool Borrow(BundlePlan bundle, string name, string? group, SourceLine where)
    {
        foreach (var home in folders.Where(folder => folder.Group == group))
        {
            if (home.Templates.Find(template => NameOf(template.File) == name) is { } source)
            {
                AddTemplate(bundle, source, home, where);
                return true;
            }
        }

        return false;
    }

    private bool AddFile(BundlePlan bundle, string name, SourceLine where)
    {
        var path = content.Options.Files.GetValueOrDefault(name);
        if (!File.Exists(path))
        {
            return false;
        }

        bundle.AddData(name, File.ReadAllBytes(path), where);
        return true;
    }
}
