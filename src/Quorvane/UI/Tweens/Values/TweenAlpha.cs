namespace Glimwork;

/// <summary>Fades the node's canvas group, or its graphics when it has no group.</summary>
public sealed class TweenAlpha : FloatTween
{
    public bool includeChildren;

    private CanvasGroup? mCanvasGroup;
    private Graphic[]? mGraphics;
    private bool mHasLooked;

    public bool isCanvasGroup => Group is not null;

    // A component that is created before this one may already play it.
    private CanvasGroup? Group => mHasLooked ? mCanvasGroup : Node.Get<CanvasGroup>();

    public static TweenAlpha? Begin(Node node, float from, float to, float duration = 1, float delay = 0) =>
        Begin<TweenAlpha>(node, from, to, duration, delay);

    protected override void OnCreate() => (mCanvasGroup, mHasLooked) = (Group, true);

    protected override void Show(float number)
    {
        if (Group is { } group)
        {
            group.Alpha = number;
            return;
        }

        foreach (var graphic in mGraphics ??= Reach.Collect<Graphic>(Node, includeChildren))
        {
            graphic.Color = graphic.Color.WithAlpha(number);
        }
    }
}
