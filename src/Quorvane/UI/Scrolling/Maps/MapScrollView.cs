namespace Quorvane.UI;

/// <summary>
/// The view on a scene's picture: it also zooms, round the fingers or the pointer, and springs back into a resting range.
/// Zooming moves the content's pivot.
/// </summary>
public sealed class MapScrollView : ScrollViewBase
{
    /// <summary>The zoom for each notch of the wheel, a share of the present scale.</summary>
    public float MouseScaleRatio = 0.05f;

    /// <summary>The zoom for each pixel of a pinch, times the frame's length.</summary>
    public float TouchScaleRatio = 0.05f;

    /// <summary>The upper end of the resting range.</summary>
    public float MaxScaleRatio = 2;

    public float MinScaleRatio = 0.3f;

    /// <summary>The scale that nothing takes the map beyond.</summary>
    public float MaxScaleLimit = 2.5f;

    public float MinScaleLimit = 0.2f;

    /// <summary>The seconds of the way back into the resting range.</summary>
    public float ScaleDuration = 0.3f;

    /// <summary>Carried for scripts, like <see cref="ScreenMathBase"/>; the view reads neither.</summary>
    public float ScreenMathRatio = 1;

    public float ScreenMathBase = 1080;

    private int mTouchCount;
    private bool mIsPinched;
    private long mFollowedFrame = -1;

    public delegate void PreScaleHander(float deltaScale, Vector2 screenPos, Vector2 localPos);

    public delegate void ScaleHandler();

    /// <summary>Raised before each step of a pinch; not for the wheel.</summary>
    public event PreScaleHander? PreScale;

    /// <summary>Raised after each step of any zoom.</summary>
    public event ScaleHandler? Scale;

    /// <summary>Switches pinching off. The wheel still zooms.</summary>
    public bool DisableScale { get; set; }

    // The pivot is wherever the player last zoomed, and no place for a small map to rest at.
    protected override Vector2 RestAlignment => new(0.5f);

    private static bool HasTwoFingers => Input.Touches.Length == 2;

    /// <summary>Zooms by a share of the present scale, round a point of the content's own space.</summary>
    public void ScaleContent(float deltaScale, Vector2 centerPos)
    {
        if (!Content.IsAlive() || Content.Size.X == 0 || Content.Size.Y == 0)
        {
            return;
        }

        var springBack = Content.Get<TweenScale>();
        springBack?.Enabled = false;
        MovePivotTo(centerPos);

        var scale = Math.Min(Math.Max((deltaScale + 1) * Content.Scale.X, MinScaleLimit), MaxScaleLimit);
        var resting = Math.Min(Math.Max(scale, MinScaleRatio), MaxScaleRatio);
        Content.Scale = new Vector2(scale);
        if (scale != resting)
        {
            var (from, to) = (new Vector3(scale, scale, 1), new Vector3(resting, resting, 1));
            TweenScale.Begin(Content, from, to, ScaleDuration, springBack?.delay ?? 0);
        }

        Scale?.Invoke();
    }

    /// <summary>Brings a point of the world as near to the middle of the view as the map's edges allow, at once.</summary>
    public void LookAt(Vector2 world)
    {
        var (view, map) = (View.Rect, Content.BoundsIn(View));
        var shift = Vector2.Min(Vector2.Max(view.Center - View.ToLocal(world), view.Max - map.Max), view.Min - map.Min);
        Content.WorldPosition = View.ToWorld(View.ToLocal(Content.WorldPosition) + shift);
        StopMovement();
    }

    public override void OnPotentialDrag(PointerEvent pointer)
    {
        if (!HasTwoFingers)
        {
            base.OnPotentialDrag(pointer);
        }
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (!HasTwoFingers)
        {
            base.OnBeginDrag(pointer);
        }
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (!HasTwoFingers)
        {
            base.OnDrag(pointer);
        }
    }

    public override void OnScroll(PointerEvent pointer)
    {
        if (Content.IsAlive() && pointer.Wheel.Y != 0)
        {
            ScaleContent(pointer.Wheel.Y * MouseScaleRatio, pointer.PositionIn(Content));
        }
    }

    /// <summary>Takes over a step of another map's pinch: once, however many relays join the two.</summary>
    internal void FollowPinch(float deltaScale, Vector2 centerPos)
    {
        if (mFollowedFrame != Time.Frame)
        {
            mFollowedFrame = Time.Frame;
            ScaleContent(deltaScale, centerPos);
        }
    }

    protected override void OnLateUpdate()
    {
        if (Input.Touches is [var first, var second] && Content.IsAlive())
        {
            if (mTouchCount != 2)
            {
                BeginPinch(first);
            }

            if (mIsPinched && !DisableScale)
            {
                Pinch(first, second);
            }
        }

        mTouchCount = Input.Touches.Length;
        base.OnLateUpdate();
    }

    private void BeginPinch(Touch first)
    {
        OnEndDrag(new PointerEvent());
        StopMovement();

        // Every map on the screen sees the fingers, but only the one under them leads.
        mIsPinched = View.WorldBounds.Contains(Screen.ToWorld(first.Position));
    }

    private void Pinch(Touch first, Touch second)
    {
        if ((first.Phase, second.Phase)
            is not ((TouchPhase.Moved, TouchPhase.Moved or TouchPhase.Stationary) or (TouchPhase.Stationary, TouchPhase.Moved)))
        {
            return;
        }

        // Only the movement along the line between the fingers counts, so turning them does not zoom.
        var (a, b) = (first.Position + first.Delta, second.Position + second.Delta);
        var before = Vector2.Distance(
            MathUtility.GetProjectOfPointToLine(first.Position, a, b),
            MathUtility.GetProjectOfPointToLine(second.Position, a, b));
        var deltaScale = (Vector2.Distance(a, b) - before) * TouchScaleRatio * Time.Delta;
        var center = (a + b) / 2;
        var local = Content.ToLocal(Screen.ToWorld(center));
        PreScale?.Invoke(deltaScale, center, local);
        ScaleContent(deltaScale, local);
    }

    /// <summary>Nothing moves on the screen, and a drag that is under way goes on from where it is.</summary>
    private void MovePivotTo(Vector2 point)
    {
        var place = Content.LocalPosition + Vector2.TransformNormal(point, Content.LocalToParent);
        Content.Pivot += point / Content.Size;
        ShiftContent(place - Content.LocalPosition);
    }
}
