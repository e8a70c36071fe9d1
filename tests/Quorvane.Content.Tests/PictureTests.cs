/*
 * Drawings and icon lists are written to a temporary folder, packed into a bundle, and judged by
 * loaded sprites, pixels drawn on the test host, cache files or reported problems. Each Pack makes
 * a new library over the same folder, so just the files and the problem list carry over between
 * packs. Sources must be written before the library is made, and a bundle's bytes read before the
 * next Pack, which saves to the same path.
 */
using SkiaSharp;

namespace Quorvane.Content.Tests;

public sealed class PictureTests : IDisposable
{
    private readonly PictureFolder mContent = new();
    private readonly TestHost mHost = new();

    public void Dispose()
    {
        mContent.Dispose();
        mHost.Dispose();
    }

    [Fact]
    public void PicturesAreNamedByTheirPathsAndAliasesResizeThem()
    {
        mContent.Draw("pictures/a/b.svg", "width='80' height='40' data-border='10 4'", "<rect width='80' height='40'/>");
        mContent.Draw("skin/panel.svg", "width='8' height='8'", "");
        // The art's box is square, so a single size of 50 gives 50 by 50, while two numbers set
        // both sides.
        mContent.Files.Write("pictures/icons.xml", """
            <Pictures>
              <Picture name="icon_b" from="a/b" size="160"/>
              <Picture name="icon_flag" from="flag" size="30 60"/>
              <Picture name="pennant" from="pennant" size="50"/>
            </Pictures>
            """);
        // Packaged art such as "flag" is missing from Names, though an alias can draw on it and
        // Pack accepts it.
        string[] names = ["a/b", "icon_b", "icon_flag", "pennant", "skin/panel"];
        Assert.Equal(names, mContent.Library().Names.Order(StringComparer.Ordinal));

        using var bundle = Bundle.Open(mContent.Pack(names));

        Assert.Equal(names, bundle.AssetNames);
        Assert.Equal(
            [new(80, 40), new(160, 80), new(30, 60), new(50), new Vector2(8)],
            names.Select(name => bundle.Load<Sprite>(name)!.Size));
        // Size 160 doubles the 80 wide source, so the border of 10 and 4 doubles to 20 and 8.
        Assert.Equal(new Insets(20, 8, 20, 8), bundle.Load<Sprite>("icon_b")!.Border);
    }

    [Fact]
    public void ADrawingUsesPackageArt()
    {
        // The view box doubles each unit. The flipped flag is red in units 50 to 100 across, and
        // the pennant is blue in units 100 to 150 down. Both arts define the id "a", so if one
        // definition served both, a sampled colour would change.
        mContent.Draw("places/yard.svg", "width='400' height='400' viewBox='0 0 200 200'", """
            <use href="art:flag-right" width="100"/>
            <use href="art:pennant" x="100" width="100" transform="translate(0 100)"/>
            """);
        using var bundle = Bundle.Open(mContent.Pack("places/yard"));
        Show(bundle, "places/yard").SetNativeSize();

        // Points count from the centre with y upwards: (-50, 50) is pixel (150, 150) from the top
        // left, or unit (75, 75), in the flag's red half.
        Assert.Equal(
            [SKColors.Black, SKColors.Red, SKColors.Blue, SKColors.Black],
            [mHost.ColorAt(-150, 50), mHost.ColorAt(-50, 50), mHost.ColorAt(150, -50), mHost.ColorAt(50, -150)]);
    }

    [Theory]
    [InlineData(1300, 0)] // Tiles.
    [InlineData(1300, 11)]
    [InlineData(150, 0)] // Levels that share a page with other pictures.
    [InlineData(21, 0)]
    public void NoSeamAndNoNeighbourShows(float size, float rotation)
    {
        // Half opaque green over black gives 128. Overlapping tiles would blend twice and come out
        // brighter, and a gap would come out darker.
        mContent.Draw("pictures/wall.svg", "width='700' height='700'", "<rect width='700' height='700' fill='#0f0' opacity='0.5'/>");
        using var bundle = Bundle.Open(mContent.Pack("wall", "flag", "flag-right", "pennant"));
        // The fractional position keeps the edges off the pixel grid, where blending between tiles
        // or with a neighbour on the page would show.
        var node = Show(bundle, "wall").Node;
        (node.Size, node.Position, node.Rotation) = (new Vector2(size), new Vector2(0.7f, 1.3f), rotation);

        using var screen = mHost.Engine.Capture();
        using var pixels = SKBitmap.FromImage(screen);
        Assert.Equal([SKColors.Black, new SKColor(0, 128, 0)], pixels.Pixels.Distinct().OrderBy(color => color.Green));
    }

