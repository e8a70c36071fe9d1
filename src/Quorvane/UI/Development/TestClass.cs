namespace Quorvane.UI;

/// <summary>Plain data with a member of each common kind, for trying serialisers.</summary>
public sealed class TestClass
{
    public string? myString;
    public Node? go;
    public string? go_id;
    public Vector3 somePosition;
    public Color color;
    public List<int> myArray = [2, 43, 12];
}
