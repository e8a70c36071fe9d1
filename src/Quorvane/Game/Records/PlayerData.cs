namespace Quorvane.Game;

/// <summary>
/// The root of the player's records. Its public fields are the save format, by name and in this order; they all stand in
/// this file, which fixes that order. Time stamps are those of <see cref="DateTimeUtil"/>.
/// </summary>
public partial class PlayerData : DirtyData
{
    /// <summary>The version of the game that loaded the record last.</summary>
    public string appVersion = "";

    /// <summary>The id of the device that loaded the record last.</summary>
    public string dataVersion = "";

    /// <summary>The JSON text of an <see cref="AvatarIconData"/>; see <see cref="GetIcon"/>.</summary>
    public string? icon;

    public string? nickname;
    public uint diamond;
    public uint gold;
    public float stamina;
    public int adTicket;

    /// <summary>How many hints the player owns.</summary>
    public int hintFindout;

    public uint level = 1;

    /// <summary>The experience gathered within the current level.</summary>
    public uint exp;

    public Dictionary<string, SceneData> sceneDataMap = [];

    /// <summary>The bag: by item id, a count or a unique item's state.</summary>
    public Dictionary<uint, int> itemMap = [];

    /// <summary>By ghost id; see <see cref="SaveTipProgress"/>.</summary>
    public Dictionary<string, int> ghostData = [];

    public Dictionary<string, HomeBlockData> homeBlockMap = [];
    public int achievementPoint;

    /// <summary>A bit for each claimed award for achievement points, the lowest for award 1.</summary>
    public uint achievementAward;

    public string? device;
    public string? platform;

    /// <summary>The seconds by which local time was ahead of UTC at the last save.</summary>
    public int timeZone;

    public int lastSceneId;
    public int lastNormalSceneId = -1;
    public int lastMasterSceneId = -1;
    public int lastPlayerMakerSceneId;
    public long lastLoginTime;
    public long lastLogoutTime;
    public int watchADForGoldCount;

    /// <summary>When stamina was last gained. Recovery for the time away counts from here.</summary>
    public long lastStaminaUpdate;

    public bool showReviewDialog;
    public bool infiniteAdTicket;
    public bool infiniteStamina;
    public bool doubleGold;
    public bool doubleExp;
    public bool detectiveToken;
    public bool unlockAll;
    public long lastAutoStaminaUpdate;
    public long wxShareSessionTime;
    public long wxShareTimelineTime;

    /// <summary>A bit for each paid day of the sign-in cycle.</summary>
    public uint signData;

    /// <summary>The date key of the last sign-in, a multiple of 100, plus the number of sign-ins in this cycle.</summary>
    public int lastSignDay;

    public long getAutoCoinTime;
    public long luckySpinTime;

    /// <summary>The records of the scenes that keep no data beyond this run.</summary>
    [NonSerialized]
    public Dictionary<string, SceneData> sceneDataNoDiskMap = [];

    /// <summary>Whether the last scene was entered from a window that should open again afterwards.</summary>
    [NonSerialized]
    public bool lastSceneOpen;

    /// <summary>Written as the record's first member, and ignored when read.</summary>
    public int StaminaByInt => (int)stamina;

    public override void InitialDirtyData(DirtyData? parent)
    {
        base.InitialDirtyData(parent);
        LinkChildren(ref sceneDataMap);
        LinkChildren(ref homeBlockMap);
    }

    /// <summary>Makes a new or freshly read record ready for play. Running it again does no harm.</summary>
    public void InitialPlayerData()
    {
        // A saved text may hold null for any map. Linking replaces the other two.
        itemMap ??= [];
        ghostData ??= [];
        InitialDirtyData(null);
        InitDataVersion();
        BindScenes();

        lastLoginTime = DateTimeUtil.GetTimeStamp();
        Log.Info($"lastLoginTime = {lastLoginTime}");

        Change(ref level, Math.Max(level, 1));
        if (level == 1 && exp == 0)
        {
            // The record may be from before there were levels: its moons become experience.
            AddExp((uint)sceneDataMap.Values.Sum(scene => scene.GetMoonLevel() * scene.SceneInfo.ExpAward));
            Log.Info($"old player level initial: {level}lvl {exp}exp");
        }

        infiniteAdTicket = true;
    }

    /// <summary>Notes that this device and this version of the game hold the record now.</summary>
    public void InitDataVersion()
    {
        Change(ref dataVersion, AuthManager.GetSingleton().Auth.GetDeviceId());
        Change(ref appVersion, GlobalObjects.GetSingleton().GameVersion);
    }

    public void UpdateDevice()
    {
        device = Device.Model;
        platform = Device.Platform;
        Dirty();
    }

    public void SetTimeZone() => Change(ref timeZone, DateTimeUtil.GetLocalTimeZoneOffset());
}
