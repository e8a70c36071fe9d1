using System.Linq.Expressions;
using Quorvane.Tests.Scenes;
using static Quorvane.Core.BackendDownloadManager;

namespace Quorvane.Tests.UI;

/// <summary>Every window of every bundle "ui_*", in every language that has texts, filled with long and large values.</summary>
public sealed class EveryWindowTests
{
    /// <summary>Longer than any message of the game should be.</summary>
    private static readonly string LongMessage = string.Join(' ', Enumerable.Repeat("Every moon marks a few more finds.", 8));

    /// <summary>What the opener of each window passes, as large and long as the game may pass it.</summary>
    private static readonly Dictionary<string, Func<object?[]>> Parameters = new()
    {
        ["MsgBox"] = () => [9104],
        ["ZuVuMsgBox"] = () => [9104],
        ["RemainTimeWindow"] = () => [90],
        ["LoadingWindow"] = () => [(LoadingWindow.LoadingState _) => WaitReturn.Continue],
        ["YesNoMsgBox"] = () => [9104, YesNoMsgBox.ButtonStyle.OKCancel, YesNoMsgBox.BackgroundStyle.Black],
        ["GoldAwardWindow"] = () => [9120, 9_999_999, true],
        ["AdTicketAwardWindow"] = () => [999, false],
        ["MedalAwardWindow"] = () => [999, false],
        ["CommonAwardWindow"] = () => [BagManager.FixedItemId_Gold, 9_999_999, false],
        ["ItemGetWindow"] = () => [DefaultAvatar.Default_Head, 1, false],
        ["GhostUnlockWindow"] = () => ["1"],
        ["GhostPopupWindow"] = () => [0],
        ["RankAwardTipsWindow"] = () => [9104],
        ["UpdateWindow"] = () => [true],
        ["SetupMenuWindow"] = () => [null, 12, 0, new SceneData()],
        ["FrequentlyClickWindow"] = () => [5],
        ["NewbieWindow"] = () => [0f],
        ["TipTextWindow"] = () => [12313, 30f, 10f],
        ["InterludeWindow"] = () =>
            [null, null, true, Interlude.InterludeSkipType.ClickToSkip, Interlude.InterludeContent.Tips, 0],
        ["MoonAwardWindow"] = () => [12, 12, 3, new SceneData { SceneInfo = new SceneInfo(SceneRows.Row("BaseAward: 9999")) }],
        ["FailedWindow"] = () => [() => { }],
        ["Circle2AwardWindow"] = () => [30, 130, 9_999_999, null],
        ["MasterTipWindow"] = () => [70, null],
        ["TimeoutWindow"] = () => [8, null, null, null, Interlude.InterludeTipType.Hint, 60, true],
        ["NewTimeoutWindow"] = () => [-1, null, null, null, Interlude.InterludeTipType.Half, 60, true],
        ["SurvivalMoonAwardWindow"] = () =>
            [9_999_999, 9_999_999, "9999.99", new SceneInfo(SceneRows.Row("SceneId: 30")), false],
        ["SurvivalRoundWindow"] = () => [999, null, 30f, true],
        ["EndlessReadyWindow"] = () =>
            [new[] { 42010, 42011, 42012 }, new[] { 999, 999, 999 }, EndlessReadyWindow.ReadyStyle.Ready, null],
        ["TimeLogicAdWhenEndWindow"] = () => [() => { }, () => { }, (bool _, bool _) => { }],
        ["GoldSilverWindow"] = () => ["gold", "silver", "1", "2"],
        ["ThreeRewardSelectWindow"] = () => [BagManager.FixedItemId_Gold, 9999, null, true, 1219],
        ["VerDiffWindow"] = () =>
            [new PlayerData { level = 30, exp = 775, gold = uint.MaxValue }, new Player.ServerVerData(), (bool _) => { }],
        ["AdventureReadyWindow"] = () => [new AdventureData(CardOf("AdventureSceneWindow")!.SceneId, 0), (int _, SceneLogicBase.GamePropType _) => { }],
        ["BackendDownloadResWindow"] = () =>
        [
            new List<ResourceInfo>
            {
                new("scenes_harbour", JsonData.Parse("""{"len": 987654321, "md5": "0"}"""), Path.GetTempPath()),
            },
            () => { },
        ],
        ["SceneFailedLoadWindow"] = () => [SceneManager.GetSingleton().GetSceneInfo(20)],
        ["GlobalOpeningWindow"] = () => [true, true],
        ["OpeningWindow"] = () => [true, true],
        ["MainWindow"] = () => [0, false],
        ["SceneSelectorWindow"] = () => [0, false],
        ["SceneWindow"] = () => [1, null],
        ["NoEnoughWindow"] = () => [NoEnoughWindow.NoEnoughSth.Gold],
        ["StartupWindow"] = () => [() => CrossFadeUI.WillFadeOutReturn.WFOR_Continue, null],
        ["HomeBlockWaitForUnlockWindow"] = () => [Spot.Node, () => { }],
        ["HomeRepairCompleteWindow"] = () => [Spot.Node, () => { }, HomeCompleteKind.Repair],
        ["HomePressTipsWindow"] = () => [Vector2.Zero, () => { }],
        ["HomeTipsWindow"] = () => [1317, new[] { "999" }, null],
        ["HomeTreeWindow"] = () => [new HomeMarkTree(new HomeMarkData()), null],
        ["HomeMarkLockWindow"] = () => [Spot, Vector2.Zero, () => { }],
        ["HomeMarkTimerWindow"] = () => [Spot, 1u, 359_999u, Spot.Node, (bool _) => { }],
        ["HomeRepairBuyCDWindow"] = () => [Spot, 359_999, Spot.Node, (bool _) => { }],
        ["HomeSelectItemWindow"] = () => [Spot.TemplateItems[0], Spot, false, (bool _) => { }, (uint _) => { }],
    };

