namespace Quorvane.Host;

/// <summary>The calls that the engine makes on a <see cref="Component"/>.</summary>
internal enum Hook
{
    Create,
    Enable,
    Start,
    Update,
    LateUpdate,
    Disable,
    Destroy,
    ParentChanged,
    ChildrenChanged,
    RectChanged,
    Pause,
    Resume,
}
