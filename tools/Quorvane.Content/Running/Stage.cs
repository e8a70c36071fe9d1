using System.Collections.Concurrent;
using System.Globalization;
using System.Linq.Expressions;
using System.Xml.Linq;
using Quorvane.Core;
using Quorvane.Game;
using Quorvane.LocalServices;
using Quorvane.Modes;
using Quorvane.Scenes;
using Quorvane.UI;

namespace Quorvane.Content;

/// <summary>An engine with no window over the packed bundles, on which templates are brought to life.</summary>
internal sealed class Stage : IDisposable
{
    private readonly DirectoryInfo mData = Directory.CreateTempSubdirectory("quorvane-stage-");
    private readonly QueuedInput mInput = new();
    private readonly Dictionary<string, Bundle> mBundles = [];
    private readonly Node mCanvas;

    /// <summary>The account of the player whose progress the windows show.</summary>
    private const string SamplePlayer = "sample";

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

            // The phone's account SDK, as the program has it, for the windows that ask it of the player.
            JavaBridge = new LocalJavaBridge(mData.FullName),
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

    /// <summary>Whether a template is the HUD of a scene, which only a scene opens, with itself as the parameter.</summary>
    public static bool IsHud(ExpandedTemplate template, ComponentCatalog components) =>
        IsWindow(template, components) && RootTypes(template, components).Any(type => type.IsAssignableTo(typeof(ISceneUI)));

    /// <summary>
    /// Opens a HUD as the game does: it takes the player into the first scene whose manager names it, and taps through the
    /// opening until the HUD stands. Answers null, with the reason, when no scene has it.
    /// </summary>
    public Node? OpenHud(ExpandedTemplate hud, IEnumerable<ExpandedTemplate> templates, out string? failure)
    {
        var scenes = templates.Where(template => PanelOf(template) == hud.Name).ToList();
        if (scenes.Count == 0)
        {
            failure = $"{hud.Name} needs a scene that names it as its HUD, and none does.";
            return null;
        }

        // A run begins in its lobby, which gives the scene what it counts.
        if (scenes.Where(scene => !IsRun(scene)).Select(InfoOf).FirstOrDefault(info => info is not null) is not { } info)
        {
            failure = $"{hud.Name} needs a run, which only a lobby starts: render the lobby.";
            return null;
        }

        var node = (Visit(info)?.SceneUI as Component)?.Node;
        failure = node is null ? $"{hud.Name} does not open over the scene {info.SceneId}." : null;
        return node;
    }

    /// <summary>
    /// Whether a scene's picture is dealt by its logic in a visit, as spot the difference deals its two sides, so that the
    /// template alone shows empty frames.
    /// </summary>
    public bool IsDealt(ExpandedTemplate template) =>
        RootTypes(template, Engine.Components).Any(type => type.IsAssignableTo(typeof(SceneDifferenceLogic)));

    /// <summary>Visits a scene whose logic deals its picture, as the game does, and answers its root; null, with the reason, when it does not open.</summary>
    public Node? OpenDealtScene(ExpandedTemplate scene, out string? failure)
    {
        var root = InfoOf(scene) is { } info ? Visit(info)?.Node : null;
        failure = root is null ? $"{scene.Name} deals its picture in a visit, and no scene of the table opens it." : null;
        return root;
    }

    /// <summary>Takes the player into a scene, through its opening, until its HUD stands; null if it does not.</summary>
    private Scene? Visit(SceneInfo info)
    {
        var (catalogue, loading) = (SceneManager.GetSingleton(), LoadingManager.GetSingleton());
        Wait(catalogue.LoadGlobalScene());
        if (!loading.SwitchToScene(info.SceneId))
        {
            return null;
        }

        for (var seconds = 0; seconds < 60 && (loading.IsSwitching || Current()?.SceneUI is null); seconds++)
        {
            Run(1);

            // Through the opening interlude, which waits for a tap.
            if (!loading.IsSwitching && Current()?.SceneUI is null)
            {
                TapAt(Screen.Size / 2);
            }
        }

        return Current() is { SceneUI: not null } scene ? scene : null;

        Scene? Current() => catalogue.SceneRoot.GetInChildren<Scene>();
    }

    /// <summary>The first row of the scene table that plays a scene's template.</summary>
    private static SceneInfo? InfoOf(ExpandedTemplate scene) => SceneManager.GetSingleton().SceneInfos.FirstOrDefault(info =>
        SceneManager.GroupNamePrefix + info.GroupName == scene.Group
        && (info.PrefabNameType == 0 ? [info.GetScenePrefabName(null)] : info.PrefabNames ?? []).Contains(scene.Name));

