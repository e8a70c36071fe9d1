namespace Quorvane.Core;

/// <summary>Small sums and shuffles. Everything random draws from the run's <see cref="Rng"/>.</summary>
public static class MathUtility
{
    private const float Tolerance = 1e-6f;

    public static bool Equal(float a, float b) => FloatEqualZero(a - b);

    public static bool FloatEqualZero(float a) => Math.Abs(a) < Tolerance;

    /// <summary>Unlike <see cref="Math.Clamp(int, int, int)"/> it bears crossed bounds: the lower is tested first.</summary>
    public static T Clamp<T>(T v, T minv, T maxv)
        where T : INumber<T> => v < minv ? minv : v > maxv ? maxv : v;

    public static bool RandBool() => Rng.Value > 0.5f;

    /// <summary>Shuffles in place by swapping each item in turn with a random one.</summary>
    public static void ListRandSort<T>(IList<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            Swap(list, i, Rng.Range(0, list.Count));
        }
    }

    /// <summary>Shuffles a list or an array in place by swapping as many random pairs as it has items.</summary>
    public static void GetRand<T>(IList<T> list)
    {
        for (var round = 0; round < list.Count; round++)
        {
            Swap(list, Rng.Range(0, list.Count), Rng.Range(0, list.Count));
        }
    }

    /// <summary>The numbers from 0 to <paramref name="amount"/> - 1, shuffled.</summary>
    public static List<int> GetRand(int amount)
    {
        var numbers = Enumerable.Range(0, Math.Max(0, amount)).ToList();
        ListRandSort(numbers);
        return numbers;
    }

    /// <summary><paramref name="count"/> different numbers below <paramref name="amount"/>; null when there are too few.</summary>
    public static List<int>? GetPartRandNum(int amount, int count) => amount < count ? null : [.. GetRand(amount).Take(count)];

    /// <summary>The foot of the perpendicular from a point to the line through two others. Equal ones make a vertical.</summary>
    public static Vector2 GetProjectOfPointToLine(Vector2 p0, Vector2 line0, Vector2 line1)
    {
        var along = line1 - line0;
        return FloatEqualZero(along.X)
            ? new Vector2(line0.X, p0.Y)
            : line0 + along * (Vector2.Dot(p0 - line0, along) / along.LengthSquared());
    }

    private static void Swap<T>(IList<T> list, int a, int b) => (list[a], list[b]) = (list[b], list[a]);
}
