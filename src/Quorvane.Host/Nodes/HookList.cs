using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvane.Host;

/// <summary>The running components that override one per-frame hook, so that all others cost nothing.</summary>
internal sealed class HookList(Hook hook)
{
    private static readonly ConcurrentDictionary<(Type Type, Hook Hook), bool> Overrides = new();

    private readonly List<Component> mComponents = [];
    private readonly int mBit = 1 << (int)hook;

    public void Offer(Component component)
    {
        if ((component.Listings & mBit) == 0 && Overrides.GetOrAdd((component.GetType(), hook), IsOverridden))
        {
            component.Listings |= mBit;
            mComponents.Add(component);
        }
    }

    /// <summary>Calls the hook on each, and drops those that no longer run. One added meanwhile waits for the next pass.</summary>
    public void Run()
    {
        var count = mComponents.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = mComponents[i];
            if (!component.IsRunning)
            {
                component.Listings &= ~mBit;
                continue;
            }

            mComponents[kept++] = component;
            if (component.HasStarted)
            {
                component.Call(hook);
            }
        }

        mComponents.RemoveRange(kept, count - kept);
    }

    private static bool IsOverridden((Type Type, Hook Hook) key) =>
        key.Type.GetMethod("On" + key.Hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(Component);
}
