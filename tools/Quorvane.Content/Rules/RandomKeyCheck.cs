using Quorvane.Scenes;

namespace Quorvane.Content;

/// <summary>
/// A scene whose keys are drawn among all of its actors must let each of them be a key: found on its own, and, in a listed
/// HUD, shown with its icon and its clue. Its name is that of its node, which must be its own. None is a key before the draw,
/// or it could be drawn a second time.
/// </summary>
internal static class RandomKeyCheck
{
    public static void Run(Scene scene, Action<bool, Component, string> require)
    {
        if (scene.ActorTreater is not SceneRandomActorTreater)
        {
            return;
        }

        var isListed = scene.Node.Get<SpriteListSceneUIManager>() is not null;
        var names = new HashSet<string>();
        foreach (var actor in scene.ActorList)
        {
            var name = actor.Node.Name;
            require(names.Add(name), actor, $"Any actor may be drawn as a key, so \"{name}\" needs a name of its own.");
            require(actor.Node.Get<IFound>() is not null, actor, $"Any actor may be drawn as a key, so \"{name}\" needs a found condition.");
            require(!actor.IsKey, actor, $"Any actor may be drawn as a key, so \"{name}\" must not be one already.");
            require(!isListed || actor.Node.GetInChildren<ActorIcon>(includeInactive: true) is not null, actor,
                $"Any actor may be drawn as a key, so \"{name}\" needs an icon.");
            require(!isListed || actor.Node.GetAll<ActorDialog>().Exists(dialog => dialog.WhenIconClick && dialog.Words.Length > 0), actor,
                $"Any actor may be drawn as a key, so \"{name}\" needs a clue.");
        }
    }
}
