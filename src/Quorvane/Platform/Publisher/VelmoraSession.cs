namespace Velmora;

/// <summary>One signed-in publisher account, as the passport client fills it and the facade reads it.</summary>
public sealed class VelmoraSession
{
    public VelmoraAccountType AccountType = VelmoraAccountType.VMAccountTypeExpress;
    public string? Vmid;
    public string? SessionKey;
    public string? Email;
    public string? SnsPlatform;
    public string? SnsId;
    public string? SnsName;

    /// <summary>Seconds since 1970-01-01 UTC.</summary>
    public long ExpireOn;

    public VelmoraAccountType GetAccountType() => AccountType;

    public string? GetVmid() => Vmid;

    public string? GetSessionKey() => SessionKey;

    public long GetExpireOn() => ExpireOn;

    public string? GetEmail() => Email;

    public string? GetSnsPlatform() => SnsPlatform;

    public string? GetSnsId() => SnsId;

    public string? GetSnsName() => SnsName;

    public void Clear()
    {
        AccountType = VelmoraAccountType.VMAccountTypeUnknown;
        Vmid = SessionKey = Email = SnsPlatform = SnsId = SnsName = null;
        ExpireOn = 0;
    }

    /// <summary>
    /// The publisher's layout: "key": value, members split by ", ", no blanks inside the braces. The values are
    /// escaped as JSON strings, so an e-mail address cannot break the text.
    /// </summary>
    public string ToJsonString()
    {
        static string Text(string? value) => ((JsonData)(value ?? "")).ToJson();

        return "{" + string.Join(", ",
            $"\"account_type\": {Text(VelmoraAccountTypeUtils.ToString(AccountType))}",
            $"\"vmid\": {Text(Vmid)}",
            $"\"email\": {Text(Email)}",
            $"\"session_key\": {Text(SessionKey)}",
            $"\"sns_platform\": {Text(SnsPlatform)}",
            $"\"sns_id\": {Text(SnsId)}",
            $"\"sns_name\": {Text(SnsName)}",
            $"\"expire_on\": {ExpireOn}") + "}";
    }

    /// <summary>
    /// None when the text is not such an object, lacks the player id or the token, or holds a value of the wrong kind.
    /// The failure is logged in words of its own: the text holds the token, so none of it may reach the log.
    /// </summary>
    public static VelmoraSession? FromMessage(string? text)
    {
        try
        {
            return Read(text);
        }
        catch (JsonDataException failure)
        {
            Log.Error("[velsdk] Could not create session: " + failure.Message);
            return null;
        }
    }

    private static VelmoraSession Read(string? text)
    {
        JsonData json;
        try
        {
            json = JsonData.Parse(text ?? "");
        }
        catch (JsonDataException)
        {
            // The reader's own message may quote the text.
            throw new JsonDataException("The text is not valid JSON.");
        }

        if (!json.IsObject)
        {
            throw new JsonDataException("The text is not a JSON object.");
        }

        var session = new VelmoraSession
        {
            Vmid = Required(json, "vmid"),
            SessionKey = Required(json, "session_key"),
            Email = Optional(json, "email"),
            SnsPlatform = Optional(json, "sns_platform"),
            SnsId = Optional(json, "sns_id"),
            SnsName = Optional(json, "sns_name"),
        };
        if (json.Find("account_type") is { } type)
        {
            session.AccountType = VelmoraAccountTypeUtils.FromString(type.IsString ? (string)type! : throw WrongKind("account_type"));
        }
        else
        {
            Log.Warning("[velsdk] Lack of the `account_type` field in session.");
        }

        if (json.Find("expire_on") is { } expireOn)
        {
            session.ExpireOn = expireOn.IsInteger ? (long)expireOn : throw WrongKind("expire_on");
        }
        else
        {
            Log.Warning("[velsdk] Lack of the `expire_on` field in session.");
        }

        return session;
    }

    private static string Required(JsonData json, string key) => json.Find(key) switch
    {
        null => throw new JsonDataException($"`{key}` is missing."),
        { IsString: true } value => (string)value!,
        _ => throw WrongKind(key),
    };

    private static string Optional(JsonData json, string key) => json.Find(key) switch
    {
        null => "",
        { IsString: true } value => (string)value!,
        _ => throw WrongKind(key),
    };

    private static JsonDataException WrongKind(string key) => new($"`{key}` is not of its kind.");
}
