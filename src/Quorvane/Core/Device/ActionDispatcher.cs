using System.Collections.Concurrent;

namespace Quorvane.Core;

/// <summary>Runs actions from any thread on the main thread. Ask for the instance once on the main thread, so that it exists.</summary>
public sealed class ActionDispatcher : Component
{
    private static readonly PerRun<ActionDispatcher?> Instance = new();

    private readonly ConcurrentQueue<Action> mPending = new();

    public static ActionDispatcher GetSingleton() => Instance.Value ??= new Node("ActionDispatcher").Add<ActionDispatcher>();

    public void PostTask(Action action) => mPending.Enqueue(action);

    protected override void OnUpdate()
    {
        // What these actions post in turn waits for the next frame.
        for (var left = mPending.Count; left > 0 && mPending.TryDequeue(out var action); left--)
        {
            try
            {
                action();
            }
            catch (Exception failure)
            {
                Log.Error(failure.Message, this);
            }
        }
    }

    protected override void OnDestroy()
    {
        mPending.Clear();
        Instance.Value = null;
    }
}
