using System.Globalization;
using Quorvane.Modes;
using Quorvane.Scenes;
using Quorvane.UI;

namespace Quorvane.Content;

/// <summary>
/// A scene that is played by voice draws its keys among all of its actors and hides them all. So every actor can be a key, and
/// needs what a key needs, and a look that shows nothing; and every key is to be found.
/// </summary>
internal sealed class VoiceSceneRule : IContentRule
{
    public void Check(ContentModel content, Problems problems)
    {
        var templates = content.TemplatesWhoseRootHas(
            type => typeof(SceneTimeVolumeLogic).IsAssignableFrom(type) || typeof(VolumePlay).IsAssignableFrom(type));
        if (templates.Count == 0)
        {
            return;
        }

        var uses = SceneTemplateRule.Uses(content, problems).ToLookup(use => use.Address);
        using var stage = new Stage(content);
        foreach (var template in templates)
        {
            var scene = stage.Instantiate(template).Require<Scene>();
            CheckActors(template, scene, problems);
            foreach (var use in uses[template.Address])
            {
                var (mission, total) = (use.Row.Mission, use.Row.TotalStar);
                problems.Require(mission == total, use.Where,
                    $"\"{use.Address}\" is played by voice, so its \"Mission\" must be its \"TotalStar\", {total}, not {mission}.");
                problems.Require(!int.TryParse(mission, CultureInfo.InvariantCulture, out var keys) || scene.ActorList.Count >= keys,
                    use.Where, $"\"{use.Address}\" has {scene.ActorList.Count} actors, fewer than its {mission} keys.");
            }

            scene.Node.Destroy();
            stage.Run();
        }
    }

    private static void CheckActors(ExpandedTemplate template, Scene scene, Problems problems)
    {
        var treater = scene.ActorTreater as VoiceKeyTreater;
        var logic = scene.Node.Get<SceneTimeVolumeLogic>();
        var (show, hide) = logic is not null
            ? (logic.ShowIndex, logic.HideIndex)
            : (scene.Node.Require<VolumePlay>().ShowIndex, scene.Node.Require<VolumePlay>().HideIndex);

        // The shouting run's treater makes its keys findable itself.
        var needsOwnFinds = treater is not SceneScreamingGreatWallTreater;
        Require(treater is not null && treater.HideIndex == hide && treater.ShowIndex == show, scene,
            $"A scene that is played by voice needs a microphone treater that shows look {show} and hides with look {hide}.");

        var names = new HashSet<string>();
        foreach (var actor in scene.ActorList)
        {
            var name = actor.Node.Name;
            Require(names.Add(name), actor, $"Any actor may be a key, so \"{name}\" needs a name of its own.");
            Require(!needsOwnFinds || actor.Node.Get<IFound>() is not null, actor, $"Any actor may be a key, so \"{name}\" needs a found condition.");
            Require(!needsOwnFinds || actor.Node.GetAll<ActorDialog>().Exists(dialog => dialog.WhenIconClick && dialog.Words.Length > 0), actor,
                $"Any actor may be a key, so \"{name}\" needs a clue.");
            Require(TapFinder.BringIntoReach(actor) is not null, actor, $"No tap can reach \"{name}\".");

            // The looks are counted as the actor shows them, among the parts that have canvas groups.
            var looks = actor.BodyPartGroup;
            if (looks.ElementAtOrDefault(show) is null || looks.ElementAtOrDefault(hide) is null || show == hide)
            {
                Require(false, actor, $"\"{name}\" needs two body parts with canvas groups, to show and to hide.");
            }
            else
            {
                actor.ShowAssignPart(hide);
                Require(ShowsNothing(actor), actor, $"The hidden look of \"{name}\" must show nothing.");
            }
        }

        void Require(bool holds, Component culprit, string otherwise) =>
            problems.Require(holds, template.LineOf(culprit.Node, scene.Node), otherwise);
    }

    /// <summary>Whether the actor, as it looks now, draws nothing: everything is faded out, or has nothing to draw.</summary>
    private static bool ShowsNothing(Actor actor) =>
        actor.Node.Subtree().Where(node => !IsFadedOut(node, actor.Node)).SelectMany(node => node.GetAll<Graphic>())
            .All(graphic => graphic is Image { Sprite: null } or ClickArea);

    private static bool IsFadedOut(Node node, Node actor)
    {
        for (Node? at = node; at is not null; at = at == actor ? null : at.Parent)
        {
            if (at.Get<CanvasGroup>() is { Alpha: 0 })
            {
                return true;
            }
        }

        return false;
    }
}
