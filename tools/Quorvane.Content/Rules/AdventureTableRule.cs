using Quorvane.Modes;
using Quorvane.Scenes;

namespace Quorvane.Content;

/// <summary>
/// An adventure's ready window offers three of its rounds at a time, so its row needs a relation with at least that many,
/// and every one a round of a run. The lobby would refuse the run otherwise.
/// </summary>
internal sealed class AdventureTableRule : IContentRule
{
    public void Check(ContentModel content, Problems problems)
    {
        var rows = content.Sheet(SceneManager.TableName, "Scene").Values;
        var types = new Dictionary<int, SceneInfo.SceneType>();
        foreach (var row in rows)
        {
            if (row.TryRead(data => new SceneInfo(data), problems) is { } scene)
            {
                types[scene.SceneId] = scene.Type;
            }
        }

        var relations = content.Sheet(SceneManager.TableName, "Relation").Values
            .Select(row => (Value: row.TryRead(data => new SceneManager.RelationInfo(data), problems), row.Where))
            .Where(relation => relation.Value is not null)
            .ToDictionary(relation => relation.Value!.MainSceneId);
        foreach (var row in rows)
        {
            if (row.TryRead(data => new SceneInfo(data), problems) is not { Type: SceneInfo.SceneType.Adventure } main)
            {
                continue;
            }

            var rounds = relations.TryGetValue(main.SceneId, out var relation) ? relation.Value!.SubSceneId : [];
            problems.Require(rounds.Length >= AdventureData.OfferedScenes, row.Where,
                $"An adventure needs a relation of at least {AdventureData.OfferedScenes} rounds.");
            foreach (var id in rounds.Where(id => types.TryGetValue(id, out var type) && type != SceneInfo.SceneType.SubScene))
            {
                problems.Report(relation.Where, $"The adventure's round {id} must be of type {(int)SceneInfo.SceneType.SubScene}.");
            }
        }
    }
}
