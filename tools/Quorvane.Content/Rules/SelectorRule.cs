using Quorvane.Scenes;

namespace Quorvane.Content;

/// <summary>The selector has the picture of each of its cards.</summary>
internal sealed class SelectorRule : IContentRule
{
    private const string Bundle = "ui_sceneselector";

    public void Check(ContentModel content, Problems problems)
    {
        foreach (var row in content.Sheet(SceneManager.TableName, "Scene").Values)
        {
            // A row that cannot be read is the scene table rule's to report.
            if (row.TryRead(json => new SceneInfo(json), new Problems()) is
                { Enable: 1, ShowType: SceneInfo.SceneShowType.SST_SHOWINFIRST, Icon: { Length: > 0 } icon })
            {
                problems.Require(content.HasPicture(Bundle, icon), row.Where, $"The selector has no picture \"{icon}\".");
            }
        }
    }
}
