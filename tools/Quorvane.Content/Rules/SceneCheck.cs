using Quorvane.Scenes;
using Quorvane.UI;
using static Quorvane.Scenes.ActorVisibleOnEvent;

namespace Quorvane.Content;

/// <summary>Checks one scene that stands on a <see cref="Stage"/>.</summary>
internal sealed class SceneCheck(ExpandedTemplate template, Scene scene, Problems problems)
{
    /// <summary>The points of a key's picture, as fractions of it, on which a tap must find that key: its middle and round it.</summary>
    private static readonly Vector2[] TapSpots =
        [.. new[] { 0.3f, 0.5f, 0.7f }.SelectMany(y => new[] { 0.3f, 0.5f, 0.7f }, (y, x) => new Vector2(x, y))];

    private bool[] TimesOfDay => scene.LogicBackgroundNodes.Length == 2 ? [true, false] : [true];

    public void Run(ContentModel content)
    {
        Require(scene.Node.GetAll<SceneLogicBase>().Count == 1, scene, "A scene needs exactly one logic.");
        Require(scene.Node.GetAll<SceneUIManager>().Count == 1, scene, "A scene needs exactly one HUD manager.");
        foreach (var name in new[] { scene.SceneInterlude.Begin, scene.SceneInterlude.End }.Where(name => name.Length > 0))
        {
            Require(content.Templates.Any(other => other.Group == template.Group && other.Name == name), scene,
                $"There is no interlude \"{name}\" in this bundle.");
        }

        // An opening that plays once goes by the player's count of entries, which only these logics keep.
        var countsEntries = scene.Node.Get<SceneLogic>() ?? scene.Node.Get<SceneDifferenceLogic>() ??
            scene.Node.Get<TimedDayNightLogic>() ?? scene.Node.Get<Modes.SceneSurvivalTimeDayNightLogic>() ??
            (Component?)scene.Node.Get<Modes.SceneTextLogic>();
        Require(!scene.PlayOnce || scene.SceneInterlude.Begin.Length == 0 || countsEntries is not null, scene,
            "This logic keeps no count of entries, so the scene cannot play its opening once.");

        CheckKeys();
        CheckTapAreas();
        RandomKeyCheck.Run(scene, Require);
        CheckDayAndNight();
    }

    private void CheckKeys()
    {
        var isListed = scene.Node.Get<SpriteListSceneUIManager>() is not null;
        var names = new HashSet<string>();
        foreach (var key in scene.KeyActorList)
        {
            Require(key.Name.Length > 0 && names.Add(key.Name), key, $"The key \"{key.Name}\" needs a name of its own.");
            Require(key.Node.Get<IFound>() is not null, key, $"The key \"{key.Name}\" has no found condition.");
            Require(!isListed || key.Node.GetInChildren<ActorIcon>(includeInactive: true) is not null, key,
                $"The key \"{key.Name}\" has no icon.");
            Require(!isListed || DialogsOf(key).Exists(dialog => dialog.WhenIconClick), key, $"The key \"{key.Name}\" has no clue.");
            Require(CanTap(key, []), key, $"No tap can reach the key \"{key.Name}\".");
        }
    }

