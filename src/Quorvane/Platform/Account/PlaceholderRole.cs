using System.Globalization;
using QKOneSDK;

namespace Quorvane.Platform;

/// <summary>The SDK wants a role, a guild and a zone, and the game has none of them.</summary>
internal static class PlaceholderRole
{
    // Some of these characters are radicals that only look like the usual ones: do not retype them.
    public static UserInfo AtLevel(uint level) => new()
    {
        roleId = "role001",
        roleName = "qkrole-⼆狗",
        zoneId = 1010,
        zoneName = "游戏⼀区-烤全⽺",
        partyName = "⽺腿帮会",
        vip = "10",
        balance = "100",
        roleCreateTime = "123456789",
        lv = level.ToString(CultureInfo.InvariantCulture),
    };
}
