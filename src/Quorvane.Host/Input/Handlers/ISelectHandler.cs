namespace Quorvane.Host;

/// <summary>The node became <see cref="Input.Selected"/>. A press selects the nearest node that has such a handler.</summary>
public interface ISelectHandler
{
    void OnSelect(UIEvent data);
}
