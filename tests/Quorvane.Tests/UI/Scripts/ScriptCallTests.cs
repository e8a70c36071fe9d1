/*
 * Loads the test assembly a second time as a signed script bundle and calls Probe in it by name.
 * The constructor sets the public key, writes the bundle to the package path and steps the game,
 * after which Scripts can create instances. NewProbe passes mHeard to the script, so both sides
 * share the list that records what ran. Mistakes in calls come back as null with a logged error,
 * which TakeErrors hands over for checking.
 */
using System.Security.Cryptography;
using ClientScript;

namespace Quorvane.Tests.UI;

public sealed class ScriptCallTests : IDisposable
{
    private const string ProbeName = "ClientScript.Probe";

    /// <summary>
    /// Signing happens once and is shared by the test cases; key and bundle have to come from the
    /// same pair, so they are kept together.
    /// </summary>
    private static readonly Lazy<(string PublicKey, byte[] Bundle)> Download = new(SignThisAssembly);

    private readonly TestGame mGame;
    private readonly List<string> mHeard = [];

    public ScriptCallTests()
    {
        // No startup procedure runs, and the key is set before the first frame so that it is there
        // when the bundle is checked.
        mGame = new TestGame(root =>
            (root.StartupProcedure, ResourceManager.GetSingleton().ScriptPublicKey) = (null, Download.Value.PublicKey));
        AtomicFile.WriteBytes(mGame.PackagePath(ScriptInstance.GroupName), Download.Value.Bundle);
        mGame.Step(2);
    }

    private static ScriptManager Manager => ScriptManager.GetSingleton();

    /// <summary>
    /// Looked up at each use, so a call made after Restart reaches the scripts of the new run.
    /// </summary>
    private static ScriptInstance Scripts => Manager.DefaultScriptInstance;

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void MembersAreFoundByNameAndArguments()
    {
        var probe = NewProbe();
        // The choice is made from the arguments at run time: a lone null goes to the object
        // overload, although the C# compiler would prefer Node for it.
        object?[][] calls = [[mGame.Canvas], [3], [null], ["text", 1], [null, 1]];

        Assert.Equal(
            ["node", "object", "object", "text and count", "text and count"],
            calls.Select(arguments => probe.CallInstanceFunction("Kind", arguments)));

        // The private field belongs to ProbeBase, so the lookup has to reach inherited members: 7
        // is set and LevelUp makes it 8.
        probe.SetMemberValue("mLevel", 7);
        Assert.Equal([8, 8], [probe.CallInstanceFunction("LevelUp"), probe.GetMemberValue("mLevel")]);
    }

    [Fact]
    public void EveryRunHasStaticsOfItsOwn()
    {
        // The counter adds 2 per call and gives 2, then 4. After the restart it gives 2 again, so
        // the static field has started from zero.
        Assert.Equal([2, 4], [NextTicket(), NextTicket()]);
        mGame.Restart();
        Assert.Equal(2, NextTicket());

        static object? NextTicket() => Scripts.CallStaticFunction(ProbeName, nameof(Probe.NextTicket), [2]);
    }

    [Fact]
    public void EveryMistakeIsLoggedOnceAndGivesNothing()
    {
        // Null does not fit the int parameter of Kind, Fail is not static, System.IO.Path is no
        // script class and ProbeBase is abstract. Each call must give null with exactly one error.
        var probe = NewProbe();
        (Func<object?> Call, string Error)[] mistakes =
        [
            (() => probe.CallInstanceFunction("Nope"), $"The function don't exist: Nope class:{ProbeName}"),
            (() => probe.CallInstanceFunction("Kind", ["text", null]), $"The function don't exist: Kind class:{ProbeName}"),
            (() => probe.CallInstanceFunction("Secret"), $"can't call private function: Secret class:{ProbeName}"),
            (() => probe.GetMemberValue("Nope"), $"The field don't exist: Nope class:{ProbeName}"),
            (() => Scripts.CallStaticFunction(ProbeName, "Fail"), $"The function don't exist: Fail class:{ProbeName}"),
            (() => Scripts.CallStaticFunction("System.IO.Path", "GetTempPath"), "The ClassType don't exist: System.IO.Path"),
            (() => Level("ClientScript.Nope"), "The ClassType don't exist: ClientScript.Nope"),
            (() => Level("ClientScript.ProbeBase"), "Error in Instance Class: ClientScript.ProbeBase"),
        ];

        Assert.All(mistakes, mistake => Assert.Equal((null, mistake.Error), (mistake.Call(), Assert.Single(mGame.TakeErrors()))));

        probe.SetMemberValue("mLevel", "high");
        Assert.Contains("Int32", Assert.Single(mGame.TakeErrors()));

        // Without a public constructor to run, the object is there but blank.
        Assert.Equal([0, 0], [Level(ProbeName, mHeard), Level(ProbeName, 5)]);
        // Two objects were made but one error is expected: the private constructor that takes the
        // list is passed over silently. It has not run either, since mHeard is empty, and the
        // level is 0 because the initializer that sets 1 was skipped.
        Assert.Equal([$"The constructor don't exist: (Int32) class:{ProbeName}"], mGame.TakeErrors());
        Assert.Empty(mHeard);

        // An object comes back even for a class that cannot be made; reading from it gives null
        // without a second error.
        static object? Level(string className, params object[] arguments) =>
            Scripts.CreateScriptClass(className, arguments)!.GetMemberValue("mLevel");
    }

