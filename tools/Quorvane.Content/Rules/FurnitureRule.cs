using System.Xml.Linq;
using Quorvane.Home;

namespace Quorvane.Content;

/// <summary>
/// Every furniture spot offers pieces that the home's sheet "Item" has, none twice, shows a worn picture that its bundle
/// holds, and has a name of its own in its block, since that name keys its record in the save.
/// </summary>
internal sealed class FurnitureRule : IContentRule
{
    public void Check(ContentModel content, Problems problems)
    {
        var items = content.Sheet(HomeManager.TableName, "Item");
        foreach (var template in content.Templates)
        {
            CheckSpots(template, items, content, problems);
        }
    }

    private static void CheckSpots(ExpandedTemplate template, IReadOnlyDictionary<string, SheetRow> items, ContentModel content, Problems problems)
    {
        var spots = template.Root.Subtree()
            .SelectMany(node => node.Components().Where(component => IsSpot(content.Components.TypeOf(component))).Select(spot => (node, spot)))
            .ToList();
        foreach (var (node, spot) in spots)
        {
            var where = Origin.Of(spot).Where;
            var offered = ((string?)spot.Attribute(nameof(HomeMark.TemplateItems)) ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
            foreach (var id in offered.Where(id => !items.ContainsKey(id)))
            {
                problems.Report(where, $"There is no piece of furniture \"{id}\".");
            }

            problems.Require(offered.Distinct().Count() == offered.Length, where, "A spot offers each piece once.");
            if ((string?)spot.Attribute(nameof(HomeMark.DamageImage)) is { Length: > 0 } worn)
            {
                problems.Require(content.HasPicture(template.Group, worn), where, $"\"{template.Group}\" has no picture \"{worn}\".");
            }
        }

        // Spots of one block share its record, where each is found by its node's name.
        foreach (var block in spots.GroupBy(pair => pair.node.Ancestors().FirstOrDefault(IsBlock)))
        {
            foreach (var twin in block.GroupBy(pair => pair.node.NodeName()).Where(group => group.Count() > 1))
            {
                problems.Report(Origin.Of(twin.Last().spot).Where, $"Another spot of its block is named \"{twin.Key}\" too.");
            }
        }

        bool IsBlock(XElement node) => node.Components().Any(component =>
            content.Components.TypeOf(component) is { } type && type.IsAssignableTo(typeof(HomeBlock)));
    }

    private static bool IsSpot(Type? type) => type is not null && type.IsAssignableTo(typeof(HomeMark));
}
