using System.Globalization;

namespace Quorvane.Home;

/// <summary>
/// The countdown of a repair, floating over its spot; its button offers the skip. Open countdowns are the repairs that
/// run at once, and only so many may.
/// </summary>
public sealed class HomeMarkTimerWindow : HomeFloatingWindow
{
    public Text TimeText = null!;

    /// <summary>The skip.</summary>
    public DynamicEventGameObject Button = null!;

    // The pill keeps this far from the screen's edges.
    private const float Margin = 16;

    private static readonly PerRun<int> sHomeMarkTimerCount = new();

    private Action<bool>? mFinishFunc;
    private uint mUnlockTime;
    private uint mCooldownTime;
    private double mPreUpdateTime;
    private HomeMark? mHomeMark;
    private HomeRepairBuyCDWindow? mBuyCDWindow;
    private bool mFinished;

    /// <summary>The countdowns open in this run.</summary>
    public static int HomeMarkTimerCount
    {
        get => sHomeMarkTimerCount.Value;
        private set => sHomeMarkTimerCount.Value = value;
    }

    /// <summary>A repair may start.</summary>
    public static bool HasHomeMarkTimer => HomeMarkTimerCount < GameSetting.GetSingleton().HomeMarkTimerCount;

    public HomeMark? HomeMark => mHomeMark;

    /// <summary>Opens over a spot, or returns null when every slot is taken.</summary>
    public static HomeMarkTimerWindow? Show(HomeMark mark, uint start, uint seconds, Node followTarget, Action<bool> finish)
    {
        if (!HasHomeMarkTimer)
        {
            return null;
        }

        HomeMarkTimerCount += 1;
        var window = Open<HomeMarkTimerWindow>(nameof(HomeMarkTimerWindow), [mark, start, seconds, followTarget, finish]);
        if (window is null)
        {
            // A window that never opened never closes, so it gives its slot back here.
            HomeMarkTimerCount -= 1;
        }

        return window;
    }

    /// <summary>
    /// What is left of a repair, in seconds. A clock set back before the start counts as no time passed, so that it
    /// neither ends the repair nor makes it longer.
    /// </summary>
    public static uint Remaining(uint start, uint seconds)
    {
        var elapsed = Math.Max(0, DateTimeUtil.GetTimeStamp() - start);
        return (uint)Math.Max(0, seconds - elapsed);
    }

    public override void OnCreated(object?[] param)
    {
        mHomeMark = param.At<HomeMark>(0);
        (mUnlockTime, mCooldownTime) = (param.At<uint>(1), param.At<uint>(2));
        FollowTarget = param.At<Node>(3);
        mFinishFunc = param.At<Action<bool>>(4);
        Button.Click += _ => OnSkipClick();
        base.OnCreated(param);

        // A repair that is over already ends at the first frame, once the window stands in its stack.
        var remaining = Remaining(mUnlockTime, mCooldownTime);
        TimeText.Value = FormatTime(remaining);
        mPreUpdateTime = remaining > 0 ? Time.Game : double.NegativeInfinity;
    }

    public override void OnClosed()
    {
        HomeMarkTimerCount -= 1;

        // A skip offered for this countdown must not be paid once it is over.
        if (mBuyCDWindow.IsAlive())
        {
            mBuyCDWindow.Withdraw();
        }
    }

    // It follows its spot, and stays whole on the screen when the spot is near an edge.
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (Node.Parent is not { } screen)
        {
            return;
        }

        var half = (Button.Node.Size / 2) + new Vector2(Margin);
        var (low, high) = (screen.Rect.Min + half, Vector2.Max(screen.Rect.Min + half, screen.Rect.Max - half));
        Node.WorldPosition = screen.ToWorld(Vector2.Clamp(screen.ToLocal(Node.WorldPosition), low, high));
    }

    protected override void OnUpdate()
    {
        if (mFinished || Time.Game - mPreUpdateTime < 1)
        {
            return;
        }

        mPreUpdateTime = Time.Game;
        var remaining = Remaining(mUnlockTime, mCooldownTime);
        if (remaining > 0)
        {
            TimeText.Value = FormatTime(remaining);
            return;
        }

        Finish(skipped: false);
    }

    /// <summary>
    /// Ends the countdown at once when its time is up, and tells whether it is over. The text is refreshed once a second,
    /// so the clock can pass the end before the countdown shows it; a skip must not be offered or paid in that moment.
    /// </summary>
    public bool EndIfOver()
    {
        if (!mFinished && Remaining(mUnlockTime, mCooldownTime) == 0)
        {
            Finish(skipped: false);
        }

        return mFinished;
    }

    /// <summary>Minutes and seconds, each of two digits at least: 309 is "05:09" and 7,500 is "125:00".</summary>
    public static string FormatTime(uint seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{seconds / 60:00}:{seconds % 60:00}");

    private void OnSkipClick()
    {
        if (mBuyCDWindow.IsAlive() || mHomeMark is null || EndIfOver())
        {
            return;
        }

        var remaining = (int)Remaining(mUnlockTime, mCooldownTime);
        mBuyCDWindow = HomeRepairBuyCDWindow.Show(mHomeMark, remaining, Node, bought =>
        {
            if (bought)
            {
                Finish(skipped: true);
            }
        });
    }

    private void Finish(bool skipped)
    {
        if (mFinished)
        {
            return;
        }

        mFinished = true;
        mFinishFunc?.Invoke(skipped);
        Node.Destroy();
    }
}
