namespace Quorvane.Home;

/// <summary>
/// An overlay of the home that floats over a spot or a block, on the bottom window stack. Its root lets taps through, so
/// only its buttons take them; the back key passes it by, as it belongs to the house and not to a dialog.
/// </summary>
public abstract class HomeFloatingWindow : WindowBase
{
    public const string Group = "home";

    /// <summary>The rim of the screen that what the window shows stays out of, whatever it floats over.</summary>
    public float ScreenMargin = 24;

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
            KeepOnScreen();
        }
    }

    /// <summary>
    /// Moves the window as little as needed for all that it shows to lie on the screen: a spot by a wall would otherwise
    /// put half a button past the edge. What pops in counts at its full size, so that it does not slide as it grows.
    /// </summary>
    private void KeepOnScreen()
    {
        if (Node.GetInParents<Canvas>()?.Node is not { } screen)
        {
            return;
        }

        var shown = Node.Children.Where(child => child.Active && child.Scale is { X: > 0, Y: > 0 })
            .Select(child => child.BoundsIn(screen) is var bounds ? Rect.Around(bounds.Center, bounds.Size / child.Scale) : default)
            .ToList();
        if (shown.Count == 0)
        {
            return;
        }

        var (min, max) = (shown.Select(bounds => bounds.Min).Aggregate(Vector2.Min), shown.Select(bounds => bounds.Max).Aggregate(Vector2.Max));
        var room = screen.Rect.Grow(-ScreenMargin);

        // Larger than the room, it keeps its lower left corner in.
        var shift = Vector2.Min(room.Max - max, Vector2.Zero);
        shift += Vector2.Max(room.Min - (min + shift), Vector2.Zero);
        if (shift != Vector2.Zero)
        {
            Node.WorldPosition = screen.ToWorld(screen.ToLocal(Node.WorldPosition) + shift);
        }
    }
}
