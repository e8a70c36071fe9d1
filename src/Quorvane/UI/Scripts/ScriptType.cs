using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quorvane.UI;

/// <summary>Finds and uses the members of one script class. No failure gets out: each is logged once, and gives null.</summary>
internal sealed class ScriptType(ScriptDomain domain, Type type)
{
    private const BindingFlags AnyAccess = BindingFlags.Public | BindingFlags.NonPublic;
    private const BindingFlags OfObjects = AnyAccess | BindingFlags.Instance;
    private const BindingFlags OfClass = AnyAccess | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    // "Update" is called every frame, and must not make garbage.
    private readonly Dictionary<(string Name, BindingFlags Kind), MethodBase?> mParameterless = [];

    public Type Type => type;

    public static ScriptType? Find(ScriptDomain domain, string className)
    {
        if (domain.FindType(className) is { } found)
        {
            return new ScriptType(domain, found);
        }

        Log.Error("The ClassType don't exist: " + className);
        return null;
    }

    /// <summary>A new object. It is also given when its constructor is missing, is not public or fails.</summary>
    public object? Create(object?[] arguments)
    {
        if (type.IsAbstract || type.ContainsGenericParameters)
        {
            Log.Error("Error in Instance Class: " + type.FullName);
            return null;
        }

        object? target = null;
        try
        {
            target = RuntimeHelpers.GetUninitializedObject(type);
            switch (Choose(type.GetConstructors(OfObjects), arguments))
            {
                case null:
                    Log.Error($"The constructor don't exist: ({Describe(arguments)}) class:{type.FullName}");
                    break;
                case { IsPublic: true } constructor:
                    Invoke(constructor, target, arguments);
                    break;
            }
        }
        catch (Exception failure)
        {
            Report(failure, target);
        }

        return target;
    }

    /// <param name="target">Null for a static method.</param>
    public object? Call(object? target, string name, object?[] arguments)
    {
        try
        {
            var method = FindMethod(name, target is null ? OfClass : OfObjects, arguments);
            if (method is { IsPublic: true })
            {
                return Invoke(method, target, arguments);
            }

            var reason = method is null ? "The function don't exist" : "can't call private function";
            Log.Error($"{reason}: {name} class:{type.FullName}");
        }
        catch (Exception failure)
        {
            Report(failure, target);
        }

        return null;
    }

    public object? GetField(object target, string name) => UseField(target, name, field => field.GetValue(target));

    public void SetField(object target, string name, object? value) => UseField(target, name, field =>
    {
        field.SetValue(target, domain.Convert(value, field.FieldType));
        return null;
    });

    private static string Describe(object?[] arguments) =>
        string.Join(", ", ScriptManager.GetParamsTypeList(arguments)?.Select(argument => argument.Name) ?? []);

    private object? UseField(object target, string name, Func<FieldInfo, object?> use)
    {
        try
        {
            for (var owner = type; owner is not null; owner = owner.BaseType)
            {
                if (owner.GetField(name, OfObjects | BindingFlags.Static) is { } field)
                {
                    return use(field);
                }
            }

            Log.Error($"The field don't exist: {name} class:{type.FullName}");
        }
        catch (Exception failure)
        {
            Report(failure, target);
        }

        return null;
    }

    private MethodBase? FindMethod(string name, BindingFlags kind, object?[] arguments)
    {
        if (arguments is [] && mParameterless.TryGetValue((name, kind), out var known))
        {
            return known;
        }

        var method = Choose([.. type.GetMember(name, MemberTypes.Method, kind).Cast<MethodBase>()], arguments);
        return arguments is [] ? mParameterless[(name, kind)] = method : method;
    }

    /// <summary>The overload that fits the arguments' types best; failing that, one that takes their nulls and conversions.</summary>
    private MethodBase? Choose(MethodBase[] overloads, object?[] arguments)
    {
        if (overloads is [])
        {
            return null;
        }

        return Type.DefaultBinder.SelectMethod(AnyAccess, overloads, ScriptManager.GetParamsTypeList(arguments) ?? [], null)
            ?? Array.Find(overloads, overload => overload.GetParameters() is var parameters
                && parameters.Length == arguments.Length
                && parameters.All(parameter => domain.CanPass(arguments[parameter.Position], parameter.ParameterType)));
    }

    private object? Invoke(MethodBase method, object? target, object?[] arguments) =>
        method.Invoke(target, arguments is [] ? null : ConvertFor(method, arguments));

    private object?[] ConvertFor(MethodBase method, object?[] arguments) =>
        [.. arguments.Zip(method.GetParameters(), (argument, parameter) => domain.Convert(argument, parameter.ParameterType))];

    private void Report(Exception failure, object? target) => Log.Error(
        failure is TargetInvocationException or TypeInitializationException && failure.InnerException is { } inScript
            ? ScriptReport.OfError(type, target, inScript)
            : failure.Message);
}
