namespace Quorvane.Home;

/// <summary>A row of the home's sheet "Item": a piece of furniture that a spot can show.</summary>
public sealed class HomeItemInfo(JsonData row)
{
    public int ItemId { get; } = (int)row["ItemId"];

    /// <summary>The icon in the bundle "ui_home", for lists and the choice.</summary>
    public string IconRes { get; } = (string)row["IconRes"]!;

    /// <summary>The picture on the spot, in the home scene's bundle.</summary>
    public string SceneRes { get; } = (string)row["SceneRes"]!;

    public int TextId { get; } = (int)row["TextId"];
}
