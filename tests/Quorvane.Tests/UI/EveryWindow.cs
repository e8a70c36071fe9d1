using Quorvane.Tests.Scenes;
using static Quorvane.Core.BackendDownloadManager;

namespace Quorvane.Tests.UI;

/// <summary>
/// Every window of every bundle "ui_*", opened as the game opens it and with what its opener passes, as large and long as
/// the game may pass it.
/// </summary>
public static class EveryWindow
{
    /// <summary>An action for a window to run, which the Escape test counts.</summary>
    private static readonly Action Nothing = () => { };

    /// <summary>What the opener of each window passes, as large and long as the game may pass it.</summary>
    private static readonly Dictionary<string, Func<object?[]>> Parameters = new()
    {
        ["MsgBox"] = () => [9104, Nothing],
        ["ZuVuMsgBox"] = () => [9104, Nothing],
        ["RemainTimeWindow"] = () => [90, Nothing],
        ["LoadingWindow"] = () => [(LoadingWindow.LoadingState _) => WaitReturn.Continue],
        ["YesNoMsgBox"] = () => [9104, YesNoMsgBox.ButtonStyle.OKCancel, YesNoMsgBox.BackgroundStyle.Black, (bool _) => { }],
        ["GoldAwardWindow"] = () => [9120, 9_999_999, true],
        ["AdTicketAwardWindow"] = () => [999, false],
        ["MedalAwardWindow"] = () => [999, false],
        ["CommonAwardWindow"] = () => [BagManager.FixedItemId_Gold, 9_999_999, false, Nothing],
        ["ItemGetWindow"] = () => [DefaultAvatar.Default_Head, 1, false, Nothing],
        ["GhostUnlockWindow"] = () => ["1", Nothing],
        ["GhostPopupWindow"] = () => [0],
        ["RankAwardTipsWindow"] = () => [9104],
        ["UpdateWindow"] = () => [true, "https://quorvane.example/update"],
        ["SetupMenuWindow"] = () => [Nothing, 12, 0, new SceneData()],
        ["SetupMenuWindowMini"] = () => [(bool _) => { }],
        ["FrequentlyClickWindow"] = () => [5, Nothing],
        ["NewbieWindow"] = () => [0f, Nothing],
        ["TipTextWindow"] = () => [12313, 30f, 10f],
        ["InterludeWindow"] = () =>
            [Nothing, null, true, Interlude.InterludeSkipType.ClickToSkip, Interlude.InterludeContent.Tips, 0],
        ["MoonAwardWindow"] = () => [12, 12, 3, new SceneData { SceneInfo = new SceneInfo(SceneRows.Row("BaseAward: 9999")) }],
        ["FailedWindow"] = () => [() => { }],
        ["Circle2AwardWindow"] = () => [30, 130, 9_999_999, Nothing],
        ["MasterTipWindow"] = () => [70, Nothing],
        ["TimeoutWindow"] = () => [8, Nothing, Nothing, Nothing, Interlude.InterludeTipType.Hint, 60, true],
        ["NewTimeoutWindow"] = () => [-1, Nothing, Nothing, Nothing, Interlude.InterludeTipType.Half, 60, true],
        ["SurvivalMoonAwardWindow"] = () =>
            [9_999_999, 9_999_999, "9999.99", new SceneInfo(SceneRows.Row("SceneId: 30")), false, TimeUpTexts.ResultTitleTextId],
        ["SurvivalRoundWindow"] = () => [999, Nothing, 30f, true],
        ["EndlessReadyWindow"] = () =>
            [new[] { 42010, 42011, 42012 }, new[] { 999, 999, 999 }, EndlessReadyWindow.ReadyStyle.Ready, Nothing],
        ["TimeLogicAdWhenEndWindow"] = () => [() => { }, () => { }, (bool _, bool _) => { }],
        ["GoldSilverWindow"] = () => ["gold", "silver", "1", "2", Nothing],
        ["ThreeRewardSelectWindow"] = () => [BagManager.FixedItemId_Gold, 9999, Nothing, true, 1219],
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
        ["SceneWindow"] = () => [1, Nothing],
        ["NoEnoughWindow"] = () => [NoEnoughWindow.NoEnoughSth.Gold],
        ["AllFoundOutWindow"] = () => [Nothing],
        ["UseAdTicketWindow"] = () => [Nothing],
        ["MiniAwardWindow"] = () => [Nothing],
        ["StartBackendDownloadWindow"] = () => [(bool _) => { }],
        ["LuckySpinWindow"] = () => [Nothing],
        ["NewPlayerGiftWindow"] = () => [Nothing],
        ["PerDaySignWindow"] = () => [Nothing],
        ["StartupWindow"] = () => [() => CrossFadeUI.WillFadeOutReturn.WFOR_Continue, Nothing],
        ["HomeBlockWaitForUnlockWindow"] = () => [Spot.Node, () => { }],
        ["HomeRepairCompleteWindow"] = () => [Spot.Node, () => { }, HomeCompleteKind.Repair],
        ["HomePressTipsWindow"] = () => [Vector2.Zero, () => { }],
        ["HomeTipsWindow"] = () => [1317, new[] { "999" }, Nothing],
        ["HomeTreeWindow"] = () => [new HomeMarkTree(new HomeMarkData()), Nothing],
        ["HomeMarkLockWindow"] = () => [Spot, Vector2.Zero, () => { }],
        ["HomeMarkTimerWindow"] = () => [Spot, 1u, 359_999u, Spot.Node, (bool _) => { }],
        ["HomeRepairBuyCDWindow"] = () => [Spot, 359_999, Spot.Node, (bool _) => { }],
        ["HomeSelectItemWindow"] = () => [Spot.TemplateItems[0], Spot, false, (bool _) => { }, (uint _) => { }],
    };

