/*
 * Holds the old shop record, of which PlayerData.ToCurrent carries over only the two share times.
 */
using System.Xml.Serialization;

namespace OldPlayerData;

[XmlRoot("ShopData")]
public sealed class ShopData : DirtyData
{
    [XmlElement("ShopItemCountCollection")] public XmlDictionary<int, int> ShopItemCountMap = [];
    [XmlElement] public long WxShareSessionTime;
    [XmlElement] public long WxShareTimelineTime;
}
