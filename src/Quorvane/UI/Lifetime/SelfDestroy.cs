namespace Quorvane.UI;

/// <summary>Destroys its node a while after the start, even if it has been hidden meanwhile.</summary>
public sealed class SelfDestroy : Component
{
    /// <summary>Game seconds.</summary>
    public float delay;

    protected override void OnStart() => Node.Destroy(delay);
}
