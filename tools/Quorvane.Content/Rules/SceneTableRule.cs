using Quorvane.Scenes;

namespace Quorvane.Content;

/// <summary>The catalogue can read every row of the scene table, and what a row names exists.</summary>
internal sealed class SceneTableRule : IContentRule
{
    public void Check(ContentModel content, Problems problems)
    {
        List<(SceneInfo Value, SourceLine Where)> scenes =
        [
            .. Read("Scene", row => WithListsParsed(new SceneInfo(row))),
            .. Read("ScenePlayerMaker", row => WithListsParsed(new ScenePlayerMakerInfo(row))),
        ];
        var ids = new HashSet<int>();
        var names = new HashSet<string>();
        foreach (var (scene, where) in scenes)
        {
            problems.Require(ids.Add(scene.SceneId), where, $"Another scene has the id {scene.SceneId}.");
            problems.Require(scene.Type < 0 || names.Add(scene.SceneName), where,
                $"Another scene is saved as \"{scene.SceneName}\".");
        }

        foreach (var (scene, where) in scenes)
        {
            problems.Require(scene.Name <= 0 || content.HasText(scene.Name), where, $"There is no text {scene.Name}.");
            problems.Require(Enum.IsDefined(scene.Type), where, $"There is no type {scene.Type}.");
            problems.Require(!scene.IsMaster() || scene.TotalStars.Count == SceneInfo.MasterLevelCount, where,
                "A master scene needs five values in \"TotalStar\".");
            problems.Require(NamesItsTemplates(scene), where,
                "\"PrefabNameType\" must be 0, or 1 or 2 with five names in \"PrefabName\".");
            RequireScenes(new[] { scene.UnlockScene, scene.AutoShowUnlockScene }.Where(id => id != -1), where);
            if (scene is { Type: >= 0 } and not ScenePlayerMakerInfo)
            {
                CheckGoals(scene, where, problems);

                // The selector can present no other unlock.
                var unlocks = scene.SceneId == 0 && ids.Contains(1) ? 1 : -1;
                problems.Require(scene.AutoShowUnlockScene == unlocks, where, $"\"AutoShowUnlockScene\" must be {unlocks}.");
            }
        }

        CheckCards(scenes.Where(scene => scene.Value is not ScenePlayerMakerInfo), problems);
        CheckLadder(scenes.Where(scene => scene.Value is not ScenePlayerMakerInfo), ids, problems);
        if (scenes is [var first, ..])
        {
            problems.Require(first.Value.SceneId == 0, first.Where, "The first scene must have the id 0.");
        }

        var related = new HashSet<int>();
        foreach (var (relation, where) in Read("Relation", row => new SceneManager.RelationInfo(row)))
        {
            problems.Require(related.Add(relation.MainSceneId), where, $"Scene {relation.MainSceneId} has a relation already.");
            RequireScenes([relation.MainSceneId, .. relation.SubSceneId], where);
        }

        IEnumerable<(T Value, SourceLine Where)> Read<T>(string sheet, Func<JsonData, T> read)
            where T : class =>
            from row in content.Sheet(SceneManager.TableName, sheet).Values
            let value = row.TryRead(read, problems)
            where value is not null
            select (value, row.Where);

        void RequireScenes(IEnumerable<int> wanted, SourceLine where)
        {
            foreach (var id in wanted)
            {
                problems.Require(ids.Contains(id), where, $"There is no scene {id}.");
            }
        }
    }

