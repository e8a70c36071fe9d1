/*
 * Checks small visual components, such as the flip book, particle scaling, flowing lines, the
 * rainbow colours and the size fitter, on nodes built from markup in a TestHost. A test builds its
 * nodes, steps the host so that the components act, and reads back properties, drawn pixels or log
 * records; only the rainbow is a plain function that needs no frame. The test framework makes a
 * new instance for each case, so the host in mHost is not shared between cases.
 */
using SkiaSharp;

namespace Quorvane.Tests.UI;

public sealed class SmallEffectTests : IDisposable
{
    private readonly TestHost mHost = new();

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// After step n the sprite shown is number n / (speed + 1), rounded down and wrapped at three.
    /// At speed 2 steps 1 and 2 still show a, step 3 turns to b and step 6 to c; at speed 0 the
    /// very first step already shows b.
    /// </summary>
    [Theory]
    [InlineData(0, "bcabcabc")]
    [InlineData(2, "aabbbccc")]
    public void AFlipBookLoopsByFrames(int speed, string expected)
    {
        var image = mHost.Build("<Node><Image /></Node>").Require<Image>();
        using Sprite a = Blank("a"), b = Blank("b"), c = Blank("c");
        image.Node.Add<FrameAni>(book => (book.Speed, book.Sprites) = (speed, [a, b, c]));
        var shown = "";
        while (shown.Length < expected.Length)
        {
            mHost.Step();
            shown += image.Sprite!.Name;
        }

        Assert.Equal(expected, shown);
    }

    [Fact]
    public void EveryEmitterOfAnEffectIsScaled()
    {
        var effect = mHost.Build("""
            <Node><Particles Size="10" /><ScaleParticles ScaleSize="2" /><Node><Particles Size="10 20" /></Node></Node>
            """);
        mHost.Step();

        Assert.Equal(new Vector2(2), effect.Scale);
        // Both results fit one factor of about 3.46, not the plain 2 of ScaleSize: 10 becomes 35,
        // and the upper bound 20 of the nested emitter becomes 69.
        Assert.Equal([35, 69], effect.GetAllInChildren<Particles>().Select(emitter => MathF.Round(emitter.Size.Max)));
    }

    [Fact]
    public void ALineFlowsToItsTargetWhileThereIsOne()
    {
        var target = mHost.Build("<Node pos='300 400' />");
        var node = mHost.Build("<Node pos='-300 0' scale='2' rotation='30'><Line /><TextureLine Width='20' /></Node>");
        node.Require<TextureLine>().Target = target;
        mHost.Run(0.25);
        Assert.Equal(0.5f, node.Require<Line>().TileOffset, 0.001f);
        Assert.Equal(SKColors.White, mHost.ColorAt(300, 400));
        // The point (0, 200) lies halfway between (-300, 0) and (300, 400), so the line must reach
        // the target in spite of its node's own scale and rotation.
        Assert.Equal(SKColors.White, mHost.ColorAt(0, 200));

        target.Destroy();
        mHost.Step(2);
        Assert.Equal(SKColors.Black, mHost.ColorAt(0, 200));
    }

    /// <summary>
    /// The hues fill six equal parts. Progress 0.2 is 1.2 parts: past yellow, with red down to 0.8,
    /// or CC. Progress 0.9 is 5.4 parts, with blue down to 0.6, or 99. Values below 0 count as 0.
    /// </summary>
    [Theory]
    [InlineData(-1, "#FF0000")]
    [InlineData(0.2f, "#CCFF00")]
    [InlineData(0.5f, "#00FFFF")]
    [InlineData(0.9f, "#FF0099")]
    [InlineData(1, "#FF0000")]
    public void TheRainbowGoesOnceRoundTheHues(float progress, string hue) =>
        Assert.Equal(Color.Parse(hue).ToString(), ScrollIndexCallback.Rainbow(progress).ToString());

    [Fact]
    public void TheLoggingFitterFitsTheChosenAxesAndNamesItsNodeAtEachChange()
    {
        var node = mHost.Build("""
            <Node size="50">
              <ContentSizeFitterEx horizontalFit="MinSize" /><LayoutElement MinWidth="70" PreferredWidth="90" PreferredHeight="300" />
            </Node>
            """);
        mHost.Step();
        Assert.Equal(new Vector2(70, 50), node.Size);

        // Renamed before the change, so that records of the first fitting, made under another
        // name, are not counted below. Three steps with a single record show that it logs per
        // change and not per frame.
        node.Name = "Growing";
        node.Require<ContentSizeFitterEx>().verticalFit = ContentSizeFitterEx.FitMode.PreferredSize;
        mHost.Step(3);

        Assert.Equal(new Vector2(70, 300), node.Size);
        Assert.Single(mHost.Logged, record => record.Text == "Growing");
    }

    private static Sprite Blank(string name) => new(name, SKImage.Create(new SKImageInfo(1, 1)));
}
