/*
 * Checks the climbing towers from two sides: the relations that list their floors, and the lobby
 * templates that show them. CheckFloors runs first and needs no template. Check then derives each
 * tower's floor count from the Scene and Relation sheets, and holds it against the list length and
 * the floor awards stored in each lobby. Rows that cannot be read are dropped, with their problems
 * going to a throwaway Problems.
 */
using System.Globalization;
using Quorvane.Game;
using Quorvane.Scenes;
using Quorvane.SceneWindows;

namespace Quorvane.Content;

/// <summary>The tower's lobby lists as many rows as every tower has floors, and its awards name floors and packages that exist.</summary>
internal sealed class TowerRule : IContentRule
{
    public void Check(ContentModel content, Problems problems)
    {
        // Stands before the early return, so the relations are checked even where no template has
        // the lobby.
        CheckFloors(content, problems);
        var templates = content.TemplatesWhoseRootHas(type => type == typeof(TowerSceneWindow));
        if (templates.Count == 0)
        {
            return;
        }

        // A row that cannot be read is the scene table rule's to report.
        var towers = content.Sheet(SceneManager.TableName, "Scene").Values
            .Select(row => row.TryRead(json => new SceneInfo(json), new Problems()))
            .Where(scene => scene?.Type == SceneInfo.SceneType.ClimbingTower)
            .Select(scene => scene!.SceneId).ToHashSet();
        // Keeps just the relations whose main scene is a tower, since other kinds of scene have
        // relations too.
        var floorCounts = content.Sheet(SceneManager.TableName, "Relation").Values
            .Select(row => row.TryRead(json => new SceneManager.RelationInfo(json), new Problems()))
            .Where(relation => relation is not null && towers.Contains(relation.MainSceneId))
            .ToDictionary(relation => relation!.MainSceneId, relation => relation!.SubSceneId.Length);
        var packages = content.Sheet(BagManager.TableName, AwardManager.SheetName);

        using var stage = new Stage(content);
        foreach (var template in templates)
        {
            var root = stage.Instantiate(template);
            var lobby = root.Get<TowerSceneWindow>()!;
            var where = template.LineOf(lobby.Node, root);
            foreach (var (tower, floors) in floorCounts)
            {
                // The list has one fixed length for all towers, so towers of 10 and 12 floors
                // cannot both pass.
                problems.Require(lobby.initOnStart.totalCount == floors, where,
                    $"The floor list has {lobby.initOnStart.totalCount} rows, and the tower {tower} has {floors} floors.");
            }

            TowerFloorTemplate awards;
            try
            {
                // Awards that cannot be parsed become one problem and end the work on this
                // template; other kinds of exception still stop the check.
                awards = TowerFloorTemplate.Read(lobby.towerFloorTemplate);
            }
            catch (Exception e) when (e is JsonDataException or FormatException or System.Text.Json.JsonException)
            {
                problems.Report(where, $"The floor awards cannot be read: {e.Message}");
                continue;
            }

            // The shortest tower sets the limit: with towers of 10 and 12 floors, an award for
            // floor 11 is reported. With no tower the limit is 0, so every award is.
            var top = floorCounts.Values.DefaultIfEmpty(0).Min();
            foreach (var floor in awards.TowerFloors)
            {
                problems.Require(floor.Index >= 1 && floor.Index <= top, where, $"No tower has a floor {floor.Index}.");
                // The template holds the package id as a value and the sheet is keyed by text, so
                // it is formatted independently of the machine's culture.
                problems.Require(packages.ContainsKey(floor.PackageId.ToString(CultureInfo.InvariantCulture)), where,
                    $"There is no package {floor.PackageId} for floor {floor.Index}.");
            }
        }
    }

    /// <summary>
    /// A floor is a sub-scene, and belongs to its tower alone: the main window finds the lobby to open again through the first
    /// relation that names the scene just left.
    /// </summary>
    private static void CheckFloors(ContentModel content, Problems problems)
    {
        // Grouping first keeps a repeated scene id from making ToDictionary throw; the first row
        // wins.
        var scenes = content.Sheet(SceneManager.TableName, "Scene").Values
            .Select(row => row.TryRead(json => new SceneInfo(json), new Problems()))
            .OfType<SceneInfo>().GroupBy(scene => scene.SceneId).ToDictionary(group => group.Key, group => group.First());
        var relations = content.Sheet(SceneManager.TableName, "Relation").Values
            .Select(row => (Relation: row.TryRead(json => new SceneManager.RelationInfo(json), new Problems()), row.Where))
            .Where(row => row.Relation is not null).ToList();
        foreach (var (tower, where) in relations)
        {
            // An id without a readable scene row gives null here and is skipped like a scene of
            // another type.
            if (scenes.GetValueOrDefault(tower!.MainSceneId)?.Type != SceneInfo.SceneType.ClimbingTower)
            {
                continue;
            }

            // Distinct keeps a floor that is listed twice from being reported twice.
            foreach (var floor in tower.SubSceneId.Distinct())
            {
                // A floor without a readable scene row passes, as its type is unknown.
                problems.Require(scenes.GetValueOrDefault(floor) is not { } info || info.Type == SceneInfo.SceneType.SubScene, where,
                    $"The tower's floor {floor} must be a sub-scene (type 15).");
                // Looks through relations of every kind, not just towers. If towers 1 and 2 both
                // name floor 7, each gets a report at its own row.
                problems.Require(relations.All(other => other.Relation == tower || !other.Relation!.SubSceneId.Contains(floor)), where,
                    $"The tower's floor {floor} is named by another relation too.");
            }
        }
    }
}
