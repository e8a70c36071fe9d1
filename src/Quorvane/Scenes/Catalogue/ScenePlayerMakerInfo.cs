namespace Quorvane.Scenes;

/// <summary>A level that a player has made.</summary>
public sealed class ScenePlayerMakerInfo(JsonData row) : SceneInfo(row)
{
    /// <summary>A text id.</summary>
    public int AuthorName { get; } = (int)row["AuthorName"];
}
