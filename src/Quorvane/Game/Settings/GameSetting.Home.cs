namespace Quorvane.Game;

// The home, and the goals that bring ghosts to it.
public sealed partial class GameSetting
{
    /// <summary>Seconds that a ghost takes to produce its award.</summary>
    public long HomeGhostProductTime { get; private set; }

    /// <summary>What each remaining second of a repair costs to skip.</summary>
    public float HomeSceneUnlockDiamondPerSecond { get; private set; }

    /// <summary>Repairs that may run at once.</summary>
    public int HomeMarkTimerCount { get; private set; }

    /// <summary>A ghost, and the ads to watch.</summary>
    public IReadOnlyList<string> GhostWhenAdEnough { get; private set; } = [];

    /// <summary>The ghost for all the yellow moons.</summary>
    public IReadOnlyList<string> NormalSceneCompletedGhost { get; private set; } = [];

    /// <summary>The ghost for all the red moons.</summary>
    public IReadOnlyList<string> SecondSceneCompletedGhost { get; private set; } = [];

    /// <summary>The ghost for all the blue moons.</summary>
    public IReadOnlyList<string> ThirdSceneCompletedGhost { get; private set; } = [];

    /// <summary>A ghost and the level to reach, and then another such pair.</summary>
    public IReadOnlyList<string> PlayerLevelUnLockGhost { get; private set; } = [];

    /// <summary>A ghost, and the home blocks to open.</summary>
    public IReadOnlyList<string> UnLockBlockGhost { get; private set; } = [];

    /// <summary>A ghost, and the survival runs to start.</summary>
    public IReadOnlyList<string> GhostSurvivalGoal { get; private set; } = [];

    /// <summary>A ghost, and the times to enter the tower.</summary>
    public IReadOnlyList<string> GhostTowerGoal { get; private set; } = [];

    /// <summary>A ghost, and the yellow moons to win.</summary>
    public IReadOnlyList<string> GhostYellowMoon { get; private set; } = [];

    /// <summary>A ghost, and the red moons to win.</summary>
    public IReadOnlyList<string> GhostRedMoon { get; private set; } = [];

    /// <summary>A ghost, and the gold to hold.</summary>
    public IReadOnlyList<string> GhostGoldFree { get; private set; } = [];
}
