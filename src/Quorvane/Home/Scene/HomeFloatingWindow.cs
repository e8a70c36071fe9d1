namespace Quorvane.Home;

/// <summary>
/// An overlay of the home that floats over a spot or a block, on the bottom window stack. Its root lets taps through, so
/// only its buttons take them; the back key passes it by, as it belongs to the house and not to a dialog.
/// </summary>
public abstract class HomeFloatingWindow : WindowBase
{
    public const string Group = "home";

    /// <summary>What the window floats over; none once that is gone.</summary>
    protected Node? FollowTarget { get; set; }

    /// <summary>Opens a window of the home's bundle on the bottom stack.</summary>
    protected static T? Open<T>(string windowName, object?[] param)
        where T : WindowBase =>
        WindowManager.GetSingleton().BottomWindowStack.CreateWindow(windowName, Group, param)?.Get<T>();

    public override void OnCreated(object?[] param)
    {
        IsHUD = true;
        Follow();
    }

    /// <summary>
    /// For a window opened with a node to follow and an action: the button calls the action at its first tap and closes the
    /// window; a second quick tap does nothing more.
    /// </summary>
    protected void FollowWithButton(object?[] param, DynamicEventGameObject button)
    {
        FollowTarget = param.At<Node>(0);
        Action? pending = param.At<Action>(1);
        button.Click += _ =>
        {
            if (pending is { } run)
            {
                pending = null;
                run();
                Node.Destroy();
            }
        };
    }

    // Late, after the map has glided in its own late update.
    protected override void OnLateUpdate() => Follow();

    protected void Follow()
    {
        if (FollowTarget.IsAlive())
        {
            Node.WorldPosition = FollowTarget.WorldPosition;
        }
    }
}
