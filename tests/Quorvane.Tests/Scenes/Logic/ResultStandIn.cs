namespace Quorvane.Tests.Scenes;

/// <summary>Takes the place of a result window, and keeps what it was opened with.</summary>
public sealed class ResultStandIn : WindowBase
{
    public object?[] Parameters { get; private set; } = [];

    public override void OnCreated(object?[] param) => Parameters = param;

    public override void OnBackClick()
    {
    }
}
