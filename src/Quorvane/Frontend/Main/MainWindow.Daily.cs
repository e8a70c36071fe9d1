using System.Globalization;

namespace Quorvane.Frontend;

// What is due when the player comes back: ghosts, the day's gift, and the timed bonuses.
public sealed partial class MainWindow
{
    /// <summary>The setting that holds the <see cref="DayKey"/> of the last day check.</summary>
    public const string CheckSameDayKey = "Key_CheckSameDay";

    /// <summary>The setting that holds when the last new-player gift was taken, in seconds.</summary>
    public const string NewPlayerGiftKey = "Key_NewPlayerGift";

    private const string LastLoginTimeKey = "Key_LastLoginTime";

    private Routine? mGiftCountdown;

    /// <summary>Today, as <see cref="CheckSameDayKey"/> holds it.</summary>
    public static string DayKey => DateTimeUtil.GetDayKey();

    /// <summary>Shows the gift's dot once the next new-player gift is due, and hides the gift when all are taken.</summary>
    public void CheckNewPlayerShowStatus()
    {
        var gift = Numbers(GameSetting.GetSingleton().NewPlayerGift);
        var (itemId, interval, count) = ((uint)gift[0], gift[1], gift[2]);
        mGiftCountdown?.Stop();
        if (BagManager.GetSingleton().GetItemCount(itemId) >= count)
        {
            NewPlayerGift.Active = NewPlayerGiftDot.Active = false;
            return;
        }

        var takenAt = NewPlayerGiftWindow.TakenAt;
        var secondsLeft = takenAt == 0 ? 0 : interval - (DateTimeUtil.GetTimeStamp() - takenAt);
        NewPlayerGiftDot.Active = secondsLeft <= 0;
        if (secondsLeft > 0)
        {
            mGiftCountdown = StartRoutine(ShowGiftDotAfter(secondsLeft));
        }
    }

    /// <summary>Starts the clock of the idle coins, unless it runs already.</summary>
    public void PopAutoCoinWindow()
    {
        if (Record.getAutoCoinTime <= 0)
        {
            Record.SetAutoCoinTime(DateTimeUtil.GetTimeStamp());
        }
    }

    /// <summary>Two frames on, notes the day as checked and writes the settings.</summary>
    public Steps SaveData(string day)
    {
        yield return null;
        yield return null;
        Settings.SetString(CheckSameDayKey, day);
        Settings.Save();
    }

    private static int[] Numbers(IEnumerable<string> setting) =>
        [.. setting.Select(text => int.Parse(text, CultureInfo.InvariantCulture))];

    private static void PaySuperGift()
    {
        var gift = Numbers(GameSetting.GetSingleton().SuperGiftItemId);
        var (itemId, stamina, gold) = ((uint)gift[0], gift[2], gift[3]);
        var bag = BagManager.GetSingleton();

        // The last unit is never paid out. The followers hear of the gold from the award.
        if (bag.GetItemCount(itemId) > 1)
        {
            var package = new AwardPackage(BagManager.FixedItemId_Stamina, stamina);
            package.Add(BagManager.FixedItemId_Gold, gold);
            AwardManager.GetSingleton().ShowAndAddAwardToPlayerDataByClass(package, ResChangeLocation.SuperGift);
            bag.AddItem(itemId, -1);
        }
    }

    private static void CheckNeedShowStatus(int sceneId, bool isNewPlayer)
    {
        GhostManager.GetSingleton().OnEnterMainWindow();
        if (Record.lastSceneOpen && SceneManager.GetSingleton().GetSceneType(sceneId) == SceneInfo.ProtoType.PT_ClampingTower)
        {
            WindowManager.Open("TowerSceneWindow", "towerscene", [sceneId]);
            return;
        }

        var today = DayKey;
        var isNewDay = !isNewPlayer && Settings.GetString(CheckSameDayKey) != today;
        if (isNewDay)
        {
            PaySuperGift();
            Settings.SetString(CheckSameDayKey, today);
        }

        if (isNewDay || isNewPlayer)
        {
            Settings.SetString(LastLoginTimeKey, Record.lastLoginTime.ToString(CultureInfo.InvariantCulture));
        }
    }

    private Steps ShowGiftDotAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        NewPlayerGiftDot.Active = true;
    }
}
