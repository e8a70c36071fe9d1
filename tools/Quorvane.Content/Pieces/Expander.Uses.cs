/*
 * Expands one use of a piece into the elements that stand in its place. ExpandUse opens a scope
 * for the piece, fills it with arguments and slot content from the user's scope, and only then
 * expands the body, where ExpandSlot hands that content out. A body that comes to a single node is
 * the piece's root, and takes the use's attributes and components. Any other body is a mix-in,
 * whose elements are marked and returned side by side. Mistakes are reported, not thrown.
 */
using System.Xml.Linq;

namespace Quorvane.Content;

// The use of a piece: its arguments, its slots, and what it lays over the piece's root.
internal sealed partial class Expander
{
    private const string DefaultSlot = "";

    private List<XElement> ExpandUse(XElement use, Piece piece, Scope user)
    {
        var scope = new Scope(piece, user, user.Source.LineOf(use));
        // Starts from the user, since the new scope holds this piece itself. Returning here ends
        // the recursion of a piece that leads back to itself.
        if (user.SelfAndUsers().Any(open => open.Piece == piece))
        {
            // Expand looks for a piece before it takes an element for a component, so the hint
            // gives the longer name of a component that the piece hides.
            var hints = catalog.Find(piece.Name).Select(type => $" The component is <{type.FullName?.Replace("Quorvane.", "")}>.");
            problems.Report(scope.UsedAt, $"The piece <{piece.Name}> uses itself.{string.Concat(hints)}");
            return [];
        }

        PassArguments(use, piece, scope);
        var components = PassContent(use, scope);
        scope.Output.AddRange(MergeIntoMixIns(piece.Body.SelectMany(element => Expand(element, scope))));
        scope.Root = scope.Output is [var only] && only.Name == FlatXml.Node ? only : null;
        // Known only once the body is expanded. A slot that its "if" or "unless" leaves out counts
        // as missing here.
        foreach (var slot in scope.SlotContent.Keys.Except(scope.FilledSlots).Where(slot => slot != DefaultSlot))
        {
            problems.Report(Origin.Of(scope.SlotContent[slot][0]).Where, $"<{piece.Name}> has no slot \"{slot}\".");
        }

        // Nodes that no default slot has taken go after everything else.
        var nodes = scope.FilledSlots.Contains(DefaultSlot) ? [] : scope.SlotContent.GetValueOrDefault(DefaultSlot, []);
        PassNodeAttributes(use, piece, scope);
        if (scope.Root is null)
        {
            // The mark lets MergeIntoMixIns merge a written component into the mix-in's one of
            // that type, here and again in a node around the use. For that the mix-in's elements
            // must come first.
            scope.Output.ForEach(element => element.AddAnnotation(new MixedIn()));
            return [.. MergeIntoMixIns([.. scope.Output, .. components]), .. nodes];
        }

        AddComponents(scope.Root, MergeIntoMixIns(components));
        scope.Root.Add(nodes);
        return [scope.Root];
    }

    private void PassArguments(XElement use, Piece piece, Scope scope)
    {
        foreach (var attribute in ValuesOf(use).Where(attribute => piece.Parameters.ContainsKey(attribute.Name.LocalName)))
        {
            // Evaluated in the user's scope, where the use is written. On null the argument is not
            // set.
            if (scope.User!.Evaluate(attribute) is { } argument)
            {
                scope.SetArgument(attribute.Name.LocalName, argument);
            }
        }

        // An optional parameter may stay null, and its choices are then not tested. An empty list
        // of choices allows any text.
        foreach (var parameter in piece.Parameters.Values)
        {
            var value = scope.ValueOf(parameter.Name, scope.UsedAt);
            if (value is null && parameter.IsRequired)
            {
                problems.Report(scope.UsedAt, $"<{piece.Name}> needs the parameter \"{parameter.Name}\".");
            }
            else if (value is not null && parameter.Choices.Count > 0 && !parameter.Choices.Contains(value.Text))
            {
                problems.Report(
                    value.Outermost.Where,
                    $"<{piece.Name}> {parameter.Name}: \"{value.Text}\" is not one of {string.Join(", ", parameter.Choices)}.");
            }
        }
    }

    /// <summary>Sorts what stands inside a use into the slots, and answers the components that are meant for the root.</summary>
    private List<XElement> PassContent(XElement use, Scope scope)
    {
        var components = new List<XElement>();
        foreach (var child in ChildrenOf(use, scope.User!))
        {
            var slot = scope.User!.Evaluate(child.Attribute("slot"))?.Text ?? DefaultSlot;
            foreach (var made in Expand(child, scope.User))
            {
                // So the default slot holds only nodes, while a named slot takes components as
                // well.
                if (slot == DefaultSlot && made.Name != FlatXml.Node)
                {
                    components.Add(made);
                }
                else if (!scope.SlotContent.TryAdd(slot, [made]))
                {
                    scope.SlotContent[slot].Add(made);
                }
            }
        }

        return components;
    }

    private void PassNodeAttributes(XElement use, Piece piece, Scope scope)
    {
        var (user, root) = (scope.User!, scope.Root);
        // A name without an Origin was filled in, not written. If the root of Card is a use of
        // Panel, that root is first called "Panel" and here becomes "Card".
        if (root is not null && root.Attribute("name")?.Annotation<Origin>() is null)
        {
            root.SetAttributeValue("name", piece.Name);
            root.AddAnnotation(new Alias(scope, piece.Name, IsGiven: false));
        }

        // An attribute named like a parameter has gone to that parameter and is passed over. The
        // others overwrite what the piece wrote on its root, unless they evaluate to null.
        foreach (var attribute in ValuesOf(use).Where(attribute => !piece.Parameters.ContainsKey(attribute.Name.LocalName)))
        {
            var where = user.Source.LineOf(attribute);
            if (root is null || !Template.NodeAttributes.Contains(attribute.Name.LocalName))
            {
                var known = piece.Parameters.Count > 0 ? string.Join(", ", piece.Parameters.Keys) : "none";
                problems.Report(where, $"<{piece.Name}> has no parameter \"{attribute.Name}\"; it has {known}.");
            }
            else if (user.Evaluate(attribute) is { } value)
            {
                Set(root, attribute.Name, new Origin(where, value));
            }
        }

        if (root is not null)
        {
            new Origin(scope.UsedAt).Mark(root);
            root.AddAnnotation(scope);
            // Comes after the loop, since Introduce reads the final name and takes the id off the
            // root.
            Introduce(root, user, isNamed: user.Evaluate(use.Attribute("name")) is not null);
        }
    }

    private List<XElement> ExpandSlot(XElement slot, Scope scope)
    {
        var name = (string?)slot.Attribute("name") ?? DefaultSlot;
        // A slot may have a "slot" of its own, which passes its content on to a slot of another
        // piece.
        scope.Source.Expect(slot, [], ["name", "slot", "if", "unless"], problems);
        // Expand drops an excluded slot before this, so two of one name can stand under opposite
        // conditions.
        if (scope.Piece is null || !scope.FilledSlots.Add(name))
        {
            problems.Report(scope.Source.LineOf(slot), "A slot belongs in a piece, and only once.");
            return [];
        }

        // Content was already expanded in the user's scope; the fallback is the piece's own and is
        // expanded in the piece's scope.
        return scope.SlotContent.GetValueOrDefault(name) ?? [.. slot.Elements().SelectMany(fallback => Expand(fallback, scope))];
    }
}
