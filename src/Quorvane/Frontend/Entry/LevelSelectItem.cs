using static Quorvane.Scenes.SceneManager;

namespace Quorvane.Frontend;

/// <summary>The cell of one tier in the entry dialog's carousel.</summary>
public sealed class LevelSelectItem : Component
{
    public MoonSceneType SelectLevelType = MoonSceneType.MST_Yellow;
    public SceneWindow SceneWindow = null!;

    [TextId]
    public int LevelNameTextId;

    public SceneInfo? MainSceneInfo { get; private set; }

    /// <summary>Null when the scene has no such tier.</summary>
    public SceneInfo? CurrSceneInfo { get; private set; }

    public SceneData? CurrSceneData { get; private set; }

    /// <summary>The tier below.</summary>
    public SceneInfo? PrevSceneInfo { get; private set; }

    public SceneData? PrevSceneData { get; private set; }

    /// <summary>Finds the tier of the dialog's scene. The dialog calls this, since its cells are created before it knows that.</summary>
    public void Initial()
    {
        if ((MainSceneInfo = SceneWindow.MainSceneInfo) is not { } main)
        {
            return;
        }

        var record = Myself.GetSingleton().PlayerData;
        if (SelectLevelType != MoonSceneType.MST_Yellow)
        {
            PrevSceneInfo = TierOf(main, SelectLevelType - 1);
            PrevSceneData = PrevSceneInfo is null ? null : record.GetScene(PrevSceneInfo.SceneName);
        }

        if ((CurrSceneInfo = TierOf(main, SelectLevelType)) is { SceneName: var name })
        {
            CurrSceneData = PrevSceneData is { success: > 0 } ? record.GetOrNewScene(name) : record.GetScene(name);
        }
    }

    public bool CheckOpenStatus() => CurrSceneInfo is { Enable: 1 };

    public bool CheckCanEnter() => SelectLevelType == MoonSceneType.MST_Yellow || PrevSceneData is { success: > 0 };

    private static SceneInfo? TierOf(SceneInfo main, MoonSceneType colour) =>
        colour == MoonSceneType.MST_Yellow ? main : SceneManager.GetSingleton().GetMoonSceneInfo(main.SceneId, colour);
}
