using System.Xml.Linq;

namespace Quorvane.Content;

/// <summary>
/// Follows a reference's path through an expanded template as its author saw the tree: the nodes of the author's own
/// scope come first, then those inside the pieces that it uses, and never those of the scope's user.
/// </summary>
internal sealed class NodeFinder(XElement root)
{
    // Each name is listed for the scope that gave it, and for every scope that uses that one.
    private readonly ILookup<(Scope Viewer, string Name), (XElement Node, Alias Alias)> mVisible = (
        from node in root.Subtree()
        from alias in node.Annotations<Alias>()
        from viewer in alias.Scope.SelfAndUsers()
        select (Key: (viewer, alias.Name), Entry: (node, alias))).ToLookup(seen => seen.Key, seen => seen.Entry);

    /// <exception cref="FormatException">There is no such node, or more than one.</exception>
    public XElement Find(string path, XElement origin, Scope author)
    {
        var steps = path.Split('/');
        var node = steps[0] switch
        {
            "" => root,
            "." => origin,
            ".." => ParentOf(origin, author),
            var name => Nearest(name, origin, author),
        };
        foreach (var step in steps.Skip(1).Where(step => step != ""))
        {
            node = node is null ? null : step == ".." ? ParentOf(node, author) : ChildOf(node, step, author);
        }

        return node ?? throw new FormatException($"There is no node \"@{path}\".");
    }

    private static bool IsKnownTo(Scope author, XElement node) => node.Annotations<Alias>().Any(alias => alias.Scope == author);

    private static XElement? ParentOf(XElement node, Scope author) =>
        (IsKnownTo(author, node) ? node.Ancestors().FirstOrDefault(above => IsKnownTo(author, above)) : null) ?? node.Parent;

    private XElement? ChildOf(XElement node, string name, Scope author) =>
        mVisible[(author, name)]
            .FirstOrDefault(entry => entry.Alias.Scope == author && ParentOf(entry.Node, author) == node).Node
        ?? node.Elements(FlatXml.Node).FirstOrDefault(child => child.NodeName() == name);

    private XElement? Nearest(string name, XElement origin, Scope author)
    {
        var candidates = mVisible[(author, name)]
            .GroupBy(entry => entry.Alias.Scope != author ? 2 : entry.Alias.IsGiven ? 0 : 1, entry => entry.Node)
            .MinBy(rank => rank.Key)?
            .Distinct()
            .ToList() ?? [];
        var nearest = origin.AncestorsAndSelf()
            .Select(above => candidates.FindAll(node => node.AncestorsAndSelf().Contains(above)))
            .FirstOrDefault(found => found.Count > 0);
        return nearest is { Count: > 1 }
            ? throw new FormatException($"{nearest.Count} nodes are named \"{name}\"; give a path such as @Parent/{name}.")
            : nearest?[0];
    }
}
