/*
 * Shows interludes over a running scene and checks when the picture changes, how taps, the skip
 * button and the back key act, and when the two callbacks come. Show builds the interlude from
 * markup and starts it, and mCalls records "hand over" and then "finished", so its length tells
 * how far an interlude has got.
 */
using Quorvane.Tests.SceneWindows;

namespace Quorvane.Tests.Scenes;

public sealed class InterludeTests : IDisposable
{
    private readonly HudScene mPlay = new("", keys: 0);
    private readonly List<string> mCalls = [];

    private TestGame Game => mPlay.Game;

    public void Dispose() => mPlay.Dispose();

    [Fact]
    public void WithNothingToWaitForItIsOverAtOnce()
    {
        Show("");
        Assert.Equal(["hand over", "finished"], mCalls);
        Game.Step();
        Assert.Empty(Game.OpenWindows);
    }

    [Fact]
    public void ThePictureChangesBehindTheFadesEvenWhileTheGameIsPaused()
    {
        // Stops the game's time, so the fades and the duration must run on time that is not
        // scaled.
        Time.Scale = 0;
        var picture = Show(
            "Duration='2' EnableBeginFade='true' EnableEndFade='true'",
            "<BeginFade FadeIn='0.5' FadeKeep='0.5' FadeOut='0.5' /><EndFade FadeIn='0.5' FadeKeep='0.5' FadeOut='1' />").InterludeNode!;
        // The running totals are 0.9, 1.1, 3.9, 4.2 and 5.2 seconds. The picture appears at 1.0,
        // when the first fade has come in and been kept; it goes at 4.0, after 2 seconds and the
        // same two phases of the end fade, together with the hand over; the fade out of 1 second
        // ends at 5.0.
        foreach (var (seconds, shown, calls) in new[] { (0.9, false, 0), (0.2, true, 0), (2.8, true, 0), (0.3, false, 1), (1, false, 2) })
        {
            Game.Run(seconds);
            Assert.Equal((shown, calls), (picture.Active, mCalls.Count));
        }
    }

    [Fact]
    public void AStoryTurnsOnePageForATapOrADoubleTapAndIgnoresTheBackKey()
    {
        var book = Show("Type='ClickToSkip' Book='@Picture'").Book!;
        // Neither half a minute of waiting nor the back key turns a page.
        Game.Run(30);
        Game.Back();
        TapScreen();
        // This tap follows within a few steps and counts with the first as one, so the second page
        // shows instead of the story ending.
        TapScreen();
        Assert.Equal([false, true], book.Pages.Children.Select(page => page.Active));

        Game.Run(1);
        Assert.Empty(mCalls);
        // After a second's pause a tap counts anew, and on the last page it ends the story.
        TapScreen();
        Assert.Equal(["hand over", "finished"], mCalls);
    }

    [Fact]
    public void AStoryThatFadesInTakesTapsOnlyOnceItsPageShows()
    {
        var book = Show("Type='ClickToSkip' Book='@Picture' EnableBeginFade='true'",
            "<BeginFade FadeIn='0.4' FadeOut='0.35' />").Book!;
        // Leaving the taps' own steps aside, they fall at 0.45, 0.55, 0.85 and 1.25 seconds, and
        // only the last one turns the page.
        foreach (var (seconds, page) in new[] { (0.45, 0), (0.1, 0), (0.3, 0), (0.4, 1) })
        {
            Game.Run(seconds);
            TapScreen();
            Assert.Equal(page, book.Page);
        }

        Assert.Empty(mCalls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATapOffersTheSkipButtonUnlessItIsDisabled(bool disabled)
    {
        Show($"Duration='60' DisableSkipButton='{(disabled ? "true" : "false")}'");
        var button = Game.Window<InterludeWindow>().SkipButton;
        TapScreen();
        Assert.Equal(!disabled, button.Node.Active);
        // Left alone, the button hides again after its duration while the interlude goes on, which
        // is why another tap is needed below before it can be pressed.
        Game.Run(button.duration + 0.1);
        Assert.False(button.Node.Active);
        Assert.Empty(mCalls);
        if (!disabled)
        {
            TapScreen();
            Game.Tap(button);
            Game.Step(2);
            Assert.Equal(2, mCalls.Count);
        }
    }

    [Fact]
    public void EveryKindOfTipHasACardAndOnlyPlayersWithTicketsToCountReadOfAdverts()
    {
        Show("Type='ClickToSkip' Content='Tips' TipType='Volume'");
        var window = Game.Window<InterludeWindow>();
        // Adding a tip type without a card for it makes this fail.
        Assert.Equal(Enum.GetValues<Interlude.InterludeTipType>().Length, window.TipList.Length);
        Assert.Equal("Speak up!", window.Text1.Text);
        Assert.Equal(!Game.Record.infiniteAdTicket, window.Text3.Node.IsActiveInTree);
    }

    [Fact]
    public void LeavingTheSceneTakesTheWindowAlong()
    {
        Show("Type='ClickToSkip'");
        mPlay.Scene.Node.Destroy();
        Game.Step(3);
        Assert.Empty(Game.OpenWindows);
    }

    private void TapScreen()
    {
        // The single number sets both coordinates, so the tap lands at (200, 200).
        Game.TapAt(new Vector2(200));
        Game.Step(2);
    }

    /// <summary>
    /// The fields become attributes of the Interlude tag and the fades its children. The book has
    /// two pages, on which the page checks above rely.
    /// </summary>
    private Interlude Show(string fields, string fades = "")
    {
        var interlude = Template.Parse($"""
            <Node>
              <Interlude InterludeNode="@Picture" {fields}>{fades}</Interlude>
              <Node name="Picture">
                <StoryBook Pages="@Pages" Dot="@Dot" />
                <Node name="Pages"><Node /><Node /></Node>
                <Node name="Dot"><Box /></Node>
              </Node>
            </Node>
            """).Instantiate(mPlay.Scene.Node).Require<Interlude>();
        interlude.Show(() => mCalls.Add("hand over"), () => mCalls.Add("finished"), mPlay.Scene.SoundHelper);
        return interlude;
    }
}
