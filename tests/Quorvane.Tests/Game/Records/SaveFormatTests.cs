/*
 * Pins the text form of a player record and what happens when such a text is loaded. Two full
 * texts serve as the measure: one with nearly every field filled, one of a record that was never
 * touched. The first tests only convert between text and object. The later ones go through Load,
 * which also runs InitialPlayerData, the step that links child records to the root, mends nulls,
 * drops scenes and stamps the device. That step must give the same result when it is run twice.
 */
namespace Quorvane.Tests;

public sealed class SaveFormatTests : RecordTests
{
    // Written by hand, and broken into lines only here. Saves and the server hold exactly this form.
    private static readonly string Veteran = """
        {"StaminaByInt":12,"appVersion":"0.3.1","dataVersion":"phone-1",
        "icon":"{\"Head\":10002,\"Hat\":11001,\"Body\":12003,\"Prop\":13004,\"BG\":14005}","nickname":"侦探 \"M\"",
        "diamond":7,"gold":4000000000,"stamina":12.6,"adTicket":3,"hintFindout":4,"level":2,"exp":55,
        "sceneDataMap":{"park":{"sceneName":"park",
        "keyState":{"duck":{"beFound":true,"foundTime":31,"hint":false},"owl":{"beFound":false,"foundTime":0,"hint":true}},
        "unlockByGold":true,"canSkipNextCD":false,"masterPoint":8,"moonLevel":2,"lastFinishTime":1700000001,
        "enter":9,"success":6,"minTime":40,"averageTime":47.5,"totalTime":300}},
        "itemMap":{"3":1,"4000000000":-2},"ghostData":{"28":101},
        "homeBlockMap":{"hall":{"markMap":{"sofa":{"uintVal1":20001,"uintVal2":1700000002}}}},
        "achievementPoint":35,"achievementAward":2147483649,"device":"Slate","platform":"Android","timeZone":-18000,
        "lastSceneId":1,"lastNormalSceneId":2,"lastMasterSceneId":5,"lastPlayerMakerSceneId":27,
        "lastLoginTime":5000000003,"lastLogoutTime":1700000004,"watchADForGoldCount":11,"lastStaminaUpdate":1700000005,
        "showReviewDialog":true,"infiniteAdTicket":false,"infiniteStamina":true,"doubleGold":false,"doubleExp":true,
        "detectiveToken":false,"unlockAll":true,"lastAutoStaminaUpdate":1700000006,
        "wxShareSessionTime":1700000007,"wxShareTimelineTime":1700000008,"signData":6,"lastSignDay":1012302,
        "getAutoCoinTime":1700000009,"luckySpinTime":1700000010}
        """.ReplaceLineEndings("");

    /// <summary>
    /// Not all defaults are zero: level starts at 1, the last normal and master scenes at -1, and
    /// the maps are empty, not null.
    /// </summary>
    private static readonly string Newcomer = """
        {"StaminaByInt":0,"appVersion":"","dataVersion":"","icon":null,"nickname":null,"diamond":0,"gold":0,"stamina":0.0,
        "adTicket":0,"hintFindout":0,"level":1,"exp":0,"sceneDataMap":{},"itemMap":{},"ghostData":{},"homeBlockMap":{},
        "achievementPoint":0,"achievementAward":0,"device":null,"platform":null,"timeZone":0,"lastSceneId":0,
        "lastNormalSceneId":-1,"lastMasterSceneId":-1,"lastPlayerMakerSceneId":0,"lastLoginTime":0,"lastLogoutTime":0,
        "watchADForGoldCount":0,"lastStaminaUpdate":0,"showReviewDialog":false,"infiniteAdTicket":false,
        "infiniteStamina":false,"doubleGold":false,"doubleExp":false,"detectiveToken":false,"unlockAll":false,
        "lastAutoStaminaUpdate":0,"wxShareSessionTime":0,"wxShareTimelineTime":0,"signData":0,"lastSignDay":0,
        "getAutoCoinTime":0,"luckySpinTime":0}
        """.ReplaceLineEndings("");

    /// <summary>
    /// The text holds quotes within strings, Chinese letters and numbers beyond a signed 32-bit
    /// integer, such as 4000000000 gold and the login time 5000000003. A narrower field or another
    /// order of fields would fail here.
    /// </summary>
    [Fact]
    public void ASavedRecordIsWrittenBackToTheLetter() =>
        Assert.Equal(Veteran, JsonMapper.ToJson(JsonMapper.ToObject<PlayerData>(Veteran)));

    /// <summary>
    /// StaminaByInt is worked out from stamina when it is written, as 12 from 12.6 in the long
    /// text, so the 9 given here is not taken over. Names the record does not know are passed over
    /// without an error.
    /// </summary>
    [Fact]
    public void WhatATextLacksIsNewAndWhatARecordLacksIsSkipped() => Assert.Equal(
        Newcomer,
        JsonMapper.ToJson(JsonMapper.ToObject<PlayerData>("""{"StaminaByInt":9,"oldSignData":[1],"lastSceneOpen":true}""")));

