/*
 * Runs the game from its first frame and checks the windows, the save and the server's requests
 * once the start has run its course. A test first shapes the surroundings, such as a dead address,
 * a foreign server or a decayed bundle, because the start reads them as it goes. Then the
 * inherited WatchLogin or the game's own helpers drive the frames up to the title or past it. Game
 * is the state that the steps of a test share, and Restart begins a second start on the same saved
 * files.
 */
namespace Quorvane.Tests.Game;

/// <summary>From the first frame to the first screen, against the local services and against other people's.</summary>
public sealed class WholeStartTests : TitleTest
{
    private const string Upload = "UpdatePlayerDataReq";

    [Fact]
    public void AFirstStartAsksForConsentOnceAndARestartFindsTheSameSave()
    {
        Game.GoOnline();
        Game.Step(3);
        Assert.Equal(["StartupWindow"], Game.OpenWindows);

        Assert.Empty(WatchLogin());
        Assert.Equal(["OpeningWindow", "PrivacyWindow"], Game.OpenWindows);
        Assert.Contains(Theme, Game.AudibleSounds);
        Assert.True(Game.Me.Online);
        Game.Tap("Agree");
        Assert.Equal("Tap to start", Game.Title.ClickToStart.Text);
        // Seven extra diamonds mark this save, so that an equal count after the restart can't come
        // from a newly made account.
        Game.Me.AddDiamond(7, default);
        var (account, diamonds) = (Game.Me.UserId, Game.Record.diamond);

        Game.Restart();

        Assert.Empty(WatchLogin());
        // PrivacyWindow is missing this time because the consent tapped before the restart was
        // kept.
        Assert.Equal(["OpeningWindow"], Game.OpenWindows);
        Assert.Equal((account, diamonds, true), (Game.Me.UserId, Game.Record.diamond, Game.Me.Online));
    }

    [Fact]
    public void TheStartSetsUpNoAdNetwork()
    {
        Game.GoOnline();
        Game.PlayToTitle();
        (Game.Record.infiniteAdTicket, Game.Record.adTicket) = (false, 0);
        var gate = AdvertisementManager.GetSingleton();

        Assert.Null(gate.Advertiser);
        Assert.Empty(Game.Root.Node.GetAllInChildren<IAdvertiser>(includeInactive: true));
        Assert.Contains(Game.Logged, record => record.Text == "There isn't Advertiser.");
        // With the tickets cleared above, none can stand in for an advert: the answer is false,
        // and a callback would fail the test.
        Assert.False(gate.ShowADByAdTicked(AdvertisementManager.Rewarded, (_, _, _) => Assert.Fail("No ad can run.")));
    }

    [Fact]
    public void ALostSaveComesBackFromTheServerAndADamagedOneIsWeighedAgainstIt()
    {
        Game.GoOnline();
        Game.PlayToTitle();
        Game.Record.AddExp(5);
        // The server must hold the 5 experience before the file is deleted, and the first upload
        // comes about five seconds after login.
        Game.Run(6);
        var save = Player.BuildDataFilename(Game.Me.UserId);

        Game.Restart();
        File.Delete(save);
        Game.PlayToTitle();
        Assert.Equal(5u, Game.Record.exp);

        Game.Restart();
        File.WriteAllText(save, "moths");
        Game.RunUntil(() => Game.OpenWindows is ["OpeningWindow", "VerDiffWindow"]);
        // Back must leave the choice open, since the next tap needs its window.
        Game.Back();
        Game.Tap(Game.Window<VerDiffWindow>().ServerButton);
        Game.PlayToTitle();

        Assert.Equal((5u, true), (Game.Record.exp, Game.Me.Online));
        Assert.Contains("Failed to unserialize of DataRoot.", Game.TakeErrors());
    }

