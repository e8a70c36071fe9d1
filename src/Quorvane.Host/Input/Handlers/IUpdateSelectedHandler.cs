namespace Quorvane.Host;

/// <summary>Sent to the selected node every frame, before anything else sees the frame's keys.</summary>
public interface IUpdateSelectedHandler
{
    void OnUpdateSelected(UIEvent data);
}
