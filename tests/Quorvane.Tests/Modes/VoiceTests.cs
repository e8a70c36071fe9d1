/*
 * Checks how sound from the microphone reveals hidden creatures, from the measured loudness up to
 * whole rounds of the scene. A fake device supplies the samples, VolumeManager turns their peak
 * into a loudness, and the scene's logic shows a share of the actors that grows with it. With the
 * factor of 4, a sample size s gives a loudness of 4 * s * s, and most numbers below follow from
 * that. Several tests also check that the recording ends when its user goes.
 */
using System.Globalization;

namespace Quorvane.Tests.Modes;

/// <summary>Hushwood, whose creatures hide until the microphone hears something.</summary>
public sealed class VoiceTests
{
    private const int Hushwood = 80;

    /// <summary>The size of samples that reveals a third of the creatures, with the root's factor of 4.</summary>
    private const float Voice = 0.3f;

    /// <summary>
    /// The count is the loudness, capped at upLimit, times the actors, divided by sense and rounded
    /// down: 0.0501 * 40 gives 2, 0.5 * 40 / 2 gives 10, and 3 is capped to 1 and gives all 40. A
    /// loudness of 0.05 is not above the threshold and gives null. So does 1.5 on 10 actors, which
    /// would ask for 15.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 1f, 40, 1, null)]
    [InlineData(0.0501f, 1f, 40, 1, 2)]
    [InlineData(0.5f, 1f, 40, 2, 10)]
    [InlineData(0.5f, 1f, 20, 1, 10)]
    [InlineData(1f, 1f, 20, 1, 20)]
    [InlineData(3f, 1f, 40, 1, 40)]
    [InlineData(1.5f, 2f, 10, 1, null)]
    public void ALouderSoundRevealsALargerShareOfDifferentActors(float loudness, float upLimit, int actors, int sense, int? shown)
    {
        using var host = new TestHost();
        var share = LoudnessReveal.Share(loudness, 0.05f, upLimit, actors, sense);

        Assert.Equal(shown, share?.Count);
        Assert.All(share ?? [], index => Assert.InRange(index, 0, actors - 1));
        // The indices must be distinct, or fewer actors would show than were counted. For a null
        // share both sides are null.
        Assert.Equal(share?.Count, share?.Distinct().Count());
    }

    [Fact]
    public void TheLoudnessIsThePeakOfTheLatestSamplesSquaredAndNothingJustAfterTheRecordingWraps()
    {
        // One second of 6000 samples, a hundred to a frame.
        using var game = TestGame.WithManagers();
        var volume = VolumeManager.GetSingleton();
        (volume.RecordDuation, volume.RecordDuationSample) = (1, 6000);
        // Before VolumeInitial nothing is recorded, so the loudness is 0.
        Assert.Equal(0, volume.GetMaxVolume());

        volume.VolumeInitial();
        // These 200 samples last for two frames, with the peak of -0.5 in the second. Its sign is
        // lost in the square, 0.25. From the third frame on the device supplies samples of size
        // 0.2.
        game.MicrophoneDevice.Feed([.. Enumerable.Repeat(0.1f, 150), -0.5f, .. Enumerable.Repeat(0.1f, 49)]);
        game.MicrophoneDevice.Loudness = 0.2f;
        var heard = new List<float>();
        for (var frame = 1; frame <= 62; frame++)
        {
            game.Step();
            heard.Add(volume.GetMaxVolume());
        }

        // The first frame has too few samples; the second holds the peak; then the steady voice, until the buffer wraps.
        Assert.Equal([0, 0.25f * 4, 0.04f * 4, 0.04f * 4], heard[..4], new FloatComparer());
        // These are frames 59 to 62. Frame 60 reaches sample 6000, where the buffer starts over,
        // and frame 61 has only 100 new samples, too few as in frame 1. Frame 62 has 200 and is
        // heard again.
        Assert.Equal([0.04f * 4, 0, 0, 0.04f * 4], heard[^4..], new FloatComparer());

        volume.Release();
        Assert.Equal((false, false, 0f), (Microphone.IsRecording, game.MicrophoneDevice.IsOpen, volume.GetMaxVolume()));
    }

