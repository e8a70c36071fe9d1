using System.Globalization;

namespace Quorvane.Scenes;

// What goes through the ad gate: hints, and the award of a master scene.
public partial class SceneLogicBase
{
    protected const int NoAdTextId = AdOffer.RefusedTextId;
    protected const int NothingToHintTextId = 1091;

    private bool mIsDoublingAsked;

    /// <summary>Whether an ad, or a ticket in its place, can be had at all.</summary>
    protected static bool CanGiveAward() => HttpManager.GetSingleton().InternetReachable() || Me.PlayerData.adTicket > 0;

    /// <summary>
    /// Whether a hint can be paid for: from the stock or by unlimited tickets, neither of which needs an ad, or else as
    /// <see cref="CanGiveAward"/> says.
    /// </summary>
    protected static bool CanPayForHint() => Me.PlayerData is { hintFindout: > 0 } or { infiniteAdTicket: true } || CanGiveAward();

    protected static void LeaveScene() => LoadingManager.GetSingleton().SwitchToSceneSelector();

    /// <summary>Pays for a hint from the player's stock, or else at the ad gate. After false, neither action runs.</summary>
    /// <param name="given">Runs once the hint is paid for, which may be at once.</param>
    /// <param name="adClosed">Runs when an ad ends, whether it earned the hint or not.</param>
    protected bool PlayAdWithHint(Action given, Action? adClosed = null)
    {
        if (Me.PlayerData.hintFindout <= 0)
        {
            return ShowAd(given, adClosed);
        }

        Me.PlayerData.AddHintFindout(-1);
        given();
        return true;
    }

    /// <summary>Grants the gold and the master points that a master scene pays for this time, and shows them.</summary>
    /// <param name="time">The seconds played.</param>
    /// <param name="factor">Multiplies both.</param>
    /// <param name="coins">The coins of the coin game, paid with the gold as a moon award pays them.</param>
    protected void ShowCircle2AwardWindow(int time, float factor, int coins = 0)
    {
        Log.Info($"SceneTime: {time}");
        var row = MasterAwardRow(time);
        var gold = (Me.PlayerData.GetDoubleGold() * (int)((int)row["Gold"] * factor)) + coins;
        var master = (int)((int)row["Master"] * factor);
        Me.SceneAddGold(SceneInfo.SceneName, gold, ResChangeLocation.GameScene);
        SceneData.AddMasterPoint(master);
        WindowManager.Open("Circle2AwardWindow", WindowGroup, [master, SceneData.masterPoint, gold, () => DoubleGold(gold)]);
    }

    /// <summary>Keeps the visit's moons, tells the hub how many the player has now, and shows them.</summary>
    /// <param name="seconds">The time played, which the result shows; 0 for a scene without a clock.</param>
    /// <param name="extra">What the result takes after the scene's record.</param>
    protected void ShowMoonAwardWindow(int seconds, int level, params object?[] extra)
    {
        SceneData.SetMoonLevel(level);
        Follow.OnMoonLevelUp(SceneInfo, Me.PlayerData.GetPlayerMoonCount(SceneManager.MoonSceneType.MST_ALL));
        WindowManager.Open(nameof(MoonAwardWindow), WindowGroup, [seconds, mFoundLast, level, SceneData, .. extra]);
    }

    /// <inheritdoc cref="DoubleGoldOffer.WaitGoldAwardWindow"/>
    protected Steps WaitGoldAwardWindow(float time, int textId, int gold) =>
        DoubleGoldOffer.WaitGoldAwardWindow(SceneInfo, time, textId, gold);

    /// <summary>The first row whose time was beaten. The last one covers every slower play.</summary>
    private static JsonData MasterAwardRow(int time)
    {
        var sheet = TableManager.GetSingleton().GetSheet("Table", "Circle2Award");
        var rows = Enumerable.Range(1, sheet.Count).Select(number => sheet[number.ToString(CultureInfo.InvariantCulture)]).ToList();
        return rows.SkipLast(1).FirstOrDefault(row => (int)row["Time"] > time) ?? rows[^1];
    }

    /// <summary>The award window closes as it asks, so every outcome must lead out of the scene.</summary>
    private void DoubleGold(int gold)
    {
        if (mIsDoublingAsked)
        {
            return;
        }

        mIsDoublingAsked = true;
        var isGiven = false;
        if (!ShowAd(Given, Closed))
        {
            MsgBox.Show(NoAdTextId, LeaveScene);
        }

        void Given()
        {
            isGiven = true;
            Follow.OnWatchAd(FollowWatchAdType.DoubleGold, SceneInfo);
            StartRoutine(WaitGoldAwardWindow(DoubleGoldOffer.PopupTime, DoubleGoldOffer.TitleTextId, gold));
        }

        void Closed()
        {
            if (!isGiven)
            {
                LeaveScene();
            }
        }
    }

    /// <summary>An ad for extra time is showing: the clock must wait for its end.</summary>
    protected bool IsAskingForTime { get; private set; }

    /// <summary>Extra time for an ad, or for nothing when the gate refuses while online; offline the player is told so.</summary>
    /// <param name="grant">Gives the time.</param>
    /// <param name="resume">Runs the clock on without it, when an ad ends or the player has read why there is none.</param>
    /// <param name="reportFor">The row that a watched ad is reported for; the scene's own when not given.</param>
    protected void OfferExtraTime(Action grant, Action resume, SceneInfo? reportFor = null)
    {
        IsAskingForTime = true;
        if (ShowAd(Given, Closed))
        {
            return;
        }

        IsAskingForTime = false;
        if (HttpManager.GetSingleton().InternetReachable())
        {
            grant();
        }
        else
        {
            MsgBox.Show(NoAdTextId, resume);
        }

        void Given()
        {
            Follow.OnWatchAd(FollowWatchAdType.Timeout, reportFor ?? SceneInfo);
            grant();
        }

        void Closed()
        {
            IsAskingForTime = false;
            resume();
        }
    }

    /// <summary>An answer that comes after the scene has gone is dropped.</summary>
    protected bool ShowAd(Action given, Action? closed) => new AdOffer().TryShow(() => IfAlive(given), () => IfAlive(closed));

    private void IfAlive(Action? action)
    {
        if (this.IsAlive())
        {
            action?.Invoke();
        }
    }
}
