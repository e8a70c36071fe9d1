namespace Quorvane.Core;

/// <summary>A component to which others can tie what must be given back when it goes.</summary>
public class ResourceController : Component
{
    public event Action? Release;

    public void ReleaseResource() => Release?.Invoke();
}
