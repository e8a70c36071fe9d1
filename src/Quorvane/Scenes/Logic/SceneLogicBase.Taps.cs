namespace Quorvane.Scenes;

// A guard against frantic tapping, for the logics that want one.
public partial class SceneLogicBase
{
    /// <summary>So many taps within <see cref="FranticSeconds"/> lock the scene for <see cref="LockSeconds"/>.</summary>
    public const int FranticTaps = 16;

    public const int FranticSeconds = 10;

    public const int LockSeconds = 5;

    /// <summary>The lock that too many taps opened, while it is open.</summary>
    protected Node? mFrequentlyClickWindow { get; private set; }

    /// <summary>Counts a tap, and locks the scene when there were too many of late.</summary>
    protected void GuardFranticTaps()
    {
        var now = DateTimeUtil.GetTimeStamp();
        mClickRecordList.Add(now);
        mClickRecordList.RemoveAll(time => now - time > FranticSeconds);
        if (mClickRecordList.Count >= FranticTaps)
        {
            mFrequentlyClickWindow = WindowManager.Open(
                nameof(FrequentlyClickWindow), WindowGroup, [LockSeconds, (Action)(() => mFrequentlyClickWindow = null)]);
            mClickRecordList.Clear();
        }
    }
}
