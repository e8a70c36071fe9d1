/*
 * Exercises SoundManager with its UI and Scene channels, the helpers that find sounds by name in a
 * group, and the SoundClip bindings. Tests play tones of known length, let the game run for some
 * seconds and compare the names of the sounds still playing. PlayLoop returns an id that StopLoop
 * needs later, and 0 when nothing was started.
 */
namespace Quorvane.Tests.Core;

public sealed class SoundManagerTests : IDisposable
{
    private readonly TestGame mGame = TestGame.WithManagers();
    /// <summary>
    /// Music lasts one second and the bell three, so after 1.1 seconds a single play of music is
    /// over while the bell still sounds.
    /// </summary>
    private readonly Sound mMusic = TestHost.Tone("music", 1);
    private readonly Sound mBell = TestHost.Tone("bell", 3);

    private static SoundManager Sounds => SoundManager.GetSingleton();

    private static List<SoundSource> Sources => Sounds.Node.GetAllInChildren<SoundSource>();

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void OneShotsOverlapAndTheirSourcesAreUsedAgain()
    {
        Sounds.UI.Play(mMusic);
        Sounds.Scene.Play(mBell);
        Sounds.UI.Play(null);
        Assert.Equal(["music", "bell"], mGame.AudibleSounds);

        mGame.Run(1.1);
        Sounds.UI.Play(mBell);
        Assert.Equal(["bell", "bell"], mGame.AudibleSounds);
        // The source that played music is free by now and takes the second bell, so there are two
        // sources and not three.
        Assert.Equal(2, Sources.Count);
    }

    [Fact]
    public void AHelperFindsSoundsByNameInItsOwnersGroup()
    {
        // One second of silence: 22050 samples at 22050 a second. It still counts as audible, as
        // the list tells what is playing and not how loud.
        var wave = WaveFile.Encode(new float[22050], 22050, channels: 1);
        mGame.Install("scenes_attic", new TestBundle().Entry(BundleFormat.Sounds + "creak", wave));
        ResourceManager.GetSingleton().LoadAssetBundle("scenes_attic");
        var (attic, cellar) = (Sounds.Scene.GetSoundHelper("scenes_attic"), Sounds.Scene.GetSoundHelper("scenes_cellar"));

        attic.Play("creak");
        attic.Play("missing");
        // Neither a missing sound nor a group that is not loaded yields a loop, and both use up no
        // id, so the first real loop gets 1.
        Assert.Equal([0, 0, 1], [attic.PlayLoop("missing"), cellar.PlayLoop("creak"), attic.PlayLoop("creak")]);
        Assert.Equal(["creak", "creak"], mGame.AudibleSounds);

        mGame.Run(2);
        Assert.Equal(["creak"], mGame.AudibleSounds);
    }

    [Fact]
    public void OnlyThePlayersMuteOutlastsAnAdAndARestart()
    {
        Sounds.Scene.PlayLoop(mMusic);
        Sounds.Mute = true;
        Assert.Empty(mGame.AudibleSounds);
        Sounds.GameMute = false;
        // The music is back although Mute was never reset: setting GameMute to false lifts it as
        // well. The reverse fails below, where clearing Mute leaves GameMute in force.
        Assert.Equal(["music"], mGame.AudibleSounds);

        Sounds.GameMute = true;
        Sounds.Mute = false;
        Sounds.UI.Play(mBell);
        Assert.Empty(mGame.AudibleSounds);

        mGame.Restart();
        Assert.True(Sounds.UI.Mute);

        Settings.SetInt("__GameMuteKey__", 2);
        // Mute is not stored, so it is gone after the restart, which goes by the setting written
        // above.
        Sounds.Mute = true;
        mGame.Restart();
        Assert.False(Sounds.UI.Mute);
    }

    [Fact]
    public void ADisabledGroupRefusesLoopsAndTakesUpItsOwnAgain()
    {
        Assert.Equal(1, Sounds.UI.PlayLoop(mMusic));
        Sounds.UI.Enable = false;
        // A refused loop takes no id, which is why the next one that starts gets 2.
        Assert.Equal(0, Sounds.UI.PlayLoop(mBell));
        Assert.Empty(mGame.AudibleSounds);

        Sounds.UI.Enable = true;
        Assert.Equal(["music"], mGame.AudibleSounds);

        Sounds.UI.StopLoop(1);
        // The loop was already stopped above, so this call finds no such id and logs the one
        // expected error.
        Sounds.UI.StopLoop(1, 0.5f);
        Assert.Equal(["SoundGroup: Not found Id:1"], mGame.TakeErrors());
        Assert.Equal(2, Sounds.UI.PlayLoop(mBell));
    }

