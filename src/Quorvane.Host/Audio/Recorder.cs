/*
 * Opens or closes the device to match one wish: a buffer exists and the engine is not paused.
 * Start, End and pause changes all go through RefreshDevice, which compares that wish with
 * mIsOpen. While the device is open, TakeSamples fills the buffer as a ring.
 */
namespace Quorvane.Host;

/// <summary>The state behind <see cref="Microphone"/>.</summary>
internal sealed class Recorder : IDisposable
{
    private readonly Engine mEngine;
    private readonly IMicrophoneDevice? mDevice;
    private float[] mBuffer = [];
    private int mSampleRate;
    private bool mIsOpen;

    public Recorder(Engine engine)
    {
        mEngine = engine;
        mDevice = engine.Machine.Microphone;
        engine.PauseChanged += _ => RefreshDevice();
        engine.FrameEnded += TakeSamples;
    }

    public bool IsRecording => mBuffer.Length > 0;

    public int Position { get; private set; }

    public bool Start(int seconds, int sampleRate)
    {
        // Closes an open device first; otherwise RefreshDevice would see nothing to change and the
        // old sample rate would stay.
        End();
        if (mDevice is not null)
        {
            mBuffer = new float[seconds * sampleRate];
            mSampleRate = sampleRate;
            RefreshDevice();
        }

        return IsRecording;
    }

    public void Read(int offset, Span<float> samples)
    {
        var length = mBuffer.Length;
        for (var i = 0; i < samples.Length; i++)
        {
            // The added length lets a negative offset count back from the end: with length 8,
            // offset -3 starts at 5.
            samples[i] = IsRecording ? mBuffer[(offset % length + length + i) % length] : 0;
        }
    }

    public void End()
    {
        mBuffer = [];
        Position = 0;
        RefreshDevice();
    }

    public void Dispose() => End();

    private void RefreshDevice()
    {
        var isWanted = IsRecording && !mEngine.IsPaused;
        if (mDevice is null || isWanted == mIsOpen)
        {
            return;
        }

        if (mIsOpen)
        {
            mDevice.Stop();
            mIsOpen = false;
        }
        else if (mDevice.Start(mSampleRate))
        {
            mIsOpen = true;
        }
        else
        {
            // Empties the buffer, so Start returns false; the nested RefreshDevice then finds
            // nothing wanted and returns.
            End();
        }
    }

    private void TakeSamples()
    {
        // Each read stops at the buffer's end; the next goes on from 0, until the device has no
        // more.
        while (mIsOpen && mDevice!.Read(mBuffer.AsSpan(Position)) is > 0 and var count)
        {
            Position = (Position + count) % mBuffer.Length;
        }
    }
}
