namespace Quorvane.Host;

/// <summary>The way to the phone's Java libraries: static calls go out, and messages come back to a named node.</summary>
public interface IJavaBridge
{
    /// <summary>Raised on any thread with the name of a node, the name of a method and its argument.</summary>
    event Action<string, string, string>? MessageSent;

    bool HasClass(string className);

    /// <summary>The value of a static field; null when there is no such class or field.</summary>
    object? GetStatic(string className, string field);

    object? CallStatic(string className, string method, params object?[] arguments);
}
