namespace Quorvane.Scenes;

// The row as the table has it.
public partial class SceneInfo
{
    /// <exception cref="JsonDataException">A column is missing, or of the wrong kind.</exception>
    public SceneInfo(JsonData row)
    {
        SceneId = (int)row["SceneId"];
        ResName = (string)row["ResName"];
        PrefabName = (string)row["PrefabName"];
        PrefabNameType = (int)row["PrefabNameType"];
        Rand = (int)row["Rand"];
        AutoShowUnlockScene = (int)row["AutoShowUnlockScene"];
        UnlockMoon = (int)row["UnlockMoon"];
        TotalStar = (string)row["TotalStar"];
        Stamina = (int)row["Stamina"];
        Level = (int)row["Level"];
        Icon = (string)row["Icon"];
        Background = (string)row["Background"];
        BackgroundColor = (string)row["BackgroundColor"];
        Mission = (string)row["Mission"];
        MoonLevel = (string)row["MoonLevel"];
        StaminaAward = (string)row["StaminaAward"];
        Hint = (int)row["Hint"];
        Name = (int)row["Name"];
        Type = (SceneType)(int)row["Type"];
        EndlessId = (int)row["EndlessId"];
        UnlockScene = (int)row["UnlockScene"];
        BaseAward = (int)row["BaseAward"];
        ExpAward = (int)row["ExpAward"];
        LimitedTime = (int)row["LimitedTime"];
        NeedDownLoad = (int)row["NeedDownLoad"];
        Enable = (int)row["Enable"];
        ShowType = (SceneShowType)(int)row["UIShowType"];
        Order = (int)row["Order"];
        Permission = (string)row["Permission"];
        ExtraCondition = (SceneExtraCondition)(int)row["ExtraCondition"];
        Refresh();
    }

    public int SceneId { get; }

    /// <summary>Names the scene's bundle, which several rows may share.</summary>
    public string ResName { get; }

    /// <summary>One template, or five parted by commas; empty for <see cref="MainSceneName"/>.</summary>
    public string PrefabName { get; }

    /// <summary>0: one template. 1: one for the first visit and one for the later ones. 2: one for each master level.</summary>
    public int PrefabNameType { get; }

    public int Rand { get; }

    /// <summary>The scene that the player is led to after the mission, or -1.</summary>
    public int AutoShowUnlockScene { get; }

    /// <summary>The yellow moons needed to enter.</summary>
    public int UnlockMoon { get; }

    /// <summary>The number of keys; for a master scene one for each level, parted by commas.</summary>
    public string TotalStar { get; }

    /// <summary>The price of entering.</summary>
    public int Stamina { get; }

    /// <summary>Tells apart the rows that share a <see cref="ResName"/>.</summary>
    public int Level { get; }

    public string Icon { get; }

    public string Background { get; }

    /// <summary>Hex digits without "#", or empty.</summary>
    public string BackgroundColor { get; }

    /// <summary>How many keys win the scene.</summary>
    public string Mission { get; }

    public string MoonLevel { get; }

    public string StaminaAward { get; }

    /// <summary>0 hides the hint button.</summary>
    public int Hint { get; }

    /// <summary>A text id.</summary>
    public int Name { get; }

    public SceneType Type { get; }

    /// <summary>The row of sheet "EndlessMode".</summary>
    public int EndlessId { get; }

    /// <summary>The scene that must be won first, or -1.</summary>
    public int UnlockScene { get; }

    /// <summary>In gold.</summary>
    public int BaseAward { get; }

    /// <summary>For each moon won.</summary>
    public int ExpAward { get; }

    /// <summary>In seconds.</summary>
    public int LimitedTime { get; }

    public int NeedDownLoad { get; }

    /// <summary>Only with 1 is the scene offered and counted.</summary>
    public int Enable { get; }

    public SceneShowType ShowType { get; }

    public int Order { get; }

    /// <summary>What the device must allow before the scene is entered, or empty.</summary>
    public string Permission { get; }

    public SceneExtraCondition ExtraCondition { get; }
}
