namespace Quorvane.Core;

/// <summary>
/// Measures how fast the network's clock runs against the device's. It is idle, and sends nothing, until
/// <see cref="UpdateTime"/> is started as a routine.
/// </summary>
public sealed class NTPSystem : Singleton<NTPSystem>, IManagerBase
{
    private const float FirstInterval = 1;
    private const float LaterInterval = 10;

    /// <summary>Kept for templates that set it; the measurements keep their own pace of ten seconds.</summary>
    public float UpdateInteral = 10;

    private static readonly PerRun<IReadOnlyList<string>> Servers =
        new(() => ["ntp.ntsc.ac.cn", "time.nist.gov", "ptbtime1.ptb.de"]);

    private NetTime mNetTime = null!;
    private long mLastNetworkTime;
    private long mLastLocalTime;

    /// <summary>Host names, each with ":port" unless it listens on the usual one.</summary>
    public static IReadOnlyList<string> gNtpServers
    {
        get => Servers.Value;
        set => Servers.Value = value;
    }

    /// <summary>Network seconds to a second of the device's clock.</summary>
    public double TimeRate { get; set; }

    public float DeltaTime => Time.Delta * (float)TimeRate;

    /// <summary>The device's time stamp, with the seconds since the last measurement counted at <see cref="TimeRate"/>.</summary>
    public long TimeStamp => (long)(mLastLocalTime + (DateTimeUtil.GetTimeStamp() - mLastLocalTime) * TimeRate);

    public void Initial() => (mNetTime, TimeRate) = (new NetTime(), 1);

    public void Release() => mNetTime?.Dispose();

    /// <summary>Keeps <see cref="TimeRate"/> up to date, and never ends.</summary>
    public Steps UpdateTime()
    {
        yield return mNetTime.GetTime();
        (mLastNetworkTime, mLastLocalTime) = (mNetTime.LastTimeStamp, DateTimeUtil.GetTimeStamp());
        yield return Wait.RealSeconds(FirstInterval);

        while (true)
        {
            yield return mNetTime.GetTime();
            var (network, local) = (mNetTime.LastTimeStamp, DateTimeUtil.GetTimeStamp());

            // A clock that stood still or was set back has no rate.
            if (local > mLastLocalTime)
            {
                TimeRate = (double)(network - mLastNetworkTime) / (local - mLastLocalTime);
            }

            (mLastNetworkTime, mLastLocalTime) = (network, local);
            yield return Wait.RealSeconds(LaterInterval);
        }
    }
}
