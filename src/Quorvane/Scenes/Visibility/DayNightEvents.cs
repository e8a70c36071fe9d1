namespace Quorvane.Scenes;

/// <summary>For whatever looks different by day and by night.</summary>
public static class DayNightEvents
{
    /// <summary>Calls the handler with true for day: as the scene starts, and after each switch.</summary>
    public static void FollowDayNight(this IScene scene, Action<bool> handler)
    {
        scene.EventHandler.RegisterJsonEvent(GlobalEventName.EventName_InitialDayNight, Tell);
        scene.EventHandler.RegisterJsonEvent(GlobalEventName.EventName_DoSwitchDayNight, Tell);

        void Tell(object? day) => handler(day is true);
    }
}
