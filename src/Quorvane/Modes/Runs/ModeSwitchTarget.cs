namespace Quorvane.Modes;

/// <summary>
/// Loads one scene of an adventure, endless or pass-through run, and hands it the run's data. It is never returned to:
/// leaving a run leads back to the main window. A scene that cannot be loaded fails the switch, which then leads the
/// player back there too.
/// </summary>
public class ModeSwitchTarget : SceneTarget
{
    private readonly int mTargetSceneId;
    private readonly IModeData mModeData;
    private readonly Action? mOnFadeInFunc;

    /// <summary>The scene to load is the data's current one now; a later change of the data does not change it.</summary>
    public ModeSwitchTarget(IModeData data, Action? onFadeInFunc)
        : this(data, data.CurrentSceneId, onFadeInFunc)
    {
    }

    /// <summary>Loads the given scene, whatever the data's current one is.</summary>
    protected ModeSwitchTarget(IModeData data, int targetSceneId, Action? onFadeInFunc)
        : base(targetSceneId)
    {
        mTargetSceneId = targetSceneId;
        mModeData = data;
        mOnFadeInFunc = onFadeInFunc;
    }

    /// <summary>The scene that this target loads.</summary>
    public int TargetSceneId => mTargetSceneId;

    public override WaitReturn Preload()
    {
        // The loading window covers the screen now: a lobby closes its own windows here.
        mOnFadeInFunc?.Invoke();
        CheckRoundExists(mTargetSceneId);
        return base.Preload();
    }

    /// <summary>During a run the player's last scene is the run's main scene, never one of its rounds.</summary>
    protected override void RememberAsLast(SceneInfo info) => RememberRun(mModeData.MainSceneInfo);

    protected override void OnSceneInitial(Scene scene)
    {
        if (scene.Node.Get<IModeLogic>() is { } logic)
        {
            logic.ModeSceneInitial(mModeData);
        }
        else
        {
            Log.Error($"Scene {mTargetSceneId} has no logic for a run.");
        }
    }
}
