using static Quorvane.Game.GlobalEventName;

namespace Quorvane.Modes;

/// <summary>
/// A round of a run that brings its own clock: the HUD's hint button stays hidden, the round's banner and then the clock
/// come in after the opening, and the menu button and the taps on the picture are heard.
/// </summary>
public abstract class RunRoundLogic : SceneLogicBase
{
    /// <summary>Seconds that the round's banner shows.</summary>
    public float ShowTime = 3;

    /// <summary>Seconds from the opening's end to the start of the clock; the banner takes the first of them.</summary>
    public float StartTime = 4;

    protected override void OnInitial()
    {
        base.OnInitial();
        Listen(EventName_SceneInitial, OnSceneInitial);
        Listen(EventName_TVButtonClick, OnTVButtonClick);
        Listen(EventName_SceneGroundClick, OnSceneClick);
        Listen(ActorEventName_ActorClick, OnSceneClick);
    }

    /// <param name="data">The HUD's hint button, which the run does without.</param>
    protected override void OnHintFindoutInitial(object? data) => ((Node)data!).Active = false;

    protected override void OnPostBeginInterlude(object? data)
    {
        base.OnPostBeginInterlude(data);
        StartRoutine(ShowTimeWindow(ShowTime, StartTime));
    }

    /// <summary>The round's number, from 1, which its banner shows.</summary>
    protected abstract int RoundNumber { get; }

    /// <summary>Whether the round's banner waits for a tap; the runs' banners never do.</summary>
    protected virtual bool WaitClickOfUser
    {
        get => false;
        set { }
    }

    /// <summary>The run's clock, once the round has opened it.</summary>
    protected abstract TimerWindow? Clock { get; }

    /// <summary>The round's banner, then the clock fades in, and a moment later it runs.</summary>
    protected virtual Steps ShowTimeWindow(float showTime, float startTime)
    {
        var shown = false;
        if (WindowManager.Open(nameof(SurvivalRoundWindow), WindowGroup, [RoundNumber, (Action)(() => shown = true), showTime, WaitClickOfUser])
            is null)
        {
            Log.Error($"The round banner {nameof(SurvivalRoundWindow)} cannot open.", this);
            shown = true;
        }

        yield return Wait.Until(() => shown);
        WaitClickOfUser = false;
        Clock?.Show();
        yield return Wait.RealSeconds(startTime - showTime);
        StartClock();
    }

    /// <summary>
    /// Runs the clock at the end of the round's start, unless the round is over already: a find during the wait may have
    /// won it, and its time must not run on.
    /// </summary>
    protected abstract void StartClock();

    /// <summary>The scene is set up. A round takes what it needs from the run, when the run's target hands it over.</summary>
    protected virtual void OnSceneInitial(object? data)
    {
    }

    /// <summary>The menu button.</summary>
    protected abstract void OnTVButtonClick(object? data);

    /// <summary>Taps on the picture and on its actors feed a guard against frantic tapping.</summary>
    protected virtual void OnSceneClick(object? data) => GuardFranticTaps();
}
