using System.Xml.Linq;

namespace Quorvane.Content;

/// <summary>A value that a piece takes from its use. With no default, and not required, it may stay unset.</summary>
internal sealed record Parameter(string Name)
{
    public XAttribute? Default { get; init; }

    public bool IsRequired { get; init; }

    /// <summary>The values allowed; any value when there are none.</summary>
    public IReadOnlyList<string> Choices { get; init; } = [];

    /// <summary>Choices that set further parameters: each has a name, and an attribute for every parameter that it sets.</summary>
    public IReadOnlyList<XElement> Variants { get; init; } = [];
}
