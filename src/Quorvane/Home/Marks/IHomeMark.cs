namespace Quorvane.Home;

/// <summary>
/// A spot of a home block: a piece of furniture, a ghost or the tree. The block finds its spots when it is built and hands
/// each its saved record once the block is open.
/// </summary>
public interface IHomeMark
{
    /// <summary>Called once by the block, before any record is handed over.</summary>
    void Initial(HomeBlock block);

    /// <summary>The home scene goes away: close the spot's overlays.</summary>
    void Release();

    /// <summary>The block is open. The record is null while the spot has none yet.</summary>
    void SetActive(HomeMarkData? data);

    /// <summary>The key of the spot's record in its block's record.</summary>
    string GetName();

    HomeMarkData.MarkType GetMarkType();

    void HomeShow();

    void HomeHide();
}
