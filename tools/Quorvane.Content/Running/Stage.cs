using System.Collections.Concurrent;
using System.Globalization;
using Quorvane.Core;

namespace Quorvane.Content;

/// <summary>An engine with no window over the packed bundles, on which templates are brought to life.</summary>
internal sealed class Stage : IDisposable
{
    private readonly DirectoryInfo mData = Directory.CreateTempSubdirectory("quorvane-stage-");
    private readonly QueuedInput mInput = new();
    private readonly Dictionary<string, Bundle> mBundles = [];
    private readonly Node mCanvas;

    /// <param name="size">The screen, in pixels.</param>
    public Stage(ContentModel content, Vector2? size = null, CultureInfo? locale = null)
    {
        var screen = size ?? DefaultSize;
        var machine = new Machine
        {
            DataFolder = mData.FullName,
            ShippedFolder = content.Options.BundleFolder,
            Display = new MemoryDisplay((int)screen.X, (int)screen.Y),
            Input = mInput,
            Locale = locale ?? CultureInfo.InvariantCulture,
        };
        Engine = new Engine(machine, content.Components);
        Log.Written += record =>
        {
            if (record.Level is LogLevel.Error or LogLevel.Assert or LogLevel.Exception)
            {
                Errors.Enqueue(record);
            }
        };
        mCanvas = Prepare();
    }

    public static Vector2 DefaultSize => Screen.ReferenceSize / 2;

    public Engine Engine { get; }

    /// <summary>The errors and exceptions logged so far.</summary>
    public ConcurrentQueue<LogRecord> Errors { get; } = new();

    /// <summary>Instantiates a template, under a canvas if it has none of its own.</summary>
    public Node Instantiate(ExpandedTemplate template)
    {
        var bundle = Open(template.Group);
        bundle.Borrow(bundle.Needs.Select(Open));
        var types = template.Root.Subtree().SelectMany(FlatXml.Components).Select(Engine.Components.TypeOf);
        var parent = types.Contains(typeof(Canvas)) ? null : mCanvas;
        return bundle.Load<Template>(template.Name)!.Instantiate(parent);
    }

    private Bundle Open(string group)
    {
        if (!mBundles.TryGetValue(group, out var bundle))
        {
            bundle = mBundles[group] = Bundle.Open(Path.Combine(Engine.Machine.ShippedFolder, group));
        }

        return bundle;
    }

    /// <summary>Runs as many frames as the time holds, and at least one. Loads finish before time moves on.</summary>
    public void Run(double seconds = 0)
    {
        for (var left = Math.Max(1, Math.Round(seconds * Engine.FramesPerSecond)); left > 0; left--)
        {
            Engine.PendingWork.WaitUntilIdle(TimeSpan.FromSeconds(10));
            Engine.Step();
        }
    }

    /// <summary>Presses and releases the mouse over the middle of a node. Whatever lies on top there gets the tap.</summary>
    public void Tap(Node node)
    {
        var position = Screen.FromWorld(node.WorldBounds.Center);
        foreach (var kind in new[] { InputKind.PointerDown, InputKind.PointerUp })
        {
            mInput.Add(new InputEvent(kind) { Pointer = InputEvent.Mouse, Position = position });
            Run();
        }
    }

    public void Dispose()
    {
        Engine.Dispose();
        foreach (var bundle in mBundles.Values)
        {
            bundle.Dispose();
        }

        mData.Delete(recursive: true);
    }

    /// <summary>Starts the game's managers, which templates expect to be there, but none of its procedures. Answers the canvas to use.</summary>
    private Node Prepare()
    {
        if (!File.Exists(Path.Combine(Engine.Machine.ShippedFolder, Boot.BundleName)) || Boot.Start().Get<GlobalObjects>() is not { } root)
        {
            return new Node("Canvas").Add<Canvas>().Node;
        }

        root.StartupProcedure = null;
        Run();
        ResourceManager.GetSingleton().AssetBundleLoadHelper.LoadAssetBundle("ui_global");
        return root.UIRoot.Node;
    }
}
