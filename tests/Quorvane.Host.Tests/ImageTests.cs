/*
 * Draws one small sprite through Image in its different modes and reads pixels back from the host.
 * Show paints the sprite, builds the image from markup attributes and sets its size, so each test
 * only states fields and expected colours. Coordinates start at the centre of the canvas with y
 * pointing up, and black means that nothing covers the point.
 */
using SkiaSharp;

namespace Quorvane.Host.Tests;

public sealed class ImageTests : IDisposable
{
    private readonly TestHost mHost = new();

    public void Dispose() => mHost.Dispose();

    [Theory]
    [InlineData("""Mode="Simple" FillAmount="0" """, "1111")]
    [InlineData("""Mode="FilledHorizontal" FillAmount="0" """, "0000")]
    [InlineData("""Mode="FilledHorizontal" FillAmount="0.5" """, "0011")]
    [InlineData("""Mode="FilledHorizontal" FillAmount="0.5" FillOrigin="Right" """, "1100")]
    [InlineData("""Mode="FilledVertical" FillAmount="0.5" """, "0110")]
    [InlineData("""Mode="FilledVertical" FillAmount="0.5" FillOrigin="Top" """, "1001")]
    [InlineData("""Mode="FilledRadial" FillAmount="0.75" """, "1110")]
    [InlineData("""Mode="FilledRadial" FillAmount="0.25" FillClockwise="false" """, "0001")]
    [InlineData("""Mode="FilledRadial" FillAmount="0.25" FillOrigin="Bottom" """, "0010")]
    [InlineData("""Mode="FilledRadial" FillAmount="1" """, "1111")]
    public void AFillShowsItsQuartersClockwiseFromTheTopRight(string fields, string shown)
    {
        Show(fields, new Vector2(400));

        // The corners run top right, bottom right, bottom left, top left, each just inside the
        // 400-unit image. A clockwise radial fill of 0.75 from the top thus reads 1110, and a
        // horizontal fill of 0.5 from the left reads 0011.
        Vector2[] corners = [new(180, 180), new(180, -180), new(-180, -180), new(-180, 180)];
        Assert.Equal(shown, string.Concat(corners.Select(at => mHost.ColorAt(at.X, at.Y) == SKColors.Black ? 0 : 1)));
    }

    [Fact]
    public void SlicesKeepTheBorderAndMeetWithoutSeams()
    {
        var image = Show("""Mode="Sliced" """, new Vector2(601.3f, 400.7f));
        // The left edge is at -300.65 and the border stays 20 wide, so red ends at -280.65.
        // Stretched with the image, it would be 120 wide and still cover -270.
        Assert.Equal([SKColors.Red, SKColors.White], [mHost.ColorAt(-292, 0), mHost.ColorAt(-270, 0)]);

        image.Color = Color.White.WithAlpha(0.5f);
        image.Node.Rotation = 7;
        using var screen = mHost.Engine.Capture();
        using var pixels = screen.PeekPixels();
        // At half opacity over black the red channel is about 128 in red and white parts alike.
        // Slices that overlapped would be brighter and gaps darker, and the odd size and rotation
        // keep their edges off whole pixels.
        Assert.All(Enumerable.Range(140, 260), x => Assert.InRange(pixels.GetPixelColor(x, 480).Red, 126, 129));
    }

    [Fact]
    public void TintAndAspectApplyToOneImageOnly()
    {
        // The square sprite keeps its shape in 800 by 200, so it is 200 wide and ends at x = 100,
        // between the two sampled points. The second image must come out white, untouched by the
        // first one's tint.
        Show("""Color="#00FF00" PreserveAspect="true" """, new Vector2(800, 200));
        Show("", new Vector2(200)).Node.Position = new Vector2(0, 400);

        Assert.Equal(
            [SKColors.Lime, SKColors.Black, SKColors.White],
            [mHost.ColorAt(90, 0), mHost.ColorAt(110, 0), mHost.ColorAt(0, 400)]);
    }

    /// <summary>A white square of 100 units, whose border of 20 is red on the left.</summary>
    private Image Show(string fields, Vector2 size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(100, 100));
        surface.Canvas.Clear(SKColors.White);
        // The clip limits the second Clear to the left 20 columns, which match the border given to
        // the sprite.
        surface.Canvas.ClipRect(SKRect.Create(20, 100));
        surface.Canvas.Clear(SKColors.Red);
        var image = mHost.Build($"<Node><Image {fields}/></Node>").Get<Image>()!;
        image.Sprite = new Sprite("square", surface.Snapshot(), border: new Insets(20, 20, 20, 20));
        image.Node.Size = size;
        return image;
    }
}
