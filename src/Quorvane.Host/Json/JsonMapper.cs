/*
 * Turns object graphs into JsonData trees and back, choosing by runtime type. Writing starts in
 * ToData and recurses through Write, WriteMap and WriteObject, counting depth so that a graph that
 * contains itself ends in an exception. Reading starts in ToObject and recurses through Read,
 * which casts simple values and leaves the others to Create and Fill. Both directions take a
 * type's members from JsonMember.AllOf, which keeps its search results.
 */
using System.Collections;
using System.Globalization;

namespace Quorvane.Host;

/// <summary>
/// Maps plain objects to JSON and back by the names of their public properties and fields, except those marked
/// <c>[JsonIgnore]</c> or <c>[NonSerialized]</c>. A dictionary is an object whose names are the keys as text, and an
/// enumeration is its number. What cannot be mapped throws a <see cref="JsonDataException"/>.
/// </summary>
public static class JsonMapper
{
    /// <summary>The compact text: properties first, then fields, each in the order of declaration.</summary>
    public static string ToJson(object? value) => JsonText.Write(ToData(value));

    /// <summary>
    /// A JsonData met anywhere in the value goes into the result as the same instance, so a later
    /// change to it shows in both.
    /// </summary>
    public static JsonData ToData(object? value) => Write(value, depth: 0);

    /// <inheritdoc cref="ToObject{T}(JsonData)"/>
    public static T ToObject<T>(string json) => ToObject<T>(JsonData.Parse(json));

    /// <summary>
    /// Makes a <typeparamref name="T"/> with its parameterless constructor and fills it. What the JSON lacks keeps its
    /// default, and what the type lacks or cannot set is skipped. A member may be JSON null, but not the whole value.
    /// </summary>
    public static T ToObject<T>(JsonData data) => (T)(Read(data, typeof(T)) ?? throw data.Mismatch(typeof(T).Name));

    /// <summary>
    /// The order of the arms matters. Strings, JsonData and dictionaries are enumerable too, so
    /// they must be caught before the IEnumerable arm. Enumerations count as integers, and what
    /// then remains of IConvertible, such as decimal, char or DateTime, is refused before it could
    /// be written as an object. The depth test stands below the simple values, so these may still
    /// sit at the deepest level where a further container throws.
    /// </summary>
    private static JsonData Write(object? value, int depth) => value switch
    {
        null => JsonData.Null,
        JsonData data => data,
        string text => text,
        bool flag => flag,
        float number => number,
        double number => number,
        ulong and > long.MaxValue => throw new JsonDataException($"{value} does not fit in 64 signed bits."),
        _ when IsInteger(value.GetType()) => Convert.ToInt64(value, CultureInfo.InvariantCulture),
        IConvertible => throw Unsupported(value.GetType()),
        _ when depth >= JsonText.MaxDepth => throw JsonText.TooDeep(),
        IDictionary map => WriteMap(map, depth + 1),
        IEnumerable items => [.. items.Cast<object?>().Select(item => Write(item, depth + 1))],
        _ => WriteObject(value, depth + 1),
    };

    private static JsonData WriteMap(IDictionary map, int depth)
    {
        var data = new JsonData();
        // Enumerating through IDictionary yields DictionaryEntry for generic dictionaries as well.
        foreach (DictionaryEntry entry in map)
        {
            // Keys become culture-independent text. Should two keys give the same text, the later
            // value replaces the earlier.
            data[Convert.ToString(entry.Key, CultureInfo.InvariantCulture)!] = Write(entry.Value, depth);
        }

        return data;
    }

    private static JsonData WriteObject(object value, int depth)
    {
        var data = new JsonData();
        foreach (var member in JsonMember.AllOf(value.GetType()))
        {
            // Get is null for a property without a public getter, which is left out. A null value
            // is not left out: it is written as JSON null.
            if (member.Get is { } get)
            {
                data[member.Name] = Write(get(value), depth);
            }
        }

        return data;
    }

