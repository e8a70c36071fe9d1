namespace Quorvane.Scenes;

/// <summary>
/// The two hours of a day/night picture, which both kinds of day/night logic show alike: the scene names two
/// <see cref="Scene.LogicBackgroundNodes"/> and two <see cref="Scene.LogicBackgroundColors"/>, the day's first.
/// </summary>
public static class DayNightPicture
{
    /// <summary>Whether the scene has both hours; an error is logged for one that lacks either.</summary>
    public static bool HasBothHours(Scene scene, Component logic)
    {
        if (scene is { LogicBackgroundNodes.Length: 2, LogicBackgroundColors.Length: 2 })
        {
            return true;
        }

        Log.Error("LogicBackground length error.", logic);
        return false;
    }

    /// <summary>The hour to start at: day, night, or either at even odds.</summary>
    public static bool StartsByDay(bool isRandom, bool isDay) => isRandom ? Rng.Value >= 0.5f : isDay;

    /// <summary>Shows the layer and the sky of that hour.</summary>
    public static void Show(Scene scene, bool day)
    {
        GlobalObjects.GetSingleton().MainCamera.BackgroundColor = scene.LogicBackgroundColors[day ? 0 : 1];
        scene.LogicBackgroundNodes[0].Active = day;
        scene.LogicBackgroundNodes[1].Active = !day;
    }

    /// <summary>A switch that the player asked for: the bubbles end, and after a while the hour flips behind a fade over everything.</summary>
    /// <param name="flip">Runs while the fade covers the screen.</param>
    /// <param name="finished">Runs once the fade is gone.</param>
    public static Steps SwitchByTap(Scene scene, float delay, FadeMaskUI.Fade fade, Action flip, Action finished)
    {
        scene.BubbleEndNow();
        yield return Wait.RealSeconds(delay);
        UIUtility.FadeMaskUIOnTop(fade, flip, finished);
    }
}
