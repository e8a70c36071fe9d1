using System.Buffers.Binary;

namespace Quorvane.Core;

/// <summary>
/// Reproducible numbers: a walk through a shipped table, from a position that the caller sets. A draw that is refused warns,
/// answers 0 and does not move on.
/// </summary>
public sealed class GameRandom
{
    /// <summary>How many positions there are. The values, too, lie below this.</summary>
    public const int TableLength = 32768;

    /// <summary>The bundle of the table.</summary>
    public const string Group = "gamerandom";

    private const float LargestValue = TableLength - 1;

    private static readonly PerRun<ushort[]?> mRandomArray = new();

    private int mSeed;

    /// <summary>The table that all sources share; null until the first <see cref="Initial"/>.</summary>
    public static IReadOnlyList<ushort>? RandomArray => mRandomArray.Value;

    public void Initial()
    {
        if (RandomArray is not null)
        {
            return;
        }

        var resources = ResourceManager.GetSingleton();
        resources.LoadAssetBundle(Group);
        if (resources.CreateResource<DataAsset>("RandomArray", Group) is { } table)
        {
            mRandomArray.Value = ReadValues(table.Bytes);
        }

        resources.ReleaseAssetBundle(Group);
    }

    /// <summary>Sets the position. One outside the table warns, and counts as 0.</summary>
    public void setSeed(int seed)
    {
        if (seed is < 0 or >= TableLength)
        {
            Log.Warning("Failed to set game random seed.");
            seed = 0;
        }

        mSeed = seed;
    }

    /// <summary>The table's next value as it is.</summary>
    public uint getUInt32Random() => Draw("uint") ?? 0;

    /// <summary>Both bounds are included, but <paramref name="max"/> is only half as likely as any other value.</summary>
    public uint getUInt32Random(uint min, uint max)
    {
        if (Draw("uint", min > max) is not { } value)
        {
            return 0;
        }

        // A float is too coarse for large bounds, and can round past them.
        return Math.Clamp((uint)(((float)max - min + 0.5f) * (value / LargestValue) + min), min, max);
    }

    public float getFloatRandom(float min, float max) =>
        Draw("float", min > max) is { } value ? (max - min) * (value / LargestValue) + min : 0;

    private static ushort[] ReadValues(byte[] bytes)
    {
        var values = new ushort[bytes.Length / sizeof(ushort)];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(i * sizeof(ushort)));
        }

        return values;
    }

    private ushort? Draw(string kind, bool boundsAreCrossed = false)
    {
        if (boundsAreCrossed || RandomArray is not { } table)
        {
            Log.Warning($"Failed to get {kind} random for {(boundsAreCrossed ? "min > max" : "randomarray is null")}.");
            return null;
        }

        var value = table[mSeed];
        mSeed = (mSeed + 1) % TableLength;
        return value;
    }
}
