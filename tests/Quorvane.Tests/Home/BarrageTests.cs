/*
 * Checks the lines of text that fly across the screen: when they appear, at what height, how wide
 * they are and how they treat taps. A Hub event raises a counter, a row that matches its count
 * supplies the text, and BarrageWindow adds a BarrageItem that enters at the right edge and moves
 * left. Push puts a line up without any counter. Lines lists the items that exist at the moment of
 * the call, so a test keeps an item's Rect to follow it.
 */
using System.Globalization;
using Quorvane.Tests.UI;

namespace Quorvane.Tests.Home;

/// <summary>The comment lines, over the title of a new player whom the game has started and logged in.</summary>
public sealed class BarrageTests : IDisposable
{
    private const int CaseClosed = 48200, Newspaper = 48201, Popcorn = 48209;

    /// <summary>What a line leaves of the screen on either side when it is halfway across.</summary>
    private const float Rim = 60;

    private readonly TestGame mGame = TestGame.AtTitle();

    private static GameFollow Hub => GameFollow.GetSingleton();

    private static SceneInfo Study => SceneManager.GetSingleton().SceneInfos[0];

    private BarrageWindow Window => mGame.Windows.TopWindowStack.Stack.Select(info => info.mWindowInstantiate).OfType<BarrageWindow>().Single();

    private List<BarrageItem> Lines => Window.Node.GetAllInChildren<BarrageItem>();

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void ALineShowsWhileItsCounterStandsAtItsCountAndTheLinesOfATriggerStartASecondApart()
    {
        Hub.OnSceneMissionCompleted(Study);
        Assert.Equal([CaseClosed, Newspaper], Lines.Select(line => line.Text.TextId));
        var (first, second) = (Lines[0].Rect!, Lines[1].Rect!);
        // Lines in flight together must run at different heights, or they would cover each other.
        Assert.NotEqual(first.Position.Y, second.Position.Y);

        mGame.Run(0.5);
        Assert.True(first.Position.X < UIUtility.UIReferenceWidth);
        // After half a second the second line still waits at the right edge; at 1.5 seconds, past
        // the gap of one second, it has moved too.
        Assert.Equal(UIUtility.UIReferenceWidth, second.Position.X);
        mGame.Run(1);
        Assert.True(second.Position.X < UIUtility.UIReferenceWidth);

        // At 2 no line of that counter shows; the lines that flew are gone once off the screen.
        Hub.OnSceneMissionCompleted(Study);
        mGame.Run(15);
        Assert.Empty(Lines);
        Assert.False(first.IsAlive());
    }

    /// <summary>A line is read as it crosses: one wider than the screen is never seen whole.</summary>
    [Fact]
    public void EveryLineFitsTheScreenWithRoomToSpareInEveryLanguage()
    {
        var sheet = TableManager.GetSingleton().GetSheet(BarrageManager.TableName, BarrageManager.SheetName);
        // The ids come from the table, whose keys are row numbers as text from "0" on, so a new
        // row is tested without a change here.
        var ids = Enumerable.Range(0, sheet.Count).Select(i => (int)sheet[i.ToString(CultureInfo.InvariantCulture)]["TextId"]).ToList();
        var wide = new List<string>();
        foreach (var language in EveryWindow.Languages())
        {
            LanguageText.GetSingleton().ChangeLanguage(language);
            foreach (var id in ids)
            {
                Window.Push(0, 0, 0, id);
                // The text needs these frames to be laid out before its width means anything.
                mGame.Step(2);
                var line = Lines.Single();
                // The rim counts on both sides: a screen 1000 wide would allow 880, and the half
                // unit forgives rounding.
                if (line.Rect!.Size.X > UIUtility.UIReferenceWidth - (2 * Rim) + 0.5f)
                {
                    wide.Add($"{language} {id}: {line.Rect.Size.X}");
                }

                // The line has to be gone before the next push, or Single would find two.
                line.Node.Destroy();
                mGame.Step();
            }
        }

        Assert.True(wide.Count == 0, string.Join("\n", wide));
    }

    [Fact]
    public void SuccessiveLinesTakeEveryRailOnceBeforeOneRepeats()
    {
        var rails = Window.BarrageRails;
        // One height more than there are rails: with four rails, the fifth must equal the first.
        var heights = Enumerable.Range(0, rails.Length + 1).Select(_ => Window.GetNextHeight()).ToList();
        Assert.Equal(rails.Order(), heights.Take(rails.Length).Order());
        Assert.Equal(heights[0], heights[^1]);
    }

    [Fact]
    public void TheLinesReadThePlayerWhoIsLoggedInNow()
    {
        Hub.OnWatchAd(FollowWatchAdType.Hint, null);
        Hub.OnWatchAd(FollowWatchAdType.Hint, null);
        // Fifteen seconds clear the first player's lines off the screen, so they can't mix with
        // those of the next.
        mGame.Run(15);

        mGame.LogIn("someone-else");
        Hub.OnWatchAd(FollowWatchAdType.Hint, null);
        // The new player's count is 1, which has a line; a count carried over would stand at 3.
        Assert.Equal([Popcorn], Lines.Select(line => line.Text.TextId));
    }

    [Fact]
    public void ALineOverAButtonLetsTheTapThroughAndStaysAboveLaterWindows()
    {
        Window.Push(0, 0, 0, 11);
        bool? answer = null;
        YesNoMsgBox.ShowTop(1227, YesNoMsgBox.ButtonStyle.OKCancel, yes => answer = yes);
        mGame.Step(2);
        var line = Lines.Single().Rect!;
        var yes = mGame.Root.UIRoot.Node.Subtree().Last(node => node.Name == "Yes" && node.IsActiveInTree);
        // The line is laid across the button by hand, and the first assertion below makes sure
        // that it really covers it.
        line.WorldPosition = yes.WorldPosition - new Vector2(100, 0);
        mGame.Step();

        Assert.True(line.WorldBounds.Contains(yes.WorldBounds.Center));
        // A higher sibling index is drawn later, so the line stays above a box that opened after
        // it.
        Assert.True(Window.Node.SiblingIndex > mGame.Window<YesNoMsgBox>().Node.SiblingIndex);
        mGame.Tap(yes);
        mGame.RunUntil(() => answer is not null, 2);
        Assert.True(answer);
    }
}
