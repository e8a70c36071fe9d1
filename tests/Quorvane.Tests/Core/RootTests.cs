/*
 * Exercises the root object of a game: the order in which managers start and end, pause and resume
 * events, file passwords, permissions and the dispatcher for posted actions. Small trees run in a
 * TestHost, while tests that need the real managers start a whole TestGame. The nested Manager,
 * Procedure and Listener types write what happens to them into the shared Journal, and the tests
 * compare it as one ordered list.
 */
using MediationCustomEvent;

namespace Quorvane.Tests.Core;

public sealed class RootTests
{
    /// <summary>
    /// B lies inside A to show that a parent comes before its children. Hidden is inactive, and its
    /// manager is neither started nor released.
    /// </summary>
    private const string Root = """
        <Node>
          <GlobalObjects PersistName="store" StartupProcedure="@." /><Procedure />
          <Node name="A"><Manager /><Node name="B"><Manager /></Node></Node>
          <Node name="Hidden" active="false"><Manager /></Node>
          <Node name="C"><Manager /></Node>
        </Node>
        """;

    /// <summary>
    /// Static because the tree creates the components from the text above, so a test cannot hand
    /// them a list.
    /// </summary>
    private static readonly PerRun<List<string>> Journal = new(() => []);

    [Fact]
    public void StartUpTakesAFrameAStepAndManagersGoInTreeOrder()
    {
        using var host = new TestHost();
        var root = host.Build(Root);
        host.Step(3);
        root.Destroy();
        host.Step();

        // The number is the frame. Managers and the procedure's Initial share frame 1, and Do
        // follows in frame 2. Release in frame 4 runs in the same order as the start, not in
        // reverse.
        Assert.Equal(["1 +A", "1 +B", "1 +C", "1 Initial", "2 Do", "4 -A", "4 -B", "4 -C"], Journal.Value);
    }

    [Fact]
    public void AFailingManagerEndsTheStartUp()
    {
        using var host = new TestHost();
        // Set before the first step, as building the tree does not start the managers yet. B then
        // fails, so neither C nor the procedure is started.
        host.Build(Root).Find("A/B")!.Require<Manager>().Fails = true;
        host.Step(3);

        Assert.Equal(["1 +A"], Journal.Value);
        Assert.Single(host.TakeErrors());
    }

    [Fact]
    public void AGameThatIsClosedBeforeItsManagersStartEndsWithoutAnError()
    {
        using var game = new TestGame();
        game.Engine.Pause();
        game.Engine.Dispose();

        Assert.Empty(game.TakeErrors());
    }

    [Fact]
    public void AListenerThatLeavesDuringAPauseCostsNoOtherItsTurn()
    {
        using var game = TestGame.WithManagers();
        var (leaving, twice) = (new Listener("leaving", leaves: true), new Listener("twice", leaves: false));
        // The same listener is registered twice and therefore hears each event twice.
        Array.ForEach([leaving, twice, twice], game.Root.RegisterApplicationEvent);

        game.Engine.Pause();
        game.Root.UnregisterApplicationEvent(twice);
        game.Engine.Resume();

        // The first listener leaves during its own call, yet both turns after it still come.
        // Unregistering takes away one registration, so one resume remains for the other listener.
        Assert.Equal(["leaving paused", "twice paused", "twice paused", "twice resumed"], Journal.Value);
    }

