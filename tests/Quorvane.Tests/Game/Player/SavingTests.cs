/*
 * Follows a player's progress from memory to the save file and back, through restarts, failing
 * disks, damaged or newer files and a change of account. The base class supplies a game that
 * starts offline, a scripted server and helpers for the file. Changes are written as frames run,
 * so a test usually changes the record, steps the game and then reads the file with ReadSave.
 * BlockSaving makes writes fail by putting a folder where the temporary file should go, until the
 * test deletes it.
 */
namespace Quorvane.Tests;

public sealed class SavingTests : PlayerTests
{
    [Fact]
    public void ANewPlayersProgressSurvivesARestart()
    {
        Game.LogIn();
        Assert.Equal((1u, GameSetting.GetSingleton().StaminaMax), (Game.Record.level, Game.Record.StaminaByInt));
        Assert.True(Game.Me.FirstSceneIsNotCompleted());
        Assert.False(Game.Me.IsAchievementFinished(12));

        // No frame runs after these: closing the game saves them.
        Game.Record.AddGold(70);
        Game.Record.GetOrNewScene(SceneManager.GetSingleton().SceneInfos[0].SceneName)!.AddSuccess();
        // 12 is stored as 1 and counts as finished, 13 is stored as 0 and does not, and 14 has no
        // entry at all.
        Game.Me.AchievementData["AchievementPlayRecord"] = new JsonData { ["12"] = 1, ["13"] = 0 };
        Game.RestartLoggedIn();

        Assert.Equal(70u, Game.Record.gold);
        Assert.False(Game.Me.FirstSceneIsNotCompleted());
        Assert.Equal([true, false, false], Enumerable.Range(12, 3).Select(Game.Me.IsAchievementFinished));
    }

    [Fact]
    public void AChangeIsOnTheDiskWhenItsFrameEndsAndNothingElseIsWritten()
    {
        Game.LogIn();
        // A long run without any change may add nothing to the one save that follows the login.
        // The two changes below then bring the count to three.
        Game.Run(130);
        Assert.Equal(1, SaveCount);

        Game.Record.AddGold(5);
        Game.Step();
        Assert.Equal(5u, GoldIn(ReadSave()));

        Game.Me.AchievementData["OnWatchAd"] = "3";
        Game.Step();
        Assert.Equal(["PlayerData", "AchievementData"], ReadSave().Keys);
        Assert.Equal("""{"OnWatchAd":"3"}""", (string)ReadSave()["AchievementData"]);

        Game.Run(10);
        Assert.Equal(3, SaveCount);
    }

    [Fact]
    public void AWriteThatWasCutOffLeavesTheLastCompleteSave()
    {
        WriteSave(Envelope("""{"gold":41}"""));
        // Leaves the first 50 bytes of a save under the temporary name, as a broken write would.
        // The complete file must still be the one loaded, 41 + 1 = 42, and the remnant must not
        // hinder the next write.
        File.WriteAllBytes(SavePath + ".tmp", File.ReadAllBytes(SavePath)[..50]);

        Game.LogIn();
        Game.Record.AddGold(1);
        Game.Step();

        Assert.Equal(42u, GoldIn(ReadSave()));
    }

    [Fact]
    public void AFailedWriteIsTriedAgainWithoutAnotherChange()
    {
        Game.LogIn();
        // This step puts a first save on the disk, so that there is something to read while
        // writing is blocked.
        Game.Step();
        var obstacle = BlockSaving();

        // The achievements alone, whose mark is the easier one to lose.
        Game.Me.AchievementData["OnWatchAd"] = "1";
        Game.Run(5);
        Assert.Equal("{}", (string)ReadSave()["AchievementData"]);
        // Two or three errors in five seconds mean that the write is retried about every two
        // seconds, not on every frame. The 2.1 seconds below are just enough for one more try.
        Assert.InRange(Game.TakeErrors().Count, 2, 3);

        obstacle.Delete();
        Game.Run(2.1);
        Assert.Equal("""{"OnWatchAd":"1"}""", (string)ReadSave()["AchievementData"]);
    }

