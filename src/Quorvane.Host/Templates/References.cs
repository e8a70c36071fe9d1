/*
 * Resolves reference text against the plans of a template, before an instance's nodes are needed.
 * Read and ReadWire have Split find the target plan, check the component or method at once, and
 * return a function that keeps the node's index and the component's slot. That function picks the
 * target out of one instance's nodes, so the text is parsed once and mistakes surface before
 * anything is built from it.
 */
using System.Reflection;

namespace Quorvane.Host;

/// <summary>
/// Reads the references made from one node of a template. "@Name" is the nearest node of that name: first in this
/// node's subtree, then in its parent's, and so on. "@." is this node, "@.." its parent, "@/" the root and "@#id" the
/// node with that id; "/Child" goes on from any of them. After a colon comes a component, "@Card:Image", or a
/// method, "@/:Close", "@/:Shop.Buy(3)". Each reader throws a <see cref="FormatException"/> that says what is wrong.
/// </summary>
internal readonly struct References(NodePlan root, ILookup<string?, NodePlan> byId, NodePlan origin)
{
    public Func<Node[], Entity> Read(Type type, string text)
    {
        var (node, detail) = Split(text);
        if (type == typeof(Node))
        {
            return detail is null ? instance => instance[node.Index] : throw new FormatException($"\"{text}\" must name a node alone.");
        }

        // The first suitable component wins. A detail must equal the type's own name, so "Image"
        // does not match a subclass with another name.
        var slot = node.Components.FindIndex(plan => plan.Type.IsAssignableTo(type) && (detail is null || plan.Type.Name == detail));
        return slot >= 0
            ? instance => instance[node.Index].Components[slot]
            : throw new FormatException($"The node \"{node.Name}\" has no {detail ?? type.Name}.");
    }

    public Func<Node[], Wire> ReadWire(TemplateMember source, string text)
    {
        if (source.Info.DeclaringType?.IsAssignableTo(typeof(Component)) != true || !Wire.CanServe(source.Type, out var passed))
        {
            throw new FormatException("A template cannot wire this.");
        }

        var (node, call) = Split(text);
        // "Shop.Buy(3)" splits into "Shop.Buy" and "3)", and the pattern drops the bracket, which
        // leaves the literal "3". Without brackets the literal is null, whereas "Buy()" has an
        // empty one.
        var (name, literal) = call?.Split('(', 2) switch
        {
            [var plain] => (plain, null),
            [var called, [.. var argument, ')']] => (called, argument),
            _ => throw new FormatException($"\"{text}\" is not like @Node:Method or @Node:Method(value)."),
        };
        var (owner, methodName) = name.Split('.') is [var type, var member] ? (type, member) : (null, name);
        for (var slot = 0; slot < node.Components.Count; slot++)
        {
            var component = node.Components[slot].Type;
            // Among the overloads that fit, more parameters win: Close(bool) goes before Close()
            // when a bool is passed.
            var method = Messages.MethodsOf(component, methodName)
                .Where(method => (owner is null || owner == component.Name) && method.IsPublic && Fits(method, literal, passed))
                .MaxBy(method => method.GetParameters().Length);
            if (method is not null)
            {
                // The literal is parsed once, so a bad one fails here and not when a wire is made.
                // A null array, unlike an empty one, marks a parameter that got no literal.
                object?[]? arguments = method.GetParameters() is not [var parameter] ? []
                    : literal is null ? null
                    : [FieldTypes.Parse(parameter.ParameterType, literal)];
                return instance => new Wire(source, instance[node.Index].Components[slot], method, arguments);
            }
        }

        throw new FormatException($"No component of \"{node.Name}\" has a public method that fits {call}.");
    }

    /// <summary>
    /// A literal needs a method with a single parameter of a Plain type. Without a literal, a
    /// single parameter must accept the passed type; IsAssignableFrom is false for null, so such a
    /// method does not fit when nothing is passed.
    /// </summary>
    private static bool Fits(MethodInfo method, string? literal, Type? passed) => method.GetParameters() switch
    {
        [var parameter] when literal is not null => FieldTypes.KindOf(parameter.ParameterType) == FieldKind.Plain,
        [var parameter] => parameter.ParameterType.IsAssignableFrom(passed),
        _ => literal is null,
    };

    private static void Collect(NodePlan node, string name, List<NodePlan> found)
    {
        if (node.Name == name)
        {
            found.Add(node);
        }

        foreach (var child in node.Children)
        {
            Collect(child, name, found);
        }
    }

    private (NodePlan Node, string? Detail) Split(string text)
    {
        if (text is not ['@', _, ..])
        {
            throw new FormatException($"\"{text}\" is not a reference like @Name.");
        }

        var halves = text[1..].Split(':', 2);
        var steps = halves[0].Split('/');
        var node = Start(steps[0]);
        // In "@/Card/Icon" the empty first step means the root; the empty second step of "@/" is
        // skipped. A step that finds nothing makes node null, which passes through the later steps
        // to the one throw below.
        foreach (var step in steps.Skip(1).Where(step => step != ""))
        {
            node = step == ".." ? node?.Parent : node?.Children.Find(child => child.Name == step);
        }

        return (node ?? throw new FormatException($"There is no node \"@{halves[0]}\"."), halves.ElementAtOrDefault(1));
    }

    private NodePlan? Start(string step) => step switch
    {
        "" => root,
        "." => origin,
        ".." => origin.Parent,
        ['#', .. var id] => byId[id].FirstOrDefault(),
        _ => Nearest(step),
    };

    private NodePlan? Nearest(string name)
    {
        var found = new List<NodePlan>();
        // Each round widens the search to the parent's subtree and stops at the first that holds a
        // match. Two matches in that subtree are an error, even at different depths.
        for (var scope = origin; scope is not null && found.Count == 0; scope = scope.Parent)
        {
            Collect(scope, name, found);
        }

        return found.Count <= 1
            ? found.FirstOrDefault()
            : throw new FormatException($"{found.Count} nodes are named \"{name}\"; give a path such as @Parent/{name}.");
    }
}
