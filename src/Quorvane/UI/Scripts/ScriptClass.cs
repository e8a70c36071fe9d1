namespace Quorvane.UI;

/// <summary>An object of a script class. One that could not be made, which is logged, ignores every call.</summary>
public sealed class ScriptClass : IScriptClassInterface
{
    private readonly ScriptType? mType;

    /// <param name="className">With its namespace.</param>
    /// <param name="paramsList">The arguments of its constructor.</param>
    public ScriptClass(ScriptDomain domain, string className, object?[]? paramsList = null)
    {
        mType = ScriptType.Find(domain, className);
        ClassInstance = mType?.Create(paramsList ?? []);
    }

    public Type? ClassType => mType?.Type;

    public object? ClassInstance { get; }

    public object? CallInstanceFunction(string funcName, object?[]? paramList = null) =>
        ClassInstance is null ? null : mType?.Call(ClassInstance, funcName, paramList ?? []);

    public void SetMemberValue(string name, object? val)
    {
        if (ClassInstance is not null)
        {
            mType?.SetField(ClassInstance, name, val);
        }
    }

    public object? GetMemberValue(string name) => ClassInstance is null ? null : mType?.GetField(ClassInstance, name);

    public void RegisterEvent(string eventName, object?[] paramList) => CallInstanceFunction("add_" + eventName, paramList);

    public void UnregisterEvent(string eventName, object?[] paramList) => CallInstanceFunction("remove_" + eventName, paramList);

    public void SetPropertyValue(string propName, object?[] paramList) => CallInstanceFunction("set_" + propName, paramList);

    public object? GetPropertyValue(string propName) => CallInstanceFunction("get_" + propName);
}
