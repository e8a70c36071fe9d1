namespace Quorvane.UI;

/// <summary>Sends a cell the message "ScrollCellIndex" with its entry's index.</summary>
public sealed class RecyclingScrollSendIndexSource : RecyclingScrollDataSource
{
    private RecyclingScrollSendIndexSource()
    {
    }

    public static RecyclingScrollSendIndexSource Instance { get; } = new();

    public override void ProvideData(Node transform, int idx) => transform.Send("ScrollCellIndex", idx);
}