    [Fact]
    public void WithoutAMicrophoneNothingIsRecordedAndNothingIsHeard()
    {
        // A machine without a microphone must leave VolumeInitial harmless: there is no device
        // name, and the loudness stays 0.
        using var game = TestGame.WithManagers(machine => machine with { Microphone = null });
        var volume = VolumeManager.GetSingleton();

        volume.VolumeInitial();
        game.Run(0.5);

        Assert.Equal((false, null, 0f), (Microphone.IsRecording, volume.DeviceName, volume.GetMaxVolume()));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void HushwoodIsWonByTappingEachKeyWhileItPeeksOut(int seed)
    {
        using var game = TestGame.LoggedIn();
        Rng.Seed(seed);
        game.EnterScene(Hushwood);
        var (scene, info) = (game.Scene, game.Scene.SceneInfo);

        // The draw: the mission's keys among all creatures, in their order, and every creature hidden.
        Assert.Equal(info.GetMission(), scene.KeyActorList.Count);
        Assert.Equal(scene.KeyActorList, scene.ActorList.Where(actor => actor.IsKey));
        Assert.All(scene.KeyActorList, key => Assert.Equal(key.Node.Name, key.Name));
        // Without a sound the creatures must stay hidden, so the later reveal can be put down to
        // the voice.
        game.Run(2.5);
        Assert.DoesNotContain(scene.ActorList, IsPeeking);

        // The first look that hears the voice shows a third of them, which the logic drew.
        var logic = scene.Node.Require<SceneTimeVolumeLogic>();
        game.MicrophoneDevice.Loudness = Voice;
        game.RunUntil(() => logic.ActiveList is not null, 1);
        // Samples of 0.3 give 4 * 0.09 = 0.36, so 36 percent of the actors, rounded down by the
        // integer division.
        Assert.Equal(scene.ActorList.Count * 36 / 100, logic.ActiveList!.Count);
        // ActiveList holds positions in ActorList, so it is sorted and compared with the positions
        // of the actors that are seen to peek.
        Assert.Equal(logic.ActiveList.Order(), scene.ActorList.Index().Where(actor => IsPeeking(actor.Item)).Select(actor => actor.Index));
        foreach (var key in scene.KeyActorList)
        {
            // A share of 36 percent need not contain this key, so the test waits up to 30 seconds
            // for a draw that shows it.
            game.RunUntil(() => IsPeeking(key), 30);
            game.TapKey(key.Name);
            Assert.True(key.IsFound);
            game.Run(1.5);
        }

        game.MicrophoneDevice.Loudness = 0;
        game.WinTimedScene(coinTaps: 3);
        Assert.Equal(3, game.Scene.SceneData.moonLevel);
    }

    [Fact]
    public void HushwoodIsReachedFromItsCardAndWithAMicrophoneItsEntryAsksNothing()
    {
        using var game = TestGame.LoggedIn();
        game.Record.SetUnlockAll(true);
        game.Record.SetLastNoramlSceneId(Hushwood);
        LoadingManager.GetSingleton().SwitchToMainWindow();
        game.RunUntil(() => game.OpenWindows is [nameof(MainWindow)]);
        game.Run(1);
        // Read before the scene's card is tapped, so that the difference below is the cost of the
        // entry.
        var stamina = game.Record.stamina;

        game.Tap(game.Window<MainWindow>().Node.GetAllInChildren<SceneSelectorItem>().Single(card => card.SceneInfo.SceneId == Hushwood));
        game.Run(1);
        game.Tap(game.Window<SceneWindow>().StartButton);
        game.RunUntil(() => LoadingManager.GetSingleton().IsSwitching, 5);
        game.PlayOpening();

        Assert.Equal(Hushwood, game.Scene.SceneInfo.SceneId);
        Assert.Equal(game.Scene.SceneInfo.Stamina, stamina - game.Record.stamina, tolerance: 0.1);
    }

    [Fact]
    public void AShoutFindsTheWoodsGhostAndRevealsEveryCreatureAndLeavingEndsTheRecording()
    {
        using var game = TestGame.LoggedIn();
        game.EnterScene(Hushwood);
        var (scene, ghost) = (game.Scene, game.Scene.Node.Require<SceneTimeVolumeLogic>().ghostid);
        var ghosts = new GhostListener();
        // The manager is registered as a follower too, since it learns of the find from the same
        // report as the listener.
        GameFollow.GetSingleton().RegisterFollow(GhostManager.GetSingleton());
        GameFollow.GetSingleton().RegisterFollow(ghosts);

        // A loudness of exactly 1 counts in full, and is no shout.
        game.MicrophoneDevice.Loudness = 0.5f;
        game.Run(0.5);
        // Samples of 0.5 give a loudness of exactly 1, which shows every creature without a ghost
        // being reported.
        Assert.All(scene.ActorList, actor => Assert.True(IsPeeking(actor)));
        Assert.Empty(ghosts.Found);

        // Only the first of the shout's looks reports the ghost: then it is found.
        game.MicrophoneDevice.Loudness = 0.6f;
        game.Run(0.5);
        // Samples of 0.6 give 1.44, above 1. The shout lasts for several looks, yet the list holds
        // the ghost once.
        Assert.Equal([ghost], ghosts.Found);
        Assert.True(GhostManager.GetSingleton().CheckIsFound(ghost));

        // A voice that goes on keeps them out; once it has stopped, and the recording has caught up, they hide.
        game.Run(3);
        Assert.All(scene.ActorList, actor => Assert.True(IsPeeking(actor)));
        game.MicrophoneDevice.Loudness = 0;
        game.RunUntil(() => !scene.ActorList.Exists(IsPeeking), 5);

        // Leaving the scene must both stop the recording and close the device.
        Assert.True(LoadingManager.GetSingleton().SwitchToSceneSelector(null, false, 0));
        game.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching);
        Assert.Equal((false, false), (Microphone.IsRecording, game.MicrophoneDevice.IsOpen));
    }

