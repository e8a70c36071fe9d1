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
