/*
 * Plays one plain scene of five keys with a mission of three and compares what it leaves behind:
 * the saved record, the reports, the open windows and the parameters of the result. Each test
 * builds its own LogicPlay and disposes it at the end. Tap follows one key straight with the next,
 * while Find runs the game for 1.5 seconds after each, so the choice between them decides whether
 * the effects of several finds overlap. Reports pile up across visits until a test clears them.
 */
namespace Quorvane.Tests.Scenes;

public sealed class FindingTests
{
    /// <summary>
    /// The save also marks "retired", a key the scene does not have, and the count after re-entry
    /// must still be 2, for b and d. Tapping b again then adds nothing, so a is the third find and
    /// completes the mission.
    /// </summary>
    [Fact]
    public void FoundKeysSurviveARestartAndAreNotCountedAgain()
    {
        using var play = new LogicPlay().Enter();
        play.Find("bd");
        play.Saved.GetKey("retired").SetBeFound(true);

        play.Restart();
        play.Enter();
        Assert.Equal("bd", play.FoundKeys);
        Assert.Equal((2, 2u, 0u), (play.Saved.GetFoundKeyCount(), play.Saved.enter, play.Saved.success));

        play.Reports.Clear();
        play.Find("ba");
        Assert.Equal(["a", "moon", "mission"], play.Reports);
        Assert.Equal(1u, play.Saved.success);
    }

    [Fact]
    public void ASpecialSceneStartsAfreshOnEveryVisit()
    {
        using var play = new LogicPlay(columns: "Type: 1, MoonLevel: ''").Enter();
        play.Find("ab");
        play.Enter();
        Assert.Equal(("", 0), (play.FoundKeys, play.Saved.GetFoundKeyCount()));
    }

    /// <summary>
    /// While the effect runs, isConsiderOrder decides whether a found key hangs under Front or
    /// stays under Actors. As b and d are away at the same time, the whole child order is compared
    /// afterwards, lamp included.
    /// </summary>
    [Theory]
    [InlineData("true", "Front")]
    [InlineData("false", "Actors")]
    public void KeysFoundTogetherReturnToTheirOwnPlaces(string inFront, string parent)
    {
        using var play = new LogicPlay($"<SceneLogic isConsiderOrder='{inFront}' />").Enter();
        play.Tap("bd");
        Assert.Equal(parent, play.Key('d').Node.Parent!.Name);

        play.Game.Run(LogicPlay.EffectSeconds);
        Assert.Equal(["a", "b", "c", "d", "e", "Lamp"], play.Scene.ActorsNode.Children.Select(node => node.Name));
    }

    [Fact]
    public void PlayGoesOnAfterTheMissionUntilTheLastKeyBringsTheResult()
    {
        // The moon thresholds are 2, 3, 5, 6 and 7 keys. Five keys reach the first three, hence
        // the moons after b, c and e and the level of 3 in the result.
        using var play = new LogicPlay(columns: "MoonLevel: '2,3,5,6,7'").Enter();
        play.Find("abc");
        Assert.True(play.Game.Window<SetupMenuWindow>().ImageCompleted.Active);
        play.Choose("Resume");
        play.Find("de");
        // The back key must neither close the all-found window nor open the menu over it.
        play.Game.Back();
        Assert.Equal(["AllFoundOutWindow"], play.Overlays);

        // The result has to arrive with the time scale at zero, so the way from this window to the
        // next must not depend on scaled time.
        Time.Scale = 0;
        play.Game.Run(2);
        Assert.Equal(["MoonAwardWindow"], play.Overlays);
        Assert.Equal([5, 5, 3, play.Saved], play.Result);
        Assert.Equal(["a", "b", "moon", "c", "moon", "mission", "d", "e", "moon", "all"], play.Reports);
    }

