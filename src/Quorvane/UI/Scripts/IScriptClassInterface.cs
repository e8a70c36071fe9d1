namespace Quorvane.UI;

/// <summary>A script object, reached by the names of its members. Whatever goes wrong is logged, and the answer is null.</summary>
public interface IScriptClassInterface
{
    /// <summary>Calls the public method that takes these arguments.</summary>
    object? CallInstanceFunction(string funcName, object?[]? paramList = null);

    /// <summary>Sets a field, public or not.</summary>
    void SetMemberValue(string name, object? val);

    /// <summary>Reads a field, public or not.</summary>
    object? GetMemberValue(string name);

    /// <param name="paramList">The handler alone.</param>
    void RegisterEvent(string eventName, object?[] paramList);

    /// <param name="paramList">The handler alone.</param>
    void UnregisterEvent(string eventName, object?[] paramList);

    /// <param name="paramList">The value alone.</param>
    void SetPropertyValue(string propName, object?[] paramList);

    object? GetPropertyValue(string propName);
}
