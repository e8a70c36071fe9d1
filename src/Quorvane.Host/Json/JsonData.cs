using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text;

namespace Quorvane.Host;

/// <summary>
/// A JSON value that can be changed and keeps its members in order. Read it with casts, <c>(int)row["Exp"]</c>, and build
/// it with initialisers, <c>new JsonData { ["name"] = "duck", ["ids"] = [1, 2] }</c>. A missing member or a wrong kind
/// throws a <see cref="JsonDataException"/>.
/// </summary>
[CollectionBuilder(typeof(JsonData), nameof(ArrayOf))]
[SuppressMessage("Naming", "CA1710", Justification = "Only some values are collections.")]
public sealed partial class JsonData : IReadOnlyList<JsonData>
{
    private const int LongestExcerpt = 80;

    // Null, or a bool, long, double, string, list of items or ordered dictionary of members.
    private readonly object? mValue;
    private string? mKeptJson;

    /// <summary>Makes an empty object. An empty array is <c>[]</c>.</summary>
    public JsonData() => mValue = new OrderedDictionary<string, JsonData>();

    private JsonData(object? value) => mValue = value;

    public static JsonData Null { get; } = new(null);

    public JsonKind Kind => mValue switch
    {
        null => JsonKind.Null,
        bool => JsonKind.Bool,
        long and >= (long)int.MinValue and <= (long)int.MaxValue => JsonKind.Int,
        long => JsonKind.Long,
        double => JsonKind.Double,
        string => JsonKind.String,
        List<JsonData> => JsonKind.Array,
        _ => JsonKind.Object,
    };

    public bool IsNull => mValue is null;

    /// <summary>Whether this is an integer of either width.</summary>
    public bool IsInteger => mValue is long;

    public bool IsString => mValue is string;

    public bool IsArray => Kind == JsonKind.Array;

    public bool IsObject => Kind == JsonKind.Object;

    /// <summary>How many items an array has, or members an object.</summary>
    public int Count => Values.Count;

    /// <summary>The names of an object's members, in order.</summary>
    public IReadOnlyList<string> Keys => MemberMap.Keys;

    /// <summary>An object's members, in order.</summary>
    public IEnumerable<KeyValuePair<string, JsonData>> Members => MemberMap;

    /// <summary>
    /// Whether no text is kept: none was produced yet, or this value's own members or items changed since. A change deeper
    /// down is not seen; whoever makes one calls <see cref="MarkChanged"/>.
    /// </summary>
    public bool IsChanged => mKeptJson is null;

    private OrderedDictionary<string, JsonData> MemberMap =>
        mValue as OrderedDictionary<string, JsonData> ?? throw Mismatch("an object");

    private List<JsonData> Items => mValue as List<JsonData> ?? throw Mismatch("an array");

    private IReadOnlyList<JsonData> Values => mValue switch
    {
        List<JsonData> items => items,
        OrderedDictionary<string, JsonData> members => members.Values,
        _ => throw Mismatch("an array or an object"),
    };

    /// <summary>An object's member. Setting adds it at the end, or replaces it in its place.</summary>
    [AllowNull]
    public JsonData this[string name]
    {
        get => TryGet(name, out var member) ? member : throw new JsonDataException($"No member \"{name}\" in {Excerpt()}.");
        set
        {
            MemberMap[name] = value ?? Null;
            MarkChanged();
        }
    }

    /// <summary>An array's item. An object's members can be read by position too.</summary>
    [AllowNull]
    public JsonData this[int index]
    {
        get => Values[Checked(index)];
        set
        {
            Items[Checked(index)] = value ?? Null;
            MarkChanged();
        }
    }

    public static JsonData ArrayOf(params ReadOnlySpan<JsonData> items)
    {
        var array = new JsonData(new List<JsonData>(items.Length));
        foreach (var item in items)
        {
            array.Add(item);
        }

        return array;
    }

    public static JsonData Parse(string text) => Parse(Encoding.UTF8.GetBytes(text));

    public static JsonData Parse(ReadOnlySpan<byte> utf8) => JsonText.Read(utf8);

    public bool Has(string name) => MemberMap.ContainsKey(name);

    public bool TryGet(string name, [NotNullWhen(true)] out JsonData? member) => MemberMap.TryGetValue(name, out member);

    /// <summary>A member that may be absent or JSON null; both give null. <c>(int?)reply.Find("level") ?? 0</c>.</summary>
    public JsonData? Find(string name) => TryGet(name, out var member) && !member.IsNull ? member : null;

    /// <summary>Appends an item to an array.</summary>
    public void Add(JsonData? item)
    {
        Items.Add(item ?? Null);
        MarkChanged();
    }

    /// <summary>Removes an object's member, and answers whether it was there.</summary>
    public bool Remove(string name)
    {
        if (!MemberMap.Remove(name))
        {
            return false;
        }

        MarkChanged();
        return true;
    }

    /// <summary>Empties an array or an object.</summary>
    public void Clear()
    {
        (mValue as IList ?? throw Mismatch("an array or an object")).Clear();
        MarkChanged();
    }

    /// <summary>Writes the compact text afresh, and keeps it.</summary>
    public string ToJson() => mKeptJson = JsonText.Write(this);

    /// <summary>The text last produced, or a new one when the value <see cref="IsChanged"/>.</summary>
    public string ToKeptJson() => mKeptJson ?? ToJson();

    /// <summary>Drops the kept text.</summary>
    public void MarkChanged() => mKeptJson = null;

    /// <summary>A string without its quotes, and anything else as JSON. The kept text is neither used nor touched.</summary>
    public override string ToString() => mValue as string ?? JsonText.Write(this);

    /// <summary>Walks an array's items, or the values of an object's members.</summary>
    public IEnumerator<JsonData> GetEnumerator() => Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal JsonDataException Mismatch(string expected) => new($"Expected {expected} but found {Excerpt()}.");

    private int Checked(int index) =>
        index >= 0 && index < Count ? index : throw new JsonDataException($"No item {index} in {Excerpt()}.");

    private string Excerpt()
    {
        var text = JsonText.Write(this);
        return text.Length <= LongestExcerpt ? text : text[..LongestExcerpt] + "...";
    }
}