    [Fact]
    public void TheEnvelopeHoldsBothTextsAsStrings()
    {
        var achievements = new JsonData { ["OnWatchAd"] = "2" };
        var envelope = new PlayerDataRootCollections(Record, achievements);

        var text = envelope.ToNetJsonData().ToJson();

        // Each record travels as a string inside the outer object, so its own quotes arrive
        // escaped.
        var quoted = Newcomer.Replace("\"", "\\\"");
        Assert.Equal($$"""{"PlayerData":"{{quoted}}","AchievementData":"{\"OnWatchAd\":\"2\"}"}""", text);
        // Once the envelope has been written out, the achievements no longer count as changed.
        Assert.False(achievements.IsChanged);

        // The envelope was made before these changes, yet its next text must hold them: it turns
        // both sources into text when asked, not when constructed.
        Record.AddGold(5);
        achievements["OnWatchAd"] = "3";
        var read = JsonMapper.ToObject<PlayerDataRootCollections>(envelope.ToNetJsonData().ToKeptJson());
        Assert.Equal(5u, JsonMapper.ToObject<PlayerData>(read.PlayerData!).gold);
        Assert.Equal("""{"OnWatchAd":"3"}""", read.AchievementData);
    }

    [Fact]
    public void AfterLoadingEveryRecordMarksTheRootAndIsClearedWithIt()
    {
        Load(Veteran);
        // A second run must not cut or double the links from child to root.
        Record.InitialPlayerData();
        // Covers keys and marks that came with the save as well as those made afterwards, in a
        // loaded parent and in a new one. A child without its link would change and never be
        // saved.
        DirtyData[] leaves =
        [
            Scene("park").GetKey("duck"), Scene("park").GetKey("new"), Scene("gift").GetKey("new"),
            Record.homeBlockMap["hall"].GetMarkData("sofa")!, Record.NewBlockData("attic")!.NewMarkData("bed")!,
        ];

        Assert.All(leaves, leaf => Assert.True(Marks(leaf.Dirty)));
        Record.ClearDirty();
        Assert.DoesNotContain(leaves, leaf => leaf.IsDirty());
    }

    [Fact]
    public void LoadingAndSavingStampTheDeviceAndTheVersion()
    {
        Game.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(8), null, null);
        Load(Veteran);
        Record.SetTimeZone();
        Record.UpdateDevice();

        // The long text names another phone, version and time zone, so these values can only come
        // from the calls above. Eight hours east are 28800 seconds.
        Assert.Equal((AuthManager.GetSingleton().OfflineDeviceId, Game.Root.GameVersion), (Record.dataVersion, Record.appVersion));
        Assert.Equal((Device.Model, 28800, DateTimeUtil.GetTimeStamp()), (Record.device, Record.timeZone, Record.lastLoginTime));
        Assert.True(Record.infiniteAdTicket);
        // Stamping a loaded record does not count as a change, so loading alone causes no save.
        Assert.False(Marks(Record.InitialPlayerData));
    }

    /// <summary>
    /// Null is tried at each depth: whole maps, the maps inside a scene or block, a scene or block
    /// itself, and a single key. A level of 0 is raised to 1.
    /// </summary>
    [Theory]
    [InlineData("""{"level":0,"sceneDataMap":null,"itemMap":null,"ghostData":null,"homeBlockMap":null}""")]
    [InlineData("""{"sceneDataMap":{"park":{"sceneName":"park","keyState":null}},"homeBlockMap":{"hall":{"markMap":null}}}""")]
    [InlineData("""{"sceneDataMap":{"race":null},"homeBlockMap":{"hall":null}}""")]
    [InlineData("""{"sceneDataMap":{"park":{"sceneName":"park","keyState":{"key0":null}}}}""")]
    public void NullInASaveIsAsGoodAsNothing(string json)
    {
        Load(json);

        Find("park", 1);
        Record.SaveTipProgress("1", 1);
        Record.NewBlockData("hall");
        // The block is read from the map, because NewBlockData returns null where the save already
        // had a hall.
        Assert.NotNull(Record.homeBlockMap["hall"].NewMarkData("sofa"));
        Assert.Empty(Record.itemMap);
        Assert.Equal((1, 1u), (Record.GetTotalStarCount(), Record.level));
    }

    [Fact]
    public void ScenesThatAreGoneOrKeepNoDataAreDropped()
    {
        Load("""{"sceneDataMap":{"ruin":{"sceneName":"ruin"},"park":{"sceneName":"park"},"floor":{"sceneName":"floor"}}}""");

        Assert.Equal(["park"], Record.sceneDataMap.Keys);
        // Scene ruin has no row in the table, and floor is a SubScene, a kind that keeps no data.
        // Each is reported once.
        Assert.Equal(["No found scene:ruin", "Don't Need save data.floor"], Warnings);
    }

    [Fact]
    public void MoonsFromBeforeThereWereLevelsBecomeExperienceOnce()
    {
        // Neither scene has been paid yet. Race counts its 3 moons and cinema 1 for its success,
        // and 4 times the award of 40 is 160. Level 1 takes 100 of that, which leaves 60 at level
        // 2. The second run must not pay again.
        Load("""{"sceneDataMap":{"race":{"sceneName":"race","moonLevel":3},"cinema":{"sceneName":"cinema","success":1}}}""");
        Record.InitialPlayerData();

        Assert.Equal((2u, 60u), (Record.level, Record.exp));
    }
}
