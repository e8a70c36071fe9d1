using Quorvane.Core;
using Quorvane.Frontend;
using Quorvane.Game;
using Quorvane.Modes;
using Quorvane.Scenes;
using Quorvane.SceneWindows;
using Quorvane.UI;

namespace Quorvane.Content;

/// <summary>
/// What a window's opener typically passes, so that a window can be drawn without the game that opens it. For a window that
/// is missing here the stage makes up what is plain, and the render says in one line what else it needs.
/// </summary>
internal static class SampleParameters
{
    private static readonly Action Nothing = () => { };

    private static readonly Dictionary<string, Func<object?[]>> Samples = new()
    {
        ["MsgBox"] = () => [9104, Nothing],
        ["ZuVuMsgBox"] = () => [9104, Nothing],
        ["YesNoMsgBox"] = () => [9104, YesNoMsgBox.ButtonStyle.OKCancel, YesNoMsgBox.BackgroundStyle.Black, (bool _) => { }],
        ["RemainTimeWindow"] = () => [90, Nothing],
        ["GoldAwardWindow"] = () => [9120, 1200, true],
        ["AdTicketAwardWindow"] = () => [3, false],
        ["MedalAwardWindow"] = () => [3, false],
        ["CommonAwardWindow"] = () => [BagManager.FixedItemId_Gold, 1200, false, Nothing],
        ["ItemGetWindow"] = () => [DefaultAvatar.Default_Head, 1, false, Nothing],
        ["GhostUnlockWindow"] = () => ["1", Nothing],
        ["RankAwardTipsWindow"] = () => [9104],
        ["FrequentlyClickWindow"] = () => [5, Nothing],
        ["NewbieWindow"] = () => [0f, Nothing],
        ["TipTextWindow"] = () => [12313, 30f, 10f],
        ["Circle2AwardWindow"] = () => [30, 130, 1200, Nothing],
        ["MasterTipWindow"] = () => [70, Nothing],
        ["TimeoutWindow"] = () => [8, Nothing, Nothing, Nothing, Interlude.InterludeTipType.Hint, 60, true],
        ["NewTimeoutWindow"] = () => [-1, Nothing, Nothing, Nothing, Interlude.InterludeTipType.Half, 60, true],
        ["SurvivalRoundWindow"] = () => [3, Nothing, 30f, true],
        ["EndlessReadyWindow"] = () =>
            [new[] { 42010, 42011, 42012 }, new[] { 3, 5, 1 }, EndlessReadyWindow.ReadyStyle.Ready, Nothing],
        ["GoldSilverWindow"] = () => ["gold", "silver", "1", "2", Nothing],
        ["ThreeRewardSelectWindow"] = () => [BagManager.FixedItemId_Gold, 1200, Nothing, true, 1219],
        ["MainWindow"] = () => [0, false],
        ["OpeningWindow"] = () => [true, true],
        ["GlobalOpeningWindow"] = () => [true, true],
        ["SceneWindow"] = () => [1, Nothing],
        ["NoEnoughWindow"] = () => [NoEnoughWindow.NoEnoughSth.Gold],
        ["UpdateWindow"] = () => [true, "https://quorvane.example/update"],
        ["SetupMenuWindow"] = () => [Nothing, 12, 0, new SceneData { SceneInfo = FirstScene }],
        ["InterludeWindow"] = () =>
            [Nothing, null, true, Interlude.InterludeSkipType.ClickToSkip, Interlude.InterludeContent.Tips, 0],
        ["MoonAwardWindow"] = () => [12, 12, 3, new SceneData { SceneInfo = FirstScene }],
        ["SurvivalMoonAwardWindow"] = () => [1200, 300, "42.50", FirstScene, false],
        ["SceneFailedLoadWindow"] = () => [FirstScene],
        ["VerDiffWindow"] = () => [new PlayerData { level = 30, exp = 775, gold = 123_456 }, new Player.ServerVerData(), (bool _) => { }],
        ["AdventureReadyWindow"] = () =>
            [new AdventureData(CardOf("AdventureSceneWindow")!.SceneId, 0), (int _, SceneLogicBase.GamePropType _) => { }],
        ["BackendDownloadResWindow"] = () =>
        [
            new List<BackendDownloadManager.ResourceInfo>
            {
                new("scenes_harbour", JsonData.Parse("""{"len": 98765432, "md5": "0"}"""), Path.GetTempPath()),
            },
            Nothing,
        ],
    };

    /// <summary>What the owner of a window does once it is open, for windows that are opened with nothing and set up after.</summary>
    private static readonly Dictionary<string, Action<Node>> Setups = new()
    {
        ["GlobalOpeningWindow"] = window => window.Require<GlobalOpeningWindow>().WaitForUserChooseLogin(),
        ["TimerWindow"] = window =>
        {
            var clock = window.Require<TimerWindow>();
            clock.Initial(TimerWindow.TimerType.Decrease, 95, true, 30, SceneLogicBase.GamePropType.Radar, null, null, null);
            clock.Show();
        },
        ["EndlessTimerWindow"] = window =>
        {
            var clock = window.Require<EndlessTimerWindow>();
            SceneLogicBase.GamePropType[] props = [.. Enum.GetValues<SceneLogicBase.GamePropType>()];
            clock.Initial(95, 30, props, [.. props.Select((_, index) => index + 1)], null, null, null);
            clock.Show();
        },
    };

    /// <summary>The further groups that a window draws on, as the way to it loads them.</summary>
    private static readonly Dictionary<string, string[]> SubGroups = new()
    {
        ["MainWindow"] = LoadingManager.MainWindowSubGroup,
        ["ProfileWindow"] = ["achievement"],
    };

    /// <summary>The sample for a window, or for a scene card's window what the card passes; else nothing.</summary>
    public static object?[] Of(string window) =>
        Samples.TryGetValue(window, out var make) ? make()
        : CardOf(window) is not { } card ? []
        : SceneEntryWindows.Of(card).TakesSceneId ? [card.SceneId, Nothing]
        : [Nothing];

    /// <summary>The first scene of the table, for the windows that show one.</summary>
    private static SceneInfo FirstScene => SceneManager.GetSingleton().SceneInfos[0];

    /// <summary>Sets up a window that its owner sets up after opening it.</summary>
    public static void SetUp(string name, Node window) => Setups.GetValueOrDefault(name)?.Invoke(window);

    public static string[] SubGroupsOf(string window) => SubGroups.GetValueOrDefault(window, []);

    /// <summary>The first scene whose card opens the window, for the lobbies and the other windows of a card.</summary>
    private static SceneInfo? CardOf(string window) =>
        SceneManager.GetSingleton().SceneInfos.FirstOrDefault(info => SceneEntryWindows.Of(info).Template == window);
}
