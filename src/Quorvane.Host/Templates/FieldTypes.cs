/*
 * Decides how a template may write a field of a given type, and turns text into values. Classify
 * sorts a type into a FieldKind, asking FindParser first; both answers are cached per type, even
 * the answer that there is no parser. Parse runs the cached parser, so it is only for types that
 * KindOf calls Plain.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Quorvane.Host;

/// <summary>The types that template fields can have.</summary>
public static class FieldTypes
{
    private static readonly ConcurrentDictionary<Type, FieldKind> Kinds = new();
    private static readonly ConcurrentDictionary<Type, Func<string, object>?> Parsers = new();

    public static FieldKind KindOf(Type type) => Kinds.GetOrAdd(type, Classify);

    /// <summary>What an array or a list holds; null for any other type.</summary>
    public static Type? ItemTypeOf(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    /// <summary>Reads a value of a <see cref="FieldKind.Plain"/> type.</summary>
    /// <exception cref="FormatException">The text is no such value.</exception>
    internal static object Parse(Type type, string text) => Parsers.GetOrAdd(type, FindParser)!(text);

    internal static object MakeList(Type type, IReadOnlyList<object?> items)
    {
        var array = Array.CreateInstance(ItemTypeOf(type)!, items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            array.SetValue(items[i], i);
        }

        // The list constructor copies the typed array. Because the variable is an Array and not an
        // object[], CreateInstance takes it as one argument instead of spreading it.
        return type.IsArray ? array : Activator.CreateInstance(type, array)!;
    }

    /// <summary>
    /// An array or a list is judged by its items: int[][] is a List because int[] is one, while an
    /// array of delegates is None. Interfaces that are sequences, such as IList, are None and not
    /// Reference.
    /// </summary>
    private static FieldKind Classify(Type type) => type switch
    {
        _ when Parsers.GetOrAdd(type, FindParser) is not null => FieldKind.Plain,
        _ when type.IsSubclassOf(typeof(Asset)) => FieldKind.Asset,
        _ when type.IsSubclassOf(typeof(Delegate)) => FieldKind.Handler,
        _ when type.IsDefined(typeof(TemplateRecordAttribute)) => FieldKind.Record,
        _ when ItemTypeOf(type) is { } item => KindOf(item) is FieldKind.None or FieldKind.Handler ? FieldKind.None : FieldKind.List,
        _ when type.IsSubclassOf(typeof(Entity)) => FieldKind.Reference,
        _ when type.IsInterface && !type.IsAssignableTo(typeof(IEnumerable)) => FieldKind.Reference,
        _ => FieldKind.None,
    };

    /// <summary>
    /// An int? shares the parser of int. The float case stands before the IParsable one, which
    /// would match it too, so that its text goes through Numbers.Split and must hold exactly one
    /// number.
    /// </summary>
    private static Func<string, object>? FindParser(Type type) => type switch
    {
        _ when Nullable.GetUnderlyingType(type) is { } inner => FindParser(inner),
        _ when type == typeof(Vector2) => text => Numbers.ParseVector2(text),
        _ when type == typeof(Vector3) => text => Numbers.ParseVector3(text),
        _ when type == typeof(float) => text => Numbers.Split(text) is [var number] ? number : throw NotA("a number", text),
        { IsEnum: true } => text => ParseEnum(type, text),
        _ when type.GetInterfaces().Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IParsable<>)) =>
            typeof(FieldTypes).GetMethod(nameof(ParseAs), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(type)
                .CreateDelegate<Func<string, object>>(),
        _ => null,
    };

    /// <summary>
    /// TryParse also accepts digits, so "7" would pass for an enumeration without such a value;
    /// IsDefined stops that. Flags are exempt, since a combination such as "A, B" need not be
    /// defined.
    /// </summary>
    private static object ParseEnum(Type type, string text) =>
        Enum.TryParse(type, text, out var value) && (Enum.IsDefined(type, value) || type.IsDefined(typeof(FlagsAttribute)))
            ? value
            : throw NotA("one of " + string.Join(", ", Enum.GetNames(type)), text);

    private static object ParseAs<T>(string text)
        where T : IParsable<T>
    {
        try
        {
            return T.Parse(text, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            // Reading "300" as a byte overflows, for example. Callers are promised a
            // FormatException for unsuitable text.
            throw NotA($"in the range of {typeof(T).Name}", text);
        }
    }

    private static FormatException NotA(string what, string text) => new($"\"{text}\" is not {what}.");
}
