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
        Game.Tap("Watch");
        Assert.Equal("MsgBox", Game.OpenWindows[^1]);
        Game.Run(3);

        var gate = AdvertisementManager.GetSingleton();
        gate.Advertiser = new TestAdNetwork();
        Game.Tap("Watch");
        gate.OnShowAd(ShowAdCallbackState.Close, "", "");
        Assert.Equal(0, Game.Record.adTicket);
        Game.Tap("Watch");
        gate.OnShowAd(ShowAdCallbackState.Given, "", "");
        gate.OnShowAd(ShowAdCallbackState.Close, "", "");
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
        Assert.False(Bar.AdTicketDot.Active);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(1f, 2)]
    public void AnAdForTicketsGivesTwoByItsChance(float chance, int tickets)
    {
        Game.EditTable("Table", table => table["Setting"]["AdTicketGivenChance"] = chance.ToString(CultureInfo.InvariantCulture));
        Game.RestartLoggedIn();
        Assert.All(Enumerable.Range(0, 40), _ => Assert.Equal(tickets, AdTicketReward.Draw()));
    }

    [Fact]
    public void EmptyTotalsShowEmptyBarsAndAStampLongPastStopsTheClockAtItsMinutes()
    {
        Game.EditTable("Ghost", table => table.Clear());
        Game.RestartLoggedIn();
        ReturnFrom(Won);
        Game.Run(0.2);
        Assert.Equal(("0/0", 0f), (Bar.GhostText.Value, Bar.GhostSlider.Value));

        Game.Record.InitStamina(12.25f);
        Game.Record.lastAutoStaminaUpdate = DateTimeUtil.GetTimeStamp() - 1000;
        Bar.RefreshUI();
        Assert.Equal("01:00", Bar.StaminaTimeText.Value);
    }
}
