/*
 * Runs the desktop's speaker and microphone classes against SDL's disk and "none" audio drivers,
 * so that samples can be checked without hardware. The constructor sets the hints and Dispose
 * shuts SDL down, because hints are global to the process and are read when audio is opened. The
 * collection is named in another test class as well, which keeps xUnit from running the two at the
 * same time.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quorvane.Desktop.Tests;

/// <summary>SDL's disk driver is a sound card that plays into a file and records from one.</summary>
[Collection(nameof(SdlAudioTests))]
public sealed class SdlAudioTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TempFolder mFolder = new();

    /// <summary>
    /// The hints have to stand before a test opens a device. F32 makes the files plain floats,
    /// which the tests cast to and from bytes.
    /// </summary>
    public SdlAudioTests()
    {
        SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        SetHint(SDL_HINT_AUDIO_FORMAT, "F32");
        SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, mFolder["played"]);
        SetHint(SDL_HINT_AUDIO_DISK_INPUT_FILE, mFolder["heard"]);
    }

    /// <summary>
    /// SDL shuts down first, so its driver is done with the files before their folder is disposed.
    /// </summary>
    public void Dispose()
    {
        SDL_Quit();
        mFolder.Dispose();
    }

    [Fact]
    public void EverySampleReachesTheCardInOrderAndNoneIsAskedForAfterStop()
    {
        // The wait goes to twice this number, since samples that were filled last may not have
        // reached the file when the speaker stops.
        const int Wanted = 10_000;
        int filled = 0, filledAtStop;
        using (var speaker = SdlAudioOutput.TryOpen()!)
        {
            speaker.Start(buffer =>
            {
                foreach (ref var sample in buffer)
                {
                    sample = Ramp(filled++);
                }
            });
            // The read is volatile because the callback may run on another thread than this loop.
            Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref filled) > Wanted * 2, Patience));
            speaker.Stop();
            // Taken after Stop: a callback that still ran in the next 100 ms would raise filled
            // above it.
            filledAtStop = filled;
            Thread.Sleep(100);
        }

        // The speaker is disposed by now. Silence written before the first sample is cut off,
        // which is unambiguous because Ramp never gives 0.
        var played = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(mFolder["played"])).TrimStart(0f);
        Assert.Equal(Enumerable.Range(0, Wanted).Select(Ramp), played[..Wanted].ToArray());
        Assert.Equal(filledAtStop, filled);
    }

    [Fact]
    public void TheMicrophoneGivesWhatTheCardHears()
    {
        File.WriteAllBytes(mFolder["heard"], MemoryMarshal.AsBytes(Enumerable.Repeat(0.25f, 441_000).ToArray().AsSpan()));
        using var microphone = new SdlMicrophone();
        var (heard, count) = (new float[4000], 0);

        Assert.NotEmpty(microphone.Devices);
        Assert.True(microphone.Start(16_000));
        // Each read gets only the unfilled rest of the array, so count ends at exactly 4000 and
        // cannot pass it.
        Assert.True(SpinWait.SpinUntil(() => (count += microphone.Read(heard.AsSpan(count))) == heard.Length, Patience));
        microphone.Stop();

        // Only the last 1000 samples are compared, so the start of the recording may still differ
        // from 0.25.
        Assert.All(heard[^1000..], sample => Assert.Equal(0.25f, sample, 0.01f));
        Assert.Equal(0, microphone.Read(heard));
    }

    [Fact]
    public void AMachineWithoutSoundIsNoFailure()
    {
        // Replaces the constructor's "disk", and must do so before the microphone is made.
        SetHint(SDL_HINT_AUDIO_DRIVER, "none");
        using var microphone = new SdlMicrophone();

        Assert.Null(SdlAudioOutput.TryOpen());
        Assert.Empty(microphone.Devices);
        Assert.False(microphone.Start(16_000));
        Assert.Equal(0, microphone.Read(new float[10]));
    }

    /// <summary>
    /// Index 0 gives 1/1024, 999 gives 1000/1024 and 1000 starts over at 1/1024. The divisor is a
    /// power of two, so a float holds each value exactly and the comparison needs no tolerance.
    /// </summary>
    private static float Ramp(int index) => (1 + (index % 1000)) / 1024f;

    /// <summary>
    /// Override priority lets the value win over an environment variable of the same name on the
    /// machine that runs the tests.
    /// </summary>
    private static void SetHint(ReadOnlySpan<byte> hint, string value) =>
        SDL_SetHintWithPriority(hint, value, SDL_HintPriority.SDL_HINT_OVERRIDE);
}
