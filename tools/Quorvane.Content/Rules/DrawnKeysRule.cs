using Quorvane.Scenes;

namespace Quorvane.Content;

/// <summary>
/// A scene whose keys are drawn among all of its actors names each key after its actor, so no two actors share a name; and the
/// pieces of a puzzle get no found condition from their treater, so each brings its own.
/// </summary>
internal sealed class DrawnKeysRule : IContentRule
{
    public void Check(ContentModel content, Problems problems)
    {
        var templates = content.TemplatesWhoseRootHas(type => type == typeof(ScenePuzzleTreater) || type == typeof(SceneGreatWallTreater));
        if (templates.Count == 0)
        {
            return;
        }

        using var stage = new Stage(content);
        foreach (var template in templates)
        {
            var scene = stage.Instantiate(template).Require<Scene>();
            var names = new HashSet<string>();
            foreach (var actor in scene.ActorList)
            {
                var where = template.LineOf(actor.Node, scene.Node);
                problems.Require(names.Add(actor.Node.Name), where, $"Another actor is named \"{actor.Node.Name}\" too.");
                problems.Require(scene.ActorTreater is not ScenePuzzleTreater || actor.Node.Get<IFound>() is not null, where,
                    $"The puzzle piece \"{actor.Node.Name}\" has no found condition of its own.");
            }

            scene.Node.Destroy();
            stage.Run();
        }
    }
}