    /// <summary>The HUD that a scene's manager opens; null for a template that is no scene.</summary>
    private string? PanelOf(ExpandedTemplate template)
    {
        var element = RootComponents(template, Engine.Components)
            .FirstOrDefault(element => Engine.Components.TypeOf(element)!.IsAssignableTo(typeof(SceneUIManager)));
        if (element is null)
        {
            return null;
        }

        // Only the general manager's panel is a field; every other kind always opens the same.
        var type = Engine.Components.TypeOf(element)!;
        return type == typeof(GeneralSceneUIManager)
            ? (string?)element.Attribute(nameof(GeneralSceneUIManager.SceneUIWindowName))
            : ((SceneUIManager)Activator.CreateInstance(type)!).PanelName;
    }

    private bool IsRun(ExpandedTemplate scene) => scene.Root.Subtree().SelectMany(FlatXml.Components)
        .Any(element => Engine.Components.TypeOf(element)?.IsAssignableTo(typeof(IModeLogic)) == true);

    /// <summary>Whether a template is a window of a bundle "ui_*", which the game opens on a stack with its parameters.</summary>
    public static bool IsWindow(ExpandedTemplate template, ComponentCatalog components) =>
        template.Group.StartsWith(WindowManager.WindowGroupPrefix, StringComparison.Ordinal)
        && RootTypes(template, components).Any(type => type.IsAssignableTo(typeof(WindowBase)));

    private static IEnumerable<XElement> RootComponents(ExpandedTemplate template, ComponentCatalog components) =>
        FlatXml.Components(template.Root).Where(element => components.TypeOf(element) is not null);

    private static IEnumerable<Type> RootTypes(ExpandedTemplate template, ComponentCatalog components) =>
        RootComponents(template, components).Select(element => components.TypeOf(element)!);

    /// <summary>
    /// Opens a window as the game does, on the active stack, with what its opener would pass. Answers null, with the reason,
    /// when it does not open.
    /// </summary>
    /// <param name="subGroups">The further groups that it draws on, as the way to it loads them.</param>
    /// <param name="parameters">
    /// What its opener passes. A plain value or an action that it needs past these is made up: a zero, false, an empty text
    /// or an action that does nothing.
    /// </param>
    public Node? OpenWindow(ExpandedTemplate template, string[] subGroups, object?[] parameters, out string? failure)
    {
        var group = template.Group[WindowManager.WindowGroupPrefix.Length..];
        while (true)
        {
            try
            {
                var window = WindowManager.GetSingleton().ActiveWindowStack!.CreateWindow(template.Name, group, subGroups, parameters);
                failure = window is null ? $"{template.Name} does not open." : null;
                return window;
            }
            catch (WindowParameterException wrong) when (wrong.Index == parameters.Length && Plain(wrong.Expected) is { } made)
            {
                parameters = [.. parameters, made];
            }
            catch (WindowParameterException wrong)
            {
                failure = $"{template.Name} needs what its opener passes: {wrong.Message.Split(" (")[0]}";
                return null;
            }
        }
    }

    /// <summary>A value of a plain type that stands for any, or an action that does nothing; null for any other type.</summary>
    private static object? Plain(Type type) => type switch
    {
        _ when type == typeof(string) => "",
        _ when type.IsValueType && (type.IsPrimitive || type.IsEnum) => Activator.CreateInstance(type),
        _ when type.IsAssignableTo(typeof(Delegate)) && type.GetMethod("Invoke") is { } invoke => Expression.Lambda(
            type,
            invoke.ReturnType == typeof(void) ? Expression.Empty() : Expression.Default(invoke.ReturnType),
            invoke.GetParameters().Select(parameter => Expression.Parameter(parameter.ParameterType))).Compile(),
        _ => null,
    };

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
    public void Tap(Node node) => TapAt(Screen.FromWorld(node.WorldBounds.Center));

    /// <summary>Waits, with frames going by, until something is done, for ten seconds at most.</summary>
    public void Wait(IAwaitable work)
    {
        for (var frames = 0; work.KeepWaiting() && frames < Engine.FramesPerSecond * 10; frames++)
        {
            Run();
        }
    }

    /// <summary>Presses and releases the mouse at a point of the screen.</summary>
    public void TapAt(Vector2 position)
    {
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

    /// <summary>A detective of some months, offline, so that what shows the player's progress has some to show.</summary>
    private void LogInSamplePlayer()
    {
        var me = Myself.GetSingleton();
        if (!me.Initial(SamplePlayer))
        {
            return;
        }

        Wait(me.LoadPlayerData(null, GlobalObjects.GetSingleton().Persistent));

        var record = me.PlayerData;
        (record.level, record.gold, record.diamond, record.hintFindout, record.adTicket) = (30, 123_456, 789, 42, 12);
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
        WindowManager.GetSingleton().CreateWindowStack(delPrevious: true);
        ResourceManager.GetSingleton().AssetBundleLoadHelper.LoadAssetBundle(WindowManager.GlobalGroupName);
        LogInSamplePlayer();
        return root.UIRoot.Node;
    }
}
