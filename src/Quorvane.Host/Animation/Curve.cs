using System.Diagnostics.CodeAnalysis;

namespace Quorvane.Host;

/// <summary>
/// A value over time, level before its first key and after its last. It is written as keys parted by commas, each
/// "time value", then perhaps one slope or two: "0 0.8, 0.2 1.05, 0.3 1". It may begin with "linear:" or "step:", and a
/// lone number is a constant. Left to itself, a smooth curve eases in and out and never overshoots a key.
/// </summary>
public sealed class Curve : IParsable<Curve>
{
    private readonly CurveKey[] mKeys;
    private readonly (float In, float Out)[] mSlopes;

    /// <exception cref="ArgumentException">There is no key, or the times do not rise.</exception>
    public Curve(CurveShape shape, params ReadOnlySpan<CurveKey> keys)
    {
        Shape = shape;
        mKeys = AreInOrder(keys) ? [.. keys] : throw new ArgumentException("A curve needs keys whose times rise.", nameof(keys));
        mSlopes = [.. mKeys.Select((key, i) => (key.SlopeIn ?? SlopeAt(i), key.SlopeOut ?? SlopeAt(i)))];
    }

    /// <summary>The straight line from 0 to 1.</summary>
    public static Curve Identity { get; } = Parse("linear: 0 0, 1 1");

    public CurveShape Shape { get; }

    public ReadOnlySpan<CurveKey> Keys => mKeys;

    public float EndTime => mKeys[^1].Time;

    static Curve IParsable<Curve>.Parse(string s, IFormatProvider? provider) => Parse(s);

    public static Curve Parse(string s) => TryParse(s, null, out var curve)
        ? curve
        : throw new FormatException($"\"{s}\" is not a curve like \"0 0, 0.5 1\": a time and a value for each key, in rising time.");

    public static bool TryParse([NotNullWhen(true)] string? s, IFormatProvider? provider, [MaybeNullWhen(false)] out Curve result)
    {
        var (shape, body) = (s ?? "").Split(':', StringSplitOptions.TrimEntries) switch
        {
            [var text] => (CurveShape.Smooth, text),
            ["linear", var text] => (CurveShape.Linear, text),
            ["step", var text] => (CurveShape.Step, text),
            _ => default,
        };
        var keys = Numbers.Split(body) is [var constant] ? [new CurveKey(0, constant)] : ReadKeys(body ?? "");
        result = AreInOrder(keys) ? new Curve(shape, keys) : null;
        return result is not null;
    }

    public float Evaluate(float time)
    {
        var next = 0;
        while (next < mKeys.Length && mKeys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == mKeys.Length || Shape == CurveShape.Step)
        {
            return mKeys[Math.Max(0, next - 1)].Value;
        }

        var (from, to) = (mKeys[next - 1], mKeys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        return Shape == CurveShape.Linear
            ? float.Lerp(from.Value, to.Value, t)
            : float.Lerp(from.Value, to.Value, t * t * (3 - (2 * t)))
                + (span * t * (1 - t) * ((mSlopes[next - 1].Out * (1 - t)) - (mSlopes[next].In * t)));
    }

    /// <summary>No keys at all when one of them cannot be read.</summary>
    private static CurveKey[] ReadKeys(string text)
    {
        var keys = Array.ConvertAll(text.Split(','), key => Numbers.Split(key) switch
        {
            [var time, var value] => new CurveKey(time, value),
            [var time, var value, var slope] => new CurveKey(time, value, slope, slope),
            [var time, var value, var before, var after] => new CurveKey(time, value, before, after),
            _ => (CurveKey?)null,
        });
        return keys.Contains(null) ? [] : [.. keys.OfType<CurveKey>()];
    }

    private static bool AreInOrder(ReadOnlySpan<CurveKey> keys)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time <= keys[i - 1].Time)
            {
                return false;
            }
        }

        return !keys.IsEmpty;
    }

    // The harmonic mean is at most twice the gentler of the two slopes, which is what rules out an overshoot.
    private float SlopeAt(int key)
    {
        var (before, after) = key > 0 && key < mKeys.Length - 1 ? (SlopeAfter(key - 1), SlopeAfter(key)) : (0, 0);
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    private float SlopeAfter(int key) => (mKeys[key + 1].Value - mKeys[key].Value) / (mKeys[key + 1].Time - mKeys[key].Time);
}
