namespace Glimwork;

/// <summary>The easing functions. Each family is written once, easing in; its other two forms are mirrored from that.</summary>
public static class EaseManager
{
    private const float Overshoot = 1.70158f;
    private const float Period = 0.3f;

    /// <summary>The value between start and end at a moment from 0 to 1. A type with no function of its own is linear.</summary>
    public static float EasingFromType(float start, float end, float value, EaseType type) =>
        start + ((end - start) * Ease(value, type));

    /// <summary>Blends two angles in degrees along the shorter arc.</summary>
    public static float clerp(float start, float end, float value) => (end - start) switch
    {
        < -180 and var arc => start + ((arc + 360) * value),
        > 180 and var arc => start + ((arc - 360) * value),
        var arc => start + (arc * value),
    };

    /// <summary>A swing round 0 that dies away.</summary>
    public static float punch(float amplitude, float value) =>
        value is 0 or 1 ? 0 : amplitude * float.Exp2(-10 * value) * MathF.Sin(value * MathF.Tau / Period);

    private static float Ease(float v, EaseType type) => type switch
    {
        EaseType.easeInQuad => Quad(v),
        EaseType.easeOutQuad => Out(Quad, v),
        EaseType.easeInOutQuad => InOut(Quad, v),
        EaseType.easeInCubic => Cubic(v),
        EaseType.easeOutCubic => Out(Cubic, v),
        EaseType.easeInOutCubic => InOut(Cubic, v),
        EaseType.easeInQuart => Quart(v),
        EaseType.easeOutQuart => Out(Quart, v),
        EaseType.easeInOutQuart => InOut(Quart, v),
        EaseType.easeInQuint => Quint(v),
        EaseType.easeOutQuint => Out(Quint, v),
        EaseType.easeInOutQuint => InOut(Quint, v),
        EaseType.easeInSine => Sine(v),
        EaseType.easeOutSine => Out(Sine, v),
        EaseType.easeInOutSine => InOut(Sine, v),
        EaseType.easeInExpo => Expo(v),
        EaseType.easeOutExpo => Out(Expo, v),
        EaseType.easeInOutExpo => InOut(Expo, v),
        EaseType.easeInCirc => Circ(v),
        EaseType.easeOutCirc => Out(Circ, v),
        EaseType.easeInOutCirc => InOut(Circ, v),
        EaseType.easeInBounce => Bounce(v),
        EaseType.easeOutBounce => Out(Bounce, v),
        EaseType.easeInOutBounce => InOut(Bounce, v),
        EaseType.easeInBack => Back(v),
        EaseType.easeOutBack => Out(Back, v),
        EaseType.easeInOutBack => InOut(FarBack, v),
        EaseType.easeInElastic => Elastic(v),
        EaseType.easeOutElastic => Out(Elastic, v),
        EaseType.easeInOutElastic => InOut(Elastic, v),
        EaseType.spring => Spring(Math.Clamp(v, 0, 1)),
        _ => Math.Clamp(v, 0, 1),
    };

    private static float Out(Func<float, float> easeIn, float v) => 1 - easeIn(1 - v);

    private static float InOut(Func<float, float> easeIn, float v) => v < 0.5f ? easeIn(2 * v) / 2 : 1 - (easeIn(2 - (2 * v)) / 2);

    private static float Quad(float v) => v * v;

    private static float Cubic(float v) => v * v * v;

    private static float Quart(float v) => v * v * v * v;

    private static float Quint(float v) => v * v * v * v * v;

    private static float Sine(float v) => 1 - float.CosPi(v / 2);

    private static float Expo(float v) => float.Exp2(10 * (v - 1));

    private static float Circ(float v) => 1 - MathF.Sqrt(1 - (v * v));

    private static float Back(float v) => v * v * (v + (Overshoot * (v - 1)));

    // Each half of an in-and-out covers half the way, so it pulls back harder to be seen as far.
    private static float FarBack(float v) => v * v * (v + (Overshoot * 1.525f * (v - 1)));

    private static float Elastic(float v) => v is 0 or 1 ? v : Expo(v) * MathF.Cos((v - 1) * MathF.Tau / Period);

    // Four arcs, each a quarter as high as the one after it.
    private static float Bounce(float v)
    {
        var time = (1 - v) * 2.75f;
        var (peakTime, height) = time switch
        {
            < 1 => (0, 1),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return height - Quad(time - peakTime);
    }

    private static float Spring(float v) =>
        ((float.SinPi(v * (0.2f + (2.5f * Cubic(v)))) * MathF.Pow(1 - v, 2.2f)) + v) * (1 + (1.2f * (1 - v)));
}
