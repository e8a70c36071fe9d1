/*
 * Checks the windows that any part of the game may raise: award pop-ups, the fade mask, the log
 * window and dialogs. Every test builds its own TestGame and disposes it at the end, so no test
 * relies on windows left by another. Windows are opened mostly through static entry points; Run
 * and Step then move time on, while Back and Tap stand for the player. Results are read from the
 * open windows, the recorded sounds and errors, and the lists that callbacks write to.
 */
using static Quorvane.UI.WindowPopupManager;

namespace Quorvane.Tests.UI;

public sealed class SharedWindowTests
{
    /// <summary>
    /// Asked for at every use rather than kept in a field, so that the lookup happens only after a
    /// test has built its game.
    /// </summary>
    private static WindowPopupManager Popups => WindowPopupManager.GetSingleton();

    [Fact]
    public void AwardsPopUpOneAfterAnother()
    {
        using var game = TestGame.WithWindows();
        // Game time stands still for the whole test, so the pop-ups can come and go only if they
        // do not depend on it.
        Time.Scale = 0;
        Popups.ShowCommonAwardPopup([AwardType.Gold, 120, true]);
        // No window is expected for the value 9: four requests give three windows and three
        // sounds, and the requests behind this one still get their turn.
        Popups.ShowCommonAwardPopup([(AwardType)9, 1]);
        Popups.ShowCommonAwardPopup([AwardType.Ads, 2, null]);
        Popups.ShowCommonAwardPopup([AwardType.Medal, 3]);

        game.Run(0.9);
        var gold = game.Window<GoldAwardWindow>();
        Assert.Equal(("Gold for you!", "120"), (gold.TitleText.Text, gold.GoldText.Value));
        Assert.NotEqual(Color.Black, gold.Background.Color);
        game.Back();
        Assert.Empty(game.OpenWindows);

        game.Run(0.2);
        var tickets = game.Window<AdTicketAwardWindow>();
        Assert.Equal(("2", tickets.Cover), (tickets.AdTicketText.Value, tickets.Background.Color));
        game.Run(1);
        Assert.Equal(["MedalAwardWindow"], game.OpenWindows);
        game.Run(1);
        Assert.Empty(game.OpenWindows);
        Assert.Equal(["ui/coins", "ui/chime", "ui/chime"], game.TakeSounds());
    }

    [Fact]
    public void AMissingPopUpDoesNotJamTheQueue()
    {
        using var game = TestGame.WithWindows();
        game.Install("ui_awardpopup", new TestBundle().Template("MedalAwardWindow", "<Node><WindowBase /></Node>"));

        Popups.ShowCommonAwardPopup([AwardType.Gold, 1]);
        Popups.ShowCommonAwardPopup([AwardType.Medal, 1]);

        // No frame has been run, so the queue has to move on from the failed pop-up within the
        // calls themselves.
        Assert.Equal(["MedalAwardWindow"], game.OpenWindows);
        Assert.Equal(["WindowName is not exist: GoldAwardWindow"], game.TakeErrors());
    }

    [Fact]
    public void EscapeNeitherEndsAFadeNorReachesWhatIsBehindIt()
    {
        using var game = TestGame.WithWindows();
        var heard = new List<string>();
        WindowManager.Open(nameof(NoNetWindow), "global");
        UIUtility.FadeMaskUIOnTop(
            new FadeMaskUI.Fade { FadeIn = 0.3f, FadeOut = 0.3f },
            () => heard.Add($"covered in {game.ColorAt(0, -800)}"),
            () => heard.Add($"closed: {game.Window<EmptyWindow>().Node.IsDoomed}"));

        // Escape comes at the very start of the fade, which takes 0.3 + 0.3 = 0.6 seconds, so 0.7
        // seconds are enough for both callbacks. Had the key gone through, NoNetWindow would be
        // closed at the end.
        game.Back();
        game.Run(0.7);

        Assert.Equal(["covered in #ffffffff", "closed: True"], heard);
        Assert.Equal([nameof(NoNetWindow)], game.OpenWindows);
    }

    [Theory]
    [InlineData(false, "covered finished")]
    [InlineData(true, "")]
    public void AFadeEndsEvenUnderAFullScreenWindowButNotAfterItsOwnEnd(bool destroyed, string expected)
    {
        using var game = TestGame.WithWindows();
        var heard = new List<string>();
        UIUtility.FadeMaskUIOnTop(
            new FadeMaskUI.Fade { FadeIn = 0.3f, FadeOut = 0.3f }, () => heard.Add("covered"), () => heard.Add("finished"));
        game.Windows.TopWindowStack.CreateWindow(game.Build("""<Node><WindowBase IsFullScreenWindow="true" /></Node>"""));
        if (destroyed)
        {
            // Destroyed before any time has passed, the fade must call neither callback later.
            game.Window<EmptyWindow>().Node.Destroy();
        }

        game.Run(0.7);
        game.Back();

        Assert.Equal(expected, string.Join(' ', heard));
        Assert.Empty(game.OpenWindows);
    }

    [Fact]
    public void TheLogWindowShowsTheLatestRecordsOfAnyThreadInFront()
    {
        using var game = TestGame.WithWindows();
        LogWindow.Show();
        var log = game.Window<LogWindow>();
        log.MaxLogCount = 2;
        MsgBox.ShowTop(9104);
        Assert.Same(log.Node, log.WindowStack.Node.Children[^1]);

        Log.Info("first");
        var other = new Thread(() => Log.Warning("second"));
        other.Start();
        // Waiting for the thread fixes the order of the records; otherwise "third" could be logged
        // before "second".
        other.Join();
        Log.Error("third");
        game.Step();
        // With room for two records the first of three is dropped: the pattern is tied to the
        // start of the text, where the warning now stands.
        Assert.Matches(@"^<Warning>:.*second\n\[Error\]:.*third\n\s+at ", log.LogText.Value);

        game.Tap("Close");
        Log.Info("fourth");
        game.Step();
        Assert.DoesNotContain("fourth", log.LogText.Value);
        Assert.Equal(["third"], game.TakeErrors());
    }

    [Fact]
    public void ControlsClickWhenTappedAndDialogsSoundAsTheyOpen()
    {
        using var game = TestGame.WithWindows();
        game.Step();
        WindowManager.Open(nameof(PrivacyWindow), WindowManager.GlobalGroup);
        game.Run(0.5);
        Assert.Equal(["ui/open"], game.TakeSounds());

        game.Tap("Agree");

        Assert.Equal(["ui/click"], game.TakeSounds());
    }
}
