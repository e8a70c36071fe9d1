/*
 * Tests how ghosts are found, recorded and shown. Most finds go through GameFollow, which passes
 * an event to the registered GhostManager; that writes ghostData and opens a GhostUnlockWindow.
 * The goals come from settings written into the tables here, so the ghost ids expected in the
 * tests must be read against them. The windows stay open, so Shown gathers all the finds of a test
 * in order.
 */
using System.Globalization;

namespace Quorvane.Tests.Game;

public sealed class GhostTests : IDisposable
{
    private readonly TestGame mGame = TestGame.WithTable("Table", table =>
    {
        var settings = table["Setting"];
        // The ghost's id comes first, then its goal: "2,10" is ghost 2 at ten ads and "6,2" is
        // ghost 6 at the second block. "5,3,4,10" holds two pairs, ghost 5 at level 3 and ghost 4
        // at level 10.
        settings["GhostWhenAdEnough"] = "2,10";
        settings["NormalSceneCompletedGhost"] = "3";
        settings["SecondSceneCompletedGhost"] = "4";
        settings["PlayerLevelUnLockGhost"] = "5,3,4,10";
        settings["UnLockBlockGhost"] = "6,2";
        table["SceneGhost"] = new JsonData { ["nowhere"] = "2", ["study"] = "1" };
    });

    public GhostTests()
    {
        // The moon goals count the whole catalogue, so it is cut down to the first scene.
        mGame.EditTable("Scene", table =>
        {
            table["Scene"] = new JsonData { ["0"] = table["Scene"][0] };
            table["Relation"] = table["ScenePlayerMaker"] = new JsonData();
        });
        // The restart makes the game load the edited Scene table before anyone logs in.
        mGame.Restart();
        mGame.LogIn();
        Hub.RegisterFollow(Ghosts);
    }

    private static GameFollow Hub => GameFollow.GetSingleton();

    private static GhostManager Ghosts => GhostManager.GetSingleton();

    /// <summary>The pictures in the open unlock windows, from back to front.</summary>
    private List<Sprite?> Shown =>
        [.. mGame.Windows.TopWindowStack.Stack.Select(info => info.mWindowInstantiate).OfType<GhostUnlockWindow>().Select(window => window.Icon.Sprite)];

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void AGhostIsRecordedOnceAndShownEveryTime()
    {
        Ghosts.UpdateTipsProgress("2");
        Ghosts.UpdateTipsProgress("2");
        Ghosts.UpdateTipsProgress("3");
        Ghosts.UpdateTipsProgress("3", 101);

        // Ghost 2 is found twice and opens two windows; 9000 is not in the table and leaves
        // neither a window nor a record.
        Array.ForEach(["1", "2", "2", "9000"], Hub.OnFindGhost);

        Assert.Equal(Icons("1", "2", "2"), Shown);
        Assert.Contains("ui/ghost", mGame.TakeSounds());
        mGame.Step();
        mGame.RestartLoggedIn();
        // A find adds 101 to the tips gathered so far: 0 + 101 for ghost 1 and 2 + 101 = 103 for
        // ghost 2, whose second find adds nothing. Ghost 3 had two tips, one of them with 101, and
        // still counts only 2, so tips alone do not make it found.
        Assert.Equal(new Dictionary<string, int> { ["1"] = 101, ["2"] = 103, ["3"] = 2 }, mGame.Record.ghostData);
        Assert.Equal((2, true, false), (Ghosts.GetFoundGhostNum(), Ghosts.CheckIsFound("1"), Ghosts.CheckIsFound("3")));
    }

    [Fact]
    public void GoalsWinTheirGhostsWhenReachedAndOnlyOnce()
    {
        Hub.OnWatchAd(FollowWatchAdType.Avatar, null);
        Reach(ads: "9", level: 2, block: "hall");
        Assert.Empty(Shown);

        Reach(ads: "10", level: 10, block: "attic");
        Reach(ads: "11", level: 11, block: "cellar");
        Assert.Equal(Icons("2", "5", "4", "6"), Shown);

        void Reach(string ads, uint level, string block)
        {
            // The count is kept as text and read when the event arrives, so it must be set before
            // OnWatchAd is raised.
            mGame.Me.AchievementData["OnWatchAd"] = ads;
            Hub.OnWatchAd(FollowWatchAdType.Avatar, null);
            Hub.OnLevelUp(level);
            mGame.Record.NewBlockData(block);
            Hub.OnHomeBolckUnlock(null!);
        }
    }

