using static Quorvane.Game.GlobalEventName;

namespace Quorvane.Scenes;

/// <summary>The rules of a scene without a clock. Where its record saves keys, they stay found from visit to visit.</summary>
public partial class SceneLogic : SceneLogicBase
{
    private const int NoSceneToUnlock = -1;

    private Node? mMenu;

    /// <summary>Completing finds that have yet to reach their window. Quick fingers can have two under way.</summary>
    private int mEndingsUnderWay;

    /// <summary>The visit's reward is settled, and what follows leads out of the scene.</summary>
    private bool mIsOver;

    /// <summary>Leaving by the menu pays for the visit too, so it must wait until the ending has had its say.</summary>
    private bool IsEnding => mEndingsUnderWay > 0 || mIsOver;

    protected override void OnInitial()
    {
        base.OnInitial();
        Listen(EventName_SceneInitial, OnSceneInitial);
        Listen(EventName_SceneStart, OnSceneStart);
        Listen(EventName_TVButtonClick, OnTVButtonClick);
        Listen(EventName_HintFindoutClick, OnHintFindoutClick);
    }

    protected virtual void OnSceneInitial(object? data)
    {
        if (SceneData.SavesKeys)
        {
            RestoreKeys();
        }
        else
        {
            SceneData.ClearKeyData();
        }
    }

    protected virtual void OnSceneStart(object? data) => SceneData.AddEnter();

    protected virtual void OnTVButtonClick(object? data)
    {
        if (!IsEnding)
        {
            OpenMenu();
        }
    }

    protected override void CheckMission(Actor actor)
    {
        EndHintAt(actor);
        base.CheckMission(actor);
    }

    protected override void ShowFoundKeyEffect(Actor actor, ActorClickType type, Action? finishFunc = null)
    {
        mEndingsUnderWay += type == ActorClickType.None ? 0 : 1;
        base.ShowFoundKeyEffect(actor, type, finishFunc);
    }

    protected override void OnPreMissionCompleted(int count, Actor actor)
    {
        SceneData.AddSuccess();
        SceneData.SetLastFinishTime();
    }

    protected override void OnPostMissionCompleted()
    {
        base.OnPostMissionCompleted();
        mEndingsUnderWay--;
        if (mIsOver)
        {
            return;
        }

        if (SceneInfo.IsMaster())
        {
            mIsOver = true;
            ShowCircle2AwardWindow((int)SecondsPlayed, SceneInfo.BaseAward / 100f);
            SceneRoot.PlayWin();
        }
        else if (SceneInfo.AutoShowUnlockScene != NoSceneToUnlock)
        {
            mIsOver = true;
            LeaveForUnlock();
        }
        else if (!IsEnding)
        {
            OpenMenu();
            SceneRoot.PlayWin();
        }
    }

    protected override void OnPostAllCompleted()
    {
        base.OnPostAllCompleted();
        StartRoutine(AnnounceAllFound());
    }

    protected virtual void OnAllFoundOutWindowDestroy() => SetupMenuWindow.OpenResult(SceneData, mFoundLast);

    private void RestoreKeys()
    {
        var keys = SceneRoot.KeyActorList;
        foreach (var stale in SceneData.keyState.Keys.Except(keys.Select(actor => actor.Name)).ToList())
        {
            SceneData.keyState.Remove(stale);
        }

        SceneData.Dirty();
        var found = keys.FindAll(actor => SceneData.GetKey(actor.Name).beFound);
        found.ForEach(actor => actor.SetFound());
        if (found.Count >= SceneInfo.GetMission() && SceneData.success == 0)
        {
            SceneData.AddSuccess();
        }

        if (found.Count > 0 && found.Count == keys.Count)
        {
            Follow.OnSceneAllCompleted(SceneInfo);
        }
    }

    private void OpenMenu()
    {
        if (!mMenu.IsAlive())
        {
            var missing = SceneInfo.GetMission() - SceneData.GetFoundKeyCount();
            mMenu = WindowManager.Open(nameof(SetupMenuWindow), WindowGroup, [null, missing, mFoundLast, SceneData]);
        }
    }

    /// <summary>Only the first success earns experience and presents the next scene.</summary>
    private void LeaveForUnlock()
    {
        if (SceneData.success != 1)
        {
            LeaveScene();
            return;
        }

        Me.AddExpDelay(SceneInfo.SceneName, (uint)(mFoundLast * SceneInfo.ExpAward), ResChangeLocation.GameScene);
        LoadingManager.GetSingleton().SwitchToSceneSelector(useUnlock: true, targetSceneId: SceneInfo.AutoShowUnlockScene);
    }

    private Steps AnnounceAllFound()
    {
        // The mission's closing interlude may still be playing.
        while (mEndingsUnderWay > 1)
        {
            yield return null;
        }

        if (!mIsOver)
        {
            mIsOver = true;
            WindowManager.Open(AllFountOutWindow.TemplateName, WindowGroup, [(Action)OnAllFoundOutWindowDestroy]);
            SceneRoot.PlayWin();
        }
    }
}
