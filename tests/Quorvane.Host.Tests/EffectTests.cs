/*
 * Checks particles, lines and paths by building them from markup in one TestHost per test,
 * advancing its clock, and reading back counts, positions or pixel colours. The background is made
 * black first, so a red channel of 0 means that nothing was drawn at a point. Reds samples several
 * points at once for the line tests. Expected values follow from the numbers in the markup, with
 * coordinates measured from the centre of the canvas and y pointing up.
 */
using SkiaSharp;

namespace Quorvane.Host.Tests;

public sealed class EffectTests : IDisposable
{
    private readonly TestHost mHost = new();

    public EffectTests() => Screen.Background = Color.Black;

    public void Dispose() => mHost.Dispose();

    // The counts are taken at once, after half a second, and after two and a half.
    [Theory]
    [InlineData("Burst='20'", 20, 20, 0)]
    [InlineData("Burst='20' Limit='5' Loop='true' Duration='2'", 5, 5, 5)]
    [InlineData("Burst='20' PlayOnEnable='false'", 0, 0, 0)]
    [InlineData("Rate='9' Duration='2'", 1, 5, 4)]
    [InlineData("Rate='9' Loop='true' Prewarm='true' Lifetime='2.05'", 18, 18, 18)]
    public void ParticlesAreBornAndDieOnTime(string attributes, params int[] expected)
    {
        // At a rate of 9 a particle is born at 0, 1/9, 2/9 and so on, so five exist at 0.5 s. At
        // 2.5 s only the four born between 1.5 s and the end of the 2 s duration remain.
        // Prewarming fills a whole lifetime: 9 × 2.05 gives 18.
        var particles = mHost.Build($"<Node><Particles {attributes} /></Node>").Require<Particles>();

        var counts = Array.ConvertAll([0, 0.5, 2], seconds =>
        {
            mHost.Run(seconds);
            return particles.Count;
        });

        Assert.Equal(expected, counts);
    }

    /// <summary>
    /// Without drag one second gives 400 across and 800 / 2 = 400 down. With drag 2 the speed
    /// decays exponentially: 400 × (1 − e⁻²) / 2 ≈ 173 across, and the fall nears a speed of 400,
    /// giving about 227.
    /// </summary>
    [Theory]
    [InlineData(0, 400, -400)]
    [InlineData(2, 173, -227)]
    public void AParticleFliesWhereItsSpeedGravityAndDragTakeIt(float drag, float x, float y)
    {
        // The emitter is off screen; only its particle is not.
        mHost.Build($"""
            <Node pos="-600 0">
              <Particles Burst="1" Lifetime="2" Speed="400" Direction="0" Spread="0" Gravity="0 -800" Drag="{drag}"
                         ColorOverLife="#FFFFFF #FF0000 #0000FF" />
            </Node>
            """);
        mHost.Run(1);

        // One second is half of the lifetime, so the colour must be exactly the middle one of the
        // three.
        Assert.Equal(SKColors.Red, mHost.ColorAt(x - 600, y));
    }

    [Fact]
    public void AStreamOutlastsALongPauseAllocatesNothingAndDriesUpWhenStopped()
    {
        var particles = mHost.Build("<Node><Particles Rate='100' Loop='true' RealTime='true' Colors='#FF0000' /></Node>").Require<Particles>();
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        var canvas = surface.Canvas;
        // One enormous frame must leave just the particles still alive, about 100 × 1 s, and not a
        // million seconds' worth. Drawing once before the measurement keeps first-use allocations
        // out of it.
        mHost.StepBy(1e6);
        mHost.Engine.Draw(canvas);
        Assert.InRange(particles.Count, 99, 101);

        var before = GC.GetAllocatedBytesForCurrentThread();
        mHost.Run(1);
        mHost.Engine.Draw(canvas);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        particles.Stop();
        mHost.Run(0.5);
        Assert.InRange(particles.Count, 49, 51);
    }

    [Fact]
    public void ALineTapersIsEvenAtItsJointsAndFollowsItsPoints()
    {
        var line = mHost.Build("<Node><Line Points='-400,0 0,0 0,400' Width='100' EndWidth='0' Color='#FFFFFF80' /></Node>").Require<Line>();

        // The width shrinks from 100 to 0 over 800 units. At (-380, 40) half of it is 48.75, so
        // the point is covered; at (-20, -40) it is 26, so it is not. Near the joint, at (-10,
        // 10), painting both segments separately would blend twice and exceed 128.
        Assert.Equal([128, 128, 0, 0], Reds((-380, 40), (-10, 10), (-20, -40), (200, 0)));
        // The point is replaced inside the array, with no property set, so the line has to notice
        // the change by itself.
        line.Points[2] = new Vector2(400, 0);
        Assert.Equal([128], Reds((200, 0)));
    }

    [Fact]
    public void ASpriteIsRepeatedRoundTheCornersOfALineAndCanBeScrolled()
    {
        var line = mHost.Build("<Node><Line Points='0,0 300,0 300,100' Width='20' Tiles='2' /></Node>").Require<Line>();
        using var surface = SKSurface.Create(new SKImageInfo(64, 8));
        // Only the left half is painted; the right half stays transparent and makes the gap of the
        // dash.
        surface.Canvas.ClipRect(SKRect.Create(32, 8));
        surface.Canvas.Clear(SKColors.Red);
        using var dash = line.Sprite = new Sprite("Dash", surface.Snapshot());

        // Two tiles over 400 units make 100 red, 100 clear, twice over; the last point lies 350
        // along, past the corner. An offset of -2.5 tiles moves the pattern by half a tile, which
        // swaps red and clear.
        Assert.Equal([255, 0, 255, 0], Reds((50, 0), (150, 0), (250, 0), (300, 50)));
        line.TileOffset = -2.5f;
        Assert.Equal([0, 255, 0, 255], Reds((50, 0), (150, 0), (250, 0), (300, 50)));
    }

    /// <summary>
    /// The first curve has three coinciding points, so equal steps of its parameter would not be
    /// equal distances. Of 400 units, 0.25 is 100 along; 1.875 wraps to 0.875, 350 along, while 1
    /// is still the end. Three points alone close into a loop back to the first.
    /// </summary>
    [Theory]
    [InlineData("0,0 0,0 0,0 300,0 300,90 300,95 300,100", 0, 0, 0, 0)]
    [InlineData("0,0 0,0 0,0 300,0 300,90 300,95 300,100", 0.25, 100, 0, 0)]
    [InlineData("0,0 0,0 0,0 300,0 300,90 300,95 300,100", 1, 300, 100, 90)]
    [InlineData("0,0 0,0 0,0 300,0 300,90 300,95 300,100", 1.875, 300, 50, 90)]
    [InlineData("0,0 100,100 -100,100", 0.5, 0, 75, 180)]
    [InlineData("", 0.5, 0, 0, 0)]
    public void APathIsTravelledAtAnEvenSpeed(string points, float fraction, float x, float y, float heading)
    {
        var path = mHost.Build($"<Node pos='10 20'><BezierPath Points='{points}' /></Node>").Require<BezierPath>();

        Assert.InRange(Vector2.Distance(new Vector2(x + 10, y + 20), path.PointAt(fraction)), 0, 0.5);
        // The remainder compares angles round the circle, so 359.9 counts as near 0.
        Assert.Equal(0, Math.IEEERemainder(path.RotationAt(fraction) - heading, 360), 0.5);
    }

    private int[] Reds(params (float X, float Y)[] points) => Array.ConvertAll(points, point => (int)mHost.ColorAt(point.X, point.Y).Red);
}
