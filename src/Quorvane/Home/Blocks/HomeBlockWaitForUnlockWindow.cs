namespace Quorvane.Home;

/// <summary>The button that floats over a block that may be opened.</summary>
public sealed class HomeBlockWaitForUnlockWindow : HomeFloatingWindow
{
    public DynamicEventGameObject UnlockButton = null!;

    /// <param name="followTarget">Where the button floats.</param>
    /// <param name="unlockFunc">Called at the tap, once.</param>
    public static HomeBlockWaitForUnlockWindow? Show(Node followTarget, Action unlockFunc) =>
        Open<HomeBlockWaitForUnlockWindow>(nameof(HomeBlockWaitForUnlockWindow), [followTarget, unlockFunc]);

    public override void OnCreated(object?[] param)
    {
        FollowWithButton(param, UnlockButton);
        base.OnCreated(param);
    }
}
