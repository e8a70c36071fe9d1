/*
 * Stands each window template that belongs over a scene on a stage, one at a time, and reports
 * those that are HUDs or let a tap past. IsOverAScene picks the templates by root type. BlocksTaps
 * then probes the standing window, so it has to run before that window is destroyed.
 */
using Quorvane.Scenes;
using Quorvane.SceneWindows;
using Quorvane.UI;

namespace Quorvane.Content;

/// <summary>The windows over a scene get the back key, and those that interrupt play let no tap through to it.</summary>
internal sealed class SceneWindowRule : IContentRule
{
    private static readonly Type[] Overlays =
    [
        typeof(SetupMenuWindow), typeof(SetupMenuWindowMini), typeof(FrequentlyClickWindow), typeof(AllFountOutWindow),
        typeof(InterludeWindow), typeof(MoonAwardWindow), typeof(FailedWindow), typeof(MiniAwardWindow), typeof(GoldSilverWindow),
        typeof(ThreeRewardSelectWindow), typeof(UseAdTicketWindow), typeof(TimeLogicAdWhenEndWindow),
        typeof(SurvivalMoonAwardWindow), typeof(SurvivalRoundWindow), typeof(EndlessReadyWindow),
    ];

    /// <summary>Where taps are tried, as shares of the screen: its middle and its corners.</summary>
    private static readonly Vector2[] Probes = [new(0.5f), new(0.01f), new(0.99f), new(0.01f, 0.99f), new(0.99f, 0.01f)];

    public void Check(ContentModel content, Problems problems)
    {
        var templates = content.TemplatesWhoseRootHas(IsOverAScene);
        if (templates.Count == 0)
        {
            return;
        }

        using var stage = new Stage(content);
        foreach (var template in templates)
        {
            var root = stage.Instantiate(template);
            stage.Run();
            var (window, where) = (root.Require<WindowBase>(), template.LineOf(root, root));
            problems.Require(!window.IsHUD, where, "This window must get the back key, so \"IsHUD\" must be false.");
            // A SceneHudWindow is excused from the tap test only; the back key rule above still
            // holds for it.
            problems.Require(window is SceneHudWindow || BlocksTaps(root), where, "Taps go through this window to the scene.");
            root.Destroy();
            stage.Run();
        }
    }

    /// <summary>
    /// Listed types match exactly, so a subclass needs its own entry, while anything derived from
    /// SceneHudWindow matches. Null matches neither.
    /// </summary>
    private static bool IsOverAScene(Type? type) => Overlays.Contains(type) || typeof(SceneHudWindow).IsAssignableFrom(type);

    private static bool BlocksTaps(Node window)
    {
        var screen = window.Parent!.WorldBounds;
        // A probe that hits nothing gives null and fails, like a hit outside the window. On a 1000
        // by 500 screen, the share (0.01, 0.99) lands 10 and 495 from Min.
        return Probes.All(share => window.Subtree().Contains(Input.HitTest(screen.Min + (share * screen.Size))?.Node));
    }
}
