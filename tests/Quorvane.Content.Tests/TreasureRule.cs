namespace Quorvane.Content.Tests;

/// <summary>A rule such as the game has: no treasure is worthless, and a tap can reach each node named "Treasure".</summary>
internal sealed class TreasureRule : IContentRule
{
    public void Check(ContentModel content, Problems problems)
    {
        foreach (var row in content.Sheet("Item", "Treasure").Values.Where(row => row.Value.GetProperty("Worth").GetInt32() <= 0))
        {
            problems.Report(row.Where, "Worthless.");
        }

        foreach (var template in content.Templates.Where(template => template.Group == "scenes_island"))
        {
            using var stage = new Stage(content);
            var scene = stage.Instantiate(template);
            stage.Run();
            foreach (var node in scene.Subtree().Where(node => node.Name == "Treasure"))
            {
                if (Input.HitTest(node.WorldBounds.Center)?.Node != node)
                {
                    problems.Report(template.LineOf(node, scene), "Out of reach.");
                }
            }
        }
    }
}
