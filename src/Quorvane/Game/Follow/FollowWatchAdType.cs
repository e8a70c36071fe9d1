namespace Quorvane.Game;

/// <summary>What an ad was watched for. Analytics knows the numbers.</summary>
public enum FollowWatchAdType
{
    DoubleGold = 0,
    Hint = 1,
    Timeout = 2,
    ShopForGold = 3,
    AdTicket = 4,
    SpecialCD = 5,
    PeyDaySign = 6,
    LuckySpin = 7,
    AutoCoin = 8,
    ShopSteamina = 9,
    ShopHint = 10,
    Revival = 11,
    GetTips = 12,
    Avatar = 13,
    GoldTreaureBox = 14,
    NewPlayerGift = 15,
}