    [Fact]
    public void AFailingDiskIsToldOnceAndWhatItFailedToSaveOutlivesARelogin()
    {
        Game.LogIn();
        Game.Step();
        var obstacle = BlockSaving();

        Game.Record.AddGold(9);
        // A set of window objects counts a box once however many frames it stays open, so a single
        // entry means that the player was told once.
        var boxes = new HashSet<ZuVuMsgBox>();
        for (var frame = 0; frame < 600; frame++)
        {
            Game.Step();
            if (Game.OpenWindows.Contains(nameof(ZuVuMsgBox)))
            {
                boxes.Add(Game.Window<ZuVuMsgBox>());
                Game.Back();
            }
        }

        Assert.Equal(60001, Assert.Single(boxes).Text.TextId);
        // The disk still holds 0 gold here, so the 9 can only come from memory: a new login must
        // not replace unsaved progress with the older file.
        Game.LogIn();
        Assert.Equal(9u, Game.Record.gold);
        Assert.Equal(0u, GoldIn(ReadSave()));

        obstacle.Delete();
        Game.Run(2.1);
        Assert.Equal(9u, GoldIn(ReadSave()));
        Game.TakeErrors();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASaveThatAnotherProgramHoldsIsLeftAsItIsAndIsThereAtTheNextStart(bool online)
    {
        WriteSave(Envelope("""{"gold":4321}"""));
        var saved = File.ReadAllBytes(SavePath);
        if (online)
        {
            // The server offers a copy from another device with a higher level, which tempts the
            // game to take it and write it over the save it could not read.
            AcceptLogin("tablet", level: 9);
        }

        // FileShare.None keeps the file from being opened again while this stream lives. The
        // change, the ten seconds and the pause inside are all occasions to save, and none may
        // write, not even later.
        using (new FileStream(SavePath, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            Game.LogIn();
            Assert.Equal(60000, Game.Window<ZuVuMsgBox>().Text.TextId);
            Game.Record.AddGold(5);
            Game.Run(10);
            Game.Engine.Pause();
            Game.Engine.Resume();
        }

        Assert.Equal(saved, File.ReadAllBytes(SavePath));
        // The pattern also matches names with something added after the extension, so a temporary
        // file or a copy set aside would show up here.
        Assert.Equal([Path.GetFileName(SavePath)], Directory.GetFiles(Path.GetDirectoryName(SavePath)!, "*.dat*").Select(Path.GetFileName));
        Assert.Empty(Uploads);

        // Offline again, so the 4321 must come from the file.
        Game.Network.IsReachable = false;
        Game.RestartLoggedIn();
        Assert.Equal(4321u, Game.Record.gold);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASaveFromANewerVersionIsLeftAsItIsAndThePlayerIsToldOnce(bool online)
    {
        // The scene and the "pets" field are unknown to this version and would be lost if it wrote
        // the record back.
        WriteSave(Envelope("""{"appVersion":"99.0.0","gold":4321,"sceneDataMap":{"tomorrow":{}},"pets":3}"""));
        var saved = File.ReadAllBytes(SavePath);
        if (online)
        {
            AcceptLogin("tablet", level: 9);
        }

        Game.LogIn();
        Game.Record.AddGold(5);
        var told = new List<int>();
        for (var frame = 0; frame < 600; frame++)
        {
            Game.Step();
            if (Game.OpenWindows.Contains(nameof(ZuVuMsgBox)))
            {
                // The list, unlike a set, grows with each frame that finds a box, so one that
                // returned after Back would show as a second 61000.
                told.Add(Game.Window<ZuVuMsgBox>().Text.TextId);
                Game.Back();
            }
        }

        Game.Engine.Pause();
        Game.Engine.Resume();

        Assert.Equal([61000], told);
        Assert.Equal(saved, File.ReadAllBytes(SavePath));
        Assert.Equal([Path.GetFileName(SavePath)], Directory.GetFiles(Path.GetDirectoryName(SavePath)!, "*.dat*").Select(Path.GetFileName));
        Assert.Empty(Uploads);
        Assert.Empty(Game.TakeErrors());
    }

    [Fact]
    public void WritingACopyDoesNotCountAsSaving()
    {
        Assert.False(Game.Me.Save(Game.Data["copy"]));
        Game.LogIn();
        Game.Step();

        Game.Me.AchievementData["OnWatchAd"] = "1";
        // Saving to another path must leave the change marked as unsaved, or the step below would
        // not write it to the real file.
        Assert.True(Game.Me.Save(Game.Data["copy"]));
        Game.Step();

        Assert.True(File.Exists(Game.Data["copy"]));
        Assert.Equal("""{"OnWatchAd":"1"}""", (string)ReadSave()["AchievementData"]);
    }

    [Fact]
    public void ASecondAccountGetsNothingOfTheFirst()
    {
        AcceptLogin();
        Game.LogIn("first");
        Game.Record.AddGold(99);

        // Frames pass between choosing the account and loading it, while the title waits for the server.
        Assert.True(Game.Me.Initial("second"));
        // The second account is chosen but not loaded. Neither the passing time nor the pause may
        // create its file, as that would store the first account's record, or an empty one, under
        // its name.
        Game.Run(61);
        Game.Engine.Pause();
        Game.Engine.Resume();
        Assert.False(File.Exists(Player.BuildDataFilename("second")));
        Assert.False(GameServer.GetSingleton().IsLogin);

        Game.Network.IsReachable = false;
        Game.LogIn("second");
        Game.Run(10);
        Assert.Equal((99u, 0u), (GoldIn(ReadSave("first")), GoldIn(ReadSave("second"))));
        Assert.Empty(Uploads);
    }

    /// <summary>
    /// Besides the empty id these are paths that would lead out of the save folder. The backslash
    /// is refused on each platform, although it is an ordinary character in a Unix file name.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("../elsewhere")]
    [InlineData("/tmp/elsewhere")]
    [InlineData(@"C:\elsewhere")]
    public void AnIdThatIsNoFileNameFailsTheLogin(string id)
    {
        Game.LogIn();

        Assert.False(Game.Me.Initial(id));

        Assert.Single(Game.TakeErrors());
        // The login before it worked, yet after the refused id there is no account left to load.
        Assert.Throws<InvalidOperationException>(() => Game.Me.LoadPlayerData(null, Game.Root.Persistent));
        Assert.Throws<ArgumentException>(() => Player.BuildDataFilename(id));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not JSON")]
    [InlineData("[]")]
    [InlineData("""{"PlayerData":"{\"gold\":5}"}""")]
    [InlineData("""{"PlayerData":"{\"gold\":\"lots\"}","AchievementData":"{}"}""")]
    [InlineData("""{"PlayerData":"null","AchievementData":"{}"}""")]
    [InlineData("""{"PlayerData":"{}","AchievementData":"{"}""")]
    public void AnUnreadableSaveIsKeptAside(string? text)
    {
        WriteSave(text ?? Envelope("""{"gold":5}"""));
        // The null row takes a sound save and cuts off its last seven bytes. The other rows are
        // intact containers whose content cannot be used.
        var damaged = text is null ? File.ReadAllBytes(SavePath)[..^7] : File.ReadAllBytes(SavePath);
        File.WriteAllBytes(SavePath, damaged);
        // The first name for a kept file is taken already, so the new one must get number 2 and
        // leave the older one alone.
        File.WriteAllText(SavePath + ".damaged-1", "from last time");

        Game.LogIn();
        Game.Step();

        Assert.Equal(60002, Game.Window<ZuVuMsgBox>().Text.TextId);
        Assert.Equal(["Failed to unserialize of DataRoot."], Game.TakeErrors());
        Assert.Equal(damaged, File.ReadAllBytes(SavePath + ".damaged-2"));
        Assert.Equal("from last time", File.ReadAllText(SavePath + ".damaged-1"));
        Assert.Equal(0u, GoldIn(ReadSave()));
    }

    [Fact]
    public void AnUnreadableSaveThatCannotBeMovedIsNotWrittenOver()
    {
        // The file's name is just short enough, and the name to keep it under is too long.
        var account = new string('a', 245);
        File.WriteAllText(Player.BuildDataFilename(account), "damaged");

        Game.LogIn(account);
        Game.Run(5);

        Assert.Equal("damaged", File.ReadAllText(Player.BuildDataFilename(account)));
        Assert.Contains(Game.TakeErrors(), error => error.Contains("cannot be moved aside", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows hold values of the wrong type, nulls in place of maps and entries, levels out of
    /// range and a scene whose name differs from its key. Such parts must not cost the player the
    /// rest: the 8 gold stays, and the odd signData falls back to 0.
    /// </summary>
    [Theory]
    [InlineData("""{"gold":8,"signData":{"day":3},"lastSignData":"x"}""", "{}")]
    [InlineData("""{"gold":8,"sceneDataMap":null,"homeBlockMap":{"hall":null},"itemMap":null,"level":0}""", "{}")]
    [InlineData("""{"gold":8,"sceneDataMap":{"a":{},"b":{"sceneName":"gone","keyState":null}},"level":900}""", "null")]
    public void AnOddSaveStillLoads(string record, string achievements)
    {
        WriteSave(Envelope(record, achievements));

        Game.LogIn();
        // Writes to the achievements as well, which must work even where the save held "null" for
        // them.
        Game.Me.AchievementData["OnWatchAd"] = "1";
        Game.Step();

        Assert.Equal((8u, 0u), (GoldIn(ReadSave()), Game.Record.signData));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OldProgressLeavesTheStoreOnlyOnceItIsInTheSave(bool canWrite)
    {
        Game.Root.Persistent.SaveData("PlayerData", new OldPlayerData.PlayerData { Gold = 120 });
        if (!canWrite)
        {
            BlockSaving();
        }

        Game.Me.Initial(TestGame.DefaultAccount);
        // With no server login to wait for, loading is over at once and no frame runs, so the file
        // has to be written by the load itself.
        Assert.False(Game.Me.LoadPlayerData(null, Game.Root.Persistent).KeepWaiting());

        Assert.Equal(120u, Game.Record.gold);
        // Exactly one of the two holds afterwards: the progress is in the new save, or it is still
        // in the old store because writing failed.
        Assert.Equal((canWrite, !canWrite), (File.Exists(SavePath), Game.Root.Persistent.HasData("PlayerData")));
        Assert.Equal(canWrite, Game.TakeErrors() is []);
    }
}
