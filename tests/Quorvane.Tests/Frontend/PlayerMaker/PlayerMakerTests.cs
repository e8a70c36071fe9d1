/*
 * Plays through the players' cases: browsing them, liking them, paying stamina to enter and
 * finding every key. The constructor logs in to the local server and then into the game, and a
 * test that restarts has to do both again. OpenBrowser goes through Switch, which lets a running
 * switch end, starts the new one and waits it out. The cards are read from the list's live
 * children, so a card held from before a switch must be fetched again. Likes live on the server
 * and are asked for sparingly, while stamina and found keys are read from the player's record.
 */
using Quorvane.Tests.Scenes;

namespace Quorvane.Tests.Frontend;

/// <summary>The browser of the players' own cases, with the shipped levels, against the local game server.</summary>
public sealed class PlayerMakerTests : IDisposable
{
    /// <summary>
    /// The scene id behind the first card; the cards after it follow with 221 and 222.
    /// </summary>
    private const int Naps = 220;

    private readonly TestGame mGame = TestGame.WithWindows();

    public PlayerMakerTests()
    {
        mGame.LogInToServer();
        mGame.LogIn();
    }

    private PlayerMakerWindow Browser => mGame.Window<PlayerMakerWindow>();

    private IEnumerable<PlayerMakerItem> Cards => Browser.PlayerMakerContent.Children.Select(card => card.Require<PlayerMakerItem>());

    /// <summary>
    /// Null while no scene is loaded, so waiting for an id simply goes on until the scene is there.
    /// </summary>
    private static int? PlayedSceneId => SceneManager.GetSingleton().SceneRoot.GetInChildren<Scene>()?.SceneInfo.SceneId;

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void TheActivitiesCardLeadsToTheBrowserAndTheBackKeyLeadsBack()
    {
        Switch(() => LoadingManager.GetSingleton().SwitchToMainWindow());
        mGame.Tap("EventsTab");
        mGame.Run(0.5);
        mGame.Tap("PlayerCases");
        mGame.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching);
        Assert.Equal([nameof(PlayerMakerWindow)], mGame.OpenWindows);
        Assert.Equal(
            ["Dozy's Nap Spots", "Lady Oolong's Tea Party", "ZuVu Takes the Night Train"],
            Cards.Take(3).Select(card => card.SceneName.Text));
        Assert.Equal(("Made by Dozy", "Found 0/6", "Likes: 0"), (Cards.First().AuthorName.Text, Cards.First().Progress.Text, Cards.First().LikeNum.Text));
        // Two quick taps must open a single tips window.
        mGame.DoubleTap("Submit");
        mGame.Run(1);
        Assert.Equal([nameof(PlayerMakerWindow), nameof(SubmitTipsWindow)], mGame.OpenWindows);
        mGame.Back();
        mGame.Run(1);
        Assert.Equal([nameof(PlayerMakerWindow)], mGame.OpenWindows);

