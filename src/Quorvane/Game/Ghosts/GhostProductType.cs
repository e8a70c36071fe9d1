namespace Quorvane.Game;

/// <summary>What a ghost that lives in the home produces.</summary>
public enum GhostProductType
{
    Normal = 0,
    Coin = 1,
    Steamina = 2,
    AdCard = 3,
    YellowMoon = 4,
    RedMoon = 5,
    PurpleMoon = 6,
    Cloth = 7,
}
