/*
 * Checks how scene records turn play into moons, stars, locks, times and weekly ranks, using the
 * scenes and settings of the base class. Progress is made through Find and the scene's own
 * methods, and the record is then asked for the result. Several tests walk one record through a
 * chain of states, so their steps depend on the ones before. The lock of a scene is worked out
 * anew at each question from the table, the settings and the present progress.
 */
using static Quorvane.Game.PlayerData.SceneLockType;
using static Quorvane.Scenes.SceneManager.MoonSceneType;

namespace Quorvane.Tests;

public sealed class SceneRecordTests : RecordTests
{
    /// <summary>
    /// Park and gift keep scene and keys, race and master keep the scene without its keys, and
    /// floor keeps nothing.
    /// </summary>
    [Theory]
    [InlineData("park", true, true)]
    [InlineData("gift", true, true)]
    [InlineData("race", true, false)]
    [InlineData("master", true, false)]
    [InlineData("floor", false, false)]
    public void AScenesKindDecidesWhatIsSaved(string name, bool savesScene, bool savesKeys)
    {
        // Merely creating a scene record is no reason to save.
        Assert.False(Marks(() => Scene(name)));
        Assert.Equal(savesKeys, Marks(() => Find(name, 2)));
        // Keys that are not saved still count while the record is in memory.
        Assert.Equal(2, Record.GetScene(name)!.GetFoundKeyCount());

        Load(JsonMapper.ToJson(Record));

        // This has to come before the call to Scene, which would create the missing record.
        Assert.Equal(savesScene, Record.GetScene(name) is not null);
        Assert.Equal(savesKeys ? 2 : 0, Scene(name).GetFoundKeyCount());
        // Loading warns about a scene that keeps no data, so no warning means that floor was never
        // written to the text.
        Assert.Empty(Warnings);
    }

    [Fact]
    public void ASceneThatTheTableLacksHasNoRecordAndNoLock()
    {
        Assert.Null(Record.GetOrNewScene("ruin"));
        Assert.Equal(Error, Record.SceneIsLock("ruin"));
        // Both calls meet the missing name, but only one error is logged.
        Assert.Equal(["not found SceneInfo: ruin"], Game.TakeErrors());
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(7, 2)]
    [InlineData(12, 3)]
    public void ANormalScenesMoonsFollowItsKeysAndTheBestIsKept(int keys, int moons)
    {
        var park = Scene("park");
        Find("park", keys);
        // A key that was only hinted at is not a found one, so 2 keys and a hint still give no
        // moon.
        park.GetKey("hinted").SetHint();
        Assert.Equal(moons, park.GetMoonLevel());

        Assert.True(Marks(park.ClearKeyData));
        // GetMoonLevel follows the keys found now and falls to 0, while the field keeps the best
        // level reached.
        Assert.Equal((0, moons), (park.GetMoonLevel(), park.moonLevel));
    }

    [Fact]
    public void TotalsCountTheScenesInPlayByColour()
    {
        Find("park", 7);
        Find("gift", 4);
        Scene("race").AddSuccess();
        Scene("cinema").SetMoonLevel(3);
        // A lower level after a higher one must not replace it.
        Scene("cinema").SetMoonLevel(2);
        Scene("closed").SetMoonLevel(3);
        Scene("master").SetMoonLevel(3);
        SceneManager.MoonSceneType[] colours = [MST_Yellow, MST_Red, MST_Blue, MST_ALL, MST_Illegal];

        // MST_ALL is the sum of the three colours, here 3 + 3 + 0, and MST_Illegal counts nothing.
        Assert.Equal([3, 3, 0, 6, 0], colours.Select(Record.GetPlayerMoonCount));
        Assert.Equal([8, 3, 0, 11, 0], colours.Select(Record.GetSheetMoonCount));
        // Only the 7 keys of park are stars; the 4 found in gift are left out.
        Assert.Equal(7, Record.GetTotalStarCount());
    }

