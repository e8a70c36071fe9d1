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
                problems.Require(lobby.initOnStart.totalCount == floors, where,
                    $"The floor list has {lobby.initOnStart.totalCount} rows, and the tower {tower} has {floors} floors.");
            }

            TowerFloorTemplate awards;
            try
            {
                awards = TowerFloorTemplate.Read(lobby.towerFloorTemplate);
            }
            catch (Exception e) when (e is JsonDataException or FormatException or System.Text.Json.JsonException)
            {
                problems.Report(where, $"The floor awards cannot be read: {e.Message}");
                continue;
            }

            var top = floorCounts.Values.DefaultIfEmpty(0).Min();
            foreach (var floor in awards.TowerFloors)
            {
                problems.Require(floor.Index >= 1 && floor.Index <= top, where, $"No tower has a floor {floor.Index}.");
                problems.Require(packages.ContainsKey(floor.PackageId.ToString(CultureInfo.InvariantCulture)), where,
                    $"There is no package {floor.PackageId} for floor {floor.Index}.");
            }
        }
    }
}
