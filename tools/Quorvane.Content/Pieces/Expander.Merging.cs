using System.Xml.Linq;

namespace Quorvane.Content;

// What becomes of a component when a piece has put one of its type on the node already.
internal sealed partial class Expander
{
    /// <summary>Adds a user's components to a piece's node. One of a type that the node has already is merged into that.</summary>
    private void AddComponents(XElement node, List<XElement> components)
    {
        var own = node.Components().ToList();
        foreach (var component in components)
        {
            if (catalog.TypeOf(component) is { } type && own.Find(other => catalog.TypeOf(other) == type) is { } present)
            {
                Merge(component, present, type);
            }
            else
            {
                node.Add(component);
            }
        }
    }

    /// <summary>The siblings, with each written component merged into the one of its type that a mix-in brought before it.</summary>
    private List<XElement> MergeIntoMixIns(IEnumerable<XElement> siblings)
    {
        var kept = new List<XElement>();
        foreach (var element in siblings)
        {
            if (!IsMixedIn(element) && element.Name != FlatXml.Node && catalog.TypeOf(element) is { } type
                && kept.Find(other => IsMixedIn(other) && catalog.TypeOf(other) == type) is { } present)
            {
                Merge(element, present, type);
            }
            else
            {
                kept.Add(element);
            }
        }

        return kept;

        static bool IsMixedIn(XElement element) => element.Annotation<MixedIn>() is not null;
    }

    private static void Merge(XElement from, XElement into, Type type)
    {
        var members = TemplateMember.Of(type);
        foreach (var attribute in from.Attributes())
        {
            // The piece's own wires are part of how it works, so they stay.
            var origin = Origin.Of(attribute);
            var isHandler = members.GetValueOrDefault(attribute.Name.LocalName)?.Kind == FieldKind.Handler;
            var wires = isHandler ? into.Attribute(attribute.Name)?.Annotation<Origin>()?.Value : null;
            into.Elements(attribute.Name).Remove();
            Set(into, attribute.Name, wires is null ? origin : origin with { Value = wires.FollowedBy(origin.Value!) });
        }

        foreach (var field in from.Elements().ToList())
        {
            field.Remove();
            if (members.GetValueOrDefault(field.Name.LocalName) is { Kind: FieldKind.Record } record
                && into.Element(field.Name) is { } present)
            {
                Merge(field, present, record.Type);
                continue;
            }

            if (members.GetValueOrDefault(field.Name.LocalName)?.Type == typeof(Clip[]))
            {
                KeepClips(into.Elements(field.Name).Elements(), field);
            }

            into.Attribute(field.Name)?.Remove();
            into.Elements(field.Name).Remove();
            into.Add(field);
        }
    }

    /// <summary>A piece's wires trigger its clips, so only those that the user writes anew are replaced.</summary>
    private static void KeepClips(IEnumerable<XElement> own, XElement given)
    {
        var kept = own.ExceptBy(given.Elements().Select(NameOf), NameOf).ToList();
        kept.Remove();
        given.Add(kept);

        static string? NameOf(XElement clip) => (string?)clip.Attribute(nameof(Clip.Name));
    }

    /// <summary>The annotation of what a mix-in brought.</summary>
    private sealed class MixedIn;
}
