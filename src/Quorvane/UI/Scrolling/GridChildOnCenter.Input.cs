namespace Quorvane.UI;

// What the player's hand does to the carousel.
public sealed partial class GridChildOnCenter
{
    // A pointer that has rested for longer than this before it lets go has not flicked.
    private const double FlickSeconds = 0.1;

    private (float Pixels, double Time) mLastDragStep;
    private bool mWasStopped;

    private void Listen()
    {
        if (ScrollView.Horizontal || ScrollView.Vertical)
        {
            // The wheel goes from child to child, so the view must not scroll by it as well.
            ScrollView.ScrollSensitivity = 0;
            var hub = DynamicEventGameObject.Get(ScrollView);
            hub.InitializePotentialDrag += Touch;
            hub.Drag += Drag;
            hub.EndDrag += EndDrag;
            hub.Scroll += TurnWheel;
        }
    }

    private void Touch(PointerEvent pointer)
    {
        mWasStopped |= mGlide is not null;
        (mGlide, mLastDragStep) = (null, default);
    }

    private void Drag(PointerEvent pointer)
    {
        // The view is not dragged when it has left the gesture to a view round it.
        if (ScrollView.IsDragging)
        {
            mLastDragStep = (AxisIndex == (int)Axis.Vertical ? pointer.Delta.Y : -pointer.Delta.X, Time.Real);
        }
    }

    private void EndDrag(PointerEvent pointer)
    {
        var flicked = Math.Abs(mLastDragStep.Pixels) > CaptureSpeed && Time.Real - mLastDragStep.Time <= FlickSeconds;
        SetChildToCenter(CurrentChild + (flicked ? Math.Sign(mLastDragStep.Pixels) : 0), CaptureTime);
    }

    /// <summary>A touch that stopped a glide and never became a drag would leave the grid between two children.</summary>
    private void SettleAfterTouch()
    {
        if (mWasStopped && !Input.IsPointerPressed)
        {
            mWasStopped = false;
            if (mGlide is null)
            {
                SetChildToCenter(CurrentChild, CaptureTime);
            }
        }
    }

    /// <summary>
    /// Each turn of the wheel glides one child on, by the sign of its vertical delta: a column grid to the next child when
    /// the wheel goes up, a row back to the previous one. A turn whose vertical delta is 0 counts as one up.
    /// </summary>
    private void TurnWheel(PointerEvent pointer)
    {
        // A turn that a view round this one is meant to take is not the carousel's.
        if (pointer.Wheel != Vector2.Zero && ScrollView.NotchesOf(pointer) == Vector2.Zero)
        {
            return;
        }

        var up = pointer.Wheel.Y < 0 ? -1 : 1;
        if (!ScrollView.IsDragging)
        {
            SetChildToCenter((mGlide?.Child ?? CurrentChild) + (AxisIndex == (int)Axis.Vertical ? up : -up), CaptureTime);
        }
    }
}
