using System.Text.Json;
using Quorvane.Frontend;
using Quorvane.Game;

namespace Quorvane.Content;

/// <summary>
/// Every week award of the rank lists is a list of rows that the rank page can read: a place or a range of them, counted
/// from 1, and a package that exists. A place that two rows cover is paid by the first, so the later one is reported.
/// </summary>
internal sealed class RankAwardRule : IContentRule
{
    public void Check(ContentModel content, Problems problems)
    {
        var packages = content.Sheet(BagManager.TableName, AwardManager.SheetName);
        foreach (var award in content.Sheet("Table", RankWindow.AwardSheet).Values)
        {
            if (award.Value.ValueKind != JsonValueKind.Array)
            {
                problems.Report(award.Where, $"The award {award.Id} must be a list of rows.");
                continue;
            }

            var rows = award.TryRead(json => json.Select(row => AwardRow.TryParse(row, out var parsed) ? parsed : (AwardRow?)null).ToList(), problems) ?? [];
            var paid = new List<AwardRow>();
            foreach (var row in rows)
            {
                if (row is not { } parsed || parsed.From < 1 || parsed.From > parsed.To)
                {
                    problems.Report(award.Where, $"A row of the award {award.Id} needs a \"Ranking\" such as \"3\" or \"4-10\", from 1 up.");
                    continue;
                }

                problems.Require(packages.ContainsKey(parsed.PackageId), award.Where, $"There is no package {parsed.PackageId}.");
                problems.Require(!paid.Exists(earlier => earlier.From <= parsed.To && parsed.From <= earlier.To), award.Where,
                    $"The places {parsed.From} to {parsed.To} of the award {award.Id} are paid by an earlier row already.");
                paid.Add(parsed);
            }
        }
    }
}
