namespace Quorvane.Host;

/// <summary>What a clip does to one node: a curve, over the clip's seconds, for each thing that moves.</summary>
[TemplateRecord]
public class Track
{
    /// <summary>The animator's own node, unless another is named.</summary>
    public Node? Target;

    /// <summary>
    /// Position, scale and rotation go into the node's <see cref="Node.Pose"/>, on top of whatever layout and the game
    /// do with it. True sets the node's own values instead.
    /// </summary>
    public bool Absolute;

    public Curve? X;
    public Curve? Y;
    public Curve? Scale;
    public Curve? ScaleX;
    public Curve? ScaleY;
    public Curve? Rotation;
    public Curve? Width;
    public Curve? Height;

    /// <summary>Of the node's canvas group, or else of its graphic. A node with neither is given a group.</summary>
    public Curve? Alpha;

    /// <summary>The node is active while this is a half or more.</summary>
    public Curve? Active;

    /// <summary>The fill amount of the node's image.</summary>
    public Curve? Fill;

    /// <summary>The colours that the node's graphic passes through, evenly over the clip. Its alpha is left alone.</summary>
    public Color[] Colors = [];

    /// <summary>Times the colours instead: 0 is the first, 1 the second, and a fraction a blend.</summary>
    public Curve? ColorIndex;

    /// <summary>The sprites that the node's image shows in turn, evenly over the clip.</summary>
    public Sprite[] Frames = [];

    /// <summary>Times the frames instead: 0 is the first, 1 the second.</summary>
    public Curve? FrameIndex;

    internal float EndTime =>
        new[] { X, Y, Scale, ScaleX, ScaleY, Rotation, Width, Height, Alpha, Active, Fill, ColorIndex, FrameIndex }
            .Max(curve => curve?.EndTime ?? 0);

    internal IEnumerable<Channel> Bind(Node owner, float length)
    {
        var node = Target ?? owner;
        (Dial Dial, Curve? Curve)[] curves =
        [
            (Absolute ? Dial.X : Dial.PoseX, X),
            (Absolute ? Dial.Y : Dial.PoseY, Y),
            (Absolute ? Dial.ScaleX : Dial.PoseScaleX, ScaleX ?? Scale),
            (Absolute ? Dial.ScaleY : Dial.PoseScaleY, ScaleY ?? Scale),
            (Absolute ? Dial.Rotation : Dial.PoseRotation, Rotation),
            (Dial.Width, Width),
            (Dial.Height, Height),
            (Dial.Alpha, Alpha),
            (Dial.Fill, Fill),
            (Dial.Active, Active),
        ];
        foreach (var (dial, curve) in curves.Where(pair => pair.Curve is not null))
        {
            yield return new Channel(node, dial, curve!.Evaluate);
        }

        if (Colors.Length > 0)
        {
            var index = ColorIndex ?? Evenly(Colors.Length - 1, length);
            yield return new Channel(node, Dial.Red, time => Color.Along(Colors, index.Evaluate(time)).R);
            yield return new Channel(node, Dial.Green, time => Color.Along(Colors, index.Evaluate(time)).G);
            yield return new Channel(node, Dial.Blue, time => Color.Along(Colors, index.Evaluate(time)).B);
        }

        if (Frames.Length > 0)
        {
            var index = FrameIndex ?? Evenly(Frames.Length, length);
            yield return new Channel(node, Dial.Frame(node.Require<Image>(), Frames), index.Evaluate);
        }
    }

    private static Curve Evenly(int last, float length) =>
        length > 0 ? new Curve(CurveShape.Linear, new(0, 0), new(length, last)) : new Curve(CurveShape.Step, new CurveKey(0, last));
}
