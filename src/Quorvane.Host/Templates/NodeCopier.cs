/*
 * Clones a node and everything below it in three passes. Copy first makes the nodes with blank
 * twins of their components and records each pair in mCopies, then fills the twins' fields and
 * wires, and finally awakens them. Fields wait for the second pass because they can refer to any
 * entity of the tree, and Redirect finds a copy only once it is recorded.
 */
using System.Collections;

namespace Quorvane.Host;

/// <summary>Carries out <see cref="Node.Clone"/>.</summary>
internal sealed class NodeCopier
{
    private readonly Dictionary<Entity, Entity> mCopies = [];

    public static Node Copy(Node original, Node? parent)
    {
        // Both lists are taken first: the copy may be put inside the original.
        var copier = new NodeCopier();
        var components = original.GetAllInChildren<Component>(includeInactive: true);
        foreach (var node in original.Subtree().ToList())
        {
            // A parent must be copied before its children: until then Redirect returns the
            // original parent, and the child's copy would hang under that.
            copier.CopyNode(node, node == original ? parent : copier.Redirect(node.Parent!));
        }

        var root = copier.Redirect(original);
        root.Name += Template.CloneSuffix;
        components.ForEach(copier.CopyComponent);
        LifeCycle.Awaken(components.ConvertAll(copier.Redirect));
        return root;
    }

    /// <summary>
    /// An entity outside the cloned tree has no copy and comes back as it is, so the clone shares
    /// it with the original.
    /// </summary>
    private T Redirect<T>(T entity)
        where T : Entity => (T)mCopies.GetValueOrDefault(entity, entity);

    private void CopyNode(Node node, Node? parent)
    {
        var copy = new Node(node.Name, parent) { Active = node.Active, Scale = node.Scale, Angles = node.Angles };
        copy.Place(node.AnchorMin, node.AnchorMax, node.Pivot, node.Position, node.SizeDelta);
        node.LayoutState.CopyTo(copy.LayoutState);
        mCopies[node] = copy;
        foreach (var component in node.Components)
        {
            var twin = (Component)Activator.CreateInstance(component.GetType())!;
            copy.Adopt(twin);
            mCopies[component] = twin;
        }
    }

    private void CopyComponent(Component component)
    {
        var twin = Redirect(component);
        CopyFields(component, twin);
        foreach (var wire in component.Wires ?? [])
        {
            (wire with { Target = Redirect(wire.Target) }).Attach(twin);
        }
    }

    private object CopyFields(object from, object to)
    {
        // Handlers are skipped here; CopyComponent attaches the wires to the twin with redirected
        // targets.
        foreach (var member in TemplateMember.Of(from.GetType()).Values.Where(member => member.Kind != FieldKind.Handler))
        {
            member.Set(to, CopyValue(member.Get(from)));
        }

        return to;
    }

    /// <summary>
    /// Records and lists are rebuilt, so that the clone has its own and the entities inside them
    /// are redirected. Other values, assets included, are shared.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        null => null,
        Entity entity => Redirect(entity),
        _ => FieldTypes.KindOf(value.GetType()) switch
        {
            FieldKind.Record => CopyFields(value, Activator.CreateInstance(value.GetType())!),
            FieldKind.List => FieldTypes.MakeList(value.GetType(), [.. ((IEnumerable)value).Cast<object?>().Select(CopyValue)]),
            _ => value,
        },
    };
}