    /// <summary>
    /// A tap on a key's picture finds that key: no other key's tap area lies over it while both can be seen, which is with
    /// everything shown that something shows, at either time of day, unless one appears only once the other is found.
    /// </summary>
    private void CheckTapAreas()
    {
        var keys = scene.KeyActorList.ToHashSet();
        var hidden = scene.ActorList.SelectMany(actor => actor.Node.GetAll<ActorVisibleOnEvent>()).Where(rule => !rule.Show).ToList();
        hidden.ForEach(rule => rule.Show = true);
        var reported = new HashSet<(Actor, Actor)>();
        foreach (var day in TimesOfDay)
        {
            scene.ShowTimeOfDay(day);
            foreach (var key in keys.Where(key => key.BodyPart[0] is { IsRunning: true }))
            {
                var body = key.BodyPart[0]!.Node;
                key.Node.GetInParents<MapScrollView>()?.LookAt(body.WorldBounds.Center);
                var others = TapSpots.Select(spot => Input.HitTest(body.ToWorld(body.Rect.PointAt(spot))))
                    .OfType<ClickArea>()
                    .Select(area => area.Node.GetInParents<Actor>())
                    .Where(other => other is not null && other != key && keys.Contains(other) && !AppearsOnFind(key, other) && !AppearsOnFind(other, key));
                foreach (var other in others.Where(other => reported.Add((other!, key))))
                {
                    Require(false, other!, $"The tap area of the key \"{other!.Name}\" lies over the picture of the key \"{key.Name}\", so a tap on that finds this.");
                }
            }
        }

        hidden.ForEach(rule => rule.Show = false);
    }

    /// <summary>Whether the one key is hidden until the other is found, and so never seen beside it.</summary>
    private static bool AppearsOnFind(Actor key, Actor other) =>
        key.Node.GetAll<ActorVisibleOnEvent>().Exists(rule => rule.TargetActorName == other.ActorName
            && rule.EventName is EventType.ActorEventName_FoundOut or EventType.ActorEventName_FoundOutAndMissionCompleted);

    private void CheckDayAndNight()
    {
        var (byTap, byClock) = (
            scene.Node.Get<SceneDayNightLogic>() ?? (object?)scene.Node.Get<ITouchDayNight>(),
            scene.Node.Get<SceneAutoTimeDayNightLogic>());
        if (byTap is null && byClock is null)
        {
            return;
        }

        Require(scene is { LogicBackgroundNodes.Length: 2, LogicBackgroundColors.Length: 2 }, scene,
            "This logic needs a place with a day and a night.");

        // The counter of that HUD is a switch too.
        if (byTap is not null && scene.Node.Get<SpriteDayNightCountIconManager>() is null)
        {
            var switches = scene.ActorList.FindAll(actor => actor.Node.Get<SwitchDayNight>() is not null);
            foreach (var day in TimesOfDay)
            {
                Require(switches.Exists(actor => IsInReach(actor, day)), scene, $"No tap can end the {(day ? "day" : "night")}.");
            }
        }
    }

    /// <param name="waiting">The actors that wait for this one to reveal them, and so cannot reveal it.</param>
    private bool CanTap(Actor actor, Actor[] waiting)
    {
        if (waiting.Contains(actor))
        {
            return false;
        }

        var revealed = actor.Node.GetAll<ActorVisibleOnEvent>().FindAll(rule => !rule.Show && CanReveal(rule, [.. waiting, actor]));
        revealed.ForEach(rule => rule.Show = true);
        var canTap = TimesOfDay.Any(day => IsInReach(actor, day));
        revealed.ForEach(rule => rule.Show = false);
        return canTap;
    }

    private bool CanReveal(ActorVisibleOnEvent rule, Actor[] waiting) =>
        rule.TouchEventStyle != ActorVisibleStyle.Invisible
        && scene.ActorList.Exists(
            other => other.ActorName == rule.TargetActorName && Raises(other, rule.EventName) && CanTap(other, waiting));

    private static bool Raises(Actor actor, EventType type) => type switch
    {
        EventType.ActorEventName_ActorClick => true,
        EventType.ActorEventName_DialogEnd => DialogsOf(actor).Exists(dialog => !dialog.Random),
        _ => actor.IsKey,
    };

    private static List<ActorDialog> DialogsOf(Actor actor) =>
        actor.Node.GetAll<ActorDialog>().FindAll(dialog => dialog.Words.Length > 0);

    private bool IsInReach(Actor actor, bool day)
    {
        scene.ShowTimeOfDay(day);
        return TapFinder.BringIntoReach(actor) is not null;
    }

    private void Require(bool holds, Component culprit, string otherwise) =>
        problems.Require(holds, template.LineOf(culprit.Node, scene.Node), otherwise);
}
