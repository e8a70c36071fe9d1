namespace Quorvane.Host;

/// <summary>Escape went down while the node is selected.</summary>
public interface ICancelHandler
{
    void OnCancel(UIEvent data);
}
