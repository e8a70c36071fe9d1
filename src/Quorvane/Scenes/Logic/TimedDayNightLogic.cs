using static Quorvane.Game.GlobalEventName;

namespace Quorvane.Scenes;

/// <summary>
/// What the two timed day/night logics share. The scene names two <see cref="Scene.LogicBackgroundNodes"/> and two
/// <see cref="Scene.LogicBackgroundColors"/>, the day's first. Its keys come in twins, one shown by day and the other by night,
/// whose names differ only in "day" and "night": finding either finds the pair, and leaves a mark on the spot.
/// </summary>
public abstract class TimedDayNightLogic : SceneTimeLogic
{
    /// <summary>The effect that marks a pair as found.</summary>
    public const string FoundMarkEffect = "FoundMark";

    /// <summary>How far the mark stands above the spot.</summary>
    public const float FoundMarkRise = 50;

    /// <summary>Real seconds before the switch fades.</summary>
    public float SwitchDayNightDelay = 1;

    public FadeMaskUI.Fade Fade = new();
    public DayNightState InitDayNightState = DayNightState.Day;

    /// <summary>Real seconds between a find and its mark.</summary>
    public float DealyFoundMarkTime = 0.3f;

    public float MarkScale = 1;

    public enum DayNightState
    {
        Day,
        Night,
        Random,
    }

    /// <summary>The scene shows its day.</summary>
    public bool Day { get; private set; } = true;

    /// <summary>Between the request for a switch and the end of its fade.</summary>
    protected bool mIsSwitching { get; private set; }

    /// <summary>The name of a key's twin: every "day" made "night", or else every "night" made "day".</summary>
    public static string TwinName(string name) => Exchange(name, "day", "night");

    /// <summary>
    /// Every <paramref name="first"/> made <paramref name="second"/>; where there is none, every <paramref name="second"/> made
    /// <paramref name="first"/>. A name with neither stays as it is.
    /// </summary>
    public static string Exchange(string name, string first, string second)
    {
        var exchanged = name.Replace(first, second, StringComparison.Ordinal);
        return exchanged != name ? exchanged : name.Replace(second, first, StringComparison.Ordinal);
    }

    /// <summary>The first key still to find that can be seen now.</summary>
    public override Actor? GetNoFoundActor() => SceneRoot.KeyActorList.Find(actor => !actor.IsFound && actor.Show);

    protected override void OnInitial()
    {
        base.OnInitial();

        // Without both times of day nothing switches, and as no key is listed, no find counts.
        if (SceneRoot is not { LogicBackgroundNodes.Length: 2, LogicBackgroundColors.Length: 2 })
        {
            Log.Error("LogicBackground length error.", this);
            return;
        }

        Listen(EventName_SceneStart, OnSceneStart);
        Apply(InitDayNightState == DayNightState.Random ? Rng.Value >= 0.5f : InitDayNightState == DayNightState.Day);
        OnDayNightInitial();
    }

    /// <summary>The set-up is sound: both times of day are there.</summary>
    protected virtual void OnDayNightInitial()
    {
    }

    protected virtual void OnSceneStart(object? data)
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

    /// <summary>Starts a switch, unless one is under way.</summary>
    /// <returns>Whether it started.</returns>
    protected bool TrySwitch()
    {
        if (mIsSwitching)
        {
            return false;
        }

        mIsSwitching = true;
        StartRoutine(SwitchSceneCoroutine());
        return true;
    }

    /// <summary>Waits, and then flips the time of day behind a fade; at its end <see cref="EndSwitch"/>.</summary>
    protected abstract Steps SwitchSceneCoroutine();

    /// <summary>Turns day into night or back, while the fade covers the picture.</summary>
    protected void Flip()
    {
        // The mask can outlive the scene.
        if (this.IsAlive())
        {
            Apply(!Day);
            Raise(EventName_DoSwitchDayNight, Day);
        }
    }

    protected void EndSwitch() => mIsSwitching = false;

    /// <summary>A find of either twin finds the pair. Finds of what is not listed, a pair found already among them, are ignored.</summary>
    protected override void OnActorBeFound(object? data)
    {
        var actor = (Actor)data!;
        if (!mSceneItemMap.Remove(actor.Name, out var found))
        {
            return;
        }

        SceneRoot.KeyActorList.RemoveAll(key => key.Node == found);
        if (mSceneItemMap.Remove(TwinName(actor.Name), out var twin))
        {
            SceneRoot.KeyActorList.RemoveAll(key => key.Node == twin);
        }

        // The hint may point at the twin, which is no longer to be found.
        if (HintKeyEffect.IsAlive())
        {
            HintKeyEffect.Node.Destroy();
        }

        base.OnActorBeFound(data);
        StartRoutine(ShowFoundMask(actor));
    }

    private Steps ShowFoundMask(Actor actor)
    {
        yield return Wait.RealSeconds(DealyFoundMarkTime);
        if (actor.IsAlive())
        {
            var mark = EffectManager.Show(FoundMarkEffect, actor.Node.WorldPosition, MarkScale, SceneRoot.SelectedActorsNode);
            mark.LocalPosition += new Vector2(0, FoundMarkRise);
        }
    }

    private void Apply(bool day)
    {
        Day = day;
        GlobalObjects.GetSingleton().MainCamera.BackgroundColor = SceneRoot.LogicBackgroundColors[day ? 0 : 1];
        SceneRoot.LogicBackgroundNodes[0].Active = day;
        SceneRoot.LogicBackgroundNodes[1].Active = !day;
    }
}
