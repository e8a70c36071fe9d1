namespace QKOneSDK;

/// <summary>The player's role, as the SDK wants it reported.</summary>
public sealed class UserInfo
{
    public string balance { get; set; } = "";

    public string lv { get; set; } = "";

    public string partyName { get; set; } = "";

    public string roleCreateTime { get; set; } = "";

    public string roleId { get; set; } = "";

    public string roleName { get; set; } = "";

    public string vip { get; set; } = "";

    public int zoneId { get; set; }

    public string zoneName { get; set; } = "";

    /// <summary>The properties in the order above. The text is also logged.</summary>
    public string ToJson()
    {
        var json = JsonMapper.ToJson(this);
        Log.Info("userinfo:" + json);
        return json;
    }
}
