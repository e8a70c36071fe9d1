/*
 * Checks sound playback by listening to the mixed samples that the host's speakers would get, and
 * checks the wave files and bundles those sounds come from. Play starts a source on a new node,
 * Listen runs the host for a time and returns interleaved stereo samples, and Peak and LargestStep
 * reduce them to a level and to the steepest jump, which is what a click would be. Zip and
 * BundleWith make bundles around one sound called wind. The last tests follow the memory of a
 * bundle, which must outlive its disposal for as long as a voice still mixes from it.
 */
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Text;

namespace Quorvane.Host.Tests;

public sealed class SoundTests : IDisposable
{
    // The steepest that the test tone gets from one sample to the next, and a little for the ramps.
    private const float SmoothStep = 0.5f * MathF.Tau * 440 / IAudioOutput.SampleRate * 1.06f;

    private readonly TestHost mHost = new();
    private readonly TempFolder mFolder = new();

    public void Dispose()
    {
        mHost.Dispose();
        mFolder.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PlayingFollowsRealTimeWithOrWithoutASoundCard(bool hasSoundCard)
    {
        using var host = new TestHost(machine => hasSoundCard ? machine : machine with { AudioOutput = null });
        Time.Scale = 0;
        var source = Play(TestHost.Tone("beep", 1));
        host.Run(0.5);
        source.Pause();
        host.Run(2);
        Assert.False(source.IsPlaying);

        source.Resume();
        host.Engine.Pause();
        host.Run(1);
        host.Engine.Resume();
        host.StepBy(30);
        host.Run(0.4);
        Assert.True(source.IsPlaying);
        // Only 0.5 and 0.4 seconds count. The source's pause, the engine's pause and the single
        // frame of 30 seconds add nothing, while the time scale of 0 takes nothing away.
        Assert.Equal(0.9, source.Position, 0.001);
        Assert.Equal(["beep"], host.AudibleSounds);

        host.Run(0.2);
        // The tone ended at 1 second, so looping it now must not bring it back. Resuming was no
        // new start either, hence the single beep.
        source.Loop = true;
        Assert.Equal((false, 0), (source.IsPlaying, source.Position));
        Assert.Equal(["beep"], host.TakeSounds());
    }

    [Theory]
    [InlineData(44100)]
    [InlineData(22050)]
    [InlineData(16000)]
    public void ALoopKeepsItsPitchAndPhaseAcrossTheSeamAndFinishesItsLastRound(int sampleRate)
    {
        var source = Play(TestHost.Tone("hum", 0.3, sampleRate: sampleRate), loop: true);
        // 0.3 seconds hold exactly 132 waves of 440 Hz, so a seam without a gap goes unnoticed.
        // The first 200 values, or 100 pairs, are skipped because the sound ramps up.
        var heard = mHost.Listen(1.05);
        for (var i = 200; i < heard.Length; i++)
        {
            Assert.Equal(0.5 * Math.Sin(Math.Tau * 440 * (i / 2) / IAudioOutput.SampleRate), heard[i], 0.001);
        }

        // At 1.05 seconds the fourth round is under way and ends at 1.2. The tone therefore fills
        // the next 0.1 seconds, ends within the following 0.1 and is silent in the third.
        source.Loop = false;
        Assert.Equal(0.5, Peak(mHost.Listen(0.1)), 0.01);
        Assert.True(source.IsPlaying);
        mHost.Listen(0.1);
        Assert.Equal((false, 0), (source.IsPlaying, Peak(mHost.Listen(0.1))));
    }

    [Theory]
    [InlineData("volume", 0.1, true)]
    [InlineData("mute", 0, true)]
    [InlineData("engine pause", 0, true)]
    [InlineData("play again", 0.5, true)]
    [InlineData("pause", 0, false)]
    [InlineData("stop", 0, false)]
    [InlineData("disable", 0, false)]
    [InlineData("destroy", 0, false)]
    [InlineData("unload", 0, false)]
    [InlineData("other sound", 0, false)]
    public void NoChangeClicks(string change, double levelAfter, bool isPlayingAfter)
    {
        var source = Play(TestHost.Tone("hum", 1), loop: true);
        // A sixtieth of a second is 7.33 waves, which leaves the tone at about 0.43. A hard cut at
        // this point would be a clear jump.
        var before = mHost.Listen(1.0 / 60);
        Assert.True(Math.Abs(before[^1]) > 0.4);

        Action act = change switch
        {
            "volume" => () => source.Volume = 0.2f,
            "mute" => () => source.Mute = true,
            "engine pause" => mHost.Engine.Pause,
            "play again" => source.Play,
            "pause" => source.Pause,
            "stop" => source.Stop,
            "disable" => () => source.Enabled = false,
            "destroy" => source.Node.Destroy,
            "unload" => source.Sound!.Dispose,
            _ => () => source.Sound = TestHost.Tone("other", 1),
        };
        act();
        float[] heard = [.. before, .. mHost.Listen(0.05)];

        // Only playing again has a level of 0.5 afterwards. There the old voice fades out under
        // the new one, so the slopes of both may add up.
        Assert.InRange(LargestStep(heard), 0, SmoothStep * (levelAfter == 0.5 ? 2 : 1));
        Assert.Equal(levelAfter, Peak(mHost.Listen(0.05)), 0.002);
        Assert.Equal(isPlayingAfter, source.IsPlaying);
    }

    [Fact]
    public void APauseKeepsTheSoundsPlaceAndAMuteDoesNot()
    {
        var (paused, muted) = (Play(TestHost.Tone("a", 0.5, 0.2f)), Play(TestHost.Tone("b", 0.5)));
        var heard = mHost.Listen(0.1).ToList();
        paused.Pause();
        muted.Mute = true;
        // The muted tone runs on unheard and is over after this second, so the rest holds the
        // paused tone alone, at its level of 0.2.
        heard.AddRange(mHost.Listen(1));
        paused.Resume();
        muted.Mute = false;
        var rest = mHost.Listen(1);

        Assert.Equal(0.2, Peak(rest), 0.002);
        // Halving the index turns stereo values into pairs. Of the paused tone 0.4 seconds were
        // not yet heard, and about 0.01 less than that comes after the resume.
        Assert.Equal(0.39, Array.FindLastIndex(rest, sample => sample != 0) / 2.0 / IAudioOutput.SampleRate, 0.005);
        // Both tones sound together, and 0.2 + 0.5 is 1.4 times the 0.5 that SmoothStep is based
        // on.
        Assert.InRange(LargestStep([.. heard, .. rest]), 0, SmoothStep * 1.4);
    }

    [Fact]
    public void ALoudSumIsRoundedOffAndMixingAllocatesNothing()
    {
        Play(TestHost.Tone("a", 1, 0.6f));
        Play(TestHost.Tone("b", 1, 0.6f));
        // The two tones add up to 1.2. The mix has to stay below 1 without being turned down much.
        Assert.InRange(Peak(mHost.Listen(0.1)), 0.95, 0.995);

        var buffer = new float[1024];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            mHost.Speakers.Pull(buffer);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        mHost.Restart();
        Assert.False(mHost.Speakers.IsOpen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATemplatePlaysAStereoSoundUntilItsBundleIsUnloaded(bool fromFile)
    {
        var bundle = BundleWith(WaveFile.Encode([0.5f, -0.25f, 0.5f, -0.25f], 22050, channels: 2), fromFile);
        var source = mHost.Build("""<Node><SoundSource Sound="wind" Loop="true" PlayOnEnable="true" /></Node>""", bundle)
            .Require<SoundSource>();
        // The last pair still has two different values, so the channels were neither mixed nor
        // swapped.
        Assert.Equal([0.5, -0.25], mHost.Listen(0.1)[^2..].Select(sample => Math.Round(sample, 3)));

        bundle.Dispose();
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Equal(["wind"], mHost.TakeSounds());
    }

    /// <summary>
    /// The third sample lies beyond full scale, so the expected bytes also settle that it is
    /// clamped and does not wrap around.
    /// </summary>
    [Fact]
    public void WaveFilesAreByteForByteWhatSoxWrites() => Assert.Equal(
        "524946462c00000057415645666d742010000000010002002256000088580100040010006461746108000000004000e0ff7f0180",
        Convert.ToHexStringLower(WaveFile.Encode([0.5f, -0.25f, 1.5f, -1], 22050, channels: 2)));

    [Fact]
    public void ADamagedSoundIsTheBundlesFault()
    {
        var good = WaveFile.Encode(new float[100], 22050, channels: 2);
        // In order: nothing at all, a header cut short, samples cut short, a wrong signature, a
        // channel count of 0, no samples and a sample rate of 0. The bundle opens all the same,
        // and the fault shows when the sound is loaded.
        byte[][] damaged =
        [
            [], good[..20], good[..^4], [.. "OggS"u8, .. good[4..]], [.. good[..22], 0, .. good[23..]],
            WaveFile.Encode([], 22050, 1), WaveFile.Encode(new float[100], 0, 1),
        ];

        Assert.All(damaged, bytes => Refuse(Bundle.Open("weather", Zip(bytes)), "has a damaged sound \"wind\""));

        // A sound is played where it lies, so it must lie there whole and unpacked.
        var changed = Zip(good);
        // Searching for the sound works because it is stored unpacked. Byte 100 lies behind the
        // header of 44 bytes, so the file remains a well-formed wave and only a check of the
        // content can notice the change.
        changed[changed.AsSpan().IndexOf(good) + 100] ^= 1;
        Refuse(Bundle.Open("weather", changed), "is damaged at \"sounds/wind\"");
        Refuse(Bundle.Open("weather", Zip(good, CompressionLevel.Optimal)), "is damaged at \"sounds/wind\"");

        static void Refuse(Bundle bundle, string reason)
        {
            using (bundle)
            {
                Assert.EndsWith(reason + ".", Assert.Throws<BundleException>(() => bundle.Load<Sound>("wind")).Message);
            }
        }
    }

    [Fact]
    public void AVoiceWhoseBundleIsUnloadedWhileItMixesFadesOutOverItsSamplesAndThenLetsThemGo()
    {
        var tone = WaveFile.Encode([.. Enumerable.Range(0, 22050).Select(i => 0.5f * MathF.Sin(MathF.Tau * 440 * i / 22050))], 22050, 1);

        // Read from a file, a bundle holds its bytes in memory of its own, which goes back to the system when it is disposed.
        var bundle = BundleWith(tone, fromFile: true);
        // The wave is fetched before the bundle goes, because a disposed sound has none.
        var wave = Play(bundle.Load<Sound>("wind")!, loop: true).Sound!.Wave!;
        var (heard, isDone) = (new List<float>(), false);
        var card = new Thread(() =>
        {
            var buffer = new float[IAudioOutput.SampleRate / 100 * IAudioOutput.Channels];
            while (!Volatile.Read(ref isDone))
            {
                mHost.Speakers.Pull(buffer);
                lock (heard)
                {
                    // Only the first channel is kept, so neighbours in the list are neighbours in
                    // time. The list is shared with the test's thread and needs the lock.
                    heard.AddRange(buffer.Where((_, i) => i % IAudioOutput.Channels == 0));
                }
            }
        });
        card.Start();
        WaitFor(seconds: 0.1);
        bundle.Dispose();
        WaitFor(seconds: 0.1);
        Volatile.Write(ref isDone, true);
        card.Join();

        // The tone at its level, then silence, and never a jump larger than the tone's own steepest slope: no click.
        Assert.InRange(heard.Take(IAudioOutput.SampleRate / 20).Max(Math.Abs), 0.45, 0.51);
        Assert.Equal(0, heard.TakeLast(IAudioOutput.SampleRate / 20).Max(Math.Abs));
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(b - a)).Max(), 0, 0.04);
        Assert.Null(wave.Hold());

        // A hold keeps the memory until it ends, however the bundle is disposed meanwhile.
        var again = BundleWith(tone, fromFile: true);
        wave = again.Load<Sound>("wind")!.Wave!;
        using (var held = wave.Hold()!)
        {
            again.Dispose();
            // The samples are compared as raw bytes with all that follows the header of 44 bytes.
            Assert.Equal(tone[44..], MemoryMarshal.AsBytes(held.Samples).ToArray());
        }

        Assert.Null(wave.Hold());

        void WaitFor(double seconds)
        {
            // Waiting goes by samples mixed and not by the clock, because the thread pulls as fast
            // as it can. The time limit only keeps a stuck mixer from hanging the test.
            var after = Heard() + (int)(seconds * IAudioOutput.SampleRate);
            Assert.True(SpinWait.SpinUntil(() => Heard() >= after, TimeSpan.FromSeconds(10)));
        }

        int Heard()
        {
            lock (heard)
            {
                return heard.Count;
            }
        }
    }

    [Theory]
    [InlineData("no sound card")]
    [InlineData("its voice ends")]
    [InlineData("the run ends")]
    public void ABundlesMemoryGoesBackOnceNoVoiceHoldsIt(string how)
    {
        File.WriteAllBytes(mFolder["tone"], WaveFile.Encode(new float[2205], 22050, channels: 1));
        var memory = BundleMemory.Read(mFolder["tone"]);
        var sound = new Sound("tone", WaveFile.Decode(memory, 0, memory.Kept(0, (int)memory.ByteLength))!);

        var host = new TestHost(machine => how == "no sound card" ? machine with { AudioOutput = null } : machine);
        // The sound loops so that its voice cannot end by itself before the memory is looked at.
        Play(sound, loop: true);

        // Unloaded as a bundle unloads: its sounds first, then its memory.
        sound.Dispose();
        memory.Dispose();
        // Without a sound card no voice mixes from the memory, so it closes at once. Otherwise the
        // voice still holds it.
        Assert.Equal(how == "no sound card", memory.IsClosed);
        Assert.Null(sound.Wave);
        if (how == "its voice ends")
        {
            // It fades out on the sound card's thread, and the frame after lets it go.
            host.Listen(0.05);
            Assert.True(memory.IsClosed);
        }

        host.Dispose();
        Assert.True(memory.IsClosed);
    }

    private static SoundSource Play(Sound sound, bool loop = false)
    {
        // A new node joins the run that was started last, so a test with a host of its own must
        // create it before calling this.
        var source = new Node("Speaker").Add<SoundSource>();
        source.Sound = sound;
        source.Loop = loop;
        source.Play();
        return source;
    }

    private static float Peak(float[] samples) => samples.Max(Math.Abs);

    /// <summary>
    /// Left and right alternate, so the next value of the same channel is two places on.
    /// </summary>
    private static float LargestStep(float[] stereo) => stereo.Zip(stereo.Skip(2), (a, b) => Math.Abs(a - b)).Max();

    /// <summary>A zip file with the sound "wind", stored as the content tool stores sounds unless told otherwise.</summary>
    private static byte[] Zip(byte[] sound, CompressionLevel level = CompressionLevel.NoCompression)
    {
        using var bytes = new MemoryStream();
        // The archive writes its directory when it is disposed, so the bytes may be taken only
        // after this block. ToArray still works although the archive has closed the stream.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            Add(BundleFormat.MarkerEntry, Encoding.UTF8.GetBytes(BundleFormat.Marker));
            Add(BundleFormat.Sounds + "wind", sound);

            void Add(string name, byte[] content)
            {
                using var entry = zip.CreateEntry(name, level).Open();
                entry.Write(content);
            }
        }

        return bytes.ToArray();
    }

    /// <summary>A bundle opened over bytes read already or, as most are, read from its file.</summary>
    private Bundle BundleWith(byte[] sound, bool fromFile)
    {
        if (!fromFile)
        {
            return Bundle.Open("weather", Zip(sound));
        }

        File.WriteAllBytes(mFolder["weather"], Zip(sound));
        return Bundle.Open(mFolder["weather"]);
    }
}
