/*
 * Adds to GameSetting the values that play does not consult, kept beside the home, play and shop
 * parts of the same class. The private setters let only GameSetting itself assign them.
 */
namespace Quorvane.Game;

// Keys that every sheet must have, although no rule of the game reads them.
public sealed partial class GameSetting
{
    /// <summary>
    /// Like the other numbers here, it reads 0 until assigned.
    /// </summary>
    public int AwardGoldPerStar { get; private set; }

    public int SellGoldPerStar { get; private set; }

    public int MiniSceneGoldBase { get; private set; }

    public int SurvivalAwardGoldPerRound { get; private set; }

    public int SurvivalAwardStaminaPerRound { get; private set; }

    public int SurvivalAwardStaminaBase { get; private set; }

    public int AdventureAwardGoldPerRound { get; private set; }

    public int AdventureAwardStaminaPerRound { get; private set; }

    public int AdventureAwardStaminaBase { get; private set; }

    public int AdventurePropFreezeDuration { get; private set; }

    public int AdventurePropBiggerDuration { get; private set; }

    public int PassThroughRadarCount { get; private set; }

    public int HomeSceneUnlockGoldPerSecond { get; private set; }

    /// <summary>
    /// Starts as an empty list, so reading it before assignment gives no entries instead of null.
    /// </summary>
    public IReadOnlyList<string> GhostOnOpeningWindow { get; private set; } = [];

    public IReadOnlyList<string> ShareAward { get; private set; } = [];
}
