/*
 * Tries real taps on a stage to see whether each cover shields its node. Check first picks
 * templates by the component types in their XML, so a stage is built only when one has a marked
 * field. For each pair from Covers it hides the cover, keeps the probe points that reach the
 * covered node, then shows the cover and expects those same points to reach it instead.
 */
using System.Reflection;
using Quorvane.Core;

namespace Quorvane.Content;

/// <summary>A node marked with <see cref="CoversAttribute"/> takes every tap on the node that it covers, once it is shown.</summary>
internal sealed class CoverRule : IContentRule
{
    /// <summary>Where taps are tried, as shares of the covered node: its middle and near its corners, where it takes them.</summary>
    private static readonly Vector2[] Probes = [new(0.5f), new(0.04f), new(0.96f), new(0.04f, 0.96f), new(0.96f, 0.04f)];

    public void Check(ContentModel content, Problems problems)
    {
        var templates = content.Templates
            .Where(template => template.Root.Subtree().SelectMany(FlatXml.Components).Select(content.Components.TypeOf).Any(HasCover))
            .ToList();
        if (templates.Count == 0)
        {
            return;
        }

        using var stage = new Stage(content);
        foreach (var template in templates)
        {
            var root = stage.Instantiate(template);
            // Inactive nodes are included, because a component in a part that starts hidden would
            // otherwise go unchecked.
            foreach (var component in root.GetAllInChildren<Component>(includeInactive: true).Where(component => HasCover(component.GetType())))
            {
                foreach (var (cover, covered) in Covers(component))
                {
                    // Dialogs pop in.
                    cover.Active = false;
                    stage.Run(1);
                    var area = covered.WorldBounds;
                    // Points that miss the covered node even without the cover are dropped, so the
                    // cover answers only for taps it has to stop. For an area from (100, 200) of
                    // size (300, 100), the share 0.04 gives the tap (112, 204).
                    var taps = Probes.Select(share => area.Min + (share * area.Size)).Where(tap => Reaches(tap, covered)).ToList();
                    cover.Active = true;
                    stage.Run();
                    // TrueForAll holds for an empty list, so the count is needed to keep a node
                    // that no probe reached from passing untested.
                    var holds = taps.Count > 0 && taps.TrueForAll(tap => Reaches(tap, cover));
                    problems.Require(holds, template.LineOf(cover, root), $"\"{cover.Name}\" must take every tap on \"{covered.Name}\".");
                    // Hidden again so that this cover does not catch the taps measured for the
                    // next pair.
                    cover.Active = false;
                }
            }

            // The stage is shared by the templates, so this one has to be gone before the next is
            // tapped.
            root.Destroy();
            stage.Run();
        }
    }

    /// <summary>
    /// A hit on a descendant counts as a hit on the node; a tap that hits nothing reaches no node.
    /// </summary>
    private static bool Reaches(Vector2 tap, Node node) => node.Subtree().Contains(Input.HitTest(tap)?.Node);

    private static IEnumerable<FieldInfo> CoverFields(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(field => field.IsDefined(typeof(CoversAttribute)));

    private static bool HasCover(Type? type) => type is not null && CoverFields(type).Any();

    /// <summary>
    /// The attribute sits on the cover's field and gives the name of the covered one, which must be
    /// a public field of the same component. Pairs with either field unset are left out.
    /// </summary>
    private static IEnumerable<(Node Cover, Node Covered)> Covers(Component component) =>
        from field in CoverFields(component.GetType())
        let covered = component.GetType().GetField(field.GetCustomAttribute<CoversAttribute>()!.Covered)!.GetValue(component)
        let cover = field.GetValue(component)
        where NodeOf(cover) is not null && NodeOf(covered) is not null
        select (NodeOf(cover)!, NodeOf(covered)!);

    private static Node? NodeOf(object? value) => value switch
    {
        Node node => node,
        Component component => component.Node,
        _ => null,
    };
}
