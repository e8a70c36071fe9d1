/*
 * Holds what a template says about one node and builds live nodes from it. Set fills the fields
 * from attribute text; Build only reads them, so one plan can make many nodes. Index and the order
 * of Components matter beyond this class, because References keeps both as numbers and looks them
 * up in the built nodes.
 */
namespace Quorvane.Host;

/// <summary>A node of a template. Its index is its place in tree order.</summary>
internal sealed class NodePlan(int index, NodePlan? parent)
{
    /// <summary>
    /// Fractions from 0 to 1, x before y, with 1 at the right and the top. Where Min and Max are
    /// equal on an axis the node is fixed to a point; where they differ it stretches.
    /// </summary>
    private static readonly Dictionary<string, (Vector2 Min, Vector2 Max)> Anchors = new()
    {
        ["center"] = (new(0.5f, 0.5f), new(0.5f, 0.5f)),
        ["left"] = (new(0, 0.5f), new(0, 0.5f)),
        ["right"] = (new(1, 0.5f), new(1, 0.5f)),
        ["top"] = (new(0.5f, 1), new(0.5f, 1)),
        ["bottom"] = (new(0.5f, 0), new(0.5f, 0)),
        ["top-left"] = (new(0, 1), new(0, 1)),
        ["top-right"] = (new(1, 1), new(1, 1)),
        ["bottom-left"] = (new(0, 0), new(0, 0)),
        ["bottom-right"] = (new(1, 0), new(1, 0)),
        ["fill"] = (new(0, 0), new(1, 1)),
        ["fill-x"] = (new(0, 0.5f), new(1, 0.5f)),
        ["fill-y"] = (new(0.5f, 0), new(0.5f, 1)),
        ["fill-top"] = (new(0, 1), new(1, 1)),
        ["fill-bottom"] = (new(0, 0), new(1, 0)),
        ["fill-left"] = (new(0, 0), new(0, 1)),
        ["fill-right"] = (new(1, 0), new(1, 1)),
    };

    private (Vector2 Min, Vector2 Max) mAnchor = Anchors["center"];
    /// <summary>
    /// While this is null, Build takes the middle of the anchor: "top-left" gives the pivot (0, 1)
    /// and "fill" gives (0.5, 0.5).
    /// </summary>
    private Vector2? mPivot;
    private Vector2 mPosition;
    private Vector2 mSize = new(100);
    private Insets mInset;
    private Vector2 mScale = Vector2.One;
    private float mRotation;
    private bool mActive = true;

    /// <summary>The attributes that <see cref="Set"/> takes.</summary>
    public static IReadOnlyList<string> Attributes { get; } =
        ["name", "id", "active", "anchor", "pivot", "pos", "size", "inset", "scale", "rotation"];

    /// <summary>
    /// The functions from References use this to pick a node out of an instance's array, so that
    /// array must keep the same tree order.
    /// </summary>
    public int Index => index;

    public NodePlan? Parent => parent;

    public string Name { get; private set; } = "Node";

    /// <summary>A name for references alone, unique in the template: "@#id".</summary>
    public string? Id { get; private set; }

    public List<NodePlan> Children { get; } = [];

    public List<ComponentPlan> Components { get; } = [];

    /// <exception cref="FormatException">A node has no such attribute, or the value does not suit it.</exception>
    public void Set(string attribute, string value)
    {
        switch (attribute)
        {
            case "name": Name = value; break;
            case "id": Id = value; break;
            case "active": mActive = (bool)FieldTypes.Parse(typeof(bool), value); break;
            case "anchor": mAnchor = ParseAnchor(value); break;
            case "pivot": mPivot = Numbers.ParseVector2(value); break;
            case "pos": mPosition = Numbers.ParseVector2(value); break;
            case "size": mSize = Numbers.ParseVector2(value); break;
            case "inset": mInset = Insets.Parse(value); break;
            case "scale": mScale = Numbers.ParseVector2(value); break;
            case "rotation": mRotation = (float)FieldTypes.Parse(typeof(float), value); break;
            default: throw new FormatException("A node has no such attribute.");
        }
    }

    /// <summary>Makes the node with its components, which are not yet awake.</summary>
    public Node Build(string name, Node? under)
    {
        // Along a stretched axis the inset gives the size; along a fixed one the size does.
        var pivot = mPivot ?? ((mAnchor.Min + mAnchor.Max) / 2);
        var (position, sizeDelta) = (mPosition, mSize);
        var inset = mInset.Shrink(default);
        for (var axis = 0; axis < 2; axis++)
        {
            // With "fill-x", Min is (0, 0.5) and Max is (1, 0.5). The x values differ, so the
            // inset sets the width and adds to the position, and "size" has no effect there; the y
            // values are equal, so the height stays that of "size", 100 unless set.
            if (mAnchor.Min[axis] != mAnchor.Max[axis])
            {
                sizeDelta[axis] = inset.Size[axis];
                position[axis] += inset.PointAt(pivot)[axis];
            }
        }

        var node = new Node(name, under) { Active = mActive, Scale = mScale, Rotation = mRotation };
        node.Place(mAnchor.Min, mAnchor.Max, pivot, position, sizeDelta);
        // Adoption must follow the order of Components, because References addresses a component
        // by its slot in that list.
        foreach (var component in Components)
        {
            node.Adopt((Component)Activator.CreateInstance(component.Type)!);
        }

        return node;
    }

    /// <summary>
    /// Two numbers make a point and four an area: 0, 0, 0.5 and 1 give Min (0, 0) and Max (0.5, 1),
    /// the left half.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) ParseAnchor(string text) => Anchors.TryGetValue(text, out var named)
        ? named
        : Numbers.Split(text) switch
        {
            [var x, var y] => (new(x, y), new(x, y)),
            [var left, var bottom, var right, var top] => (new(left, bottom), new(right, top)),
            _ => throw new FormatException($"\"{text}\" is not two or four numbers, nor one of {string.Join(", ", Anchors.Keys)}."),
        };
}
