/*
 * Writes each sampled number to one size field of the node's layout element, the one that
 * tweenType picks.
 */
namespace Glimwork;

/// <summary>Changes the room that the node's layout element asks for, so that its neighbours slide aside.</summary>
public sealed class TweenLayoutElement : FloatTween
{
    /// <summary>
    /// Begin does not set this, so its tween drives MinWidth, the enum's zero value, until the
    /// caller picks another.
    /// </summary>
    public Element tweenType;

    public enum Element
    {
        MinWidth,
        MinHeight,
        PreferredWidth,
        PreferredHeight,
        FlexibleWidth,
        FlexibleHeight,
    }

    public static TweenLayoutElement? Begin(Node node, float from, float to, float duration = 1, float delay = 0) =>
        Begin<TweenLayoutElement>(node, from, to, duration, delay);

    protected override void Show(float number)
    {
        // Looked up at each sample, not kept; without a layout element the assignments below do
        // nothing.
        var element = Node.Get<LayoutElement>();
        switch (tweenType)
        {
            case Element.MinWidth: element?.MinWidth = number; break;
            case Element.MinHeight: element?.MinHeight = number; break;
            case Element.PreferredWidth: element?.PreferredWidth = number; break;
            case Element.PreferredHeight: element?.PreferredHeight = number; break;
            case Element.FlexibleWidth: element?.FlexibleWidth = number; break;
            case Element.FlexibleHeight: element?.FlexibleHeight = number; break;
        }
    }
}
