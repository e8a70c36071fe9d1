/*
 * Tells for what reason gold or experience changed; BIFollow casts the member to int and sends it
 * as "action". Each number is therefore explicit, and 11 belongs to no member.
 */
namespace Quorvane.Game;

/// <summary>Where gold or experience changed. Analytics knows the numbers.</summary>
public enum ResChangeLocation
{
    Other = 0,
    GameScene = 1,
    GameSceneAd = 2,
    ShopWatchAdForGold = 3,
    HomeBlockRepaire = 4,
    HomeBlockRepaireCD = 5,
    ProfileAvatar = 6,
    ShopBuyHint = 7,
    ShopBuyStamina = 8,
    SuperGift = 9,
    HomeGhost = 10,
    ShareToSession = 12,
    ShareToTimeLine = 13,
    NewPlayerGift = 14,
    LuckySpin = 15,
    PerDaySign = 16,
    PlayerLevelAward = 17,
    RankAward = 18,
    GoldBoxAward = 19,
    SliverBoxAward = 20,
    AutoCoin = 21,
    ThreeReward = 22,
    HomeTree = 23,
}
