using System.Collections.Concurrent;
using System.Reflection;
using SkiaSharp;

namespace Quorvane.Testing;

/// <summary>
/// An engine on devices in memory and a manual clock, 540 by 960. An error or exception that is logged, and that the
/// test does not take with <see cref="TakeErrors"/>, fails the test when the host is disposed.
/// </summary>
public partial class TestHost : IDisposable
{
    private static readonly Lazy<ComponentCatalog> Catalog = new(() => new ComponentCatalog(
        Directory.GetFiles(AppContext.BaseDirectory, "Quorvane*.dll")
            .Select(file => Assembly.Load(Path.GetFileNameWithoutExtension(file)))));

    private readonly ConcurrentQueue<LogRecord> mErrors = new();
    private Node? mCanvas;

    /// <param name="configure">Changes the machine before the engine starts.</param>
    public TestHost(Func<Machine, Machine>? configure = null)
    {
        var machine = new Machine
        {
            DataFolder = Data.Path,
            ShippedFolder = Path.Combine(AppContext.BaseDirectory, "bundles"),
            Display = Display,
            Input = InputDevice,
            AudioOutput = Speakers,
            Microphone = MicrophoneDevice,
            Clock = Clock,
            Network = Network,
        };
        Engine = StartEngine(configure?.Invoke(machine) ?? machine);
    }

    public Engine Engine { get; private set; }

    /// <summary>The data folder.</summary>
    public TempFolder Data { get; } = new();

    public MemoryDisplay Display { get; } = new(540, 960);

    public QueuedInput InputDevice { get; } = new();

    public ManualClock Clock { get; } = new();

    public MemoryNetwork Network { get; } = new();

    /// <summary>Everything logged so far.</summary>
    public ConcurrentQueue<LogRecord> Logged { get; } = new();

    /// <summary>A canvas of 1080 by 1920 for the test's nodes, made when it is first asked for.</summary>
    public Node Canvas => mCanvas ??= new Node("Canvas").Add<Canvas>().Node;

    /// <summary>Instantiates a template's XML under <see cref="Canvas"/>.</summary>
    public Node Build(string xml, IAssetSource? assets = null) => Template.Parse(xml, assets).Instantiate(Canvas);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            StepBy(1.0 / Engine.FramesPerSecond);
        }
    }

    /// <summary>Runs one frame of the given length.</summary>
    public virtual void StepBy(double seconds)
    {
        if (WaitsForWork)
        {
            FinishWork();
        }

        Clock.UtcNow += TimeSpan.FromSeconds(seconds);
        MicrophoneDevice.Advance(seconds);
        Engine.Step(seconds);
    }

    /// <summary>Runs as many frames as the time holds.</summary>
    public void Run(double seconds) => Step((int)Math.Round(seconds * Engine.FramesPerSecond));

    /// <summary>Runs frames until the condition holds, and fails when it does not within the given time on the manual clock.</summary>
    public void RunUntil(Func<bool> condition, double seconds = 60)
    {
        for (var left = seconds * Engine.FramesPerSecond; !condition(); left--)
        {
            if (left <= 0)
            {
                throw new TimeoutException($"The condition did not hold within {seconds} s.");
            }

            Step();
        }
    }

    /// <summary>Ends the run as closing the window does, and begins another on the same machine and data.</summary>
    public virtual void Restart()
    {
        Engine.Pause();
        Engine.Dispose();
        mCanvas = null;
        Engine = StartEngine(Engine.Machine);
    }

    /// <summary>The texts of the errors and exceptions logged since the last call, which then no longer fail the test.</summary>
    public List<string> TakeErrors()
    {
        var texts = new List<string>();
        while (mErrors.TryDequeue(out var error))
        {
            texts.Add(error.Text);
        }

        return texts;
    }

    /// <summary>The colour drawn at a point of the world.</summary>
    public SKColor ColorAt(float x, float y)
    {
        using var image = Engine.Capture();
        using var pixels = image.PeekPixels();
        var point = Screen.FromWorld(new Vector2(x, y));
        return pixels.GetPixelColor((int)point.X, (int)(Display.Size.Y - point.Y));
    }

    public void SaveScreenshot(string path)
    {
        using var image = Engine.Capture();
        using var png = image.Encode();
        AtomicFile.Write(path, png.SaveTo);
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        Engine.Dispose();
        mServers.ForEach(server => server.Dispose());
        Data.Dispose();
        if (!mErrors.IsEmpty)
        {
            throw new InvalidOperationException(
                "Errors were logged:\n" + string.Join('\n', mErrors.Take(5).Select(error => $"{error.Text}\n{error.StackTrace}")));
        }
    }

    /// <summary>A log record as <see cref="Logged"/> and <see cref="TakeErrors"/> keep it.</summary>
    protected virtual LogRecord Undecorate(LogRecord record) => record;

    private Engine StartEngine(Machine machine)
    {
        var engine = new Engine(machine, Catalog.Value);
        SoundSource.Started += NoteSound;
        Log.Written += written =>
        {
            var record = Undecorate(written);
            Logged.Enqueue(record);
            if (record.Level is LogLevel.Error or LogLevel.Assert or LogLevel.Exception)
            {
                mErrors.Enqueue(record);
            }
        };
        return engine;
    }
}
