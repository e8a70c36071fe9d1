namespace Quorvane.Host;

/// <summary>Lets a template set the <see cref="Input.DragThreshold"/>. The pointer works without one.</summary>
public sealed class EventSystem : Component
{
    [TemplateField]
    public float DragThreshold
    {
        get => Input.DragThreshold;
        set => Input.DragThreshold = value;
    }
}
