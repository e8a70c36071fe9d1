/*
 * Sends game events to the GameFollow hub and checks the achievements they finish, the points they
 * pay and the toast that tells of them. An event moves a counter, a counter that reaches its row's
 * count finishes the achievement at that row's own trigger, and the toast in the top window stack
 * gains an item. The points then open milestones in AchievementWindow, where a claim pays gold
 * once. Hub, Follow and Study are looked up at each use, so a restart can't leave a test holding
 * old objects.
 */
namespace Quorvane.Tests.Home;

/// <summary>A new player at the title, with the achievements and the barrage that the game registers at its start.</summary>
public sealed class AchievementTests : IDisposable
{
    /// <summary>
    /// Row ids. Level 10 finishes 12 and 13 together for 30 points, level 20 then adds 14 for 40
    /// more, and FiveInARow pays 30 by itself.
    /// </summary>
    private const int MoonsThree = 12, MoonsTen = 13, MoonsTwenty = 14, FiveInARow = 18;

    private readonly TestGame mGame = TestGame.AtTitle();

    private static GameFollow Hub => GameFollow.GetSingleton();

    private static AchievementFollow Follow => GameProcedureHelper.Get()!.AchievementFollow;

    private static SceneInfo Study => SceneManager.GetSingleton().SceneInfos[0];

    private List<AchievementShowWindow> Toasts => Windows<AchievementShowWindow>(mGame.Windows.TopWindowStack);

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void TwoAchievementsAtOnceShareOneToastAndPayOnce()
    {
        Hub.OnMoonLevelUp(Study, 10);
        var toast = Assert.Single(Toasts);
        Assert.Equal(2, toast.Grid.Children.Count);
        Assert.Equal(30, mGame.Record.achievementPoint);
        Assert.Contains("ui/chime", mGame.TakeSounds());

        // The same level again finds both rows finished, so it adds neither items nor points.
        Hub.OnMoonLevelUp(Study, 10);
        Assert.Equal((2, 30), (toast.Grid.Children.Count, mGame.Record.achievementPoint));

        // Each item fades after its time, and the toast goes at the next check.
        mGame.Run(toast.ShowTime + 2);
        Assert.Empty(Toasts);
        Hub.OnMoonLevelUp(Study, 20);
        // The new toast holds one item, because the rows for 3 and 10 were finished before; 30
        // points become 70.
        Assert.Single(Assert.Single(Toasts).Grid.Children);
        Assert.Equal(70, mGame.Record.achievementPoint);

        // A second of play lets the save be written before the restart reads it back.
        mGame.Run(1);
        mGame.Restart();
        mGame.PlayToTitle();
        Assert.All([MoonsThree, MoonsTen, MoonsTwenty], id => Assert.True(mGame.Me.IsAchievementFinished(id)));
        Assert.Equal(70, mGame.Record.achievementPoint);
    }

    [Fact]
    public void TheToastStaysOverTheWindowsThatOpenAfterIt()
    {
        Hub.OnMoonLevelUp(Study, 10);
        var toast = Assert.Single(Toasts);
        MsgBox.Show(1047);
        var drawn = mGame.Root.UIRoot.Node.Subtree().ToList();
        // Later in the subtree means drawn on top, so the toast must come after a box that opened
        // later.
        Assert.True(drawn.IndexOf(toast.Node) > drawn.IndexOf(mGame.Window<MsgBox>().Node));
    }

    [Fact]
    public void AToastHiddenForAWhileStillFadesAndCloses()
    {
        Hub.OnMoonLevelUp(Study, 10);
        var toast = Assert.Single(Toasts);

        // A hidden stack ends the routines of its windows, the toast's among them.
        mGame.Windows.TopWindowStack.Show(false);
        mGame.Run(0.5);
        mGame.Windows.TopWindowStack.Show(true);
        // The whole show time is allowed again from here, as the wait has to start over once the
        // stack is back.
        mGame.Run(toast.ShowTime + 2);
        Assert.Empty(Toasts);
    }

    [Fact]
    public void OnlyCountersThatARowReadsAreKeptAsText()
    {
        Hub.OnBuyStaminaByGold();
        Hub.OnWatchAd(FollowWatchAdType.Hint, null);
        Hub.OnSceneMissionCompleted(Study);
        Hub.OnMoonLevelUp(Study, 3);
        Hub.OnMoonLevelUp(Study, 1);
        Hub.OnOpeningWindow();

        // The title counted today already; a moon level is the latest, not the highest.
        string[] kept = ["OnOpeningWindow", "OnWatchAd", "OnSceneMissionCompleted_Normal", "OnMoonLevelUp"];
        Assert.Equal(["1", "1", "1", "1"], kept.Select(Counter));
        // No row reads these two names, so their events leave no entry, although the same mission
        // did count under its _Normal name.
        Assert.DoesNotContain(mGame.Me.AchievementData.Keys, key => key is "OnBuyStaminaByGold" or "OnSceneMissionCompleted_study");

        // Two openings on the next day count as one: the counter goes from 1 to 2, not to 3.
        mGame.Clock.UtcNow += TimeSpan.FromDays(1);
        Hub.OnOpeningWindow();
        Hub.OnOpeningWindow();
        Assert.Equal("2", Counter("OnOpeningWindow"));
    }

