using Glimwork;
using Quorvane.UI;

namespace Quorvane.Content;

/// <summary>
/// A message box or a cross-fade fades out by rewinding its alpha tween and playing it back, which only a PingPong tween
/// survives, and it must fade while the game is paused. The skin's <c>FadeTween</c> is made so.
/// </summary>
internal sealed class FadeTweenRule : IContentRule
{
    public void Check(ContentModel content, Problems problems)
    {
        var templates = content.Templates
            .Where(template => template.Root.Subtree().SelectMany(FlatXml.Components).Select(content.Components.TypeOf).Any(Fades))
            .ToList();
        if (templates.Count == 0)
        {
            return;
        }

        using var stage = new Stage(content);
        foreach (var template in templates)
        {
            var root = stage.Instantiate(template);
            var fades = root.GetAllInChildren<FadingBox>(includeInactive: true).Select(box => ((Component)box, box.TweenAlpha))
                .Concat(root.GetAllInChildren<CrossFadeUI>(includeInactive: true).Select(fade => ((Component)fade, fade.TweenAlpha)));
            foreach (var (owner, tween) in fades)
            {
                problems.Require(tween is { style: Tweener.Style.PingPong, ignoreTimeScale: true }, template.LineOf(owner.Node, root),
                    "The alpha tween must be of style PingPong and ignore the time scale: use the skin's FadeTween.");
            }
        }
    }

    private static bool Fades(Type? type) =>
        type is not null && (type.IsAssignableTo(typeof(FadingBox)) || type == typeof(CrossFadeUI));
}
