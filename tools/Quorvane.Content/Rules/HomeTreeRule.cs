using Quorvane.Game;
using Quorvane.Home;

namespace Quorvane.Content;

/// <summary>
/// A home tree has a picture for each stage in its own bundle, since the game asks for them by name, and a package that
/// exists for each stage after the first: a growth pays the package of the stage that it shows.
/// </summary>
internal sealed class HomeTreeRule : IContentRule
{
    public void Check(ContentModel content, Problems problems)
    {
        var templates = content.Templates.Where(template => template.Root.DescendantsAndSelf(nameof(HomeTree)).Any()).ToList();
        if (templates.Count == 0)
        {
            return;
        }

        var packages = content.Sheet(BagManager.TableName, AwardManager.SheetName);
        using var stage = new Stage(content);
        foreach (var template in templates)
        {
            var root = stage.Instantiate(template);
            foreach (var tree in root.GetAllInChildren<HomeTree>(includeInactive: true))
            {
                var where = template.LineOf(tree.Node, root);
                problems.Require(tree.ImageUrl.Length > 0, where, "The tree has no pictures.");
                problems.Require(tree.PackageId.Length >= tree.ImageUrl.Length, where,
                    $"The tree has {tree.ImageUrl.Length} pictures and {tree.PackageId.Length} packages: each stage needs one.");
                foreach (var picture in tree.ImageUrl.Where(picture => !content.HasPicture(template.Group, picture)))
                {
                    problems.Report(where, $"\"{template.Group}\" has no picture \"{picture}\": name it in the bundle's list.");
                }

                // The planted tree shows stage 0, which pays nothing.
                foreach (var package in tree.PackageId.Skip(1).Where(package => !packages.ContainsKey(package)))
                {
                    problems.Report(where, $"There is no package \"{package}\".");
                }
            }
        }
    }
}
