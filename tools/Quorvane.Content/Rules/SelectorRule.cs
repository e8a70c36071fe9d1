using Quorvane.Scenes;

namespace Quorvane.Content;

/// <summary>The main window finds the scenes whose visits it counts, and the picture of each card.</summary>
internal sealed class SelectorRule : IContentRule
{
    private const string Bundle = "ui_sceneselector";

    private static readonly string[] CountedScenes = ["survivalmode", "towermode"];

    public void Check(ContentModel content, Problems problems)
    {
        // A row that cannot be read is the scene table rule's to report.
        var rows = content.Sheet(SceneManager.TableName, "Scene").Values
            .Select(row => (Scene: row.TryRead(json => new SceneInfo(json), new Problems()), row.Where))
            .ToList();
        if (rows.Count == 0 || !content.Bundles.Any(bundle => bundle.Group == Bundle))
        {
            return;
        }

        foreach (var name in CountedScenes)
        {
            problems.Require(rows.Any(row => row.Scene?.SceneName == name), rows[0].Where,
                $"The main window needs a scene \"{name}\".");
        }

        foreach (var (scene, where) in rows)
        {
            if (scene is { Enable: 1, ShowType: SceneInfo.SceneShowType.SST_SHOWINFIRST, Icon: { Length: > 0 } icon })
            {
                problems.Require(content.HasPicture(Bundle, icon), where, $"The selector has no picture \"{icon}\".");
            }
        }
    }
}