    [Fact]
    public void StoryScenesOpenOneAfterAnother()
    {
        Assert.Equal([Unlock, PreSceneLock, PreSceneLock, Unlock, Unlock], Locks("park", "race", "cinema", "survivalmode", "end"));
        Find("park", 2);
        Assert.Equal([PreSceneLock], Locks("race"));
        // The third key brings park its first moon, and that opens race. Cinema then waits for
        // race, and its ExtraCondition adds a lock of its own once race is done.
        Find("park", 3);
        Assert.Equal([Unlock, PreSceneLock], Locks("race", "cinema"));
        Scene("race").AddSuccess();
        Assert.Equal([AdLock], Locks("cinema"));
        Scene("cinema").SetUnlockByGold();
        Assert.Equal([Unlock], Locks("cinema"));
    }

    [Fact]
    public void MasterScenesNeedMoonsAndPointsAndThenTheMasterSceneBefore()
    {
        // The settings ask for 2 moons and 5 achievement points. Three keys give one moon, so the
        // points alone do not suffice.
        Find("park", 3);
        Record.AddAchievementPoint(5);
        Assert.Equal([CircleLock], Locks("master"));
        Find("park", 6);
        Assert.Equal([Unlock, Unlock], Locks("master", "grandmaster"));
        // The scene before must reach master level 2, which the sheet puts at 30 points, so 29
        // fall one short.
        Scene("master").AddMasterPoint(29);
        Assert.Equal([PreSceneLock], Locks("grandmaster"));
        Scene("master").AddMasterPoint(1);
        Assert.Equal([Unlock], Locks("grandmaster"));
        // Back at 4 points the general condition fails again: an opened scene does not stay open
        // by itself.
        Record.AddAchievementPoint(-1);
        Assert.Equal([CircleLock], Locks("grandmaster"));

        Record.SetUnlockAll(true);
        Assert.Equal([Unlock, Unlock], Locks("grandmaster", "cinema"));
        Assert.Equal(999, Record.GetTotalStarCount());
    }

    /// <summary>
    /// Level 1 is left at 10 points. Level 2 is the last row, so more points lead no further.
    /// </summary>
    [Theory]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(100, 2)]
    public void TheMasterLevelIsTheOneBeingWorkedOn(int points, int level)
    {
        Scene("master").AddMasterPoint(points);

        Assert.Equal(level, Scene("master").GetMasterLevel());
    }

    [Fact]
    public void TimesKeepTheBestAndARunningMean()
    {
        var race = Scene("race");
        Assert.True(race.IsNewData());

        foreach (var time in new uint[] { 40, 30, 50 })
        {
            race.SetMinTime(time);
            race.AddAverageTime(time);
            race.AddTotalTime(time);
        }

        // Each new time is averaged with the mean so far: 40, then (40 + 30) / 2 = 35, then (35 +
        // 50) / 2 = 42.5.
        Assert.Equal((30u, 42.5f, 120u, false), (race.minTime, race.averageTime, race.totalTime, race.IsNewData()));
    }

    /// <summary>
    /// A week has 604,800 seconds, and a result exactly that old no longer counts. Survival returns
    /// the 61,500 as stored, pass-through a thousandth of it. Without a result they give 0 and
    /// 100,000.
    /// </summary>
    [Theory]
    [InlineData(604_799, 61_500, 61.5)]
    [InlineData(604_800, 0, 100_000)]
    public void OnlyAResultOfTheWeekIsRanked(long age, uint survival, float passThrough)
    {
        const long refresh = 1_700_000_000;
        foreach (var run in new[] { Scene("survivalmode"), Scene("passthroughmode") })
        {
            run.SetTotalTime(61_500);
            run.SetLastFinishTime(refresh - age);
        }

        Assert.Equal(survival, Record.GetSurvivalRankWeekLevel(refresh));
        Assert.Equal(passThrough, Record.GetPassThroughRankWeekLevel(refresh), tolerance: 0.01f);
        Assert.Equal((0u, 100_000_000u), (Record.GetAdventureRankWeekLevel(refresh), Record.GetVolumeRankWeekLevelRaw(refresh)));
    }

    private IEnumerable<PlayerData.SceneLockType> Locks(params string[] scenes) => scenes.Select(Record.SceneIsLock);
}
