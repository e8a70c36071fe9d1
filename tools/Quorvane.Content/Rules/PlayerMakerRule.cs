using Quorvane.Frontend;
using Quorvane.Scenes;

namespace Quorvane.Content;

/// <summary>
/// Each player-made level is credited to its maker by a text, its card has a picture in the browser's bundle, and it is
/// listed as the browser's, so that entering it is remembered and the browser opens at it again.
/// </summary>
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
            problems.Require(level.ShowType == SceneInfo.SceneShowType.SST_SHOWINTHIRD, row.Where,
                $"A maker's level needs \"UIShowType\": {(int)SceneInfo.SceneShowType.SST_SHOWINTHIRD}, or the browser forgets it was played.");
        }
    }
}
