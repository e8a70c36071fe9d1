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
        using var game = Online.Contains(group) ? TestGame.LoggedInOnline() : TestGame.LoggedIn();
        if (Online.Contains(group))
        {
            game.LogInToServer();
        }

        if (group == HomeWindow.WindowGroup)
        {
            ComeHome(game);
        }

        var (resources, bundle) = (ResourceManager.GetSingleton(), WindowManager.WindowGroupPrefix + group);
        resources.AssetBundleLoadHelper.LoadAssetBundle(bundle);
        var languages = resources.GetAllAssetNames("tables").Intersect(Enum.GetNames<SystemLanguage>()).ToList();
        var windows = resources.GetAllAssetNames(bundle).Where(name => IsWindow(name, bundle)).ToList();
        Assert.True(languages.Count >= 2 && windows.Count > 0);

        foreach (var (language, name) in languages.SelectMany(language => windows.Select(name => (language, name))))
        {
            LanguageText.GetSingleton().ChangeLanguage(language);
            var window = game.Windows.ActiveWindowStack!.CreateWindow(name, group, SubGroups.GetValueOrDefault(name), ParametersOf(name));
            Assert.True(window is not null, $"{name} does not open.");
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

    /// <summary>Opens the home tab of the main window, whose house the home's overlays float over.</summary>
    private static void ComeHome(TestGame game)
    {
        var loading = LoadingManager.GetSingleton();
        Assert.True(loading.SwitchToMainWindow());
        game.RunUntil(() => !loading.IsSwitching);
        game.Window<MainWindow>().DockRect.Children[0].Children.ToList().ForEach(tab => tab.Active = true);
        game.Tap("HomeTab");
        game.Run(0.5);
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
