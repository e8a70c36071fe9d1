/*
 * Calls the methods of a new player record one at a time and compares what they return, what they
 * store and whether the record is then marked as dirty. A refused change must leave both the value
 * and the mark alone, because the mark tells that the game has something to save. The record, the
 * game clock and the short level sheets come from the base class. xUnit builds a new instance for
 * each test case, so no case sees the counts of another.
 */
namespace Quorvane.Tests;

public sealed class PlayerRecordTests : RecordTests
{
    /// <summary>
    /// The sheet asks 100, 200 and 300 experience for levels 1 to 3. A gain of 350 at level 1 pays
    /// 100, then 200, and leaves 50 at level 3. At the top level the experience is cut at 300, and
    /// level 8, which has no row, simply adds.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1, 0)]
    [InlineData(1, 40, 59, 1, 99)]
    [InlineData(1, 40, 60, 2, 0)]
    [InlineData(1, 0, 350, 3, 50)]
    [InlineData(1, 0, 9999, 3, 300)]
    [InlineData(3, 300, 10, 3, 300)]
    [InlineData(2, 1, uint.MaxValue, 3, 300)]
    [InlineData(8, 0, 10, 8, 10)]
    public void ExperienceClimbsTheLevelsAndStopsAtTheTop(uint level, uint exp, uint gain, uint newLevel, uint newExp)
    {
        (Record.level, Record.exp) = (level, exp);

        Assert.Equal(newLevel - level, Record.AddExp(gain));
        Assert.Equal((newLevel, newExp), (Record.level, Record.exp));
        Assert.Equal((newLevel, newExp) != (level, exp), Record.IsDirty());
    }

    /// <summary>
    /// A null maximum stands for the overload without one, and a null result for a refused change.
    /// A gain from 28 by 5 stops at a maximum of 30, but stamina already at the maximum refuses
    /// more. Spending from 40 is allowed although it lies above the maximum, and it may reach 0 but
    /// not go below.
    /// </summary>
    [Theory]
    [InlineData(28, 5, 30f, 30f)]
    [InlineData(30, 5, 30f, null)]
    [InlineData(2, -3, 30f, null)]
    [InlineData(40, -3, 30f, 37f)]
    [InlineData(5, -1, -1f, null)]
    [InlineData(28, 5, null, 33f)]
    [InlineData(3, -3, null, 0f)]
    [InlineData(2.5, -3, null, null)]
    public void StaminaKeepsItsBoundsAndOnlyAGainIsStamped(float before, float change, float? max, float? after)
    {
        Record.stamina = before;

        var done = max is null ? Record.AddStamina(change) : Record.AddStamina(change, max.Value);

        Assert.Equal((after is not null, after is not null, after ?? before), (done, Record.IsDirty(), Record.stamina));
        // Comparing with a null result is false, so a refused change expects no time stamp, just
        // as a spend does.
        Assert.Equal(after > before ? DateTimeUtil.GetTimeStamp() : 0, Record.lastStaminaUpdate);
    }

    [Fact]
    public void UnlimitedStaminaAndTicketsAreNeverUsedUp()
    {
        Record.SetInfiniteStamina();
        Record.SetInfiniteAdTicket();

        // Stamina agrees to any spend and stays at the setting's maximum. With endless tickets a
        // gain returns true and a spend false, while the count stays at 0.
        Assert.True(Record.AddStamina(-999));
        Assert.True(Record.AddAdTicket(2));
        Assert.False(Record.AddAdTicket(-1));
        Assert.Equal((GameSetting.GetSingleton().StaminaMax, 0), (Record.StaminaByInt, Record.adTicket));
    }

    [Fact]
    public void AllThatIsHeldCanBeSpentAndNoMore()
    {
        Record.AddGold(3);
        Record.AddDiamond(3);
        Record.AddHintFindout(3);
        Record.AddAdTicket(3);

        // Asking for 4 when 3 are held must take nothing at all, not the 3 that are there.
        Assert.False(Marks(() => Assert.Equal([false, false, false, false], Spend(4))));
        Assert.Equal([true, true, true, true], Spend(3));
        Assert.Equal((0u, 0u, 0, 0), (Record.gold, Record.diamond, Record.hintFindout, Record.adTicket));

        bool[] Spend(int n) =>
            [Record.DecGold((uint)n), Record.DecDiamond((uint)n), Record.AddHintFindout(-n), Record.AddAdTicket(-n)];
    }

    [Fact]
    public void NoGainCarriesACountRoundPastItsLargestValue()
    {
        (Record.gold, Record.diamond, Record.hintFindout, Record.adTicket, Record.achievementPoint) =
            (uint.MaxValue - 2, uint.MaxValue - 2, int.MaxValue - 2, int.MaxValue - 2, int.MaxValue - 2);
        // A float holds every whole number exactly only up to 2^24, which is 16,777,216. From two
        // below that, a gain of 3 is refused and a gain of 2 just reaches it.
        Record.InitStamina((1 << 24) - 2);
        Func<int, bool>[] gains =
        [
            n => Record.AddGold((uint)n), n => Record.AddDiamond((uint)n), Record.AddHintFindout, Record.AddAdTicket,
            Record.AddAchievementPoint, n => Record.AddStamina(n),
        ];

        Assert.False(Marks(() => Assert.All(gains, gain => Assert.False(gain(3)))));
        // One error for each of the six refused gains. They are taken here, so the empty list at
        // the end speaks only for what follows.
        Assert.Equal(6, Game.TakeErrors().Count(error => error.Contains("is refused", StringComparison.Ordinal)));
        Assert.All(gains, gain => Assert.True(gain(2)));
        Assert.Equal(
            (uint.MaxValue, uint.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, 16_777_216f),
            (Record.gold, Record.diamond, Record.hintFindout, Record.adTicket, Record.achievementPoint, Record.stamina));

        // A gain up to a maximum is cut at that maximum, however large: time away refills the stamina, and says nothing odd.
        Record.InitStamina(0);
        Assert.True(Record.AddStamina(float.MaxValue, 60));
        Assert.Equal(60, Record.stamina);
        Assert.Empty(Game.TakeErrors());
    }