    private static object? Read(JsonData data, Type declared)
    {
        var type = Nullable.GetUnderlyingType(declared) ?? declared;
        // JSON null must be settled first. It gives null for a reference type or a Nullable, where
        // type differs from declared; for a plain int it falls through to the cast, which throws.
        return type switch
        {
            _ when data.IsNull && (type != declared || !type.IsValueType) => null,
            _ when type == typeof(JsonData) => data,
            _ when type == typeof(string) => (string)data,
            _ when type == typeof(bool) => (bool)data,
            _ when type == typeof(float) => (float)data,
            _ when type == typeof(double) => (double)data,
            _ when IsInteger(type) => Narrow((long)data, type),
            { IsSZArray: true } => ReadArray(data, type.GetElementType()!),
            _ => Fill(Create(type), data),
        };
    }

    private static Array ReadArray(JsonData data, Type itemType)
    {
        // An array cannot grow, so the items are gathered in a List of the same item type, which
        // Fill knows how to fill, and then copied.
        var items = (IList)Fill(Create(typeof(List<>).MakeGenericType(itemType)), data);
        var array = Array.CreateInstance(itemType, items.Count);
        items.CopyTo(array, 0);
        return array;
    }

    /// <summary>
    /// Chooses by the instance and its own generic arguments: Dictionary&lt;string, int&gt; takes
    /// the first case and List&lt;int&gt; the second. A struct arrives boxed, so its members are
    /// set in that box, which is returned.
    /// </summary>
    private static object Fill(object target, JsonData data)
    {
        switch (target, target.GetType().GenericTypeArguments)
        {
            case (IDictionary map, [var keyType, var valueType]):
                foreach (var (name, value) in data.Members)
                {
                    // Different names may read as one key, as "1" and "01" do for an int; the last
                    // one wins.
                    map[ReadKey(name, keyType)] = ReadMember(name, value, valueType);
                }

                break;
            case (IList list, [var itemType]):
                // The kind is checked because walking a JsonData object would yield its members'
                // values as if they were items.
                foreach (var item in data.IsArray ? data : throw data.Mismatch("an array"))
                {
                    list.Add(Read(item, itemType));
                }

                break;
            // Other collections, such as HashSet<T> or a non-generic class derived from List<T>,
            // end here, and so do decimal and DateTime, instead of being filled as plain objects.
            case (IEnumerable or IConvertible, _):
                throw Unsupported(target.GetType());
            default:
                var members = JsonMember.AllOf(target.GetType());
                // Walks the JSON and not the type, so members that it lacks are never touched.
                // Names must match exactly, including case.
                foreach (var (name, value) in data.Members)
                {
                    if (Array.Find(members, member => member.Name == name) is { Set: { } set } found)
                    {
                        set(target, ReadMember(name, value, found.Type));
                    }
                }

                break;
        }

        return target;
    }

    private static object? ReadMember(string name, JsonData value, Type type)
    {
        try
        {
            return Read(value, type);
        }
        catch (JsonDataException failure)
        {
            // Each level puts its name in front, giving a path such as "player: level: Expected an
            // integer…". The inner exception is passed on directly, so the chain does not grow
            // with depth.
            throw new JsonDataException($"{name}: {failure.Message}", failure.InnerException);
        }
    }

    /// <summary>
    /// IsInteger accepts enumerations, so they are turned away explicitly before the number is
    /// parsed.
    /// </summary>
    private static object ReadKey(string name, Type type) => type switch
    {
        _ when type == typeof(string) => name,
        _ when type.IsEnum || !IsInteger(type) => throw new JsonDataException($"Un-support key type:{type}"),
        _ when long.TryParse(name, CultureInfo.InvariantCulture, out var number) => Narrow(number, type),
        _ => throw new JsonDataException($"The key \"{name}\" is not an integer."),
    };

    private static object Narrow(long number, Type type)
    {
        try
        {
            // ChangeType checks the range, so 300 for a byte overflows and is reported below.
            // Enum.ToObject also accepts numbers that have no named value.
            return type.IsEnum ? Enum.ToObject(type, number) : Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException failure)
        {
            throw new JsonDataException($"{number} does not fit in {type.Name}.", failure);
        }
    }

    private static object Create(Type type)
    {
        try
        {
            // A private parameterless constructor will do. CreateInstance gives null just for a
            // Nullable, which Read has already unwrapped.
            return Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (MissingMethodException failure)
        {
            throw new JsonDataException($"{type.Name} has no parameterless constructor.", failure);
        }
    }

    /// <summary>True for enumerations too.</summary>
    private static bool IsInteger(Type type) => Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.UInt64;

    private static JsonDataException Unsupported(Type type) => new($"{type.Name} cannot be mapped.");
}