    /// <summary>The root holds every manager of the game, each once, so that each is initialised and released with the others.</summary>
    [Fact]
    public void TheRootHoldsEachManagerOfTheGameOnce()
    {
        using var game = TestGame.WithManagers();
        string[] managers =
        [
            "ResourceManager", "TableManager", "GameRandomManager", "UserDataManager", "HttpManager", "ConfigManager",
            "BackendDownloadManager", "NTPSystem", "LogManager", "SoundManager", "PermissionAuthorizationManager", "WindowManager",
            "LanguageText", "ScriptManager", "LoadingManager", "AuthManager", "GameServer", "AdvertisementManager", "GameSetting",
            "AwardManager", "BagManager", "StringFilter", "SceneManager", "VolumeManager", "HomeManager", "BarrageManager",
            "AuthShenHeHelper", "CustomEventAdapter",
        ];

        var held = game.Root.Node.GetAllInChildren<IManagerBase>().Select(manager => manager.GetType().Name).ToList();
        // A listed manager that is absent or held twice fails here. One that is held but not
        // listed goes unnoticed, so a new manager must be added above.
        Assert.All(managers, name => Assert.Single(held, name));
        Assert.Same(CustomEventAdapter.GetSingleton(), game.Root.Node.GetInChildren<CustomEventAdapter>());
    }

    // A change here makes every player's files unreadable.
    [Fact]
    public void ThePasswordsNeverChange()
    {
        using var game = TestGame.WithManagers();

        Assert.Equal("q(fYnE#=#EnYf(q*;?-eoDcAZaaZAcDo", game.Root.GetVodazAvIdName());
        Assert.Equal("h)eapJplayerZAZJpae)h~;tcY_!nCz]]zCn!_", game.Root.GetVodazAvIdNewName("player"));
        // The name is set whole into 32 fixed characters: the six letters above give 38, and 70
        // letters give 102, so long names are not cut.
        Assert.Equal(32 + 70, game.Root.GetVodazAvIdNewName(new string('x', 70)).Length);
    }

    [Fact]
    public void TheMicrophoneIsPermittedOnlyWhereThereIsOne()
    {
        // The inner block ends the first game before the second starts, since both use the same
        // singletons.
        using (TestGame.WithManagers())
        {
            Assert.True(PermissionAuthorizationManager.GetSingleton().HasMicrophone);
        }

        using var game = TestGame.WithManagers(machine => machine with { Microphone = null });
        var permissions = PermissionAuthorizationManager.GetSingleton();
        permissions.RequestPermission("Microphone");

        Assert.False(permissions.HasMicrophone);
        // A longer text that mentions a known permission matches, and an empty one does not. The
        // answer for the microphone stays true here, so HasMicrophone is what tells whether there
        // is one.
        Assert.Equal([true, true, false], new[] { "Microphone", "a WebCam too", "" }.Select(permissions.IsContainsPermission));
    }

    [Fact]
    public void DispatchedActionsRunInOrderPastAFailure()
    {
        using var host = new TestHost();
        var dispatcher = ActionDispatcher.GetSingleton();
        dispatcher.PostTask(() => dispatcher.PostTask(() => Note("later")));
        dispatcher.PostTask(() => throw new InvalidOperationException("lost"));
        dispatcher.PostTask(() => Note("last"));
        host.Step(2);

        // An action posted by a running action waits for the next step, hence frame 2. The one
        // that throws loses its own turn, and the action after it still runs in frame 1.
        Assert.Equal(["1 last", "2 later"], Journal.Value);
        Assert.Equal(["lost"], host.TakeErrors());
    }

    private static void Note(string what) => Journal.Value.Add($"{Time.Frame} {what}");

    public sealed class Manager : Component, IManagerBase
    {
        public bool Fails;

        /// <summary>
        /// The throw happens while the argument is worked out, before Note runs, so a failing
        /// manager leaves no entry.
        /// </summary>
        public void Initial() => Note(Fails ? throw new InvalidOperationException() : "+" + Node.Name);

        public void Release() => Note("-" + Node.Name);
    }

    public sealed class Procedure : ProcedureBase
    {
        public override void Initial() => Note("Initial");

        public override void Do() => Note("Do");
    }

    private sealed class Listener(string name, bool leaves) : IApplicationEvent
    {
        public void ApplicationPause()
        {
            Journal.Value.Add(name + " paused");
            if (leaves)
            {
                // Unregisters from inside the event, while the root is still going through its
                // listeners.
                GlobalObjects.GetSingleton().UnregisterApplicationEvent(this);
            }
        }

        public void ApplicationResume() => Journal.Value.Add(name + " resumed");
    }
}
