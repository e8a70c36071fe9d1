using System.Globalization;

namespace Quorvane.Game;

/// <summary>The sheet of the player's levels, whose rows run from 1 without gaps.</summary>
public static class PlayerLevels
{
    public static uint Highest => (uint)Sheet.Count;

    private static JsonData Sheet => TableManager.GetSingleton().GetSheet("Table", "PlayerLevel");

    /// <summary>
    /// The experience that leads from a level to the next; 0 for level 0. A save made with a longer sheet may be above the
    /// highest level, and needs what that one does.
    /// </summary>
    public static uint ExpOf(uint level) =>
        level == 0 ? 0 : (uint)Sheet[Math.Min(level, Highest).ToString(CultureInfo.InvariantCulture)]["Exp"];
}
