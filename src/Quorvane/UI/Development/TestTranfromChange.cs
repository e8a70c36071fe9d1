namespace Quorvane.UI;

/// <summary>A developer's aid that logs its node's name whenever the node's size changes.</summary>
public sealed class TestTranfromChange : Component
{
    protected override void OnRectChanged() => Log.Info(Node.Name);
}
