namespace Quorvane.Host;

/// <summary>
/// The run's random numbers, for the main thread and never for secrets. A seed gives the same sequence on every
/// platform and runtime, which <see cref="Random"/> does not promise. A run begins with the seed 0.
/// </summary>
public static class Rng
{
    private static readonly PerRun<ulong> State = new();

    /// <summary>Draws a number from 0 up to, but not including, 1.</summary>
    public static float Value => (Next() >> 40) / (float)(1 << 24);

    public static void Seed(int seed) => State.Value = (uint)seed;

    /// <summary>Draws an integer up to, but not including, <paramref name="end"/>. An empty range gives its start.</summary>
    public static int Range(int start, int end) =>
        end <= start ? start : (int)(start + (long)Math.BigMul(Next(), (ulong)((long)end - start), out _));

    /// <summary>Draws a number between the bounds, which may come in either order.</summary>
    public static float Range(float from, float to) => (float)(from + ((double)to - from) * Value);

    public static T Pick<T>(IReadOnlyList<T> choices) => choices.Count > 0
        ? choices[Range(0, choices.Count)]
        : throw new ArgumentException("There is nothing to pick from.", nameof(choices));

    /// <summary>Reorders the list; every order is as likely as any other.</summary>
    public static void Shuffle<T>(IList<T> items)
    {
        for (var last = items.Count - 1; last > 0; last--)
        {
            var other = Range(0, last + 1);
            (items[last], items[other]) = (items[other], items[last]);
        }
    }

    // SplitMix64: neighbouring seeds, such as a clock gives, differ from the first draw on.
    private static ulong Next()
    {
        var bits = State.Value += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
