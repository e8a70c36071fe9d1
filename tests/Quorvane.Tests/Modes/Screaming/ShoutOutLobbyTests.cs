/*
 * Takes the shout-out run through its lobby window: a start that must be turned down, and one that
 * is played to the end. The refusals compare the stamina that OpenShoutOutLobby returned with the
 * record after tapping Start, and check that no scene switch is under way. The last test plays
 * each round with WinRound, then restarts the game to read the result back from the save.
 */
using System.Globalization;

namespace Quorvane.Tests.Modes.Screaming;

/// <summary>Starting the shout-out run from its lobby, against the local game server.</summary>
public sealed class ShoutOutLobbyTests
{
    [Theory]
    [InlineData(null, "has no rounds")]
    [InlineData("", "has no rounds")]
    [InlineData("200,209", "are no scenes: 209")]
    public void ARunWithoutItsRoundsIsRefusedBeforeAnyStaminaIsTaken(string? rounds, string error)
    {
        // Online on purpose: without the server a start is turned down as well, which would hide
        // whether the rounds were checked.
        using var game = TestGame.LoggedInOnline();
        game.EditTable("Scene", table =>
        {
            if (rounds is null)
            {
                // Null takes the whole relation row away, while an empty string keeps the row with
                // no scenes in it; both must give the same error. In "200,209" just the unknown id
                // 209 is named.
                table["Relation"].Remove("33");
            }
            else
            {
                table["Relation"]["33"]["SubSceneId"] = rounds;
            }
        });
        // The edited table takes effect with the restart, so the lobby has to be opened after it.
        game.RestartLoggedIn();
        var stamina = game.OpenShoutOutLobby();

        game.Tap("Start");
        game.Run(2);

        Assert.Contains(game.TakeErrors(), logged => logged.Contains(error, StringComparison.Ordinal));
        Assert.Equal(stamina, game.Record.stamina);
        Assert.False(LoadingManager.GetSingleton().IsSwitching);
        Assert.Contains(nameof(VolumeSceneWindow), game.OpenWindows);
    }

    [Fact]
    public void WithoutTheServerTheLobbySaysSoShowsTheBestAndTakesNothingAndTheBackKeyClosesItOnce()
    {
        using var game = TestGame.LoggedIn();
        // The best is kept in milliseconds: 500 is shown as "0.50" seconds, while the line for the
        // week still has no time.
        game.Record.GetOrNewScene("volumemode")!.SetSuccess(500);
        var backs = 0;
        var stamina = game.OpenShoutOutLobby(() => backs++);
        var lobby = game.Window<VolumeSceneWindow>();
        Assert.Equal((1241, "0.50"), (lobby.BestText.TextId, lobby.BestText.Params[0]));
        Assert.Equal("This week: none yet", lobby.WeekText.Text);
        // A message from opening the lobby has to be gone first, or the check after Start could
        // find that one instead of its own.
        game.RunUntil(() => !game.OpenWindows.Contains(nameof(MsgBox)), 5);

        game.Tap("Start");
        game.Run(2);
        Assert.Equal(1131, game.Window<MsgBox>().MsgText.TextId);
        Assert.Equal(stamina, game.Record.stamina);
        Assert.False(LoadingManager.GetSingleton().IsSwitching);

        game.RunUntil(() => !game.OpenWindows.Contains(nameof(MsgBox)), 5);
        game.Back();
        game.Back();
        game.Run(2);
        Assert.Empty(game.OpenWindows);
        Assert.Equal(1, backs);
    }

    [Fact]
    public void WithoutAMicrophoneTheLobbyAsksOnceThenOnlyRemindsAndTakesNothing()
    {
        using var game = TestGame.LoggedInOnline(machine => machine with { Microphone = null });
        var stamina = game.OpenShoutOutLobby();

        // Put off, by the back key: the lobby stays.
        game.Tap("Start");
        game.RunUntil(() => game.OpenWindows.Contains(nameof(YesNoMsgBox)), 5);
        game.Back();
        game.Run(1);
        Assert.Equal([nameof(VolumeSceneWindow)], game.OpenWindows);

        // Allowed, but the system has no microphone to give: that is remembered.
        game.Tap("Start");
        // The question comes up again, which shows that putting it off with the back key was not
        // stored as a refusal.
        game.RunUntil(() => game.OpenWindows.Contains(nameof(YesNoMsgBox)), 5);
        game.Tap(game.Window<YesNoMsgBox>().YesButton);
        game.Run(1);
        Assert.Equal([nameof(VolumeSceneWindow)], game.OpenWindows);
        Assert.Equal(1, Settings.GetInt(MicrophoneQuestion.RefusedKey));

        // From then on a start only reminds.
        game.Tap("Start");
        game.Run(1);
        // The plain message lies over the lobby and no YesNoMsgBox is among the windows, so the
        // stored refusal has replaced the question.
        Assert.Equal([nameof(VolumeSceneWindow), nameof(MsgBox)], game.OpenWindows);
        Assert.Equal(stamina, game.Record.stamina);
        Assert.False(LoadingManager.GetSingleton().IsSwitching);
    }

    [Fact]
    public void ARunStartedFromTheLobbyIsPlayedToItsEndAndItsTimeIsTheBestInTheSave()
    {
        using var game = TestGame.LoggedInOnline();
        var stamina = game.OpenShoutOutLobby();
        var cost = SceneManager.GetSingleton().GetSceneInfo(ShoutOut.MainScene)!.Stamina;

        // A second tap, while the first waits for the server, starts and takes nothing more.
        game.Tap("Start");
        game.Tap("Start");
        // The switch begins only after the server has answered. Without this wait the next one
        // would pass at once, before anything was loading.
        game.RunUntil(() => LoadingManager.GetSingleton().IsSwitching, 10);
        game.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching, 20);
        // One cost is taken for the two taps; the tolerance is for small drift of the stamina, not
        // for a second charge.
        Assert.Equal(stamina - cost, game.Record.stamina, 0.1);
        Assert.DoesNotContain(nameof(VolumeSceneWindow), game.OpenWindows);
        var run = game.Logic().VolumeData;
        for (var round = 1; round <= run.MaxSceneCount; round++)
        {
            game.WinRound();
            // The count is 1 during the first round, so round n is over once it exceeds n, the
            // last one included.
            game.RunUntil(() => run.FinishedSceneCount > round, 10);
            game.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching, 20);
        }

        game.RunUntil(() => game.OpenWindows.Contains(nameof(SurvivalMoonAwardWindow)), 10);
        var time = VolumeData.Float2UInt(run.AccumulateTime);
        game.Tap("Next");
        game.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching && game.OpenWindows.Contains(nameof(MainWindow)), 20);

        // After the restart the values come from the save and not from the objects of the run just
        // played.
        game.RestartLoggedIn();
        // It is the first run in this save, so the same time is both the best and the week's best.
        Assert.Equal((time, time), (game.Record.GetScene("volumemode")!.success, game.Record.GetScene("volumemode")!.totalTime));
        game.OpenShoutOutLobby();
        // Formatted from the kept milliseconds, as the lobby's text is, and not from the run's
        // unrounded seconds.
        Assert.Equal(VolumeData.UInt2Float(time).ToString("F2", CultureInfo.InvariantCulture),
            game.Window<VolumeSceneWindow>().BestText.Params[0]);
    }
}
