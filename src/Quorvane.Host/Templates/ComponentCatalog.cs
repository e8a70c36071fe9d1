using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvane.Host;

/// <summary>The types that a template can name: the components of the host and of the given assemblies, and nothing else.</summary>
public sealed class ComponentCatalog(params IEnumerable<Assembly> assemblies)
{
    private readonly ILookup<string, Type> mByName = assemblies
        .Append(typeof(Component).Assembly)
        .Distinct()
        .SelectMany(assembly => assembly.GetExportedTypes())
        .Where(type => type.IsSubclassOf(typeof(Component)) && type is { IsAbstract: false, ContainsGenericParameters: false })
        .Where(type => type.GetConstructor(Type.EmptyTypes) is not null)
        .ToLookup(type => type.Name);

    private readonly ConcurrentDictionary<string, Type[]> mFound = new();

    /// <summary>The components that go by a name. The end of a namespace can be put before it, as in "Host.Button".</summary>
    public IReadOnlyList<Type> Find(string name) => mFound.GetOrAdd(name, Search);

    private Type[] Search(string name) =>
    [
        .. mByName[name[(name.LastIndexOf('.') + 1)..]]
            .Where(type => $".{type.FullName}".Replace('+', '.').EndsWith("." + name, StringComparison.Ordinal)),
    ];
}