    [Fact]
    public void SevenSignInsMakeACycleAndTheNextDayBeginsAnother()
    {
        // Already 5 March where the player lives.
        Game.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(8), null, null);
        Game.Clock.UtcNow = new DateTimeOffset(2024, 3, 4, 20, 0, 0, TimeSpan.Zero);
        List<int> saved = [];
        // After each sign-in the same day offers no second one. The status of a day is its own
        // bit, so day 3 gives 1 << 3, or 8, and a day not yet signed gives 0.
        for (var day = 1; day <= 7; day++)
        {
            Assert.True(Record.CheckSignStatus());
            Assert.Equal(0, Record.GetSignStatusByDayIndex(day));
            Record.SignToday(day);
            Assert.False(Record.CheckSignStatus());
            Assert.Equal((day, 1 << day), (Record.GetSignNum(), Record.GetSignStatusByDayIndex(day)));
            saved.Add(Record.lastSignDay);
            Game.Clock.UtcNow += TimeSpan.FromDays(1);
        }

        Assert.Equal([1012301, 1214702], saved[..2]);
        // On the eighth day the check itself clears the finished cycle and marks the record, so
        // this question is also a change.
        Assert.True(Marks(() => Assert.True(Record.CheckSignStatus())));
        Assert.Equal((0u, 0), (Record.signData, Record.lastSignDay));
    }

    [Fact]
    public void AchievementAwardsAreBitsFromOne()
    {
        // Award n is kept in bit n - 1, so 0 has no bit and changes nothing, while 1 and 32 set
        // the lowest and the highest bit of the uint.
        Record.UpdateAchievementData(0);
        Assert.Equal(0u, Record.achievementAward);

        Record.UpdateAchievementData(1);
        Record.UpdateAchievementData(32);
        Assert.Equal(0x8000_0001, Record.achievementAward);
        Assert.Equal([1, 32], Enumerable.Range(1, 32).Where(Record.GetAchievementStatus));
    }

    [Fact]
    public void AGhostsProgressStartsFromOneAndIsKeptOnceItIsFound()
    {
        Record.SaveTipProgress("7", 2);
        Record.SaveTipProgress("7", 2);
        Record.SaveTipProgress("8", GhostManager.FoundMarkNum);
        // The first save starts from 1 and each save adds its step: 1 + 2 + 2 = 5.
        Assert.Equal(5, Record.ghostData["7"]);

        Record.ClearTipProgress();
        Assert.Equal(["8"], Record.ghostData.Keys);
    }

    [Fact]
    public void APlayerWithoutANicknameIsCalledByTheLanguage()
    {
        Record.SetNickname("Mo");
        Assert.Equal("Mo", Record.GetNickname());
        // Setting the name that is already there is no change and must not cause a save.
        Assert.False(Marks(() => Record.SetNickname("Mo")));

        Record.SetNickname("");
        Assert.Equal("Detective", Record.GetNickname());
    }

    [Fact]
    public void ABlockOrASpotOfTheHomeIsMadeOnlyOnce()
    {
        var hall = Record.NewBlockData("hall")!;
        var sofa = hall.NewMarkData("sofa");

        Assert.Null(Record.NewBlockData("hall"));
        Assert.Null(hall.NewMarkData("sofa"));
        // The mark that was made first is still the one in the map, so the refused second call has
        // not replaced it.
        Assert.Same(sofa, Record.homeBlockMap["hall"].GetMarkData("sofa"));
        Assert.True(Marks(() => Record.RemoveBlockData("hall")));
        Assert.Empty(Record.homeBlockMap);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("a hat")]
    [InlineData("null")]
    [InlineData("""{"Head":-1}""")]
    public void AMissingOrUnreadableAvatarIsReplacedByTheDefault(string? icon)
    {
        Record.icon = icon;

        // Reading the avatar repairs it: the default is written back into icon as text, and the
        // record is marked although the caller only asked.
        Assert.True(Marks(() => Assert.True(Record.GetIcon().Equal(new AvatarIconData()))));
        Assert.Equal("""{"Head":10001,"Hat":0,"Body":12001,"Prop":0,"BG":14001}""", Record.icon);
    }

    [Fact]
    public void DressingAnUnreadableAvatarStartsFromTheDefault()
    {
        Record.icon = "a hat";

        Assert.Equal(DefaultAvatar.Default_Head, Record.SetIcon(DefaultAvatar.Default_Head));
    }

    [Fact]
    public void AnAvatarsSlotsCountFromTheHead()
    {
        var avatar = new AvatarIconData();
        // Slots 0 to 4 exist. The writes to -1 and 5 carry the ids 9 and 15, which must turn up
        // nowhere below.
        for (var slot = -1; slot <= 5; slot++)
        {
            avatar.SetItem((uint)(10 + slot), slot);
        }

        Assert.Equal("""{"Head":10,"Hat":11,"Body":12,"Prop":13,"BG":14}""", JsonMapper.ToJson(new AvatarIconData(avatar)));
        // Slots 1 and 3 are empty by default, and a slot past the end answers with the item of the
        // last one.
        Assert.Equal([10001u, 0, 12001, 0, 14001, 14001], Enumerable.Range(0, 6).Select(AvatarIconData.GetDefaultItem));
        Assert.Equal([10, 11, 12, 13, 14], Enumerable.Range(0, 20).Where(id => avatar.CheckItemInIcon((uint)id)));
    }
}