    private static void CheckGoals(SceneInfo scene, SourceLine where, Problems problems)
    {
        var (mission, moons) = (scene.GetMission(), scene.MoonLevels);
        problems.Require(scene.TotalStars.All(total => mission <= total), where, "\"Mission\" is more than \"TotalStar\".");
        problems.Require(scene.StaminaAwards.Count is 0 or 3, where, "\"StaminaAward\" needs three values or none.");

        // Its entry dialog shows no cost and charges none, so a cost in the row would be a promise that nothing keeps.
        problems.Require(scene.Type != SceneInfo.SceneType.Special2 || scene.Stamina == 0, where,
            "A special master scene is entered free: its \"Stamina\" must be 0.");
        if (scene.Prototype == SceneInfo.ProtoType.PT_Normal)
        {
            problems.Require(moons.Count == 5 && moons.SequenceEqual(moons.Distinct().Order()) && moons[0] <= mission, where,
                "\"MoonLevel\" needs five ascending values, the first at most \"Mission\".");
        }
        else if (scene.Prototype is SceneInfo.ProtoType.PT_Speaial or SceneInfo.ProtoType.PT_Text)
        {
            problems.Require(moons.Count == 0, where, "A special or text scene has no \"MoonLevel\".");
        }
    }

    /// <summary>
    /// The selector sorts its cards by <c>Order</c> with a sort that keeps no ties in place, so each card needs its own. The
    /// end of the story is the last card of its page.
    /// </summary>
    private static void CheckCards(IEnumerable<(SceneInfo Value, SourceLine Where)> scenes, Problems problems)
    {
        var pages = scenes.Where(scene => scene.Value is { Enable: 1, ShowType: not SceneInfo.SceneShowType.SST_NOTSHOW })
            .GroupBy(scene => scene.Value.ShowType);
        foreach (var page in pages)
        {
            var orders = new HashSet<int>();
            var last = page.Max(card => card.Value.Order);
            foreach (var (card, where) in page)
            {
                problems.Require(orders.Add(card.Order), where, $"Another card of its page stands at \"Order\" {card.Order}.");
                problems.Require(card.Type != SceneInfo.SceneType.EndSeparator || card.Order == last, where,
                    "The end of the story must be the last card of its page.");
            }
        }
    }

    /// <summary>
    /// The story's cards on the selector form one ladder: the first opens by itself, and each of the others is opened by the
    /// card just before it. So the cards open one at a time, in the order in which they stand, with none out of reach.
    /// </summary>
    private static void CheckLadder(IEnumerable<(SceneInfo Value, SourceLine Where)> scenes, HashSet<int> ids, Problems problems)
    {
        var ladder = scenes
            .Where(scene => scene.Value is { Enable: 1, ShowType: SceneInfo.SceneShowType.SST_SHOWINFIRST } && OpensByStory(scene.Value))
            .OrderBy(scene => scene.Value.Order)
            .ToList();

        // Cards that share an "Order", or name a scene that does not exist, are reported already.
        if (ladder.Select(card => card.Value.Order).Distinct().Count() < ladder.Count)
        {
            return;
        }

        SceneInfo? before = null;
        foreach (var (card, where) in ladder)
        {
            var wanted = before?.SceneId ?? -1;
            problems.Require(card.UnlockScene == wanted || (card.UnlockScene != -1 && !ids.Contains(card.UnlockScene)), where,
                before is null
                    ? "The first card of the story opens by itself: its \"UnlockScene\" must be -1."
                    : $"\"UnlockScene\" must be {wanted}, the card before it, so that the story's cards open one by one.");
            before = card;
        }
    }

    private static bool OpensByStory(SceneInfo scene) => scene.Prototype is SceneInfo.ProtoType.PT_Normal
        or SceneInfo.ProtoType.PT_Speaial or SceneInfo.ProtoType.PT_SpecialEndless or SceneInfo.ProtoType.PT_Text;

    private static bool NamesItsTemplates(SceneInfo scene) =>
        scene.PrefabName.Length == 0 || scene.PrefabNameType == 0
        || (scene.PrefabNameType is 1 or 2 && scene.PrefabName.Split(',').Length == SceneInfo.MasterLevelCount);

    // The game parses these when it first needs them, which may be in the middle of play.
    private static SceneInfo WithListsParsed(SceneInfo scene)
    {
        _ = (scene.TotalStars, scene.MoonLevels, scene.StaminaAwards, scene.Type < 0 ? 0 : scene.GetMission());
        return scene;
    }
}
