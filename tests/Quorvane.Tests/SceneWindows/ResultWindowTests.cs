/*
 * Checks the windows that end a scene: what a result shows and pays for eight made-up kinds of
 * scene, how its gold is doubled, and how a failed scene is revived or left. xUnit builds a new
 * instance for each case, so each has its own game, logged in with 100 gold added. OpenResult and
 * Open put up a window and run half a second before the test looks or taps.
 */
using Quorvane.Tests.Scenes;

namespace Quorvane.Tests.SceneWindows;

public sealed class ResultWindowTests : IDisposable
{
    /// <summary>
    /// Each value is the index of a row in the table below, which becomes its SceneId, so moving a
    /// row means renumbering these.
    /// </summary>
    private const int Normal = 0, Timed = 1, Untimed = 2, Clues = 3, Supply = 4, Floor = 5, Run = 6, FewMoons = 7;

    private readonly TestGame mGame = TestGame.WithTable("Scene", table =>
    {
        const string Pays = "BaseAward: 10, ExpAward: 2", Special = "MoonLevel: '', StaminaAward: '0,2,3'";
        string[] rows =
        [
            "MoonLevel: '2,4,6,8,9'", $"Type: 12, LimitedTime: 60, {Special}", $"Type: 1, LimitedTime: -1, {Special}",
            "Type: 19, MoonLevel: ''", "Type: 9", "Type: 15", "Type: 4", "MoonLevel: '1,2'",
        ];
        SceneRows.Replace(table, [.. rows.Select((row, id) => $"SceneId: {id}, {Pays}, {row}")]);
    });

    public ResultWindowTests()
    {
        mGame.LogIn();
        mGame.Record.AddGold(100);
    }

    private static bool IsLeaving => LoadingManager.GetSingleton().IsSwitching;

    public void Dispose() => mGame.Dispose();

    /// <summary>
    /// Gold is 7 plus 10 per unit, experience 2 per unit. Normal, FewMoons and Supply take the 4
    /// from OpenResult as units, so 7 + 4 × 10 = 47 whatever the level; Run earns none; the others
    /// take the level, so Timed at 3 gives 37. There the bonus is the third stamina entry, +3;
    /// level 4 lies past that list and shows its experience, 8.
    /// </summary>
    [Theory]
    [InlineData(Normal, 3, "5 moons, next at 8, found 42, gold 47, bonus 8", 47, 8, 0)]
    [InlineData(Normal, 5, "5 moons, found 42, gold 47, bonus 8", 47, 8, 0)]
    [InlineData(FewMoons, 2, "5 moons, found 42, gold 47, bonus 8", 47, 8, 0)]
    [InlineData(Supply, 0, "found 42, gold 47, bonus 8", 47, 8, 0)]
    [InlineData(Timed, 3, "3 moons, time 42s, gold 37, bonus +3", 37, 6, 3)]
    [InlineData(Timed, 0, "3 moons, time 42s, gold 7, bonus 0", 7, 0, 0)]
    [InlineData(Timed, 4, "3 moons, time 42s, gold 47, bonus 8", 47, 8, 0)]
    [InlineData(Untimed, 1, "3 moons, gold 17", 17, 2, 0)]
    [InlineData(Clues, 2, "3 moons, gold 27, bonus 4", 27, 4, 0)]
    [InlineData(Floor, 1, "gold 17, bonus 2", 17, 2, 0)]
    [InlineData(Run, 3, "gold 7, bonus 0", 7, 0, 0)]
    public void AResultShowsAndPaysWhatItsKindOfSceneEarns(int scene, int level, string shown, int gold, int exp, int stamina)
    {
        var record = mGame.Record;
        // Taken before the window opens, because opening it pays; the sums are checked before Next
        // is tapped.
        var before = (record.gold, record.exp, record.stamina);

        var window = OpenResult(scene, level);

        (Node Node, string Text)[] parts =
        [
            (window.MoonList.Node, $"{window.MoonList.Moons.Count(moon => moon.Node.Active)} moons"),
            (window.StarTipsNode, $"next at {window.StarTipsText.Params[0]}"),
            (window.StarNode, $"found {window.StarText.Value}"),
            (window.TimeText.Node, $"time {window.TimeText.Value}"),
            (window.GoldText.Node, $"gold {window.GoldText.Value}"),
            (window.ExpNode, $"bonus {window.ExpText.Value}"),
        ];
        // The next goal is the threshold after the level reached: level 3 of 2,4,6,8,9 gives 8,
        // while level 5 has none left and hides that part.
        Assert.Equal(shown, string.Join(", ", parts.Where(part => part.Node.IsActiveInTree).Select(part => part.Text)));
        Assert.Equal(before, (record.gold - (uint)gold, record.exp - (uint)exp, record.stamina - stamina));
        mGame.Tap("Next");
        Assert.True(IsLeaving);
    }

