namespace Quorvane.Game;

// Scenes and runs.
public sealed partial class GameSetting
{
    /// <summary>What each missing yellow moon costs, to open a scene early.</summary>
    public int SellGoldPerMoon { get; private set; }

    /// <summary>Seconds for which a special scene rests after it is played.</summary>
    public int MiniSceneCooldown { get; private set; }

    /// <summary>Yellow moons needed for the master scenes.</summary>
    public int SecondModeMoon { get; private set; }

    /// <summary>Achievement points needed for the master scenes.</summary>
    public int SecondModeAchievement { get; private set; }

    /// <summary>The row of sheet "Master" whose points a master scene must reach to open the next.</summary>
    public int UnlockByPreMasterLevel { get; private set; }

    /// <summary>Seconds for a speech bubble that names no duration.</summary>
    public float ShowActorTextTime { get; private set; }

    /// <summary>Seconds for which the item list marks a find, and between two of an icon's clues.</summary>
    public float ShowIconTextTime { get; private set; }

    /// <summary>Seconds that the coin shower lasts.</summary>
    public float HappyCoinTime { get; private set; }

    public float HappyCoinWaitEndTime { get; private set; }

    /// <summary>What a run's experience approaches.</summary>
    public int ActivtyAwardExpLimit { get; private set; }

    public int SurvivalExtendTimes { get; private set; }

    /// <summary>The first round that earns gold.</summary>
    public int SurvivalAwardGoldBase { get; private set; }

    public int SurvivalAddTimePerRound { get; private set; }

    /// <summary>The first round that earns gold.</summary>
    public int AdventureAwardGoldBase { get; private set; }

    public int AdventureAddTimePerRound { get; private set; }

    public int AdventureAddTimePerRoundWhitOutProp { get; private set; }

    /// <summary>How far off its key the radar's ring may be, along each axis.</summary>
    public float AdventurePropRadarOffset { get; private set; }

    public int AdventurePropExtraTime { get; private set; }

    public float AdventurePropBiggerScale { get; private set; }

    /// <summary>Scenes in a pass-through or a loudness run.</summary>
    public int PassThroughSceneCount { get; private set; }

    /// <summary>Each second that such a run stays under this earns <see cref="PassThroughAwardGoldRate"/> gold.</summary>
    public int PassThroughAwardTimeLimit { get; private set; }

    public float PassThroughAwardGoldRate { get; private set; }

    public int EndlessPropHintCount { get; private set; }

    public int EndlessPropHalfCount { get; private set; }

    public int EndlessPropExtraTimeCount { get; private set; }

    /// <summary>Seconds lost by a wrong tap.</summary>
    public int EndlessWrongClickTime { get; private set; }

    /// <summary>Seconds won by a find outside a combo.</summary>
    public int EndlessCorrectClickTime { get; private set; }

    /// <summary>Seconds that the combo bar takes to drain.</summary>
    public int EndlessComboClickTime { get; private set; }

    /// <summary>Seconds won by a find inside a combo.</summary>
    public int EndlessComboClickAddTime { get; private set; }
}
