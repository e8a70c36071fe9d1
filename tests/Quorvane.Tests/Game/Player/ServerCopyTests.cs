/*
 * Plays logins in which the save on this device and the progress held by the server may disagree,
 * and checks which of the two survives. A test writes the local save and scripts the login summary
 * and the load reply before the login starts, since the login meets them in that order. Where a
 * choice is expected, the login is begun as a routine that stays open while the test waits for the
 * window, taps a button and then finishes it. Results are read from the live record, the save
 * file, the files set aside next to it, the uploads and the logged errors.
 */
namespace Quorvane.Tests;

public sealed class ServerCopyTests : PlayerTests
{
    /// <summary>
    /// The two envelopes differ in level, exp and gold, so the gold alone tells which one won: 100
    /// is this device's, 900 the server's.
    /// </summary>
    private static readonly string Local = Envelope("""{"level":5,"exp":30,"gold":100}""");
    private static readonly string Remote = Envelope("""{"level":7,"exp":50,"gold":900}""", """{"OnWatchAd":"4"}""");

    /// <summary>
    /// Level is compared before exp. Against the local 5/30, a summary of 4/90 is not newer, while
    /// 5/31 and 6/0 are. Another device's version asks even at 1/0, and an empty version does not
    /// ask even at level 9.
    /// </summary>
    [Theory]
    [InlineData(ThisDevice, 5, 30, false)]
    [InlineData(ThisDevice, 4, 90, false)]
    [InlineData(ThisDevice, 5, 31, true)]
    [InlineData(ThisDevice, 6, 0, true)]
    [InlineData("tablet", 1, 0, true)]
    [InlineData("", 0, 0, false)]
    [InlineData("", 9, 0, false)]
    public void ThePlayerIsAskedOnlyWhenTheServersCopyMayBeNewer(string version, int level, int exp, bool asked)
    {
        WriteSave(Local);
        // The summary's gold is far above the local 100 in all rows, so the rows that expect no
        // window also show that gold alone raises no question.
        AcceptLogin(version, level, exp, gold: 5000);

        var login = Game.BeginLogIn();
        Game.Run(1);

        Assert.Equal(asked ? [nameof(VerDiffWindow)] : [], Game.OpenWindows);
        // An open question holds the login back, so the routine runs exactly when the window is
        // there. The local gold stands either way, because nothing is taken before the player
        // answers.
        Assert.Equal((asked, 100u), (login.IsRunning, Game.Record.gold));
    }

    /// <summary>
    /// The rows go from absent fields through null and wrong types to a fraction and numbers too
    /// large for 32 bits. None of them may stop the login or bring up the choice.
    /// </summary>
    [Theory]
    [InlineData("""{"errorId":"0"}""")]
    [InlineData("""{"errorId":"0","dataVersion":null,"level":"high","exp":-4,"gold":[1]}""")]
    [InlineData("""{"errorId":"0","dataVersion":"device","level":1.5,"exp":99999999999,"gold":99999999999}""")]
    public void ASummaryThatMakesNoSenseKeepsTheLocalSave(string reply)
    {
        WriteSave(Local);
        AnswerLogin(reply);

        Game.LogIn();

        Assert.Equal((true, 100u), (Game.Me.Online, Game.Record.gold));
    }

    /// <summary>
    /// The achievements column shows that the counters travel with the chosen record: keeping the
    /// local one leaves them empty, and the server's brings its own.
    /// </summary>
    [Theory]
    [InlineData("KeepLocal", 100u, "{}")]
    [InlineData("KeepServer", 900u, """{"OnWatchAd":"4"}""")]
    public void ThePlayerMustChooseAndTheChoiceIsSavedAndUploaded(string button, uint gold, string achievements)
    {
        WriteSave(Local);
        AcceptLogin("tablet", level: 7, exp: 50, gold: 900);
        ServeCopy(Remote);

        var login = Game.BeginLogIn();
        var window = AwaitChoice();
        Assert.False(window.LocalDamagedNote.IsActiveInTree);
        // The totals come from the game's own level table, so the expected texts and slider
        // positions follow that table when it changes.
        var (localTotal, serverTotal) = (PlayerLevels.ExpOf(5), PlayerLevels.ExpOf(7));
        Assert.Equal($"5 30/{localTotal} 100", Read(window.LocalLevelText, window.LocalExpText, window.LocalGoldText));
        Assert.Equal($"7 50/{serverTotal} 900", Read(window.ServerLevelText, window.ServerExpText, window.ServerGoldText));
        Assert.Equal((30f / localTotal, 50f / serverTotal), (window.LocalExpSlider.Value, window.ServerExpSlider.Value));

        // Back must not count as an answer. A second later the window still stands and the login
        // still waits.
        Game.Back();
        Game.Run(1);
        Assert.True(window.IsAlive() && login.IsRunning);

        Game.Tap(button);
        Finish(login);
        // The first upload goes out five seconds after a login, so six seconds are enough to see
        // it.
        Game.Run(6);

        Assert.Empty(Game.OpenWindows);
        // Save and upload must agree, and both carry this device's version even when the progress
        // came from the tablet. The next login here then compares levels instead of meeting a
        // foreign version.
        Assert.All([ReadSave(), Assert.Single(Uploads)], kept => Assert.Equal(
            (gold, ThisDevice, achievements), (GoldIn(kept), (string)RecordIn(kept)["dataVersion"], (string)kept["AchievementData"])));
    }

