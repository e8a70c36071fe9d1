/*
 * Plays the level reward window against the shipped award table and checks row states, claims and
 * the player's frame. The constructor puts the player at level 5, and a test that restarts the
 * game or needs another level sets the level again before opening the track. Claims are tapped on
 * a row's Free or Vip button, then checked in the player's record and in the bag item that stores
 * what the row has given. Several tests cut a claim short or reopen the window to tell stored
 * state from what is merely on screen.
 */
using System.Globalization;
using static Quorvane.Frontend.PlayerLevelAwardItem;

namespace Quorvane.Tests.Frontend;

/// <summary>The level reward track of the shipped tables, for a player of level 5.</summary>
public sealed class LevelAwardTests : IDisposable
{
    private const int Level = 5;

    private readonly TestGame mGame = TestGame.LoggedIn();

    public LevelAwardTests() => mGame.Record.level = Level;

    private PlayerLevelAwardWindow Track => mGame.Window<PlayerLevelAwardWindow>();

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void RowsUpToThePlayersLevelAreClaimableInBothColumnsAndTheRestLocked()
    {
        OpenTrack();
        var rows = Track.AwardList;
        Assert.Equal(PlayerLevelAwardWindow.AwardTable.Count, rows.Count);
        foreach (var row in rows)
        {
            var expected = row.Row.Level <= Level ? PlayerLevelAwardState.Unlocked : PlayerLevelAwardState.Locked;
            Assert.Equal((expected, expected), (row.AwardState, row.AwardStateVip));
            Assert.Equal(expected == PlayerLevelAwardState.Locked ? "Locked" : "Claim", row.GetAwardText.Text);
        }

        Assert.Equal(("5", $"0/{mGame.Me.GetTotalExpOnCurrentLevel()}"), (Track.LevelText.Value, Track.ExpText.Value));
    }

    /// <summary>
    /// The row's item holds one flag for each column, so claiming Vip and then Free must add the
    /// second flag and keep the first.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Vip" }, AwardReceivedVip)]
    [InlineData(new[] { "Vip", "Free" }, AwardReceived | AwardReceivedVip)]
    [InlineData(new[] { "Free" }, AwardReceived)]
    public void EachRewardIsClaimedOnceAndRecordedInTheRowsItem(string[] columns, int stored)
    {
        var gold = mGame.Record.gold;
        OpenTrack();
        var row = Track.AwardList[0];
        foreach (var column in columns)
        {
            mGame.DoubleTap(row.Node.Find(column + "/Claim")!);
            mGame.Run(3);
        }

        Assert.Equal(stored, BagManager.GetSingleton().GetItemRawData(row.Row.ItemId));
        // In the first row only the Free column pays gold, as many as its ShowCount; Vip must
        // leave the gold alone.
        Assert.Equal(gold + (columns.Contains("Free") ? uint.Parse(row.Row.ShowCount, CultureInfo.InvariantCulture) : 0), mGame.Record.gold);

        // Opening the track anew makes the row work out its states from the stored flags, not from
        // the taps.
        mGame.Back();
        OpenTrack();
        var again = Track.AwardList[0];
        Assert.Equal(columns.Contains("Free"), again.AwardState == PlayerLevelAwardState.Received);
        Assert.Equal(columns.Contains("Vip"), again.AwardStateVip == PlayerLevelAwardState.Received);
    }

    [Fact]
    public void AClaimCutShortByQuittingStaysClaimed()
    {
        OpenTrack();
        mGame.Tap(Track.AwardList[1].Node.Find("Free/Claim")!);
        // One step is all the claim gets before the restart, so it has to be stored at once and
        // not when its reward has finished showing.
        mGame.Step();
        mGame.RestartLoggedIn();
        mGame.Record.level = Level;

        OpenTrack();
        var row = Track.AwardList[1];
        Assert.Equal((PlayerLevelAwardState.Received, "Claimed"), (row.AwardState, row.GetAwardText.Text));
    }

    [Fact]
    public void AClaimCutShortByClosingTheTrackStillPaysOnce()
    {
        var hints = mGame.Record.hintFindout;
        OpenTrack();
        // The first row's Vip reward is a hint. The double tap may add only one, though the track
        // is closed before the claim has run its course.
        mGame.DoubleTap(Track.AwardList[0].Node.Find("Vip/Claim")!);
        mGame.Back();
        mGame.Back();
        mGame.Run(4);
        Assert.DoesNotContain("PlayerLevelAwardWindow_ios", mGame.OpenWindows);
        Assert.Equal((hints + 1, AwardReceivedVip), (mGame.Record.hintFindout, BagManager.GetSingleton().GetItemRawData(new PlayerLevelAwardRow(PlayerLevelAwardWindow.AwardTable[0]).ItemId)));
    }

    [Fact]
    public void AClaimThatCouldNotBeRecordedPaysNothing()
    {
        // The row now names an item under which its claim cannot be stored. Recording comes before
        // paying, so the gold stays as it was, the row stays claimable and one error is logged.
        mGame.EditTable("Table", table => table[PlayerLevelAwardWindow.SheetName]["2"]["ItemId"] = 12345);
        mGame.RestartLoggedIn();
        mGame.Record.level = Level;
        var gold = mGame.Record.gold;
        OpenTrack();
        mGame.Tap(Track.AwardList[0].Node.Find("Free/Claim")!);
        mGame.Run(3);
        Assert.Single(mGame.TakeErrors());
        Assert.Equal((gold, PlayerLevelAwardState.Unlocked), (mGame.Record.gold, Track.AwardList[0].AwardState));
    }

    [Fact]
    public void TwoLevelsGainedAtOnceOpenTheTrackOnce()
    {
        mGame.Record.level = 4;
        // The first amount completes level 4 and the second all of level 5, so a single gain ends
        // at level 6.
        mGame.Me.AddExp(mGame.Me.GetTotalExpOnCurrentLevel() + PlayerLevels.ExpOf(5));
        mGame.Run(0.5);
        Assert.Equal((6u, 1), (mGame.Record.level, mGame.OpenWindows.Count(name => name == "PlayerLevelAwardWindow_ios")));
    }

    [Theory]
    [InlineData(1u, "frames/lilac")]
    [InlineData(9u, "frames/silver")]
    [InlineData(12u, "frames/gold")]
    [InlineData(0u, null)]
    public void TheFrameIsThatOfTheLastRowAtOrBelowTheLevel(uint level, string? frame)
    {
        mGame.Record.level = level;
        OpenTrack();
        // At level 0 no row applies and the frame's node is switched off, so the search has to
        // take in inactive nodes.
        var shown = Track.Node.GetInChildren<PlayerFrame>(includeInactive: true)!.Frame;
        Assert.Equal((frame, frame is not null), (shown.Sprite?.Name, shown.Node.Active));
        Assert.Equal(frame is null ? 1 : 0, mGame.TakeErrors().Count);
    }

    private void OpenTrack()
    {
        PlayerLevelAwardWindow.Show();
        mGame.Run(0.5);
    }
}