    [Fact]
    public void ALoopFadesFromItsOwnVolumeEvenWhileGameTimeStandsStill()
    {
        // With game time stopped, the fade can advance only by real time.
        Time.Scale = 0;
        Sounds.UI.Volume = 0.5f;
        Sounds.UI.StopLoop(Sounds.UI.PlayLoop(mMusic), 2);

        mGame.Run(1);
        // Halfway through a fade of two seconds, the volume is half of the 0.5 it began with, not
        // half of full volume.
        Assert.Equal(0.25f, Sources[0].Volume, tolerance: 0.02f);
        mGame.Run(1.1);
        Assert.False(Sources[0].IsPlaying);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(0.1f)]
    public void ALoopStoppedAgainInMidFadeLeavesTheNextSoundsAlone(float? secondFade)
    {
        var id = Sounds.UI.PlayLoop(mMusic);
        Sounds.UI.StopLoop(id, 1);
        mGame.Run(0.2);
        if (secondFade is { } seconds)
        {
            Sounds.UI.StopLoop(id, seconds);
        }
        else
        {
            Sounds.UI.StopLoop(id);
        }

        // After 0.4 seconds both stops are done and the source is free for the bell. The first
        // fade would have lasted a full second; were it still running, it would quieten or stop
        // the bell.
        mGame.Run(0.2);
        Sounds.UI.PlayLoop(mBell);
        mGame.Run(1);
        Sounds.UI.PlayLoop(mMusic);

        Assert.Equal(["bell", "music"], mGame.AudibleSounds);
        Assert.All(Sources, source => Assert.Equal(1, source.Volume));
    }

    [Fact]
    public void InAMutexGroupANewSoundCutsTheLastAndEscapesItsFade()
    {
        var group = new SoundGroupMutex();
        group.PlayLoop(mBell);
        var id = group.PlayLoop(mMusic);
        Assert.Equal(["music"], mGame.AudibleSounds);

        group.StopLoop(id, 1);
        // The new sound takes over while the old one fades. After two seconds the bell, which
        // lasts three, must still play, so the fade did not reach it.
        group.Play(mBell);
        mGame.Run(2);
        Assert.Equal(["bell"], mGame.AudibleSounds);
    }

    [Fact]
    public void ALoopingBindingReplacesItsOwnLoopAndStopsOnce()
    {
        var helper = Sounds.GetSoundHelper(SoundManager.SoundChannelType.Scene, "scenes_attic");
        var binding = new SoundClip(GlobalSoundRes.GlobalResIndex_Assign, mMusic) { Loop = true };
        binding.Play(helper);
        // Playing the binding again replaces its loop; otherwise music would be listed twice.
        binding.Play(helper);
        Assert.Equal(["music"], mGame.AudibleSounds);

        binding.Stop(2);
        mGame.Run(1.5);
        Assert.Equal(["music"], mGame.AudibleSounds);
        mGame.Run(1);
        // The fade of two seconds ended half a second ago, so this stop has no loop left to act
        // on.
        binding.Stop(2);
        Assert.Empty(mGame.AudibleSounds);
    }

    [Fact]
    public void AGlobalSoundIsSilentUntilTheGlobalListHasIt()
    {
        var helper = Sounds.UI.GetSoundHelper("ui_global");
        // Made without a sound of its own, so the binding looks its index up in the global list
        // when played. No procedure holds a list yet, and both calls pass silently.
        var binding = new SoundClip(GlobalSoundRes.GlobalResIndex_BGM2) { Loop = true };
        binding.Play(helper);
        binding.Stop(1);
        Assert.Empty(mGame.TakeSounds());

        var holder = mGame.Canvas.Add<GlobalResHelper>(holder => holder.AudioClips = [mBell, mMusic]);
        mGame.Root.GameProcedure = mGame.Canvas.Add<LoadedProcedure>(procedure => procedure.Hold(holder));
        binding.Play(helper);
        new SoundClip(GlobalSoundRes.GlobalResIndex_Win).Play(helper);
        // The same binding now finds music, the second entry, while the index for Win finds
        // nothing in a list of two.
        Assert.Equal(["music"], mGame.TakeSounds());
    }

    private sealed class LoadedProcedure : GameProcedure
    {
        public void Hold(GlobalResHelper holder) => GlobalSceneResHelper = holder;

        public override void Initial()
        {
        }

        public override void Do()
        {
        }
    }
}
