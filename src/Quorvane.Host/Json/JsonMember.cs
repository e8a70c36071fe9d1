using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace Quorvane.Host;

/// <summary>A property or field that <see cref="JsonMapper"/> maps.</summary>
internal sealed record JsonMember(string Name, Type Type, Func<object, object?>? Get, Action<object, object?>? Set)
{
    private const BindingFlags PublicMembers = BindingFlags.Instance | BindingFlags.Public;

    // Weak, so that the types of scripts can be unloaded.
    private static readonly ConditionalWeakTable<Type, JsonMember[]> Known = [];

    /// <summary>The type's properties, then its fields, each in the order of declaration.</summary>
    public static JsonMember[] AllOf(Type type) => Known.GetValue(type, Search);

    private static JsonMember[] Search(Type type) =>
    [
        .. Mapped(type.GetProperties(PublicMembers)).Where(property => property.GetIndexParameters() is []).Select(From),
        .. Mapped(type.GetFields(PublicMembers)).Select(From),
    ];

    private static IEnumerable<T> Mapped<T>(T[] members)
        where T : MemberInfo => members
        .Where(member => !member.IsDefined(typeof(JsonIgnoreAttribute)) && !member.IsDefined(typeof(NonSerializedAttribute)))
        .OrderBy(member => member.MetadataToken);

    private static JsonMember From(PropertyInfo property) => new(
        property.Name,
        property.PropertyType,
        property.GetGetMethod() is null ? null : property.GetValue,
        property.GetSetMethod() is null ? null : property.SetValue);

    private static JsonMember From(FieldInfo field) => new(field.Name, field.FieldType, field.GetValue, field.SetValue);
}
