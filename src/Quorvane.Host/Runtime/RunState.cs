/*
 * Keeps each engine's per-run values, keyed by the identity of the PerRun object. Slot finds a
 * value without a lock, and on first use has Create make it under one. Created disposables and
 * those handed to Own share one stack, which Dispose empties from the newest down.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Quorvane.Host;

/// <summary>The values of every <see cref="PerRun{T}"/> for one engine.</summary>
internal sealed class RunState : IDisposable
{
    private readonly ConcurrentDictionary<object, object> mSlots = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<IDisposable> mOwned = new();
    private readonly Lock mCreating = new();

    public ref T Slot<T>(PerRun<T> key, Func<T>? create)
    {
        var slot = mSlots.TryGetValue(key, out var known) ? known : Create(key, create);
        return ref ((StrongBox<T>)slot).Value!;
    }

    public void Own(IDisposable owned)
    {
        lock (mCreating)
        {
            mOwned.Push(owned);
        }
    }

    public void Dispose()
    {
        while (mOwned.TryPop(out var owned))
        {
            Log.Guard(owned.Dispose);
        }
    }

    private object Create<T>(PerRun<T> key, Func<T>? create)
    {
        lock (mCreating)
        {
            // Another thread may have filled the slot while this one waited for the lock; a second
            // value would split the state.
            if (mSlots.TryGetValue(key, out var known))
            {
                return known;
            }

            var slot = create is null ? new StrongBox<T>() : new StrongBox<T>(create());
            if (slot.Value is IDisposable owned)
            {
                mOwned.Push(owned);
            }

            return mSlots[key] = slot;
        }
    }
}
