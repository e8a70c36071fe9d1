using System.Globalization;
using System.Text;

namespace Quorvane.Scenes;

// What the actors say. There is nobody to show it until the HUD is there.
public partial class Scene
{
    public void ShowIconDialog(string text, float duration, Color color) => SceneUI?.ShowIconDialog(text, OrUsual(duration), color);

    public BubbleDialog? ShowSceneDialog(string text, Color color, Node anchor, float duration, Action<Node, FadeState>? finishFunc) =>
        SceneUI?.ShowSceneDialog(text, color, OrUsual(duration), anchor, finishFunc);

    /// <summary>Fades out every bubble, and deselects the HUD's icons.</summary>
    public void BubbleEndNow()
    {
        DeselectIcons();
        SceneUI?.SceneBubbleEndNow();
    }

    /// <summary>An aid for translators: writes the ids of all lines to one file, and who says them to another.</summary>
    public void PrintDialogId(string folder = ".")
    {
        var lines = Node.GetAllInChildren<ActorDialog>(includeInactive: true)
            .SelectMany(dialog => dialog.Words.Distinct(), (dialog, id) => (Id: id, Speaker: dialog.Node.Name))
            .GroupBy(line => line.Id, line => line.Speaker + " ")
            .OrderBy(speakers => speakers.Key);
        var (ids, names) = (new StringBuilder(), new StringBuilder());
        foreach (var speakers in lines)
        {
            ids.Append(CultureInfo.InvariantCulture, $"{speakers.Key}\r\n");
            names.AppendJoin("", speakers).Append("\r\n");
        }

        AtomicFile.WriteText(Path.Combine(folder, "scene_textId.txt"), ids.ToString());
        AtomicFile.WriteText(Path.Combine(folder, "scene_actorName.txt"), names.ToString());
    }

    private static float OrUsual(float duration) => duration == 0 ? GameSetting.GetSingleton().ShowActorTextTime : duration;

    private void DeselectIcons()
    {
        SceneUI?.IconBubbleEndNow();
        SceneUI?.CancelAllSelected();
    }
}
