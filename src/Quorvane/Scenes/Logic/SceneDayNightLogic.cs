using static Quorvane.Game.GlobalEventName;

namespace Quorvane.Scenes;

/// <summary>
/// A scene without a clock in which the player switches between day and night, shown as <see cref="DayNightPicture"/> says.
/// </summary>
public class SceneDayNightLogic : SceneLogic
{
    /// <summary>Real seconds from the touch to the fade.</summary>
    public float SwitchDayNightDelay = 1;
    public FadeMaskUI.Fade Fade = new();
    public DayNightState InitDayNightState = DayNightState.Day;

    private bool mIsSwitching;
    private bool mDay = true;

    public bool Day => mDay;

    /// <summary>A hint may need a switch of its own, which would be dropped.</summary>
    protected override bool AcceptsHudHint => base.AcceptsHudHint && !mIsSwitching;

    protected override void OnInitial()
    {
        base.OnInitial();
        if (!DayNightPicture.HasBothHours(SceneRoot, this))
        {
            return;
        }

        Apply(DayNightPicture.StartsByDay(InitDayNightState == DayNightState.Random, InitDayNightState == DayNightState.Day));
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

    private Steps SwitchSceneCoroutine(Action? switchFunc) =>
        DayNightPicture.SwitchByTap(SceneRoot, SwitchDayNightDelay, Fade, () => Flip(switchFunc), () => mIsSwitching = false);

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
        mDay = day;
        DayNightPicture.Show(SceneRoot, day);
    }
}
