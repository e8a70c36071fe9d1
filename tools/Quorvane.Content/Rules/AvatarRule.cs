using System.Globalization;
using Quorvane.Game;
using Quorvane.UI;

namespace Quorvane.Content;

/// <summary>
/// Every avatar part names its kind, costs gold, diamonds or nothing, and has its picture both where the profile draws it
/// and where the top bar and the rank lists do. A background shows only behind the profile's own portrait, so it must be
/// free; and the parts that a new player wears must be owned from the start.
/// </summary>
internal sealed class AvatarRule : IContentRule
{
    private static readonly string[] Bundles = [WindowManager.WindowGroupPrefix + "profile", WindowManager.WindowGroupPrefix + "global"];

    public void Check(ContentModel content, Problems problems)
    {
        var defaults = Enumerable.Range(0, 5).Select(AvatarIconData.GetDefaultItem).Where(id => id > 0).ToHashSet();
        var hasParts = false;
        foreach (var row in content.Sheet(BagManager.TableName, BagManager.SheetName).Values)
        {
            if (row.TryRead(json => new BagTemplateItem(json), problems) is not { Type: BagManager.ItemType.Avatar } item)
            {
                continue;
            }

            var (where, isFree) = (row.Where, item.Value == 0 || item.ValueType == 0);
            hasParts = true;
            problems.Require(Enum.IsDefined((AvatarIconSubType)item.SubType), where, $"An avatar part has no kind {item.SubType}.");
            problems.Require(item.Value >= 0, where, "A price cannot be below 0.");
            problems.Require(isFree || item.ValueType is BagManager.FixedItemId_Gold or BagManager.FixedItemId_Diamond, where,
                "An avatar part costs gold (10000001), diamonds (10000006) or nothing.");
            problems.Require(isFree || item.SubType != (int)AvatarIconSubType.BG, where, "A background shows only in the profile, so it is free.");
            problems.Require(!defaults.Contains(item.ItemId) || item.UniqueData == BagManager.BagState.Purchased, where,
                "A new player wears this part, so it is owned from the start (\"UniqueData\": 3).");
            foreach (var bundle in Bundles)
            {
                problems.Require(content.HasPicture(bundle, item.ResName), where, $"\"{bundle}\" has no picture \"{item.ResName}\".");
            }

            if (int.TryParse(item.Data, NumberStyles.Integer, CultureInfo.InvariantCulture, out var label))
            {
                problems.Require(content.HasText(label), where, $"There is no text {label}.");
            }

            defaults.Remove(item.ItemId);
        }

        // Tables without any avatar part, as some tests have, need no defaults either.
        if (hasParts && defaults.Count > 0 && content.Tables.FirstOrDefault(table => table.Name == BagManager.TableName) is { } items)
        {
            problems.Report(items.Where, $"A new player wears the avatar parts {string.Join(", ", defaults)}, which no item row has.");
        }
    }
}
