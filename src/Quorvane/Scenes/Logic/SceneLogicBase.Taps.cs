namespace Quorvane.Scenes;

// The guard against frantic tapping, of the logics that have one.
public partial class SceneLogicBase
{
    /// <summary>So many taps within <see cref="FranticSeconds"/> lock the scene for <see cref="LockSeconds"/>.</summary>
    public const int FranticTaps = 16;

    public const int FranticSeconds = 10;

    public const int LockSeconds = 5;

    /// <summary>Counts a tap on the picture or on an actor, found keys too. One too many opens the lock popup.</summary>
    /// <param name="closed">Runs when the popup ends.</param>
    /// <returns>The popup, when this tap opened it.</returns>
    protected Node? CountTapTowardsLock(Action closed)
    {
        var now = DateTimeUtil.GetTimeStamp();
        mClickRecordList.Add(now);
        mClickRecordList.RemoveAll(time => now - time > FranticSeconds);
        if (mClickRecordList.Count < FranticTaps)
        {
            return null;
        }

        mClickRecordList.Clear();
        return WindowManager.Open(nameof(FrequentlyClickWindow), WindowGroup, [LockSeconds, closed]);
    }
}
