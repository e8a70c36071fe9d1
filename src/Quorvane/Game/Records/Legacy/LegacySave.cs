using System.Globalization;

namespace Quorvane.Game;

/// <summary>The progress that earlier releases kept in the application store, before there were save files.</summary>
public static class LegacySave
{
    private const string RecordKey = "PlayerData";
    private const string AchievementsKey = "AchievementData";
    private const string FinishedAchievements = "AchievementPlayRecord";

    /// <summary>The progress in its present form, ready for play; null when the store has none that can be read.</summary>
    /// <param name="isCheckName">Whether some achievement still reads the counter of that name.</param>
    public static (PlayerData Record, JsonData Achievements)? Load(IPersistent store, Predicate<string> isCheckName)
    {
        if (Read(RecordKey, store.LoadData<OldPlayerData.PlayerData>) is not { } old)
        {
            return null;
        }

        var achievements = Read(AchievementsKey, key => ConvertAchievements(store.LoadDataString(key), isCheckName));
        var record = old.ToCurrent();
        record.InitialPlayerData();
        foreach (var scene in record.sceneDataMap.Values.Where(scene => !scene.SavesKeys))
        {
            scene.keyState.Clear();
        }

        Log.Info("Load legacy playerData success.");
        return (record, achievements ?? new JsonData());
    }

    /// <summary>Removes the old progress. Whatever replaces it must be safely in its file first.</summary>
    public static void Clear(IPersistent store)
    {
        foreach (var key in new[] { RecordKey, AchievementsKey }.Where(store.HasData))
        {
            store.RemoveData(key);
        }
    }

    private static T? Read<T>(string key, Func<string, T?> read)
        where T : class
    {
        try
        {
            return read(key);
        }
        catch (Exception failure) when (failure is InvalidOperationException or JsonDataException)
        {
            Log.Error($"invalid {key} format. {failure.Message}");
            return null;
        }
    }

    private static JsonData? ConvertAchievements(string? text, Predicate<string> isCheckName)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        var converted = new JsonData();
        foreach (var (name, value) in JsonData.Parse(text).Members)
        {
            if (name == FinishedAchievements)
            {
                converted[name] = value;
            }
            else if (isCheckName(name) && CounterText(value) is { } counter)
            {
                converted[name] = counter;
            }
        }

        return converted;
    }

    // Counters are decimal strings now. One that holds no number is lost alone.
    private static string? CounterText(JsonData value) => value.Kind switch
    {
        JsonKind.String or JsonKind.Int or JsonKind.Long => value.ToString(),
        JsonKind.Double => ((long)(double)value).ToString(CultureInfo.InvariantCulture),
        _ => null,
    };
}