    [Fact]
    public void ADeadSiteLeadsToATitleThatPlaysOffline()
    {
        Game.GoOnline(LoopbackServer.DeadUrl);

        Assert.Equal([1137], WatchLogin());
        Game.PlayPastTitle();

        Assert.False(Game.Me.Online);
        // The diary is written by the scene that TitleTest installs, so these two entries prove
        // that play got past the title and into it.
        Assert.Equal(["study bound", "study starts"], Diary.Take());
        Assert.True(File.Exists(Player.BuildDataFilename(Game.Me.UserId)));
        Assert.Contains("Failed to config httpGet.", Game.TakeErrors());
    }

    [Theory]
    [InlineData("0", "/api/login")]
    [InlineData("1", "/api/login2")]
    public void AForeignServerGetsItsFirstUploadAfterFiveSecondsAndThenOnlyChanges(string compression, string route)
    {
        var server = new ForeignServer(Game, compression);
        Game.Step(2);
        Game.RunUntil(() => Game.Me.Online);
        Assert.Equal(route, server.Requests[0].Path);

        // Nothing goes up in the first 4.9 seconds, and the next 30 bring one upload, so an
        // unchanged record is not sent again.
        Game.Run(4.9);
        Assert.Equal(0, server.CountOf(Upload));
        Game.Run(30);
        Assert.Equal(1, server.CountOf(Upload));

        Game.Me.AddDiamond(1, default);
        Game.Run(10);
        Assert.Equal(2, server.CountOf(Upload));
    }

    [Fact]
    public void EscapeInEveryFrameOfTheStartNeitherQuitsNorStrandsNorConsents()
    {
        Game.GoOnline();
        for (var frame = 0; frame < 300; frame++)
        {
            Game.Back();
        }

        Game.Run(1);
        // The run of presses can end with the quit question open; one more Back dismisses it, so
        // that the title can be tapped.
        if (Game.OpenWindows is [.., "YesNoMsgBox"])
        {
            Game.Back();
        }

        Game.PlayPastTitle();

        Assert.False(Game.Engine.IsQuitRequested || Settings.Has(PrivacyWindow.AgreedKey));
        Assert.Equal(["study bound", "study starts"], Diary.Take());
    }

    [Theory]
    [InlineData("tables", true)]
    [InlineData("tables", false)]
    [InlineData("scenes_global", false)]
    public void ADownloadThatHasDecayedGivesWayToTheShippedBundle(string group, bool isCutShort)
    {
        var bytes = Game.CopyOfBundle(group).ToBytes();
        // XOR with 0xFF flips all eight bits, so the middle byte is sure to differ while the
        // length stays right; the other case also loses its last 30 bytes.
        bytes[bytes.Length / 2] ^= 0xFF;
        AtomicFile.WriteBytes(Game.PackagePath(group), isCutShort ? bytes[..^30] : bytes);
        Game.GoOnline();

        Game.PlayPastTitle();

        Assert.Equal(["study bound", "study starts"], Diary.Take());
        Assert.Contains(Game.Logged, record => record.Text.Contains("so the shipped one is used", StringComparison.Ordinal));
    }

    [Fact]
    public void AFirstSceneThatCannotLoadLeadsToTheMainWindow()
    {
        // An empty bundle replaces the one from the base constructor, so the first scene has no
        // template to load.
        Game.Install("scenes_study", new TestBundle());
        Game.GoOnline();

        Game.PlayPastTitle();

        Assert.Equal(("MainWindow", "MsgBox"), (Game.OpenWindows[0], Game.OpenWindows[^1]));
        Assert.Equal(["Load scene error"], Game.TakeErrors());
    }

    [Fact]
    public void AMinorIsToldTheTimeLeftAtTheTitle()
    {
        // The age has to be in the account before the login reads it.
        Game.Sdk.Account = Game.Sdk.Account with { Age = 15 };
        Game.GoOnline();

        WatchLogin();

        Assert.Equal(["OpeningWindow", "PrivacyWindow", "RemainTimeWindow"], Game.OpenWindows);
    }
}
