using SkiaSharp;

namespace Quorvane.Host.Tests;

public sealed class TextTests : IDisposable
{
    private readonly TestHost mHost = new();

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// Width decides each break: at 200 three digits of 60 fit and a fourth does not, so eight
    /// split as 3, 3 and 2. A closing mark may not begin a line, so 了 moves down together with the
    /// marks after it. In the last row nothing fits into a width of 1, yet each line still takes
    /// one whole character, with its surrogate pair or combining accent unbroken.
    /// </summary>
    [Theory]
    [InlineData("one two  three four", 400, "one two|three|four")]
    [InlineData("a\r\n\n  b ", 400, "a||  b")]
    [InlineData("a well-known", 400, "a well-|known")]
    [InlineData("go 1\u00A0000 -5", 380, "go|1\u00A0000|-5")]
    [InlineData("a 00000000", 200, "a|000|000|00")]
    [InlineData("找到钥匙了", 300, "找到钥|匙了")]
    [InlineData("找到了。」好", 400, "找到|了。」好")]
    [InlineData("找到（钥匙）", 300, "找到|（钥|匙）")]
    [InlineData("找到Duck了", 350, "找到|Duck了")]
    [InlineData("これちょっと", 400, "これ|ちょっと")]
    [InlineData("はやさ0/秒", 450, "はやさ|0/秒")]
    [InlineData("あと30回です", 450, "あと30回|です")]
    [InlineData("ＸＸ３回", 300, "ＸＸ|３回")]
    [InlineData("ねこのしっぽ", 400, "ねこの|しっぽ")]
    [InlineData("はじめてギフト", 500, "はじめて|ギフト")]
    [InlineData("달을 얻습니다", 400, "달을|얻습니다")]
    [InlineData("😀e\u0301𠀋", 1, "😀|e\u0301|𠀋")]
    public void LinesBreakWhereAReaderExpects(string value, float width, string expected)
    {
        var text = Make(value, width, 1000);
        text.Wrap = true;
        Assert.Equal(expected, string.Join('|', text.Lines));
    }

    // The widths are those that HarfBuzz gives for the same font.
    [Theory]
    [InlineData("AVATAR To Ty", 670.9)]
    [InlineData("Где Уголок, Том?", 805.9)]
    [InlineData("“Yes,” P.J. (f)", 579.3)]
    public void PairsAreKerned(string value, double width) => Assert.Equal(width, Make(value).PreferredWidth, 0.1);

    [Fact]
    public void FittingShrinksNoMoreThanItMustAndCutsNoWordThatItCanSave()
    {
        var text = Make("000000 00", 180, 1000);
        (text.Wrap, text.Fit) = (true, true);
        Assert.Equal(["000000", "00"], text.Lines);
        // Six digits are about 360 wide at size 100, so the longer word fits into 180 at half that
        // size.
        Assert.Equal(50, text.ShownSize, 0.5);

        text.Node.Size = new Vector2(1000, 100);
        // Now the height is the limit: a line is 1.25 times its size, and 100 / 1.25 = 80.
        Assert.Equal(80, text.ShownSize, 0.5);
        Assert.False(text.IsClipped);

        text.MinSize = 90;
        // At the least size a line is 112.5 high, more than the 100 there is, so the text is
        // clipped rather than made smaller.
        Assert.Equal((90, true), (text.ShownSize, text.IsClipped));

        text.Node.Size = new Vector2(1000, 500);
        Assert.Equal((100, false), (text.ShownSize, text.IsClipped));
    }

    // "0000 0000" is some 510 wide at 100 on one line, and "0000" some 240.
    [Theory]
    [InlineData(450, 260, "0000 0000", 85, 90)]     // a little shrinking keeps the line whole
    [InlineData(300, 260, "0000|0000", 100, 100)]   // rather than shrink to 60, it breaks and keeps its size
    [InlineData(300, 130, "0000 0000", 55, 60)]     // two lines would be smaller still, so it shrinks on one
    [InlineData(150, 260, "0000|0000", 60, 65)]     // broken, it shrinks as far as it must
    public void AFittingLabelBreaksIntoLinesRatherThanShrinkFar(float width, float height, string lines, float least, float most)
    {
        // Wrap is not set here, so the breaks come from Fit. In the third row two lines would need
        // 130 / 2.5 = 52, while one line fits at 300 / 510, or about 59.
        var text = Make("0000 0000", width, height);
        text.Fit = true;
        Assert.Equal(lines, string.Join('|', text.Lines));
        Assert.InRange(text.ShownSize, least, most);
        Assert.False(text.IsClipped);
    }