    [Fact]
    public void ACounterReachedUnderAnotherTriggerUnlocksAtTheNextEventOfItsOwn()
    {
        Hub.OnSpecifyCheckNameSet("OnPassFiveChallenge", 4);
        Hub.OnEnterSceneSelector();
        Assert.False(mGame.Me.IsAchievementFinished(FiveInARow));

        // Finish lifts the counter from 4 to 5 but does not unlock: the row is weighed when its
        // own trigger comes, here the scene selector.
        Follow.Finish(FiveInARow);
        Assert.Equal("5", Counter("OnPassFiveChallenge"));
        Assert.False(mGame.Me.IsAchievementFinished(FiveInARow));

        Hub.OnEnterSceneSelector();
        Assert.True(mGame.Me.IsAchievementFinished(FiveInARow));
        Assert.Equal(30, mGame.Record.achievementPoint);
    }

    [Fact]
    public void RoundsWonInASurvivalRunUnlockAsTheMainWindowOpensAndItsToastShowsOverIt()
    {
        Hub.OnSpecifyCheckNameSet("OnPassFiveChallenge", 5);
        Assert.False(mGame.Me.IsAchievementFinished(FiveInARow));

        var loading = LoadingManager.GetSingleton();
        Assert.True(loading.SwitchToMainWindow(null, false, 0));
        // The toast has to be visible after the switch is over, not merely to exist while the
        // loading runs.
        mGame.RunUntil(() => !loading.IsSwitching);
        Assert.True(mGame.Me.IsAchievementFinished(FiveInARow));
        var toast = Assert.Single(Toasts);
        Assert.True(toast.Node.IsActiveInTree);
        Assert.Single(toast.Grid.Children);
    }

    [Fact]
    public void AMilestoneIsClaimedOnceAndTheToastLetsTapsThrough()
    {
        Hub.OnMoonLevelUp(Study, 3);
        mGame.Record.AddAchievementPoint(20);
        var window = Open();
        var rows = window.AchGrid.GetAllInChildren<AchievementItem>();
        Assert.Equal(Follow.AchievementList.Count, rows.Count);
        // A white head icon marks a finished row. Rows stand in id order from 1, so index 11 is id
        // 12, MoonsThree.
        Assert.Equal([MoonsThree], rows.Index().Where(row => row.Item.HeadIcon.Color == Color.White).Select(row => row.Index + 1));

        // Exactly the points of the first milestone make it claimable; the second still needs its own.
        var (first, second) = (Milestone(window, 0), Milestone(window, 1));
        Assert.Equal((AchievementIcon.ClaimTextId, false), (first.ButtonText.TextId, first.LockImage.Active));
        Assert.Equal(("80", true, false), (second.Count.Value, second.LockImage.Active, second.ButtonText.Node.Active));

        // The first unlock is still showing, and two more join it; the three over the milestones take none of their taps.
        Hub.OnMoonLevelUp(Study, 20);
        Assert.Equal(3, Assert.Single(Toasts).Grid.Children.Count);
        mGame.Tap(first.Button);
        Assert.Contains(nameof(ThreeRewardSelectWindow), mGame.OpenWindows);
        // Backing out of the reward choice must claim nothing, since the same milestone is claimed
        // in earnest below.
        mGame.Back();
        mGame.Run(1);
        Assert.DoesNotContain(nameof(ThreeRewardSelectWindow), mGame.OpenWindows);

        var gold = mGame.Record.gold;
        // Both taps of a quick pair must lead to one reward window, or the milestone could be paid
        // twice.
        mGame.DoubleTap(first.Button.Node);
        Assert.Single(mGame.OpenWindows, nameof(ThreeRewardSelectWindow));
        mGame.Tap("Once");
        mGame.Run(1);
        Assert.Equal((gold + 300, true), (mGame.Record.gold, mGame.Record.GetAchievementStatus(1)));
        Assert.Equal(AchievementIcon.ClaimedTextId, first.ButtonText.TextId);
        // The node is sought inside the award window, because a name like Close may occur in other
        // windows too.
        mGame.Tap(mGame.Window<CommonAwardWindow>().Node.Subtree().Single(node => node.Name == "Close"));
        mGame.Run(1);

        mGame.Tap(first.Button);
        mGame.Tap(window.CloseButton);
        mGame.Run(1);
        // The old icon belonged to the window just closed. The reopened one has to learn from the
        // record that the milestone is claimed.
        first = Milestone(Open(), 0);
        mGame.Tap(first.Button);
        Assert.Equal(AchievementIcon.ClaimedTextId, first.ButtonText.TextId);
        Assert.DoesNotContain(nameof(ThreeRewardSelectWindow), mGame.OpenWindows);
        Assert.Equal(gold + 300, mGame.Record.gold);

        // The claim is saved with the grant that it makes.
        mGame.Run(2);
        mGame.Restart();
        mGame.PlayToTitle();
        Assert.Equal((gold + 300, true), (mGame.Record.gold, mGame.Record.GetAchievementStatus(1)));
    }

    /// <summary>
    /// OfType passes over other windows and over entries whose instance is null.
    /// </summary>
    private static List<T> Windows<T>(WindowStack stack)
        where T : WindowBase => [.. stack.Stack.Select(info => info.mWindowInstantiate).OfType<T>()];

    private static AchievementIcon Milestone(AchievementWindow window, int index) =>
        window.IconGrid.GetAllInChildren<AchievementIcon>()[index];

    private string Counter(string name) => (string)mGame.Me.AchievementData[name]!;

    private AchievementWindow Open()
    {
        var node = WindowManager.Open(nameof(AchievementWindow), AchievementFollow.Group);
        // Two frames let the window fill its grids before a test reads the rows and icons.
        mGame.Step(2);
        return node!.Get<AchievementWindow>()!;
    }
}
