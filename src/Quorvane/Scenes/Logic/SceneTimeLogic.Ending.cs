namespace Quorvane.Scenes;

// The mission against the clock: the clock stops, coins are tapped for, and the result counts what helped.
public partial class SceneTimeLogic
{
    /// <summary>Fewer uses of help than this keep all three moons.</summary>
    private const int FreeHelps = 2;

    /// <summary>The moons of the result: three, and one fewer for the second use of help and for any after it.</summary>
    public virtual int GetMoonLevel()
    {
        var uses = TimeoutWindow.UsedHint + TimeoutWindow.UsedUrgent;
        return uses < FreeHelps ? 3 : uses == FreeHelps ? 2 : 1;
    }

    protected override void OnPreMissionCompleted(int count, Actor actor)
    {
        mDisableButton = true;
        base.OnPreMissionCompleted(count, actor);
        var record = Me.PlayerData.GetOrNewScene(SceneInfo.SceneName) ?? SceneData;
        record.AddSuccess();
        record.SetLastFinishTime();
        Pause();
    }

    protected override void OnPostMissionCompleted()
    {
        base.OnPostMissionCompleted();
        TimeoutWindow.StopUrgent();
        StartRoutine(WaitAdWhenEnd());
    }

    /// <summary>The coin game, unless the scene skips it, and then the result.</summary>
    protected virtual Steps WaitAdWhenEnd()
    {
        if (SceneInfo.ResName != NoCoinsResName)
        {
            mGamePlayWindow = GamePlayWindow.ShowGamePlayWindow();
            yield return Wait.Seconds(GameSetting.GetSingleton().HappyCoinTime);
            mGamePlayWindow.OnGameOver(mAdWhenEnd);
        }

        yield return null;
        var played = TimeoutWindow.AllLifeTime;
        SceneData.SetMinTime((uint)played);
        if (SceneInfo.IsMaster())
        {
            ShowCircle2AwardWindow((int)played, SceneInfo.BaseAward / 100f, GamePlayWindow?.CoinNum ?? 0);
        }
        else
        {
            ShowMoonAwardWindow((int)played, GetMoonLevel(), GamePlayWindow?.CoinNum ?? 0);
        }

        SceneRoot.PlayWin();
    }
}