    [Fact]
    public void AlikeLabelsAreShownAtTheSizeThatTheLongestNeeds()
    {
        var group = mHost.Build("""
            <Node size='400 400'>
              <SameSize />
              <Node name='Short' size='400 130'><Text Value='00' Size='100' Fit='true' /></Node>
              <Node name='Long' size='400 100'><Text Value='0000000000000000' Size='50' Fit='true' /></Node>
              <Node name='Empty' size='400 100'><Text Value='' Size='100' Fit='true' /></Node>
            </Node>
            """);
        mHost.Step();
        var (shortText, longText) = (group.Find("Short")!.Require<Text>(), group.Find("Long")!.Require<Text>());
        // Sixteen digits are about 480 wide at size 50, so fitting them into 400 takes a size near
        // 41.7.
        Assert.InRange(longText.ShownSize, 40, 45);
        // The labels share the factor by which they shrink, not the size itself: 41.7 of 50 is the
        // same part as 83.3 of 100.
        Assert.Equal(longText.ShownSize * 2, shortText.ShownSize, 0.5);

        longText.Value = "0000";
        mHost.Step();
        // Once the long text fits, both return to their full sizes. The empty label, whose rect is
        // too low for a line at size 100, must not hold them back.
        Assert.Equal((50, 100), (longText.ShownSize, shortText.ShownSize));
    }

    /// <summary>A group of one name leaves its other lines, and any text that does not fit itself, at their own size.</summary>
    [Fact]
    public void OnlyTheNamedFittingLabelsOfAGroupShareItsSize()
    {
        var group = mHost.Build("""
            <Node size='400 400'>
              <SameSize Named='Title' />
              <Node name='Title' size='400 100'><Text Value='0000000000000000' Size='50' Fit='true' /></Node>
              <Node name='Card'><Node name='Title' size='400 100'><Text Value='00' Size='50' Fit='true' /></Node></Node>
              <Node name='Desc' size='400 100'><Text Value='00' Size='50' Fit='true' /></Node>
              <Node name='Title' size='400 100'><Text Value='00' Size='50' /></Node>
            </Node>
            """);
        mHost.Step();
        var sizes = group.GetAllInChildren<Text>().ConvertAll(text => MathF.Round(text.ShownSize));
        Assert.InRange(sizes[0], 40, 45);
        // The second Title has room for 50 but follows the first, although it lies deeper in the
        // tree; the last one has the name but no Fit, so it stays out.
        Assert.Equal([sizes[0], sizes[0], 50, 50], sizes);
    }

    [Fact]
    public void ALayoutFollowsTheTextAndItsOwnWidthHoldsItOnOneLine()
    {
        var text = Make("");
        (text.Wrap, text.Size, text.LineSpacing) = (true, 37, 2);
        text.Node.Add<SizeFitter>(fitter => (fitter.Width, fitter.Height) = (SizeFit.Preferred, SizeFit.Preferred));
        mHost.Step();

        text.Value = "Reads other people’s letters.";
        mHost.Step();
        // The rect is exactly as wide as the text, so a rounding error in the measure would wrap
        // the line and double the layout's work.
        Assert.Equal(new Vector2(text.PreferredWidth, 46.25f), text.Node.Size);
        Assert.False(text.IsClipped);
        // One unit less forces a second line. With a spacing of 2 it starts two line heights below
        // the first, which makes 2 + 1 = 3 heights of 37 * 1.25 = 46.25.
        Assert.Equal(3 * 46.25f, text.PreferredHeightFor(text.PreferredWidth - 1));
    }

