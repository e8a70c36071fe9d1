namespace Quorvane.UI;

/// <summary>Destroys a node when this one is tapped. Further taps do nothing.</summary>
public sealed class ClickToDestroyObject : Component
{
    /// <summary>This node, when empty.</summary>
    public Node? TargetObject;

    /// <summary>Game seconds from the tap.</summary>
    public float DelayTime;

    private Routine? mPending;

    public event Action? onDestroy;

    public void DestroyTarget()
    {
        if ((TargetObject ?? Node) is { IsDoomed: false, IsDestroyed: false } target)
        {
            target.Destroy();
            TouchDestroy();
        }
    }

    /// <summary>Raises <see cref="onDestroy"/> and destroys nothing.</summary>
    public void TouchDestroy() => onDestroy?.Invoke();

    protected override void OnStart() => DynamicEventGameObject.Get(this).Click += OnClick;

    private void OnClick(PointerEvent pointer)
    {
        if (DelayTime <= 0)
        {
            DestroyTarget();
        }
        else if (mPending is not { IsRunning: true })
        {
            mPending = StartRoutine(DestroyLater());
        }
    }

    private Steps DestroyLater()
    {
        yield return Wait.Seconds(DelayTime);
        DestroyTarget();
    }
}
