namespace Quorvane.Scenes;

/// <summary>
/// Sizes a balloon to its words and keeps it on the screen, with its tail towards its parent's pivot. It stands above that
/// point, or hangs below it when there is no room. The tail's tip is the node's pivot, so the balloon grows out of it.
/// </summary>
public sealed class SpeechBalloon : Component
{
    private const float TailOverlap = 8;

    public Image Face = null!;

    /// <summary>A child that points down, with its pivot where it meets the face. It takes the face's colour.</summary>
    public Image Tail = null!;
    public Text Words = null!;

    public Vector2 Padding = new(44, 28);
    public float MinWidth = 200;
    public float MaxWidth = 820;

    /// <summary>Keeps the tail out of the round corners.</summary>
    public float TailInset = 76;

    /// <summary>The rim of the screen that the balloon stays out of.</summary>
    public Insets Margin;

    private string? mMeasured;
    private Node? mScreen;

    /// <summary>While this is set, the tail follows it sideways.</summary>
    public Node? Speaker { get; set; }

    protected override void OnEnable() => mScreen = null;

    protected override void OnLateUpdate()
    {
        if ((mScreen ??= Node.GetInParents<Canvas>()?.Node) is not { } screen || Node.Parent is not { } parent)
        {
            return;
        }

        var origin = screen.ToLocal(parent.WorldPosition);
        var target = Speaker.IsAlive() ? origin with { X = screen.ToLocal(Speaker.WorldPosition).X } : origin;
        var size = mMeasured == Words.Value ? Node.Size : Measure();
        var (room, reach) = (Margin.Shrink(screen.Rect), Tail.Node.Size.Y - TailOverlap);
        var hangs = target.Y + reach + size.Y > room.Max.Y;

        var corner = new Vector2(target.X - (size.X / 2), hangs ? target.Y - reach - size.Y : target.Y + reach);
        corner = Vector2.Max(room.Min, Vector2.Min(corner, room.Max - size));
        var tip = new Vector2(Math.Clamp(target.X - corner.X, TailInset, size.X - TailInset), hangs ? size.Y + reach : -reach);
        (Node.Size, Node.Pivot, Node.LocalPosition) = (size, tip / size, corner + tip - origin);

        // The tail laps over the rim of the face, and so opens it.
        Tail.Node.LocalPosition = new Vector2(0, hangs ? -reach - TailOverlap : reach + TailOverlap);
        Tail.Node.Scale = new Vector2(1, hangs ? -1 : 1);
        Tail.Color = Face.Color;
    }

    private Vector2 Measure()
    {
        mMeasured = Words.Value;
        var width = Math.Clamp(MathF.Ceiling(Words.PreferredWidth) + 1, MinWidth - (2 * Padding.X), MaxWidth - (2 * Padding.X));
        var height = Words.PreferredHeightFor(width);

        // As narrow as these lines allow, so that the last one is never a lone word.
        const float Step = 20;
        while (width > MinWidth && Words.PreferredHeightFor(width - Step) <= height)
        {
            width -= Step;
        }

        Words.Node.Size = new Vector2(width, height);
        return Words.Node.Size + (2 * Padding);
    }
}
