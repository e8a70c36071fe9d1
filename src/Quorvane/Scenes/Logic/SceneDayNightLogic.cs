using static Quorvane.Game.GlobalEventName;

namespace Quorvane.Scenes;

/// <summary>
/// A scene without a clock in which the player switches between day and night. The scene names two
/// <see cref="Scene.LogicBackgroundNodes"/> and two <see cref="Scene.LogicBackgroundColors"/>, the day's first.
/// </summary>
public class SceneDayNightLogic : SceneLogic
{
    /// <summary>Real seconds from the touch to the fade.</summary>
    public float SwitchDayNightDelay = 1;
    public FadeMaskUI.Fade Fade = new();
    public DayNightState InitDayNightState = DayNightState.Day;

    private bool mIsSwitching;

    public enum DayNightState
    {
        Day,
        Night,
        Random,
    }

    public bool Day { get; private set; } = true;

    /// <summary>A hint may need a switch of its own, which would be dropped.</summary>
    protected override bool AcceptsHudHint => base.AcceptsHudHint && !mIsSwitching;

    protected override void OnInitial()
    {
        base.OnInitial();
        if (SceneRoot is not { LogicBackgroundNodes.Length: 2, LogicBackgroundColors.Length: 2 })
        {
            Log.Error("LogicBackground length error.", this);
            return;
        }

        Apply(InitDayNightState == DayNightState.Random ? Rng.Value >= 0.5f : InitDayNightState == DayNightState.Day);
        Listen(EventName_TouchSwitchDayNight, OnSwitch);
    }

    protected override void OnSceneStart(object? data)
    {
        base.OnSceneStart(data);
        Raise(EventName_InitialDayNight, Day);
    }

    /// <param name="data">Nothing, or an action to run while the screen is covered.</param>
    private void OnSwitch(object? data)
    {
        if (mIsSwitching)
        {
            Log.Warning("Scene is switching.");
            return;
        }

        mIsSwitching = true;
        StartRoutine(SwitchSceneCoroutine(data as Action));
    }

    private Steps SwitchSceneCoroutine(Action? switchFunc)
    {
        SceneRoot.BubbleEndNow();
        yield return Wait.RealSeconds(SwitchDayNightDelay);
        UIUtility.FadeMaskUIOnTop(Fade, () => Flip(switchFunc), () => mIsSwitching = false);
    }

    private void Flip(Action? switchFunc)
    {
        // The mask is a window, and can outlive the scene.
        if (this.IsAlive())
        {
            Apply(!Day);
            Raise(EventName_DoSwitchDayNight, Day);
            switchFunc?.Invoke();
            Follow.OnSwitchSceneTime();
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