        // The first Back starts the switch to the main window; the second arrives while that is
        // under way and must not disturb it.
        mGame.Back();
        mGame.Back();
        mGame.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching);
        Assert.Equal([nameof(MainWindow)], mGame.OpenWindows);
    }

    [Fact]
    public void ALikeCountsAtOnceOnceAndSurvivesARestart()
    {
        OpenBrowser();
        var card = Cards.First();
        // The second tap neither takes the like back nor adds another, and the new count shows
        // before any time is run.
        mGame.DoubleTap(card.LikeButton);
        Assert.Equal(("Likes: 1", "Liked", false), (card.LikeNum.Text, card.LikeStatus.Text, card.LikeButtonImage.Active));
        mGame.Run(1);

        // The id is kept so that the same account logs in after the restart; the like belongs to
        // it.
        var account = mGame.Me.UserId;
        mGame.Restart();
        mGame.LogInToServer();
        mGame.LogIn(account);
        OpenBrowser();
        card = Cards.First();
        Assert.Equal(("Likes: 1", "Liked"), (card.LikeNum.Text, card.LikeStatus.Text));
    }

    [Fact]
    public void TheLikesAreAskedForAtMostOnceInFiveMinutes()
    {
        // Requests are counted by the line logged for each answer, so the text must match the
        // game's message letter for letter, its spelling included.
        int Asked() => mGame.Logged.Count(record => record.Text.StartsWith("GetLikeCountResp successed", StringComparison.Ordinal));
        OpenBrowser();
        Assert.Equal(1, Asked());
        // At 290 seconds the answer is still fresh enough to reuse. The 11 added below make 301,
        // just past the five minutes, and the next opening asks again.
        mGame.Clock.UtcNow += TimeSpan.FromSeconds(290);
        OpenBrowser();
        Assert.Equal(1, Asked());
        mGame.Clock.UtcNow += TimeSpan.FromSeconds(11);
        OpenBrowser();
        Assert.Equal(2, Asked());
    }

    [Fact]
    public void ALevelIsEnteredForItsStaminaOnceAndForNothingOnceFinished()
    {
        mGame.Record.InitStamina(10);
        OpenBrowser();
        mGame.DoubleTap(Cards.First().Node);
        mGame.RunUntil(() => PlayedSceneId == Naps);
        // Entering costs 2, taken once in spite of the double tap. The tolerance leaves room for a
        // little stamina regained while the scene loads.
        Assert.Equal(8, mGame.Record.stamina, tolerance: 0.01);

        // Marking each key in the record finishes the case without playing it.
        foreach (var key in mGame.Scene.KeyActorList)
        {
            mGame.Record.GetOrNewScene("study220")!.GetKey(key.Name).SetBeFound(true);
        }

        // One point is less than the price of 2, so the entry below works only if a finished case
        // is free.
        mGame.Record.InitStamina(1);
        OpenBrowser();
        mGame.Tap(Cards.First().Node);
        mGame.RunUntil(() => PlayedSceneId == Naps);
        Assert.Equal(1, mGame.Record.stamina, tolerance: 0.01);
    }

    [Fact]
    public void TheBrowserOpensAgainAtTheCaseLastEntered()
    {
        mGame.Record.InitStamina(10);
        OpenBrowser();
        mGame.Tap(Cards.ElementAt(1).Node);
        mGame.RunUntil(() => PlayedSceneId == Naps + 1);

        OpenBrowser();
        // The list starts from the case last entered, so the second case now stands on the first
        // card.
        Assert.Equal("Lady Oolong's Tea Party", Cards.First().SceneName.Text);
    }

    [Fact]
    public void ShortOfStaminaTheNotEnoughWindowOpensAndNothingIsTaken()
    {
        // Half a point below the price of 2.
        mGame.Record.InitStamina(1.5f);
        OpenBrowser();
        mGame.Tap(Cards.First().Node);
        mGame.Run(1);
        Assert.Equal([nameof(PlayerMakerWindow), nameof(NoEnoughWindow)], mGame.OpenWindows);
        Assert.Equal(1.5f, mGame.Record.stamina, tolerance: 0.01);
    }

    [Fact]
    public void WithTheServerDeadTheCardsShowNoCountsUntilItAnswers()
    {
        mGame.Network.IsReachable = false;
        OpenBrowser();
        Assert.All(Cards, card => Assert.False(card.LikeNum.Node.Active));
        mGame.Tap(Cards.First().LikeButton);
        // A like that cannot reach the server leaves the card as it was, ready to be tried again.
        Assert.Equal("Like", Cards.First().LikeStatus.Text);

        // Without likes, every opening asks again.
        mGame.Network.IsReachable = true;
        OpenBrowser();
        Assert.All(Cards, card => Assert.True(card.LikeNum.Node.Active));
        mGame.TakeErrors();
    }

    [Theory]
    [InlineData(220)]
    [InlineData(221)]
    [InlineData(222)]
    public void EachShippedCaseIsPlayedToItsResultByTaps(int sceneId)
    {
        mGame.EnterScene(sceneId);
        var keys = mGame.Scene.KeyActorList;
        // The stars that the scene offers must equal its keys, or the case could not be completed
        // by finding them.
        Assert.Equal(mGame.Scene.SceneInfo.GetTotalStar(mGame.Scene.SceneData), keys.Count);
        foreach (var key in keys)
        {
            mGame.TapKey(key.Name);
            // Each find is given the length of its effect before the next key is tapped.
            mGame.Run(LogicPlay.EffectSeconds);
        }

        // The menu comes up without a tap once the last key is found; leaving through it leads to
        // the award.
        mGame.RunUntil(() => mGame.OpenWindows.Contains(nameof(SetupMenuWindow)));
        mGame.Run(1);
        mGame.Tap("Leave");
        mGame.RunUntil(() => mGame.OpenWindows.Contains(nameof(MoonAwardWindow)));
        Assert.Equal(keys.Count, mGame.Record.GetScene(mGame.Scene.SceneInfo.SceneName)!.GetFoundKeyCount());
    }

    [Theory]
    [InlineData(-1, 2)]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(-7, 2)]
    public void TheListGoesRoundTheLevelsWithoutEnd(int index, int entry)
    {
        OpenBrowser();
        var cell = new Cell();
        // With three levels the index wraps both ways: 4 leads to 1 and -1 to 2. For -7 the C#
        // remainder is -1, which has to be lifted by 3 to give entry 2.
        Browser.InitListItem(cell, index);
        Assert.Equal(entry, cell.Entry);
    }

    private void OpenBrowser() => Switch(() => LoadingManager.GetSingleton().SwitchToPlayerSceneWindow());

    private void Switch(Func<bool> start)
    {
        // A switch still running would make LoadingManager busy, so it is waited out before the
        // start that must succeed.
        mGame.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching);
        Assert.True(start());
        mGame.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching);
        mGame.Run(0.5);
    }

    /// <summary>
    /// Stands in for a list cell and keeps the first parameter handed to it, which is the index of
    /// the level.
    /// </summary>
    private sealed class Cell : IRecyclingScrollCellBase
    {
        public int? Entry { get; private set; }

        public void Initial(object[] param) => Entry = (int)param[0];

        public void ScrollCellReturn()
        {
        }
    }
}
