namespace Quorvane.Game;

public static class PlayerConst
{
    /// <summary>The result of a mode that ranks the lowest time first, for a player who has not played it this week.</summary>
    public const uint RankMaxValue = 100_000_000;
}