    /// <summary>
    /// A damaged save counts as a blank record, so 1/20 is already better. An empty version, which
    /// raises no question beside a readable save, does so here at level 7.
    /// </summary>
    [Theory]
    [InlineData(ThisDevice, 7, 0)]
    [InlineData(ThisDevice, 1, 20)]
    [InlineData("", 7, 0)]
    public void WithADamagedSaveABetterCopyOnTheServerIsOffered(string version, int level, int exp)
    {
        // After an earlier login the routines run, and must leave the blank record alone while the player thinks.
        Game.LogIn("other");
        File.WriteAllText(SavePath, "damaged");
        AcceptLogin(version, level, exp);
        ServeCopy(Remote);

        var login = Game.BeginLogIn();
        AwaitChoice();
        // Ten seconds outlast the wait before a first upload, so a blank record that was wrongly
        // sent would show up here.
        Game.Run(10);
        Game.Engine.Pause();
        Game.Engine.Resume();
        // The damaged file has left its place and no blank save has filled it, so a game closed at
        // this point has lost nothing.
        Assert.False(File.Exists(SavePath));
        Assert.Empty(Uploads);

        Game.Tap("KeepServer");
        Finish(login);

        Assert.Equal(900u, GoldIn(ReadSave()));
        Assert.Equal("damaged", File.ReadAllText(SavePath + ".damaged-1"));
        Assert.Equal(["Failed to unserialize of DataRoot."], Game.TakeErrors());
    }

    /// <summary>
    /// With nothing on this device there is nothing to choose between, so the login runs through
    /// without a window.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithoutASaveTheServersCopyIsTakenOrElseThePlayerIsNew(bool hasCopy)
    {
        AcceptLogin(hasCopy ? "tablet" : "");
        ServeCopy(hasCopy ? Remote : "null");

        Game.LogIn();

        Assert.Equal(hasCopy ? 900u : 0, Game.Record.gold);
        // The copy does not mention this flag, so it must be set both for a new player and for one
        // whose record came from the server.
        Assert.True(Game.Record.infiniteAdTicket);
    }

    /// <summary>
    /// Without a copy the old 120 gold is converted, saved and uploaded, and the old entry is
    /// removed. With a copy the server's 900 wins and the old entry stays where it was.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OldProgressIsTakenOverOnlineUnlessTheServerHasACopy(bool hasCopy)
    {
        Game.Root.Persistent.SaveData("PlayerData", new OldPlayerData.PlayerData { Gold = 120 });
        AcceptLogin(hasCopy ? "tablet" : "");
        ServeCopy(hasCopy ? Remote : "null");

        Game.LogIn();
        Game.Run(6);

        Assert.All([ReadSave(), Assert.Single(Uploads)], kept => Assert.Equal(hasCopy ? 900u : 120, GoldIn(kept)));
        Assert.Equal(hasCopy, Game.Root.Persistent.HasData("PlayerData"));
    }

    [Fact]
    public void AKeptSaveReplacesTheServersCopyEvenIfNothingInItChanges()
    {
        Game.LogIn();
        Game.Record.AddGold(7);
        Game.Step();
        AcceptLogin("tablet", level: 7);

        var login = Game.BeginLogIn();
        Game.Tap(AwaitChoice().LocalButton);
        Finish(login);
        // The record does not change after the choice, yet the upload has to come, or the server
        // would go on holding the tablet's progress.
        Game.Run(10);

        Assert.Equal(7u, GoldIn(Assert.Single(Uploads)));
    }

