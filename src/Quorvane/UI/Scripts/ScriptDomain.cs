using System.Reflection;
using System.Runtime.Loader;

namespace Quorvane.UI;

/// <summary>
/// A script assembly, loaded from bytes for one run. It shares the game's assemblies, has statics of its own, and is
/// unloaded once it is disposed and none of its objects is left.
/// </summary>
public sealed class ScriptDomain : IDisposable
{
    private const string ContextName = "Scripts";

    // Not the base class: a context that refers to its own assembly is never unloaded.
    private readonly AssemblyLoadContext mContext = new(ContextName, isCollectible: true);
    private readonly List<Converter> mConverters = [];
    private readonly Assembly mAssembly;

    /// <param name="symbols">With them, stack traces have line numbers.</param>
    public ScriptDomain(byte[] assembly, byte[]? symbols) =>
        mAssembly = mContext.LoadFromStream(new MemoryStream(assembly), symbols is null ? null : new MemoryStream(symbols));

    /// <summary>The script class of that full name; null for any other name, also that of a class of the game.</summary>
    public Type? FindType(string fullName) => fullName is "" ? null : mAssembly.GetType(fullName);

    /// <summary>Lets a <typeparamref name="TFrom"/> stand for a <typeparamref name="TTo"/>.</summary>
    public void RegisterConverter<TFrom, TTo>(Func<TFrom, TTo> convert)
        where TTo : class =>
        mConverters.Add(new Converter(typeof(TTo), value => value is TFrom, value => convert((TFrom)value)));

    /// <summary>Lets any script object stand for a <typeparamref name="TTo"/>.</summary>
    public void RegisterAdapter<TTo>(Func<object, TTo> adapt)
        where TTo : class =>
        mConverters.Add(new Converter(typeof(TTo), value => value.GetType().Assembly == mAssembly, adapt));

    /// <summary>The value itself if it is a <typeparamref name="T"/>, else what is registered to stand for it, else null.</summary>
    public T? Convert<T>(object? value)
        where T : class => Convert(value, typeof(T)) as T;

    public void Dispose() => mContext.Unload();

    internal static bool IsScript(Assembly assembly) => AssemblyLoadContext.GetLoadContext(assembly)?.Name == ContextName;

    internal bool CanPass(object? value, Type wanted) => value is null
        ? !wanted.IsValueType || Nullable.GetUnderlyingType(wanted) is not null
        : wanted.IsInstanceOfType(value) || FindConverter(value, wanted) is not null;

    /// <summary>The value, converted if it must and can be.</summary>
    internal object? Convert(object? value, Type wanted) =>
        value is null || wanted.IsInstanceOfType(value) ? value : FindConverter(value, wanted)?.Convert(value) ?? value;

    private Converter? FindConverter(object value, Type wanted) =>
        mConverters.Find(converter => converter.Result == wanted && converter.Takes(value));

    private sealed record Converter(Type Result, Predicate<object> Takes, Func<object, object> Convert);
}
