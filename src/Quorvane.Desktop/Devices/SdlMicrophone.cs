/*
 * Records mono float samples through an SDL stream that Start opens and Stop destroys. SDL gathers
 * the sound between calls, and the caller fetches it with Read, which does not wait for more.
 */
namespace Quorvane.Desktop;

/// <summary>The default microphone. It is open only while it records, so the system shows it in use only then.</summary>
internal sealed unsafe class SdlMicrophone : IMicrophoneDevice, IDisposable
{
    /// <summary>
    /// When this is false, Devices is empty and Start returns false without trying to open
    /// anything.
    /// </summary>
    private readonly bool mHasSound = Quietly.Probe(() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO));
    private SDL_AudioStream* mStream;

    public IReadOnlyList<string> Devices
    {
        get
        {
            using var devices = mHasSound ? SDL_GetAudioRecordingDevices() : null;
            // A missing list counts as empty, and a device without a name keeps its place as an
            // empty string.
            return [.. Enumerable.Range(0, devices?.Count ?? 0).Select(i => SDL_GetAudioDeviceName(devices![i]) ?? "")];
        }
    }

    public bool Start(int sampleRate)
    {
        // An earlier recording is closed first, or its stream would be lost and stay open.
        Stop();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = sampleRate };
        mStream = mHasSound ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &format, null, 0) : null;
        return mStream is not null && SDL_ResumeAudioStreamDevice(mStream);
    }

    public int Read(Span<float> samples)
    {
        if (mStream is null || samples.IsEmpty)
        {
            return 0;
        }

        fixed (float* first = samples)
        {
            // SDL counts in bytes and returns -1 on failure, which becomes 0 samples here. 1024
            // bytes make 256 samples.
            return Math.Max(0, SDL_GetAudioStreamData(mStream, (nint)first, samples.Length * sizeof(float))) / sizeof(float);
        }
    }

    public void Stop()
    {
        // SDL accepts null here, so stopping twice, or before any start, does nothing.
        SDL_DestroyAudioStream(mStream);
        mStream = null;
    }

    public void Dispose() => Stop();
}
