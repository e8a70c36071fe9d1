/*
 * Compares EaseManager's curves with known values. The ten families are each sampled in three
 * forms, the special curves and end points are checked over a range other than 0 to 1, and angle
 * blending is checked at its halfway point.
 */
namespace Quorvane.Tests.UI;

public sealed class EasingTests
{
    // Worked out in Python from the textbook equations, which are written out for each form and mirror nothing.
    [Theory]
    [InlineData("Quad", 0.04000, 0.64000, 0.00080, 0.82000)]
    [InlineData("Cubic", 0.00800, 0.78400, 0.00003, 0.89200)]
    [InlineData("Quart", 0.00160, 0.87040, 0.00000, 0.93520)]
    [InlineData("Quint", 0.00032, 0.92224, 0.00000, 0.96112)]
    [InlineData("Sine", 0.04894, 0.58779, 0.00099, 0.79389)]
    [InlineData("Expo", 0.00391, 0.93750, 0.00064, 0.96875)]
    [InlineData("Circ", 0.02020, 0.80000, 0.00040, 0.90000)]
    [InlineData("Bounce", 0.06000, 0.91000, 0.00770, 0.95500)]
    [InlineData("Back", -0.04645, 1.02903, -0.00196, 1.07883)]
    [InlineData("Elastic", -0.00195, 1.03125, 0.00020, 1.01562)]
    public void EachFamilyFollowsItsEquations(string family, double easeIn, double easeOut, double early, double late)
    {
        // For Quad: 0.2² = 0.04, 1 - 0.6² = 0.64, 2 × 0.02² = 0.0008 and 1 - 2 × 0.3² = 0.82. The
        // last two lie on either side of 0.5, where the halves of easeInOut meet.
        Assert.Equal(easeIn, Ease("easeIn", 0.2f), tolerance: 1e-5);
        Assert.Equal(easeOut, Ease("easeOut", 0.4f), tolerance: 1e-5);
        Assert.Equal(early, Ease("easeInOut", 0.02f), tolerance: 1e-5);
        Assert.Equal(late, Ease("easeInOut", 0.7f), tolerance: 1e-5);

        double Ease(string form, float at) => EaseManager.EasingFromType(0, 1, at, Enum.Parse<EaseType>(form + family));
    }

    /// <summary>
    /// Linear at 1.5 is held at the end value, while easeInExpo starts 1/1024 of the way in, at
    /// about 10.02.
    /// </summary>
    [Theory]
    [InlineData(EaseType.spring, 0.6f, 1.08211)]
    [InlineData(EaseType.punch, 0.3f, 0.3)]
    [InlineData(EaseType.linear, 1.5f, 1)]
    [InlineData(EaseType.easeInExpo, 0, 1 / 1024.0)]
    [InlineData(EaseType.easeOutElastic, 1, 1)]
    [InlineData(EaseType.easeInOutElastic, 0, 0)]
    public void TheOddOnesAndTheEnds(EaseType type, float at, double part) =>
        Assert.Equal(10 + (20 * part), EaseManager.EasingFromType(10, 30, at, type), tolerance: 2e-4);

    /// <summary>
    /// The result is not wrapped: 350 to 10 climbs through 360, and 10 to 350 falls through 0.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 360)]
    [InlineData(10, 350, 0)]
    [InlineData(10, 90, 50)]
    public void AnglesBlendAlongTheShorterArc(float start, float end, float halfway) =>
        Assert.Equal(halfway, EaseManager.clerp(start, end, 0.5f));
}