    [Fact]
    public void FineDetailIsSharpWhenLargeAndCalmWhenSmall()
    {
        var stripes = Enumerable.Range(0, 100).Select(i => $"<rect x='{i * 2}' width='1' height='200' fill='#fff'/>");
        mContent.Draw("pictures/stripes.svg", "width='200' height='200'", string.Concat(stripes));
        using var bundle = Bundle.Open(mContent.Pack("stripes"));
        var node = Show(bundle, "stripes").Node;
        int Contrast(float size)
        {
            node.Size = new Vector2(size);
            // The ten samples run from -10 to 8. At size 800 a stripe and its gap take 8 pixels,
            // so both are hit; at 74 they take 0.74 and must average to an even grey.
            var shades = Enumerable.Range(-5, 10).Select(x => mHost.ColorAt(x * 2, 0).Red).ToArray();
            return shades.Max() - shades.Min();
        }

        Assert.InRange(Contrast(800), 250, 255);
        Assert.InRange(Contrast(74), 0, 4);
    }

    [Fact]
    public void TheCacheIsUsedUntilTheSourceChangesAndBearsDamage()
    {
        mContent.Draw("pictures/dot.svg", "width='9' height='9'", "<circle r='5'/>");
        var (first, fingerprint) = (File.ReadAllBytes(mContent.Pack("dot")), mContent.Library().Fingerprint("dot"));
        var kept = Assert.Single(Directory.GetFiles(mContent.Files["cache"]));
        // The old time is a marker: a second pack that rewrote the cache file would replace it.
        File.SetLastWriteTimeUtc(kept, DateTime.UnixEpoch);
        Assert.Equal(first, File.ReadAllBytes(mContent.Pack("dot")));
        Assert.Equal(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(kept));

        // A cut file must be noticed and the picture made again, with the same bytes as at first.
        File.WriteAllBytes(kept, File.ReadAllBytes(kept)[..100]);
        Assert.Equal(first, File.ReadAllBytes(mContent.Pack("dot")));

        mContent.Draw("pictures/dot.svg", "width='9' height='9'", "<circle r='6'/>");
        Assert.NotEqual(fingerprint, mContent.Library().Fingerprint("dot"));
        Assert.NotEqual(first, File.ReadAllBytes(mContent.Pack("dot")));
    }

    [Theory]
    [InlineData("width='9' height='9'", "<g>", "(3): error: The 'g' start tag")]
    [InlineData("width='100%' height='9'", "", "(1): error: <svg> needs a width")]
    [InlineData("width='9' height='9' data-border='5'", "", "(1): error: data-border")]
    [InlineData("width='9000' height='9' data-density='2'", "", "(1): error: At this density")]
    [InlineData("width='9' height='9'", "<use href='art:goose' width='9'/>", "(2): error: The art package has no \"goose\"")]
    [InlineData("width='9' height='9'", "<circel r='4'/>", "(2): error: <circel> is not")]
    [InlineData("width='9' height='9'", "<text>Hi</text>", "(2): error: <text> depends")]
    [InlineData("width='9' height='9'", "<rect fill='url(#sky)'/>", "(2): error: Nothing has the id \"sky\"")]
    [InlineData("width='9' height='9'", "<rect fill='#12345'/>", "(2): error: \"#12345\" is not a colour")]
    [InlineData("width='9' height='9'", "<path d='M0 0 X1'/>", "(2): error: The path")]
    public void ABadDrawingIsReportedWithItsLine(string attributes, string body, string expected)
    {
        mContent.Draw("pictures/bad.svg", attributes, body);

        // The sound "flag" goes along to show that a bad drawing neither stops the pack nor adds a
        // second problem.
        mContent.Pack("bad", "flag");

        Assert.Contains("bad.svg" + expected, Assert.Single(mContent.Problems.Lines));
    }

    [Theory]
    [InlineData("<Picture name='a' from='goose'/>", "There is no picture \"goose\"")]
    [InlineData("<Picture name='a' from='flag' size='big'/>", "A size is")]
    [InlineData("<Picture name='a' from='flag' sise='3'/>", "<Picture> has no attribute \"sise\"")]
    [InlineData("<Picture name='a' from='flag'/><Picture name='a' from='flag'/>", "There is a picture \"a\" already")]
    [InlineData("<Picture name='a' from='b'/><Picture name='b' from='a'/>", "There is no picture \"b\"")]
    public void ABadAliasIsReportedThoughNoBundleUsesIt(string aliases, string expected)
    {
        mContent.Files.Write("pictures/icons.xml", $"<Pictures>\n{aliases}\n</Pictures>");

        // Making the library is enough to check the aliases. Two that name each other must still
        // give a single problem.
        mContent.Library();

        Assert.Contains("icons.xml(2): error: " + expected, Assert.Single(mContent.Problems.Lines));
    }

    private Image Show(Bundle bundle, string name) => mHost.Build($"<Node><Image Sprite='{name}'/></Node>", bundle).Get<Image>()!;
}
