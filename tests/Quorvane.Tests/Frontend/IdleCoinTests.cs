/*
 * Opens the idle coin window on a logged-in game and checks what it offers and what a claim pays.
 * Each test sets the stored coin time to a chosen number of seconds ago, opens the window, and
 * then moves game time on with Run. Results are read from the window's coin text, the gold gained
 * since the constructor ran, and the events a registered listener heard.
 */
namespace Quorvane.Tests.Frontend;

/// <summary>The idle coins, opened directly: nothing in the game opens them yet. A coin takes a minute, and 480 build up.</summary>
public sealed class IdleCoinTests : IDisposable
{
    private const int Period = 60, Cap = 480;

    private readonly TestGame mGame = TestGame.LoggedIn();
    private readonly Listener mListener = new();
    private readonly uint mGoldBefore;

    public IdleCoinTests()
    {
        GameFollow.GetSingleton().RegisterFollow(mListener);
        mGoldBefore = mGame.Record.gold;
    }

    private AutoCoinWindow Window => mGame.Window<AutoCoinWindow>();

    private long Earned => mGame.Record.gold - mGoldBefore;

    public void Dispose() => mGame.Dispose();

    [Theory]
    [InlineData(null, Cap, 0)]
    [InlineData(150, 2, 30)]
    [InlineData(30, 0, 30)]
    [InlineData(-30, 0, 90)]
    public void TheOfferIsACoinAPeriodAwayUpToTheCapAndTheNextComesWhenItsPeriodEnds(int? secondsAway, int offer, int nextIn)
    {
        // A whole period makes a coin and the rest counts towards the next: 150 seconds is two
        // coins with 30 seconds to go. A time 30 seconds ahead offers nothing for 30 + 60 = 90
        // seconds.
        mGame.Record.SetAutoCoinTime(secondsAway is { } away ? DateTimeUtil.GetTimeStamp() - away : 0);
        OpenCoins(0);
        Assert.Equal("x" + offer, Window.TextCoinNum.Value);

        // Never collected counts from 1970, so the first coin's period ends on a whole minute.
        nextIn = nextIn == 0 ? Period - (int)(DateTimeUtil.GetTimeStamp() % Period) : nextIn;

        // The two runs close in on the tick: for 30 seconds, nothing has changed at 29 and one
        // more coin shows at 30.1. The capped row moves too, from x480 to x481.
        mGame.Run(nextIn - 1);
        Assert.Equal("x" + offer, Window.TextCoinNum.Value);
        mGame.Run(1.1);
        Assert.Equal("x" + (offer + 1), Window.TextCoinNum.Value);
    }

    [Theory]
    [InlineData("Once", false, 1, 1, "")]
    [InlineData("Thrice", true, 1, 3, "")]
    [InlineData("Thrice", false, 1, 3, "ad ")]
    [InlineData("Thrice", false, 0, 0, "")]
    public void CoinsAreCollectedOnceOrTripledForAnAd(string button, bool unlimited, int tickets, int multiple, string ad)
    {
        (mGame.Record.infiniteAdTicket, mGame.Record.adTicket) = (unlimited, tickets);
        var stamp = DateTimeUtil.GetTimeStamp() - (5 * Period);
        mGame.Record.SetAutoCoinTime(stamp);
        OpenCoins();
        mGame.DoubleTap(button);
        mGame.Run(6);

        // Five periods make 5 coins, or 15 when tripled, and the double tap must not pay twice.
        // With no ticket the window stays open and the stored time is unchanged, so the coins stay
        // on offer.
        Assert.Equal(5 * multiple, Earned);
        Assert.Equal(multiple == 0 ? "" : ad + "collected", string.Join(' ', mListener.Heard));
        Assert.Equal(multiple == 0, mGame.OpenWindows.Contains(nameof(AutoCoinWindow)));
        Assert.Equal(multiple == 0, mGame.Record.getAutoCoinTime == stamp);
    }

    [Fact]
    public void NothingIsCollectedBeforeTheFirstCoinAndAWindowClosedInMidClaimStillPays()
    {
        mGame.Record.SetAutoCoinTime(DateTimeUtil.GetTimeStamp() - 10);
        OpenCoins();
        mGame.Tap("Once");
        mGame.Run(1);
        Assert.Equal((0, "x0"), (Earned, Window.TextCoinNum.Value));

        // About 11.5 seconds are already counted, so 50 more pass the 60 that one coin needs.
        mGame.Run(Period - 10);
        mGame.Tap("Once");
        mGame.Step();
        Window.Node.Destroy();
        mGame.Run(4);
        Assert.Equal((1, "collected"), (Earned, string.Join(' ', mListener.Heard)));
    }

    private void OpenCoins(double seconds = 0.5)
    {
        WindowManager.Open(nameof(AutoCoinWindow), AutoCoinWindow.Group);
        mGame.Run(seconds);
    }

    private sealed class Listener : FollowBase
    {
        public List<string> Heard { get; } = [];

        public override void OnWatchAd(FollowWatchAdType type, SceneInfo? info) => Heard.Add(type == FollowWatchAdType.AutoCoin ? "ad" : "?");

        /// <summary>
        /// Other names are kept as they come, so an unexpected event breaks the comparison of what
        /// was heard.
        /// </summary>
        public override void OnSpecifyCheckName(string checkname) =>
            Heard.Add(checkname == GlobalEventName.Key_AutoCoin ? "collected" : checkname);
    }
}
