using static Quorvane.Scenes.SceneInfo;

namespace Quorvane.Frontend;

// From the start button to the scene: the download gate, the microphone, the stamina.
public sealed partial class SceneWindow
{
    private bool mIsEntering;

    private bool CanStart => !mIsEntering && !mIsClosing && !Node.IsDoomed;

    /// <summary>The stamina that entering takes. A plain scene is free once all its keys are found, a special master scene always.</summary>
    public static int StaminaCost(SceneInfo info, SceneData? data) =>
        info.Type == SceneType.Special2
        || (info.Prototype == ProtoType.PT_Normal && (data?.GetFoundKeyCount() ?? 0) >= info.GetTotalStar(data))
            ? 0
            : info.Stamina;

    public void NormalStartButton_Click()
    {
        if (!CanStart)
        {
            return;
        }

        if (MainSceneInfo is not { } info || mSceneData is not { } data)
        {
            Log.Error("scene data error!!!");
            return;
        }

        // The attempt begins only behind the gate, which never answers when the player gives a download up.
        BackendDownloadResWindow.CheckScene(info, () =>
        {
            if (this.IsAlive() && CanStart)
            {
                StartRoutine(Enter(info, data));
            }
        });
    }

    private Steps Enter(SceneInfo info, SceneData data)
    {
        var permissions = PermissionAuthorizationManager.GetSingleton();
        if (permissions.IsContainsPermission(info.Permission))
        {
            mIsEntering = true;
            yield return StartRoutine(MicrophoneQuestion.Ask(info.Permission));
            mIsEntering = false;
            if (!permissions.HasMicrophone || !CanStart)
            {
                yield break;
            }
        }

        PayAndSwitch(info, data);
    }

    private void PayAndSwitch(SceneInfo info, SceneData data)
    {
        if (!SceneSelectorSceneInfo.HasMoons(info) && !info.IsMaster())
        {
            Log.Error($"non-process scene type:{info.Prototype}");
            return;
        }

        var cost = StaminaCost(info, data);
        if (cost > 0 && !Record.infiniteStamina && Record.stamina < cost)
        {
            NoEnoughWindow.Show(NoEnoughWindow.NoEnoughSth.Stamina);
            Close();
        }
        else if (LoadingManager.GetSingleton().SwitchToScene(info.SceneId))
        {
            // Only now, so that a switch that is refused costs nothing.
            if (cost > 0)
            {
                Record.AddStamina(-cost);
            }

            Node.Destroy();
        }
    }
}
