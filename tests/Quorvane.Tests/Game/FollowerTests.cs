/*
 * Checks what single followers make of the events that GameFollow passes on: the analytics
 * messages, the review dialog and the background download of scenes. The constructor edits the
 * tables, lets the game start on them and logs in. A test then registers the follower in question
 * with the hub, changes the player's record and raises events. The review and the download both
 * hang on the scene named "movie", so its record decides when they are due.
 */
using Quorvane.Tests.Scenes;

namespace Quorvane.Tests.Game;

public sealed class FollowerTests : IDisposable
{
    /// <summary>
    /// Without the startup procedure the game registers no followers of its own, so a test hears
    /// just the one that it registers.
    /// </summary>
    private readonly TestGame mGame = new(root => root.StartupProcedure = null);

    public FollowerTests()
    {
        mGame.EditTable("Table", table => table["Setting"]["TouchDLSceneName"] = "movie");
        // The rows cover the rules for the queue. Orders above zero go first, smallest first, then
        // order 0, which gives first (2), second (9), last (0). A disabled scene, an order of -1
        // and a group whose Download is "0" keep a scene out.
        mGame.EditTable("Scene", table => SceneRows.Replace(
            table,
            "SceneId: 0, ResName: 'movie'",
            "SceneId: 1, ResName: 'last', Order: 0",
            "SceneId: 2, ResName: 'second', Order: 9",
            "SceneId: 3, ResName: 'first', Order: 2",
            "SceneId: 4, ResName: 'hidden', Enable: 0",
            "SceneId: 5, ResName: 'never', Order: -1",
            "SceneId: 6, ResName: 'shipped'"));
        mGame.EditTable("ResourceGroup", table =>
        {
            foreach (var name in new[] { "last", "second", "first", "hidden", "never", "shipped" })
            {
                table["scenes_" + name] = new JsonData { ["Download"] = name == "shipped" ? "0" : "1" };
            }
        });
        // The edits come before the first frames, so that the game starts on the changed tables.
        mGame.Step(2);
        mGame.LogIn();
    }

    private static GameFollow Hub => GameFollow.GetSingleton();

    private SceneData Movie => mGame.Record.GetOrNewScene("movie")!;

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void AnalyticsGetsEachEventWithItsMembersInOrder()
    {
        var (movie, other) = (SceneManager.GetSingleton().SceneInfos[0], SceneManager.GetSingleton().SceneInfos[1]);
        (mGame.Record.gold, mGame.Record.adTicket, mGame.Record.level) = (40, 2, 6);
        // The one key found in the movie is the star 1 of the messages, including the one for
        // entering the other scene.
        Movie.GetKey("duck").SetBeFound(true);
        Hub.RegisterFollow(new BIFollow());

        Hub.OnOpeningWindow();
        Hub.OnSceneEnter(movie);
        Hub.OnSceneEnter(other);
        // The play time does not travel as an argument: it must lie in the hub's user data before
        // the scene is left, and comes out as playTime 75.
        Hub.UserData[GameFollow.UserData_ScenePlayTime] = 75;
        Hub.OnSceneLeave(movie);
        Hub.OnOpenShop();
        Hub.OnBuyHintByGold();
        Hub.OnGetAdTicket();
        Hub.OnWxShare(SocialShareType.Timeline);
        // A share type without a message of its own leaves no trace; the expected list goes
        // straight from WxShareTimeline to WatchAd.
        Hub.OnWxShare((SocialShareType)7);
        // A missing scene becomes an empty name here, while the gold change below writes null.
        Hub.OnWatchAd(FollowWatchAdType.Revival, null);
        Hub.OnGoldChange(null, ResChangeLocation.ShareToSession, OperatorType.Dec, 5);
        Hub.OnExpChange("movie", ResChangeLocation.GameScene, OperatorType.Add, 9);
        // The message carries the record's level, 6, and not the argument 5.
        Hub.OnLevelUp(5);
        // The quotation mark in the name checks that the text is escaped for JSON.
        Hub.OnPlayerRename("a\"", "b");

        var time = $"\"time\":{DateTimeUtil.GetTimeStamp()}";
        Assert.Equal(
            $$"""
            EnterScene {"sceneName":"movie","star":1,{{time}}}
            pq3rkd
            EnterScene {"sceneName":"last","star":1,{{time}}}
            LeaveScene {"sceneName":"movie","star":1,"playTime":75,{{time}}}
            EnterShop {"gold":40,"star":1,{{time}}}
            BuyHintByGold {"star":1,"gold":40,{{time}}}
            GetAdTicket {"adTicket":2,"star":1,"gold":40,{{time}}}
            WxShareTimeline {{{time}}}
            WatchAd {"type":11,"sceneName":"",{{time}}}
            GoldChange {"sceneName":null,"action":12,"result":2,"amount":5,{{time}}}
            ExpChange {"sceneName":"movie","action":1,"result":1,"amount":9,{{time}}}
            LevelUp {"level":6,{{time}}}
            PlayerRename {"oldName":"a\"","newName":"b",{{time}}}
            """.Split('\n'),
            ((FixedAccount)AuthManager.GetSingleton().Auth).Traced);
    }

