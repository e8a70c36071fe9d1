using System.Text.Json;
using Quorvane.Frontend;
using Quorvane.Game;

namespace Quorvane.Content;

/// <summary>
/// The shop tells its priced offers apart by the name of the node that a tap hits. So a page has each offer once, on a node
/// that takes the pointer while nothing inside it does; and the gold price of a hint, which the page never writes, is the
/// price that the settings charge.
/// </summary>
internal sealed class ShopRule : IContentRule
{
    public void Check(ContentModel content, Problems problems)
    {
        var templates = content.TemplatesWhoseRootHas(type => type?.IsAssignableTo(typeof(ShopPage)) == true);
        if (templates.Count == 0)
        {
            return;
        }

        var settings = content.Sheet(GameSetting.TableName, GameSetting.SheetName);
        var sellHint = settings.TryGetValue(nameof(GameSetting.SellHint), out var row) && row.Value.ValueKind == JsonValueKind.String
            ? row.Value.GetString()
            : null;
        using var stage = new Stage(content);
        foreach (var template in templates)
        {
            var root = stage.Instantiate(template);
            var page = root.Require<ShopPage>();
            var names = page.ShopItemButton.Select(offer => offer.Node.Name).Order(StringComparer.Ordinal);
            problems.Require(names.SequenceEqual(ShopPage.OfferNames.Order(StringComparer.Ordinal)), template.LineOf(page.Node, root),
                $"ShopItemButton needs each of the offers {string.Join(", ", ShopPage.OfferNames)} once.");
            foreach (var offer in page.ShopItemButton.Select(button => button.Node))
            {
                var hits = offer.Subtree().SelectMany(node => node.GetAll<Graphic>()).Where(graphic => graphic.BlocksPointer);
                problems.Require(hits.Select(graphic => graphic.Node).SequenceEqual([offer]), template.LineOf(offer, root),
                    $"A tap on \"{offer.Name}\" must hit that node itself: it alone blocks the pointer, once.");
            }

            if (page.HintFindoutGoldText is { } price && sellHint is not null)
            {
                problems.Require(price.Value == sellHint, template.LineOf(price.Node, root),
                    $"The gold price of a hint is {sellHint} in the settings, not \"{price.Value}\".");
            }
        }
    }
}
