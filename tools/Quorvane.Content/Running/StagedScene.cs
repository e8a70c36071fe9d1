using Quorvane.Game;
using Quorvane.Scenes;

namespace Quorvane.Content;

/// <summary>Does for a scene on a <see cref="Stage"/> what its logic would do in a visit.</summary>
internal static class StagedScene
{
    /// <summary>A scene without a day and a night stays as it is, and so do the two sides of spot the difference.</summary>
    public static void ShowTimeOfDay(this Scene scene, bool day)
    {
        if (scene.LogicBackgroundNodes is [var byDay, var byNight] && scene.Node.Get<SceneDifferenceLogic>() is null)
        {
            (byDay.Active, byNight.Active) = (day, !day);
            scene.EventHandler.ExecuteEvent(GlobalEventName.EventName_InitialDayNight, day);
        }
    }
}
