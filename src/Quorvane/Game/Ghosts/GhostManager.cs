namespace Quorvane.Game;

/// <summary>
/// Owns the ghost tables and the rules for finding ghosts. Whoever finds one announces it with
/// <see cref="GameFollow.OnFindGhost"/>; this follower then shows and records it.
/// </summary>
public partial class GhostManager : Singleton<GhostManager>, IManagerBase, IFollow
{
    /// <summary>What finding a ghost adds to its progress. Below this, the progress counts its tips.</summary>
    public const int FoundMarkNum = 100;

    /// <summary>The bundle of the ghosts' pictures.</summary>
    public const string AssetsGroupName = WindowManager.GlobalGroupName;

    public const string WindowGroupName = WindowManager.GlobalGroup;
    public const string TableName = "Ghost";

    /// <summary>The action of the award that is being announced, until an unlock window takes it.</summary>
    private Action? mCallback;

    /// <summary>A row for each ghost, from "1" on.</summary>
    public JsonData GhostTable { get; private set; } = new();

    public JsonData GhostQuality { get; private set; } = new();

    /// <summary>By scene name, the ghost that all the scene's moons win.</summary>
    public JsonData SceneGhost { get; private set; } = new();

    private static PlayerData Record => Myself.GetSingleton().PlayerData;

    public virtual void Initial()
    {
        var tables = TableManager.GetSingleton();
        GhostQuality = tables.GetSheet(GameSetting.TableName, nameof(GhostQuality));
        GhostTable = tables.GetTable(TableName);
        SceneGhost = tables.GetSheet(GameSetting.TableName, nameof(SceneGhost));
    }

    public virtual void Release()
    {
    }

    public bool CheckGhostIdValid(string id) => GhostTable.Has(id);

    public bool CheckIsFound(string ghostid) => Record.ghostData.GetValueOrDefault(ghostid) > FoundMarkNum;

    public int GetFoundGhostNum() => Record.ghostData.Values.Count(progress => progress >= FoundMarkNum);

    public Sprite? GetGhostIcon(string ghostid) =>
        UIUtility.CreateSpriteByRawGroup((string)GhostTable[ghostid]["IconRes"], AssetsGroupName);

    /// <summary>The award package that the ghost produces in the home.</summary>
    public string GetPackageId(string ghostid) => (string)GhostTable[ghostid]["PackageId"];

    public GhostProductType GetGhostProductType(string? ghostid) =>
        ghostid is "6" or "8" or "25" or "27" ? GhostProductType.Coin : GhostProductType.Normal;

    /// <summary>Null unless the ghost produces gold.</summary>
    public Sprite? GetGhostProductIcon(string? ghostid) => GetGhostProductType(ghostid) == GhostProductType.Coin
        ? BagManager.GetSingleton().GetItemTypeIconById(BagManager.FixedItemId_Gold)
        : null;

    /// <summary>Unlocks more of a ghost's tips.</summary>
    public void UpdateTipsProgress(string ghostid, int count = 1)
    {
        if (count <= FoundMarkNum)
        {
            Record.SaveTipProgress(ghostid, count);
        }
    }

    /// <summary>Announces a ghost of an award package.</summary>
    /// <returns>Whether an unlock window has taken <paramref name="func"/>, to run as it closes. If not, it never runs.</returns>
    public bool FindGhostByAward(Action? func, string ghostId)
    {
        mCallback = func;
        try
        {
            GameFollow.GetSingleton().OnFindGhost(ghostId);
            return mCallback != func;
        }
        finally
        {
            mCallback = null;
        }
    }

    /// <summary>Opens the unlock window.</summary>
    public virtual void PlayFoundEffect(string ghostId)
    {
        if (WindowManager.OpenTop(nameof(GhostUnlockWindow), WindowGroupName, [ghostId, mCallback]) is not null)
        {
            mCallback = null;
        }
    }

    /// <summary>A ghost that is found again is shown again. An unknown id is ignored.</summary>
    public void OnFindGhost(string ghostId)
    {
        if (!CheckGhostIdValid(ghostId))
        {
            return;
        }

        PlayFoundEffect(ghostId);
        RecordFound(ghostId);
    }

    /// <summary>Counts a ghost as found, without a word to anyone.</summary>
    public void RecordFound(string ghostId)
    {
        if (CheckGhostIdValid(ghostId) && !CheckIsFound(ghostId))
        {
            Record.SaveTipProgress(ghostId, FoundMarkNum);
        }
    }
}