    [Fact]
    public void EscapeOpensTheMenuAndClosesItAndLeavingEarlyPaysNothing()
    {
        using var play = new LogicPlay().Enter();
        play.Find("a");
        play.Game.Back();
        var menu = play.Game.Window<SetupMenuWindow>();
        Assert.Equal((true, false), (menu.ImageImcomplete.Active, menu.ImageCompleted.Active));
        Assert.Contains("2", menu.TitleTextbox.Text, StringComparison.Ordinal);
        play.Game.Back();
        Assert.Empty(play.Overlays);

        play.Game.Tap(play.Scene.SceneUI!.SetupButton!);
        play.Choose("Leave");
        Assert.Equal(["MainWindow opens(1, False)"], play.FinishSwitch());
        Assert.Equal(["MainWindow"], play.Game.OpenWindows);
    }

    [Fact]
    public void TheMenuWaitsForTheCompletingFindAndThenLeadsToOneResult()
    {
        using var play = new LogicPlay().Enter();
        // The three effects overlap and the completing one is still running, so neither the back
        // key nor the button may open the menu yet.
        play.Tap("abc");
        play.Game.Back();
        play.Game.Tap(play.Scene.SceneUI!.SetupButton!);
        Assert.Empty(play.Overlays);

        play.Game.Run(LogicPlay.EffectSeconds);
        play.Game.Back();
        play.Game.Back();
        Assert.Equal(["SetupMenuWindow"], play.Overlays);
        play.Choose("Leave");
        Assert.Equal(["MoonAwardWindow"], play.Overlays);
        Assert.Equal([3, 3, 3, play.Saved], play.Result);
    }

    [Theory]
    [InlineData(-1, "", "SceneSpriteListWindow MoonAwardWindow")]
    [InlineData(-1, LogicPlay.ThreeSecondInterlude, "SceneSpriteListWindow MoonAwardWindow")]
    [InlineData(2, "", "MainWindow")]
    [InlineData(2, LogicPlay.ThreeSecondInterlude, "MainWindow")]
    public void TheLastKeyRightAfterTheMissionStillMakesOneEnding(int unlocks, string interlude, string windows)
    {
        using var play = new LogicPlay(columns: $"AutoShowUnlockScene: {unlocks}").Enter();
        play.Scene.SceneInterlude.End = interlude;
        // Without a pause between the taps, the third key and the last one finish close together,
        // and both could start an ending. Fifteen seconds outlast the three-second interlude, so a
        // second ending would show as an extra window.
        play.Tap("abcde");
        play.Game.Run(15);
        Assert.Equal(windows.Split(' '), play.Game.OpenWindows);
    }

    [Fact]
    public void OnlyTheFirstSuccessEarnsExperienceAndPresentsTheUnlock()
    {
        using var play = new LogicPlay("<SceneNewPlayLogic />", "AutoShowUnlockScene: 2").Enter();
        // Read before the first play and compared after the second, so the gain of 6 covers both
        // and leaves no room for experience from the replay.
        var before = play.Game.Record.exp;
        play.Tap("abc");
        Assert.Equal(["MainWindow opens(2, True)"], play.FinishSwitch());

        play.Enter().Tap("cde");
        Assert.Equal(["MainWindow opens(1, False)"], play.FinishSwitch());
        Assert.Equal(before + 6, play.Game.Record.exp);
    }

    [Fact]
    public void AFirstPlayKeepsSavingAfterItsMissionAndAReplaySavesNothing()
    {
        using var play = new LogicPlay("<SceneNewPlayLogic />").Enter();
        play.Find("abc");
        play.Choose("Resume");
        play.Find("d");
        Assert.Equal(4, play.Saved.GetFoundKeyCount());

        play.Enter().Reports.Clear();
        Assert.Equal("", play.FoundKeys);
        // The second tap on e counts for nothing, so e and a make two and b completes the mission.
        // As e is not among the four saved keys, a replay that saved would raise the count to 5.
        play.Find("eea");
        Assert.Empty(play.Overlays);
        play.Find("b");
        Assert.Equal(["SetupMenuWindow"], play.Overlays);
        Assert.Equal(["mission"], play.Reports);
        Assert.Equal(4, play.Saved.GetFoundKeyCount());
    }

