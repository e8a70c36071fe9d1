namespace Quorvane.Core;

/// <summary>Marks what only the mainland edition shows.</summary>
public sealed class VisibleMireloMainland : Component
{
    protected override void OnCreate() => Node.Active = true;
}