    [Fact]
    public void AReviewIsDueOnceTheMovieIsWon()
    {
        Hub.RegisterFollow(new ReviewTrigerFollow());
        // Having entered the movie is not enough; the review waits for a success.
        Movie.AddEnter();
        Hub.OnOpeningWindow();
        Assert.False(mGame.Record.showReviewDialog);

        Movie.AddSuccess();
        Hub.OnOpeningWindow();
        Assert.True(mGame.Record.showReviewDialog);
    }

    [Fact]
    public void AnAcceptedOfferQueuesTheDownloadableScenesOnceInEveryRun()
    {
        string[] expected = ["scenes_first", "scenes_second", "scenes_last"];
        Hub.RegisterFollow(new BackendDownloadFollow());
        Movie.AddEnter();
        Assert.False(IsAskedInTheSelector());

        Movie.AddSuccess();
        Assert.True(IsAskedInTheSelector());
        Answer("Yes");
        Assert.Equal(expected, TakeRequests());
        // In the same run a second visit neither asks nor queues again.
        Assert.False(IsAskedInTheSelector());
        Assert.Empty(TakeRequests());

        // The accepted answer outlives the restart, so the new follower queues the scenes without
        // asking.
        mGame.RestartLoggedIn();
        Hub.RegisterFollow(new BackendDownloadFollow());
        Assert.False(IsAskedInTheSelector());
        Assert.Equal(expected, TakeRequests());
    }

    [Fact]
    public void ARefusedOfferDoesNotComeBack()
    {
        Hub.RegisterFollow(new BackendDownloadFollow());
        Movie.AddSuccess();
        Assert.True(IsAskedInTheSelector());
        Answer("No");

        Assert.False(IsAskedInTheSelector());
        // The refusal is stored as 2, which keeps the offer from returning.
        Assert.Equal(2, Settings.GetInt("BackendDownloadQuest"));
        Assert.Empty(TakeRequests());
    }

    private bool IsAskedInTheSelector()
    {
        // Raises the event that makes the follower decide, and allows a second for the question to
        // open. A scene queued on that occasion shows up in TakeRequests.
        Hub.OnEnterSceneSelector();
        mGame.Run(1);
        return mGame.OpenWindows.Contains(nameof(YesNoMsgBox));
    }

    private void Answer(string button)
    {
        mGame.Tap(button);
        mGame.Run(1);
    }

    // With no package list, the download manager logs every name that it is asked for.
    private IEnumerable<string> TakeRequests() => mGame.TakeErrors().Select(error => error.Replace("res not exist: ", ""));
}
