namespace Quorvane.UI;

/// <summary>
/// Keeps its node clear of notches and system bars; the parent must span the screen. The anchors are first moved until
/// the left and top edges are safe and only then trimmed at the right and bottom, so a top bar keeps its height.
/// </summary>
public sealed class SafeAreaPanel : OrientationListener
{
    public bool Left = true;
    public bool Right = true;
    public bool Top = true;
    public bool Bottom = true;

    // Every fit starts from these, so that fitting again does not drift.
    private (Vector2 Min, Vector2 Max)? mAuthoredAnchors;
    private bool mFitting;

    /// <summary>How far <paramref name="value"/> must move to lie between the bounds.</summary>
    public static float UpdateAnchor(float min, float max, float value) =>
        value < min ? min - value
        : value > max ? max - value
        : 0;

    /// <summary>Takes the present anchors as the authored ones and fits them. Only the first call counts.</summary>
    public void Initial()
    {
        if (mAuthoredAnchors is null)
        {
            mAuthoredAnchors = (Node.AnchorMin, Node.AnchorMax);
            ApplySafeArea();
            Attach();
        }
    }

    /// <summary>The message that a window's root gets once its stack has placed it.</summary>
    public void InitialByWindow() => Initial();

    public void ApplySafeArea()
    {
        if (mFitting || mAuthoredAnchors is not var (min, max))
        {
            return;
        }

        var (safeMin, safeMax) = (Screen.SafeArea.Min / Screen.Size, Screen.SafeArea.Max / Screen.Size);
        var (left, right) = (Left ? safeMin.X : min.X, Right ? safeMax.X : max.X);
        var (bottom, top) = (Bottom ? safeMin.Y : min.Y, Top ? safeMax.Y : max.Y);

        var shift = new Vector2(UpdateAnchor(left, right, min.X), UpdateAnchor(bottom, top, max.Y));
        (min, max) = (min + shift, max + shift);
        max.X += UpdateAnchor(left, right, max.X);
        min.Y += UpdateAnchor(bottom, top, min.Y);

        mFitting = true;
        Node.Place(min, max, Node.Pivot, Node.Position, Node.SizeDelta);
        mFitting = false;
    }

    public override void OnDeviceOrientation(ScreenOrientation orientation) => ApplySafeArea();

    protected override void OnCreate()
    {
        // A window's root is yet to be stretched over its stack, which would undo the fit.
        if (Node.Get<WindowBase>() is null)
        {
            Initial();
        }
    }
}
