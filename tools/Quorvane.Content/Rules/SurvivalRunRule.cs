using Quorvane.Modes;
using Quorvane.Scenes;

namespace Quorvane.Content;

/// <summary>
/// A survival scene can be run: it has a clock to start with, its relation holds at least one round, and every round is a
/// sub-scene whose template carries the survival logic, which alone takes the run's data.
/// </summary>
internal sealed class SurvivalRunRule : IContentRule
{
    public void Check(ContentModel content, Problems problems)
    {
        // Rows of an id that another row has already are reported by the table's own rule.
        var rows = Rows(content, "Scene", row => new SceneInfo(row), problems)
            .DistinctBy(row => row.Value.SceneId).ToDictionary(row => row.Value.SceneId);
        var relations = Rows(content, "Relation", row => new SceneManager.RelationInfo(row), problems)
            .DistinctBy(relation => relation.Value.MainSceneId).ToDictionary(relation => relation.Value.MainSceneId);
        var rounds = content.TemplatesWhoseRootHas(typeof(SceneSurvivalTimeLogic).IsAssignableFrom)
            .Select(template => template.Address).ToHashSet();
        var addresses = SceneTemplateRule.Uses(content, new Problems()).ToLookup(use => use.Row.SceneId, use => use.Address);
        foreach (var (main, where) in rows.Values.Where(row => row.Value.Type == SceneInfo.SceneType.Survival))
        {
            // The first round's clock; one of no seconds would never run out.
            problems.Require(main.LimitedTime > 0, where, "The survival scene needs a \"LimitedTime\" above 0.");
            if (!relations.TryGetValue(main.SceneId, out var relation) || relation.Value.SubSceneId.Length == 0)
            {
                problems.Report(where, $"The survival scene {main.SceneId} needs a relation with at least one round.");
                continue;
            }

            foreach (var id in relation.Value.SubSceneId.Where(rows.ContainsKey))
            {
                var round = rows[id].Value;
                problems.Require(round.Type == SceneInfo.SceneType.SubScene, relation.Where,
                    $"The survival round {id} must be a sub-scene, of type {(int)SceneInfo.SceneType.SubScene}.");
                problems.Require(addresses[id].All(rounds.Contains), relation.Where,
                    $"The survival round {id} needs a template with {nameof(SceneSurvivalTimeLogic)} or a logic derived from it.");
            }
        }
    }

    private static IEnumerable<(T Value, SourceLine Where)> Rows<T>(
        ContentModel content, string sheet, Func<JsonData, T> read, Problems problems)
        where T : class =>
        from row in content.Sheet(SceneManager.TableName, sheet).Values
        let value = row.TryRead(read, problems)
        where value is not null
        select (value, row.Where);
}
