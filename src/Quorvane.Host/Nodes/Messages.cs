/*
 * Calls component methods by name through reflection, with an optional argument. Deliver asks
 * MethodsOf for the candidates of each receiver's type, picks at most one and runs it under
 * Log.Guard. Search fills the shared cache behind MethodsOf, and its order decides which overload
 * wins.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvane.Host;

/// <summary>Calls the methods of components by name.</summary>
internal static class Messages
{
    private const BindingFlags OwnMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Empty results are kept too, so a type without the method is not searched again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Type, string Name), MethodInfo[]> Known = new();

    /// <summary>The methods of that name with at most one parameter that a component adds to its base, most derived first.</summary>
    public static MethodInfo[] MethodsOf(Type component, string name) => Known.GetOrAdd((component, name), Search);

    public static void Deliver(IEnumerable<Component> receivers, string message, object? argument)
    {
        foreach (var receiver in receivers)
        {
            var methods = MethodsOf(receiver.GetType(), message);
            // Tested at each turn, because an earlier receiver's method may have destroyed this
            // one.
            if (methods.Length == 0 || receiver.IsDestroyed)
            {
                continue;
            }

            // With 5 as argument, a method taking int wins over one taking nothing; "x" would fall
            // to the latter.
            if (argument is not null && Array.Find(methods, method => Takes(method, argument)) is { } taking)
            {
                Log.Guard(() => Invoke(taking, receiver, [argument]), receiver);
            }
            else if (Array.Find(methods, method => method.GetParameters() is []) is { } plain)
            {
                Log.Guard(() => Invoke(plain, receiver, []), receiver);
            }
            else if (argument is null && Array.Find(methods, TakesReference) is { } takingNull)
            {
                Log.Guard(() => Invoke(takingNull, receiver, [null]), receiver);
            }
        }
    }

    /// <summary>
    /// The method's own exception comes out, not a TargetInvocationException around it.
    /// </summary>
    public static void Invoke(MethodInfo method, Component receiver, object?[] arguments) =>
        method.Invoke(receiver, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    private static bool Takes(MethodInfo method, object argument) =>
        method.GetParameters() is [var parameter] && parameter.ParameterType.IsInstanceOfType(argument);

    /// <summary>
    /// An int? parameter counts as a value type, so null is not passed to it.
    /// </summary>
    private static bool TakesReference(MethodInfo method) => method.GetParameters() is [{ ParameterType.IsValueType: false }];

    private static MethodInfo[] Search((Type Type, string Name) key)
    {
        var found = new List<MethodInfo>();
        // Stops before Component, so the methods it declares itself cannot be called by name.
        for (var type = key.Type; type != typeof(Component) && type is not null; type = type.BaseType)
        {
            found.AddRange(type.GetMethods(OwnMethods)
                .Where(method => method.Name == key.Name && !method.IsGenericMethod && method.GetParameters().Length <= 1));
        }

        return [.. found];
    }
}
