/*
 * Reads the old XML player record and turns it into the current one. ToCurrent copies the values
 * field by field and converts each scene through SceneData.ToCurrent. Fields without an old
 * counterpart keep their defaults, so level 1 and exp 0 later make InitialPlayerData turn the
 * moons into experience. That method must also run to link the scenes to the new record.
 */
using System.Xml.Serialization;

namespace OldPlayerData;

/// <summary>The player record as earlier releases kept it in the application store. It is only ever read.</summary>
[XmlRoot("PlayerData")]
public sealed class PlayerData : DirtyData
{
    [XmlAttribute] public uint Gold;
    [XmlAttribute] public float Stamina;
    [XmlAttribute] public int AdTicket;
    [XmlAttribute] public int HintFindout;
    /// <summary>
    /// The stored element is named differently from the field, so changing the attribute's text
    /// would leave old scenes unread.
    /// </summary>
    [XmlElement("SceneDataCollection")] public XmlDictionary<string, SceneData> SceneDataMap = [];
    [XmlElement] public int AchievementPoint;
    [XmlElement] public ShopData ShopData = new();
    [XmlElement] public int LastSceneId;
    /// <summary>
    /// Copied, but InitialPlayerData then overwrites it with the current time.
    /// </summary>
    [XmlAttribute] public long LastLoginTime;
    [XmlAttribute] public long LastLogoutTime;
    [XmlAttribute] public int WatchADForGoldCount;
    [XmlAttribute] public long LastStaminaUpdate;
    [XmlAttribute] public bool ShowReviewDialog;
    /// <summary>
    /// InitialPlayerData sets the copied value to true, whatever was stored here.
    /// </summary>
    [XmlAttribute] public bool InfiniteAdTicket;
    [XmlAttribute] public bool InfiniteStamina;
    [XmlAttribute] public bool DoubleGold;
    [XmlAttribute] public bool UnlockAll;
    [XmlAttribute] public long LastAutoStaminaUpdate;

    internal Quorvane.Game.PlayerData ToCurrent() => new()
    {
        gold = Gold,
        stamina = Stamina,
        adTicket = AdTicket,
        hintFindout = HintFindout,
        sceneDataMap = SceneDataMap.ToDictionary(entry => entry.Key, entry => entry.Value.ToCurrent(entry.Key)),
        achievementPoint = AchievementPoint,
        wxShareSessionTime = ShopData.WxShareSessionTime,
        wxShareTimelineTime = ShopData.WxShareTimelineTime,
        lastSceneId = LastSceneId,
        lastLoginTime = LastLoginTime,
        lastLogoutTime = LastLogoutTime,
        watchADForGoldCount = WatchADForGoldCount,
        lastStaminaUpdate = LastStaminaUpdate,
        showReviewDialog = ShowReviewDialog,
        infiniteAdTicket = InfiniteAdTicket,
        infiniteStamina = InfiniteStamina,
        doubleGold = DoubleGold,
        unlockAll = UnlockAll,
        lastAutoStaminaUpdate = LastAutoStaminaUpdate,
    };
}
