namespace Glimwork;

/// <summary>Swells a node under the pointer.</summary>
public sealed class ButtonScale : Component, IPointerEnterHandler, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    /// <summary>The node to scale; this one when empty.</summary>
    public Node? tweenTarget;
    public Vector3 enter = new(1.1f);
    public Vector3 down = new(1.05f);
    public float duration = 0.2f;

    private Vector3? mScale;
    private TweenScale? mTween;

    private Node Target => tweenTarget ?? Node;

    private Vector3 PresentScale => new(Target.Scale, 1);

    public void OnPointerEnter(PointerEvent pointer) => ScaleTo(enter);

    public void OnPointerDown(PointerEvent pointer) => ScaleTo(down);

    public void OnPointerUp(PointerEvent pointer) => ScaleTo(null);

    public void OnPointerExit(PointerEvent pointer) => ScaleTo(null);

    protected override void OnStart() => mScale ??= PresentScale;

    protected override void OnDisable()
    {
        mTween?.Enabled = false;
        if (mScale is { } rest)
        {
            Target.Scale = rest.AsVector2();
        }
    }

    /// <param name="scale">Null for the scale at rest.</param>
    private void ScaleTo(Vector3? scale)
    {
        mScale ??= PresentScale;
        mTween = TweenScale.Begin(Target, PresentScale, scale ?? mScale.Value, duration);
    }
}
