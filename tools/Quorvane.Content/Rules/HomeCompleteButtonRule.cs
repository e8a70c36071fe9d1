using Quorvane.Home;

namespace Quorvane.Content;

/// <summary>
/// The home's completion button has a face for each thing that it completes, in their order: without one, a planting or
/// a ghost's button would fall back to the repair's words.
/// </summary>
internal sealed class HomeCompleteButtonRule : IContentRule
{
    public void Check(ContentModel content, Problems problems)
    {
        var templates = content.Templates.Where(template => template.Root.DescendantsAndSelf(nameof(HomeRepairCompleteWindow)).Any()).ToList();
        if (templates.Count == 0)
        {
            return;
        }

        var kinds = Enum.GetNames<HomeCompleteKind>();
        using var stage = new Stage(content);
        foreach (var template in templates)
        {
            var root = stage.Instantiate(template);
            foreach (var window in root.GetAllInChildren<HomeRepairCompleteWindow>(includeInactive: true))
            {
                problems.Require(window.Faces.Length == kinds.Length, template.LineOf(window.Node, root),
                    $"The button has {window.Faces.Length} faces, and needs one for each of {string.Join(", ", kinds)}, in that order.");
            }
        }
    }
}
