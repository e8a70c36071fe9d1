namespace Quorvane.Home;

/// <summary>The button over a spot whose repair time is over: a tap completes the repair.</summary>
public sealed class HomeRepairCompleteWindow : HomeFloatingWindow
{
    public DynamicEventGameObject CompleteButton = null!;

    /// <param name="followTarget">Where the button floats.</param>
    /// <param name="completeFunc">Called at the tap, once.</param>
    public static HomeRepairCompleteWindow? Show(Node followTarget, Action completeFunc) =>
        Open<HomeRepairCompleteWindow>(nameof(HomeRepairCompleteWindow), [followTarget, completeFunc]);

    public override void OnCreated(object?[] param)
    {
        FollowWithButton(param, CompleteButton);
        base.OnCreated(param);
    }
}
