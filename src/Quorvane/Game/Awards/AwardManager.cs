using System.Globalization;
using static Quorvane.Game.BagManager;

namespace Quorvane.Game;

/// <summary>
/// Pays out award packages. The whole package is granted when it is given; from the next frame on, each entry gets a
/// pop-up in turn, which only shows it. The pop-ups go on when the window that asked for them closes, and a game that
/// ends among them has paid everything all the same.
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
            Pay(new AwardPackage { JsonData = entries, Multiple = multiple, Finished = Finished }, place, autoClose);
        }
    }

    /// <summary>
    /// Grants a package at once and shows nothing: for a reward that is due while its screen goes away. A ghost in it is
    /// recorded as found without its window.
    /// </summary>
    public void AddAwardToPlayerDataByPackageId(string packageid, ResChangeLocation place)
    {
        if (GetAwardListByPackageId(packageid) is { } entries)
        {
            GrantAll(new AwardPackage { JsonData = entries }.Entries, place);
        }
    }

    public void ShowAndAddAwardToPlayerDataByClass(AwardPackage rewardlist, ResChangeLocation place)
    {
        if (rewardlist.JsonData is { IsArray: true })
        {
            Pay(rewardlist, place, autoClose: true);
        }
    }

    /// <summary>Everything at once: the pop-ups take seconds, and the game may be closed in the middle of them.</summary>
    private void Pay(AwardPackage package, ResChangeLocation place, bool autoClose)
    {
        var entries = package.Entries.ToList();
        GrantAll(entries, place);
        StartRoutine(ShowAll(package, new Queue<(uint, int)>(entries), autoClose));
    }

    private static Steps ShowAll(AwardPackage package, Queue<(uint ItemId, int Count)> entries, bool autoClose)
    {
        // Whatever the caller goes on to open in this frame belongs below the pop-ups.
        yield return null;
        ShowNext();

        // Each pop-up opens the next as it closes, so that no frame shows the screen between two of them.
        void ShowNext()
        {
            while (entries.TryDequeue(out var entry))
            {
                if (Show(entry.ItemId, entry.Count, autoClose, ShowNext))
                {
                    return;
                }
            }

            package.Done();
        }
    }

    /// <returns>Whether a window has opened, which will call <paramref name="done"/>.</returns>
    private static bool Show(uint itemId, int count, bool autoClose, Action done)
    {
        var type = BagManager.GetSingleton().GetItemTypeById(itemId);
        return type == ItemType.Ghost
            ? GhostManager.GetSingleton().FindGhostByAward(done, itemId.ToString(CultureInfo.InvariantCulture))
            : WindowManager.Open(PopupOf(type), WindowGroupName, [itemId, count, autoClose, done]) is not null;
    }

    /// <summary>A ghost is recorded as found here, and announced, window and all, when its turn comes.</summary>
    private static void GrantAll(IEnumerable<(uint ItemId, int Count)> entries, ResChangeLocation place)
    {
        foreach (var (itemId, count) in entries)
        {
            switch (BagManager.GetSingleton().GetItemTypeById(itemId))
            {
                case ItemType.Ghost:
                    GhostManager.GetSingleton().RecordFound(itemId.ToString(CultureInfo.InvariantCulture));
                    break;
                case ItemType.Gold:
                    Myself.GetSingleton().AddGold(count, place);
                    break;
                default:
                    BagManager.GetSingleton().AddItem(itemId, count);
                    break;
            }
        }
    }

    private static string PopupOf(ItemType type) =>
        type is ItemType.Gold or ItemType.Stamina or ItemType.AdTicket or ItemType.Exp or ItemType.Hint or ItemType.Diamond
            ? nameof(CommonAwardWindow)
            : nameof(ItemGetWindow);
}
