/*
 * Parses curves from text and compares sampled values with known ones, then checks that smooth
 * keys do not overshoot and that malformed text throws FormatException.
 */
namespace Quorvane.Host.Tests;

public sealed class CurveTests
{
    /// <summary>
    /// Keys without slopes ease: 0.25 between 0 and 1 gives 3·0.0625 − 2·0.015625 = 0.15625. With
    /// slopes 0 and 4 over two units, 1.5 gives 3.375 − 1.125 = 2.25.
    /// </summary>
    [Theory]
    [InlineData("0.4", 9, 0.4)]
    [InlineData("1 2, 3 4", -5, 2)]
    [InlineData("1 2, 3 4", 5, 4)]
    [InlineData("0 0, 1 1", 0.25, 0.15625)]
    [InlineData("0 0, 1 1, 2 2, 3 3", 1.25, 1.25)]
    [InlineData("0 0 0, 2 4 4", 1.5, 2.25)]
    [InlineData("0 0 9 1, 1 1 1 9", 0.3, 0.3)]
    [InlineData("linear: 0 0, 1 10, 3 0", 2.5, 2.5)]
    [InlineData("step: 0 1, 1 2, 2 3", 0.99, 1)]
    [InlineData("step: 0 1, 1 2, 2 3", 1, 2)]
    public void ACurveHasTheShapeThatItWasWrittenWith(string text, float time, float expected) =>
        Assert.Equal(expected, Curve.Parse(text).Evaluate(time), 1e-5f);

    [Fact]
    public void ASmoothCurveNeverOvershootsAKey()
    {
        var curve = Curve.Parse("0 0, 0.05 0.95, 0.6 1, 0.9 1, 1 0");

        Assert.All(Enumerable.Range(0, 100), step => Assert.InRange(curve.Evaluate(step / 100f), 0, 1.00001));
    }

    [Theory]
    [InlineData("")]
    [InlineData("0 0, 1")]
    [InlineData("0 0, 0 1")]
    [InlineData("0 0 1 1 2 2")]
    [InlineData("bouncy: 0 0, 1 1")]
    public void AMistakeIsRefused(string text) => Assert.Throws<FormatException>(() => Curve.Parse(text));
}
