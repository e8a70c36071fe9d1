using System.Collections.Concurrent;

namespace Quorvane.Host;

/// <summary>Sums the voices of one run for the sound card, and keeps the clock that sounds are timed by.</summary>
internal sealed class Mixer : IDisposable
{
    // Up to this level the sum passes untouched; above, it is bent so that it never passes 1.
    private const float Knee = 0.75f;

    private static readonly PerRun<Mixer> Instance = new(() => new Mixer(Engine.Current));

    private readonly Engine mEngine;
    private readonly IAudioOutput? mOutput;
    private readonly List<Voice> mVoices = [];

    // Voices that the audio thread is done with. The main thread lets them go: the last one on an unloaded bundle frees
    // its memory, which takes milliseconds that the sound card must not wait.
    private readonly ConcurrentQueue<Voice> mDone = [];
    private readonly Lock mMixing = new();
    private volatile bool mIsPaused;
    private bool mIsDisposed;
    private double? mHeldAt;
    private double mSecondsHeld;

    private Mixer(Engine engine)
    {
        mEngine = engine;
        mOutput = engine.Machine.AudioOutput;
        SetPaused(engine.IsPaused);
        engine.PauseChanged += SetPaused;
        engine.FrameEnded += ReleaseClock;
        engine.FrameEnded += LetDoneVoicesGo;
        mOutput?.Start(Fill);
    }

    public static Mixer Current => Instance.Value;

    /// <summary>Real seconds, less those that the engine spent paused.</summary>
    public double Now => mHeldAt ?? mEngine.Clock.Real - mSecondsHeld;

    /// <summary>Takes the voice over, and lets it go once it is done; at once where there is no sound card to play it.</summary>
    public void Add(Voice voice)
    {
        lock (mMixing)
        {
            if (mOutput is not null && !mIsDisposed)
            {
                mVoices.Add(voice);
                return;
            }
        }

        voice.LetGo();
    }

    public void Dispose()
    {
        mOutput?.Stop();
        lock (mMixing)
        {
            mIsDisposed = true;
            mVoices.ForEach(mDone.Enqueue);
            mVoices.Clear();
        }

        LetDoneVoicesGo();
    }

    private void LetDoneVoicesGo()
    {
        while (mDone.TryDequeue(out var voice))
        {
            voice.LetGo();
        }
    }

    private void SetPaused(bool paused)
    {
        mIsPaused = paused;
        if (paused)
        {
            mHeldAt = Now;
        }
    }

    // The first frame after a pause may be as long as the pause was, so the clock is held until that frame is over.
    private void ReleaseClock()
    {
        if (!mIsPaused && mHeldAt is { } heldAt)
        {
            mSecondsHeld = mEngine.Clock.Real - heldAt;
            mHeldAt = null;
        }
    }

    private void Fill(Span<float> buffer)
    {
        buffer.Clear();
        lock (mMixing)
        {
            if (mVoices.Count == 0)
            {
                return;
            }

            for (var i = mVoices.Count - 1; i >= 0; i--)
            {
                if (!mVoices[i].MixInto(buffer, mIsPaused))
                {
                    mDone.Enqueue(mVoices[i]);
                    mVoices.RemoveAt(i);
                }
            }
        }

        foreach (ref var sample in buffer)
        {
            if (Math.Abs(sample) - Knee is > 0 and var excess)
            {
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
            }
        }
    }
}
