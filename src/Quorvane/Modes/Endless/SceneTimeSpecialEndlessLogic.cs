using System.Globalization;
using static Quorvane.Game.GlobalEventName;

namespace Quorvane.Modes;

/// <summary>
/// A tag hunt against the clock, with moons: the HUD asks for things of a few tags, a find wins seconds and a tagged thing
/// that is no key costs some, and the find that reaches the row's <c>TotalStar</c> wins the scene. Time up fails it, with no
/// revival. The rest is the timed scene's: the hint, extra time, the menu, the coin game and the moons.
/// </summary>
public sealed class SceneTimeSpecialEndlessLogic : SceneTimeLogic
{
    /// <summary>The seconds that a find wins; 0 or less wins none.</summary>
    public int EndlessCorrectClickTime = 1;

    /// <summary>The seconds that a tagged thing that is no key costs.</summary>
    public int EndlessWrongClickTime = 7;

    private readonly TagHunt mHunt = new();
    private bool mListensToTaps;
    private int mShownMoons = -1;

    /// <summary>The tags, the slots and the targets of the hunt.</summary>
    public TagHunt Hunt => mHunt;

    private SpecialEndlessTagCountWindow? TagWindow => SceneRoot.SceneUI as SpecialEndlessTagCountWindow;

    private string TotalText => SceneInfo.GetTotalStar(SceneData).ToString(CultureInfo.InvariantCulture);

    public override Actor? GetNoFoundActor() => mHunt.GetNoFoundActor();

    protected override void OnSceneInitial(object? data)
    {
        base.OnSceneInitial(data);
        mHunt.Setup(SceneRoot, SceneInfo.SceneId);
    }

    protected override void OnPostBeginInterlude(object? data)
    {
        RefreshCurrentTag();
        mHunt.RefreshActorIsKey();
        TagWindow?.SetFoundActorCount("0/" + TotalText);
        base.OnPostBeginInterlude(data);

        // A wrong guess costs nothing while the opening still plays.
        if (!mListensToTaps)
        {
            mListensToTaps = true;
            Listen(ActorEventName_ActorPreClick, OnActorPreClick);
        }
    }

    protected override void CheckMission(Actor actor)
    {
        // The completing find was the last: nothing after it counts, nor costs.
        if (mFoundLast >= SceneInfo.GetTotalStar(SceneData))
        {
            return;
        }

        EndHintAt(actor);
        if (TagHunt.SlotOf(actor) is not { } slot)
        {
            return;
        }

        mHunt.TakeFind(slot, actor, RefreshCurrentTag);
        mFoundLast++;
        var won = mFoundLast == SceneInfo.GetTotalStar(SceneData);
        if (won)
        {
            OnPreMissionCompleted(mFoundLast, actor);
            TouchSceneMission(actor, ActorClickType.MissionCompleted);
        }

        mHunt.PlayFoundEffect(actor, () =>
        {
            Raise(ActorEventName_FoundOut, actor);
            mHunt.Restock(slot, actor);
        });

        if (EndlessCorrectClickTime >= 1)
        {
            TimeoutWindow.AddTimer(EndlessCorrectClickTime);
            TagWindow?.PopupText(EndlessCorrectClickTime.ToString(CultureInfo.InvariantCulture), actor.Node.WorldPosition, Color.White, TagHunt.PopupScale);

            // The bonus runs the clock again, which the mission has stopped for good.
            if (won)
            {
                Pause();
            }
        }

        TagWindow?.SetFoundActorCount(mFoundLast.ToString(CultureInfo.InvariantCulture) + "/" + TotalText);
    }

    /// <summary>The HUD's moons are those that the result would give now: each use of help after the first costs one.</summary>
    protected override void OnUpdate()
    {
        if (GameStartTime == 0 || TagWindow is not { } window || GetMoonLevel() is var moons && moons == mShownMoons)
        {
            return;
        }

        mShownMoons = moons;
        window.SetMoonLevel(moons, (int)SceneInfo.MoonType);
    }

    /// <summary>Time is up: the scene is lost, and the failure offers no revival.</summary>
    protected override void OnTimerFinished()
    {
        TimeoutWindow.StopUrgent();
        OpenFailedWindow(null);
    }

    /// <summary>A tagged thing that is no key costs seconds, and a tapped thing rests a moment.</summary>
    private void OnActorPreClick(object? data)
    {
        if (SceneInfo.LimitedTime < 0 || mDisableButton || data is not Actor actor)
        {
            return;
        }

        if (TagHunt.WrongTap(actor) is not null)
        {
            TimeoutWindow.AddTimer(-EndlessWrongClickTime);
            TagWindow?.PopupText("-" + EndlessWrongClickTime.ToString(CultureInfo.InvariantCulture), actor.Node.WorldPosition, TagHunt.PenaltyColor, TagHunt.PopupScale);
        }

        StartRoutine(TagHunt.DelayActiveClickArea(actor));
    }

    private void RefreshCurrentTag()
    {
        if (TagWindow is not { } window)
        {
            Log.Error("Must be SpecialEndlessTagCountWindow!");
            return;
        }

        mHunt.RefreshCurrentTag(SceneInfo.GetMission(SceneData), window.SetText);
    }
}