    /// <summary>
    /// These replies arrive intact but hold no progress. They end the login with the local save and
    /// one logged error, unlike the broken replies of the next test, which are asked for again.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("""{"PlayerData":"{}"}""")]
    public void AChosenCopyThatIsNotThereLeavesTheLocalSave(string dataRoot)
    {
        ServeCopy(dataRoot);

        Finish(ChooseTheServer());

        Assert.Equal(100u, GoldIn(ReadSave()));
        Assert.Equal(["Failed to unserialize of DataRoot."], Game.TakeErrors());
    }

    /// <summary>
    /// The text depends on how the load failed: 1131 where no readable message arrived, 1132 where
    /// one arrived but refused the request or carried data that cannot be parsed.
    /// </summary>
    [Theory]
    [InlineData("<html>Bad gateway</html>", 1131)]
    [InlineData("half", 1131)]
    [InlineData("silence", 1131)]
    [InlineData("""{"errorId":"5"}""", 1132)]
    [InlineData("""{"errorId":"NoLogin"}""", 1132)]
    [InlineData("""{"errorId":"BeKick"}""", 1132)]
    [InlineData("""{"errorId":"0","dataRoot":"garbage"}""", 1132)]
    [InlineData("""{"errorId":"0","dataRoot":{"PlayerData":"{\"gold\":","AchievementData":"{}"}}""", 1132)]
    [InlineData("""{"errorId":"0","dataRoot":{"PlayerData":"{}","AchievementData":"?"}}""", 1132)]
    public void ABadAnswerToTheLoadIsToldAndAskedAgain(string reply, int textId)
    {
        Server.Answer(LoadReq, Misbehaviour(reply));
        var login = ChooseTheServer();
        var saved = File.ReadAllBytes(SavePath);

        // The request count equals the attempt when the message appears, so one failure costs one
        // request. Record and file must be untouched in all three rounds.
        for (var attempt = 1; attempt <= 3; attempt++)
        {
            Game.RunUntil(() => Game.OpenWindows is [nameof(MsgBox)]);
            Assert.Equal((textId, attempt), (Game.Window<MsgBox>().MsgText.TextId, Server.CountOf(LoadReq)));
            Assert.Equal(100u, Game.Record.gold);
            Assert.Equal(saved, File.ReadAllBytes(SavePath));
            // The good copy is put in place while the third message is still showing, so the
            // fourth request is the one that succeeds.
            if (attempt == 3)
            {
                ServeCopy(Remote);
            }

            // Nothing is tapped here; the message has to close by itself.
            Game.RunUntil(() => Game.OpenWindows is []);
        }

        // A refusal gives the server a second's rest; a broken connection is tried again at once.
        Game.Run(0.8);
        // After 0.8 seconds the retry that follows a 1131 has already finished the login, while
        // the one after a 1132 is still waiting.
        Assert.Equal(textId == 1132, login.IsRunning);
        Finish(login);
        Assert.Equal(900u, GoldIn(ReadSave()));
        AssertNothingThrew();
    }

    /// <summary>
    /// Both conditions are needed for an upload: a session alone would send a blank record, and a
    /// save alone has no session to be sent in.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    [InlineData(true, true, 1)]
    public void ARefusedLoginUploadsOnlyRealProgressWithinASession(bool hasSave, bool hasSession, int uploads)
    {
        if (hasSave)
        {
            WriteSave(Local);
        }

        AnswerLogin("""{"errorId":"FailedLoginAuth"}""", hasSession);

        Game.LogIn();
        Game.Record.AddGold(1);
        // Fifteen seconds are well past the first upload's five, so a count of zero means that the
        // upload was held back and not merely late.
        Game.Run(15);

        Assert.Equal(uploads, Uploads.Count);
        Assert.Equal(hasSave ? 101u : 1, GoldIn(ReadSave()));
        AssertNothingThrew();
    }

    [Fact]
    public void TheLocalServerBringsBackADamagedSave()
    {
        Game.GoOnline();
        Game.LogIn();
        // The exp puts the server's copy ahead of a blank record, which is what makes the choice
        // appear after the damage below.
        Game.Me.AddExpDelay("park", 20, ResChangeLocation.GameScene);
        Game.Record.AddGold(333);
        // The server must have received the progress before the restart, since it is the source
        // for the recovery.
        Game.Run(6);
        Game.RestartLoggedIn();
        Assert.Equal((true, 333u), (Game.Me.Online, Game.Record.gold));

        Game.Restart();
        // The file is damaged after the restart and before the login, so it is this login that
        // finds it.
        File.WriteAllText(SavePath, "damaged");
        var login = Game.BeginLogIn();
        Game.Tap(AwaitChoice().ServerButton);
        Finish(login);

        Assert.Equal(333u, GoldIn(ReadSave()));
        Assert.Equal(["Failed to unserialize of DataRoot."], Game.TakeErrors());
    }

