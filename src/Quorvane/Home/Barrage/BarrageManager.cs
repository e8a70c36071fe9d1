using System.Globalization;

namespace Quorvane.Home;

/// <summary>
/// Chooses the comment lines that fly across the screen when the achievement follower passes on a trigger: the rows of
/// that trigger whose counter stands at their count, or at any value for a count of -1. The window opens at start-up on
/// the top stack and stays for the whole run.
/// </summary>
public sealed partial class BarrageManager : Singleton<BarrageManager>, IManagerBase, IFollowTrigger
{
    public const string TableName = "Table";
    public const string SheetName = "Barrage";
    public const string WindowName = nameof(BarrageWindow);
    public const string Group = "barrage";

    /// <summary>Shows a line at every value of its counter.</summary>
    public const int AnyCount = -1;

    private readonly Dictionary<string, List<Barrage>> mBarrageMap = [];
    private BarrageWindow? mBarrageWindow;

    /// <summary>Fetched at every trigger: a login or a reset puts another in the player's place.</summary>
    private static JsonData? AchievementData => Myself.GetSingleton()?.AchievementData;

    public void Initial()
    {
        mBarrageMap.Clear();
        var sheet = TableManager.GetSingleton().GetSheet(TableName, SheetName);
        for (var i = 0; i < sheet.Count; i++)
        {
            var row = JsonMapper.ToObject<Barrage>(sheet[i.ToString(CultureInfo.InvariantCulture)]);
            if (!mBarrageMap.TryGetValue(row.Trigger, out var rows))
            {
                mBarrageMap[row.Trigger] = rows = [];
            }

            rows.Add(row);
        }

        mBarrageWindow = WindowManager.OpenTop(WindowName, Group)?.Get<BarrageWindow>();
    }

    public void Release()
    {
    }

    public void OnTrigger(string name)
    {
        if (!mBarrageMap.TryGetValue(name, out var rows) || AchievementData is not { } data || !mBarrageWindow.IsAlive())
        {
            return;
        }

        var list = rows.Where(row => data.Find(row.CheckName) is { } counter
            && (row.CheckCount == AnyCount || (int.TryParse(counter.ToString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
                && value == row.CheckCount))).ToList();
        mBarrageWindow.Push(list);
    }
}
