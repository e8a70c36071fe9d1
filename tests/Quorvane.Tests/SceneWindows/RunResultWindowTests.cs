/*
 * Checks the windows of an endless run: its result, the banner between rounds, and the tip or card
 * shown before play. The result tests compare the record's gold and experience before and after
 * opening, because the window pays as it opens. The banner and card tests pass a callback that
 * counts its calls, then run the game to just before and just after the expected end, so a
 * callback that comes early, late or twice fails.
 */
using System.Globalization;

namespace Quorvane.Tests.SceneWindows;

public sealed class RunResultWindowTests : IDisposable
{
    /// <summary>
    /// The id of the text line that reads "Hint bulbs:x", to which the card adds its count.
    /// </summary>
    private const int HintLine = 42010;

    private readonly TestGame mGame = TestGame.LoggedIn();

    public RunResultWindowTests() => mGame.Record.AddGold(100);

    private static bool IsLeaving => LoadingManager.GetSingleton().IsSwitching;

    public void Dispose() => mGame.Dispose();

    [Theory]
    [InlineData(83.456, false, "Time taken: 83.46 s")]
    [InlineData(50, true, "Your score: 50")]
    public void TheResultShowsTheRoundOrTheTimeAndPaysAtOnce(double seconds, bool isRound, string line)
    {
        var record = mGame.Record;
        var before = (record.gold, record.exp);
        // The window gets its number as finished text: 83.456 becomes "83.46" and round 50 stays
        // "50". The invariant culture keeps the decimal point the same on any machine.
        var shown = isRound ? ((int)seconds).ToString(CultureInfo.InvariantCulture) : seconds.ToString("F2", CultureInfo.InvariantCulture);
        var window = OpenResult(120, 12, shown, isRound);

        var lines = new[] { window.RoundText, window.TimeText }.Where(text => text.Node.IsActiveInTree).Select(text => text.Text);
        Assert.Equal([line], lines);
        Assert.Equal(("120", "12"), (window.GoldText.Value, window.StaminaText.Value));
        Assert.Equal((before.gold + 120, before.exp + 12), (record.gold, record.exp));

        // The reward is in already; Escape neither pays again nor takes the player anywhere.
        mGame.Back();
        mGame.Run(1);
        Assert.Equal([nameof(SurvivalMoonAwardWindow)], mGame.OpenWindows);
        mGame.Tap("Next");
        Assert.True(IsLeaving);
        Assert.Equal((before.gold + 120, before.exp + 12), (record.gold, record.exp));
    }

    /// <summary>
    /// Opening pays 500 and one doubling another 500, hence 1000. Neither the second tap of the
    /// pair nor the tap on Double after the pop-up has closed may pay again.
    /// </summary>
    [Fact]
    public void TheGoldIsDoubledOnceAWindowHoweverThePlayerTaps()
    {
        var before = mGame.Record.gold;
        var window = OpenResult(500, 10, "50", true);
        Assert.Equal((false, true), (window.AdNode.Active, window.NoAdNode.Active));

        mGame.DoubleTap("Double");
        mGame.Step(2);
        Assert.Equal("500", mGame.Window<GoldAwardWindow>().GoldText.Value);
        mGame.Back();
        mGame.Tap("Double");
        mGame.Tap("Next");
        mGame.Run(1);
        // The gold pop-up is left out of the comparison, so it may be open or gone at this moment;
        // the result itself must still be there.
        Assert.Equal([nameof(SurvivalMoonAwardWindow)], mGame.OpenWindows.Except([nameof(GoldAwardWindow)]));

        mGame.Run(1.5);
        Assert.Equal([nameof(LoadingWindow)], mGame.OpenWindows);
        Assert.Equal(before + 1000, mGame.Record.gold);
    }

    [Fact]
    public void WithoutAnAdTheResultSaysSoAndStaysUsable()
    {
        (mGame.Record.infiniteAdTicket, mGame.Record.adTicket) = (false, 0);
        var before = mGame.Record.gold;
        Assert.True(OpenResult(30, 0, "0", true).AdNode.Active);

        mGame.Tap("Double");
        Assert.Contains(nameof(MsgBox), mGame.OpenWindows);
        mGame.Run(3);
        mGame.Tap("Close");
        Assert.True(IsLeaving);
        Assert.Equal(before + 30, mGame.Record.gold);
    }

