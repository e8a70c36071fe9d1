namespace Quorvane.Home;

/// <summary>A row of the home's sheet "Scene": which template of which bundle a home scene is.</summary>
public sealed class HomeSceneInfo(JsonData row)
{
    public int SceneId { get; } = (int)row["SceneId"];

    /// <summary>The template's name inside the bundle.</summary>
    public string ResName { get; } = (string)row["ResName"]!;

    /// <summary>The bundle is <see cref="SceneManager.GroupNamePrefix"/> and this.</summary>
    public string GroupName { get; } = (string)row["GroupName"]!;
}
