using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvane.Host;

/// <summary>One template field of a component or a record.</summary>
public sealed class TemplateMember
{
    private const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, OrderedDictionary<string, TemplateMember>> Known = new();

    private TemplateMember(MemberInfo info, Type type)
    {
        Info = info;
        Type = type;
        Kind = FieldTypes.KindOf(type);
        Name = info is FieldInfo { IsPublic: false, Name: ['m', '_' or (>= 'A' and <= 'Z'), ..] } ? info.Name[1..].TrimStart('_') : info.Name;
    }

    /// <summary>The name that templates use.</summary>
    public string Name { get; }

    public MemberInfo Info { get; }

    public Type Type { get; }

    public FieldKind Kind { get; }

    /// <summary>A field that holds a node, a component or an asset must be set unless it is declared nullable.</summary>
    public bool IsRequired =>
        Kind is FieldKind.Reference or FieldKind.Asset
        && Info is FieldInfo info
        && new NullabilityInfoContext().Create(info).WriteState == NullabilityState.NotNull;

    /// <summary>The template fields of a type by name, those of its base first.</summary>
    public static IReadOnlyDictionary<string, TemplateMember> Of(Type type) => Known.GetOrAdd(type, Search);

    internal object? Get(object owner) => Info is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)Info).GetValue(owner);

    internal void Set(object owner, object? value)
    {
        if (Info is FieldInfo field)
        {
            field.SetValue(owner, value);
        }
        else
        {
            ((PropertyInfo)Info).SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
    }

    internal void Subscribe(object owner, Delegate handler)
    {
        if (Info is EventInfo source)
        {
            source.AddEventHandler(owner, handler);
        }
        else
        {
            Set(owner, Delegate.Combine((Delegate?)Get(owner), handler));
        }
    }

    private static OrderedDictionary<string, TemplateMember> Search(Type type)
    {
        var members = new OrderedDictionary<string, TemplateMember>(type.BaseType is { } parent ? Of(parent) : new Dictionary<string, TemplateMember>());
        foreach (var info in type.GetMembers(Own))
        {
            var marked = info.IsDefined(typeof(TemplateFieldAttribute));
            var member = info switch
            {
                FieldInfo { IsInitOnly: false } field when field.IsPublic || marked => new TemplateMember(field, field.FieldType),
                PropertyInfo { CanRead: true, CanWrite: true } property when marked => new TemplateMember(property, property.PropertyType),
                EventInfo { AddMethod.IsPublic: true, EventHandlerType: { } handler } => new TemplateMember(info, handler),
                _ => null,
            };
            if (member is { Kind: not FieldKind.None })
            {
                members[member.Name] = member;
            }
        }

        return members;
    }
}
