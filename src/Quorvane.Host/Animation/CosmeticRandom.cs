namespace Quorvane.Host;

/// <summary>Random numbers for what is only seen. They are kept apart from <see cref="Rng"/>, so a sparkle never changes a game.</summary>
public static class CosmeticRandom
{
    private static readonly PerRun<Random> Generator = new(() => new Random(0));

    public static float Between(float from, float to) => float.Lerp(from, to, Generator.Value.NextSingle());

    public static float Within(Interval range) => Between(range.Min, range.Max);

    /// <summary>One of so many places; 0 when there are none.</summary>
    public static int Index(int count) => Generator.Value.Next(count);
}
