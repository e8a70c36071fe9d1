/*
 * Runs the end of a won round as one routine, started with the clock already paused. The clock's
 * reading is the whole run's time, so storing it in VolumeData lets the next round's clock carry
 * on from it. Only the last round plays the coin game and writes the records.
 */
namespace Quorvane.Modes;

// A won round: the clock's reading goes to the run, and either the next round loads or the run's result shows.
public partial class SceneScreamingTimeLogic
{
    /// <summary>The run's result: its time and what it pays.</summary>
    protected virtual Steps WaitAdWhenEnd()
    {
        yield return Wait.RealSeconds(MissionCompleteDelayTime);
        var run = VolumeData;
        run.WaitClickOfUser = mAdWhenEnd;
        run.AccumulateTime = TimerWindow.GetShowTime();
        run.FinishedSceneCount++;
        // The count starts at 1 and has just moved on: with a maximum of 3, the third win makes it
        // 4.
        var isLast = run.FinishedSceneCount > run.MaxSceneCount;
        if (isLast)
        {
            mGamePlayWindow = GamePlayWindow.ShowGamePlayWindow();
            yield return Wait.Seconds(GameSetting.GetSingleton().HappyCoinTime);
            mGamePlayWindow.OnGameOver(mAdWhenEnd);
        }

        // A menu opened before the win may still be up, and its leave answer would switch scenes
        // too.
        if (mSetupWindow.IsAlive())
        {
            mSetupWindow.Destroy();
            mSetupWindow = null;
        }

        ReportRunScene(run.MainSceneInfo, VolumeData.Float2UInt(TimerWindow.GetShowTime()));
        if (!isLast)
        {
            LoadingManager.GetSingleton().SwitchTo(run.GetNextSceneTarget(null), null);
            yield break;
        }

        var time = VolumeData.Float2UInt(run.AccumulateTime);
        RunRecords.RecordTime(run.MainSceneData, time, run.RankBeginTime);
        var (gold, experience) = RunTimeAward.For(run.MainSceneInfo, run.AccumulateTime);
        // Coins join after the doubling, so double gold does not multiply them.
        WindowManager.Open(nameof(SurvivalMoonAwardWindow), WindowGroup, [
            gold + (mGamePlayWindow?.CoinNum ?? 0), experience, run.AccumulateTime.ToString("F2", LanguageText.GetSingleton().CurrentNumberFormat),
            run.MainSceneInfo, false,
        ]);
    }
}