    /// <summary>
    /// The summary promised level 9 with 900 gold. At level 9 a copy with 899 falls short, at level
    /// 8 even 5000 does not make up for the level, and at level 10 the gold no longer matters.
    /// </summary>
    [Theory]
    [InlineData("""{}""", false)]
    [InlineData("""{"level":9,"exp":0,"gold":900}""", true)]
    [InlineData("""{"level":9,"exp":0,"gold":899}""", false)]
    [InlineData("""{"level":8,"exp":90,"gold":5000}""", false)]
    [InlineData("""{"level":10,"exp":0,"gold":0}""", true)]
    public void AChosenCopyTakesThePlaceOfTheLocalSaveOnlyIfItHoldsWhatTheServerSaidAndKeepsThatAside(string record, bool taken)
    {
        WriteSave(Envelope("""{"level":5,"gold":4321}"""));
        var local = File.ReadAllBytes(SavePath);
        AcceptLogin("tablet", level: 9, gold: 900);
        ServeCopy(Envelope(record));

        var login = Game.BeginLogIn();
        Game.Tap(AwaitChoice().ServerButton);
        if (!taken)
        {
            Game.RunUntil(() => Game.OpenWindows is [nameof(MsgBox)]);
            Assert.Equal(1132, Game.Window<MsgBox>().MsgText.TextId);
            Assert.Equal(local, File.ReadAllBytes(SavePath));
            // A copy that does match the summary is served while the message shows, so the retry
            // ends the login in these rows too.
            ServeCopy(Envelope("""{"level":9,"gold":900}"""));
        }

        Finish(login);

        Assert.Equal(taken ? (uint)JsonData.Parse(record)["gold"] : 900u, GoldIn(ReadSave()));
        // The replaced save is kept byte for byte, also when the first copy was refused and a
        // later one taken.
        Assert.Equal(local, File.ReadAllBytes(SavePath + ".replaced-1"));
        // Mapping the messages to ones compares their number and not their wording: one error for
        // a refused copy, none for a good one.
        Assert.Equal(taken ? [] : [1], Game.TakeErrors().Select(_ => 1));
    }

    [Theory]
    [InlineData(true, """{"gold":900,"diamond":-7}""", true)]
    [InlineData(true, """{"gold":900,"diamond":1E+308}""", false)]
    [InlineData(false, """{"gold":900,"level":"high","sceneDataMap":[]}""", true)]
    public void ACopyThatCannotBeReadIsAskedForThriceAndThenWhatIsHereIsOffered(bool hasSave, string record, bool useDevice)
    {
        if (hasSave)
        {
            WriteSave(Local);
        }

        AcceptLogin("tablet", level: 7);
        ServeCopy(Envelope(record));
        var login = Game.BeginLogIn();
        // Without a save no choice appears, and the login goes straight to loading the copy.
        if (hasSave)
        {
            Game.Tap(AwaitChoice().ServerButton);
        }

        // The first three failures are told in messages that close by themselves. The fourth
        // brings the question instead, hence the four requests counted below.
        for (var told = 1; told <= 3; told++)
        {
            Game.RunUntil(() => Game.OpenWindows is [nameof(MsgBox)]);
            Game.RunUntil(() => Game.OpenWindows is not [nameof(MsgBox)]);
        }

        Game.RunUntil(() => Game.OpenWindows is [nameof(YesNoMsgBox)]);
        Assert.Equal((60004, 4), (Game.Window<YesNoMsgBox>().ContentText.TextId, Server.CountOf(LoadReq)));
        if (!useDevice)
        {
            // Saying no asks again at once, and a copy that has come right in the meantime is taken.
            ServeCopy(Remote);
            Game.Back();
            Finish(login);
            Assert.Equal(900u, Game.Record.gold);
            Game.TakeErrors();
            return;
        }

        Game.Tap("Yes");
        Finish(login);
        Game.Record.AddGold(1);
        Game.Run(10);

        Assert.Equal(hasSave ? 101u : 1u, GoldIn(ReadSave()));
        // The game goes on saving here, but the copy on the server could not be read and must not
        // be written over.
        Assert.Empty(Uploads);
        Assert.Equal(4, Game.TakeErrors().Count);
    }

