using System.Globalization;

namespace Quorvane.Game;

/// <summary>The sheet of a master scene's levels, whose rows run from 1 without gaps.</summary>
public static class MasterLevels
{
    public static int Highest => Sheet.Count;

    private static JsonData Sheet => TableManager.GetSingleton().GetSheet("Table", "Master");

    /// <summary>The master points at which a level is complete.</summary>
    public static int PointOf(int level) => (int)Sheet[level.ToString(CultureInfo.InvariantCulture)]["Point"];

    /// <summary>The first level that so many points do not complete, or else the highest.</summary>
    public static int LevelAt(int points)
    {
        for (var level = 1; level < Highest; level++)
        {
            if (PointOf(level) > points)
            {
                return level;
            }
        }

        return Highest;
    }
}