    /// <summary>The further groups that a window draws on, as the way to it loads them.</summary>
    private static readonly Dictionary<string, string[]> SubGroups = new()
    {
        ["MainWindow"] = LoadingManager.MainWindowSubGroup,
        ["ProfileWindow"] = ["achievement"],
    };

    /// <summary>What a window shows only after a tap, such as the other tabs of the main window: the nodes tapped in turn.</summary>
    public static readonly Dictionary<string, string[]> Reveals = new()
    {
        ["MainWindow"] = ["ShopTab", "EventsTab", "RanksTab", "HomeTab"],
        ["ProfileWindow"] = ["AvatarTab"],
        ["MailWindow"] = ["MailItem(Clone)"],
    };

    /// <summary>The windows that take the place of the main window, by a switch, rather than opening over it.</summary>
    private static readonly string[] Screens = ["ProfileWindow", "PlayerMakerWindow"];

    /// <summary>The groups whose windows show what the game server sends.</summary>
    private static readonly string[] Online = ["mail"];

    /// <summary>A furniture spot of the house, for the windows that float over one.</summary>
    private static HomeMark Spot => HomeManager.GetSingleton().CurrentScene!.BlockList
        .SelectMany(block => block.MarkList).OfType<HomeMark>().First(mark => mark.HasData);

