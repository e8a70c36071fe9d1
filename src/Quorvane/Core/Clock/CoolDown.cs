namespace Quorvane.Core;

/// <summary>Makes cool-downs, and is their base: the two kinds differ only in where they keep the last hit.</summary>
public abstract class CoolDown(float seconds) : ICoolDown
{
    // Ninety frames are a second and a half, although their sum falls short by a rounding error.
    private const double Tolerance = 1e-6;

    /// <summary>The game time of the last accepted hit.</summary>
    protected abstract double PreTime { get; set; }

    /// <summary>A cool-down of <paramref name="cd"/> seconds that was last hit at the game time given.</summary>
    public static ICoolDown CreateCoolDown(float cd, double time = 0) => new CoolDownPrivateData(cd, time);

    /// <summary>A cool-down shared by all over the same data and name. Making one clears it, whatever the time given.</summary>
    public static ICoolDown CreateCoolDown(string name, JsonData data, float cd, double time = 0) =>
        new CoolDownShareData(name, data, cd);

    public bool Hit()
    {
        if (Time.Game < PreTime + seconds - Tolerance)
        {
            return false;
        }

        PreTime = Time.Game;
        return true;
    }

    public void Clear() => PreTime = 0;
}
