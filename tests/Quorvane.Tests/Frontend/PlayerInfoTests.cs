/*
 * Checks the bar of the player's totals at the top of the main window, along with the ad-ticket
 * window that it opens. Tests that change a table restart the logged-in game so that it runs with
 * the new values, then arrive at the main window and read the bar. The stamina tests write the
 * record directly and call RefreshUI, so the clock is read without waiting for the bar's own
 * update.
 */
using System.Globalization;
using Quorvane.Tests.Scenes;
using static Quorvane.Game.AdvertisementManager;

namespace Quorvane.Tests.Frontend;

public sealed class PlayerInfoTests : MainScreen
{
    private SceneSelectorPlayerInfo Bar => All<SceneSelectorPlayerInfo>().Single();

    [Fact]
    public void TheTicketDotGoesForGoodAtTheFirstOpeningAndEachRealAdPaysTickets()
    {
        Game.Record.infiniteAdTicket = false;
        ReturnFrom(Won);
        Game.Run(0.2);
        Assert.True(Bar.AdTicketDot!.Active);

        Game.Tap("Tickets");
        Game.Run(0.5);
        Assert.Equal(["MainWindow", "AdTicketWindow"], Game.OpenWindows);
        Assert.False(Bar.AdTicketDot.Active);
        // No advertiser has been set yet, so watching ends in a message rather than an ad.
        Game.Tap("Watch");
        Assert.Equal("MsgBox", Game.OpenWindows[^1]);
        Game.Run(3);

        var gate = AdvertisementManager.GetSingleton();
        // From here the test plays the ad network's part and raises the callbacks by hand.
        gate.Advertiser = new TestAdNetwork();
        Game.Tap("Watch");
        // An ad closed without Given pays nothing; only the later pair, Given and then Close,
        // brings tickets.
        gate.OnShowAd(ShowAdCallbackState.Close, "", "");
        Assert.Equal(0, Game.Record.adTicket);
        Game.Tap("Watch");
        gate.OnShowAd(ShowAdCallbackState.Given, "", "");
        gate.OnShowAd(ShowAdCallbackState.Close, "", "");
        // The draw gives one or two tickets, so the exact number is not fixed.
        Assert.InRange(Game.Record.adTicket, 1, 2);
        Game.Run(0.5);
        Assert.Equal(["MainWindow", "AdTicketWindow", nameof(AdTicketAwardWindow)], Game.OpenWindows);
        Game.Run(2);
        Assert.Equal($"{Game.Record.adTicket}", Game.Window<SceneSelectorAdTicketWindow>().AdTicketCount.Value);

        Game.Back();
        Game.Run(1);
        Assert.Equal(["MainWindow"], Game.OpenWindows);
        Game.RestartLoggedIn();
        ReturnFrom(Won);
        Game.Run(0.2);
        // The dot was put out by opening the window, and must stay out in a new session.
        Assert.False(Bar.AdTicketDot.Active);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(1f, 2)]
    public void AnAdForTicketsGivesTwoByItsChance(float chance, int tickets)
    {
        Game.EditTable("Table", table => table["Setting"]["AdTicketGivenChance"] = chance.ToString(CultureInfo.InvariantCulture));
        Game.RestartLoggedIn();
        // At a chance of 0 each draw gives one ticket, and at 1 each gives two; forty draws would
        // show up a stray result at either end.
        Assert.All(Enumerable.Range(0, 40), _ => Assert.Equal(tickets, AdTicketReward.Draw()));
    }

    /// <summary>The clock counts to the next whole point: the rest of this minute, then each minute's gain still needed.</summary>
    [Theory]
    [InlineData(30, 12.25f, 20, "01:20")]
    [InlineData(30, 12.5f, 20, "00:20")]
    [InlineData(30, 12.5f, 60, "00:59")]
    [InlineData(20, 12f + (1f / 3), 20, "01:20")]
    [InlineData(30, 60f, 20, "00:00")]
    public void TheStaminaClockShowsTheTimeToTheNextPoint(int recover, float stamina, int secondsToGain, string shown)
    {
        // The rows fit a gain of StaminaRecover / 60 a minute: 30 gives 0.5 and 20 gives a third.
        // From 12 and a third, two gains of a third are needed to reach 13, so 20 seconds and one
        // minute make 01:20.
        Game.EditTable("Table", table => table["Setting"]["StaminaRecover"] = recover.ToString(CultureInfo.InvariantCulture));
        Game.RestartLoggedIn();
        ReturnFrom(Won);
        Game.Run(0.2);
        Game.Record.InitStamina(stamina);
        // Places the last gain so that the next is secondsToGain away: 20 puts it 40 seconds back.
        // With 60 the minute starts right now, and the clock begins at 00:59.
        Game.Record.lastAutoStaminaUpdate = DateTimeUtil.GetTimeStamp() + secondsToGain - 60;
        Bar.RefreshUI();
        Assert.Equal(shown, Bar.StaminaTimeText.Value);
    }

    [Fact]
    public void EmptyTotalsShowEmptyBarsAndAStampLongPastStopsTheClockAtItsMinutes()
    {
        // Without ghosts the total is zero, and the slider must show 0 rather than the result of a
        // division by it.
        Game.EditTable("Ghost", table => table.Clear());
        Game.RestartLoggedIn();
        ReturnFrom(Won);
        Game.Run(0.2);
        Assert.Equal(("0/0", 0f), (Bar.GhostText.Value, Bar.GhostSlider.Value));

        Game.Record.InitStamina(12.25f);
        // The minute ran out long ago, so its rest counts as nothing and not as a negative time.
        // From 12.25 a second gain is still needed, which leaves 01:00.
        Game.Record.lastAutoStaminaUpdate = DateTimeUtil.GetTimeStamp() - 1000;
        Bar.RefreshUI();
        Assert.Equal("01:00", Bar.StaminaTimeText.Value);
    }
}
