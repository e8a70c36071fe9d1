namespace Quorvane.UI;

/// <summary>Tells a cell which entry it shows.</summary>
public abstract class RecyclingScrollDataSource
{
    public abstract void ProvideData(Node transform, int idx);
}
