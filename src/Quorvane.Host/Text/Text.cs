using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Quorvane.Host;

/// <summary>
/// Words in the node's rect, shown exactly as given: there is no markup. What does not fit spills over, and
/// <see cref="IsClipped"/> tells.
/// </summary>
public sealed partial class Text : Graphic, ILayoutElement
{
    /// <summary>The width of a rim around the letters. Like the shadow, it takes no room in a layout.</summary>
    public float Outline;

    public Color OutlineColor = Color.Black;

    /// <summary>Where the drop shadow falls, y up; zero for none.</summary>
    public Vector2 Shadow;

    public Color ShadowColor = Color.Black.WithAlpha(0.35f);

    private SKTextBlob? mBlob;

    /// <summary>The words; "\n" ends a line. Null is taken as empty.</summary>
    [TemplateField]
    [AllowNull]
    public string Value { get; set => Change(ref field, value ?? "", reshape: true); } = "";

    /// <summary>The height of an em. A line is 1.25 of it high.</summary>
    [TemplateField]
    public float Size { get; set => Change(ref field, value); } = 40;

    [TemplateField]
    public FontWeight Weight { get; set => Change(ref field, value, reshape: true); }

    [TemplateField]
    public TextAlign Align { get; set => Change(ref field, value); } = TextAlign.Center;

    [TemplateField]
    public TextVerticalAlign VerticalAlign { get; set => Change(ref field, value); } = TextVerticalAlign.Middle;

    /// <summary>Breaks lines at the rect's width.</summary>
    [TemplateField]
    public bool Wrap { get; set => Change(ref field, value); }

    /// <summary>
    /// Shrinks the letters, down to <see cref="MinSize"/>, until they fit the rect with every word whole. A text that does
    /// not <see cref="Wrap"/> still breaks into lines, where its rect has room for them, rather than shrink by more than a
    /// fifth on one line.
    /// </summary>
    [TemplateField]
    public bool Fit { get; set => Change(ref field, value); }

    [TemplateField]
    public float MinSize { get; set => Change(ref field, value); } = 20;

    /// <summary>The largest size that a fitting text is shown at; a <see cref="SameSize"/> group sets it.</summary>
    public float SizeCap { get; set => Change(ref field, value); } = float.PositiveInfinity;

    /// <summary>The distance from line to line, in line heights.</summary>
    [TemplateField]
    public float LineSpacing { get; set => Change(ref field, value); } = 1;

    protected internal override Rect DrawBounds
    {
        get
        {
            Arrange();
            return Rect.Around(Anchor + ((new Vector2(0.5f) - Alignment) * mExtent), mExtent)
                .Grow((mShownSize / 2) + Outline + Shadow.Length());
        }
    }

    /// <summary>Set on the label of an input field, which then has a hand in the drawing.</summary>
    internal FieldView? Field { get; set; }

    protected internal override void Draw(Painter painter)
    {
        if (Field is null)
        {
            DrawWords(painter, Vector2.Zero);
        }
        else
        {
            Field.Draw(painter);
        }
    }

    internal void DrawWords(Painter painter, Vector2 offset)
    {
        Arrange();
        if ((mBlob ??= BuildBlob()) is not { } blob)
        {
            return;
        }

        // Letters that fade must not let their own rim and shadow show through, so then all is faded as one.
        var at = Anchor + offset;
        var asOne = painter.Color.A < 1 && (Outline > 0 || Shadow != Vector2.Zero);
        if (asOne)
        {
            var bounds = DrawBounds;
            painter.Paint.Color = painter.Color.ToSkia();
            painter.Canvas.SaveLayer(Painter.ToSkia(bounds with { Min = bounds.Min + offset }), painter.Paint);
        }

        if (Shadow != Vector2.Zero)
        {
            Stamp(painter, blob, at + Shadow, ShadowColor, Outline);
        }

        if (Outline > 0)
        {
            Stamp(painter, blob, at, OutlineColor, Outline);
        }

        Stamp(painter, blob, at, asOne ? painter.Color.WithAlpha(1) : painter.Color, 0);
        if (asOne)
        {
            painter.Canvas.Restore();
        }
    }

    protected override void OnDisable() => DropBlob();

    private static void Stamp(Painter painter, SKTextBlob blob, Vector2 at, Color color, float rim)
    {
        var paint = painter.Paint;
        paint.Color = color.ToSkia();
        if (rim > 0)
        {
            (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.StrokeAndFill, 2 * rim, SKStrokeJoin.Round);
        }

        painter.Canvas.DrawText(blob, at.X, -at.Y, paint);
        if (rim > 0)
        {
            (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.Fill, 0, SKStrokeJoin.Miter);
        }
    }

    /// <summary>The lines around the origin, to be drawn at <see cref="Anchor"/>; null when nothing shows.</summary>
    private SKTextBlob? BuildBlob()
    {
        if (mExtent.X <= 0)
        {
            return null;
        }

        using var builder = new SKTextBlobBuilder();
        var middle = (LineHeight * mShownSize / 2) - ((1 - Alignment.Y) * mExtent.Y);
        foreach (var line in mLines)
        {
            Shaped.Write(line, new SKPoint(-Alignment.X * line.Width * mShownSize, middle), mShownSize, builder);
            middle += LineHeight * LineSpacing * mShownSize;
        }

        return builder.Build();
    }

    private void DropBlob()
    {
        mBlob?.Dispose();
        mBlob = null;
    }

    private void Change<T>(ref T setting, T value, bool reshape = false)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            mIsShaped &= !reshape;
            mArrangedFor = null;
            Layout.Change(this, ref setting, value);
        }
    }
}
