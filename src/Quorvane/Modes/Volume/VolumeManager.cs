namespace Quorvane.Modes;

/// <summary>
/// Listens to the first microphone while a scene that is played by voice wants it, and tells how loud it is now: the
/// strongest of the last 128 samples, squared.
/// </summary>
public sealed class VolumeManager : Singleton<VolumeManager>, IManagerBase
{
    /// <summary>The samples that one look at the loudness takes in.</summary>
    public const int PeakWindow = 128;

    /// <summary>The seconds of the looping recording.</summary>
    public int RecordDuation = 2;

    /// <summary>Samples a second.</summary>
    public int RecordDuationSample = 16000;

    /// <summary>The samples read at each look, of which the first <see cref="PeakWindow"/> count.</summary>
    public int FlushSize = PeakWindow;

    /// <summary>What the squared peak is multiplied by.</summary>
    public float Factor = 1;

    private string? mDevicename;
    private float[]? mVolumeData;

    /// <summary>The device that is being listened to, if any.</summary>
    public string? DeviceName => mDevicename;

    public void Initial()
    {
        if (FlushSize < PeakWindow)
        {
            throw new InvalidOperationException($"{nameof(FlushSize)} must be at least {PeakWindow}, not {FlushSize}.");
        }
    }

    /// <summary>Starts listening anew. Without a microphone nothing is heard, and that is no fault.</summary>
    public void VolumeInitial()
    {
        if (Microphone.Devices is not [var first, ..])
        {
            return;
        }

        mVolumeData = new float[FlushSize];
        mDevicename = first;
        Microphone.Start(RecordDuation, RecordDuationSample);
    }

    /// <summary>How loud it is; 0 when nothing is recorded, and just after the recording has begun or wrapped round.</summary>
    public float GetMaxVolume()
    {
        // The latest samples end just before the write position: the sample at it is still the oldest of the loop, and
        // counting it would hear every call again one loop later.
        var start = Microphone.Position - PeakWindow;
        if (start < 0 || mVolumeData is null)
        {
            return 0;
        }

        Array.Clear(mVolumeData);
        Microphone.Read(start, mVolumeData);
        var peak = 0f;
        foreach (var sample in mVolumeData.AsSpan(0, PeakWindow))
        {
            peak = Math.Max(peak, sample * sample);
        }

        return peak * Factor;
    }

    public void Release()
    {
        if (mDevicename is not null && Microphone.IsRecording)
        {
            Microphone.End();
            mVolumeData = null;
        }
    }
}
