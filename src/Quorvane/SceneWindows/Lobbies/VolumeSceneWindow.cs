namespace Quorvane.SceneWindows;

/// <summary>
/// The lobby of the shouting run, whose scenes listen. It asks for the microphone before it takes anything; once the system
/// has refused, it only reminds. Its results are times.
/// </summary>
public sealed class VolumeSceneWindow : RunLobbyWindow
{
    public const string Group = "volumescene";

    protected override string RankReplyKey => "VolumeRankRefreshTime";

    protected override bool ShowsTimes => true;

    private static PermissionAuthorizationManager Permissions => PermissionAuthorizationManager.GetSingleton();

    protected override string[] DescriptionValues() => [Decimal(GameSetting.GetSingleton().PassThroughSceneCount)];

    protected override uint BestValue() => Record.GetOrNewScene(mSceneInfo.ResName)?.success ?? 0;

    protected override uint WeekValue(long rankRefreshTime) => Record.GetVolumeRankWeekLevelRaw(rankRefreshTime);

    protected override Steps BeforeCharge()
    {
        if (Permissions.IsContainsPermission(mSceneInfo.Permission))
        {
            yield return StartRoutine(MicrophoneQuestion.Ask(mSceneInfo.Permission));
        }
    }

    /// <summary>A refused or unanswered question leaves the lobby open and takes nothing.</summary>
    protected override bool ReadyToCharge() => !Permissions.IsContainsPermission(mSceneInfo.Permission) || Permissions.HasMicrophone;

    protected override void StartRun(long rankRefreshTime)
    {
        Log.Info("The shouting run is not ready.");
        Background_Click(null);
    }
}
