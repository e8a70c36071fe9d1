/*
 * Opens templates bound to the script class Notice and checks its parameters, lifetime, error
 * reports, allocations and unloading. The constructor installs three templates under "ui_test",
 * which windows reach as group "test". Notice closes itself after a number of seconds, five by
 * default in the templates, and counts them only while it is updated. Tests therefore run the
 * clock to just before and just after that moment.
 */
using System.Runtime.CompilerServices;

namespace Quorvane.Tests.UI;

/// <summary>Templates bound to the script class that ships.</summary>
public sealed class ScriptBindTests : IDisposable
{
    private readonly TestGame mGame = TestGame.WithManagers();

    public ScriptBindTests() => mGame.Install("ui_test", new TestBundle()
        .Template("Window", Notice("""<ScriptBindWindow ClassName="Notice" NeedUpdate="true" />"""))
        .Template("Part", Notice("""<ScriptBind ClassName="Notice" />"""))
        .Template("Plain", "<Node><WindowBase /></Node>"));

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void AWindowsScriptGetsItsParametersAndHearsOfItsWholeLife()
    {
        // The parameters replace the template's five seconds with 2 and set the message.
        var window = WindowManager.OpenTop("Window", "test", [2, "Back soon"])!;
        var script = window.Require<ScriptBindWindow>().Instance!;
        var closings = 0;
        script.RegisterEvent("Closed", [new Action(() => closings++)]);
        Assert.Equal(("Back soon", "Back soon"), (LabelOf(window), script.GetPropertyValue("Message")));

        // The time under the cover must not count: after 3 covered seconds the window still lives
        // through 1.9 uncovered ones and ends within the next 0.2.
        var cover = WindowManager.OpenTop("Plain", "test")!;
        mGame.Run(3);
        cover.Destroy();
        mGame.Run(1.9);
        Assert.True(window.IsAlive());

        mGame.Run(0.2);
        Assert.Equal((false, 1), (window.IsAlive(), closings));
    }

    [Fact]
    public void APartOfAWindowIsBoundByItsMakerAndUpdatedOnlyIfItAsks()
    {
        var window = WindowManager.OpenTop("Plain", "test")!;
        var part = window.Require<WindowBase>().CreateScriptUI("Part", window, [1, "Hello"]);
        var closings = 0;
        part.Require<ScriptBind>().Instance!.RegisterEvent("Closed", [new Action(() => closings++)]);

        // Two seconds exceed the part's limit of 1, but its bind does not ask for updates, so it
        // stays open until its window is destroyed.
        mGame.Run(2);
        Assert.Equal(("Hello", 0), (LabelOf(part), closings));

        window.Destroy();
        mGame.Step();
        Assert.Equal(1, closings);
    }

    [Theory]
    [InlineData("Notice", true, false)]
    [InlineData("", true, true)]
    [InlineData("Notice", false, true)]
    public void ANodeBindsItselfOnStartIfItNamesAClassAndScriptsAreOn(string className, bool useHot, bool stays)
    {
        var scripts = $"""<Node><ScriptManager LogicScriptFilename="ClientScript" UseHot="{useHot}" /></Node>""";
        // Scripts have to be switched on or off before the node is built, because the node binds
        // itself when it starts.
        mGame.Build(scripts).Require<ScriptManager>().Initial();
        var node = mGame.Build(Notice($"""<ScriptBind ClassName="{className}" CreateOnStart="true" NeedUpdate="true" />"""));

        mGame.Run(4.9);
        Assert.True(node.IsAlive());
        mGame.Run(0.2);
        Assert.Equal(stays, node.IsAlive());
    }

    [Fact]
    public void WhatAScriptLogsOrThrowsComesWithItsLines()
    {
        var script = OpenNotice();

        // An empty message is refused with a log entry, whose stack must end in a line number.
        script.SetPropertyValue("Message", [""]);
        Assert.Matches(@"nothing to say\.\n +at ClientScript\.Notice\.set_Message.*:line \d+$", mGame.Logged.Last().Text);

        // This node has no ParamsBind and so no label, which makes the script throw while it is
        // being created.
        mGame.Build("""<Node><ScriptBind ClassName="Notice" /></Node>""").Require<ScriptBind>().OnCreated();
        Assert.Matches(@"ClientScript\.Notice\n.* has no label\.[\s\S]*Notice\.cs:line \d+", Assert.Single(mGame.TakeErrors()));
    }

    /// <summary>
    /// Here the exception reaches the caller instead of being turned into a log entry.
    /// </summary>
    [Fact]
    public void AMissingAssemblyIsAnErrorForTheCaller() => Assert.Equal(
        "dll does not exist:Nothing",
        Assert.Throws<FileNotFoundException>(() => new ScriptInstance("Nothing", useHot: true)).Message);

    [Fact]
    public void UpdatingAScriptAllocatesNothing()
    {
        var script = OpenNotice();
        // Lets the first calls do their one-time work, so that only the steady cost of an update
        // is measured.
        mGame.Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        script.CallInstanceFunction("Update");

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void TheScriptsOfARunThatHasEndedAreUnloaded()
    {
        // The test runner keeps the run that the constructor began.
        mGame.Restart();
        var scripts = RunAScript();
        mGame.Restart();

        // Collection may need several rounds before the last references are gone, so the loop
        // stops at success or after 20 tries.
        for (var i = 0; i < 20 && scripts.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.False(scripts.IsAlive);
    }

    /// <summary>
    /// The ParamsBind for "Other" is a decoy: its value of 1 would close the notice after one
    /// second if it were picked instead of the 5 for "Notice".
    /// </summary>
    private static string Notice(string bind) => $"""
        <Node>
          {bind}
          <ParamsBind ParamsName="Other" FloatParams="1" />
          <ParamsBind ParamsName="Notice" GameObjectParams="@Label" FloatParams="5" />
          <Node name="Label"><Text /></Node>
        </Node>
        """;

    private static IScriptClassInterface OpenNotice() =>
        WindowManager.OpenTop("Window", "test")!.Require<ScriptBindWindow>().Instance!;

    private static string LabelOf(Node notice) => notice.GetInChildren<Text>()!.Value;

    /// <summary>
    /// Without inlining, the script stays a local of a frame that has ended, so the caller cannot
    /// keep it alive by accident. Tracking resurrection keeps the reference valid until the type is
    /// really gone, not just until it is finalized.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference RunAScript()
    {
        var script = (ScriptClass)OpenNotice();
        mGame.Step(10);
        return new WeakReference(script.ClassType, trackResurrection: true);
    }
}