    [Fact]
    public void TheRunsVoiceComponentRevealsFromTheSceneStartOnAndEndsTheRecordingAsItGoes()
    {
        using var game = TestGame.LoggedIn();
        game.EnterScene(Hushwood);
        var scene = game.Scene;
        var play = scene.Node.Add<VolumePlay>(play => play.SenseFactor = 2);
        // A null scene is reported as an error and does not throw. Taking the error here keeps it
        // out of later checks.
        play.Initial(null!);
        Assert.Equal(["SceneRoot Can not be null!!"], game.TakeErrors());

        play.Initial(scene);
        // The event is raised by hand because the component was added after the scene had already
        // started. Initial has to come first, so that the component knows the scene.
        scene.EventHandler.ExecuteEvent(GlobalEventName.EventName_SceneStart, scene);
        game.MicrophoneDevice.Loudness = 0.5f;
        game.RunUntil(() => play.ActiveList is not null, 1);
        // The loudness is 1 and SenseFactor divides it by 2, so half of the actors show.
        Assert.Equal(scene.ActorList.Count / 2, play.ActiveList!.Count);

        play.Destroy();
        // The recording is checked one frame after Destroy, when the component's clean-up has run.
        game.Step();
        Assert.Equal((false, false), (Microphone.IsRecording, game.MicrophoneDevice.IsOpen));
    }

    [Fact]
    public void ARowWhoseMissionIsNotItsTotalLeavesTheSceneUntreated()
    {
        using var game = TestGame.LoggedIn();
        // TotalStar now differs from the row's mission. The restart makes the game read the edited
        // table.
        game.EditTable("Scene", table => table["Scene"][Hushwood.ToString(CultureInfo.InvariantCulture)]["TotalStar"] = "9");
        game.RestartLoggedIn();

        game.EnterScene(Hushwood);

        Assert.Contains("Mission num not equal to Totalstar num!!!", game.TakeErrors());
        Assert.Empty(game.Scene.KeyActorList);
        // No keys are drawn and nothing is hidden, so the creatures stay in their peeking state.
        Assert.All(game.Scene.ActorList, actor => Assert.True(IsPeeking(actor)));
    }

    /// <summary>
    /// True for an actor with exactly two body parts, the first fully visible and the second fully
    /// transparent. An actor in the middle of a fade counts as not peeking.
    /// </summary>
    private static bool IsPeeking(Actor actor) => actor.BodyPartGroup is [{ Alpha: 1 }, { Alpha: 0 }];

    private sealed class GhostListener : FollowBase
    {
        public List<string> Found { get; } = [];

        public override void OnFindGhost(string ghostId) => Found.Add(ghostId);
    }

    /// <summary>
    /// Allows a difference of less than 0.0001, since the squared samples are not exact in floating
    /// point.
    /// </summary>
    private sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) < 1e-4f;

        /// <summary>
        /// Values that count as equal must share a hash code, and with a tolerance a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
