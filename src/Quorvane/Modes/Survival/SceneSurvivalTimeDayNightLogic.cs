namespace Quorvane.Modes;

/// <summary>
/// A survival round on a picture that the player switches between day and night, by the rules of
/// <see cref="SceneTimeDayNightLogic"/>: its keys are twins, and the round's mission counts pairs.
/// </summary>
public class SceneSurvivalTimeDayNightLogic : SceneSurvivalTimeLogic, ITouchDayNight
{
    // The three events of the hour that the round hears or raises.
    public const string EventName_InitialDayNight = GlobalEventName.EventName_InitialDayNight;
    public const string EventName_TouchSwitchDayNight = GlobalEventName.EventName_TouchSwitchDayNight;
    public const string EventName_DoSwitchDayNight = GlobalEventName.EventName_DoSwitchDayNight;

    /// <summary>Real seconds before the switch fades.</summary>
    public float SwitchDayNightDelay = 1;

    public FadeMaskUI.Fade Fade = new();

    /// <summary>The hour at the start of every round.</summary>
    public DayNightState InitDayNightState = DayNightState.Day;

    /// <summary>Real seconds between a find and its mark.</summary>
    public float DealyFoundMarkTime = 0.3f;

    public float MarkScale = 1;

    public override Actor? GetNoFoundActor() => FirstShownTwin();

    protected override void OnInitial()
    {
        base.OnInitial();
        if (InitialDayNight(InitDayNightState))
        {
            Listen(EventName_TouchSwitchDayNight, OnSwitch);
        }
    }

    protected override void OnActorBeFound(object? data) => FindTwin((Actor)data!, DealyFoundMarkTime, MarkScale);

    /// <param name="data">Ignored.</param>
    protected virtual void OnSwitch(object? data)
    {
        if (!TrySwitch(() => SwitchByTap(SwitchDayNightDelay, Fade)))
        {
            Log.Warning("Scene is switching.");
        }
    }
}
