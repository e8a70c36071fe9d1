namespace Quorvane.Host;

/// <summary>An arrow key went down while the node is selected.</summary>
public interface IMoveHandler
{
    void OnMove(MoveEvent move);
}
