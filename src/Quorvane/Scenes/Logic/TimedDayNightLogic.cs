namespace Quorvane.Scenes;

/// <summary>
/// What the two timed day/night logics share: the rules of twins by day and by night (see <c>SceneTimeLogic.DayNight</c>), with
/// the template's values for them.
/// </summary>
public abstract class TimedDayNightLogic : SceneTimeLogic
{
    /// <summary>Real seconds before the switch fades.</summary>
    public float SwitchDayNightDelay = 1;

    public FadeMaskUI.Fade Fade = new();
    public DayNightState InitDayNightState = DayNightState.Day;

    /// <summary>Real seconds between a find and its mark.</summary>
    public float DealyFoundMarkTime = 0.3f;

    public float MarkScale = 1;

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

    public override Actor? GetNoFoundActor() => FirstShownTwin();

    protected override void OnInitial()
    {
        base.OnInitial();
        if (InitialDayNight(InitDayNightState))
        {
            OnDayNightInitial();
        }
    }

    /// <summary>The set-up is sound: both times of day are there.</summary>
    protected virtual void OnDayNightInitial()
    {
    }

    /// <summary>Starts a switch, unless one is under way.</summary>
    protected bool TrySwitch() => TrySwitch(SwitchSceneCoroutine);

    /// <summary>Waits, and then flips the time of day behind a fade; at its end <see cref="SceneTimeLogic.EndSwitch"/>.</summary>
    protected abstract Steps SwitchSceneCoroutine();

    protected override void OnActorBeFound(object? data) => FindTwin((Actor)data!, DealyFoundMarkTime, MarkScale);
}