    [Fact]
    public void ARewardSceneEndsAtItsMissionAsIfAllWereFound()
    {
        using var play = new LogicPlay("<SceneRewardLogic />").Enter();
        play.Find("abc");
        Assert.Equal(["AllFoundOutWindow"], play.Overlays);
        // Neither a moon nor the mission is reported, and lastFinishTime stays 0 although the
        // success is counted.
        Assert.Equal(["a", "b", "c", "all"], play.Reports);
        Assert.Equal((1u, 0L), (play.Saved.success, play.Saved.lastFinishTime));
    }

    [Fact]
    public void ACompletingKeyThatIsHiddenDuringItsEffectStillLeadsToTheMenu()
    {
        using var play = new LogicPlay().Enter();
        play.Tap("abc");
        play.Key('c').Node.Active = false;
        play.Game.Run(LogicPlay.EffectSeconds);
        Assert.Equal(["SetupMenuWindow"], play.Overlays);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnOpeningThatPlaysOnceIsLeftOutOfLaterVisits(bool once)
    {
        // Enter waits two seconds, less than the three of the interlude, so a missing HUD means
        // that the opening is still playing.
        using var play = new LogicPlay(opensOnce: once);
        Assert.Null(play.Enter().Scene.SceneUI);
        Assert.Equal(once, play.Enter().Scene.SceneUI is not null);
    }

    [Fact]
    public void AClosingFadeThatOutlivesItsSceneOpensNothing()
    {
        using var play = new LogicPlay().Enter();
        play.Scene.SceneInterlude.End = LogicPlay.FadingInterlude;
        play.Find("abc");
        Assert.Contains(nameof(EmptyWindow), play.Overlays);

        // The scene goes while the three-second fade is still covering the screen, 1.5 seconds
        // after the last tap. Four more seconds give a late hand-over time to show itself.
        play.Scene.Node.Destroy();
        play.Game.Run(4);
        Assert.Empty(play.Overlays);
    }

    [Fact]
    public void ASceneWithoutKeysIsNotReportedAsCleared()
    {
        using var play = new LogicPlay(keys: "").Enter();
        Assert.Empty(play.Reports);
    }

    [Fact]
    public void PlayTimeCountsFromTheHandOverAndIsZeroWithoutOne()
    {
        using var play = new LogicPlay().Enter();
        // Enter has already let two seconds pass, so ten more make at least 12.
        play.Game.Run(10);
        play.Scene.Node.Require<SceneLogic>().Destroy();
        play.Game.Step();
        Assert.InRange((long)GameFollow.GetSingleton().UserData[GameFollow.UserData_ScenePlayTime], 12, 14);

        play.Scene.Node.Add<SceneLogic>().Destroy();
        play.Game.Step();
        Assert.Equal("left after 0", play.Reports[^1]);
    }

    [Theory]
    [InlineData(0, 18, 180)]
    [InlineData(60, 15, 135)]
    [InlineData(240, 7, 75)]
    public void AMasterScenePaysByTheTimeTakenAndDoublesOnce(int dawdle, int points, int gold)
    {
        // With a BaseAward of 150 the rows expect 1.2, 0.9 and 0.5 times that: 180, 135 and 75
        // gold.
        using var play = new LogicPlay(columns: "Type: 2, TotalStar: '5,5,5,5,5', BaseAward: 150").Enter();
        var before = play.Game.Record.gold;
        play.Game.StepBy(dawdle);
        play.Find("abc");
        Assert.Equal([points, points, gold], play.Result[..3]);

        var doubleGold = (Action)play.Result[3]!;
        doubleGold();
        // The second call must add nothing: without dawdling the gain is 360 gold, not 540.
        doubleGold();
        Assert.Equal(["MainWindow opens(1, False)"], play.FinishSwitch());
        Assert.Equal(before + (2 * gold), play.Game.Record.gold);
    }
}
