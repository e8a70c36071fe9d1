using static Quorvane.Scenes.SceneInfo;

namespace Quorvane.SceneWindows;

/// <summary>
/// The window that a scene's card opens, by the scene's type: one table for the selector and the activities alike. Each
/// window gets the scene's id and the opener's "back" action, which it runs when it closes; the settings and the end of
/// the story get the action alone.
/// </summary>
public static class SceneEntryWindows
{
    /// <param name="TakesSceneId">False for the windows that are given the "back" action alone.</param>
    public readonly record struct Entry(string Template, string Group, bool TakesSceneId = true);

    /// <param name="lobbies">False where the modes' lobbies are not offered: every other scene then has the entry dialog.</param>
    public static Entry Of(SceneInfo info, bool lobbies = true) => info.Type switch
    {
        _ when SceneSelectorSceneInfo.ShowsMasterRequirement(info) => new("MasterTipWindow", MasterTipWindow.Group),
        SceneType.Setup => new("GameSetupWindow", "sceneselector", TakesSceneId: false),
        SceneType.EndSeparator => new("EndWindow2", "end", TakesSceneId: false),
        _ when !lobbies => new("SceneWindow", "sceneselector"),
        SceneType.Survival => new(nameof(SurvivalSceneWindow), SurvivalSceneWindow.Group),
        SceneType.Adventure => new(nameof(AdventureSceneWindow), AdventureSceneWindow.Group),
        SceneType.PassThrough => new(nameof(PassThroughSceneWindow), PassThroughSceneWindow.Group),
        SceneType.Volume => new(nameof(VolumeSceneWindow), VolumeSceneWindow.Group),
        SceneType.Endless => new(nameof(EndlessSceneWindow), EndlessSceneWindow.Group),
        SceneType.Reward => new(nameof(QingMSceneWindow), QingMSceneWindow.Group),
        SceneType.Garbage => new(nameof(GarbageSceneWindow), GarbageSceneWindow.Group),
        SceneType.ClimbingTower => new("TowerSceneWindow", "towerscene"),
        _ => new("SceneWindow", "sceneselector"),
    };

    /// <summary>
    /// Opens the scene's window. When it cannot be opened, the "back" action runs at once, and null is returned. That is so
    /// too while a switch is under way: the card's glide may end behind the loading window, and a window opened then would
    /// stay on the stack over the next screen.
    /// </summary>
    /// <inheritdoc cref="Of"/>
    public static Node? Open(SceneInfo info, Action back, bool lobbies = true)
    {
        var entry = Of(info, lobbies);
        var window = LoadingManager.GetSingleton().IsSwitching
            ? null
            : WindowManager.Open(entry.Template, entry.Group, entry.TakesSceneId ? [info.SceneId, back] : [back]);
        if (window is null)
        {
            back();
        }

        return window;
    }
}
