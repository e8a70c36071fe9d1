using System.Xml.Linq;

namespace Quorvane.Content;

/// <summary>Reads the XML that the host knows: nodes, and the components on them.</summary>
internal static class FlatXml
{
    public static readonly XName Node = "Node";

    public static IEnumerable<XElement> Components(this XElement node) => node.Elements().Where(child => child.Name != Node);

    /// <summary>A node and all the nodes below it, in tree order.</summary>
    public static IEnumerable<XElement> Subtree(this XElement node) => node.Elements(Node).SelectMany(Subtree).Prepend(node);

    public static string NodeName(this XElement node) => (string?)node.Attribute("name") ?? Node.LocalName;

    /// <summary>Null for an element that names no component, or more than one.</summary>
    public static Type? TypeOf(this ComponentCatalog catalog, XElement component) =>
        catalog.Find(component.Name.LocalName) is [var type] ? type : null;
}
