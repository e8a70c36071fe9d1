namespace Quorvane.UI;

/// <summary>Marks a title that is read, so that what floats over every window, such as a toast, waits rather than hide it.</summary>
public sealed class TitleMark : Component
{
    /// <summary>The world bounds of every title shown under the same root as the node.</summary>
    public static List<Rect> Shown(Node node)
    {
        var root = node;
        while (root.Parent is { } parent)
        {
            root = parent;
        }

        return [.. root.GetAllInChildren<TitleMark>().Select(static title => title.Node.WorldBounds)];
    }
}
