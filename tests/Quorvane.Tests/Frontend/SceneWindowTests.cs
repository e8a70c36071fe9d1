/*
 * Plays the dialog from which a scene is entered, and checks what entering costs, when it is
 * refused and what a locked scene says. The constructor swaps in a small scene table, logs a
 * player in and gives 20 stamina, and xUnit builds the class anew for each test case, so every
 * case starts from its own game. A test prepares the record, calls Open, taps, and lets the game
 * run before it looks. Spent and mBacks carry the two outcomes: the stamina taken and the runs of
 * the back action handed to the dialog.
 */
using Quorvane.Tests.Scenes;

namespace Quorvane.Tests.Frontend;

public sealed class SceneWindowTests : IDisposable
{
    /// <summary>
    /// Each value serves as both SceneId and Level of its row, and the record's name ends in it:
    /// AdLocked, 3, is "manor3".
    /// </summary>
    private const int Plain = 1, Locked = 2, AdLocked = 3, Special = 4, Master = 5, FreeMaster = 6, Loud = 7, Red = 11;
    private const float Full = 20;

    private readonly TestGame mGame;
    private int mBacks;

    public SceneWindowTests()
    {
        // Every row is played in the Crooked House, and the machine has no microphone.
        static string Row(int id, string columns) =>
            $"SceneId: {id}, Level: {id}, ResName: 'manor', Name: 21000, Icon: 'cards/manor', Stamina: 3, {columns}";

        mGame = new TestGame(root => root.StartupProcedure = null, machine => machine with { Microphone = null });
        mGame.EditTable("Scene", table =>
        {
            // A column given again after the shared ones wins: Red ends with Stamina 4 instead of
            // 3, as the dialog later shows.
            SceneRows.Replace(
                table,
                Row(0, "Name: 10000"),
                Row(Plain, "Name: 40701"),
                Row(Locked, "UnlockScene: 1"),
                Row(AdLocked, "UnlockScene: 0, ExtraCondition: 1"),
                Row(Special, "Type: 1, MoonLevel: ''"),
                Row(Master, "Type: 2, TotalStar: '1,2,3,4,5', UnlockScene: 6"),
                Row(FreeMaster, "Type: 3, TotalStar: '1,2,3,4,5'"),
                Row(Loud, "Permission: 'Microphone'"),
                Row(Red, "Type: 11, Stamina: 4"),
                Row(12, "Type: 13, Enable: 0"));
            // Scenes 11 and 12 become the second and third tier of scene 1. Row 12 has Enable 0,
            // so its tier can be turned to but not played.
            table["Relation"]["1"] = JsonData.Parse("""{ "MainSceneId": 1, "SubSceneId": "11,12" }""");
        });
        mGame.Step(2);
        mGame.LogIn();
        mGame.Record.InitStamina(Full);
        Find(0, keys: 1);
    }

    private SceneWindow Dialog => mGame.Window<SceneWindow>();

    /// <summary>
    /// Rounded because stamina is a float and a bare cast would turn 2.99 into 2. It counts from
    /// Full, so it means nothing once a test has set another amount.
    /// </summary>
    private int Spent => (int)MathF.Round(Full - mGame.Record.stamina);

    private string Notice => mGame.Window<MsgBox>().MsgText.Text;

    public void Dispose() => mGame.Dispose();

    /// <summary>
    /// Plain costs 3 with four keys found and nothing with five, while Special still costs 3 with
    /// five. Unlocking everything first leaves the cost as the one thing that differs.
    /// </summary>
    [Theory]
    [InlineData(Plain, 0, 3)]
    [InlineData(Plain, 4, 3)]
    [InlineData(Plain, 5, 0)]
    [InlineData(Special, 5, 3)]
    [InlineData(Master, 0, 3)]
    [InlineData(FreeMaster, 0, 0)]
    public void ADoubleTapEntersForWhatTheSceneCostsOnce(int sceneId, int found, int cost)
    {
        mGame.Record.SetUnlockAll(true);
        Find(sceneId, found);
        Open(sceneId);
        DoubleTap(Dialog.StartButton.Node);
        // One charge of 3 leaves 17 of the 20; a second tap that also paid would make this 6.
        Assert.Equal((cost, 0), (Spent, mBacks));
        AssertEnters(sceneId);
    }

    [Fact]
    public void ARefusedSwitchCostsNothingAndLeavesTheDialogOpen()
    {
        Open(Plain);
        var loading = LoadingManager.GetSingleton();

        // Another switch begins in the very frame of the tap, before its loading screen can keep the finger off.
        Dialog.StartButton.Node.Get<Button>()!.Clicked += () => loading.SwitchToScene(0);
        mGame.Tap("Start");
        // Shows that the tap did land and the other switch did begin; without it, a tap that
        // missed would also cost nothing.
        Assert.True(loading.IsSwitching);
        Assert.Equal(0, Spent);
        Assert.Contains("SceneWindow", mGame.OpenWindows);
    }

