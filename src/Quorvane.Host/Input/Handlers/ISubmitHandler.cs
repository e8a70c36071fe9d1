namespace Quorvane.Host;

/// <summary>Enter went down while the node is selected.</summary>
public interface ISubmitHandler
{
    void OnSubmit(UIEvent data);
}
