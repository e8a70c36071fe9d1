namespace Quorvane.UI;

/// <summary>
/// Turns a scroll view into a carousel: its grid comes to rest with one child in the centre. A grid of fixed columns runs
/// downwards, any other to the right. The grid is the view's content, and needs a size fitter along that axis.
/// </summary>
public sealed partial class GridChildOnCenter : Component
{
    private static readonly Curve EaseOut = Curve.Parse("0 0 3, 1 1 0");

    public ScrollViewBase ScrollView = null!;

    public GridLayout Grid = null!;

    public bool EnableScale;

    /// <summary>The scale of a child at the view's edge and beyond; in the centre it has <see cref="ScaleTo"/>.</summary>
    public float ScaleFrom = 1;

    public float ScaleTo = 2;

    /// <summary>The blend between the two, from the edge at 0 to the centre at 1.</summary>
    public Curve ScaleCurve = Curve.Identity;

    public bool EnableAlpha;

    public float AlphaFrom;

    public float AlphaTo = 1;

    public Curve AlphaCurve = Curve.Identity;

    /// <summary>Switches the view's inertia off.</summary>
    public bool Capture;

    /// <summary>The shape of every glide.</summary>
    public Curve CaptureCurve = EaseOut;

    /// <summary>A drag that ends with a step of more pixels than this is a flick, and moves on by one child.</summary>
    public float CaptureSpeed = 12;

    /// <summary>The seconds of a glide after a drag or a turn of the wheel.</summary>
    public float CaptureTime = 1;

    private Glide? mGlide;
    private (Vector2 Position, Vector2 Size, int Count)? mRefreshedAt;

    public delegate void OnCenterHandler(Node child);

    public delegate void OnEnterCenterHandler(Node child);

    /// <summary>A glide has ended on this child.</summary>
    public event OnCenterHandler? OnCenter;

    /// <summary>This child has become the nearest to the centre.</summary>
    public event OnEnterCenterHandler? EnterCenter;

    public int ItemCount => Grid.Node.Children.Count;

    /// <summary>The index of the child nearest to the centre; -1 before the first refresh.</summary>
    public int CurrentChild { get; set; } = -1;

    private int AxisIndex => (int)(Grid.Constraint == GridConstraint.Columns ? Axis.Vertical : Axis.Horizontal);

    /// <summary>Glides to the child, or to the nearest one that there is. A touch of the player ends the glide.</summary>
    public void SetChildToCenter(int child, float time)
    {
        mGlide = null;
        if (ItemCount > 0)
        {
            SetupPadding();
            child = Math.Clamp(child, 0, ItemCount - 1);
            var origin = Grid.Node.Position[AxisIndex];
            mGlide = new Glide(child, origin, origin - DistanceOf(Grid.Node.Children[child]), time);
        }
    }

    /// <summary>Puts the child in the centre at once; <see cref="OnCenter"/> is not raised.</summary>
    public void SetChildToCenter(int child)
    {
        SetChildToCenter(child, 0);
        if (mGlide is { } glide)
        {
            mGlide = null;
            MoveGridTo(glide.To);
        }
    }

    /// <summary>Pads the grid along its axis, so that the first and the last child can reach the centre.</summary>
    public void SetupPadding()
    {
        Layout.Flush();
        var room = (ScrollView.View.Size - Grid.CellSize)[AxisIndex] / 2;
        Grid.Padding = AxisIndex == (int)Axis.Vertical
            ? Grid.Padding with { Top = room, Bottom = room }
            : Grid.Padding with { Left = room, Right = room };
        Layout.Flush();
    }

    /// <summary>Finds the current child anew, and scales and fades all children.</summary>
    public void Refresh()
    {
        Layout.Flush();
        var (nearest, least, reach) = (-1, float.MaxValue, ScrollView.View.Size[AxisIndex] / 2);
        for (var i = 0; i < ItemCount; i++)
        {
            if (Grid.Node.Children[i] is { Active: true } child)
            {
                var distance = Math.Abs(DistanceOf(child));
                Dress(child, closeness: distance < reach ? 1 - (distance / reach) : 0);
                (nearest, least) = distance < least ? (i, distance) : (nearest, least);
            }
        }

        if (nearest >= 0 && nearest != CurrentChild)
        {
            CurrentChild = nearest;
            EnterCenter?.Invoke(Grid.Node.Children[nearest]);
        }
    }

    /// <summary>The step of every frame. Called after a glide of no time, it shows the outcome at once.</summary>
    public void Update()
    {
        var arrived = AdvanceGlide();
        var state = (Grid.Node.Position, ScrollView.View.Size, ItemCount);
        if (mRefreshedAt != state)
        {
            mRefreshedAt = state;
            SetupPadding();
            Refresh();
        }

        if (arrived && CurrentChild >= 0 && CurrentChild < ItemCount)
        {
            OnCenter?.Invoke(Grid.Node.Children[CurrentChild]);
        }
    }

    protected override void OnStart()
    {
        ScrollView.Inertia &= !Capture;
        Listen();
        SetupPadding();
        Refresh();
    }

    protected override void OnUpdate()
    {
        SettleAfterTouch();
        Update();
    }

    /// <returns>True when a glide has just ended.</returns>
    private bool AdvanceGlide()
    {
        if (mGlide is not { } glide)
        {
            return false;
        }

        var elapsed = glide.Elapsed + Time.Delta;
        var arrived = elapsed >= glide.Duration;
        mGlide = arrived ? null : glide with { Elapsed = elapsed };
        MoveGridTo(float.Lerp(glide.From, glide.To, arrived ? 1 : CaptureCurve.Evaluate(elapsed / glide.Duration)));
        return arrived;
    }

    private void MoveGridTo(float position)
    {
        ScrollView.StopMovement();
        Grid.Node.Position = Grid.Node.Position.WithElement(AxisIndex, position);
    }

    /// <summary>From the view's centre to that of the child's cell, whatever the child's scale.</summary>
    private float DistanceOf(Node child)
    {
        var inGrid = child.LocalPosition + child.Rect.Center - Grid.Node.Rect.Center;
        return (Grid.Node.BoundsIn(ScrollView.View).Center + inGrid - ScrollView.View.Rect.Center)[AxisIndex];
    }

    private void Dress(Node child, float closeness)
    {
        if (EnableScale)
        {
            child.Scale = new Vector2(float.Lerp(ScaleFrom, ScaleTo, ScaleCurve.Evaluate(closeness)));
        }

        if (EnableAlpha)
        {
            child.GetOrAdd<CanvasGroup>().Alpha = float.Lerp(AlphaFrom, AlphaTo, AlphaCurve.Evaluate(closeness));
        }
    }

    private readonly record struct Glide(int Child, float From, float To, float Duration, float Elapsed = 0);
}
