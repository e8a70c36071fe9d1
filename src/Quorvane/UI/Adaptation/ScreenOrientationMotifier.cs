/*
 * Swaps a node between two stored placements as the screen turns. News of a turn comes through the
 * base class's attachment to DeviceOrientation or, with OverrideManager set, from comparing
 * orientations at each update. Both ways end in OnDeviceOrientation, which picks a placement and
 * writes the whole of it to the node.
 */
namespace Quorvane.UI;

/// <summary>Gives its node one placement in portrait and another in every other orientation.</summary>
public sealed class ScreenOrientationMotifier : OrientationListener
{
    /// <summary>Watches the screen itself, on the devices chosen here, and not through <see cref="DeviceOrientation"/>.</summary>
    public bool OverrideManager;

    /// <summary>
    /// Read only when OverrideManager is set; otherwise the flags on DeviceOrientation decide.
    /// </summary>
    public bool RunInPad;
    public bool RunInPhone;
    /// <summary>
    /// A default value would skip the struct's initialisers and leave size, anchors and pivot at
    /// zero.
    /// </summary>
    public RectTransformRaw Portrait = new();
    public RectTransformRaw Landscape = new();

    private ScreenOrientation mOrientation;

    private bool WatchesItself => OverrideManager && (UIUtility.IsPad ? RunInPad : RunInPhone);

    public void SetRectTransformRaw(RectTransformRaw placement) => placement.Apply(Node);

    public override void OnDeviceOrientation(ScreenOrientation orientation) =>
        SetRectTransformRaw(orientation == ScreenOrientation.Portrait ? Portrait : Landscape);

    /// <summary>
    /// Does not call the base, which would attach even when OverrideManager is set.
    /// </summary>
    protected override void OnCreate()
    {
        mOrientation = DeviceOrientation.ScreenOrientation;
        // When watching itself, a phone in portrait keeps the template's placement until the first
        // turn, while a pad in portrait gets Portrait at once.
        var isAsAuthored =
            mOrientation == DeviceOrientation.DefaultOrientation && UIUtility.IsPad == DeviceOrientation.DefaultDeviceIsPad;
        if (!OverrideManager)
        {
            Attach();
        }
        else if (WatchesItself && !isAsAuthored)
        {
            OnDeviceOrientation(mOrientation);
        }
    }

    protected override void OnUpdate()
    {
        if (WatchesItself && mOrientation != DeviceOrientation.ScreenOrientation)
        {
            // Without this, one turn would be applied again at every update.
            mOrientation = DeviceOrientation.ScreenOrientation;
            OnDeviceOrientation(mOrientation);
        }
    }

    /// <summary>A node's placement. What a template leaves out is as on a new node.</summary>
    [TemplateRecord]
    public struct RectTransformRaw()
    {
        public Vector2 anchoredPosition;
        public Vector2 sizeDelta = new(100);
        public Vector2 anchorMin = new(0.5f);
        public Vector2 anchorMax = new(0.5f);
        public Vector2 pivot = new(0.5f);

        /// <summary>Degrees anticlockwise.</summary>
        public float rotation;

        public RectTransformRaw(Node node)
            : this()
        {
            (anchorMin, anchorMax, pivot) = (node.AnchorMin, node.AnchorMax, node.Pivot);
            (anchoredPosition, sizeDelta, rotation) = (node.Position, node.SizeDelta, node.Rotation);
        }

        public readonly void Apply(Node node)
        {
            node.Place(anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta);
            node.Rotation = rotation;
        }
    }
}
