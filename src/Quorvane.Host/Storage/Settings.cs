namespace Quorvane.Host;

/// <summary>
/// Small values that outlast the run, for the main thread. Setting one is cheap: it reaches the disk within a few seconds,
/// and at once on <see cref="Save"/>, a pause and the run's end. A key that holds another type reads as its fallback.
/// </summary>
public static class Settings
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "settings.json";

    private static readonly PerRun<SettingsStore> Store = new(() => new SettingsStore(Engine.Current));

    private static JsonData Values => Store.Value.Values;

    public static bool Has(string key) => Values.Has(key);

    public static int GetInt(string key, int fallback = 0) => (int?)Find(key, JsonKind.Int) ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => (float?)Find(key, JsonKind.Double) ?? fallback;

    public static string GetString(string key, string fallback = "") => (string?)Find(key, JsonKind.String) ?? fallback;

    public static void SetInt(string key, int value) => Values[key] = value;

    public static void SetFloat(string key, float value) => Values[key] = float.IsFinite(value)
        ? value
        : throw new ArgumentOutOfRangeException(nameof(value), value, $"The setting \"{key}\" must be a finite number.");

    public static void SetString(string key, string value) => Values[key] = value;

    public static void Delete(string key) => Values.Remove(key);

    public static void DeleteAll() => Values.Clear();

    /// <summary>Writes what has changed and waits for the disk. A failure is logged.</summary>
    public static void Save() => Store.Value.Save();

    private static JsonData? Find(string key, JsonKind kind) => Values.Find(key) is { } value && value.Kind == kind ? value : null;
}
