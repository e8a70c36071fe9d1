using System.Globalization;

namespace Quorvane.Frontend;

/// <summary>The track of rewards for the player's levels.</summary>
public sealed class PlayerLevelAwardWindow : WindowBase
{
    private static JsonData Sheet => TableManager.GetSingleton().GetSheet("Table", "PlayerLevelAward");

    public static bool HasLevelAward(int level) => Sheet.Has(level.ToString(CultureInfo.InvariantCulture));

    public static PlayerLevelAwardWindow? Show() =>
        WindowManager.Open("PlayerLevelAwardWindow_ios", "playerlevelaward")?.Get<PlayerLevelAwardWindow>();

    /// <summary>Opens the track after some game time, whatever becomes of the caller.</summary>
    public static void DelayShow(float time) => WindowManager.GetSingleton().StartRoutine(ShowAfter(time));

    private static Steps ShowAfter(float time)
    {
        yield return Wait.Seconds(time);
        Show();
    }
}