    [Fact]
    public void AScriptsErrorIsReportedWithItsObjectLinesAndCause()
    {
        Assert.Null(NewProbe().CallInstanceFunction("Fail"));

        // Dots stop at line ends, so the pattern uses [\s\S] to cross the stack lines between the
        // failing method and the inner exception.
        Assert.Matches(
            @"^ClientScript\.Probe\nIt broke\.\nthis:.* = probe.*\nLocal Variables:\n.*Probe\.Secret.*Probe\.cs:line \d+"
            + @"[\s\S]*FormatException: The cause\.$",
            Assert.Single(mGame.TakeErrors()));
    }

    [Fact]
    public void ScriptsMayReleaseThemselvesAndEachOtherInTheirHooks()
    {
        var records = "abcd".Select(name => Manager.CreateManagedScriptClass(Scripts, ProbeName, name != 'd', [mHeard, $"{name}"]))
            .ToList();
        // The callback also runs inside a's OnDestroy and asks for the same releases again, yet
        // each OnDestroy may be heard only once.
        records[0].classInstance!.SetMemberValue("WhenCalled", () => records[..2].ForEach(Manager.ReleaseManagedScriptClass));

        mGame.Step(2);
        mGame.Restart();

        Assert.Equal([1, 2, 3, 4], records.Select(record => record.Id));
        // Script b is released during a's update and so is never updated itself. Script c gets
        // both frames, d asked for no updates, and the restart destroys these two.
        Assert.Equal(["a Update", "a OnDestroy", "b OnDestroy", "c Update", "c Update", "c OnDestroy", "d OnDestroy"], mHeard);
    }

    [Fact]
    public void HandlersCrossBothWays()
    {
        var probe = NewProbe();
        var stack = WindowManager.GetSingleton().TopWindowStack;
        var closed = new List<(Node, WindowStack)>();
        // The listener's delegate type differs from the event's, so it is converted on the way in.
        // Unregistering must still find it, which the second window proves by adding nothing.
        Action<Node, WindowStack> listener = (window, from) => closed.Add((window, from));
        probe.CallInstanceFunction("Watch", [stack]);

        probe.RegisterEvent("Relayed", [listener]);
        var first = OpenAndClose();
        probe.UnregisterEvent("Relayed", [listener]);
        OpenAndClose();
        // The script's listener takes three arguments and the log passes one record, so Convert
        // has to bridge the two shapes.
        Log.Written += Scripts.Environment!.Convert<Action<LogRecord>>(probe.GetPropertyValue("LogListener"));
        Log.Warning("Mind the gap.");

        Assert.Equal([(first, stack)], closed);
        Assert.Matches("^Warning .*Mind the gap.$", Assert.Single(mHeard));

        Node OpenAndClose()
        {
            var window = stack.CreateWindow(mGame.Build("<Node><WindowBase /></Node>"))!;
            window.Destroy();
            mGame.Step();
            return window;
        }
    }

    [Fact]
    public void AScriptsEnumeratorRunsAsARoutine()
    {
        var probe = NewProbe();
        var routine = mGame.Root.StartRoutine(Scripts.Environment!.Convert<Steps>(probe.CallInstanceFunction("Count"))!);

        // The first yield lets the routine continue without a timed wait, so "two" is there by 0.9
        // seconds; "three" needs the full second.
        mGame.Run(0.9);
        Assert.Equal(["one", "two"], mHeard);
        mGame.Run(0.2);
        // Stopping during the wait of 100 seconds must still run the enumerator's finally block.
        routine.Stop();
        Assert.Equal(["one", "two", "three", "stopped"], mHeard);

        // Wrapping an object that is no enumerator gives a sequence that ends at once.
        using var noEnumerator = new CoroutineAdapter(probe.ClassInstance!);
        Assert.Equal((false, null, ProbeName), (noEnumerator.MoveNext(), noEnumerator.Current, noEnumerator.ToString()));
    }

    /// <summary>
    /// The pdb travels with the dll, which is what lets error reports name Probe.cs and its lines.
    /// The private key is disposed here, and only the public one is returned.
    /// </summary>
    private static (string, byte[]) SignThisAssembly()
    {
        var file = typeof(Probe).Assembly.Location;
        var bundle = new TestBundle()
            .Entry(BundleFormat.Data + "ClientScript_dll", File.ReadAllBytes(file))
            .Entry(BundleFormat.Data + "ClientScript_pdb", File.ReadAllBytes(Path.ChangeExtension(file, "pdb")));
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        return (BundleSignature.PublicKeyOf(key), BundleSignature.Sign(bundle.ToBytes(), key));
    }

    private ScriptClass NewProbe() => (ScriptClass)Scripts.CreateScriptClass(ProbeName, [mHeard, "probe"])!;
}