    /// <summary>
    /// A two-second banner is still up at 2.4 seconds and gone by 2.6, so its end takes about half
    /// a second beyond its time. One that waits for a tap outlasts its two seconds, here up to 60,
    /// and goes within 0.6 seconds of the tap.
    /// </summary>
    [Theory]
    [InlineData(false, 2.4, 2.6)]
    [InlineData(true, 60, 60.6)]
    public void TheRoundBannerGoesAfterItsSecondsOrOnlyAfterATap(bool waitForTap, double stillThere, double gone)
    {
        var done = 0;
        var banner = OpenBanner(4, 2, waitForTap, () => done++);
        Assert.Equal(("4", waitForTap), (banner.RoundText.Value, banner.ClickToContinue.Active));
        mGame.Run(0.5);
        if (!waitForTap)
        {
            // A tap changes nothing early when the banner does not wait for one.
            mGame.Tap(banner.Background);
        }

        // Half a second has already run, so this brings the total to exactly stillThere.
        mGame.Run(stillThere - 0.5);
        Assert.Equal((0, true), (done, banner.IsAlive()));
        if (waitForTap)
        {
            mGame.DoubleTap(banner.Background.Node.Name);
        }

        mGame.Run(gone - stillThere);
        Assert.Equal((1, false), (done, banner.IsAlive()));
    }

    /// <summary>
    /// Escape has to run the callback too: the banner waits for a tap, and closing it without the
    /// callback would leave the run waiting.
    /// </summary>
    [Fact]
    public void EscapeTakesTheRoundBannerOnAsATapWouldAndNeverStrandsTheRun()
    {
        var done = 0;
        OpenBanner(2, 3, waitForTap: true, () => done++);
        mGame.Back();
        mGame.Run(0.6);
        Assert.Equal(1, done);
        Assert.Empty(mGame.OpenWindows);
    }

    /// <summary>
    /// A single line goes to the middle row and leaves the outer two hidden. The tip needs no tap:
    /// its callback comes between 0.9 and 1.1 seconds after the first frame.
    /// </summary>
    [Fact]
    public void AReadyTipFillsItsMiddleLineAndGoesByItself()
    {
        var done = 0;
        var tip = EndlessReadyWindow.Show(HintLine, 3, EndlessReadyWindow.ReadyStyle.Tip, () => done++);
        mGame.Step();
        Assert.Equal(["", "Hint bulbs:x3", ""], LinesOf(tip));
        Assert.False(tip.PressToContinue.Active);
        mGame.Run(0.9);
        Assert.Equal(0, done);
        mGame.Run(0.2);
        Assert.Equal((1, false), (done, tip.IsAlive()));
    }

    /// <summary>
    /// Two entries fill the rows from the top, and 42011 stands above 42010, so the rows are not in
    /// rising order of id. The card still waits after five seconds, and a double tap ends it once.
    /// A fourth entry has no row and is refused with an exception.
    /// </summary>
    [Fact]
    public void AReadyCardWaitsForOneTapAndTakesAtMostThreeLines()
    {
        var done = 0;
        var card = EndlessReadyWindow.Show(new Dictionary<int, int> { [42011] = 2, [HintLine] = 1 },
            EndlessReadyWindow.ReadyStyle.Ready, () => done++);
        mGame.Run(5);
        Assert.Equal(["Clearing gloves:x2", "Hint bulbs:x1", ""], LinesOf(card));
        Assert.Equal((0, true), (done, card.PressToContinue.Active));
        mGame.DoubleTap("Shade");
        mGame.Step();
        Assert.Equal((1, false), (done, card.IsAlive()));

        Assert.Throws<ArgumentException>(() => EndlessReadyWindow.Show(
            new Dictionary<int, int> { [1] = 1, [2] = 2, [3] = 3, [4] = 4 }, EndlessReadyWindow.ReadyStyle.Tip, null));
    }

    private SurvivalMoonAwardWindow OpenResult(int gold, int exp, string shown, bool isRound)
    {
        var main = mGame.Record.GetOrNewScene("survivalmode")!.SceneInfo;
        WindowManager.Open(nameof(SurvivalMoonAwardWindow), SurvivalMoonAwardWindow.Group, [gold, exp, shown, main, isRound]);
        mGame.Run(0.5);
        return mGame.Window<SurvivalMoonAwardWindow>();
    }

    /// <summary>
    /// The window takes the callback second, before the seconds, unlike this helper. A single frame
    /// is run here, so the tests time the banner almost from its start.
    /// </summary>
    private SurvivalRoundWindow OpenBanner(int round, float seconds, bool waitForTap, Action done)
    {
        var banner = WindowManager.Open(nameof(SurvivalRoundWindow), SurvivalMoonAwardWindow.Group,
            [round, done, seconds, waitForTap])!.Require<SurvivalRoundWindow>();
        mGame.Step();
        return banner;
    }

    /// <summary>What each line of a ready card says, its text and then the count on its badge; nothing for a hidden one.</summary>
    private static IEnumerable<string> LinesOf(EndlessReadyWindow card) => card.TextBox.Select((line, i) =>
        card.Rows[i].Active ? line.Text + card.Counts[i].Value : "");
}
