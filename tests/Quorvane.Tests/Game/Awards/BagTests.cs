/*
 * Checks how BagManager reads, changes and saves holdings, and how it classifies items from the
 * Item table. Counted items grow and shrink by AddItem, while a unique item, such as an avatar
 * part, has a BagState that is kept in itemMap as a number. Each test owns its game and disposes
 * of it at its end; those that need unique items start from WithHats.
 */
using static Quorvane.Game.BagManager;

namespace Quorvane.Tests.Game;

public sealed class BagTests
{
    private const uint Hat = 19901;
    /// <summary>
    /// Its row differs from that of Hat only in the id and in Platform, 2 instead of 1, which is
    /// enough to make the bag treat it as no item at all.
    /// </summary>
    private const uint OtherPhonesHat = 19902;
    private const uint Unlisted = 77777;

    private static BagManager Bag => BagManager.GetSingleton();

    [Theory]
    [InlineData(FixedItemId_Stamina)]
    [InlineData(FixedItemId_AdTicket)]
    [InlineData(FixedItemId_Hint)]
    [InlineData(FixedItemId_Diamond)]
    [InlineData(Unlisted)]
    public void AHoldingGrowsIsNeverOverdrawnAndIsSaved(uint item)
    {
        using var game = TestGame.LoggedIn();
        game.Record.infiniteAdTicket = false;
        // The two accepted changes add 505 − 5 = 500 to what a fresh player holds.
        var held = Bag.GetItemCount(item) + 500;
        game.Step();

        Assert.True(Bag.AddItem(item, 505));
        Assert.True(Bag.AddItem(item, -5));
        // Overdraws by exactly one. The next line tries int.MinValue, whose negation does not fit
        // in an int, so a check that flips the sign would go wrong there.
        Assert.False(Bag.AddItem(item, -held - 1));
        Assert.False(Bag.AddItem(item, int.MinValue));
        game.Step();
        game.RestartLoggedIn();

        Assert.Equal(held, Bag.GetItemCount(item));
        // Only the item without a row in the sheet is kept in itemMap; the other four are stored
        // elsewhere in the record.
        Assert.Equal(item == Unlisted, game.Record.itemMap.ContainsKey(item));
    }

    [Fact]
    public void GoldIsRefusedAndExperienceOnlyGrows()
    {
        using var game = TestGame.LoggedIn();
        var gold = game.Record.gold;

        Assert.False(Bag.AddItem(FixedItemId_Gold, 5));
        Assert.True(Bag.AddItem(FixedItemId_Exp, 3));
        // A loss of experience is accepted but has no effect: the count stays 3.
        Assert.True(Bag.AddItem(FixedItemId_Exp, -2));

        Assert.Equal(((int)gold, 3), (Bag.GetItemCount(FixedItemId_Gold), Bag.GetItemCount(FixedItemId_Exp)));
        Assert.Equal(["Do not use this function to add gold coins!!!"], game.TakeErrors());
    }

    [Fact]
    public void TheSheetTellsWhatAnItemIs()
    {
        using var game = WithHats();

        // The ids 0, 1, 9998 and 9999 test both edges of the ghost range, which runs from 1 to
        // 9998.
        Assert.Equal(
            [ItemType.Error, ItemType.Ghost, ItemType.Ghost, ItemType.Error, ItemType.Avatar, ItemType.Error, ItemType.Diamond],
            new uint[] { 0, 1, 9998, 9999, Hat, OtherPhonesHat, FixedItemId_Diamond }.Select(Bag.GetItemTypeById));
        // The other platform's hat was added after this one, so finding Hat last shows that the
        // list leaves the other out.
        Assert.Equal(Hat, Bag.GetItemListByType(ItemType.Avatar)![^1].ItemId);
        Assert.Null(Bag.GetItemListByType(ItemType.Ghost));
        Assert.Null(Bag.GetItemTypeIconById(Unlisted));
        Assert.False(Bag.SetItemRawData(Unlisted, 1));
        Assert.All(
            [DefaultAvatar.Default_Head, DefaultAvatar.Default_Body, DefaultAvatar.Default_BG],
            part => Assert.Equal(BagState.Purchased, Bag.GetItemState(part)));
    }

    [Fact]
    public void AUniqueItemIsStoredOnlyWhileItDiffersFromTheSheet()
    {
        using var game = WithHats();
        Assert.Equal(BagState.NoPurchase, Bag.GetItemState(Hat));
        game.Record.infiniteAdTicket = false;
        Assert.Equal(BagState.NoAdUnlock, Bag.GetItemState(Hat));

        Assert.True(Bag.AddItem(Hat, 2));
        // The stored 3 is the state Purchased, not a count: adding 2 does not store 2, it only
        // logs the odd amount.
        Assert.Equal((BagState.Purchased, 3), (Bag.GetItemState(Hat), game.Record.itemMap[Hat]));
        Assert.Contains(game.Logged, record => record.Text.EndsWith($"Item State error:{Hat} count:2", StringComparison.Ordinal));

        foreach (var reset in new[] { BagState.NoAdUnlock, BagState.NotExist })
        {
            // 9 matches no state and reads as NoAdUnlock, yet it is stored. Setting either reset
            // state must remove the entry, not write another number.
            Assert.True(Bag.SetItemRawData(Hat, 9));
            Assert.Equal(BagState.NoAdUnlock, Bag.GetItemState(Hat));
            Assert.True(Bag.SetItemState(Hat, reset));
            Assert.DoesNotContain(Hat, game.Record.itemMap);
        }

        Assert.False(Bag.SetItemState(FixedItemId_Hint, BagState.Purchased));
        Assert.Equal(BagState.NotExist, Bag.GetItemState(FixedItemId_Hint));
        Assert.Equal(["Item is Not unique: 10000005"], game.TakeErrors());
    }

    [Fact]
    public void AnAvatarPartIsWornInItsSlot()
    {
        using var game = WithHats();

        // SetIcon returns what the slot held before: 0 at first, then Hat. The last two ids are no
        // avatar parts and leave the icon as it was.
        Assert.Equal([0, Hat, 0, DefaultAvatar.Default_BG], new[] { Hat, Hat, Unlisted, FixedItemId_Gold }.Select(game.Record.SetIcon));

        Assert.Equal("""{"Head":10001,"Hat":19901,"Body":12001,"Prop":0,"BG":14001}""", game.Record.icon);
    }

    private static TestGame WithHats()
    {
        var game = TestGame.WithTable("Item", table =>
        {
            foreach (var (id, platform) in new[] { (Hat, 1u), (OtherPhonesHat, 2u) })
            {
                // Going through JSON text gives each hat a row of its own, so that changing its
                // fields leaves row 10001 untouched.
                var row = table["Item"][$"{id}"] = JsonData.Parse(table["Item"]["10001"].ToJson());
                (row["ItemId"], row["SubType"], row["UniqueData"], row["Platform"]) = (id, 2, 1, platform);
            }
        });
        game.LogIn();
        return game;
    }
}
