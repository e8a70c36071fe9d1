/*
 * Holds one scene's old result and converts it, along with its key states, when
 * PlayerData.ToCurrent walks the scene map. The new record has no SceneInfo yet: BindScenes looks
 * it up by scene name, and drops the record if the scene table lacks that name.
 */
using System.Xml.Serialization;

namespace OldPlayerData;

[XmlRoot("SceneData")]
public sealed class SceneData : DirtyData
{
    /// <summary>
    /// Without attributes, these public fields are read from child elements of the same name, so
    /// renaming one loses its saved value.
    /// </summary>
    public string? SceneResName;
    public string? SceneName;
    public XmlDictionary<string, KeyData> KeyState = [];
    public int DoubleGoldIndex = -1;
    public bool UnlockByGold;
    public long LastFinishTime;
    public bool CanSkipNextCD;
    public int MasterPoint;
    public int MoonLevel;
    public uint Enter;
    public uint Success;
    public float MinTime;
    public float AverageTime;
    public float TotalTime;

    /// <summary>The times are not carried over.</summary>
    /// <param name="name">What the record was filed under, which counts in place of <see cref="SceneName"/>.</param>
    internal Quorvane.Game.SceneData ToCurrent(string name)
    {
        Log.Info($"add scene:{name}  success:{Success}");
        return new(name)
        {
            keyState = KeyState.ToDictionary(entry => entry.Key, entry => entry.Value.ToCurrent()),
            unlockByGold = UnlockByGold,
            lastFinishTime = LastFinishTime,
            canSkipNextCD = CanSkipNextCD,
            masterPoint = MasterPoint,
            moonLevel = MoonLevel,
            enter = Enter,
            success = Success,
        };
    }
}
