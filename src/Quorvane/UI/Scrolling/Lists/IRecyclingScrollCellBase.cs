namespace Quorvane.UI;

/// <summary>The component of a list's cell. One cell shows many entries in turn.</summary>
public interface IRecyclingScrollCellBase
{
    /// <summary>For the list's owner to call, with what the entry shows.</summary>
    void Initial(object[] param);

    /// <summary>The cell goes back to its pool: the moment to undo what <see cref="Initial"/> did.</summary>
    void ScrollCellReturn();
}
