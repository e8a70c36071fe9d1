namespace Quorvane.Host;

public sealed partial class Text
{
    private const float LineHeight = 1.25f;
    private const float Tolerance = 0.5f;
    private const float FitPrecision = 0.25f;

    // A fitting text that is not set to wrap keeps to one line while that costs it no more than this share of its size;
    // past it, the text breaks into lines where its rect is tall enough for them, if that leaves the letters larger.
    private const float OneLineShrink = 0.8f;

    private readonly ShapedText mShaped = new();
    private readonly List<TextLine> mLines = [];
    private readonly List<TextLine> mTrialLines = [];
    private bool mIsShaped;

    // The lines, their extent and their size hold for a rect of this size.
    private Vector2? mArrangedFor;
    private Vector2 mExtent;
    private float mShownSize;
    private bool mBreaks;
    private float mOwnFit;

    /// <summary>The width of the longest line at <see cref="Size"/>, were nothing wrapped.</summary>
    public float PreferredWidth => Flow(Size, float.PositiveInfinity, Wrap, mTrialLines, out _).X;

    /// <summary>The height at <see cref="Size"/> and the node's present width. An empty text is one line high.</summary>
    public float PreferredHeight => PreferredHeightFor(Node.Size.X);

    /// <summary>The size that the letters are drawn at, after <see cref="Fit"/>.</summary>
    public float ShownSize => Arrange().mShownSize;

    /// <summary>The size that <see cref="Fit"/> would choose were there no <see cref="SizeCap"/>.</summary>
    public float OwnFit => Arrange().mOwnFit;

    /// <summary>The lines as they are drawn.</summary>
    public IReadOnlyList<string> Lines => Arrange().mLines.ConvertAll(Shaped.Read);

    /// <summary>
    /// Whether the text, wrapped and shrunk as far as it may be, is still too large for its rect.
    /// An input field's label scrolls, so only its height counts.
    /// </summary>
    public bool IsClipped => Arrange().mExtent.X > 0 && !Holds(Field is null ? mExtent : mExtent with { X = 0 });

    private ShapedText Shaped
    {
        get
        {
            if (!mIsShaped)
            {
                mShaped.Shape(Value, Weight);
                mIsShaped = true;
            }

            return mShaped;
        }
    }

    /// <summary>Where the text holds on to its rect, as fractions of both from the lower left.</summary>
    private Vector2 Alignment => new((int)Align / 2f, 1 - ((int)VerticalAlign / 2f));

    private Vector2 Anchor => Node.Rect.PointAt(Alignment);

    public float PreferredHeightFor(float width) => Flow(Size, width, Wrap, mTrialLines, out _).Y;

    public LayoutSize Measure(Axis axis) => new(Preferred: axis == Axis.Horizontal ? PreferredWidth : PreferredHeight);

    /// <summary>Where a caret before the character at this index stands, in the node's space. For a text of one line.</summary>
    internal Vector2 CaretAt(int index)
    {
        Arrange();
        return Anchor - (Alignment * mExtent) + new Vector2(Shaped.OffsetOf(index) * mShownSize, mExtent.Y / 2);
    }

    private Text Arrange()
    {
        if (mArrangedFor != Node.Size)
        {
            (mOwnFit, mBreaks) = Settle(Size);
            if (SizeCap < mOwnFit)
            {
                (mShownSize, mBreaks) = Settle(Math.Max(SizeCap, MinSize));
            }
            else
            {
                mShownSize = mOwnFit;
            }

            mExtent = Flow(mShownSize, Node.Size.X, mBreaks, mLines, out _);
            mArrangedFor = Node.Size;
            DropBlob();
        }

        return this;
    }

    /// <summary>The size to draw at, up to the largest given, and whether the lines break at the rect's width.</summary>
    private (float Size, bool Breaks) Settle(float largest)
    {
        if (!Fit || MinSize >= largest)
        {
            return (largest, Wrap);
        }

        var asSet = LargestFit(largest, Wrap);
        if (Wrap || asSet >= largest * OneLineShrink)
        {
            return (asSet, Wrap);
        }

        var broken = LargestFit(largest, breaks: true);
        return broken > asSet ? (broken, true) : (asSet, false);
    }

    private float LargestFit(float largest, bool breaks)
    {
        if (Fits(largest, breaks))
        {
            return largest;
        }

        var (fitting, tooLarge) = (MinSize, largest);
        while (tooLarge - fitting > FitPrecision)
        {
            var size = (fitting + tooLarge) / 2;
            (fitting, tooLarge) = Fits(size, breaks) ? (size, tooLarge) : (fitting, size);
        }

        return fitting;
    }

    private bool Fits(float size, bool breaks) =>
        Holds(Flow(size, Node.Size.X, breaks, mTrialLines, out var wordsWhole)) && wordsWhole;

    private bool Holds(Vector2 extent) => extent.X <= Node.Size.X + Tolerance && extent.Y <= Node.Size.Y + Tolerance;

    /// <summary>Breaks the text into lines for a size and a width, and gives the room that they take.</summary>
    private Vector2 Flow(float size, float width, bool breaks, List<TextLine> lines, out bool wordsWhole)
    {
        wordsWhole = Shaped.Wrap(breaks ? width / size : float.PositiveInfinity, lines);
        var widest = 0f;
        foreach (var line in lines)
        {
            widest = Math.Max(widest, line.Width);
        }

        return new Vector2(widest, LineHeight * (1 + ((lines.Count - 1) * LineSpacing))) * size;
    }
}
