using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Quorvane.Content;

/// <summary>Turns a template that uses pieces into the plain nodes and components that the host reads.</summary>
internal sealed partial class Expander(ComponentCatalog catalog, Problems problems)
{
    [GeneratedRegex(@"(?<!@)(?<rgb>#[0-9A-Fa-f]{6})(?:[0-9A-Fa-f]{2})?/(?<percent>100|[0-9]{1,2})\b")]
    private static partial Regex ColorWithAlpha { get; }

    /// <summary>The template's root node, with an <see cref="Origin"/> on everything; null when it has none.</summary>
    public XElement? Expand(XmlSource source, PieceLibrary library, string name)
    {
        var scope = new Scope(source, library, problems);
        if (Expand(source.Root, scope) is not [var root] || root.Name != FlatXml.Node)
        {
            problems.Report(source.LineOf(source.Root), $"<{source.Root.Name}> is neither <Node> nor a piece that makes one.");
            return null;
        }

        if (source.Root.Attribute("name") is null)
        {
            root.SetAttributeValue("name", name);
            root.AddAnnotation(new Alias(scope, name, IsGiven: false));
        }

        var values = FieldValue.AllIn(root, catalog);
        new ReferenceBinder(root, catalog, problems).Bind(values);
        foreach (var value in values.Where(value => ColorWithAlpha.IsMatch(value.Text)))
        {
            value.Text = ColorWithAlpha.Replace(value.Text, match => Color.Parse(match.Groups["rgb"].Value)
                .WithAlpha(Numbers.Split(match.Groups["percent"].Value)![0] / 100)
                .ToString());
        }

        return root;
    }

    /// <summary>The attributes that carry values, as against those that steer the expansion.</summary>
    private static IEnumerable<XAttribute> ValuesOf(XElement element) =>
        element.Attributes().Where(attribute => attribute.Name.LocalName is not ("if" or "unless" or "slot"));

    private static XElement CopyWithAttributes(XElement element, Scope scope)
    {
        var origin = new Origin(scope.Source.LineOf(element));
        var copy = origin.Mark(new XElement(element.Name));
        foreach (var attribute in ValuesOf(element))
        {
            if (scope.Evaluate(attribute) is { } value)
            {
                Set(copy, attribute.Name, new Origin(scope.Source.LineOf(attribute), value));
            }
            else if (scope.Piece is not null)
            {
                origin.Omitted[attribute.Name.LocalName] = scope.UsedAt;
            }
        }

        return copy;
    }

    /// <summary>Copies a component, or one of its fields. Null when all of its text is one unset parameter.</summary>
    private static XElement? CopyFields(XElement element, Scope scope)
    {
        var copy = CopyWithAttributes(element, scope);
        if (element.HasElements || element.Value == "")
        {
            copy.Add(element.Elements().Where(scope.Includes).Select(field => CopyFields(field, scope)));
            return copy;
        }

        var value = scope.Evaluate(element.Value, Origin.Of(copy).Where);
        copy.Add(value?.Text);
        return value is null ? null : (Origin.Of(copy) with { Value = value }).Mark(copy);
    }

    private static void Set(XElement element, XName attribute, Origin origin)
    {
        element.SetAttributeValue(attribute, origin.Value!.Text);
        origin.Mark(element.Attribute(attribute)!);
    }

    /// <summary>Notes what a scope calls a node that it has just written.</summary>
    private static void Introduce(XElement node, Scope scope, bool isNamed)
    {
        node.AddAnnotation(new Alias(scope, node.NodeName(), isNamed));

        // A name that came through a parameter is known to whoever chose it, too.
        if (isNamed && node.Attribute("name")?.Annotation<Origin>()?.Value?.Outermost.Author is { } author && author != scope)
        {
            node.AddAnnotation(new Alias(author, node.NodeName(), IsGiven: true));
        }

        // The ids that reach the host are the binder's own, since a piece can be used twice.
        if (node.Attribute("id") is { } id)
        {
            node.AddAnnotation(new Alias(Origin.Of(id).Value!.Outermost.Author, "#" + id.Value, IsGiven: true));
            id.Remove();
        }
    }

    /// <summary>The nodes and components that an element inside a node stands for.</summary>
    private List<XElement> Expand(XElement element, Scope scope) => element.Name.LocalName switch
    {
        _ when !scope.Includes(element) => [],
        "Node" => [ExpandNode(element, scope)],
        "Slot" => ExpandSlot(element, scope),
        var name when scope.Library.Find(name) is { } piece => ExpandUse(element, piece, scope),
        _ => CopyFields(element, scope) is { } component ? [component] : [],
    };

    private XElement ExpandNode(XElement element, Scope scope)
    {
        var node = CopyWithAttributes(element, scope);
        Introduce(node, scope, isNamed: node.Attribute("name") is not null);
        var (own, guests) = (new List<XElement>(), new List<XElement>());
        foreach (var child in ChildrenOf(element, scope))
        {
            if (child.Attribute("slot") is { } slot)
            {
                problems.Report(scope.Source.LineOf(slot), "Only a piece has slots, and this stands in a plain node.");
            }

            var made = Expand(child, scope).ToLookup(item => child.Name == "Slot" && item.Name != FlatXml.Node);
            own.AddRange(made[false]);
            guests.AddRange(made[true]);
        }

        node.Add(MergeIntoMixIns(own));
        AddComponents(node, guests);
        return node;
    }

    private IEnumerable<XElement> ChildrenOf(XElement element, Scope scope)
    {
        if (element.Nodes().OfType<XText>().Any())
        {
            problems.Report(scope.Source.LineOf(element), $"<{element.Name}> holds elements, not text.");
        }

        return element.Elements();
    }
}
