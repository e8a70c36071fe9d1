namespace Quorvane.Host;

/// <summary>How a template writes a value of some type.</summary>
public enum FieldKind
{
    /// <summary>Not something a template can hold.</summary>
    None,

    /// <summary>Text, a number, an enumeration, a vector, or an immutable <see cref="IParsable{T}"/>.</summary>
    Plain,

    /// <summary>A node, a component or an interface of one: "@Name".</summary>
    Reference,

    /// <summary>An asset of the template's bundle, by its name.</summary>
    Asset,

    /// <summary>An element of further fields; see <see cref="TemplateRecordAttribute"/>.</summary>
    Record,

    /// <summary>An array or a list: words parted by spaces, or an element of <c>Item</c> elements.</summary>
    List,

    /// <summary>An event or a delegate: "@Name:Method".</summary>
    Handler,
}
