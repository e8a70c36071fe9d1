using System.Text.Json;
using Quorvane.Frontend;
using Quorvane.Game;

namespace Quorvane.Content;

/// <summary>
/// The wheel's chances add up to 100, each row stops in a sector of its own, which lies where the wheel stops for it and
/// shows the picture and amount of what the row pays, and the treasure chest has a package to draw from.
/// </summary>
internal sealed class LuckySpinRule : IContentRule
{
    private const int Percent = 100;
    private const float FullTurn = 360;

    public void Check(ContentModel content, Problems problems)
    {
        var rows = content.Sheet("Table", LuckySpinWindow.SheetName);
        if (rows.Count == 0)
        {
            return;
        }

        var packages = content.Sheet(BagManager.TableName, AwardManager.SheetName);
        var items = content.Sheet(BagManager.TableName, BagManager.SheetName);
        var first = rows.Values.First().Where;
        problems.Require(packages.TryGetValue(LuckySpinWindow.TreaurePackageId, out var chest) && Entries(chest).Count > 0, first,
            $"The treasure chest's package \"{LuckySpinWindow.TreaurePackageId}\" is missing or empty.");
        var weights = rows.Values.Sum(row => Number(row, "Weights"));
        problems.Require(weights == Percent, first, $"The weights add up to {weights}, not {Percent}.");
        foreach (var twin in rows.Values.GroupBy(row => Number(row, "Areaid")).Where(area => area.Count() > 1))
        {
            problems.Report(twin.Last().Where, $"Another row stops in sector {twin.Key} too.");
        }

        using var stage = new Stage(content);
        foreach (var template in content.Templates.Where(template => template.Name == nameof(LuckySpinWindow)))
        {
            var root = stage.Instantiate(template);
            var wheel = root.Require<LuckySpinWindow>();
            foreach (var row in rows.Values)
            {
                var area = Number(row, "Areaid");
                var package = row.Value.TryGetProperty("PackageId", out var id) ? id.GetString() ?? "" : "";
                if (area < 0 || area >= wheel.SpinNumberOfCpoies)
                {
                    problems.Report(row.Where, $"The wheel has no sector {area}.");
                }
                else if (!packages.TryGetValue(package, out var entries) || Entries(entries).Count == 0)
                {
                    problems.Report(row.Where, $"There is no package \"{package}\", or it is empty.");
                }
                else
                {
                    var sector = wheel.Target.Find($"Area{area}");
                    CheckSector(sector, Entries(entries)[0], items, row.Where, problems);
                    CheckTurn(sector, area * FullTurn / wheel.SpinNumberOfCpoies, row.Where, problems);
                }
            }
        }
    }

    // The sector shows the first entry: its item's picture as "Prize", its count as "Amount".
    private static void CheckSector(
        Node? sector, JsonElement prize, IReadOnlyDictionary<string, SheetRow> items, SourceLine where, Problems problems)
    {
        var item = prize.GetProperty("Itemid").GetInt64().ToString(System.Globalization.CultureInfo.InvariantCulture);
        var picture = items.TryGetValue(item, out var row) ? row.Value.GetProperty("ResName").GetString() : null;
        var amount = "x" + prize.GetProperty("Count").GetInt32().ToString(System.Globalization.CultureInfo.InvariantCulture);
        var shown = (sector?.Find("Prize")?.Get<Image>()?.Sprite?.Name, sector?.Find("Amount")?.Get<Text>()?.Value);
        problems.Require(shown == (picture, amount), where,
            $"The wheel's sector \"{sector?.Name}\" shows {shown.Item1} {shown.Item2}, and the row pays {picture} {amount}.");
    }

    // The wheel stops with the drawn sector under the pointer, counted anticlockwise from it a sector's width at a time; a
    // sector turned elsewhere would show one prize at the pointer and pay another.
    private static void CheckTurn(Node? sector, float turn, SourceLine where, Problems problems)
    {
        if (sector is not null)
        {
            var off = ((sector.Rotation - turn) % FullTurn + FullTurn) % FullTurn;
            problems.Require(Math.Min(off, FullTurn - off) < 0.5f, where,
                $"The wheel's sector \"{sector.Name}\" is turned {sector.Rotation} degrees, not {turn}.");
        }
    }

    private static List<JsonElement> Entries(SheetRow package) =>
        package.Value.ValueKind == JsonValueKind.Array ? [.. package.Value.EnumerateArray()] : [];

    private static int Number(SheetRow row, string column) =>
        row.Value.TryGetProperty(column, out var value) && value.ValueKind == JsonValueKind.Number ? value.GetInt32() : 0;
}
