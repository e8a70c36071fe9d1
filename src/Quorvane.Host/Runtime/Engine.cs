using System.Collections.Concurrent;
using SkiaSharp;

namespace Quorvane.Host;

/// <summary>
/// One run of a game: its nodes, clocks and <see cref="PerRun{T}"/> state. Whoever owns the loop calls
/// <see cref="Step"/> and <see cref="Draw"/>; the game itself reaches the run through <see cref="Current"/>.
/// </summary>
public sealed class Engine : IDisposable
{
    public const int FramesPerSecond = 60;

    // Async-local, so that games on different threads never meet and a worker thread knows the game that started it.
    private static readonly AsyncLocal<Engine?> Running = new();

    private readonly ConcurrentQueue<Action> mPosted = new();
    internal Renderer Renderer { get; } = new();
    private readonly JavaInbox mJavaInbox;
    private bool mDisposed;

    public Engine(Machine machine, ComponentCatalog components)
    {
        Machine = machine;
        Components = components;
        Running.Value = this;
        Input = new InputSystem(machine.Input);
        mJavaInbox = new JavaInbox(this);
    }

    public static Engine Current => Running.Value ?? throw new InvalidOperationException("No engine is running.");

    public Machine Machine { get; }

    /// <summary>The component types that templates may name.</summary>
    public ComponentCatalog Components { get; }

    /// <summary>The nodes that have no parent, oldest first.</summary>
    public IReadOnlyList<Node> Roots => RootNodes;

    /// <summary>The rate at which the loop is asked to call <see cref="Step"/>.</summary>
    public int TargetFrameRate { get; set; } = FramesPerSecond;

    public PendingWork PendingWork { get; } = new();

    public bool IsPaused { get; private set; }

    public bool IsQuitRequested { get; private set; }

    /// <summary>Raised with true before the components hear of a pause, and with false before they hear of its end.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised at the end of every step, for services that are not components.</summary>
    public event Action? FrameEnded;

    /// <summary>Raised when the components have heard of a pause: the last moment to save what they changed.</summary>
    internal event Action? Paused;

    internal static Engine? CurrentOrNull => Running.Value;

    internal List<Node> RootNodes { get; } = [];

    internal List<Canvas> Canvases { get; } = [];

    internal RunState State { get; } = new();

    internal FrameClock Clock { get; } = new();

    internal LifeCycle LifeCycle { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    internal LayoutQueue LayoutQueue { get; } = new();

    internal InputSystem Input { get; }

    /// <summary>Runs one frame, <paramref name="seconds"/> of real time after the last.</summary>
    public void Step(double seconds = 1.0 / FramesPerSecond)
    {
        Running.Value = this;
        Clock.Advance(seconds);
        RunPosted();
        for (var i = 0; i < Canvases.Count; i++)
        {
            Canvases[i].FitScreen();
        }

        Input.Process();
        LifeCycle.Update();
        Routines.Resume(atFrameEnd: false);
        LifeCycle.LateUpdate();
        Settle();
        Routines.Resume(atFrameEnd: true);
        Settle();
        Log.Guard(FrameEnded);
    }

    /// <summary>Draws the screen with its top left corner at the canvas's origin.</summary>
    public void Draw(SKCanvas canvas)
    {
        Running.Value = this;
        Renderer.Draw(canvas, Canvases);
    }

    /// <summary>Draws the screen into a new picture of the screen's size.</summary>
    public SKImage Capture()
    {
        var size = Machine.Display.Size;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        Draw(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>Runs the action on the main thread when the next frame begins. Any thread may call this.</summary>
    public void Post(Action action) => mPosted.Enqueue(action);

    /// <summary>Has something disposed when the run ends, after every node.</summary>
    public T Own<T>(T owned)
        where T : IDisposable
    {
        State.Own(owned);
        return owned;
    }

    /// <summary>Asks the loop to pause the game and end it after this frame.</summary>
    public void Quit() => IsQuitRequested = true;

    public void Pause() => SetPaused(true);

    public void Resume() => SetPaused(false);

    /// <summary>Destroys every node, then everything that was kept for this run.</summary>
    public void Dispose()
    {
        if (mDisposed)
        {
            return;
        }

        mDisposed = true;
        Running.Value = this;
        foreach (var root in RootNodes)
        {
            root.Destroy();
        }

        LifeCycle.DestroyDoomed();
        mJavaInbox.Dispose();
        Renderer.Dispose();
        State.Dispose();
        Running.Value = null;
    }

    private void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        Running.Value = this;
        IsPaused = paused;
        if (paused)
        {
            Input.LosePointers();
        }

        Log.Guard(() => PauseChanged?.Invoke(paused));
        foreach (var component in RootNodes.SelectMany(root => root.GetAllInChildren<Component>()).ToArray())
        {
            component.Call(paused ? Hook.Pause : Hook.Resume);
        }

        if (paused)
        {
            Log.Guard(Paused);
        }
    }

    private void RunPosted()
    {
        // What these actions post in turn waits for the next frame.
        for (var left = mPosted.Count; left > 0 && mPosted.TryDequeue(out var action); left--)
        {
            Log.Guard(action);
        }
    }

    /// <summary>Leaves nothing half done for the picture: no doomed node, unstarted component or stale layout.</summary>
    private void Settle()
    {
        LifeCycle.StartPending();
        LifeCycle.DestroyDoomed();
        LifeCycle.StartPending();
        LayoutQueue.Flush();
    }
}
