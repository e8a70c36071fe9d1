using System.Globalization;

namespace Quorvane.Scenes;

/// <summary>The definition of a level: a row of the scene table, shared by everyone and never changed.</summary>
public partial class SceneInfo
{
    /// <summary>The template of a row that names none.</summary>
    public const string MainSceneName = "MainScene";

    public const int MasterLevelCount = 5;

    private const int DefaultMoonCount = 3;

    public Color BackgroundColour { get; private set; } = Color.White;

    public string GroupName => ResName;

    /// <summary>The name of the scene's bundle.</summary>
    public string GroupFileName => SceneManager.GroupNamePrefix + ResName;

    /// <summary>The name under which the player's record keeps the scene.</summary>
    public string SceneName => field ??= Level == 0 ? ResName : ResName + Level.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The name that the player sees, in the language of the moment. It goes into sentences, so it comes without the
    /// table's line breaks: the box that shows the sentence wraps it where it fits.
    /// </summary>
    public string SceneNameText => LanguageText.GetSingleton().GetText(Name, breakOf: false);

    /// <summary>The counts of found keys at which the first, the second and each further moon is won.</summary>
    public IReadOnlyList<int> MoonLevels => field ??= ParseList(MoonLevel);

    /// <summary>The stamina awarded at each moon level.</summary>
    public IReadOnlyList<int> StaminaAwards => field ??= ParseList(StaminaAward);

    /// <summary><see cref="TotalStar"/> as numbers.</summary>
    public IReadOnlyList<int> TotalStars => field ??= ParseList(TotalStar);

    /// <summary>The five templates, an empty name repeating the one before. Null, with an error logged, unless there are five.</summary>
    public IReadOnlyList<string>? PrefabNames => field ??= SplitPrefabName();

    /// <summary>Reads <see cref="BackgroundColour"/> from its column; what is no colour leaves it white.</summary>
    public void Refresh() => BackgroundColour = Color.TryParse("#" + BackgroundColor, null, out var colour) ? colour : Color.White;

    /// <summary>How many keys win the scene, which is the same for every player.</summary>
    public int GetMission(SceneData? data = null) => int.Parse(Mission, CultureInfo.InvariantCulture);

    /// <summary>How many keys the scene has: for a master scene, at the level of the record, or at the first without one.</summary>
    public int GetTotalStar(SceneData? data)
    {
        if (!IsMaster())
        {
            return TotalStars.ElementAtOrDefault(0);
        }

        if (TotalStars.Count != MasterLevelCount)
        {
            Log.Error("invalid to TotalStar in SceneTable.");
            return 0;
        }

        return TotalStars[MasterIndex(data)];
    }

    /// <summary>The template to play, given the player's record of the scene. Empty when the row is faulty.</summary>
    public string GetScenePrefabName(SceneData? data) => PrefabName.Length == 0 ? MainSceneName : PrefabNameType switch
    {
        0 => PrefabName,
        1 => PrefabNames?[data is { enter: > 0 } ? 1 : 0] ?? "",
        2 => PrefabNames?[MasterIndex(data)] ?? "",
        _ => "",
    };

    /// <summary>An entry of <see cref="StaminaAwards"/>, or 0 where there is none.</summary>
    public int GetStaminaAwards(int i) => StaminaAwards.ElementAtOrDefault(i);

    public int GetMoonMaxLevel() => MoonLevels.Count > 0 ? MoonLevels.Count : DefaultMoonCount;

    /// <summary>The integers of a column that parts them by commas; none when it is empty.</summary>
    internal static int[] ParseList(string text) =>
        text.Length == 0 ? [] : Array.ConvertAll(text.Split(','), part => int.Parse(part, CultureInfo.InvariantCulture));

    private static int MasterIndex(SceneData? data) => Math.Clamp(data?.GetMasterLevel() ?? 1, 1, MasterLevelCount) - 1;

    private string[]? SplitPrefabName()
    {
        var names = PrefabName.Split(',');
        if (names.Length != MasterLevelCount)
        {
            Log.Error($"invalid scene prefab:{SceneName},  id:{SceneId}");
            return null;
        }

        for (var i = 1; i < names.Length; i++)
        {
            names[i] = names[i].Length > 0 ? names[i] : names[i - 1];
        }

        return names;
    }
}
