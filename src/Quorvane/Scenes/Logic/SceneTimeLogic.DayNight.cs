using static Quorvane.Game.GlobalEventName;

namespace Quorvane.Scenes;

// The rules of twins by day and by night against the clock, told once for the timed scenes and for the survival rounds. The
// picture has two hours (see DayNightPicture). Its keys come in twins, one shown by
// day and the other by night, whose names differ only in "day" and "night": finding either finds the pair, and leaves a mark.
public partial class SceneTimeLogic
{
    /// <summary>The effect that marks a pair as found.</summary>
    public const string FoundMarkEffect = "FoundMark";

    /// <summary>How far the mark stands above the spot.</summary>
    public const float FoundMarkRise = 50;

    private bool mDay = true;


    /// <summary>The scene shows its day; always so in a scene without night.</summary>
    public bool Day => mDay;

    /// <summary>Between the request for a switch and the end of its fade.</summary>
    protected bool mIsSwitching { get; private set; }

    /// <summary>The first twin still to find that can be seen now.</summary>
    protected Actor? FirstShownTwin() => SceneRoot.KeyActorList.Find(actor => !actor.IsFound && actor.Show);

    /// <summary>Sets the scene's hour, and has the twins listed at its start.</summary>
    /// <returns>False, with an error, when the scene lacks either hour: then nothing switches, and as no key is listed, no find counts.</returns>
    protected bool InitialDayNight(DayNightState state)
    {
        if (!DayNightPicture.HasBothHours(SceneRoot, this))
        {
            return false;
        }

        Listen(EventName_SceneStart, OnDayNightSceneStart);
        ApplyDayNight(DayNightPicture.StartsByDay(state == DayNightState.Random, state == DayNightState.Day));
        return true;
    }

    protected virtual void OnDayNightSceneStart(object? data)
    {
        SceneData.AddEnter();
        Raise(EventName_InitialDayNight, Day);
        SaveKeyActor();
    }

    /// <summary>Lists the keys that the treater has made, by their nodes' names.</summary>
    protected void SaveKeyActor()
    {
        foreach (var actor in SceneRoot.KeyActorList)
        {
            mSceneItemMap.TryAdd(actor.Node.Name, actor.Node);
        }
    }

    /// <summary>Starts a switch, unless one is under way; it ends by <see cref="EndSwitch"/>.</summary>
    /// <returns>Whether it started.</returns>
    protected bool TrySwitch(Func<Steps> switching)
    {
        if (mIsSwitching)
        {
            return false;
        }

        mIsSwitching = true;
        StartRoutine(switching());
        return true;
    }

    /// <summary>A switch that the player asked for: it waits, and then flips the hour behind a fade over everything.</summary>
    protected Steps SwitchByTap(float delay, FadeMaskUI.Fade fade) => DayNightPicture.SwitchByTap(SceneRoot, delay, fade, () =>
    {
        Flip();
        Follow.OnSwitchSceneTime();
    }, EndSwitch);

    /// <summary>Turns day into night or back, while the fade covers the picture.</summary>
    protected void Flip()
    {
        // The mask can outlive the scene.
        if (this.IsAlive())
        {
            ApplyDayNight(!Day);
            Raise(EventName_DoSwitchDayNight, Day);
        }
    }

    protected void EndSwitch() => mIsSwitching = false;

    /// <summary>A find of either twin finds the pair. Finds of what is not listed, a pair found already among them, are ignored.</summary>
    /// <param name="markDelay">Real seconds between the find and its mark.</param>
    protected void FindTwin(Actor actor, float markDelay, float markScale)
    {
        if (!mSceneItemMap.Remove(actor.Name, out var found))
        {
            return;
        }

        SceneRoot.KeyActorList.RemoveAll(key => key.Node == found);
        if (mSceneItemMap.Remove(TimedDayNightLogic.TwinName(actor.Name), out var twin))
        {
            SceneRoot.KeyActorList.RemoveAll(key => key.Node == twin);
        }

        // The hint may point at the twin, which is no longer to be found.
        EndHint();

        base.OnActorBeFound(actor);
        StartRoutine(ShowFoundMask(actor, markDelay, markScale));
    }

    private Steps ShowFoundMask(Actor actor, float delay, float scale)
    {
        yield return Wait.RealSeconds(delay);
        if (actor.IsAlive())
        {
            var mark = EffectManager.Show(FoundMarkEffect, actor.Node.WorldPosition, scale, SceneRoot.SelectedActorsNode);
            mark.LocalPosition += new Vector2(0, FoundMarkRise);
        }
    }

    private void ApplyDayNight(bool day)
    {
        mDay = day;
        DayNightPicture.Show(SceneRoot, day);
    }
}
