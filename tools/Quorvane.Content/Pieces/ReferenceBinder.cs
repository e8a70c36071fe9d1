using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Quorvane.Content;

/// <summary>Rewrites the references of an expanded template so that the host finds the nodes their authors meant.</summary>
internal sealed partial class ReferenceBinder(XElement root, ComponentCatalog catalog, Problems problems)
{
    private readonly NodeFinder mFinder = new(root);
    private int mLastId;

    [GeneratedRegex(@"(?<!\S)@(?=\S)(?<path>[^:\s]*)(?::(?<detail>\S*))?")]
    private static partial Regex ListedReference { get; }

    /// <summary>Standing alone, a reference can have spaces in its names.</summary>
    [GeneratedRegex("^@(?=.)(?<path>[^:]*)(?::(?<detail>.*))?")]
    private static partial Regex SingleReference { get; }

    public void Bind(IEnumerable<FieldValue> values)
    {
        foreach (var value in values.Where(value => FieldTypes.KindOf(value.ItemType) is FieldKind.Reference or FieldKind.Handler))
        {
            value.Text = (value.IsList ? ListedReference : SingleReference).Replace(value.Text, match => Rewrite(match, value));
        }
    }

    /// <summary>What a component must be to serve a reference; null when the node itself is meant.</summary>
    private static Func<Type, bool>? Wanted(FieldValue value, string? detail)
    {
        if (value.Member.Kind != FieldKind.Handler)
        {
            return value.ItemType == typeof(Node) ? null
                : type => type.IsAssignableTo(value.ItemType) && (detail is null || type.Name == detail);
        }

        return detail?.Split('(')[0].Split('.') switch
        {
            [var method] => type => type.GetMember(method).Length > 0,
            [var owner, _] => type => type.Name == owner,
            _ => null,
        };
    }

    private string Rewrite(Match reference, FieldValue value)
    {
        var phrase = Origin.Of(value.Place).Value!;
        var part = phrase.PartAt(reference.Index);
        var detail = reference.Groups["detail"] is { Success: true } group ? group.Value : null;
        try
        {
            var node = mFinder.Find(reference.Groups["path"].Value, part.Use?.Node ?? value.Node, part.Author);
            node = Wanted(value, detail) is { } wanted ? Holder(node, wanted) : node;
            var path = node == value.Node ? "." : node == root ? "/" : "#" + IdOf(node);
            return detail is null ? $"@{path}" : $"@{path}:{detail}";
        }
        catch (FormatException mistake)
        {
            var last = phrase.PartAt(reference.Index + reference.Groups["path"].Length);
            problems.Report((last.Author.Depth < part.Author.Depth ? last : part).Where, $"{value.Member.Name}: {mistake.Message}");

            // An empty value that the host's check does not report a second time.
            return value.Member.Kind == FieldKind.Handler ? "" : "-";
        }
    }

    /// <summary>A piece stands for the one node within it that has the wanted component, if its root has none.</summary>
    private XElement Holder(XElement node, Func<Type, bool> wanted)
    {
        if (Has(node) || node.Annotations<Scope>().LastOrDefault() is not { } use)
        {
            return node;
        }

        var within = node.Subtree().Where(Has).ToList();
        var own = within.FindAll(inner => inner.Annotations<Alias>().Any(alias => alias.Scope.SelfAndUsers().Contains(use)));
        return (own.Count > 0 ? own : within) switch
        {
            [] => node,
            [var only] => only,
            var many => throw new FormatException(
                $"In \"{node.NodeName()}\" this could mean {string.Join(" or ", many.Select(FlatXml.NodeName))}; give a path."),
        };

        bool Has(XElement candidate) => candidate.Components().Select(catalog.TypeOf).OfType<Type>().Any(wanted);
    }

    private string IdOf(XElement node)
    {
        if (node.Attribute("id") is null)
        {
            node.SetAttributeValue("id", (++mLastId).ToString(CultureInfo.InvariantCulture));
        }

        return node.Attribute("id")!.Value;
    }
}
