using System.Linq.Expressions;
using static Quorvane.Tests.UI.EveryWindow;

namespace Quorvane.Tests.UI;

/// <summary>Escape on every window of every bundle "ui_*" never strands the player, nor runs or pays anything twice.</summary>
public sealed class EscapeOnEveryWindowTests
{
    /// <summary>The way out of the windows whose way out is no close button; empty for a tap anywhere.</summary>
    private static readonly Dictionary<string, string> WayOuts = new()
    {
        ["Circle2AwardWindow"] = "Next",
        ["NoEnoughWindow"] = "Dismiss",
        ["MailWindow"] = "Close",
        ["FailedWindow"] = "Leave",
        ["SetupMenuWindow"] = "Resume",
        ["SetupMenuWindowMini"] = "Resume",
        ["NewbieWindow"] = "Background",
        ["SurvivalRoundWindow"] = "Shade",
        ["EndlessReadyWindow"] = "Shade",
        ["StartBackendDownloadWindow"] = "Wait",
        ["SceneFailedLoadWindow"] = "Background",
        ["ZuVuMsgBox"] = "Scrim",
        ["MiniAwardWindow"] = "Next",
        ["HomeSelectItemWindow"] = "Cancel",
        ["UnLockNextLevelWindow"] = "Continue",
        ["BehappyEndWindow"] = "Sky",
        ["EndWindow2"] = "Sky",
        ["TimeLogicAdWhenEndWindow"] = "No",
        ["MasterTipWindow"] = "Outside",
        ["GhostUnlockWindow"] = "",
        ["CommonAwardWindow"] = "",
        ["ItemGetWindow"] = "",
    };

    /// <summary>
    /// Escape on a window, after it has opened, either leaves it open and as it was, or closes it as its close button does:
    /// the same actions run, once, and the player keeps and pays the same. Either way the player is back where the window
    /// was opened, the main window, with nothing left over it and nothing blocking the taps.
    /// </summary>
    [Theory]
    [MemberData(nameof(Groups), MemberType = typeof(EveryWindow))]
    public void EscapeOnEveryWindowIsIgnoredOrTakesItsWayOut(string group)
    {
        using var game = Start(group, main: true);
        var main = game.OpenWindows;
        Assert.Equal([nameof(MainWindow)], main);
        foreach (var name in WindowsOf(group).Where(name => name != nameof(MainWindow)))
        {
            var escaped = Play(game, name, group, _ => game.Back());
            Assert.True(RunsNothingTwice(escaped), $"{name} runs an action twice on Escape: {escaped.Calls}.");
            if (escaped.Open)
            {
                // A window that changes by itself, such as a clock, is compared with one that was let be.
                var unchanged = escaped.Change == "" ? escaped with { Asked = false } : Play(game, name, group, leave: null);
                Assert.True(unchanged == escaped with { Asked = false }, $"{name} is not left as it was by Escape: {escaped}, let be: {unchanged}.");
            }
            else if (!escaped.Hud)
            {
                // A window that closes by itself is compared with one that was let be. One that only its opener closes,
                // such as an award that is on show for a while, may be closed early, so long as nothing runs twice and
                // nothing is taken or given.
                var wayOut = WayOut(game, name, group) ?? Play(game, name, group, leave: null);
                Assert.True(
                    wayOut == escaped || (wayOut is { Open: true, Calls: "" } && !WayOuts.ContainsKey(name) && IsHarmless(escaped)),
                    $"{name} is closed by Escape otherwise than by its way out: {escaped}, the other: {wayOut}.");
            }

            Assert.True(main.SequenceEqual(game.OpenWindows), $"After {name}, open: {string.Join(", ", game.OpenWindows)}.");
            Assert.True(
                Input.HitTest(Vector2.Zero)?.Node is { } hit
                && (hit.IsWithin(game.Window<MainWindow>().Node) || hit.IsWithin(SceneManager.GetSingleton().SceneRoot)),
                $"After {name}, taps are blocked by {Input.HitTest(Vector2.Zero)?.Node}.");
        }
    }

    private static bool RunsNothingTwice(WindowOutcome outcome) =>
        outcome.Calls.Split(' ').Distinct().Count() == outcome.Calls.Split(' ').Length;

    private static bool IsHarmless(WindowOutcome outcome) => RunsNothingTwice(outcome) && outcome.Purse == "";

