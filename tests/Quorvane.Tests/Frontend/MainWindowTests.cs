/*
 * Checks the main window as a player meets it on arrival: the quit question, the dock's pages, the
 * card that the selector rests on, the daily gift, the dot for the next welcome gift and the bar
 * of totals. Each test arrives through the base class, then moves the clock, the settings or the
 * record and reads the window's nodes. The gift tests carry one state through several visits, so
 * the order of their rows matters.
 */
namespace Quorvane.Tests.Frontend;

public sealed class MainWindowTests : MainScreen
{
    [Fact]
    public void EscapeAsksOnceAndOnlyYesQuits()
    {
        ReturnFrom(Won);
        Game.Back();
        // The second request comes before any time has run, and must not put a second box over the
        // first.
        Main.OnBackClick();
        Game.Run(1);
        Assert.Equal(["MainWindow", "YesNoMsgBox"], Game.OpenWindows);
        Game.Tap("No");
        Game.Run(1);
        Assert.False(Game.Engine.IsQuitRequested);

        Game.Back();
        Game.Run(1);
        Game.Tap("Yes");
        Game.RunUntil(() => Game.Engine.IsQuitRequested, 1);
    }

    [Fact]
    public void TheDockSwitchesPagesAndSideIcons()
    {
        ReturnFrom(Won);
        // Every tab is switched on first, so that the taps below do not depend on which tabs this
        // player has been given.
        foreach (var tab in Main.DockRect.Children[0].Children)
        {
            tab.Active = true;
        }

        Game.Tap("HomeTab");
        Assert.NotNull(Main.GetCurrWindow()!.Get<HomeWindow>());
        Assert.Equal((true, false, false), (Main.GhostIcon.Active, Main.ProfileIcon.Active, Main.Facebook.Active));
        Assert.Equal(["HomeLook"], All<ButtonEffect>().Where(look => look.Selected).Select(look => look.Node.Name));
        // With the home page in front, the cards can no longer be tapped, and the attempt throws.
        Assert.Throws<InvalidOperationException>(() => Game.Tap(Card(Won)));

        Game.Tap("CasesTab");
        Assert.Equal((false, true, true), (Main.GhostIcon.Active, Main.ProfileIcon.Active, Main.PerDaySign.Active));
    }

    [Fact]
    public void AfterARunTheSelectorStandsOnTheLastStorySceneAndTheRunsGhostIsFound()
    {
        // This is set before the return because ReturnFrom(Survival) leaves the last normal scene
        // alone; the selector must then rest on it.
        Game.Record.SetLastNoramlSceneId(AdLocked);
        Game.Record.GetOrNewScene("survivalmode")!.SetEnter(100);
        var ghosts = new GhostWatcher();
        GameFollow.GetSingleton().RegisterFollow(ghosts);
        ReturnFrom(Survival);
        Assert.Equal(AdLocked, Centred);
        Assert.Equal([GameSetting.GetSingleton().GhostSurvivalGoal[0]], ghosts.Found);
    }

    [Fact]
    public void TheSuperGiftPaysOnceADayButNotDuringAnUnlockNorItsLastUnit()
    {
        const uint SuperGift = 90002;
        var (bag, gold) = (BagManager.GetSingleton(), Game.Record.gold);
        bag.AddItem(SuperGift, 3);
        (int Days, bool Unlock, int Left)[] visits = [(0, true, 3), (0, false, 2), (0, false, 2), (1, false, 1), (1, false, 1)];
        // The visits share one bag, beginning with 3 units. The unlock leaves 3, the first plain
        // arrival takes one, the repeat on the same day takes none, the next day takes another,
        // and the day after that leaves the last unit where it is.
        foreach (var (days, unlock, left) in visits)
        {
            Game.Clock.UtcNow += TimeSpan.FromDays(days);
            Arrive(unlock, Open);
            Game.Run(8);
            Assert.Equal(left, bag.GetItemCount(SuperGift));
        }

        // Two of the five visits paid, and together they brought the 400 gold.
        Assert.Equal(gold + 400, Game.Record.gold);
    }

    /// <summary>Unpadded, 11 January and 1 November ran together as the same day, as do a stored key of old and today.</summary>
    [Fact]
    public void EachDayIsADayOfItsOwnForTheSuperGift()
    {
        const uint SuperGift = 90002;
        var bag = BagManager.GetSingleton();
        bag.AddItem(SuperGift, 4);
        (int Month, int Day, string? StoredBefore, int Left)[] visits =
            [(1, 11, null, 3), (11, 1, null, 2), (11, 2, "2026112", 1)];
        foreach (var (month, day, storedBefore, left) in visits)
        {
            Game.Clock.UtcNow = new DateTimeOffset(2026, month, day, 12, 0, 0, TimeSpan.Zero);
            if (storedBefore is not null)
            {
                // The old key is put in just before the arrival on 2 November 2026, whose unpadded
                // form, 2026 then 11 then 2, is also "2026112". The gift must still be paid.
                Settings.SetString(MainWindow.CheckSameDayKey, storedBefore);
            }

            Arrive(unlock: false, Open);
            Game.Run(8);
            Assert.Equal(left, bag.GetItemCount(SuperGift));
        }
    }

    [Fact]
    public void TheGiftDotWaitsForTheNextGift()
    {
        ReturnFrom(Won);
        // The last gift lies 598 seconds back, two short of the wait of 600, so the dot is off now
        // and comes on within the 2.1 seconds run below.
        Settings.SetString(MainWindow.NewPlayerGiftKey, $"{DateTimeUtil.GetTimeStamp() - 598}");
        Main.CheckNewPlayerShowStatus();
        Assert.False(Main.NewPlayerGiftDot.Active);
        Game.Run(2.1);
        Assert.True(Main.NewPlayerGiftDot.Active);
    }

    [Theory]
    [InlineData(12.25f, "12/60", "01:20")]
    [InlineData(12.5f, "12/60", "00:20")]
    [InlineData(60, "60/60", "00:00")]
    public void TheBarFollowsTheRecord(float stamina, string count, string clock)
    {
        ReturnFrom(Won);
        var bar = All<SceneSelectorPlayerInfo>().Single();
        Game.Record.AddGold(7);
        Game.Record.AddDiamond(3);
        Game.Run(0.2);
        Assert.Equal(($"{Game.Record.gold}", $"{Game.Record.diamond}"), (bar.GoldText.Value, bar.DiamondText.Value));
        // The 3 matches the three keys that the base constructor marked as found.
        Assert.Equal("3/28", bar.MoonText.Value);

        Game.Record.InitStamina(stamina);
        // The last gain was 40 seconds ago, so 20 remain of this minute. The rows fit a gain of
        // half a point a minute: 12.5 reaches 13 after those 20 seconds, 12.25 needs a further
        // minute, and a full 60 shows no wait.
        Game.Record.lastAutoStaminaUpdate = DateTimeUtil.GetTimeStamp() - 40;
        bar.RefreshUI();
        Assert.Equal((count, clock), (bar.StaminaText.Value, bar.StaminaTimeText.Value));
    }

    /// <summary>
    /// Collects the ids of the ghosts found, in the order in which they are announced; the other
    /// IFollow events are left unhandled.
    /// </summary>
    private sealed class GhostWatcher : IFollow
    {
        public List<string> Found { get; } = [];

        public void OnFindGhost(string ghostId) => Found.Add(ghostId);
    }
}
