using System.Xml.Linq;

namespace Quorvane.Content;

/// <summary>A template as it goes into a bundle: plain nodes and components, each with its <see cref="Origin"/>.</summary>
internal sealed record ExpandedTemplate(string Group, string Name, XElement Root)
{
    public string Address => $"{Group}/{Name}";

    public SourceLine Where => Origin.Of(Root).Where;

    /// <summary>The line that made a node of an instance; for a node that code has added, that of the nearest one above.</summary>
    public SourceLine LineOf(Node node, Node instance) => Origin.Of(ElementOf(node, instance)).Where;

    private XElement ElementOf(Node node, Node instance)
    {
        if (node == instance || node.Parent is not { } parent)
        {
            return Root;
        }

        var above = ElementOf(parent, instance);
        var namesakes = parent.Children.Take(node.SiblingIndex).Count(sibling => sibling.Name == node.Name);
        return above.Elements(FlatXml.Node).Where(child => child.NodeName() == node.Name).ElementAtOrDefault(namesakes) ?? above;
    }
}