    /// <param name="leave">What the player does once the window has opened; null to let it be.</param>
    private static WindowOutcome Play(TestGame game, string name, string group, Action<Node>? leave)
    {
        var calls = new List<string>();
        var window = Open(game, name, group, Counted(ParametersOf(name), calls));

        // Longer than any window is deaf to taps after it opens, and until a notice that it gave, such as one of a server
        // out of reach, has gone by itself.
        game.Run(1.2);
        game.RunUntil(() => game.OpenWindows.Count(open => open == nameof(MsgBox)) == (name == nameof(MsgBox) ? 1 : 0), seconds: 3);
        var (texts, purse) = (TextsOf(window), PurseOf(game.Record));
        var asking = game.OpenWindows.Count(open => open == nameof(YesNoMsgBox));
        leave?.Invoke(window);
        game.Run(1.5);
        game.RunUntil(() => !LoadingManager.GetSingleton().IsSwitching);
        var asked = game.OpenWindows.Count(open => open == nameof(YesNoMsgBox)) > asking;
        if (asked)
        {
            game.Tap("No");
            game.Run(1);
        }

        var open = window.IsAlive() && !window.IsDoomed;
        var change = open && TextsOf(window) is var now && now != texts ? $"{texts} => {now}" : "";
        var hud = window.Get<WindowBase>() is { IsHUD: true } or HomeFloatingWindow;
        var outcome = new WindowOutcome(open, asked, string.Join(' ', calls), GainOf(purse, PurseOf(game.Record)), change, hud);
        if (open)
        {
            window.Destroy();
            game.Run(0.5);
        }

        return outcome;
    }

    /// <summary>
    /// Opens the window afresh and takes its way out: "No" to the question that it asks at once, or else its close button or
    /// what <see cref="WayOuts"/> names. Null if it has none of them.
    /// </summary>
    private static WindowOutcome? WayOut(TestGame game, string name, string group)
    {
        var asking = game.OpenWindows.Count(open => open == nameof(YesNoMsgBox));
        Node? button = null;
        var outcome = Play(game, name, group, window =>
        {
            button = game.OpenWindows.Count(open => open == nameof(YesNoMsgBox)) > asking
                ? game.Window<YesNoMsgBox>().Node.Subtree().First(node => node.Name == "No")
                : WayOuts.TryGetValue(name, out var named)
                    ? window.Subtree().First(node => node.IsActiveInTree && (named == "" ? node == window : node.Name == named))
                : window.Subtree().FirstOrDefault(IsCloseButton);

            // A window of pages, such as the tutorial's tips, is tapped through.
            for (var taps = 0; button is not null && button.IsActiveInTree && !window.IsDoomed && taps < 3; taps++)
            {
                game.TapAt(FreePointOf(button));
                game.Run(0.5);
            }
        });
        return button is null ? null : outcome;
    }

    /// <summary>
    /// A point where a tap reaches the node, for a backdrop that a panel covers in the middle; the middle of the screen for a
    /// window that is tapped away anywhere.
    /// </summary>
    private static Vector2 FreePointOf(Node node)
    {
        var bounds = node.WorldBounds;
        var points = from y in Enumerable.Range(1, 15)
                     from x in Enumerable.Range(1, 8)
                     select bounds.Min + (bounds.Size * new Vector2(x / 9f, y / 16f));
        return points.Prepend(node.WorldBounds.Center).FirstOrDefault(point => Input.HitTest(point)?.Node.IsWithin(node) == true,
            node.WorldBounds.Center);
    }

    /// <summary>A button named so, or one that shows the skin's cross or arrow back.</summary>
    private static bool IsCloseButton(Node node) =>
        node.IsActiveInTree && node.Get<DynamicEventGameObject>() is not null
        && (node.Name is "Close" or "Back" || node.Children.Any(icon => icon.Get<Image>()?.Sprite?.Name is "skin/cross" or "skin/back"));

    private static string TextsOf(Node window) =>
        string.Join('|', window.GetAllInChildren<Text>().Where(text => text.Node.IsActiveInTree).Select(text => text.Value));

    private static double[] PurseOf(PlayerData record) =>
        [record.gold, record.diamond, record.stamina, record.adTicket, record.hintFindout, record.exp, record.itemMap.Values.Sum()];

    /// <summary>What the player gained (or paid, below 0) of each thing of the purse; empty for nothing.</summary>
    private static string GainOf(double[] before, double[] after) => string.Join(", ",
        new[] { "gold", "diamonds", "stamina", "tickets", "hints", "exp", "items" }
            .Select((thing, index) => (thing, gain: after[index] - before[index]))
            .Where(change => change.gain != 0).Select(change => FormattableString.Invariant($"{change.gain:+0.##;-0.##} {change.thing}")));

    /// <summary>The parameters with every action wrapped, so that it notes its index when it runs. A function is a question, asked at will.</summary>
    private static object?[]? Counted(object?[]? parameters, List<string> calls) =>
        parameters?.Select((value, index) => value is Delegate action && action.Method.ReturnType == typeof(void) ? Counting(action, $"#{index}", calls) : value).ToArray();

    private static Delegate Counting(Delegate action, string name, List<string> calls)
    {
        var type = action.GetType();
        var arguments = type.GetMethod("Invoke")!.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
        var note = Expression.Call(Expression.Constant(calls), typeof(List<string>).GetMethod("Add")!, Expression.Constant(name));
        return Expression.Lambda(type, Expression.Block(note, Expression.Invoke(Expression.Constant(action), arguments)), arguments).Compile();
    }
}
