namespace Quorvane.Tests.Home;

/// <summary>A spot that notes what its block tells it.</summary>
public sealed class MarkProbe : Component, IHomeMark
{
    public HomeBlock? Block { get; private set; }

    /// <summary>The records handed over, null for none.</summary>
    public List<HomeMarkData?> Activations { get; } = [];

    public void Initial(HomeBlock block) => Block = block;

    public void Release()
    {
    }

    public void SetActive(HomeMarkData? data) => Activations.Add(data);

    public string GetName() => Node.Name;

    public HomeMarkData.MarkType GetMarkType() => HomeMarkData.MarkType.Ghost;

    public void HomeShow()
    {
    }

    public void HomeHide()
    {
    }
}
