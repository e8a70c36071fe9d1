namespace Quorvane.Game;

/// <summary>All that an account has achieved, as it comes out of a save file or from the game server.</summary>
internal sealed record Progress(PlayerData Record, JsonData Achievements)
{
    /// <summary>Unpacks an envelope; null when either of its texts is missing.</summary>
    /// <exception cref="JsonDataException">The envelope, or a text in it, cannot be read.</exception>
    public static Progress? FromEnvelope(JsonData envelope)
    {
        var texts = JsonMapper.ToObject<PlayerDataRootCollections>(envelope);
        if (texts.PlayerData is null || texts.AchievementData is null)
        {
            return null;
        }

        var achievements = JsonData.Parse(texts.AchievementData);
        return new Progress(ReadRecord(texts.PlayerData), achievements.IsObject ? achievements : new JsonData());
    }

    /// <summary>
    /// Whether a newer version of the game than <paramref name="gameVersion"/> wrote the envelope's record. That may hold
    /// what this version would drop, so it must not be loaded and saved again here.
    /// </summary>
    /// <exception cref="JsonDataException">The record's text is no JSON.</exception>
    public static bool IsFromNewerVersion(JsonData envelope, string gameVersion) =>
        envelope.IsObject
        && envelope.Find("PlayerData") is { IsString: true } text
        && JsonData.Parse((string?)text ?? "") is { IsObject: true } record
        && record.Find("appVersion") is { IsString: true } written
        && Version.TryParse((string?)written, out var writer)
        && Version.TryParse(gameVersion, out var reader)
        && writer > reader;

    private static PlayerData ReadRecord(string text)
    {
        try
        {
            return JsonMapper.ToObject<PlayerData>(text);
        }
        catch (JsonDataException)
        {
            // Earlier releases kept the sign-in in another form. Under other names, those members are skipped.
            Log.Warning("playerData signData error.");
            return JsonMapper.ToObject<PlayerData>(text
                .Replace("signData", "oldSignData", StringComparison.Ordinal)
                .Replace("lastSignData", "oldLastSignData", StringComparison.Ordinal));
        }
    }
}
