namespace Quorvane.Frontend;

/// <summary>Makes its node a way into the profile, for any screen that wants one.</summary>
public sealed class TempOpenProfileWindow : Component
{
    /// <summary>The event hub of this node, taken when the component starts.</summary>
    public DynamicEventGameObject? Button { get; private set; }

    protected override void OnStart()
    {
        Button = DynamicEventGameObject.Get(Node);
        Button.Click += _ => LoadingManager.GetSingleton().SwitchToWindow(ProfileWindow.WindowName, ProfileWindow.Group, ["Achievement"]);
    }
}
