/*
 * Checks the conversion of the old XML record and its separate achievement counters into the
 * present record and JSON. A test puts raw entries into an in-memory store and calls Convert,
 * which hands that store to LegacySave.Load. The result is null when there is no usable record,
 * while bad achievements cost nothing but themselves.
 */
namespace Quorvane.Tests;

public sealed class LegacySaveTests : RecordTests
{
    // Written by hand, as an earlier release stored it.
    private const string OldRecord = """
        <PlayerData Gold="120" Stamina="7.5" AdTicket="2" HintFindout="3" LastLoginTime="11" LastLogoutTime="12"
                    WatchADForGoldCount="4" LastStaminaUpdate="13" ShowReviewDialog="true" InfiniteAdTicket="false"
                    InfiniteStamina="true" DoubleGold="true" UnlockAll="true" LastAutoStaminaUpdate="14">
          <SceneDataCollection>
            <Item><Key><string>park</string></Key><Value><SceneData>
              <SceneResName>garden</SceneResName><SceneName>garden1</SceneName>
              <KeyState>
                <Item><Key><string>duck</string></Key>
                  <Value><KeyData><BeFound>true</BeFound><FoundTime>31</FoundTime><Hint>true</Hint></KeyData></Value></Item>
              </KeyState>
              <DoubleGoldIndex>2</DoubleGoldIndex><UnlockByGold>true</UnlockByGold><LastFinishTime>15</LastFinishTime>
              <CanSkipNextCD>true</CanSkipNextCD><MasterPoint>5</MasterPoint><MoonLevel>1</MoonLevel>
              <Enter>9</Enter><Success>6</Success><MinTime>1.5</MinTime><AverageTime>2.5</AverageTime><TotalTime>3.5</TotalTime>
            </SceneData></Value></Item>
            <Item><Key><string>race</string></Key><Value><SceneData>
              <KeyState>
                <Item><Key><string>flag</string></Key><Value><KeyData><BeFound>true</BeFound></KeyData></Value></Item>
              </KeyState>
              <MoonLevel>2</MoonLevel>
            </SceneData></Value></Item>
            <Item><Key><string>ruin</string></Key><Value><SceneData><KeyState /></SceneData></Value></Item>
          </SceneDataCollection>
          <AchievementPoint>35</AchievementPoint>
          <ShopData>
            <ShopItemCountCollection><Item><Key><int>1</int></Key><Value><int>2</int></Value></Item></ShopItemCountCollection>
            <WxShareSessionTime>16</WxShareSessionTime><WxShareTimelineTime>17</WxShareTimelineTime>
          </ShopData>
          <LastSceneId>2</LastSceneId>
        </PlayerData>
        """;

    private readonly OldStore mStore = new();

    [Fact]
    public void AnOldRecordIsCarriedOver()
    {
        mStore.Put("PlayerData", OldRecord);

        (Record, var achievements) = Convert()!.Value;

        // Lists just the members that are checked. The exp of 80 stands nowhere in the XML, so the
        // conversion has to work it out.
        var expected = JsonData.Parse("""
            {
              "gold": 120, "stamina": 7.5, "adTicket": 2, "hintFindout": 3, "achievementPoint": 35, "lastSceneId": 2, "exp": 80,
              "lastLogoutTime": 12, "watchADForGoldCount": 4, "lastStaminaUpdate": 13, "lastAutoStaminaUpdate": 14,
              "wxShareSessionTime": 16, "wxShareTimelineTime": 17,
              "showReviewDialog": true, "infiniteStamina": true, "doubleGold": true, "unlockAll": true
            }
            """);
        var actual = JsonMapper.ToData(Record);
        // Comparing the JSON text makes the type count as well as the value.
        Assert.All(expected.Members, member => Assert.Equal(member.Value.ToJson(), actual[member.Key].ToJson()));
        // The three times come out as zero although the old record had 1.5, 2.5 and 3.5, and the
        // old scene and resource names are gone.
        Assert.Equal(
            """
            {"sceneName":"park","keyState":{"duck":{"beFound":true,"foundTime":31,"hint":true}},"unlockByGold":true,
            "canSkipNextCD":true,"masterPoint":5,"moonLevel":1,"lastFinishTime":15,"enter":9,"success":6,
            "minTime":0,"averageTime":0.0,"totalTime":0}
            """.ReplaceLineEndings(""),
            JsonMapper.ToJson(Scene("park")));
        // The scene itself is carried over, but the key found in it is not, unlike the duck in the
        // park.
        Assert.Empty(Scene("race").keyState);
        // A scene that the game does not know costs a warning and does not stop the rest.
        Assert.Equal(["No found scene:ruin"], Warnings);
        Assert.Equal("{}", achievements.ToJson());
    }