    [Theory]
    [InlineData("HELD")]
    [InlineData("1280")]
    [InlineData("开始调查")]
    [InlineData("조사하기")]
    public void InkSitsInTheMiddleOfItsRect(string value)
    {
        Make(value);
        var middle = Ink().Center;
        Assert.Equal(0, middle.X, 4.0);
        Assert.Equal(0, middle.Y, 3.0);
    }

    [Fact]
    public void WhatIsDrawnFollowsAlignmentValueAndEffects()
    {
        var text = Make("H", 600, 400);
        (text.Align, text.VerticalAlign) = (TextAlign.Left, TextVerticalAlign.Top);
        // The rect reaches from -300 to 300 and from -200 to 200; the margins allow for the blank
        // space that the font leaves around a letter.
        Assert.InRange(Ink().Min.X, -300, -288);
        Assert.InRange(Ink().Max.Y, 165, 200);

        (text.Align, text.VerticalAlign, text.Value) = (TextAlign.Right, TextVerticalAlign.Bottom, "H\nHH");
        var plain = Ink();
        Assert.InRange(plain.Max.X, 288, 300);
        Assert.InRange(plain.Min.Y, -200, -165);
        // Two lines of capitals span one line step of 125 and the height of one capital, about 70.
        Assert.Equal(125 + 70, plain.Height, 3.0);

        (text.Outline, text.OutlineColor, text.Shadow, text.ShadowColor) = (10, Color.White, new Vector2(0, -20), Color.White);
        // Outline and shadow are white so that Ink counts them. The outline adds 10 on each side
        // and the shadow lies 20 lower, so the top rises by 10 and the bottom falls by 30.
        Assert.Equal(plain.Max.Y + 10, Ink().Max.Y, 2.0);
        Assert.Equal(plain.Min.Y - 30, Ink().Min.Y, 2.0);
    }

    [Fact]
    public void AFadingTextDoesNotShowItsRimThroughItsLetters()
    {
        var text = Make("I");
        (text.Outline, text.OutlineColor, text.Color) = (10, new Color(1, 0, 0), new Color(0, 1, 0, 0.5f));
        // Half-transparent green over black gives 128; any red here would be the outline showing
        // through the letter.
        Assert.Equal(new SKColor(0, 128, 0), mHost.ColorAt(0, 0));
    }

    [Fact]
    public void AnUnchangedTextAllocatesNothingEvenWhileItMovesAndScales()
    {
        var text = Make("Found 找到 찾기");
        (text.Wrap, text.Fit, text.Outline, text.Color) = (true, true, 4, Color.White.WithAlpha(0.5f));
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        var canvas = surface.Canvas;
        // The first drawing may allocate while it prepares the text, so it comes before the count
        // begins.
        mHost.Engine.Draw(canvas);

        // The value is set again to equal text, which must not count as a change. The counter
        // covers this thread only.
        var before = GC.GetAllocatedBytesForCurrentThread();
        (text.Value, text.Node.Scale, text.Node.Position) = ("Found 找到 찾기", new Vector2(1.1f), new Vector2(3));
        mHost.Engine.Draw(canvas);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private Text Make(string value, float width = 800, float height = 200) =>
        new Node("Text", mHost.Canvas) { Size = new Vector2(width, height) }.Add<Text>(text => (text.Value, text.Size) = (value, 100));

    /// <summary>The part of the world that anything bright is drawn on.</summary>
    private Rect Ink()
    {
        using var image = mHost.Engine.Capture();
        using var bitmap = SKBitmap.FromImage(image);
        // Brightness is judged by green alone. Pixels run row by row from the top, so the row is
        // flipped to make y point upwards.
        var lit = bitmap.Pixels.Index()
            .Where(pixel => pixel.Item.Green > 127)
            .Select(pixel => new Vector2(pixel.Index % image.Width, image.Height - 1 - (pixel.Index / image.Width)))
            .ToList();
        // A pixel covers a unit square, so the upper corner needs one more: a single pixel at 5
        // spans 5 to 6. Aggregate throws on an empty list, so a picture with nothing bright in it
        // fails the test.
        return Rect.Between(Screen.ToWorld(lit.Aggregate(Vector2.Min)), Screen.ToWorld(lit.Aggregate(Vector2.Max) + Vector2.One));
    }
}