    [Fact]
    public void TooLittleStaminaSaysSoAndLeadsBackToTheSelector()
    {
        // One less than the 3 that Plain costs.
        mGame.Record.InitStamina(2);
        Open(Plain);
        DoubleTap(Dialog.StartButton.Node);
        mGame.Run(1);
        Assert.Equal(["NoEnoughWindow"], mGame.OpenWindows);
        Assert.StartsWith("Not enough stamina", mGame.Window<NoEnoughWindow>().TitleText.Text, StringComparison.Ordinal);
        Assert.Equal((2, 1), ((int)mGame.Record.stamina, mBacks));

        // Shown again while the stamina notice is still up; a single Dismiss must then leave no
        // window at all.
        NoEnoughWindow.Show(NoEnoughWindow.NoEnoughSth.Gold);
        mGame.Run(0.5);
        mGame.TapAt(mGame.Root.UIRoot.Node.WorldBounds.Center + new Vector2(0, 850));
        mGame.Step();
        mGame.Tap("Dismiss");
        mGame.Step();
        Assert.Empty(mGame.OpenWindows);
    }

    [Fact]
    public void ClosingRunsTheBackActionOnceAndNothingStartsMeanwhile()
    {
        Open(Plain);
        // The second Back and the tap on Start come before the closing has had time to run, which
        // is when a second back action or an entry could slip in.
        mGame.Back();
        mGame.Back();
        mGame.Tap("Start");
        mGame.Run(1);
        Assert.Equal((1, 0), (mBacks, Spent));
        Assert.Empty(mGame.OpenWindows);
    }

    [Fact]
    public void ALockedSceneNamesTheOneBeforeAndGetsNoRecord()
    {
        Open(Locked);

        // The name is longer than a line of the language table, and the box alone decides where the sentence breaks.
        Assert.Equal("Win a moon in “The Crooked House: Master Case” to open this case.", Dialog.NormalNode.NeedScenePassText.Text);
        Assert.Equal((false, true), (Dialog.StartButton.Node.Active, Dialog.LockZuVuImages[0].Active));
        // Asked with GetScene, because Find goes through GetOrNewScene and would itself create the
        // record that must be missing.
        Assert.Null(mGame.Record.GetScene("manor2"));
    }

    [Fact]
    public void AMasterSceneTellsWhichLevelTheOneBeforeMustReach()
    {
        mGame.Record.SetUnlockAll(true);
        Open(Master);
        // Everything is unlocked, so the dialog opens ready to start; the lock is then put on by
        // hand, and must take the start button away too.
        Dialog.MasterNode.SetScene(Dialog.MainSceneInfo!, null, PlayerData.SceneLockType.PreSceneLock);
        // The space after the 1 keeps a level such as 10 from matching.
        Assert.StartsWith("Complete master level 1 ", Dialog.MasterNode.NeedSceneText.Text, StringComparison.Ordinal);
        Assert.Equal((true, false), (Dialog.MasterNode.NeedSceneText.Node.Active, Dialog.StartButton.Node.Active));
    }

    [Fact]
    public void AnAdOpensTheSceneForGood()
    {
        mGame.Record.infiniteAdTicket = false;
        Open(AdLocked);
        mGame.Tap("Unlock");
        Assert.StartsWith("No reward is ready", Notice, StringComparison.Ordinal);
        mGame.Run(3);
        Assert.False(Dialog.StartButton.Node.Active);

        // Two tickets and a double tap: one ticket left shows that the second tap used none.
        mGame.Record.InitAdTicket(2);
        DoubleTap(Dialog.NormalNode.AdButton);
        mGame.RunUntil(() => Dialog.StartButton.Node.Active);
        Assert.Equal(1, (int)mGame.Record.adTicket);
        mGame.Step(2);

        // The lock is read from the player's data after a restart, so the unlocking must have been
        // saved and not just shown.
        mGame.RestartLoggedIn();
        Assert.Equal(PlayerData.SceneLockType.Unlock, mGame.Record.SceneIsLock("manor3"));
    }

    [Fact]
    public void UnlimitedTicketsNeedNoAd()
    {
        mGame.Record.SetInfiniteAdTicket();
        Open(AdLocked);
        mGame.Tap("Start");
        AssertEnters(AdLocked);
    }

