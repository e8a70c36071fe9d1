/*
 * Works out, for each scene row of the text prototype, how many kinds of thing its template can
 * really ask for, and compares that with the number of clues the scene must offer. Check finds the
 * template by address, instantiates it and leaves the counting to PlayableKinds, which intersects
 * the kinds known from clues, from the bundle's pictures and from the scene's spots. One stage
 * serves all rows, so each scene is destroyed before the next is made.
 */
using Quorvane.Modes;
using Quorvane.Scenes;

namespace Quorvane.Content;

/// <summary>
/// A text-clue scene can always offer as many clues as its mission, and three at the least: so many kinds of thing have a
/// picture in the bundle, a clue, and a spot that names them alone, which no other kind can take.
/// </summary>
internal sealed class TextSceneRule : IContentRule
{
    public void Check(ContentModel content, Problems problems)
    {
        var rows = (
            from row in content.Sheet(SceneManager.TableName, "Scene").Values
            let info = row.TryRead(data => new SceneInfo(data), problems)
            where info is { Prototype: SceneInfo.ProtoType.PT_Text }
            select (Info: info, row.Where)).ToList();
        if (rows.Count == 0)
        {
            return;
        }

        using var stage = new Stage(content);
        foreach (var (info, where) in rows)
        {
            var address = $"{info.GroupFileName}/{info.GetScenePrefabName(null)}";
            // A row whose address matches no template is passed over without a report.
            if (content.Templates.FirstOrDefault(template => template.Address == address) is not { } template)
            {
                continue;
            }

            var scene = stage.Instantiate(template);
            if (scene.Get<SceneTextLogic>() is not { } logic)
            {
                problems.Report(where, $"A text scene needs a {nameof(SceneTextLogic)}, which \"{address}\" lacks.");
            }
            else
            {
                // Single throws unless exactly one bundle has the template's group.
                var bundle = content.Bundles.Single(bundle => bundle.Group == template.Group);
                // A mission of 5 needs 5 kinds, while one below ClueRows still needs ClueRows.
                var wanted = Math.Max(SceneTextLogic.ClueRows, info.GetMission());
                var kinds = PlayableKinds(content, template, logic, bundle, problems);
                problems.Require(kinds >= wanted, where,
                    $"A text scene needs {wanted} kinds of thing with a picture, a clue and a spot of their own; \"{address}\" has {kinds}.");
            }

            // Both branches come here, so a scene that lacks the logic is cleared from the stage
            // too.
            scene.Destroy();
            stage.Run();
        }
    }

    /// <summary>
    /// Counts the kinds found in all three sets, each once however many pictures or spots it has.
    /// With clues for cup, key and hat, pictures of cup and key, and lone spots for cup, cup and
    /// hat, the result is 1.
    /// </summary>
    private static int PlayableKinds(
        ContentModel content, ExpandedTemplate template, SceneTextLogic logic, BundlePlan bundle, Problems problems)
    {
        var clues = logic.NameTextIdTemplate.NameTextIds.Where(clue => content.HasText(clue.TextId)).Select(clue => clue.Name).ToHashSet();
        var marks = logic.Node.GetAllInChildren<SceneTextMark>(includeInactive: true);
        foreach (var empty in marks.Where(mark => mark.ImageNameList.Length == 0))
        {
            problems.Report(template.LineOf(empty.Node, logic.Node), "This spot names no kind of thing.");
        }

        var pictured = new HashSet<string>();
        foreach (var picture in bundle.Pictures)
        {
            // Only a name of exactly three parts counts: with the prefix "a", "a_cup_1" gives the
            // kind "cup", while "a_cup" and "a_cup_1_2" are passed over.
            if (picture.Split('_') is [var prefix, var kind, _] && prefix == logic.SpritePreName)
            {
                pictured.Add(kind);
                problems.Require(clues.Contains(kind), template.Where, $"The picture \"{picture}\" is of a kind that has no clue.");
            }
        }

        var alone = marks.Where(mark => mark.ImageNameList.Length == 1).Select(mark => mark.ImageNameList[0]);
        return clues.Intersect(pictured).Intersect(alone).Count();
    }
}
