/*
 * Plays shout-out runs with a simulated microphone and simulated taps, and checks the clock, the
 * pay, the record, the creatures' reveals, the lobby's microphone check and the radar. Most tests
 * go past the lobby with StartShoutOut, whose VolumeData lives on from round to round and carries
 * the accumulated time. WinRound finishes a round, after which FinishedSceneCount rises and the
 * next scene is loaded. PayListener collects what is paid under the main scene's name, so that
 * tests can tell one payment from several.
 */
using System.Globalization;

namespace Quorvane.Tests.Modes.Screaming;

/// <summary>The shout-out run: rounds played by voice on one clock that counts up, and the whole run's time as its result.</summary>
public sealed class ShoutOutRunTests
{
    [Fact]
    public void TheRoundsShareOneClockAndTheRunIsPaidAndRecordedOnceForItsWholeTime()
    {
        using var game = TestGame.LoggedIn();
        var pay = new PayListener();
        // Registered before the run starts, so that no payment can come before the listener.
        GameFollow.GetSingleton().RegisterFollow(pay);
        var run = game.StartShoutOut();
        // Read after the run was made, because making it shuffles this list.
        var order = SceneManager.GetSingleton().GetRelationInfo(ShoutOut.MainScene)!.SubSceneId.ToArray();
        var clock = new List<float>();

        for (var round = 1; round <= run.MaxSceneCount; round++)
        {
            // FinishedSceneCount is 1 in the first round, and the list starts again when it is
            // used up: with three scenes, round 4 plays order[3 % 3], the first one.
            Assert.Equal((round, order[(round - 1) % order.Length]), (run.FinishedSceneCount, game.Scene.SceneInfo.SceneId));
            // A new round's clock must begin at the total of the round before; the list is still
            // empty in round 1, which gives 0.
            Assert.Equal(clock.LastOrDefault(), game.Logic().TimerWindow.GetShowTime());
            game.WinRound();
            game.RunUntil(() => run.FinishedSceneCount > round, 10);
            clock.Add(run.AccumulateTime);
            // After the last round there is no next scene to wait for; its end shows in the
            // windows checked below.
            if (round < run.MaxSceneCount)
            {
                game.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching && game.Scene.Node.Get<SceneScreamingTimeLogic>() is { } next
                    && next.VolumeData == run, 20);
            }
        }

        // The totals may stay equal but never fall from one round to the next.
        Assert.Equal(clock.Order(), clock);
        game.RunUntil(() => game.OpenWindows.Contains(nameof(GamePlayWindow)), 5);
        game.RunUntil(() => game.OpenWindows.Contains(nameof(SurvivalMoonAwardWindow)), 10);
        var time = VolumeData.Float2UInt(run.AccumulateTime);
        var record = game.Record.GetScene("volumemode")!;
        // The save held no earlier run, so this time becomes both the best and the week's best.
        Assert.Equal((time, time), (record.success, record.totalTime));
        Assert.InRange(record.lastFinishTime, DateTimeUtil.GetTimeStamp() - 5, DateTimeUtil.GetTimeStamp());

