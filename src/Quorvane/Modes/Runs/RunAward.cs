namespace Quorvane.Modes;

/// <summary>What the runs pay: gold for the rounds from a threshold on, and experience that nears a limit as a run goes further.</summary>
public static class RunAward
{
    /// <summary>
    /// The main scene's award for every round from <paramref name="goldBase"/> on, the round being played too, times
    /// <paramref name="doubling"/> (2 while the player has double gold).
    /// </summary>
    public static int RoundGold(int baseAward, int round, int goldBase, int doubling) =>
        baseAward * Math.Max(0, round - goldBase + 1) * doubling;

    /// <summary>
    /// A share of <paramref name="limit"/> that grows with <paramref name="progress"/> at <paramref name="rate"/>: none at
    /// nought, half at about 1.1 / rate, and ever nearer all of it. In single precision, truncated.
    /// </summary>
    public static int Experience(float progress, float rate, int limit) =>
        (int)(((2f / (1f + MathF.Exp(-rate * progress))) - 1f) * limit);
}
