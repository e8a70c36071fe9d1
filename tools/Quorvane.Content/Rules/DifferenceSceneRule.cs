using Quorvane.Scenes;
using Quorvane.UI;

namespace Quorvane.Content;

/// <summary>
/// A scene of spot the difference has two maps and a picture whose actors are all differences: keys of two frames, each
/// with a found condition and named as its node, since that is how the two copies find each other. There are enough of them
/// for the mission of every row that plays it.
/// </summary>
internal sealed class DifferenceSceneRule : IContentRule
{
    public void Check(ContentModel content, Problems problems)
    {
        var scenes = content.TemplatesWhoseRootHas(typeof(SceneDifferenceLogic).IsAssignableFrom);
        if (scenes.Count == 0)
        {
            return;
        }

        var missions = SceneTemplateRule.Uses(content, problems).ToLookup(use => use.Address);
        using var stage = new Stage(content);
        foreach (var template in scenes)
        {
            var scene = stage.Instantiate(template).Require<Scene>();
            var logic = scene.Node.Require<SceneDifferenceLogic>();
            problems.Require(!logic.isConsiderOrder, template.LineOf(logic.Node, scene.Node),
                "A difference scene must set \"isConsiderOrder\" false: its keys have to stay in their pictures.");
            problems.Require(scene.LogicBackgroundNodes.Length == 2 && scene.LogicBackgroundNodes.All(node => node.Get<MapScrollView>() is not null),
                template.Where, "\"LogicBackgroundNodes\" must name the two maps of the pictures.");
            var name = scene.StringParam.ElementAtOrDefault(0) ?? "";
            var picture = content.Templates.FirstOrDefault(other => other.Group == template.Group && other.Name == name);
            if (picture is null)
            {
                problems.Require(false, template.Where, $"There is no picture \"{name}\" in this bundle, which \"StringParam\" names first.");
            }
            else
            {
                var count = CheckPicture(stage, picture, problems);
                foreach (var use in missions[template.Address])
                {
                    problems.Require(count >= use.Mission, use.Where,
                        $"\"Mission\" is {use.Mission}, but the picture \"{picture.Address}\" has {count} differences.");
                }
            }

            scene.Node.Destroy();
            stage.Run();
        }
    }

    /// <returns>The number of differences.</returns>
    private static int CheckPicture(Stage stage, ExpandedTemplate picture, Problems problems)
    {
        // The whole picture on the screen, as the view shows it at first.
        var root = stage.Instantiate(picture);
        root.Scale = new Vector2(Math.Min(1, Math.Min(Screen.ReferenceSize.X / root.Size.X, Screen.ReferenceSize.Y / root.Size.Y)));
        stage.Run();
        var actors = root.GetAllInChildren<Actor>(includeInactive: true);
        foreach (var actor in actors)
        {
            var where = picture.LineOf(actor.Node, root);
            problems.Require(actor.IsKey && actor.Name == actor.Node.Name, where,
                $"The actor \"{actor.Node.Name}\" must be a key named as its node, to be a difference.");
            problems.Require(actor.Node.Get<IFound>() is not null, where, $"The difference \"{actor.Node.Name}\" has no found condition.");
            problems.Require(actor is { ValidBodyPartCount: 2, BodyPart: [{ } first, { } second, ..] } && ShowsAlone(first) && ShowsAlone(second),
                where, $"The difference \"{actor.Node.Name}\" needs two frames, one for each picture, each with a canvas group to hide it.");
            problems.Require(TapFinder.BringIntoReach(actor) is not null, where, $"No tap can reach the difference \"{actor.Node.Name}\".");
        }

        root.Destroy();
        stage.Run();
        return actors.Count;
    }

    // Each copy hides one frame by its canvas group; without one, both copies would show both frames alike.
    private static bool ShowsAlone(Image frame) => frame.Node.Get<CanvasGroup>() is not null;
}
