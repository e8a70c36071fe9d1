using System.Xml.Linq;

namespace Quorvane.Content;

/// <summary>A value that a template gives to a field, as an attribute or as the text of an element.</summary>
/// <param name="Type">The field's type, or that of its items when the place is one item.</param>
internal sealed record FieldValue(TemplateMember Member, Type Type, XObject Place, XElement Node)
{
    public string Text
    {
        get => Place is XAttribute attribute ? attribute.Value : ((XElement)Place).Value;
        set
        {
            (Place as XAttribute)?.Value = value;
            (Place as XElement)?.Value = value;
        }
    }

    /// <summary>Whether the text is several words, each of them a value.</summary>
    public bool IsList => FieldTypes.KindOf(Type) is FieldKind.List or FieldKind.Handler;

    /// <summary>The type of one value.</summary>
    public Type ItemType => FieldTypes.ItemTypeOf(Type) ?? Type;

    public string[] Items => IsList ? Text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries) : [Text];

    /// <summary>The values of all fields that exist, those inside records and lists too.</summary>
    public static List<FieldValue> AllIn(XElement root, ComponentCatalog catalog) =>
    [
        .. from node in root.Subtree()
           from component in node.Components()
           let type = catalog.TypeOf(component)
           where type is not null
           from value in InFields(type, component, node)
           select value,
    ];

    private static IEnumerable<FieldValue> InFields(Type type, XElement owner, XElement node) =>
        from member in TemplateMember.Of(type).Values
        from place in owner.Attributes(member.Name).Concat<XObject>(owner.Elements(member.Name))
        from value in new FieldValue(member, member.Type, place, node).Leaves()
        select value;

    private IEnumerable<FieldValue> Leaves() => (Place, FieldTypes.KindOf(Type)) switch
    {
        (XElement record, FieldKind.Record) => InFields(Type, record, Node),
        (XElement { HasElements: true } list, FieldKind.List) =>
            list.Elements().SelectMany(item => (this with { Type = ItemType, Place = item }).Leaves()),
        (XElement { HasElements: true }, _) => [],
        _ => [this],
    };
}
