namespace Quorvane.Game;

/// <summary>
/// The envelope in which progress is saved and uploaded: the player record and the achievement data, each as a JSON text
/// inside a JSON string.
/// </summary>
public sealed class PlayerDataRootCollections
{
    /// <summary>The player record's text. Only reading an envelope from JSON fills it.</summary>
    public string? PlayerData;

    /// <summary>The achievement data's text. Only reading an envelope from JSON fills it.</summary>
    public string? AchievementData;

    private readonly JsonData mNetDataRoot = new();
    private PlayerData? mPlayerData;
    private JsonData? mAchievementData;

    public PlayerDataRootCollections()
    {
    }

    public PlayerDataRootCollections(PlayerData pData, JsonData achData) => Initial(pData, achData);

    /// <summary>Sets the live data that <see cref="ToNetJsonData"/> writes.</summary>
    public void Initial(PlayerData pData, JsonData achData)
    {
        mPlayerData = pData;
        mAchievementData = achData;
    }

    /// <summary>
    /// The envelope of the live data as it is now; every call refreshes and returns the same object. Afterwards the
    /// achievement data keeps its text, and so no longer counts as changed.
    /// </summary>
    public JsonData ToNetJsonData()
    {
        if (mPlayerData is null || mAchievementData is null)
        {
            throw new InvalidOperationException("The envelope has no live data to write.");
        }

        mNetDataRoot[nameof(PlayerData)] = JsonMapper.ToJson(mPlayerData);
        mNetDataRoot[nameof(AchievementData)] = mAchievementData.ToKeptJson();
        return mNetDataRoot;
    }
}
