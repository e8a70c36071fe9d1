/*
 * Checks the bag's items one by one, then the award packages against them. The order matters: the
 * first loop fills the set of item ids that the second one looks in. An entry of a package may
 * also be a ghost, which GhostTableRule finds in its own table.
 */
using System.Globalization;
using Quorvane.Game;
using Quorvane.UI;

namespace Quorvane.Content;

/// <summary>The bag can read and show every item, and award packages hold only items and ghosts that exist.</summary>
internal sealed class ItemTableRule : IContentRule
{
    public void Check(ContentModel content, Problems problems)
    {
        var items = new HashSet<uint>();
        foreach (var row in content.Sheet(BagManager.TableName, BagManager.SheetName).Values)
        {
            // An item that cannot be read does not enter the set, so a package that holds it is
            // reported as well.
            if (row.TryRead(json => new BagTemplateItem(json), problems) is { } item)
            {
                // The second row with an id is the one reported, and it is still checked in full.
                problems.Require(items.Add(item.ItemId), row.Where, $"Another item has the id {item.ItemId}.");
                CheckItem(item, row.Where, content, problems);
            }
        }

        foreach (var row in content.Sheet(BagManager.TableName, AwardManager.SheetName).Values)
        {
            // A package that cannot be read counts as having no entries.
            foreach (var (id, count) in row.TryRead(json => new AwardPackage { JsonData = json }.Entries.ToList(), problems) ?? [])
            {
                var isGhost = GhostTableRule.HasGhost(content, id.ToString(CultureInfo.InvariantCulture));
                problems.Require(isGhost || items.Contains(id), row.Where, $"There is no item or ghost {id}.");
                problems.Require(count > 0, row.Where, $"The count of {id} must be above 0.");
            }
        }
    }

    private static void CheckItem(BagTemplateItem item, SourceLine where, ContentModel content, Problems problems)
    {
        var bundle = WindowManager.WindowGroupPrefix + item.GroupName;
        // Items and ghosts share the ids in packages, so an item in the ghosts' range could not be
        // told from a ghost.
        problems.Require(!BagManager.IsGhostId(item.ItemId), where, $"The id {item.ItemId} is kept for a ghost.");
        problems.Require(Enum.IsDefined(item.Type), where, $"There is no item type {item.Type}.");
        problems.Require(Enum.IsDefined(item.UniqueData), where, $"There is no state {item.UniqueData}.");
        problems.Require((item.Platform & BagTemplateItem.Item_Android_Support) != 0, where,
            "Without bit 1 of \"Platform\" the game does not see the item.");
        problems.Require(content.HasPicture(bundle, item.ResName), where, $"\"{bundle}\" has no picture \"{item.ResName}\".");
        // An id of 0 or less is taken as no text and is not looked up.
        foreach (var id in new[] { item.ItemTextId, item.DescriptionTextId }.Where(id => id > 0))
        {
            problems.Require(content.HasText(id), where, $"There is no text {id}.");
        }
    }
}
