/*
 * Checks two notices shown over a scene, the short menu and the lock-out countdown: each must call
 * back exactly once, however the player presses Back.
 */
namespace Quorvane.Tests.SceneWindows;

public sealed class SceneNoticeTests : IDisposable
{
    private readonly TestGame mGame = TestGame.WithWindows();

    public void Dispose() => mGame.Dispose();

    [Theory]
    [InlineData(null, false)]
    [InlineData("Resume", false)]
    [InlineData("Leave", true)]
    public void TheShortMenuAnswersOnce(string? button, bool leaves)
    {
        List<bool> answers = [];
        WindowManager.Open(nameof(SetupMenuWindowMini), SceneLogicBase.WindowGroup, [(Action<bool>)answers.Add]);
        mGame.Run(0.4);
        var menu = mGame.Window<SetupMenuWindowMini>();
        if (button is null)
        {
            mGame.Back();
        }
        else
        {
            mGame.Tap(button);
        }

        // The menu has closed by now; this late call on the kept reference must not add a second
        // answer.
        menu.OnBackClick();
        Assert.Equal([leaves], answers);
        Assert.Empty(mGame.OpenWindows);
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(5, "54321")]
    public void TheLockOutCountsDownWhateverTheBackKeySays(int seconds, string numbers)
    {
        var ends = 0;
        // The braces make this lambda an Action; a bare ends++ in an object array would be passed
        // as a Func<int>.
        WindowManager.Open(nameof(FrequentlyClickWindow), SceneLogicBase.WindowGroup, [seconds, () => { ends++; }]);
        mGame.Run(0.5);
        var shown = "";
        // Reading at 0.5, 1.5 and so on to 4.5 seconds, in mid-second, gives 5 down to 1. The
        // length limit ends the loop if the countdown never closes.
        while (mGame.OpenWindows.Count > 0 && shown.Length < 10)
        {
            shown += mGame.Window<FrequentlyClickWindow>().DisplayText.Text;
            mGame.Back();
            mGame.Run(1);
        }

        Assert.Equal((numbers, 1), (shown, ends));
    }
}
