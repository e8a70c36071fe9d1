using static System.FormattableString;

namespace Quorvane.UI;

/// <summary>Shows the time that is left, and hides its node when it has run out. It counts only while it is shown.</summary>
public sealed class CountdownText : Component
{
    private const double StepSeconds = 0.9;

    public Text Countdown = null!;
    public bool IsRealTime;

    // A float that holds days would round every step, and the count would drift by seconds a minute.
    private double mCountdown;
    private double mSinceStep;
    private Action? mFinishFunc;
    private ShowType mShowType;

    public enum ShowType
    {
        /// <summary>Days, hours, minutes and seconds.</summary>
        ST_Day,

        /// <summary>All the hours, then minutes and seconds.</summary>
        ST_Hour,

        /// <summary>All the minutes, then seconds.</summary>
        ST_Min,

        /// <summary>The seconds within the minute.</summary>
        ST_Sec,

        /// <summary>All the hours, then minutes.</summary>
        ST_HM,
    }

    /// <summary>Shows the node and counts down. <paramref name="finishFunc"/> may begin the next countdown.</summary>
    public void SetCountdown(ulong seconds, Action? finishFunc, ShowType type)
    {
        (mCountdown, mFinishFunc, mShowType) = (seconds, finishFunc, type);
        Node.Active = true;
        SetText((int)mCountdown);
    }

    /// <summary>Writes the seconds in the present form, without changing the count.</summary>
    public void SetText(int seconds)
    {
        var (days, hours, minutes) = (seconds / 86400, seconds / 3600, seconds / 60);
        Countdown.Value = mShowType switch
        {
            ShowType.ST_Day => Invariant($"{days:D2}:{hours % 24:D2}:{minutes % 60:D2}:{seconds % 60:D2}"),
            ShowType.ST_Hour => Invariant($"{hours:D2}:{minutes % 60:D2}:{seconds % 60:D2}"),
            ShowType.ST_Min => Invariant($"{minutes:D2}:{seconds % 60:D2}"),
            ShowType.ST_Sec => Invariant($"{seconds % 60:D2}"),
            _ => Invariant($"{hours:D2}:{minutes % 60:D2}"),
        };
    }

    protected override void OnUpdate()
    {
        if (mCountdown <= 0)
        {
            Node.Active = false;
            mFinishFunc?.Invoke();
            return;
        }

        mSinceStep += IsRealTime ? Time.RealDelta : Time.Delta;
        if (mSinceStep > StepSeconds)
        {
            mCountdown = Math.Max(mCountdown - mSinceStep, 0);
            mSinceStep = 0;
            SetText((int)mCountdown);
        }
    }
}
