using System.Globalization;
using System.Xml.Linq;
using Quorvane.Home;
using Quorvane.UI;

namespace Quorvane.Content;

/// <summary>
/// Every piece of furniture has a name, an icon in the home's windows and a picture in each home scene; every spot offers
/// pieces that exist, none twice, shows a worn picture that its bundle holds, and has a name of its own in its block, since
/// that name keys its record in the save.
/// </summary>
internal sealed class FurnitureRule : IContentRule
{
    public const string IconGroup = WindowManager.WindowGroupPrefix + "home";

    public void Check(ContentModel content, Problems problems)
    {
        var sceneGroups = content.Sheet(HomeManager.TableName, "Scene").Values
            .Select(row => row.TryRead(json => "scenes_" + (string)json["GroupName"]!, new Problems()))
            .OfType<string>().ToList();
        var items = content.Sheet(HomeManager.TableName, "Item");
        foreach (var row in items.Values)
        {
            if (row.TryRead(json => new HomeItemInfo(json), problems) is not { } item)
            {
                continue;
            }

            problems.Require(item.ItemId.ToString(CultureInfo.InvariantCulture) == row.Id, row.Where,
                $"The piece's \"ItemId\" must be {row.Id}.");
            problems.Require(content.HasText(item.TextId), row.Where, $"There is no text {item.TextId}.");
            problems.Require(content.HasPicture(IconGroup, item.IconRes), row.Where, $"\"{IconGroup}\" has no picture \"{item.IconRes}\".");
            foreach (var group in sceneGroups)
            {
                problems.Require(content.HasPicture(group, item.SceneRes), row.Where, $"\"{group}\" has no picture \"{item.SceneRes}\".");
            }
        }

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
