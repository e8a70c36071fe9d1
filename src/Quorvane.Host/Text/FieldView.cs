using SkiaSharp;

namespace Quorvane.Host;

/// <summary>
/// Draws the label of an <see cref="InputField"/>: cut off at its sides and scrolled to the caret, with the selection
/// and the input method's underline. Indices are those of the label's text.
/// </summary>
internal sealed class FieldView(InputField owner, Text label)
{
    private const double BlinkSeconds = 1.06;

    private (int Caret, int Anchor, bool IsComposing) mMarks;
    private double mMarkedAt;
    private float mScroll;

    /// <summary>In the label's space.</summary>
    public Rect Caret => Band(mMarks.Caret, mMarks.Caret, Scroll()).Grow(Stroke / 2);

    private float Stroke => Math.Max(2, label.ShownSize / 14);

    /// <param name="isComposing">What lies between anchor and caret is the input method's, not a selection.</param>
    public void Mark(int caret, int anchor, bool isComposing) => (mMarks, mMarkedAt) = ((caret, anchor, isComposing), Time.Real);

    /// <summary>How far a caret at this index would be from a point of the label's space.</summary>
    public float Distance(int index, Vector2 local) => Math.Abs(label.CaretAt(index).X - mScroll - local.X);

    public void Draw(Painter painter)
    {
        var (canvas, scroll, isEditing) = (painter.Canvas, Scroll(), owner.IsEditing);
        var marked = Band(Math.Min(mMarks.Caret, mMarks.Anchor), Math.Max(mMarks.Caret, mMarks.Anchor), scroll);
        var isSelection = marked.Width > 0 && !mMarks.IsComposing;

        canvas.Save();
        canvas.ClipRect(SKRect.Inflate(painter.Box, Stroke, label.ShownSize));
        if (isEditing && isSelection)
        {
            Fill(painter, marked, owner.SelectionColor.WithAlpha(owner.SelectionColor.A * painter.Color.A));
        }

        if (isEditing && mMarks.IsComposing)
        {
            Fill(painter, new Rect(marked.Min.X, marked.Min.Y - Stroke, marked.Width, Stroke), painter.Color);
        }

        label.DrawWords(painter, new Vector2(-scroll, 0));
        if (isEditing && !isSelection && (Time.Real - mMarkedAt) % BlinkSeconds < BlinkSeconds / 2)
        {
            Fill(painter, Caret, painter.Color);
        }

        canvas.Restore();
    }

    private void Fill(Painter painter, Rect area, Color color)
    {
        painter.Paint.Color = color.ToSkia();
        painter.Canvas.DrawRoundRect(Painter.ToSkia(area), Stroke, Stroke, painter.Paint);
    }

    private Rect Band(int from, int to, float scroll)
    {
        var half = new Vector2(0, label.ShownSize * 0.56f);
        var shift = new Vector2(scroll, 0);
        return Rect.Between(label.CaretAt(from) - half - shift, label.CaretAt(to) + half - shift);
    }

    /// <summary>Scrolls as little as it takes to show the caret and leave no gap. At rest, the beginning shows.</summary>
    private float Scroll()
    {
        var (left, right) = (label.Node.Rect.Min.X, label.Node.Rect.Max.X);
        var least = label.CaretAt(0).X - left;
        var most = label.CaretAt(label.Value.Length).X - right;
        var caret = label.CaretAt(owner.IsEditing ? mMarks.Caret : 0).X;
        return mScroll = most <= least ? 0 : Math.Clamp(Math.Min(Math.Max(mScroll, caret - right), caret - left), least, most);
    }
}
