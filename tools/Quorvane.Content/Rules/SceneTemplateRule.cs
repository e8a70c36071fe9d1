using Quorvane.Scenes;

namespace Quorvane.Content;

/// <summary>Every scene can be played to its end, and is what the rows that name it take it for.</summary>
internal sealed class SceneTemplateRule : IContentRule
{
    public void Check(ContentModel content, Problems problems)
    {
        var templates = content.TemplatesWhoseRootHas(typeof(Scene).IsAssignableFrom);
        if (templates.Count == 0)
        {
            return;
        }

        var uses = Uses(content, problems).ToLookup(use => use.Address);
        foreach (var use in uses.ExceptBy(templates.Select(template => template.Address), use => use.Key).SelectMany(use => use))
        {
            // The bundle of a scene that is downloaded may be built elsewhere.
            var isElsewhere = use.Row.NeedDownLoad != 0 && content.Bundles.All(bundle => bundle.Group != use.Row.GroupFileName);
            problems.Require(isElsewhere, use.Where, $"There is no scene template \"{use.Address}\".");
        }

        using var stage = new Stage(content);
        foreach (var template in templates)
        {
            var scene = stage.Instantiate(template).Require<Scene>();
            new SceneCheck(template, scene, problems).Run(content);
            foreach (var use in uses[template.Address])
            {
                CheckRow(use, scene, problems);
            }

            scene.Node.Destroy();
            stage.Run();
        }
    }

    private static void CheckRow(Use use, Scene scene, Problems problems)
    {
        var (savesKeys, count) = (SceneInfo.KeepsFoundKeys(use.Row.Prototype), scene.KeyActorList.Count);
        if (scene.ActorTreater is not null)
        {
            problems.Require(!savesKeys, use.Where, $"This scene saves its keys, so \"{use.Address}\" cannot have a treater.");
            var drawsAmongAll = scene.ActorTreater is ScenePuzzleTreater or SceneGreatWallTreater or SceneRandomActorTreater;
            problems.Require(!drawsAmongAll || scene.ActorList.Count >= use.Mission, use.Where,
                $"\"{use.Address}\" has {scene.ActorList.Count} actors to draw {use.Mission} keys from.");

            // The twins' treater makes as many pairs as the mission, and only when they are all there is to find.
            problems.Require(scene.ActorTreater is not DayNightDiffTreater || use.Mission == use.Total, use.Where,
                $"\"{use.Address}\" makes its keys in twins, so its \"Mission\" must be its \"TotalStar\".");
        }

        // A scene with no keys of its own gets them from its logic. One that thins out its keys counts those it marks.
        if (scene.ActorTreater is SceneRandActorTreater || (scene.ActorTreater is null && (savesKeys || count > 0)))
        {
            problems.Require(count == use.Total, use.Where, $"\"TotalStar\" is {use.Total}, but \"{use.Address}\" has {count} keys.");
        }
    }

    /// <summary>The templates that the rows ask for. The row of a run or of the tower only stands for other scenes.</summary>
    internal static IEnumerable<Use> Uses(ContentModel content, Problems problems)
    {
        var rows = Read("Scene", row => new SceneInfo(row)).Concat(Read("ScenePlayerMaker", row => new ScenePlayerMakerInfo(row)));
        foreach (var (row, where) in rows)
        {
            if (row.Type < 0 || row.Prototype is SceneInfo.ProtoType.PT_Activity or SceneInfo.ProtoType.PT_ClampingTower)
            {
                continue;
            }

            var (names, totals) = (row.PrefabName.Split(','), row.TotalStar.Split(','));
            var name = SceneInfo.MainSceneName;
            for (var level = 0; level < (row.IsMaster() ? totals.Length : row.PrefabNameType == 1 ? 2 : 1); level++)
            {
                name = names.ElementAtOrDefault(level) is { Length: > 0 } given ? given : name;
                _ = int.TryParse(totals[row.IsMaster() ? level : 0], out var total);
                _ = int.TryParse(row.Mission, out var mission);
                yield return new Use(row, where, $"{row.GroupFileName}/{name}", total, mission);
            }
        }

        IEnumerable<(SceneInfo Row, SourceLine Where)> Read(string sheet, Func<JsonData, SceneInfo> read) =>
            from row in content.Sheet(SceneManager.TableName, sheet).Values
            let info = row.TryRead(read, problems)
            where info is not null
            select (info, row.Where);
    }

    /// <param name="Total">How many keys the row expects of the template.</param>
    /// <param name="Mission">How many of them the row asks the player to find.</param>
    internal sealed record Use(SceneInfo Row, SourceLine Where, string Address, int Total, int Mission);
}