    [Fact]
    public void TiersOpenInTurnAndTheChosenOneIsRemembered()
    {
        Open(Plain);
        Assert.Equal([0, 1], Dialog.Btn_Arrow.Select(arrow => arrow.Alpha));
        Turn("Harder");
        Assert.Equal("Solve this case under the previous moon first.", TapTheCover());
        Turn("Harder");
        Assert.Equal([1, 0], Dialog.Btn_Arrow.Select(arrow => arrow.Alpha));
        Assert.Equal("This moon has not risen yet.", TapTheCover());
        // Two turns up and one down leave the dialog on the second tier, Red, which is the one it
        // must come back to.
        Turn("Easier");
        mGame.Back();
        mGame.Run(1);

        // Winning Plain opens the tier above it. The dialog is opened with Plain's id, yet shows
        // Red and takes Red's 4 stamina.
        Find(Plain, keys: 1).AddSuccess();
        Open(Plain);
        Assert.Equal(("Red moon", "4"), (Dialog.LevelText.Text, Dialog.NormalNode.StaminaText.Value));
        mGame.Tap("Start");
        Assert.Equal(4, Spent);
        AssertEnters(Red);
    }

    [Fact]
    public void AMissingMicrophoneIsAskedForOnceAndCostsNothing()
    {
        Open(Loud);
        mGame.Tap("Start");
        mGame.Run(0.5);
        // Back closes the question alone and settles nothing, so the next tap on Start asks again.
        // After a Yes that finds no microphone, Start brings a plain notice instead.
        mGame.Back();
        mGame.Run(1);
        Assert.Equal(["SceneWindow"], mGame.OpenWindows);

        mGame.Tap("Start");
        mGame.Run(0.5);
        mGame.Tap(mGame.Window<YesNoMsgBox>().YesButton);
        mGame.Run(1);
        mGame.Tap("Start");
        Assert.Equal(["SceneWindow", "MsgBox"], mGame.OpenWindows);
        Assert.Equal(0, Spent);
    }

    /// <summary>
    /// The rows fit crowns of 10, 20, 30, 40 and 50 points: 45 fills the first two with 30, and the
    /// other 15 are half of the third.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new[] { 0f, 0, 0, 0, 0 })]
    [InlineData(10, 1, new[] { 1f, 0, 0, 0, 0 })]
    [InlineData(45, 2, new[] { 1, 1, 0.5f, 0, 0 })]
    [InlineData(999, 4, new[] { 1f, 1, 1, 1, 1 })]
    public void CrownsFillWithMasterPointsAndTheCurrentOneIsLarge(int points, int level, float[] fills)
    {
        mGame.Record.SetUnlockAll(true);
        Open(Master);
        var crowns = Dialog.MasterNode.MasterIcons;
        crowns.SetMasterPointAni(points / 2, points, 1);
        // Straight after the start the count must lie between the two ends and short of the last:
        // 22 to 44 for 45 points. With 0 points both bounds are 0.
        Assert.InRange(crowns.Point, points / 2, Math.Max(0, points - 1));
        mGame.Run(1.5);
        Assert.Equal(fills, crowns.MasterIcons.Select(icon => icon.Value));
        Assert.Equal([level], crowns.MasterIcons.Index().Where(icon => icon.Item.Node.Size.X > 105).Select(icon => icon.Index));
    }

    private SceneData Find(int sceneId, int keys)
    {
        // Creates the record if there is none. The keys are named by number, so asking twice for
        // the same count marks the same keys and adds none.
        var data = mGame.Record.GetOrNewScene(SceneManager.GetSingleton().GetSceneInfo(sceneId)!.SceneName)!;
        for (var i = 0; i < keys; i++)
        {
            data.GetKey($"key{i}").SetBeFound(true);
        }

        return data;
    }

    private void Open(int sceneId)
    {
        WindowManager.Open("SceneWindow", "sceneselector", [sceneId, new Action(() => mBacks++)]);
        mGame.Run(0.5);
    }

    private void DoubleTap(Node button)
    {
        // Read once, so that the second tap lands on the same spot even if the first has moved or
        // hidden the button.
        var point = button.WorldBounds.Center;
        mGame.TapAt(point);
        mGame.TapAt(point);
    }

    private void Turn(string arrow)
    {
        mGame.Tap(arrow);
        mGame.Run(1.1);
    }

    private string TapTheCover()
    {
        mGame.TapAt(Dialog.StartButton.Node.WorldBounds.Center);
        mGame.Step();
        // Read before the wait, which is there to let the notice go away so that the next one is
        // not mistaken for it.
        var notice = Notice;
        mGame.Run(3);
        return notice;
    }

    private void AssertEnters(int sceneId)
    {
        mGame.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching);
        Assert.DoesNotContain("SceneWindow", mGame.OpenWindows);
        Assert.Equal(1u, Find(sceneId, keys: 0).enter);
    }
}
