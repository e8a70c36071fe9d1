/*
 * Converts between JsonData and C# primitives. Values come in implicitly and are stored as bool,
 * long, double or string; they go out by explicit casts that check the stored type and throw by
 * way of Mismatch. The nullable casts deal with null first, then hand over to the plain ones.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Quorvane.Host;

// An integer reads as any number type that holds it. Nothing else crosses kinds: "12" is no number, and 1.0 no integer.
public sealed partial class JsonData
{
    public static implicit operator JsonData(bool value) => new(value);

    /// <summary>
    /// Widened first, so that each integer is stored as a long; Kind later tells Int from Long by
    /// the value alone.
    /// </summary>
    public static implicit operator JsonData(int value) => (long)value;

    public static implicit operator JsonData(uint value) => (long)value;

    public static implicit operator JsonData(long value) => new(value);

    public static implicit operator JsonData(double value) => new(value);

    // By way of its shortest text, so that 0.1f is written as 0.1 and not as 0.10000000149011612.
    public static implicit operator JsonData(float value) =>
        double.Parse(value.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    /// <summary>
    /// A null string gives the shared Null instance.
    /// </summary>
    public static implicit operator JsonData(string? value) => value is null ? Null : new(value);

    public static explicit operator bool(JsonData data) => data.mValue as bool? ?? throw data.Mismatch("true or false");

    /// <summary>
    /// Kind is Int just when the long fits, so the narrowing loses nothing: 2147483648 is a Long
    /// and throws.
    /// </summary>
    public static explicit operator int(JsonData data) =>
        data.Kind == JsonKind.Int ? (int)(long)data : throw data.Mismatch("a 32-bit integer");

    /// <summary>
    /// Kind would not do as the test: 3000000000 is a Long and fits, while -1 is an Int and does
    /// not.
    /// </summary>
    public static explicit operator uint(JsonData data) => data.mValue is long value and >= 0 and <= uint.MaxValue
        ? (uint)value
        : throw data.Mismatch("an unsigned 32-bit integer");

    public static explicit operator long(JsonData data) => data.mValue as long? ?? throw data.Mismatch("an integer");

    public static explicit operator float(JsonData data) => (float)(double)data;

    /// <summary>
    /// An integer is accepted too, but rounds beyond 53 bits: 9007199254740993 reads as
    /// 9007199254740992.
    /// </summary>
    public static explicit operator double(JsonData data) =>
        data.mValue as double? ?? data.mValue as long? ?? throw data.Mismatch("a number");

    /// <summary>Null passes through, for <see cref="Find"/>; a JSON null is not a string.</summary>
    [return: NotNullIfNotNull(nameof(data))]
    public static explicit operator string?(JsonData? data) =>
        data is null ? null : data.mValue as string ?? throw data.Mismatch("a string");

    /// <summary>
    /// An absent value and a JSON null both give null, here and in the casts below; a wrong kind
    /// still throws.
    /// </summary>
    public static explicit operator bool?(JsonData? data) => data?.mValue is null ? null : (bool)data;

    public static explicit operator int?(JsonData? data) => data?.mValue is null ? null : (int)data;

    public static explicit operator uint?(JsonData? data) => data?.mValue is null ? null : (uint)data;

    public static explicit operator long?(JsonData? data) => data?.mValue is null ? null : (long)data;

    public static explicit operator float?(JsonData? data) => data?.mValue is null ? null : (float)data;

    public static explicit operator double?(JsonData? data) => data?.mValue is null ? null : (double)data;
}
