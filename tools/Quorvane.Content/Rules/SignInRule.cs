/*
 * Compares each template named PerDaySignWindow with the sheet of days and the sheet of packages.
 * Check first reports the groups in which no such template lies, then puts each template on one
 * shared stage and pairs days with award slots by position. From the size of a day's package it
 * derives the node names that the slot's subtree must hold. Faults of the data are reported at the
 * sheet's row, faults of the layout at the template.
 */
using System.Text.Json;
using Quorvane.Frontend;
using Quorvane.Game;

namespace Quorvane.Content;

/// <summary>
/// The sign-in window lies in both groups that open it, and has a slot for each day of its sheet, in which the window finds
/// "Selected", "Signed" and an "Item" and a "Count" for each entry of that day's package.
/// </summary>
internal sealed class SignInRule : IContentRule
{
    /// <summary>
    /// Compared with a template's group by exact case, hence the lower-casing.
    /// </summary>
    private static readonly string[] Groups = ["ui_" + PerDaySignWindow.Group.ToLowerInvariant(), "ui_global"];

    public void Check(ContentModel content, Problems problems)
    {
        var templates = content.Templates.Where(template => template.Name == nameof(PerDaySignWindow)).ToList();
        var days = content.Sheet("Table", PerDaySignWindow.SheetName);
        if (templates.Count == 0 && days.Count == 0)
        {
            return;
        }

        // One of the two may be empty here but not both, so First() has a row whenever no template
        // gives a place.
        var anywhere = templates.FirstOrDefault()?.Where ?? days.Values.First().Where;
        foreach (var group in Groups.Where(group => templates.All(template => template.Group != group)))
        {
            problems.Report(anywhere, $"\"{group}\" has no \"{nameof(PerDaySignWindow)}\": the game opens it there too.");
        }

        var packages = content.Sheet(BagManager.TableName, AwardManager.SheetName);
        using var stage = new Stage(content);
        foreach (var template in templates)
        {
            var root = stage.Instantiate(template);
            var window = root.Require<PerDaySignWindow>();
            problems.Require(window.AwardList.Length >= days.Count, template.Where,
                $"The window has {window.AwardList.Length} days, and the sheet {days.Count}.");
            // Zip stops at the shorter side: with 7 days and 5 slots, days 6 and 7 are not looked
            // at, and the count above reports them.
            foreach (var (row, slot) in days.Values.Zip(window.AwardList))
            {
                var package = row.Value.TryGetProperty("PackageId", out var id) ? id.GetString() ?? "" : "";
                if (!packages.TryGetValue(package, out var entries))
                {
                    problems.Report(row.Where, $"There is no package \"{package}\".");
                    continue;
                }

                var names = slot.Subtree().Select(node => node.Name).ToHashSet();
                // A package of two entries wants Item0, Count0, Item1, Count1, Selected and
                // Signed; one that is no array wants just the last two.
                var wanted = Enumerable.Range(0, entries.Value.ValueKind == JsonValueKind.Array ? entries.Value.GetArrayLength() : 0)
                    .SelectMany(index => new[] { $"Item{index}", $"Count{index}" })
                    .Concat(["Selected", "Signed"]);
                foreach (var name in wanted.Where(name => !names.Contains(name)))
                {
                    problems.Report(template.LineOf(slot, root), $"Day {row.Id} has no \"{name}\".");
                }
            }
        }
    }
}
