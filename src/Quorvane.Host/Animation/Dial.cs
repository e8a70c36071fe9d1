/*
 * Wraps single numbers of a node as read and write functions over floats, so that a track's curves
 * can turn them all alike. The fixed dials hold no node, which is passed in with each call, while
 * a frame dial is made for one image and its sprites. `Track.Bind` pairs dials with curves, and
 * `Playback` compares them to tell whether two clips turn the same thing.
 */
namespace Quorvane.Host;

/// <summary>One number of a node that a clip can turn.</summary>
/// <param name="Read">Null for one that only jumps, and so cannot be blended.</param>
/// <param name="Write">Sets it.</param>
/// <param name="Rest">For a part of the pose, the value that has no effect.</param>
internal sealed record Dial(Func<Node, float>? Read, Action<Node, float> Write, float? Rest = null)
{
    public static readonly Dial PoseX = OfPose(pose => pose.Offset.X, (pose, x) => pose with { Offset = new(x, pose.Offset.Y) });
    public static readonly Dial PoseY = OfPose(pose => pose.Offset.Y, (pose, y) => pose with { Offset = new(pose.Offset.X, y) });
    public static readonly Dial PoseScaleX = OfPose(pose => pose.Scale.X, (pose, x) => pose with { Scale = new(x, pose.Scale.Y) });
    public static readonly Dial PoseScaleY = OfPose(pose => pose.Scale.Y, (pose, y) => pose with { Scale = new(pose.Scale.X, y) });
    public static readonly Dial PoseRotation = OfPose(pose => pose.Rotation, (pose, angle) => pose with { Rotation = angle });

    /// <summary>
    /// These have no rest value, so a looping clip that is cut short settles them at the curve's
    /// value at its end.
    /// </summary>
    public static readonly Dial X = new(node => node.Position.X, (node, x) => node.Position = node.Position with { X = x });
    public static readonly Dial Y = new(node => node.Position.Y, (node, y) => node.Position = node.Position with { Y = y });
    public static readonly Dial ScaleX = new(node => node.Scale.X, (node, x) => node.Scale = node.Scale with { X = x });
    public static readonly Dial ScaleY = new(node => node.Scale.Y, (node, y) => node.Scale = node.Scale with { Y = y });
    public static readonly Dial Rotation = new(node => node.Rotation, (node, angle) => node.Rotation = angle);
    public static readonly Dial Width = new(node => node.Size.X, (node, x) => node.Size = node.Size with { X = x });
    public static readonly Dial Height = new(node => node.Size.Y, (node, y) => node.Size = node.Size with { Y = y });

    public static readonly Dial Red = OfColor(color => color.R, (color, red) => color with { R = red });
    public static readonly Dial Green = OfColor(color => color.G, (color, green) => color with { G = green });
    public static readonly Dial Blue = OfColor(color => color.B, (color, blue) => color with { B = blue });
    /// <summary>
    /// Looks in the same order as `Fade` writes: the group, then the graphic, then 1 for a node
    /// with neither.
    /// </summary>
    public static readonly Dial Alpha = new(node => node.Get<CanvasGroup>()?.Alpha ?? node.Get<Graphic>()?.Color.A ?? 1, Fade);

    public static readonly Dial Active = new(null, (node, value) => node.Active = value >= 0.5f);
    public static readonly Dial Fill = new(
        node => node.Require<Image>().FillAmount, (node, amount) => node.Require<Image>().FillAmount = amount);

    /// <summary>
    /// The index is cut to a whole number and clamped. Four frames spread over 2 seconds run from 0
    /// to 4, so each shows for half a second, and the final 4 becomes 3. There must be at least one
    /// frame, which `Track.Bind` checks.
    /// </summary>
    public static Dial Frame(Image image, Sprite[] frames) =>
        new(null, (_, index) => image.Sprite = frames[Math.Clamp((int)index, 0, frames.Length - 1)]);

    private static Dial OfPose(Func<Pose, float> part, Func<Pose, float, Pose> change) =>
        new(node => part(node.Pose), (node, value) => node.Pose = change(node.Pose, value), part(Pose.Rest));

    /// <summary>
    /// The colour is read afresh at each write, so red, green and blue can be set in turn without
    /// undoing one another.
    /// </summary>
    private static Dial OfColor(Func<Color, float> part, Func<Color, float, Color> change) => new(
        node => part(node.Require<Graphic>().Color),
        (node, value) =>
        {
            var graphic = node.Require<Graphic>();
            graphic.Color = change(graphic.Color, value);
        });

    private static void Fade(Node node, float alpha)
    {
        if (node.Get<CanvasGroup>() is null && node.Get<Graphic>() is { } graphic)
        {
            graphic.Color = graphic.Color.WithAlpha(alpha);
        }
        else
        {
            // Also reached when the node has neither, and then adds a group that later reads will
            // find.
            node.GetOrAdd<CanvasGroup>().Alpha = alpha;
        }
    }
}