    [Fact]
    public void AllTheMoonsWinGhostsButNotThoseOfAColourThatNoSceneOffers()
    {
        Hub.OnEnterSceneSelector();
        var study = mGame.Record.GetOrNewScene("study")!;
        // Stops one key short of the last moon: if that needed 6 keys, the loop would find key1 to
        // key5, and "last" would be the sixth.
        for (var key = 1; key < study.SceneInfo.MoonLevels[^1]; key++)
        {
            study.GetKey($"key{key}").SetBeFound(true);
        }

        Hub.OnEnterSceneSelector();
        Assert.Empty(Shown);

        study.GetKey("last").SetBeFound(true);
        Hub.OnEnterSceneSelector();
        Hub.OnEnterSceneSelector();

        // Ghost 3 is for the normal moons and ghost 1 for the study. Ghost 4 stays away because no
        // scene left offers the second kind, and ghost 2 because "nowhere" is not a scene. The
        // repeated visit adds nothing.
        Assert.Equal(Icons("3", "1"), Shown);
    }

    [Fact]
    public void AHiddenGhostComesOutOnItsThirdTap()
    {
        var actor = mGame.Build("""<Node><GhostFoundClick GhostId="4" ClickCount="3" /></Node>""");

        // The third tap brings the ghost out, and the fourth shows it again at once instead of
        // starting a new count of three.
        Assert.Equal([0, 0, 1, 2], Enumerable.Range(0, 4).Select(_ =>
        {
            actor.Send("ActorClick");
            return Shown.Count;
        }));
    }

    [Theory]
    [InlineData("2025-03-14T15:59:00Z", false)]
    [InlineData("2025-03-14T16:00:00Z", true)]
    [InlineData("2025-03-16T15:59:00Z", true)]
    [InlineData("2025-03-16T16:00:00Z", false)]
    public void AWeekendGhostKeepsLocalTime(string now, bool there)
    {
        mGame.Clock.UtcNow = DateTimeOffset.Parse(now, CultureInfo.InvariantCulture);
        // Eight hours ahead, 16:00 UTC on Friday is already midnight on Saturday, and 16:00 UTC on
        // Sunday is Monday. The four rows stand one minute before and exactly on these two
        // borders.
        mGame.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(8), null, null);
        var actor = mGame.Build("""<Node><GhostFoundSpecifiedDate GhostId="4" /></Node>""");

        // Called on the component itself, so the rows without a ghost also check that the handler
        // refuses, not just that the actor is hidden.
        actor.Require<GhostFoundSpecifiedDate>().ActorClick();

        Assert.Equal((there, there), (actor.Active, Ghosts.CheckIsFound("4")));
    }

    [Fact]
    public void AGhostThatShowsACoinProducesGold()
    {
        foreach (var id in Ghosts.GhostTable.Keys)
        {
            var package = AwardManager.GetSingleton().GetAwardListByPackageId(Ghosts.GetPackageId(id))!;
            // The first entry of the package alone decides the icon; for anything but gold there
            // must be none.
            var paysGold = (uint)package[0]["Itemid"] == BagManager.FixedItemId_Gold;
            Assert.Equal(paysGold ? "items/gold" : null, Ghosts.GetGhostProductIcon(id)?.Name);
        }
    }

    /// <summary>
    /// IsType fails on null, so a ghost without a picture cannot pass by matching an empty icon in
    /// a window.
    /// </summary>
    private static IEnumerable<Sprite?> Icons(params string[] ids) => ids.Select(id => Assert.IsType<Sprite>(Ghosts.GetGhostIcon(id)));
}
