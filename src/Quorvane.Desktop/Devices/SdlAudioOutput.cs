using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quorvane.Desktop;

/// <summary>The default sound card. SDL converts to what the card takes, and follows when the default changes.</summary>
internal sealed unsafe class SdlAudioOutput : IAudioOutput, IDisposable
{
    private const int BytesPerFrame = sizeof(float) * IAudioOutput.Channels;

    private readonly float[] mBuffer = new float[1024 * IAudioOutput.Channels];
    private readonly SDL_AudioStream* mStream;
    private GCHandle<SdlAudioOutput> mSelf;
    private Action<Span<float>>? mFill;

    private SdlAudioOutput()
    {
        mSelf = new GCHandle<SdlAudioOutput>(this);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = IAudioOutput.Channels, freq = IAudioOutput.SampleRate };
        var self = GCHandle<SdlAudioOutput>.ToIntPtr(mSelf);
        mStream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &OnHungry, self);
    }

    /// <summary>Null where there is no sound card.</summary>
    public static SdlAudioOutput? TryOpen()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            return null;
        }

        var output = new SdlAudioOutput();
        if (output.mStream is not null)
        {
            return output;
        }

        output.Dispose();
        return null;
    }

    public void Start(Action<Span<float>> fill)
    {
        SetFill(fill);
        SDL_ResumeAudioStreamDevice(mStream);
    }

    public void Stop()
    {
        SDL_PauseAudioStreamDevice(mStream);
        SetFill(null);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(mStream);
        mSelf.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnHungry(nint self, SDL_AudioStream* stream, int bytesWanted, int bytesInAll) =>
        GCHandle<SdlAudioOutput>.FromIntPtr(self).Target.Feed(bytesWanted / BytesPerFrame * IAudioOutput.Channels);

    // SDL holds the stream's lock while it calls back, so no call is under way once we have it.
    private void SetFill(Action<Span<float>>? fill)
    {
        SDL_LockAudioStream(mStream);
        mFill = fill;
        SDL_UnlockAudioStream(mStream);
    }

    private void Feed(int samples)
    {
        try
        {
            for (; samples > 0 && mFill is not null; samples -= mBuffer.Length)
            {
                var part = mBuffer.AsSpan(0, Math.Min(samples, mBuffer.Length));
                mFill(part);
                fixed (float* first = part)
                {
                    SDL_PutAudioStreamData(mStream, (nint)first, part.Length * sizeof(float));
                }
            }
        }
        catch (Exception failure)
        {
            // Thrown on into SDL's thread it would end the process; silence is the smaller harm.
            mFill = null;
            Log.Exception(failure);
        }
    }
}
