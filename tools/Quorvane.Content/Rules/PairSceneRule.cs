using Quorvane.Modes;
using Quorvane.Scenes;

namespace Quorvane.Content;

/// <summary>
/// A scene of pairs, with the emoji logic, has room and pictures for its mission's pairs. The found keys stay where they are,
/// because the logic shows a key's found effect twice.
/// </summary>
internal sealed class PairSceneRule : IContentRule
{
    /// <summary>A pair is two taps.</summary>
    private const int PairTaps = 2;

    public void Check(ContentModel content, Problems problems)
    {
        var templates = content.TemplatesWhoseRootHas(type => type == typeof(SceneTimeEmojiLogic) || type == typeof(SceneSurvivalTimeEmojiLogic));
        if (templates.Count == 0)
        {
            return;
        }

        var missions = Missions(content, problems).ToLookup(use => use.Address);
        using var stage = new Stage(content);
        foreach (var template in templates)
        {
            var scene = stage.Instantiate(template).Require<Scene>();
            // The survival round's copy of the logic keeps the same rules, and so the same needs.
            var (logic, groupNum) = scene.Node.Get<SceneTimeEmojiLogic>() is { } timed
                ? ((SceneLogicBase)timed, timed.GroupNum)
                : scene.Node.Require<SceneSurvivalTimeEmojiLogic>() is var round ? (round, round.GroupNum) : default;
            problems.Require(!logic.isConsiderOrder, template.Where, "The emoji logic needs \"isConsiderOrder\" false.");
            var check = scene.ActorTreater switch
            {
                SceneTimeEmojiTreater treater => EmojiCheck(content, template, scene, treater),
                SceneTimeSameTreater treater => SameCheck(content, scene, treater),
                _ => null,
            };
            if (check is not null)
            {
                problems.Require(groupNum == PairTaps, template.Where, $"A scene of pairs needs \"GroupNum\" {PairTaps}.");
                foreach (var (_, mission, where) in missions[template.Address])
                {
                    check(mission, where, problems);
                }
            }

            scene.Node.Destroy();
            stage.Run();
        }
    }

    /// <summary>Twice the mission's slots of each kind, since either kind may take all the twins; and a face for every slot.</summary>
    private static Action<int, SourceLine, Problems> EmojiCheck(
        ContentModel content, ExpandedTemplate template, Scene scene, SceneTimeEmojiTreater treater)
    {
        var marks = scene.LogicBackgroundNodes is [var board, ..]
            ? [.. board.Children.Where(row => row.Children.Count > 0).SelectMany(row => row.Children[0].Children)
                .Select(slot => slot.Get<EmojiActorMark>()).OfType<EmojiActorMark>()]
            : new List<EmojiActorMark>();
        var (good, bad) = (marks.Count(mark => mark.isGood), marks.Count(mark => !mark.isGood));
        var (goodFaces, badFaces) = (Pictures(content, template.Group, treater.PreGoodName), Pictures(content, template.Group, treater.PreBadName));
        return (mission, where, problems) =>
        {
            problems.Require(good >= PairTaps * mission && bad >= PairTaps * mission, where,
                $"A mission of {mission} pairs needs {PairTaps * mission} slots of each kind, but there are {good} good and {bad} bad.");

            // All good slots but one twin's may be dealt, or all bad ones but one twin's.
            problems.Require(goodFaces >= good && badFaces >= bad - 1, where,
                $"The bundle has {goodFaces} good and {badFaces} bad faces, too few for {good} and {bad} slots.");
        };
    }

    /// <summary>A picture for every pair, and a slot for every picture and every twin.</summary>
    private static Action<int, SourceLine, Problems> SameCheck(ContentModel content, Scene scene, SceneTimeSameTreater treater)
    {
        var pictures = Pictures(content, SceneTimeSameTreater.Group, treater.PreName, lowered: false);
        var slots = scene.ActorsNode.Children.Count;
        return (mission, where, problems) =>
        {
            problems.Require(pictures >= mission, where, $"{SceneTimeSameTreater.Group} has {pictures} pictures, too few for {mission} pairs.");
            problems.Require(slots >= pictures + mission, where,
                $"{pictures} pictures and the twins of {mission} pairs need {pictures + mission} slots, but there are {slots}.");
        };
    }

    /// <summary>The templates of a bundle whose lower-case names contain the part, itself lowered or not.</summary>
    private static int Pictures(ContentModel content, string group, string part, bool lowered = true) =>
        content.Bundles.Where(bundle => bundle.Group == group).SelectMany(bundle => bundle.Templates)
            .Count(template => template.Name.ToLowerInvariant().Contains(lowered ? part.ToLowerInvariant() : part, StringComparison.Ordinal));

    /// <summary>The missions of the rows that play a template, at their lines.</summary>
    private static IEnumerable<(string Address, int Mission, SourceLine Where)> Missions(ContentModel content, Problems problems) =>
        from row in content.Sheet(SceneManager.TableName, "Scene").Values
        let info = row.TryRead(data => new SceneInfo(data), problems)
        where info is { Type: >= 0 } && int.TryParse(info.Mission, out _)
        let name = info.PrefabName.Split(',')[0] is { Length: > 0 } given ? given : SceneInfo.MainSceneName
        select ($"{info.GroupFileName}/{name}", info.GetMission(), row.Where);
}