        var (gold, experience) = RunTimeAward.For(run.MainSceneInfo, run.AccumulateTime);
        // Leaves time for the payments to arrive, and for a second one to show: the lists below
        // must hold exactly one entry each.
        game.Run(10);
        Assert.Equal([gold], pay.Gold);
        Assert.Equal([(uint)experience], pay.Experience);
        Assert.Equal(run.MaxSceneCount, pay.MainSceneWins);
    }

    [Fact]
    public void ARoundWonBeforeItsClockStartsAddsNothingToTheRunsTime()
    {
        using var game = TestGame.LoggedIn();
        game.EditTable("Scene", table =>
        {
            // Cuts each round of the run down to a single key, so that one tap wins it whichever
            // scene the shuffle puts first.
            foreach (var id in ((string)table["Relation"][ShoutOut.MainScene.ToString(CultureInfo.InvariantCulture)]["SubSceneId"]).Split(','))
            {
                (table["Scene"][id]["Mission"], table["Scene"][id]["TotalStar"]) = ("1", "1");
            }
        });
        game.RestartLoggedIn();
        var run = game.StartShoutOut();
        // The voice is on from the start, so that the creature can already be showing when the
        // banner goes.
        game.MicrophoneDevice.Loudness = 1;
        // The banner must have been seen first; otherwise the next wait would pass before it had
        // opened.
        game.RunUntil(() => game.OpenWindows.Contains(nameof(SurvivalRoundWindow)), 30);
        game.RunUntil(() => !game.OpenWindows.Contains(nameof(SurvivalRoundWindow)), 10);

        // The banner has gone, and the clock waits a moment before it starts: the round is won in that moment.
        Assert.True(game.Logic().TimerWindow.Pause);
        // Single also checks the table edit: it throws unless the scene has exactly one key.
        game.TapKey(game.Scene.KeyActorList.Single().Name);

        game.RunUntil(() => run.FinishedSceneCount > 1, 10);
        Assert.Equal(0f, run.AccumulateTime);
    }

    [Fact]
    public void TheClockRunsOnUnderTheMenuAndLeavingByItEndsTheRunWithNothingPaidOrRecorded()
    {
        using var game = TestGame.LoggedIn();
        var pay = new PayListener();
        GameFollow.GetSingleton().RegisterFollow(pay);
        game.StartShoutOut();
        game.PlayOpening();
        // A paused clock would not advance, so the test waits until it runs before opening the
        // menu.
        game.RunUntil(() => !game.Logic().TimerWindow.Pause, 10);

        game.Back();
        game.Run(0.5);
        Assert.Equal("The clock keeps running.\nIf you leave, the whole run ends here.", game.Window<SetupMenuWindowMini>().TipText!.Text);
        var before = game.Logic().TimerWindow.GetShowTime();
        game.Run(2);
        // Two seconds of play under the open menu must move the clock by about two seconds.
        Assert.InRange(game.Logic().TimerWindow.GetShowTime() - before, 1.9f, 2.1f);

        game.Tap("Leave");
        game.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching, 20);
        // Waits as long as the test of a full run does, so that a late payment would be caught.
        game.Run(10);
        Assert.Empty(pay.Gold);
        Assert.Empty(pay.Experience);
        // The record may not exist at all after an abandoned run; that counts as 0 too.
        Assert.Equal(0u, game.Record.GetScene("volumemode")?.success ?? 0);
    }

    [Fact]
    public void LeavingTheRoundOnTheShelvesAllowsEveryFingerAgain()
    {
        using var game = TestGame.LoggedIn();
        // With one scene in the list the shuffle has no choice, and the first round is the one on
        // the shelves.
        game.EditTable("Scene", table => table["Relation"]["33"]["SubSceneId"] = "201");
        game.RestartLoggedIn();
        game.StartShoutOut();
        game.PlayOpening();
        Assert.IsType<SceneTimeScreamingGreatWallLogic>(game.Logic());
        Assert.False(Input.MultiTouch);

        // Leaves through the scene selector in the middle of the round, without winning: the touch
        // setting has to come back on this way out as well.
        Assert.True(LoadingManager.GetSingleton().SwitchToSceneSelector(null, false, 0));
        game.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching, 20);
        Assert.True(Input.MultiTouch);
    }

    [Fact]
    public void ACreatureShownByTwoCallsASecondApartHidesTwoSecondsAfterTheFirstAndTheSecondHidesItAgainASecondLater()
    {
        using var game = TestGame.LoggedIn();
        game.StartShoutOut();
        game.PlayOpening();
        game.Run(3);
        var play = game.Scene.Node.Require<VolumePlay>();
        var creature = game.Scene.ActorList[0];
        Assert.False(IsPeeking(creature));

        // A call stops as soon as a look has heard it, so that no later look hears it; the looks come every six frames.
        var frame = 0;
        // Takes frames counted from the start of the test, not steps to add, so the calls below
        // have to name rising frames.
        void StepTo(int to)
        {
            game.Step(to - frame);
            frame = to;
        }

        // Begun a few frames early, since a frame's samples reach the recording at its end; it returns the frame of the look.
        int CallFrom(int from)
        {
            StepTo(from);
            game.MicrophoneDevice.Loudness = ShoutOut.Shout;
            // ActiveList is set once a look has heard the voice, so the frame where the loop ends
            // is the frame of that look.
            while (play.ActiveList is null)
            {
                StepTo(frame + 1);
            }

            game.MicrophoneDevice.Loudness = 0;
            return frame;
        }

        void PeeksUntil(int hidden)
        {
            // Checks the frame before as well, which pins the hiding to one exact frame.
            StepTo(hidden - 1);
            Assert.True(IsPeeking(creature));
            StepTo(hidden);
            Assert.False(IsPeeking(creature));
        }

        // Later frames are counted from this look. At 60 frames a second the second call, begun at
        // 57, is heard at 60, and the first reveal ends at 120.
        var first = CallFrom(0);
        Assert.Equal(first + 60, CallFrom(first + 57));

        // The first reveal's end hides it, although the second look showed it only a second ago.
        PeeksUntil(first + 120);

        // Shown once more, it is hidden again by the end of the second reveal, not by that of the third.
        Assert.Equal(first + 150, CallFrom(first + 147));
        // The second reveal began at 60 and ends at 180. The third look came at 150, so its own
        // end would be at 270, 90 frames later than the hiding seen here.
        PeeksUntil(first + 180);
    }

    /// <summary>
    /// Gold is the base award plus one for each second below the limit, then doubled if the record
    /// says so: 120 - 70 + 10 = 60, and (100 - 0 + 0) * 2 = 200. At 63.5 seconds against a limit of
    /// 60 just the base is left, 10 or doubled 20, and no experience.
    /// </summary>
    [Theory]
    [InlineData(70f, 120, 10, false, 60, 462)]
    [InlineData(63.5f, 60, 10, false, 10, 0)]
    [InlineData(63.5f, 60, 10, true, 20, 0)]
    [InlineData(0f, 100, 0, true, 200, 761)]
    public void ARunPaysForEverySecondUnderTheLimit(float seconds, int limit, int baseAward, bool doubled, int gold, int experience)
    {
        using var game = TestGame.LoggedIn();
        game.EditTable("Table", table =>
        {
            table["Setting"]["PassThroughAwardTimeLimit"] = limit.ToString(CultureInfo.InvariantCulture);
            table["Setting"]["ActivtyAwardExpLimit"] = "1000";
        });
        game.EditTable("Scene", table => table["Scene"]["33"]["BaseAward"] = baseAward);
        game.RestartLoggedIn();
        game.Record.doubleGold = doubled;

        Assert.Equal((gold, experience), RunTimeAward.For(SceneManager.GetSingleton().GetSceneInfo(ShoutOut.MainScene)!, seconds));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLobbyStartsOnlyWithAMicrophoneThatOpensAndLetsItGoAgain(bool refuses)
    {
        using var game = TestGame.WithWindows();
        game.LogInToServer();
        game.LogIn();
        game.Record.SetLevel(5);
        game.Record.InitStamina(20);
        game.MicrophoneDevice.Refuses = refuses;
        // The window is looked up from the scene's data, so the test also covers which lobby
        // belongs to the main scene.
        var entry = SceneEntryWindows.Of(SceneManager.GetSingleton().GetSceneInfo(ShoutOut.MainScene)!);
        Assert.NotNull(WindowManager.Open(entry.Template, entry.Group, [ShoutOut.MainScene, (Action)(() => { })]));
        game.Run(0.7);
        game.Tap("Start");
        game.Run(0.5);

        // Holds for both cases: the lobby opens the microphone merely to try it and must not keep
        // it.
        Assert.False(game.MicrophoneDevice.IsOpen);
        if (refuses)
        {
            Assert.StartsWith("This case listens", game.Window<MsgBox>().MsgText.Text, StringComparison.Ordinal);
            // The lobby is still open directly under the message, and the stamina is untouched.
            Assert.Equal((20f, nameof(VolumeSceneWindow)), (game.Record.stamina, game.OpenWindows[^2]));
        }
        else
        {
            Assert.True(game.Record.stamina < 20);
            game.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching, 20);
        }
    }

    /// <summary>The radar's ring lies off its key by 0.333 of the offset setting to all of it on each axis, drawn x, y, then the quarter.</summary>
    [Theory]
    [InlineData(5)]
    [InlineData(11)]
    public void TheRadarRingsOffItsKeyFromPoint333OfTheOffsetOn(int seed)
    {
        using var game = TestGame.LoggedIn();
        game.StartShoutOut();
        game.PlayOpening();
        game.RunUntil(() => !game.OpenWindows.Contains(nameof(SurvivalRoundWindow)), 10);
        // One hint in stock pays for the tap; with nothing to pay with, no ring would appear.
        game.Record.hintFindout = 1;
        var clock = game.Logic().TimerWindow;
        var key = game.Logic().GetNoFoundActor()!;
        clock.ShowHintButton(true);

        var d = GameSetting.GetSingleton().AdventurePropRadarOffset;
        Rng.Seed(seed);
        // The order of the draws matters: the first two set the distances on x and y, the last two
        // the signs.
        var (vx, vy, sx, sy) = (Rng.Value, Rng.Value, Rng.Value, Rng.Value);
        // A draw of 0 gives 0.333 of the offset and a draw near 1 almost all of it. With an offset
        // of 100, a draw of 0.5 gives 33.3 + 66.7 * 0.5 = 66.65.
        var x = (float)((0.333f * d) + ((double)d - (0.333f * d)) * vx);
        var y = (float)((0.333f * d) + ((double)d - (0.333f * d)) * vy);
        // The same seed again, so that the game makes the draws just foretold; nothing else may
        // draw between here and the ring.
        Rng.Seed(seed);
        game.Tap(clock.HintButton);
        game.Step();

        var ring = Assert.Single(game.Scene.Node.GetAllInChildren<RadarEffect>(includeInactive: true));
        // The key's position is brought into the space of the ring's parent, since the ring's own
        // position is local to it.
        var offset = ring.Node.LocalPosition - ring.Node.Parent!.ToLocal(key.Node.WorldPosition);
        // A third draw of 0.5 or more puts the ring on the negative side of x; the fourth does the
        // same for y.
        Assert.Equal(sx >= 0.5f ? -x : x, offset.X, 0.005f);
        Assert.Equal(sy >= 0.5f ? -y : y, offset.Y, 0.005f);
    }

    /// <summary>Offline, the radar is paid from the stock of hints or by unlimited tickets; with neither, the gate refuses.</summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, true, true)]
    [InlineData(0, false, false)]
    public void OfflineTheRadarIsPaidFromTheStockOrByUnlimitedTickets(int stock, bool unlimited, bool given)
    {
        using var game = TestGame.LoggedIn();
        var run = game.StartShoutOut();
        game.PlayOpening();
        game.RunUntil(() => !game.OpenWindows.Contains(nameof(SurvivalRoundWindow)), 10);
        (game.Record.adTicket, game.Record.infiniteAdTicket, game.Record.hintFindout) = (0, unlimited, stock);
        var clock = game.Logic().TimerWindow;
        // Shows the button at once, so that the test need not wait for the game to offer it.
        clock.ShowHintButton(true);
        game.Tap(clock.HintButton);
        game.Run(2);
        // The stock ends at 0 in each row: a hint of 1 was spent, or there was none. The run
        // counts a hint only when the radar was given.
        Assert.Equal((given ? 1 : 0, 0), (run.UseHintCount, game.Record.hintFindout));
        Assert.Equal(!given, game.OpenWindows.Contains(nameof(MsgBox)));
    }

    /// <summary>
    /// Matches a group of exactly two parts, the first fully visible and the second fully hidden; a
    /// group of another length counts as not peeking.
    /// </summary>
    private static bool IsPeeking(Actor actor) => actor.BodyPartGroup is [{ Alpha: 1 }, { Alpha: 0 }];

    /// <summary>
    /// Keeps the amounts as lists instead of sums, so a payment split in two or made twice fails
    /// the comparison. Gold and experience booked under other scene names are ignored.
    /// </summary>
    private sealed class PayListener : FollowBase
    {
        public List<int> Gold { get; } = [];

        public List<uint> Experience { get; } = [];

        /// <summary>Each won round counts as a win of the main scene.</summary>
        public int MainSceneWins { get; private set; }

        public override void OnSceneMissionCompleted(SceneInfo info) => MainSceneWins += info.SceneName == "volumemode" ? 1 : 0;

        public override void OnGoldChange(string? scenename, ResChangeLocation place, OperatorType type, uint count)
        {
            // Gold that is spent is reported here too, so only additions are kept.
            if (scenename == "volumemode" && type == OperatorType.Add)
            {
                Gold.Add((int)count);
            }
        }

        public override void OnExpChange(string? scenename, ResChangeLocation place, OperatorType type, uint count)
        {
            if (scenename == "volumemode")
            {
                Experience.Add(count);
            }
        }
    }
}
