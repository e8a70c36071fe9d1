using static Quorvane.Game.GlobalEventName;

namespace Quorvane.Scenes;

/// <summary>A timed scene whose player switches between day and night, by a tap on a switch in the picture or on the HUD's counter.</summary>
public class SceneTimeDayNightLogic : TimedDayNightLogic, ITouchDayNight
{
    protected override void OnDayNightInitial() => Listen(EventName_TouchSwitchDayNight, OnSwitch);

    /// <param name="data">Ignored.</param>
    protected virtual void OnSwitch(object? data)
    {
        if (!TrySwitch())
        {
            Log.Warning("Scene is switching.");
        }
    }

    protected override Steps SwitchSceneCoroutine() => SwitchByTap(SwitchDayNightDelay, Fade);
}
