namespace Quorvane.SceneWindows;

/// <summary>
/// The lobby of the shouting run, whose scenes listen. It asks for the microphone before it takes anything; once the system
/// has refused, it only reminds. Its results are times.
/// </summary>
public sealed class VolumeSceneWindow : RunLobbyWindow
{
    public const string Group = "volumescene";

    /// <summary>This week's result, in the first parameter.</summary>
    public LanguageTextBox VolumeRankWeekLvlText = null!;

    /// <summary>The best result ever, in the first parameter.</summary>
    public LanguageTextBox VolumeRankHistLvlText = null!;

    /// <summary>Asks for a microphone that works.</summary>
    public const int NoMicrophoneTextId = 1407;

    protected override string RankReplyKey => "VolumeRankRefreshTime";

    public override LanguageTextBox WeekText => VolumeRankWeekLvlText;

    public override LanguageTextBox BestText => VolumeRankHistLvlText;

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

    /// <summary>
    /// A refused or unanswered question leaves the lobby open and takes nothing, and so does a microphone that will not open:
    /// a sound system may name a default device on a machine that has none, and a run that hears nothing cannot be played.
    /// </summary>
    protected override bool ReadyToCharge()
    {
        if (!Permissions.IsContainsPermission(mSceneInfo.Permission))
        {
            return true;
        }

        if (!Permissions.HasMicrophone)
        {
            return false;
        }

        if (!Microphone.Start(1, VolumeManager.GetSingleton().RecordDuationSample))
        {
            Log.Warning("The microphone is named but does not open.");
            MsgBox.Show(NoMicrophoneTextId);
            return false;
        }

        Microphone.End();
        return true;
    }

    /// <summary>The run needs its rounds: a relation row whose every scene is in the catalogue.</summary>
    protected override bool CanStartRun()
    {
        var catalogue = SceneManager.GetSingleton();
        if (catalogue.GetRelationInfo(mSceneId) is not { SubSceneId: [_, ..] rounds })
        {
            Log.Error($"The shout-out run of scene {mSceneId} has no rounds: its relation row is missing or empty.");
            return false;
        }

        var missing = rounds.Where(id => !catalogue.SceneInfos.Any(info => info.SceneId == id)).ToList();
        if (missing.Count > 0)
        {
            Log.Error($"The shout-out run of scene {mSceneId} names rounds that are no scenes: {string.Join(", ", missing)}.");
        }

        return missing.Count == 0;
    }

    protected override void StartRun(long rankRefreshTime)
    {
        var run = new VolumeData(mSceneId, rankRefreshTime, GameSetting.GetSingleton().PassThroughSceneCount);
        SwitchTo(run.GetNextSceneTarget(null), null);
        Background_Click(null);
    }
}
