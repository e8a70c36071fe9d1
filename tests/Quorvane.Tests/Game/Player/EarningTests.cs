/*
 * Checks what gains and losses of gold, diamonds and experience do to the record, and which events
 * they send to followers. The constructor logs in and then registers a Listener, which writes what
 * it hears as short texts in order. A test can so compare the whole sequence at once, and an event
 * too many fails it as surely as one that is missing.
 */
using System.Globalization;

namespace Quorvane.Tests;

public sealed class EarningTests : IDisposable
{
    private const ResChangeLocation Place = ResChangeLocation.GameScene;

    /// <summary>
    /// Level 2 alone has an award, so passing it must have an effect that reaching level 4 has not.
    /// </summary>
    private readonly TestGame mGame = TestGame.WithTable("Table", table =>
        table["PlayerLevelAward"] = new JsonData { ["2"] = new JsonData() });

    private readonly Listener mListener = new();

    public EarningTests()
    {
        mGame.LogIn();
        GameFollow.GetSingleton().RegisterFollow(mListener);
    }

    private Myself Me => mGame.Me;

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void OnlyRealChangesOfGoldAreReported()
    {
        // The balance runs 20, 20, 20, 20, 30, 25, 0: a loss greater than the balance is refused
        // whole and not reported. int.MinValue is tried because its positive counterpart does not
        // fit an int.
        Assert.True(Me.AddGold(20, Place));
        Assert.False(Me.AddGold(-50, Place));
        Assert.False(Me.AddGold(int.MinValue, Place));
        Me.SceneAddGold("park", -21, Place);
        Me.SceneAddGold("park", 10, Place);
        Me.SceneAddGold("park", -5, Place);
        Assert.True(Me.AddGold(-25, Place));

        Assert.Equal(0u, mGame.Record.gold);
        Assert.Equal(["gold Add 20 ", "gold Add 10 park", "gold Dec 5 park", "gold Dec 25 "], mListener.Heard);
    }

    [Fact]
    public void DiamondsCannotBeOverdrawn()
    {
        Assert.Equal([true, false, true], [Me.AddDiamond(5, Place), Me.AddDiamond(-6, Place), Me.AddDiamond(-2, Place)]);
        Assert.Equal(3u, mGame.Record.diamond);
    }

    [Fact]
    public void OneLargeSumOutsideASceneFindsTheGoldGhost()
    {
        // The setting holds the ghost's id first and the sum that finds it second.
        var setting = GameSetting.GetSingleton().GhostGoldFree;
        var goal = int.Parse(setting[1], CultureInfo.InvariantCulture);

        // Together these two bring in more than the goal, yet neither counts: one is a single coin
        // short, the other is earned in a scene.
        Me.AddGold(goal - 1, Place);
        Me.SceneAddGold("park", goal, Place);
        Assert.DoesNotContain("ghost " + setting[0], mListener.Heard);

        Me.AddGold(goal, Place);
        Assert.Contains("ghost " + setting[0], mListener.Heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PassingALevelWithARewardOpensTheTrackOrFlagsIt(bool inScene)
    {
        mGame.Install("ui_playerlevelaward", new TestBundle().Template("PlayerLevelAwardWindow_ios", "<Node><WindowBase /></Node>"));
        uint Earn(uint exp) => inScene ? Me.AddExpDelay("park", exp, Place) : Me.AddExp(exp);

        Assert.Equal((0u, false), (Earn(1), Me.HasLevelUp));
        // Earn returns the number of levels gained. The 1 from before is kept, so this sum lifts
        // the player from level 1 to 3 with 1 left over, past the award at 2.
        Assert.Equal(2u, Earn(PlayerLevels.ExpOf(1) + PlayerLevels.ExpOf(2)));
        Assert.Equal((inScene, inScene ? 0 : 1), (Me.HasLevelUp, mGame.OpenWindows.Count));

        // The flag is cleared by hand, so that the step to level 4, which has no award, can show
        // that it stays down.
        Me.HasLevelUp = false;
        Assert.Equal(1u, Earn(Me.GetTotalExpOnCurrentLevel()));
        Assert.Equal((false, inScene ? 0 : 1), (Me.HasLevelUp, mGame.OpenWindows.Count));
        // Two levels gained at once are reported as one event with the final level. Only the
        // scene's way of earning reports the experience itself.
        Assert.Equal(inScene ? ["exp", "exp", "level 3", "exp", "level 4"] : ["level 3", "level 4"], mListener.Heard);
    }

    private sealed class Listener : FollowBase
    {
        public List<string> Heard { get; } = [];

        public override void OnGoldChange(string? scenename, ResChangeLocation place, OperatorType type, uint count) =>
            Heard.Add($"gold {type} {count} {scenename}");

        public override void OnExpChange(string? scenename, ResChangeLocation place, OperatorType type, uint count) =>
            Heard.Add("exp");

        public override void OnLevelUp(uint level) => Heard.Add($"level {level}");

        public override void OnFindGhost(string ghostid) => Heard.Add("ghost " + ghostid);
    }
}
