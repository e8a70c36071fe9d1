namespace Quorvane.Scenes;

/// <summary>The catalogue of levels, the way to their bundles, and the place where they are played.</summary>
public sealed partial class SceneManager : Singleton<SceneManager>, IManagerBase
{
    public const string TableName = "Scene";

    /// <summary>The parent of every play scene, and of the home.</summary>
    public Node SceneRoot = null!;

    /// <summary>The colours of a relation's sub-scenes, in their order.</summary>
    private static readonly MoonSceneType[] VariantColours = [MoonSceneType.MST_Red, MoonSceneType.MST_Blue, MoonSceneType.MST_Purple];

    private OrderedDictionary<int, RelationInfo> mRelationInfoMap = [];

    public enum MoonSceneType
    {
        MST_Illegal = -1,
        MST_Yellow = 1,
        MST_Red = 2,
        MST_Blue = 3,
        MST_Purple = 4,

        /// <summary>Asks for every colour; no scene has it.</summary>
        MST_ALL = 5,
    }

    /// <summary>Every level in the table's order, the player-made ones last. The first is a new player's first scene.</summary>
    public IReadOnlyList<SceneInfo> SceneInfos { get; private set; } = [];

    /// <summary>The game's own levels by their <see cref="SceneInfo.Order"/>; equals stay in the table's order.</summary>
    public IReadOnlyList<SceneInfo> SceneInfoOrder { get; private set; } = [];

    public IReadOnlyList<ScenePlayerMakerInfo> ScenePlayerMakerInfo { get; private set; } = [];

    public Camera SceneRootCamera => GlobalObjects.GetSingleton().MainCamera;

    public static float GetSceneRootWidth() => GlobalObjects.GetSingleton().SceneRoot.Node.Size.X;

    public static float GetSceneRootHeight() => GlobalObjects.GetSingleton().SceneRoot.Node.Size.Y;

    public void Initial()
    {
        var table = TableManager.GetSingleton().GetTable(TableName);
        SceneInfo[] scenes = [.. table["Scene"].Select(row => new SceneInfo(row))];
        ScenePlayerMakerInfo = [.. table["ScenePlayerMaker"].Select(row => new ScenePlayerMakerInfo(row))];
        SceneInfos = [.. scenes, .. ScenePlayerMakerInfo];
        SceneInfoOrder = [.. scenes.OrderBy(info => info.Order)];
        mRelationInfoMap = [];
        foreach (var relation in table["Relation"].Select(row => new RelationInfo(row)))
        {
            mRelationInfoMap.Add(relation.MainSceneId, relation);
        }
    }

    public void Release()
    {
    }

    /// <summary>Null, with an error logged, for an unknown id.</summary>
    public SceneInfo? GetSceneInfo(int sceneId)
    {
        var found = SceneInfos.FirstOrDefault(info => info.SceneId == sceneId);
        if (found is null)
        {
            Log.Error($"Not found sceneId: {sceneId}");
        }

        return found;
    }

    /// <summary>The level of that <see cref="SceneInfo.SceneName"/>, if there is one.</summary>
    public SceneInfo? GetSceneInfo(string sceneName) => SceneInfos.FirstOrDefault(info => info.SceneName == sceneName);

    public SceneInfo.ProtoType GetSceneType(SceneInfo? info) => info?.Prototype ?? SceneInfo.ProtoType.PT_Illegal;

    public SceneInfo.ProtoType GetSceneType(int sceneId) => GetSceneType(GetSceneInfo(sceneId));

    public MoonSceneType GetMoonType(SceneInfo? info) => info?.MoonType ?? MoonSceneType.MST_Illegal;

    public MoonSceneType GetMoonType(int sceneId) => GetMoonType(GetSceneInfo(sceneId));

    public RelationInfo? GetRelationInfo(int mainSceneId) => mRelationInfoMap.GetValueOrDefault(mainSceneId);

    /// <summary>The first main scene that lists this one among its sub-scenes; the id itself when none does.</summary>
    public int GetMainIdByRelationId(int sceneId) =>
        mRelationInfoMap.Values.FirstOrDefault(relation => relation.SubSceneId.Contains(sceneId))?.MainSceneId ?? sceneId;

    /// <summary>The red, blue or purple variant of a main scene, if it has one.</summary>
    public SceneInfo? GetMoonSceneInfo(int sceneId, MoonSceneType type)
    {
        var index = Array.IndexOf(VariantColours, type);
        if (index >= 0 && GetRelationInfo(sceneId) is { } relation && index < relation.SubSceneId.Length)
        {
            return GetSceneInfo(relation.SubSceneId[index]);
        }

        Log.Info($"Error No SceneInfo id = {sceneId} type = {type}");
        return null;
    }

    /// <summary>
    /// The variants that a main scene has, in colour order. Most scenes have none, which is no fault: unlike
    /// <see cref="GetMoonSceneInfo"/>, nothing is logged for them.
    /// </summary>
    private IEnumerable<SceneInfo> GetMoonSceneInfos(int sceneId) =>
        GetRelationInfo(sceneId) is { } relation
            ? relation.SubSceneId.Take(VariantColours.Length).Select(GetSceneInfo).OfType<SceneInfo>()
            : [];

    /// <summary>The whole percentage of moons won in a main scene and its variants; 0 until the main scene has a record.</summary>
    public int GetTotalSceneMoonProgress(SceneInfo info)
    {
        var record = Myself.GetSingleton().PlayerData;
        if (record.GetScene(info.SceneName) is null)
        {
            return 0;
        }

        SceneInfo[] scenes = [info, .. GetMoonSceneInfos(info.SceneId)];
        float won = scenes.Sum(scene => record.GetScene(scene.SceneName)?.GetMoonLevel() ?? 0);
        return (int)(won / scenes.Sum(scene => scene.GetMoonMaxLevel()) * 100);
    }

    /// <summary>A main scene's red, blue and purple variants in that order, or the scenes that a run is played in.</summary>
    public sealed class RelationInfo(JsonData row)
    {
        public int MainSceneId { get; } = (int)row["MainSceneId"];

        /// <summary>A run may shuffle its scenes in place; the catalogue then keeps that order for the next run to shuffle.</summary>
        public int[] SubSceneId { get; } = SceneInfo.ParseList((string)row["SubSceneId"]);
    }
}
