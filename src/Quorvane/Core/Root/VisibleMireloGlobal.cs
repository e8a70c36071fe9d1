namespace Quorvane.Core;

/// <summary>Marks what only the global edition shows.</summary>
public sealed class VisibleMireloGlobal : Component
{
    protected override void OnCreate() => Node.Active = false;
}
