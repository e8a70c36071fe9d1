using System.Globalization;
using static Quorvane.Game.BagManager;

namespace Quorvane.Game;

/// <summary>
/// Pays out award packages. From the next frame on, each entry gets a pop-up in turn, and is granted as that opens. It
/// goes on when the window that asked for it closes.
/// </summary>
public sealed class AwardManager : Singleton<AwardManager>, IManagerBase
{
    public const string SheetName = "Package";
    public const string WindowGroupName = "awardpopup";

    private JsonData mPackageTable = new();

    public void Initial() => mPackageTable = TableManager.GetSingleton().GetSheet(TableName, SheetName);

    public void Release() => mPackageTable = new JsonData();

    /// <summary>The sheet's own array of entries; null, with an error logged, for an unknown id.</summary>
    public JsonData? GetAwardListByPackageId(string packageid)
    {
        var entries = mPackageTable.Find(packageid);
        if (entries is null)
        {
            Log.Error("packageid not be contained! = " + packageid);
        }

        return entries;
    }

    public void ShowAndAddAwardToPlayerDataByPackageId(string packageid, ResChangeLocation place, int multiple = 1) =>
        ShowAndAddAwardToPlayerDataByPackageId(packageid, place, null, multiple);

    /// <param name="place">Where the reward came from; it is reported with gold.</param>
    /// <param name="Finished">Runs when the last pop-up closes; never for an unknown package, or a multiple below 1.</param>
    /// <param name="autoClose">False leaves each pop-up open until the player closes it.</param>
    public void ShowAndAddAwardToPlayerDataByPackageId(
        string packageid, ResChangeLocation place, Action? Finished, int multiple = 1, bool autoClose = true)
    {
        if (GetAwardListByPackageId(packageid) is { } entries && multiple > 0)
        {
            StartRoutine(Pay(new AwardPackage { JsonData = entries, Multiple = multiple, Finished = Finished }, place, autoClose));
        }
    }

    /// <summary>
    /// Grants a package at once and shows nothing: for a reward that is due while its screen goes away. A ghost in it is
    /// recorded as found without its window.
    /// </summary>
    public void AddAwardToPlayerDataByPackageId(string packageid, ResChangeLocation place)
    {
        if (GetAwardListByPackageId(packageid) is not { } entries)
        {
            return;
        }

        foreach (var (itemId, count) in new AwardPackage { JsonData = entries }.Entries)
        {
            if (BagManager.GetSingleton().GetItemTypeById(itemId) == ItemType.Ghost)
            {
                GhostManager.GetSingleton().RecordFound(itemId.ToString(CultureInfo.InvariantCulture));
            }
            else
            {
                Grant(itemId, count, place);
            }
        }
    }

    public void ShowAndAddAwardToPlayerDataByClass(AwardPackage rewardlist, ResChangeLocation place)
    {
        if (rewardlist.JsonData is { IsArray: true })
        {
            StartRoutine(Pay(rewardlist, place, autoClose: true));
        }
    }

    private static Steps Pay(AwardPackage package, ResChangeLocation place, bool autoClose)
    {
        // Whatever the caller goes on to open in this frame belongs below the pop-ups.
        yield return null;
        var entries = new Queue<(uint ItemId, int Count)>(package.Entries);
        ShowNext();

        // Each pop-up opens the next as it closes, so that no frame shows the screen between two of them.
        void ShowNext()
        {
            while (entries.TryDequeue(out var entry))
            {
                if (ShowAndGrant(entry.ItemId, entry.Count, place, autoClose, ShowNext))
                {
                    return;
                }
            }

            package.Done();
        }
    }

    /// <returns>Whether a window has opened, which will call <paramref name="done"/>.</returns>
    private static bool ShowAndGrant(uint itemId, int count, ResChangeLocation place, bool autoClose, Action done)
    {
        var type = BagManager.GetSingleton().GetItemTypeById(itemId);
        if (type == ItemType.Ghost)
        {
            return GhostManager.GetSingleton().FindGhostByAward(done, itemId.ToString(CultureInfo.InvariantCulture));
        }

        var popup = WindowManager.Open(PopupOf(type), WindowGroupName, [itemId, count, autoClose, done]);
        Grant(itemId, count, place);
        return popup is not null;
    }

    private static void Grant(uint itemId, int count, ResChangeLocation place)
    {
        if (BagManager.GetSingleton().GetItemTypeById(itemId) == ItemType.Gold)
        {
            Myself.GetSingleton().AddGold(count, place);
        }
        else
        {
            BagManager.GetSingleton().AddItem(itemId, count);
        }
    }

    private static string PopupOf(ItemType type) =>
        type is ItemType.Gold or ItemType.Stamina or ItemType.AdTicket or ItemType.Exp or ItemType.Hint or ItemType.Diamond
            ? nameof(CommonAwardWindow)
            : nameof(ItemGetWindow);
}
