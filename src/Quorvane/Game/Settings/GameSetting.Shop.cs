namespace Quorvane.Game;

// Stamina, prices and gifts.
public sealed partial class GameSetting
{
    /// <summary>Stamina regained in an hour.</summary>
    public float StaminaRecover { get; private set; }

    /// <summary>Where recovery stops, and what a new player has.</summary>
    public int StaminaMax { get; private set; }

    public int GoldPerStamina { get; private set; }

    public int GoldFiveStamina { get; private set; }

    public int GoldTenStamina { get; private set; }

    /// <summary>The gold price of a hint.</summary>
    public int SellHint { get; private set; }

    public int DiamondFiveHint { get; private set; }

    public int DiamondTenHint { get; private set; }

    public int DiamondThirtyHint { get; private set; }

    /// <summary>The gold paid for every <see cref="WatchADForGoldCount"/> ads watched in the shop.</summary>
    public int WatchADForGold { get; private set; }

    public int WatchADForGoldCount { get; private set; }

    public int WatchADForSteamina { get; private set; }

    /// <summary>Stamina ads allowed in a day.</summary>
    public int WatchADForSteaminaLimit { get; private set; }

    /// <summary>The chance, from 0 to 1, that an ad gives two tickets in place of one.</summary>
    public float AdTicketGivenChance { get; private set; }

    public int DefaultAdTicketCount { get; private set; }

    public int WxShareSessionGold { get; private set; }

    public int WxShareTimelineGold { get; private set; }

    public int WxShareSessionStamina { get; private set; }

    public int WxShareTimelineStamina { get; private set; }

    /// <summary>Seconds until a kind of share pays again.</summary>
    public int WxShareCooldown { get; private set; }

    /// <summary>Seconds for which the wheel rests after a spin.</summary>
    public int LuckySpinVipTime { get; private set; }

    /// <summary>Entry 0 is the daily gift's counter in the bag; entries 2 and 3 are the stamina and the gold that it pays.</summary>
    public IReadOnlyList<string> SuperGiftItemId { get; private set; } = [];

    /// <summary>The gift's counter in the bag, the seconds between two gifts, and how many there are.</summary>
    public IReadOnlyList<string> NewPlayerGift { get; private set; } = [];

    /// <summary>Entry 0 is the seconds that an idle coin takes; entries 2 and 3, multiplied, are the most that build up.</summary>
    public IReadOnlyList<string> AutoCoin { get; private set; } = [];

    /// <summary>The most coins that tapping collects in a coin shower.</summary>
    public int GamePlayCoinNum { get; private set; }
}
