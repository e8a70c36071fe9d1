using System.Diagnostics;
using Quorvane.LocalServices;
using SkiaSharp;

namespace Quorvane.Benchmarks;

/// <summary>The shipped game with its local services, past the title, and with every frame drawn on the processor.</summary>
internal sealed class DrawnGame : TestHost
{
    private readonly SKSurface mSurface = SKSurface.Create(new SKImageInfo(540, 960));
    private readonly float[] mHeard = new float[IAudioOutput.SampleRate / Engine.FramesPerSecond * IAudioOutput.Channels];
    private readonly LocalServer mServer;

    public DrawnGame()
        : base(machine => machine with { JavaBridge = new LocalJavaBridge(machine.DataFolder) })
    {
        mServer = new LocalServer(Data.Path, Clock, Console.Error);
        Network.IsReachable = true;
        Boot.Start();
        GlobalObjects.GetSingleton().WebConfigPath = mServer.Url;

        Hurry(() => Shown<PrivacyWindow>() is not null && Shown<OpeningWindowBase>() is { WaitForLogin: false });
        Run(3);
        Tap(Shown<PrivacyWindow>()!.AgreeButton);
        Run(1);
        Tap(Shown<OpeningWindowBase>()!.Background);
        FinishSwitch();
    }

    public static LoadingManager Loading => LoadingManager.GetSingleton();

    public static Scene Scene => SceneManager.GetSingleton().SceneRoot.GetInChildren<Scene>()
        ?? throw new InvalidOperationException("No scene is being played.");

    /// <summary>The first story scene of every shipped place. Which is the heaviest is for the measurement to tell.</summary>
    public static List<SceneInfo> Places =>
    [
        .. Shipped.Where(info => info.ShowType == SceneInfo.SceneShowType.SST_SHOWINFIRST).DistinctBy(info => info.GroupName),
    ];

    /// <summary>Every shipped scene that is played on its own, each template once: the rounds of runs are left out.</summary>
    public static List<SceneInfo> AllScenes =>
    [
        .. Shipped.Where(info => info.Type != SceneInfo.SceneType.SubScene).DistinctBy(info => (info.GroupName, info.PrefabName)),
    ];

    /// <summary>The rows of the scene table whose bundle ships with the game, in the table's order.</summary>
    private static IEnumerable<SceneInfo> Shipped =>
        SceneManager.GetSingleton().SceneInfoOrder.Where(info => File.Exists(Path.Combine(Device.ShippedFolder, info.GroupFileName)));

    /// <summary>While this is set, it gets the milliseconds of every frame: input, updates, layout and drawing.</summary>
    public List<double>? FrameTimes { get; set; }

    public override void StepBy(double seconds)
    {
        var start = Stopwatch.GetTimestamp();
        base.StepBy(seconds);
        Engine.Draw(mSurface.Canvas);
        FrameTimes?.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);

        // The sound card's thread, on which sounds that have ended are let go.
        Speakers.Pull(mHeard);
    }

    /// <summary>Goes to a scene and taps through its opening, until the HUD has risen and the picture is free.</summary>
    public void Enter(SceneInfo scene)
    {
        Loading.SwitchToScene(scene.SceneId);
        FinishSwitch();
        Hurry(() =>
        {
            if (Scene.SceneUI is not null && Input.HitTest(Vector2.Zero)?.Node is { Name: not "BlockInput" } hit && hit.IsWithin(Scene.Node))
            {
                return true;
            }

            TapAt(Vector2.Zero);
            return false;
        });
    }

    /// <summary>Enters the scene, zooms all the way in, stays the given seconds and goes back to the main window.</summary>
    public void Visit(SceneInfo scene, double seconds = 0)
    {
        Enter(scene);
        Wheel(Vector2.Zero, notches: 10);
        Run(seconds);
        GoToMainWindow();
    }

    public void GoToMainWindow()
    {
        Loading.SwitchToMainWindow();
        FinishSwitch();
    }

    public override void Dispose()
    {
        mServer.Dispose();
        mSurface.Dispose();
        base.Dispose();
    }

    private static T? Shown<T>()
        where T : WindowBase => GlobalObjects.GetSingleton().UIRoot.Node.GetInChildren<T>();

    private void FinishSwitch() => Hurry(() => !Loading.IsSwitching);

    /// <summary>Waits in long frames, where nothing is timed.</summary>
    private void Hurry(Func<bool> isOver)
    {
        for (var frames = 0; !isOver(); frames++)
        {
            StepBy(frames < 600 ? 0.2 : throw new TimeoutException("The game does not get on."));
        }
    }
}
