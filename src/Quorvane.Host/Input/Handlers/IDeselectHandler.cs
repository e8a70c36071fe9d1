namespace Quorvane.Host;

/// <summary>The node is no longer <see cref="Input.Selected"/>.</summary>
public interface IDeselectHandler
{
    void OnDeselect(UIEvent data);
}
