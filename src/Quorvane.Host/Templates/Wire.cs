using System.Reflection;

namespace Quorvane.Host;

/// <summary>A template's link from an event of one component to a method of another, with fixed arguments if it gives any.</summary>
internal sealed record Wire(TemplateMember Source, Component Target, MethodInfo Method, object?[]? Arguments)
{
    /// <summary>Whether a wire can serve this kind of delegate: one that answers nothing and passes at most one value.</summary>
    public static bool CanServe(Type handler, out Type? passed)
    {
        var invoke = handler.GetMethod(nameof(Action.Invoke))!;
        passed = invoke.GetParameters().FirstOrDefault()?.ParameterType;
        return invoke.ReturnType == typeof(void) && invoke.GetParameters().Length <= 1;
    }

    public void Attach(Component owner)
    {
        CanServe(Source.Type, out var passed);
        var relay = passed is null
            ? typeof(Wire).GetMethod(nameof(Raise))!
            : typeof(Wire).GetMethod(nameof(RaiseWith))!.MakeGenericMethod(passed);
        Source.Subscribe(owner, relay.CreateDelegate(Source.Type, this));
        (owner.Wires ??= []).Add(this);
    }

    public void Raise() => RaiseWith<object?>(null);

    public void RaiseWith<T>(T value)
    {
        if (!Target.IsDestroyed)
        {
            Messages.Invoke(Method, Target, Arguments ?? [value]);
        }
    }
}
