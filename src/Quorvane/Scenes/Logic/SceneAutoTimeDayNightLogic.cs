namespace Quorvane.Scenes;

/// <summary>
/// A timed scene that turns from day to night and back by itself, every <see cref="Switchtime"/> seconds, for as long as it lasts.
/// Nothing the player taps switches it.
/// </summary>
public class SceneAutoTimeDayNightLogic : TimedDayNightLogic
{
    /// <summary>Game seconds between two switches.</summary>
    public float Switchtime = 5;

    protected override void OnDayNightSceneStart(object? data)
    {
        base.OnDayNightSceneStart(data);
        StartRoutine(OnSwitch());
    }

    /// <summary>A switch that is still under way when the next is due lets that one pass.</summary>
    protected virtual Steps OnSwitch()
    {
        while (true)
        {
            yield return Wait.Seconds(Switchtime);
            TrySwitch();
        }
    }

    /// <summary>
    /// The fade lies under the countdown panel's clock and buttons, which stay readable and take taps, and covers the picture:
    /// it takes the taps on it, so that nothing is found while it cannot be seen.
    /// </summary>
    protected override Steps SwitchSceneCoroutine()
    {
        yield return Wait.RealSeconds(SwitchDayNightDelay);
        var mask = UIUtility.FadeMaskUI(Fade, TimeoutWindow.Node, () =>
        {
            Follow.OnSwitchSceneTime();
            Flip();
        }, EndSwitch);
        mask.MoveToBack();
    }
}