    [Fact]
    public void MoonsLightUpOneByOneInTheirTiersColourEvenInAPausedGame()
    {
        // The moons must light in real time: with the scale at 0, one is lit after OpenResult's
        // half second and the other within two more.
        Time.Scale = 0;
        var list = OpenResult(Timed, 2).MoonList;
        int Lit() => list.Moons.Count(moon => moon.Color == list.MoonColor[(int)SceneManager.MoonSceneType.MST_Red]);
        Assert.Equal(1, Lit());

        mGame.Run(2);
        Assert.Equal(2, Lit());
        Assert.Equal(["results/moon-1", "results/moon-2"], mGame.TakeSounds().Except(["ui/open"]));

        // This call leaves the two lit moons alone, null puts them out, and a record lights its
        // stored level or, for a Run scene, hides the list.
        list.SetMoon(0, -1);
        Assert.Equal(2, Lit());
        list.SetMoon(null);
        Assert.Equal(0, Lit());
        RecordOf(Timed).SetMoonLevel(3);
        list.SetMoon(RecordOf(Timed));
        Assert.Equal(3, Lit());
        list.SetMoon(RecordOf(Run));
        Assert.False(list.Node.Active);
    }

    [Fact]
    public void GoldIsDoubledOnceHoweverThePlayerTapsAndEscapes()
    {
        var before = mGame.Record.gold;
        var window = OpenResult(Normal, 3);
        Assert.Equal((false, true), (window.AdNode.Active, window.NoAdNode.Active));
        mGame.Back();

        // Opening paid 47 and one doubling adds 47, hence 94 in the end. The second tap of the
        // pair and the later tap on Double must add nothing.
        mGame.DoubleTap("Double");
        mGame.Step(2);
        Assert.Equal("47", mGame.Window<GoldAwardWindow>().GoldText.Value);
        mGame.Back();
        mGame.Tap("Double");
        mGame.Tap("Next");
        mGame.Run(1);
        Assert.Equal([nameof(MoonAwardWindow)], mGame.OpenWindows);

        mGame.Run(1);
        Assert.Equal([nameof(LoadingWindow)], mGame.OpenWindows);
        Assert.Equal(before + 94, mGame.Record.gold);
    }

    /// <summary>
    /// With doubleGold set the scene's 40 counts twice but the flat 7 once, so opening pays 7 + 2 ×
    /// 40 = 87; the refused doubling adds nothing.
    /// </summary>
    [Fact]
    public void WithoutAnAdTheResultSaysSoAndStaysUsable()
    {
        (mGame.Record.infiniteAdTicket, mGame.Record.adTicket, mGame.Record.doubleGold) = (false, 0, true);
        var before = mGame.Record.gold;
        Assert.True(OpenResult(Normal, 3).AdNode.Active);

        mGame.Tap("Double");
        Assert.Contains(nameof(MsgBox), mGame.OpenWindows);
        mGame.Run(3);
        mGame.Tap("Close");

        Assert.True(IsLeaving);
        Assert.Equal(before + 87, mGame.Record.gold);
    }

    /// <summary>
    /// A limited player goes from 2 tickets to 1 and an unlimited one keeps both; neither the
    /// second tap nor Escape may revive again.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void AFailedSceneIsRevivedOnceForAtMostOneTicket(bool unlimited, int ticketsLeft)
    {
        (mGame.Record.infiniteAdTicket, mGame.Record.adTicket) = (unlimited, 2);
        var revivals = 0;
        Open(nameof(FailedWindow), new Action(() => revivals++));

        mGame.DoubleTap("Revive");
        mGame.Back();
        mGame.Run(2);

        Assert.Equal((1, ticketsLeft), (revivals, mGame.Record.adTicket));
        Assert.Empty(mGame.OpenWindows);
    }

    [Theory]
    [InlineData(nameof(FailedWindow))]
    [InlineData(nameof(MiniAwardWindow))]
    public void EscapeLeadsFromTheEndOfASceneToTheSelector(string window)
    {
        Open(window);
        mGame.Back();
        Assert.Equal([nameof(LoadingWindow)], mGame.OpenWindows);
    }

    private SceneData RecordOf(int scene) => mGame.Record.GetOrNewScene($"scene{scene}")!;

    /// <summary>
    /// In order: the number found or the seconds taken, the units for scenes paid by count, the
    /// level, the scene's record and the flat gold.
    /// </summary>
    private MoonAwardWindow OpenResult(int scene, int level)
    {
        Open(nameof(MoonAwardWindow), 42, 4, level, RecordOf(scene), 7);
        return mGame.Window<MoonAwardWindow>();
    }

    private void Open(string window, params object?[] param)
    {
        WindowManager.Open(window, MoonAwardWindow.Group, param);
        mGame.Run(0.5);
    }
}
