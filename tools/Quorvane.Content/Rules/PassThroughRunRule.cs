using Quorvane.Modes;
using Quorvane.Scenes;

namespace Quorvane.Content;

/// <summary>
/// A relay can be run: its relation holds at least one leg, and every leg is a sub-scene whose template carries the relay's
/// logic, which alone takes the run's data. The lobby would refuse the run otherwise, or load a leg with no clock.
/// </summary>
internal sealed class PassThroughRunRule : IContentRule
{
    public void Check(ContentModel content, Problems problems)
    {
        var rows = content.Sheet(SceneManager.TableName, "Scene").Values
            .Select(row => (Value: row.TryRead(data => new SceneInfo(data), problems), row.Where))
            .Where(row => row.Value is not null)
            .DistinctBy(row => row.Value!.SceneId).ToDictionary(row => row.Value!.SceneId);
        var relations = content.Sheet(SceneManager.TableName, "Relation").Values
            .Select(row => (Value: row.TryRead(data => new SceneManager.RelationInfo(data), problems), row.Where))
            .Where(relation => relation.Value is not null)
            .DistinctBy(relation => relation.Value!.MainSceneId).ToDictionary(relation => relation.Value!.MainSceneId);
        var legs = content.TemplatesWhoseRootHas(typeof(ScenePassThroughTimeLogic).IsAssignableFrom)
            .Select(template => template.Address).ToHashSet();
        var addresses = SceneTemplateRule.Uses(content, new Problems()).ToLookup(use => use.Row.SceneId, use => use.Address);
        foreach (var (main, where) in rows.Values.Where(row => row.Value!.Type == SceneInfo.SceneType.PassThrough))
        {
            if (!relations.TryGetValue(main!.SceneId, out var relation) || relation.Value!.SubSceneId.Length == 0)
            {
                problems.Report(where, $"The relay {main.SceneId} needs a relation with at least one leg.");
                continue;
            }

            foreach (var id in relation.Value.SubSceneId.Where(rows.ContainsKey))
            {
                problems.Require(rows[id].Value!.Type == SceneInfo.SceneType.SubScene, relation.Where,
                    $"The relay's leg {id} must be a sub-scene, of type {(int)SceneInfo.SceneType.SubScene}.");
                problems.Require(addresses[id].All(legs.Contains), relation.Where,
                    $"The relay's leg {id} needs a template with {nameof(ScenePassThroughTimeLogic)}.");
            }
        }
    }
}
