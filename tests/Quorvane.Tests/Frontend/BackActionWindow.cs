namespace Quorvane.Tests.Frontend;

/// <summary>Stands in for a window that a card opens, and runs its "back" action on Escape.</summary>
public sealed class BackActionWindow : WindowBase
{
    public object?[] Parameters { get; private set; } = [];

    public override void OnCreated(object?[] param) => Parameters = param;

    public override void OnBackClick()
    {
        Parameters.OfType<Action>().Single()();
        Node.Destroy();
    }
}
