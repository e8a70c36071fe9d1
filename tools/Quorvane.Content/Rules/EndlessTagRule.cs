using System.Globalization;
using Quorvane.Modes;
using Quorvane.Scenes;

namespace Quorvane.Content;

/// <summary>
/// Every tag hunt can be stocked: its row's endless list exists, names pictures of its bundle with tags, and offers enough
/// tags with names to ask for; every tag of the table has a name of its own.
/// </summary>
internal sealed class EndlessTagRule : IContentRule
{
    /// <summary>A hunt asks for three tags at once, and must be able to swap a completed one for another.</summary>
    public const int FewestTargetTags = 6;

    public void Check(ContentModel content, Problems problems)
    {
        var names = new Dictionary<string, int>();
        foreach (var row in content.Sheet(EndlessSheet.TagTableName, EndlessSheet.TagSheetName).Values)
        {
            if (row.TryRead(json => ((string)json["TagName"] ?? "", (int)json["TextId"]).ToTuple(), problems) is not var (name, textId))
            {
                continue;
            }

            problems.Require(name.Length > 0 && names.TryAdd(name, textId), row.Where, $"The tag \"{name}\" is named twice, or empty.");
            problems.Require(textId <= 1 || content.HasText(textId), row.Where, $"There is no text {textId}.");
        }

        var lists = content.Sheet(SceneManager.TableName, EndlessSheet.EndlessSheetName);
        foreach (var (id, list) in lists)
        {
            var rows = list.TryRead(json => json.Select(item => ((string)item["ActorName"] ?? "", (string)item["Tag"] ?? "")).ToList(), problems);
            problems.Require(rows is null || rows.All(item => item.Item1.Length > 0 && item.Item2.Length > 0), list.Where,
                $"Each picture of the list {id} needs a name and tags.");
            problems.Require(rows is null || rows.DistinctBy(item => item.Item1).Count() == rows.Count, list.Where,
                $"The list {id} names a picture twice.");
        }

        foreach (var row in content.Sheet(SceneManager.TableName, "Scene").Values)
        {
            if (row.TryRead(json => new SceneInfo(json), problems) is not { EndlessId: > 0 } scene)
            {
                continue;
            }

            var key = scene.EndlessId.ToString(CultureInfo.InvariantCulture);
            if (!lists.TryGetValue(key, out var list))
            {
                problems.Report(row.Where, $"There is no list {key} in \"{EndlessSheet.EndlessSheetName}\".");
                continue;
            }

            var items = list.TryRead(json => json.Select(item => ((string)item["ActorName"] ?? "", (string)item["Tag"] ?? "")).ToList(), problems) ?? [];
            foreach (var (picture, _) in items.Where(item => !content.HasPicture(scene.GroupFileName, item.Item1)))
            {
                problems.Report(list.Where, $"\"{scene.GroupFileName}\" has no picture \"{picture}\" for scene {scene.SceneId}.");
            }

            var asked = items.SelectMany(item => item.Item2.Split(',')).Distinct().Count(tag => names.GetValueOrDefault(tag) > 1);
            problems.Require(asked >= FewestTargetTags, row.Where,
                $"The list {key} has {asked} tags with names to ask for, and a hunt needs {FewestTargetTags}.");
        }
    }
}
