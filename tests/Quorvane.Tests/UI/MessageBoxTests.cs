/*
 * Checks the notice (MsgBox), the tip (ZuVuMsgBox), the question (YesNoMsgBox) and the busy sign
 * (WaitingBox): when they close and how often they report back. Each test has a fresh game with
 * windows. Finish counts the calls of the closing callback and mAnswers collects the answers, so
 * that a missing or doubled call shows. CoverIf lays a full-screen window on top where a box must
 * keep working out of sight.
 */
using static Quorvane.UI.YesNoMsgBox;

namespace Quorvane.Tests.UI;

public sealed class MessageBoxTests : IDisposable
{
    private const int AnyText = 9104;

    private readonly TestGame mGame = TestGame.WithWindows();
    private readonly List<bool> mAnswers = [];
    private int mFinishes;

    public void Dispose() => mGame.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANoticeGoesByItselfWhileTheGameIsPaused(bool covered)
    {
        // With game time stopped, the notice can only go away by real time.
        Time.Scale = 0;
        MsgBox.Show(AnyText, Finish);
        var box = mGame.Window<MsgBox>();
        // Escape must not end a notice: it is still alive more than two seconds later.
        mGame.Back();
        CoverIf(covered);

        mGame.Run(2.15);
        Assert.Equal((true, 0), (box.IsAlive(), mFinishes));
        // At 2.15 seconds the notice is half faded. The fade is not looked at when it is covered.
        Assert.True(covered || box.Node.Require<CanvasGroup>().Alpha is > 0.2f and < 0.8f);
        mGame.Run(0.25);
        Assert.Equal((false, 1), (box.IsAlive(), mFinishes));
    }

    [Fact]
    public void ATapEndsANoticeEarlyButADoubleClickDoesNot()
    {
        MsgBox.Show(AnyText, Finish);
        // This tap comes right after the opening, like the second half of a double click, and must
        // leave the notice open.
        TapThenRun(0.7);
        Assert.Equal(["MsgBox"], mGame.OpenWindows);

        // The first of these two taps ends the notice. The second arrives while it closes and must
        // not finish it again.
        TapThenRun(0.1);
        TapThenRun(0.3);
        Assert.Empty(mGame.OpenWindows);
        // Goes past the time at which the notice would have closed by itself, to catch a late
        // second call.
        mGame.Run(3);
        Assert.Equal(1, mFinishes);
    }

    [Fact]
    public void QuittingDoesNotFinishANotice()
    {
        MsgBox.ShowTop(AnyText, Finish);
        // Tears the game down while the notice is still open.
        mGame.Restart();

        Assert.Equal(0, mFinishes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATipTakesTapsAfterASecond(bool coveredMeanwhile)
    {
        ZuVuMsgBox.Show(AnyText, Finish);
        mGame.Run(0.5);
        // Half a second is too early, so this tap must do nothing.
        TapThenRun(0);
        var cover = CoverIf(coveredMeanwhile);
        mGame.Run(1);
        // The cover has to be gone before the next tap, or it would catch it. The tip's second
        // runs on while it is covered.
        cover?.Destroy();
        mGame.Step();
        Assert.Equal(0, mFinishes);

        TapThenRun(0);
        Assert.Equal(1, mFinishes);
        Assert.Empty(mGame.OpenWindows);
    }

    [Fact]
    public void ATapAndEscapeInOneFrameFinishATipOnce()
    {
        ZuVuMsgBox.Show(AnyText, Finish);
        mGame.Run(1.5);

        mGame.Press(Vector2.Zero);
        // The key is queued between press and release, so the tap and Escape meet. Either alone
        // would dismiss the tip.
        mGame.InputDevice.Add(new InputEvent(InputKind.KeyDown) { Key = Key.Escape });
        mGame.Release();

        Assert.Equal(1, mFinishes);
    }

    [Fact]
    public void EscapeDismissesATipAtOnce()
    {
        ZuVuMsgBox.ShowTop(AnyText, Finish);
        // Escape does not have to wait for the second that taps wait for.
        mGame.Back();

        Assert.Equal(1, mFinishes);
        Assert.Empty(mGame.OpenWindows);
    }

    [Theory]
    [InlineData("Yes", true)]
    [InlineData("No", false)]
    [InlineData("Escape", false)]
    public void OnlyTheFirstAnswerCounts(string first, bool expected)
    {
        Show(AnyText, ButtonStyle.YesNo, mAnswers.Add);
        mGame.Run(0.5);

        // The first move comes up again in the list, so repeating the same answer is tried as well
        // as changing it. Escape counts as No.
        foreach (var move in new[] { first, "Yes", "No", "Escape" })
        {
            (move == "Escape" ? mGame.Back : (Action)(() => mGame.Tap(move)))();
        }

        mGame.Run(0.3);
        Assert.Equal([expected], mAnswers);
        Assert.Empty(mGame.OpenWindows);
    }

    [Fact]
    public void AQuestionClosesThoughItsAnswerCoversIt()
    {
        // The answer opens a full-screen window over the question while it is closing, and the
        // question must still go.
        Show(AnyText, ButtonStyle.YesNo, _ => CoverIf(true));
        mGame.Back();
        mGame.Run(0.3);

        Assert.Equal(["Cover"], mGame.OpenWindows);
    }

    [Theory]
    [InlineData(ButtonStyle.YesNo, "Yes", "No")]
    [InlineData(ButtonStyle.OKCancel, "OK", "Cancel")]
    [InlineData(ButtonStyle.Customize, "Log", "Yes")]
    public void TheStyleChoosesTheCaptionsAndAWithdrawnQuestionHasNoAnswer(ButtonStyle style, string yes, string no)
    {
        // The last two numbers are text ids that only Customize uses, giving "Log" and "Yes". The
        // other styles ignore them and bring their own captions.
        Show(AnyText, style, BackgroundStyle.Window, WindowLayerStyle.Top, mAnswers.Add, 9107, 1077);
        var box = mGame.Window<YesNoMsgBox>();
        mGame.Step();
        Assert.Equal((yes, no, mGame.Windows.TopWindowStack), (box.YesText.Text, box.NoText.Text, box.WindowStack));
        Assert.Equal((true, false), (box.WindowBG.Node.Active, box.BlackBG.Node.Active));

        // Withdraws the question without an answer. The Escape that follows must not be taken for
        // a No.
        box.DelayDestroy();
        mGame.Back();
        mGame.Run(0.3);
        Assert.Empty(mAnswers);
        Assert.Empty(mGame.OpenWindows);
    }

    [Fact]
    public void TheBusySignStaysAsLongAsItsWait()
    {
        var box = WaitingBox.Show(mGame.Canvas, Wait.RealSeconds(1));
        // The wait must run out even though the sign's canvas is switched off.
        mGame.Canvas.Active = false;

        mGame.Run(0.9);
        Assert.True(box.IsAlive());
        mGame.Run(0.2);
        Assert.False(box.IsAlive());
    }

    private void Finish() => mFinishes++;

    private void TapThenRun(double seconds)
    {
        mGame.TapAt(Vector2.Zero);
        mGame.Run(seconds);
    }

    /// <summary>
    /// Returns null when nothing is to be covered, so that callers can use the result with a null
    /// check alone.
    /// </summary>
    private Node? CoverIf(bool cover) => cover
        ? mGame.Windows.ActiveWindowStack!.CreateWindow(new Node("Cover").Add<WindowBase>(window => window.IsFullScreenWindow = true).Node)
        : null;
}