    // Also a player who keeps this device's progress: the copy that the summary hides is looked at before it is written over.
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ACopyFromANewerVersionIsLeftAsItIsAndThePlayerIsTold(bool hasSave, bool choosesServer)
    {
        if (hasSave)
        {
            WriteSave(Local);
        }

        AcceptLogin("tablet", level: 7, gold: 900);
        // Level and gold match the summary, so the copy is not turned down for holding too little.
        // What sets it apart is its version, a scene and a field from the future.
        ServeCopy(Envelope("""{"appVersion":"99.0.0","level":7,"gold":900,"sceneDataMap":{"tomorrow":{}},"pets":3}"""));

        var login = Game.BeginLogIn();
        if (hasSave)
        {
            var choice = AwaitChoice();
            Game.Tap(choosesServer ? choice.ServerButton : choice.LocalButton);
        }

        Game.RunUntil(() => Game.OpenWindows.Contains(nameof(ZuVuMsgBox)));
        Assert.Equal(60005, Game.Window<ZuVuMsgBox>().Text.TextId);
        Finish(login);
        Game.Record.AddGold(1);
        Game.Run(10);

        Assert.Equal(hasSave ? 101u : 1u, GoldIn(ReadSave()));
        Assert.Empty(Uploads);
        // Nothing was set aside because the local save was not replaced, even where the player
        // chose the server.
        Assert.False(File.Exists(SavePath + ".replaced-1"));
    }

    // What the copy holds is not known then: it may be a newer version's, which the next login looks at again.
    [Theory]
    [InlineData("""{"errorId":"5"}""")]
    [InlineData("silence")]
    public void KeepingThisDevicesProgressWhenTheOtherCopyCannotBeFetchedLeavesThatCopyAlone(string reply)
    {
        WriteSave(Local);
        AcceptLogin("tablet", level: 7, gold: 900);
        Server.Answer(LoadReq, Misbehaviour(reply));

        var login = Game.BeginLogIn();
        Game.Tap(AwaitChoice().LocalButton);
        // The load reply does not get better during this test, so the login has to finish without
        // it. Choosing the server's copy would keep asking instead.
        Finish(login);
        Game.Record.AddGold(1);
        Game.Run(10);

        Assert.Equal(101u, GoldIn(ReadSave()));
        Assert.Empty(Uploads);
        Game.TakeErrors();
    }

    /// <summary>
    /// The player hears of the damage once: by a note in the choice window if there is one,
    /// otherwise by a message of its own.
    /// </summary>
    [Theory]
    [InlineData(ThisDevice, 0, false)]
    [InlineData("", 0, false)]
    [InlineData("tablet", 7, true)]
    public void ADamagedSaveIsToldOfWhereThePlayerChoosesOrElseWhenTheGameStartsAgain(string version, int level, bool asked)
    {
        File.WriteAllText(SavePath, "damaged");
        AcceptLogin(version, level);
        ServeCopy(Remote);

        var login = Game.BeginLogIn();
        if (asked)
        {
            var window = AwaitChoice();
            Assert.True(window.LocalDamagedNote.IsActiveInTree);
            Game.Tap(window.LocalButton);
        }
        else
        {
            Game.RunUntil(() => Game.OpenWindows.Contains(nameof(ZuVuMsgBox)));
            Assert.Equal(60002, Game.Window<ZuVuMsgBox>().Text.TextId);
        }

        Finish(login);
        // Keeping the local side of a damaged save means starting from a blank record.
        Assert.Equal(0u, Game.Record.gold);
        Assert.Equal("damaged", File.ReadAllText(SavePath + ".damaged-1"));
        Game.TakeErrors();
    }

    private static string Read(params Text[] texts) => string.Join(' ', texts.Select(text => text.Value));

    /// <summary>
    /// Returns the login still running, just after the tap, so the caller has to finish it. The
    /// load reply must be scripted before the call. The foreign version is enough to bring up the
    /// choice.
    /// </summary>
    private Routine ChooseTheServer()
    {
        WriteSave(Local);
        AcceptLogin("tablet");
        var login = Game.BeginLogIn();
        Game.Tap(AwaitChoice().ServerButton);
        return login;
    }
}
