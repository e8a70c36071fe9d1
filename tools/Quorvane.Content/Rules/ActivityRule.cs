/*
 * Checks the activity cards against three sheets of the scene table. Check walks the
 * "ActivityLayout" rows, looks each listed scene id up among the readable scenes, and hands every
 * scene it finds to CheckOpened with its "Opened" row. CheckOpened applies one rule to the tower
 * and compares other scenes with the level that LobbyLevel reads from the entry window's template.
 * Meanwhile the loop gathers the days of unconditional rows, so the check for days without cards
 * has to come after it.
 */
using System.Globalization;
using Quorvane.Scenes;
using Quorvane.SceneWindows;
using Quorvane.UI;

namespace Quorvane.Content;

/// <summary>
/// The activities' page has cards on every day, each card names a scene, and the sheet "Opened" tells each card when it
/// opens: at the level of the lobby that it opens, the tower at once and on the days of its row.
/// </summary>
internal sealed class ActivityRule : IContentRule
{
    private const string Days = "1234567";

    public void Check(ContentModel content, Problems problems)
    {
        var layout = content.Sheet(SceneManager.TableName, "ActivityLayout");
        // An empty layout has nothing to check. The first row is kept because a day missing from
        // the whole sheet belongs to no single row, so it is reported there.
        if (layout.Values.FirstOrDefault() is not { } first)
        {
            return;
        }

        // A row that cannot be read is the scene table rule's to report.
        var scenes = content.Sheet(SceneManager.TableName, "Scene").Values
            .Select(row => row.TryRead(json => new SceneInfo(json), new Problems()))
            .OfType<SceneInfo>()
            .DistinctBy(scene => scene.SceneId)
            .ToDictionary(scene => scene.SceneId);
        var opened = content.Sheet(SceneManager.TableName, "Opened");
        var everyDay = new HashSet<char>();
        foreach (var row in layout.Values)
        {
            if (row.TryRead(json => new LayoutRow((string)json["Week"], (string)json["Scenes"], (int)json["SceneCompleted"]), problems)
                is not { } read)
            {
                continue;
            }

            // Only digits are judged, so separators pass: "1,7" is accepted, while "0,8" is
            // reported.
            problems.Require(read.Week.All(day => !char.IsDigit(day) || Days.Contains(day)), row.Where,
                "\"Week\" holds the days 1 (Monday) to 7 (Sunday).");
            if (read.SceneCompleted == 0)
            {
                // Only rows with "SceneCompleted" 0 count towards the days, since a row with a
                // condition cannot promise cards to every player. The filter drops separators, so
                // "1,3" adds just 1 and 3.
                everyDay.UnionWith(read.Week.Where(Days.Contains));
            }
            else
            {
                problems.Require(scenes.ContainsKey(read.SceneCompleted), row.Where, $"There is no scene {read.SceneCompleted}.");
            }

            foreach (var id in read.Scenes.Split(','))
            {
                // An empty "Scenes" still splits into one empty piece, which is reported here as
                // no scene id.
                if (!int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var sceneId))
                {
                    problems.Report(row.Where, $"\"{id}\" is no scene id.");
                }
                else if (!scenes.TryGetValue(sceneId, out var scene))
                {
                    problems.Report(row.Where, $"There is no scene {sceneId}.");
                }
                else
                {
                    // The key is written anew from the parsed number, so " 12" in the layout still
                    // finds the row "12". A missing row arrives as null, which CheckOpened reports
                    // at the card.
                    CheckOpened(scene, opened.GetValueOrDefault(sceneId.ToString(CultureInfo.InvariantCulture)), row.Where, content, problems);
                }
            }
        }

        // If the unconditional rows hold only "1,2,3,4,5", this is "67" and both days are named in
        // one report.
        var empty = string.Concat(Days.Where(day => !everyDay.Contains(day)));
        problems.Require(empty.Length == 0, first.Where, $"No row without a condition holds the days \"{empty}\", which would have no cards.");
    }

    private static void CheckOpened(SceneInfo scene, SheetRow? opened, SourceLine card, ContentModel content, Problems problems)
    {
        if (opened is null)
        {
            problems.Report(card, $"The scene {scene.SceneId} has no row in \"Opened\".");
            return;
        }

        // "Week" is optional and becomes "" when absent. Only the tower's check reads it, so other
        // scenes may leave it out.
        if (opened.TryRead(json => new OpenedRow((int)json["Level"], json.Find("Week") is { } week ? (string)week : ""), problems)
            is not { } read)
        {
            return;
        }

        if (scene.Prototype == SceneInfo.ProtoType.PT_ClampingTower)
        {
            problems.Require(read.Level == -1, opened.Where, "The tower's card never locks, so its \"Level\" must be -1.");
            var days = read.Week.Split(',');
            // Each piece must be a single day after trimming: "1, 7" passes, but "17" fails, and
            // so does an absent "Week", which splits into one empty piece.
            problems.Require(days.All(day => day.Trim() is [var digit] && Days.Contains(digit)), opened.Where,
                "The tower's \"Week\" names its first and its last day, 1 (Monday) to 7 (Sunday), with commas between.");
        }
        else if (scene.Type >= 0 && !scene.IsMaster() && LobbyLevel(scene, content) is { } level)
        {
            // Reached only when LobbyLevel gives a number; a null means there is no level to
            // compare, so the row passes.
            problems.Require(read.Level == level, opened.Where,
                $"The card of scene {scene.SceneId} must open at the level of its lobby, {level}.");
        }
    }

    /// <summary>The level that the scene's entry window starts from, when it is a lobby of the content.</summary>
    private static int? LobbyLevel(SceneInfo scene, ContentModel content)
    {
        var entry = SceneEntryWindows.Of(scene);
        var template = content.Templates.FirstOrDefault(template =>
            template.Group == WindowManager.WindowGroupPrefix + entry.Group && template.Name == entry.Template);
        // Only components on the template's root are searched, and a class derived from
        // EntryPopupWindow counts as a lobby too.
        var lobby = template?.Root.Components().FirstOrDefault(component =>
            content.Components.TypeOf(component) is { } type && type.IsAssignableTo(typeof(EntryPopupWindow)));
        if (lobby is null)
        {
            return null;
        }

        var level = lobby.Attribute(nameof(EntryPopupWindow.RequireLevel))?.Value;
        // A lobby without the attribute requires level 0, "12" gives 12, and text that is no
        // number gives null, which skips the comparison.
        return level is null ? 0 : int.TryParse(level, CultureInfo.InvariantCulture, out var value) ? value : null;
    }

    private sealed record LayoutRow(string Week, string Scenes, int SceneCompleted);

    private sealed record OpenedRow(int Level, string Week);
}
