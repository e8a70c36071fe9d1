using System.Text.Json.Serialization;
using static Quorvane.Scenes.SceneInfo;

namespace Quorvane.Game;

/// <summary>The player's progress in one scene. The public fields are the save format, by name and in this order.</summary>
public sealed class SceneData : DirtyData
{
    public string sceneName = null!;

    /// <summary>The saved keys, by the hidden object's name; see <see cref="GetKey"/>.</summary>
    public Dictionary<string, KeyData> keyState = [];

    /// <summary>Whether the scene was opened outside the unlock rule, such as by watching an ad.</summary>
    public bool unlockByGold;

    public bool canSkipNextCD;
    public int masterPoint;

    /// <summary>The highest moon level ever reached.</summary>
    public int moonLevel;

    public long lastFinishTime;
    public uint enter;
    public uint success;

    /// <summary>The best time; 0 until there is one.</summary>
    public uint minTime;

    public float averageTime;

    /// <summary>The time spent in the scene; for a run, the result that is ranked.</summary>
    public uint totalTime;

    private readonly Dictionary<string, KeyData> mUnsavedKeys = [];

    public SceneData()
    {
    }

    public SceneData(string sceneName) => this.sceneName = sceneName;

    /// <summary>The scene's row. The player record sets it when it creates this record, and after loading.</summary>
    [JsonIgnore]
    public SceneInfo SceneInfo { get; set; } = null!;

    /// <summary>Whether found keys outlast the run of the game.</summary>
    [JsonIgnore]
    public bool SavesKeys => SceneInfo.KeepsFoundKeys(Prototype);

    private ProtoType Prototype => SceneManager.GetSingleton().GetSceneType(SceneInfo);

    private Dictionary<string, KeyData> Keys => SavesKeys ? keyState : mUnsavedKeys;

    public override void InitialDirtyData(DirtyData? parent)
    {
        base.InitialDirtyData(parent);
        LinkChildren(ref keyState);
    }

    /// <summary>A key's record, made on first use. Unless the scene <see cref="SavesKeys"/>, it marks nothing above it.</summary>
    public KeyData GetKey(string name)
    {
        if (!Keys.TryGetValue(name, out var key))
        {
            key = Keys[name] = new KeyData();
            key.InitialDirtyData(SavesKeys ? this : null);
        }

        return key;
    }

    public int GetFoundKeyCount()
    {
        var count = 0;
        foreach (var key in Keys.Values)
        {
            count += key.beFound ? 1 : 0;
        }

        return count;
    }

    public void ClearKeyData()
    {
        mUnsavedKeys.Clear();
        if (keyState.Count > 0)
        {
            keyState.Clear();
            Dirty();
        }
    }

    /// <summary>
    /// The moons held now, which also raise <see cref="moonLevel"/>. In a normal scene they follow the found keys, and so
    /// fall when those are cleared.
    /// </summary>
    public int GetMoonLevel()
    {
        var level = Prototype switch
        {
            ProtoType.PT_Speaial or ProtoType.PT_SpecialEndless or ProtoType.PT_Text =>
                success > 0 && moonLevel == 0 ? 1 : moonLevel,
            ProtoType.PT_Normal => MoonsFor(GetFoundKeyCount()),
            _ => 0,
        };
        SetMoonLevel(level);
        return level;
    }

    /// <summary>Only ever raises the level.</summary>
    public void SetMoonLevel(int level) => Change(ref moonLevel, Math.Max(moonLevel, level));

    /// <summary>The master level being worked on, from 1.</summary>
    public int GetMasterLevel() => MasterLevels.LevelAt(masterPoint);

    public void AddMasterPoint(int i) => Store(out masterPoint, masterPoint + i);

    public void SetLastFinishTime() => SetLastFinishTime(DateTimeUtil.GetTimeStamp());

    public void SetLastFinishTime(long time) => Store(out lastFinishTime, time);

    public void SetCanSkipNextCD(bool skip) => Store(out canSkipNextCD, skip);

    public void SetUnlockByGold() => Store(out unlockByGold, true);

    public void AddEnter() => SetEnter(enter + 1);

    public void SetEnter(uint i) => Store(out enter, i);

    public void AddSuccess() => Store(out success, success + 1);

    public void SetSuccess(int i) => Change(ref success, (uint)i);

    /// <summary>Keeps the time if it is the first or the best.</summary>
    public void SetMinTime(uint min)
    {
        if (minTime == 0 || min < minTime)
        {
            Store(out minTime, min);
        }
    }

    /// <summary>The new time weighs as much as all earlier ones together.</summary>
    public void AddAverageTime(float time) => Store(out averageTime, averageTime == 0 ? time : (averageTime + time) * 0.5f);

    public void AddTotalTime(uint time) => SetTotalTime(totalTime + time);

    public void SetTotalTime(uint time) => Store(out totalTime, time);

    /// <summary>Whether the scene was never entered, finished or timed. Keys, moons and master points do not count.</summary>
    public bool IsNewData() => this is { lastFinishTime: 0, enter: 0, success: 0, minTime: 0, averageTime: 0, totalTime: 0 };

    private int MoonsFor(int found)
    {
        var thresholds = SceneInfo.MoonLevels;
        var level = 0;
        while (level < thresholds.Count && thresholds[level] <= found)
        {
            level++;
        }

        return level;
    }
}
