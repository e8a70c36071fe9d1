using System.Globalization;

namespace Quorvane.Frontend;

/// <summary>The track of rewards for the player's levels: a free and a VIP reward a level, each claimed once.</summary>
public sealed class PlayerLevelAwardWindow : WindowBase
{
    public const string Group = "playerlevelaward";
    public const string SheetName = "PlayerLevelAward";
    public const string RowTemplatePrefix = "PlayerLevelAwardItem_";

    /// <summary>The parent of the rows.</summary>
    public Node Grid = null!;

    public Text ExpText = null!;
    public Text LevelText = null!;

    /// <summary>How far the player is through the level.</summary>
    public Slider ExpSlider = null!;

    /// <summary>Ends the name of the rows' template.</summary>
    public string Postfix = "";

    private readonly List<PlayerLevelAwardItem> mAwardList = [];

    public static JsonData AwardTable => TableManager.GetSingleton().GetSheet("Table", SheetName);

    /// <summary>The rows, in the order shown.</summary>
    public IReadOnlyList<PlayerLevelAwardItem> AwardList => mAwardList;

    public static bool HasLevelAward(int level) => AwardTable.Has(level.ToString(CultureInfo.InvariantCulture));

    public static PlayerLevelAwardWindow? Show() =>
        WindowManager.Open("PlayerLevelAwardWindow_ios", Group)?.Get<PlayerLevelAwardWindow>();

    /// <summary>
    /// Opens the track over the main window after some game time. A player who has left the main window by then sees it
    /// on the next return, not over a scene.
    /// </summary>
    public static void DelayShow(float time) => WindowManager.GetSingleton().StartRoutine(ShowAfter(MainWindow.Instance, time));

    public override void OnCreated(object?[] param)
    {
        var me = Myself.GetSingleton();
        var (exp, total) = (me.PlayerData.exp, me.GetTotalExpOnCurrentLevel());
        ExpText.Value = FormattableString.Invariant($"{exp}/{total}");
        LevelText.Value = me.PlayerData.level.ToString(CultureInfo.InvariantCulture);

        // The last level has no experience to go.
        ExpSlider.Value = total == 0 ? 0 : (float)exp / total;

        foreach (var row in AwardTable)
        {
            var item = CreateUI(RowTemplatePrefix + Postfix, Grid).Require<PlayerLevelAwardItem>();
            mAwardList.Add(item);
            item.Initial(row);
        }
    }

    private static Steps ShowAfter(MainWindow? caller, float time)
    {
        yield return Wait.Seconds(time);
        if (caller.IsAlive() && !caller.Node.IsDoomed && !LoadingManager.GetSingleton().IsSwitching)
        {
            Show();
        }
        else if (Myself.GetSingleton() is { } player)
        {
            player.HasLevelUp = true;
        }
    }
}
