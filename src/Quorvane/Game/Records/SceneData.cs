using System.Globalization;

namespace Quorvane.Game;

/// <summary>The player's progress in one scene.</summary>
public sealed class SceneData
{
    public uint enter;
    public int masterPoint;

    /// <summary>The first row of sheet "Master" whose points are yet to be reached, or else the last.</summary>
    public int GetMasterLevel()
    {
        var sheet = TableManager.GetSingleton().GetSheet("Table", "Master");
        return Enumerable.Range(1, sheet.Count).FirstOrDefault(
            level => (int)sheet[level.ToString(CultureInfo.InvariantCulture)]["Point"] > masterPoint, sheet.Count);
    }
}
