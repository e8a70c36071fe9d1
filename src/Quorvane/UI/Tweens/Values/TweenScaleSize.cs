/*
 * Each sample sets value to a blended multiple, and the setter turns that into a size, on the axes
 * that Type allows.
 */
namespace Glimwork;

/// <summary>Resizes the node to multiples of its size at the first sample. Unlike a scale, this keeps corners round.</summary>
public sealed class TweenScaleSize : Tween<Vector2>
{
    public DimensionType Type = DimensionType.Both;

    /// <summary>
    /// Taken once, when value is first set, so that multiples do not compound from sample to
    /// sample.
    /// </summary>
    private Vector2? mInitialSize;

    public enum DimensionType
    {
        Width,
        Height,
        Both,
    }

    public override Vector2 value
    {
        set
        {
            base.value = value;
            var size = (mInitialSize ??= Node.Size) * value;
            // From 200 by 100, a value of (1.5, 2) gives 300 by 100 for Width, since the other
            // axis keeps its current size.
            Node.Size = Type switch
            {
                DimensionType.Width => Node.Size with { X = size.X },
                DimensionType.Height => Node.Size with { Y = size.Y },
                _ => size,
            };
        }
    }

    public static TweenScaleSize? Begin(Node node, Vector2 from, Vector2 to, float duration = 1, float delay = 0) =>
        Begin<TweenScaleSize>(node, from, to, duration, delay);

    protected override void OnUpdate(float factor, bool isFinished) => value = Vector2.Lerp(from, to, factor);
}