    public static TheoryData<string> Groups => new(
        Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "bundles"), WindowManager.WindowGroupPrefix + "*")
            .Select(file => Path.GetFileName(file)[WindowManager.WindowGroupPrefix.Length..]).Order());

    /// <summary>A logged-in player with a full purse, online for the groups that show what the server sends.</summary>
    /// <param name="main">Whether to open the main window; the home's windows have it, with its house, in any case.</param>
    public static TestGame Start(string group, bool main)
    {
        var game = Online.Contains(group) ? TestGame.LoggedInOnline() : TestGame.LoggedIn();
        if (Online.Contains(group))
        {
            game.LogInToServer();
        }

        // The achievements, which the start registers, fill the lists of the achievement window and the profile.
        if (GameProcedureHelper.Get()?.AchievementFollow is { AchievementList: [] } achievements)
        {
            achievements.Initial();
        }

        // A detective who has played for months, under the widest name that the profile takes.
        var record = game.Record;
        (record.gold, record.diamond, record.hintFindout, record.adTicket, record.level) = (9_999_999, 99_999, 999, 999, 30);
        record.SetNickname(new string('W', ProfileWindow.NicknameLimit));

        if (main || group == HomeWindow.WindowGroup)
        {
            ToMainWindow(game, home: group == HomeWindow.WindowGroup);
        }

        return game;
    }

    /// <summary>
    /// The languages that have texts, which must be every language that the game names, since one whose table went missing
    /// would otherwise be skipped unseen.
    /// </summary>
    public static List<string> Languages()
    {
        var languages = ResourceManager.GetSingleton().GetAllAssetNames("tables").Intersect(Enum.GetNames<SystemLanguage>()).Order().ToList();
        var named = Enum.GetNames<SystemLanguage>().Except([nameof(SystemLanguage.Unknown), nameof(SystemLanguage.Chinese)]);
        Assert.Equal(named.Order(), languages);
        return languages;
    }

    public static List<string> WindowsOf(string group)
    {
        var (resources, bundle) = (ResourceManager.GetSingleton(), WindowManager.WindowGroupPrefix + group);
        resources.AssetBundleLoadHelper.LoadAssetBundle(bundle);
        var windows = resources.GetAllAssetNames(bundle).Where(name => IsWindow(name, bundle)).ToList();
        Assert.NotEmpty(windows);
        return windows;
    }

    /// <summary>
    /// Opens a window as its opener does: over the main window a screen by a switch, the overlays of the house on the bottom
    /// stack and the rest on the active one.
    /// </summary>
    public static Node Open(TestGame game, string name, string group, object?[]? parameters)
    {
        if (game.OpenWindows.Contains(nameof(MainWindow)) && Screens.Contains(name))
        {
            var loading = LoadingManager.GetSingleton();
            Assert.True(loading.SwitchToWindow(name, group, SubGroups.GetValueOrDefault(name), parameters));
            game.RunUntil(() => !loading.IsSwitching);
            return game.Windows.ActiveWindowStack!.Stack[^1].mWindowInstantiate.Node;
        }

        var stack = IsFloating(name, group) ? game.Windows.BottomWindowStack : game.Windows.ActiveWindowStack;
        var window = stack!.CreateWindow(name, group, SubGroups.GetValueOrDefault(name), parameters);
        Assert.True(window is not null, $"{name} does not open.");
        return window;
    }

    private static bool IsFloating(string name, string group) => WindowOf(name, group) is HomeFloatingWindow;

    private static WindowBase WindowOf(string name, string group)
    {
        var node = ResourceManager.GetSingleton().CreateResource<Template>(name, WindowManager.WindowGroupPrefix + group)!.Instantiate();
        node.Active = false;
        node.Destroy();
        return node.Require<WindowBase>();
    }

    /// <summary>Switches to the main window, and opens its home tab, whose house the home's overlays float over.</summary>
    public static void ToMainWindow(TestGame game, bool home)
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

    public static object?[]? ParametersOf(string name) =>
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
    public static void AssertReadable(Node window, string what) => Assert.All(window.GetAllInChildren<Text>(), text =>
    {
        var (screen, bounds) = (window.WorldBounds, text.Node.WorldBounds);
        Assert.False(text.IsClipped, $"{what}: {text} clips \"{text.Value}\".");
        Assert.True(
            text.Node.GetInParents<Mask>() is not null || text.Node.GetInParents<ScrollRect>() is not null
            || (screen.Contains(bounds.Min) && screen.Contains(bounds.Max)),
            $"{what}: {text} leaves the screen.");
    });
}