    /// <summary>The further groups that a window draws on, as the way to it loads them.</summary>
    private static readonly Dictionary<string, string[]> SubGroups = new() { ["MainWindow"] = LoadingManager.MainWindowSubGroup };

    /// <summary>The way out of the windows whose way out is no close button.</summary>
    private static readonly Dictionary<string, string> WayOuts = new()
    {
        ["Circle2AwardWindow"] = "Next",
        ["NoEnoughWindow"] = "Dismiss",
        ["MailWindow"] = "Close",
    };

    /// <summary>The groups whose windows show what the game server sends.</summary>
    private static readonly string[] Online = ["mail"];

    /// <summary>A furniture spot of the house, for the windows that float over one.</summary>
    private static HomeMark Spot => HomeManager.GetSingleton().CurrentScene!.BlockList
        .SelectMany(block => block.MarkList).OfType<HomeMark>().First(mark => mark.HasData);

    public static TheoryData<string> Groups => new(
        Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "bundles"), WindowManager.WindowGroupPrefix + "*")
            .Select(file => Path.GetFileName(file)[WindowManager.WindowGroupPrefix.Length..]).Order());

    [Theory]
    [MemberData(nameof(Groups))]
    public void EveryWindowShowsAllItsWordsInEveryLanguage(string group)
    {
        using var game = Start(group, main: false);
        var windows = WindowsOf(group);
        var languages = ResourceManager.GetSingleton().GetAllAssetNames("tables").Intersect(Enum.GetNames<SystemLanguage>()).ToList();
        Assert.True(languages.Count >= 2);

        foreach (var (language, name) in languages.SelectMany(language => windows.Select(name => (language, name))))
        {
            LanguageText.GetSingleton().ChangeLanguage(language);
            var window = Open(game, name, group, ParametersOf(name));
            game.Run(0.5);
            AssertReadable(window, $"{name} in {language}");

            if (window.GetAllInChildren<LanguageTextBox>().Find(box => box.TextId == 9104) is { } message)
            {
                message.SetText(LongMessage);
                game.Step();
                AssertReadable(window, $"{name} in {language}");
                Assert.False(message.Node.Size.Y < 6 * message.Node.Require<Text>().Size, $"{name} does not grow with its text.");
            }

            window.Destroy();
            game.Step();
        }
    }

    /// <summary>
    /// Escape on a window, after it has opened, either leaves it open and as it was, or closes it as its close button does:
    /// the same actions run, once, and the player keeps and pays the same. Either way the player is back where the window
    /// was opened, the main window, with nothing left over it and nothing blocking the taps.
    /// </summary>
    [Theory]
    [MemberData(nameof(Groups))]
    public void EscapeOnEveryWindowIsIgnoredOrTakesItsWayOut(string group)
    {
        using var game = Start(group, main: true);
        var main = game.OpenWindows;
        Assert.Equal([nameof(MainWindow)], main);
        foreach (var name in WindowsOf(group).Where(name => name != nameof(MainWindow)))
        {
            var escaped = Play(game, name, group, _ => game.Back());
            if (escaped.Open)
            {
                // A window that changes by itself, such as a clock, is compared with one that was let be.
                var unchanged = escaped.Change == "" ? escaped with { Asked = false } : Play(game, name, group, leave: null);
                Assert.True(unchanged == escaped with { Asked = false }, $"{name} is not left as it was by Escape: {escaped}, let be: {unchanged}.");
            }
            else if (!escaped.Hud)
            {
                // A window that closes by itself is compared with one that was let be; for one whose way out the test
                // does not know, Escape must at least run nothing twice and take and give nothing.
                var wayOut = WayOut(game, name, group) ?? Play(game, name, group, leave: null);
                Assert.True(
                    wayOut == escaped || (wayOut.Open && escaped.Calls.Split(' ').Distinct().Count() == escaped.Calls.Split(' ').Length
                                          && escaped.Purse.Split(" => ") is [var before, var after] && before == after),
                    $"{name} is closed by Escape otherwise than by its way out: {escaped}, the other: {wayOut}.");
            }

            Assert.True(main.SequenceEqual(game.OpenWindows), $"After {name}, open: {string.Join(", ", game.OpenWindows)}.");
            Assert.True(
                Input.HitTest(Vector2.Zero)?.Node is { } hit
                && (hit.IsWithin(game.Window<MainWindow>().Node) || hit.IsWithin(SceneManager.GetSingleton().SceneRoot)),
                $"After {name}, taps are blocked by {Input.HitTest(Vector2.Zero)?.Node}.");
        }
    }

    /// <param name="main">Whether to open the main window; the home's windows have it, with its house, in any case.</param>
    private static TestGame Start(string group, bool main)
    {
        var game = Online.Contains(group) ? TestGame.LoggedInOnline() : TestGame.LoggedIn();
        if (Online.Contains(group))
        {
            game.LogInToServer();
        }

        if (main || group == HomeWindow.WindowGroup)
        {
            ToMainWindow(game, home: group == HomeWindow.WindowGroup);
        }

        return game;
    }

    private static List<string> WindowsOf(string group)
    {
        var (resources, bundle) = (ResourceManager.GetSingleton(), WindowManager.WindowGroupPrefix + group);
        resources.AssetBundleLoadHelper.LoadAssetBundle(bundle);
        var windows = resources.GetAllAssetNames(bundle).Where(name => IsWindow(name, bundle)).ToList();
        Assert.NotEmpty(windows);
        return windows;
    }

    /// <summary>Opens a window as its opener does: the overlays of the house on the bottom stack, the rest on the active one.</summary>
    private static Node Open(TestGame game, string name, string group, object?[]? parameters)
    {
        var stack = IsFloating(name, group) ? game.Windows.BottomWindowStack : game.Windows.ActiveWindowStack;
        var window = stack!.CreateWindow(name, group, SubGroups.GetValueOrDefault(name), parameters);
        Assert.True(window is not null, $"{name} does not open.");
        return window;
    }

    /// <summary>What became of a window and the player once it was left one way.</summary>
    /// <param name="Asked">Whether a question came up, which was answered no.</param>
    /// <param name="Calls">The actions given to the window that it ran, in order.</param>
    /// <param name="Purse">What the player gained or paid.</param>
    /// <param name="Change">How the words of a window that stays open changed; empty if they did not.</param>
    /// <param name="Hud">Whether the back key passes the window by, to the one below it.</param>
    private sealed record Outcome(bool Open, bool Asked, string Calls, string Purse, string Change, bool Hud);

    /// <param name="leave">What the player does once the window has opened; null to let it be.</param>
    private static Outcome Play(TestGame game, string name, string group, Action<Node>? leave)
    {
        var (calls, purse) = (new List<string>(), PurseOf(game.Record));
        var window = Open(game, name, group, Counted(ParametersOf(name), calls));
        game.Run(0.5);
        var texts = TextsOf(window);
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
        var outcome = new Outcome(open, asked, string.Join(' ', calls), $"{purse} => {PurseOf(game.Record)}", change, hud);
        if (open)
        {
            window.Destroy();
            game.Run(0.5);
        }

        return outcome;
    }

    /// <summary>
    /// Opens the window afresh and takes its way out: "No" to the question that it asks at once, or else its close button.
    /// Null if it has neither.
    /// </summary>
    private static Outcome? WayOut(TestGame game, string name, string group)
    {
        var asking = game.OpenWindows.Count(open => open == nameof(YesNoMsgBox));
        Node? button = null;
        var outcome = Play(game, name, group, window =>
        {
            button = game.OpenWindows.Count(open => open == nameof(YesNoMsgBox)) > asking
                ? game.Window<YesNoMsgBox>().Node.Subtree().First(node => node.Name == "No")
                : WayOuts.TryGetValue(name, out var named) ? window.Subtree().First(node => node.Name == named && node.IsActiveInTree)
                : window.Subtree().FirstOrDefault(IsCloseButton);
            if (button is not null)
            {
                game.Tap(button);
            }
        });
        return button is null ? null : outcome;
    }

    /// <summary>A button named so, or one that shows the skin's cross or arrow back.</summary>
    private static bool IsCloseButton(Node node) =>
        node.IsActiveInTree && node.Get<DynamicEventGameObject>() is not null
        && (node.Name is "Close" or "Back" || node.Children.Any(icon => icon.Get<Image>()?.Sprite?.Name is "skin/cross" or "skin/back"));

    private static bool IsFloating(string name, string group) => WindowOf(name, group) is HomeFloatingWindow;

    private static WindowBase WindowOf(string name, string group)
    {
        var node = ResourceManager.GetSingleton().CreateResource<Template>(name, WindowManager.WindowGroupPrefix + group)!.Instantiate();
        node.Active = false;
        node.Destroy();
        return node.Require<WindowBase>();
    }

    private static string TextsOf(Node window) =>
        string.Join('|', window.GetAllInChildren<Text>().Where(text => text.Node.IsActiveInTree).Select(text => text.Value));

    private static string PurseOf(PlayerData record) =>
        FormattableString.Invariant(
            $"{record.gold} gold, {record.diamond} diamonds, {record.stamina} stamina, {record.adTicket} tickets, {record.hintFindout} hints, {record.exp} exp, {record.itemMap.Values.Sum()} items");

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

    /// <summary>Switches to the main window, and opens its home tab, whose house the home's overlays float over.</summary>
    private static void ToMainWindow(TestGame game, bool home)
    {
        var loading = LoadingManager.GetSingleton();
        Assert.True(loading.SwitchToMainWindow());
        game.RunUntil(() => !loading.IsSwitching);
        if (home)
        {
            game.Window<MainWindow>().DockRect.Children[0].Children.ToList().ForEach(tab => tab.Active = true);
            game.Tap("HomeTab");
            game.Run(0.5);
        }
    }

    private static object?[]? ParametersOf(string name) =>
        Parameters.TryGetValue(name, out var make) ? make()
        : CardOf(name) is not { } card ? null
        : SceneEntryWindows.Of(card).TakesSceneId ? [card.SceneId, (Action)(() => { })]
        : [(Action)(() => { })];

    /// <summary>The first scene whose card opens the window, for the lobbies and the other windows of a card.</summary>
    private static SceneInfo? CardOf(string window) =>
        SceneManager.GetSingleton().SceneInfos.FirstOrDefault(info => SceneEntryWindows.Of(info).Template == window);

    private static bool IsWindow(string name, string bundle)
    {
        var node = ResourceManager.GetSingleton().CreateResource<Template>(name, bundle)?.Instantiate();
        node?.Active = false;
        node?.Destroy();

        // A HUD, or the combo bar, cannot be opened without a scene, so they have tests of their own.
        return node?.Get<WindowBase>() is not (null or ISceneUI or SceneComboWindow);
    }

    /// <summary>
    /// No text is cut short, even a row scrolled out of view or a page of a carousel beside the one in view, since it is
    /// seen once it comes in. A text stays on the screen, unless a mask or a scroll view decides what of it is on show.
    /// </summary>
    private static void AssertReadable(Node window, string what) => Assert.All(window.GetAllInChildren<Text>(), text =>
    {
        var (screen, bounds) = (window.WorldBounds, text.Node.WorldBounds);
        Assert.False(text.IsClipped, $"{what}: {text} clips \"{text.Value}\".");
        Assert.True(
            text.Node.GetInParents<Mask>() is not null || text.Node.GetInParents<ScrollRect>() is not null
            || (screen.Contains(bounds.Min) && screen.Contains(bounds.Max)),
            $"{what}: {text} leaves the screen.");
    });
}
