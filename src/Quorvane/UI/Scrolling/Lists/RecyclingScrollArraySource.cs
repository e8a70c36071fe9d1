namespace Quorvane.UI;

/// <summary>Sends a cell the message "ScrollCellContent" with its entry of an array.</summary>
public sealed class RecyclingScrollArraySource<T>(T[] objectsToFill) : RecyclingScrollDataSource
{
    public override void ProvideData(Node transform, int idx) => transform.Send("ScrollCellContent", objectsToFill[idx]);
}
