using System.Diagnostics.CodeAnalysis;

namespace Quorvane.Host;

public static class EntityExtensions
{
    /// <summary>Whether the reference is set and its node or component not yet destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };
}
