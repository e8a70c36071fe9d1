/*
 * Takes components from creation through start and updates to destruction. Enlist, called when a
 * component begins to run, queues its start and offers it to both per-frame lists. Update and
 * LateUpdate each start what is pending before running their list, and DestroyDoomed empties the
 * queue that Doom fills.
 */
namespace Quorvane.Host;

/// <summary>Starts, updates and destroys the components of one engine.</summary>
internal sealed class LifeCycle
{
    private readonly Queue<Component> mUnstarted = new();
    private readonly Queue<Entity> mDoomed = new();
    private readonly HookList mUpdating = new(Hook.Update);
    private readonly HookList mLateUpdating = new(Hook.LateUpdate);

    /// <summary>Brings new components to life: every creation hook runs before any is enabled.</summary>
    public static void Awaken(IReadOnlyList<Component> components)
    {
        foreach (var component in components)
        {
            component.Create();
        }

        foreach (var component in components)
        {
            component.RefreshRunning();
        }
    }

    public void Enlist(Component component)
    {
        if (!component.HasStarted)
        {
            mUnstarted.Enqueue(component);
        }

        mUpdating.Offer(component);
        mLateUpdating.Offer(component);
    }

    public void Doom(Entity entity) => mDoomed.Enqueue(entity);

    public void StartPending()
    {
        while (mUnstarted.TryDequeue(out var component))
        {
            // A component switched off and on before its start is queued twice, and one now off is
            // skipped until Enlist queues it again.
            if (component is { IsRunning: true, HasStarted: false })
            {
                // Set before the hook, so that an OnStart which toggles its component does not
                // queue a second start.
                component.HasStarted = true;
                component.Call(Hook.Start);
            }
        }
    }

    public void Update()
    {
        StartPending();
        mUpdating.Run();
    }

    public void LateUpdate()
    {
        StartPending();
        mLateUpdating.Run();
    }

    public void DestroyDoomed()
    {
        // Also takes entities that a destroy hook dooms during this loop.
        while (mDoomed.TryDequeue(out var entity))
        {
            if (!entity.IsDestroyed)
            {
                entity.DestroyNow();
            }
        }
    }
}