    /// <summary>
    /// Retired fails the name test and is dropped, as is a counter that is null. Numbers become
    /// text, so 4 turns into "4" and 2.0 into "2". The play record is let through as an object
    /// although its name does not start with On.
    /// </summary>
    [Theory]
    [InlineData("""{"OnRankList":4,"Retired":1,"OnWatchAd":"7"}""", """{"OnRankList":"4","OnWatchAd":"7"}""")]
    [InlineData("""{"OnRankList":null,"OnWatchAd":2.0}""", """{"OnWatchAd":"2"}""")]
    [InlineData("""{"AchievementPlayRecord":{"3":1}}""", """{"AchievementPlayRecord":{"3":1}}""")]
    public void CountersThatAreStillReadBecomeStrings(string old, string converted)
    {
        // A record has to be there, even a bare one, because without it the conversion returns
        // null and the achievements are not looked at.
        mStore.Put("PlayerData", "<PlayerData />");
        mStore.SaveData("AchievementData", old);

        Assert.Equal(converted, Convert()!.Value.Achievements.ToJson());
    }

    /// <summary>
    /// The gold of 9 shows that the record survives, and the loss is reported once.
    /// </summary>
    [Theory]
    [InlineData("{ broken")]
    [InlineData("[1]")]
    public void UnreadableAchievementsAreLostAlone(string old)
    {
        mStore.Put("PlayerData", """<PlayerData Gold="9" />""");
        mStore.SaveData("AchievementData", old);

        var (record, achievements) = Convert()!.Value;

        Assert.Equal((9u, "{}"), (record.gold, achievements.ToJson()));
        Assert.StartsWith("invalid AchievementData format. ", Assert.Single(Game.TakeErrors()));
    }

    [Theory]
    [InlineData("""<PlayerData Gold="plenty" />""")]
    [InlineData("<PlayerData><SceneDataCollection><Item>")]
    [InlineData("")]
    public void AnUnreadableRecordIsReportedAndAMissingOneIsNot(string old)
    {
        // The store is still empty at this point. A player without old progress is a normal case,
        // so nothing is logged.
        Assert.Null(Convert());
        Assert.Empty(Game.TakeErrors());

        mStore.Put("PlayerData", old);
        Assert.Null(Convert());
        Assert.StartsWith("invalid PlayerData format. ", Assert.Single(Game.TakeErrors()));
    }

    /// <summary>
    /// The predicate tells the conversion which counter names are still read; here those that start
    /// with On, compared ordinally.
    /// </summary>
    private (PlayerData Record, JsonData Achievements)? Convert() =>
        LegacySave.Load(mStore, name => name.StartsWith("On", StringComparison.Ordinal));

    /// <summary>
    /// Keeps its entries in memory and writes nothing out, so a test leaves no old save behind.
    /// </summary>
    private sealed class OldStore : XmlPersistentBase
    {
        protected override Dictionary<string, string> Entries { get; } = [];

        /// <summary>
        /// Stores the text as given and does not go through SaveData, which lets a test plant
        /// broken XML.
        /// </summary>
        public void Put(string key, string xml) => Entries[key] = xml;

        protected override void Flush()
        {
        }
    }
}
