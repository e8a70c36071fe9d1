namespace Quorvane.Host;

public static class Spring
{
    /// <summary>
    /// Moves a value towards its target as a critically damped spring does, and never past it.
    /// <paramref name="smoothTime"/> is roughly the time that it takes to get there.
    /// </summary>
    public static float Damp(float current, float target, ref float speed, float smoothTime, float seconds)
    {
        var stiffness = 2 / Math.Max(smoothTime, 0.0001f);
        var decay = MathF.Exp(-stiffness * seconds);
        var gap = current - target;
        var push = (speed + (stiffness * gap)) * seconds;
        var nextGap = (gap + push) * decay;
        if (gap * nextGap < 0)
        {
            speed = 0;
            return target;
        }

        speed = (speed - (stiffness * push)) * decay;
        return target + nextGap;
    }
}
