/*
 * Sorts a scene by its Type along two independent lines: Prototype says how it is played and
 * recorded, MoonType which colour its moons have. Both are worked out from Type on each read, so
 * nothing here needs refreshing. The constructor casts the table's integers to these enums
 * unchecked, so renumbering a member changes the meaning of existing rows. A number without a
 * member raises no error and ends in the default arms as PT_Illegal and MST_Illegal.
 */
using static Quorvane.Scenes.SceneManager;

namespace Quorvane.Scenes;

// The kinds of scene. Tables know the numbers.
public partial class SceneInfo
{
    /// <summary>Negative types are the selector's cards that are no scenes. Normal2 and Special2 are the master scenes.</summary>
    public enum SceneType
    {
        Setup = -3,
        EndSeparator = -2,
        MasterSeparator = -1,
        Normal = 0,
        Special = 1,
        Normal2 = 2,
        Special2 = 3,
        Survival = 4,
        Adventure = 5,
        PassThrough = 6,
        Volume = 7,
        Endless = 8,
        Reward = 9,
        Garbage = 10,
        NormalSecond = 11,
        SpecialSecond = 12,
        NormalThrid = 13,
        SpecialThrid = 14,
        SubScene = 15,
        SpecialEndless = 16,
        SpecialEndlessSecond = 17,
        SpecialEndlessThrid = 18,
        Text = 19,
        TextSecond = 20,
        TextThrid = 21,
        ClimbingTower = 22,
        /// <summary>
        /// The purple types start here, apart from the other colours, so neither a colour nor a
        /// prototype is one run of numbers; test by name, not by range.
        /// </summary>
        NormalFour = 23,
        SpecialFour = 24,
        SpecialEndlessFour = 25,
        TextFour = 26,
        PlayerMaker = 27,
    }

    /// <summary>How a type is played and recorded, whatever the colour of its moons.</summary>
    public enum ProtoType
    {
        /// <summary>
        /// Also what SceneManager.GetSceneType answers for a null scene.
        /// </summary>
        PT_Illegal = 0,
        PT_Normal = 1,
        PT_Speaial = 2,
        PT_SpecialEndless = 3,
        PT_Text = 4,
        PT_Activity = 5,
        PT_MonthSupply = 6,
        PT_PlayerMaker = 7,
        PT_ClampingTower = 8,
        PT_NoData = 9,
    }

    /// <summary>The page of the selector that lists a scene.</summary>
    public enum SceneShowType
    {
        SST_NOTSHOW = 0,
        SST_SHOWINFIRST = 1,
        SST_SHOWINSECOND = 2,
        SST_SHOWINTHIRD = 3,
    }

    public enum SceneExtraCondition
    {
        SEC_NONE = 0,

        /// <summary>Stays locked, even after its <see cref="UnlockScene"/> is won, until the player unlocks it.</summary>
        SEC_ADLOCK = 1,
    }

    /// <summary>
    /// The negative cards and both master types match no arm and give PT_Illegal, so KeepsFoundKeys
    /// is false for them. The default arm also hides a forgotten type from the compiler: add a new
    /// one here by hand.
    /// </summary>
    public ProtoType Prototype => Type switch
    {
        SceneType.Normal or SceneType.NormalSecond or SceneType.NormalThrid or SceneType.NormalFour => ProtoType.PT_Normal,
        SceneType.Special or SceneType.SpecialSecond or SceneType.SpecialThrid or SceneType.SpecialFour => ProtoType.PT_Speaial,
        SceneType.SpecialEndless or SceneType.SpecialEndlessSecond or SceneType.SpecialEndlessThrid
            or SceneType.SpecialEndlessFour => ProtoType.PT_SpecialEndless,
        SceneType.Text or SceneType.TextSecond or SceneType.TextThrid or SceneType.TextFour => ProtoType.PT_Text,
        SceneType.Survival or SceneType.Adventure or SceneType.PassThrough or SceneType.Volume or SceneType.Endless
            or SceneType.Garbage => ProtoType.PT_Activity,
        SceneType.Reward => ProtoType.PT_MonthSupply,
        SceneType.PlayerMaker => ProtoType.PT_PlayerMaker,
        SceneType.ClimbingTower => ProtoType.PT_ClampingTower,
        SceneType.SubScene => ProtoType.PT_NoData,
        _ => ProtoType.PT_Illegal,
    };

    /// <summary>
    /// Only four families have colours. Type 25, SpecialEndlessFour, gives MST_Purple here and
    /// PT_SpecialEndless above; Reward and SubScene give MST_Illegal.
    /// </summary>
    public MoonSceneType MoonType => Type switch
    {
        SceneType.Normal or SceneType.Special or SceneType.SpecialEndless or SceneType.Text => MoonSceneType.MST_Yellow,
        SceneType.NormalSecond or SceneType.SpecialSecond or SceneType.SpecialEndlessSecond
            or SceneType.TextSecond => MoonSceneType.MST_Red,
        SceneType.NormalThrid or SceneType.SpecialThrid or SceneType.SpecialEndlessThrid
            or SceneType.TextThrid => MoonSceneType.MST_Blue,
        SceneType.NormalFour or SceneType.SpecialFour or SceneType.SpecialEndlessFour
            or SceneType.TextFour => MoonSceneType.MST_Purple,
        _ => MoonSceneType.MST_Illegal,
    };

    /// <summary>Whether the keys of such a scene stay found from visit to visit.</summary>
    public static bool KeepsFoundKeys(ProtoType type) =>
        type is ProtoType.PT_Normal or ProtoType.PT_MonthSupply or ProtoType.PT_PlayerMaker;

    /// <summary>
    /// Tests Type itself, since Prototype cannot tell master scenes from illegal ones.
    /// </summary>
    public bool IsMaster() => Type is SceneType.Normal2 or SceneType.Special2;

    public bool IsSpecialEndless() => Prototype == ProtoType.PT_SpecialEndless;

    /// <summary>
    /// Unlike IsMaster, includes the separator card, which has no key count for each level.
    /// </summary>
    public bool HasMasterTag() => IsMaster() || Type == SceneType.MasterSeparator;
}
