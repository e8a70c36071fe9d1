using Quorvane.Frontend;
using Quorvane.Scenes;

namespace Quorvane.Content;

/// <summary>Each player-made level is credited to its maker by a text, and its card has a picture in the browser's bundle.</summary>
internal sealed class PlayerMakerRule : IContentRule
{
    public void Check(ContentModel content, Problems problems)
    {
        foreach (var row in content.Sheet(SceneManager.TableName, "ScenePlayerMaker").Values)
        {
            if (row.TryRead(json => new ScenePlayerMakerInfo(json), new Problems()) is not { } level)
            {
                continue;
            }

            problems.Require(content.HasText(level.AuthorName), row.Where, $"There is no text {level.AuthorName} for the maker.");
            problems.Require(content.HasPicture(PlayerMakerWindow.PictureGroup, level.Icon), row.Where,
                $"The bundle {PlayerMakerWindow.PictureGroup} has no picture \"{level.Icon}\".");
        }
    }
}
