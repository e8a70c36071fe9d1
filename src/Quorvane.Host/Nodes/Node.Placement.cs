namespace Quorvane.Host;

// Where a node is. Y points up, and a node's own space has its origin at the pivot.
public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 mAnchorMin = Middle;
    private Vector2 mAnchorMax = Middle;
    private Vector2 mPivot = Middle;
    private Vector2 mPosition;
    private Vector2 mSizeDelta = new(100);
    private Vector2 mScale = Vector2.One;
    private Vector3 mAngles;
    private Pose mPose = Pose.Rest;
    private Matrix3x2 mLocalToParent = Matrix3x2.Identity;

    /// <summary>The lower left anchor, as a fraction of the parent's rect.</summary>
    public Vector2 AnchorMin { get => mAnchorMin; set => Reshape(ref mAnchorMin, value); }

    /// <summary>The upper right anchor. Where it differs from <see cref="AnchorMin"/> the node stretches with its parent.</summary>
    public Vector2 AnchorMax { get => mAnchorMax; set => Reshape(ref mAnchorMax, value); }

    /// <summary>The point that the node is placed by, turns round and scales from, as a fraction of its own rect.</summary>
    public Vector2 Pivot { get => mPivot; set => Reshape(ref mPivot, value); }

    /// <summary>How much larger the node is than the span of its anchors.</summary>
    public Vector2 SizeDelta { get => mSizeDelta; set => Reshape(ref mSizeDelta, value); }

    /// <summary>The size, whatever the anchors are.</summary>
    public Vector2 Size { get => Rect.Size; set => SizeDelta = value - AnchorSpan; }

    /// <summary>The node's rectangle in its own space.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The anchored position: the pivot's distance from the anchors.</summary>
    public Vector2 Position
    {
        get => mPosition;
        set
        {
            mPosition = value;
            mLocalToParent.Translation = AnchorPoint + value + mPose.Offset;
        }
    }

    /// <summary>The pivot in the parent's space.</summary>
    public Vector2 LocalPosition { get => AnchorPoint + mPosition; set => Position = value - AnchorPoint; }

    public Vector2 WorldPosition
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The lower left corner's distance from its anchor.</summary>
    public Vector2 OffsetMin { get => mPosition - (mSizeDelta * mPivot); set => SetOffsets(value, OffsetMax); }

    /// <summary>The upper right corner's distance from its anchor.</summary>
    public Vector2 OffsetMax { get => OffsetMin + mSizeDelta; set => SetOffsets(OffsetMin, value); }

    public Vector2 Scale
    {
        get => mScale;
        set
        {
            mScale = value;
            RefreshAxes();
        }
    }

    /// <summary>Degrees round x, y and z. There is no perspective: a turn round x or y narrows the node, as a card flips.</summary>
    public Vector3 Angles
    {
        get => mAngles;
        set
        {
            mAngles = value;
            RefreshAxes();
        }
    }

    /// <summary>Degrees anticlockwise.</summary>
    public float Rotation { get => mAngles.Z; set => Angles = mAngles with { Z = value }; }

    /// <summary>
    /// Moves the node as it is drawn and touched, without changing its position, scale or rotation. So an animation and
    /// layout, or a tween, can work on one node at once. A copy of the node is at rest.
    /// </summary>
    public Pose Pose
    {
        get => mPose;
        set
        {
            mPose = value;
            Position = mPosition;
            RefreshAxes();
        }
    }

    public Matrix3x2 LocalToParent => mLocalToParent;

    public Matrix3x2 LocalToWorld => Parent is null ? mLocalToParent : mLocalToParent * Parent.LocalToWorld;

    /// <summary>The smallest upright rectangle of the world that holds this node's rect.</summary>
    public Rect WorldBounds => Rect.Transform(LocalToWorld);

    private Rect ParentRect => Parent?.Rect ?? default;

    private Vector2 AnchorSpan => ParentRect.Size * (mAnchorMax - mAnchorMin);

    private Vector2 AnchorPoint => ParentRect.PointAt(Vector2.Lerp(mAnchorMin, mAnchorMax, mPivot));

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>A world point in this node's space; the origin when the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>The smallest upright rectangle of another node's space that holds this node's rect.</summary>
    public Rect BoundsIn(Node space)
    {
        // An ancestor is reached without the world, so the answer holds while the ancestor pops in from a scale of nothing.
        var toSpace = Matrix3x2.Identity;
        for (var node = this; node != space; node = node.Parent)
        {
            if (node is null)
            {
                return Matrix3x2.Invert(space.LocalToWorld, out var inverse) ? Rect.Transform(toSpace * inverse) : default;
            }

            toSpace *= node.mLocalToParent;
        }

        return Rect.Transform(toSpace);
    }

    /// <summary>Sets anchors, pivot, position and size in one change.</summary>
    public void Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
    {
        (mAnchorMin, mAnchorMax, mPivot, mPosition, mSizeDelta) = (anchorMin, anchorMax, pivot, position, sizeDelta);
        RefreshRect();
    }

    /// <summary>Stretches the node over its parent.</summary>
    public void Fill() => Place(Vector2.Zero, Vector2.One, Middle, Vector2.Zero, Vector2.Zero);

    private void SetOffsets(Vector2 min, Vector2 max) =>
        Place(mAnchorMin, mAnchorMax, mPivot, Vector2.Lerp(min, max, mPivot), max - min);

    private void Reshape(ref Vector2 member, Vector2 value)
    {
        if (member != value)
        {
            member = value;
            RefreshRect();
        }
    }

    private void RefreshRect()
    {
        Position = mPosition;
        var size = AnchorSpan + mSizeDelta;
        var rect = new Rect(-size * mPivot, size);
        if (rect == Rect)
        {
            return;
        }

        Rect = rect;
        for (var i = 0; i < mChildren.Count; i++)
        {
            mChildren[i].RefreshRect();
        }

        Layout.MarkResized(this);
        Call(Hook.RectChanged);
    }

    private void RefreshAxes()
    {
        var turns = mAngles / 180;
        var axes = Matrix3x2.CreateScale(mScale * mPose.Scale)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(mAngles.Z + mPose.Rotation))
            * Matrix3x2.CreateScale(float.CosPi(turns.Y), float.CosPi(turns.X));
        mLocalToParent = axes with { Translation = mLocalToParent.Translation };
    }

    /// <summary>After a change of parent, puts the node back where it was in the world.</summary>
    private void Restore(Matrix3x2 world, Vector2 size)
    {
        if (!Matrix3x2.Invert(Parent?.LocalToWorld ?? Matrix3x2.Identity, out var worldToParent))
        {
            return;
        }

        // A mirrored node could be read as mirrored in x or in y; it stays the way it was written.
        var local = world * worldToParent;
        var xAxis = new Vector2(local.M11, local.M12) * (mScale.X < 0 ? -1 : 1);
        var scaleX = float.CopySign(xAxis.Length(), mScale.X);
        if (scaleX != 0)
        {
            mScale = new Vector2(scaleX, local.GetDeterminant() / scaleX);
            Angles = new Vector3(0, 0, float.RadiansToDegrees(MathF.Atan2(xAxis.Y, xAxis.X)));
        }

        mSizeDelta = size - AnchorSpan;
        LocalPosition = local.Translation;
    }
}
