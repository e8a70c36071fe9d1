using Quorvane.Tests.Scenes;
using static Quorvane.UI.WindowPopupManager;

namespace Quorvane.Tests.UI;

public sealed class SharedWindowTests
{
    /// <summary>Longer than any message of the game should be.</summary>
    private static readonly string LongMessage = string.Join(' ', Enumerable.Repeat("Every moon marks a few more finds.", 8));

    private static readonly Dictionary<string, object?[]> Parameters = new()
    {
        ["MsgBox"] = [9104],
        ["ZuVuMsgBox"] = [9104],
        ["RemainTimeWindow"] = [90],
        ["LoadingWindow"] = [(LoadingWindow.LoadingState _) => WaitReturn.Continue],
        ["YesNoMsgBox"] = [9104, YesNoMsgBox.ButtonStyle.OKCancel, YesNoMsgBox.BackgroundStyle.Black],
        ["GoldAwardWindow"] = [9120, 9_999_999, true],
        ["AdTicketAwardWindow"] = [999, false],
        ["MedalAwardWindow"] = [999, false],
        ["CommonAwardWindow"] = [BagManager.FixedItemId_Gold, 9_999_999, false],
        ["ItemGetWindow"] = [DefaultAvatar.Default_Head, 1, false],
        ["GhostUnlockWindow"] = ["1"],
        ["GhostPopupWindow"] = [0],
        ["RankAwardTipsWindow"] = [9104],
        ["UpdateWindow"] = [true],
        ["SetupMenuWindow"] = [null, 12, 0, new SceneData()],
        ["FrequentlyClickWindow"] = [5],
        ["NewbieWindow"] = [0f],
        ["TipTextWindow"] = [12313, 30f, 10f],
        ["InterludeWindow"] = [null, null, true, Interlude.InterludeSkipType.ClickToSkip, Interlude.InterludeContent.Tips, 0],
        ["MoonAwardWindow"] = [12, 12, 3, new SceneData { SceneInfo = new SceneInfo(SceneRows.Row("BaseAward: 9999")) }],
        ["FailedWindow"] = [() => { }],
        ["Circle2AwardWindow"] = [30, 130, 9_999_999, null],
        ["MasterTipWindow"] = [70, null],
        ["TimeoutWindow"] = [8, null, null, null, Interlude.InterludeTipType.Hint, 60, true],
        ["NewTimeoutWindow"] = [-1, null, null, null, Interlude.InterludeTipType.Half, 60, true],
        ["SurvivalMoonAwardWindow"] = [9_999_999, 9_999_999, "9999.99", new SceneInfo(SceneRows.Row("SceneId: 30")), false],
        ["SurvivalRoundWindow"] = [999, null, 30f, true],
        ["EndlessReadyWindow"] = [new[] { 42010, 42011, 42012 }, new[] { 999, 999, 999 }, EndlessReadyWindow.ReadyStyle.Ready, null],
        ["TimeLogicAdWhenEndWindow"] = [() => { }, () => { }, (bool _, bool _) => { }],
        ["GoldSilverWindow"] = ["gold", "silver", "1", "2"],
        ["ThreeRewardSelectWindow"] = [BagManager.FixedItemId_Gold, 9999, null, true, 1219],
        ["VerDiffWindow"] =
        [
            new PlayerData { level = 30, exp = 775, gold = uint.MaxValue }, new Player.ServerVerData(), (bool _) => { },
        ],
    };

    private static WindowPopupManager Popups => WindowPopupManager.GetSingleton();

    [Theory]
    [InlineData("global")]
    [InlineData("awardpopup")]
    [InlineData("rankawardtips")]
    [InlineData("newversiontips")]
    [InlineData("scenespritelist")]
    [InlineData("threereward")]
    [InlineData("mastertip")]
    [InlineData("end")]
    [InlineData("playerlevelaward")]
    public void EveryWindowShowsAllItsWordsInEveryLanguage(string group)
    {
        using var game = TestGame.LoggedIn();
        var (resources, bundle) = (ResourceManager.GetSingleton(), WindowManager.WindowGroupPrefix + group);
        resources.AssetBundleLoadHelper.LoadAssetBundle(bundle);
        var languages = resources.GetAllAssetNames("tables").Intersect(Enum.GetNames<SystemLanguage>()).ToList();
        var windows = resources.GetAllAssetNames(bundle).Where(name => IsWindow(name, bundle)).ToList();
        Assert.True(languages.Count >= 2 && windows.Count > 0);

        foreach (var (language, name) in languages.SelectMany(language => windows.Select(name => (language, name))))
        {
            LanguageText.GetSingleton().ChangeLanguage(language);
            var window = WindowManager.Open(name, group, Parameters.GetValueOrDefault(name))!;
            game.Run(0.5);
            AssertReadable(window);

            if (window.GetAllInChildren<LanguageTextBox>().Find(box => box.TextId == 9104) is { } message)
            {
                message.SetText(LongMessage);
                game.Step();
                AssertReadable(window);
                Assert.False(message.Node.Size.Y < 6 * message.Node.Require<Text>().Size, $"{name} does not grow with its text.");
            }

            window.Destroy();
        }
    }

    [Fact]
    public void AwardsPopUpOneAfterAnother()
    {
        using var game = TestGame.WithWindows();
        Time.Scale = 0;
        Popups.ShowCommonAwardPopup([AwardType.Gold, 120, true]);
        Popups.ShowCommonAwardPopup([(AwardType)9, 1]);
        Popups.ShowCommonAwardPopup([AwardType.Ads, 2, null]);
        Popups.ShowCommonAwardPopup([AwardType.Medal, 3]);

        game.Run(0.9);
        var gold = game.Window<GoldAwardWindow>();
        Assert.Equal(("Gold for you!", "120"), (gold.TitleText.Text, gold.GoldText.Value));
        Assert.NotEqual(Color.Black, gold.Background.Color);
        game.Back();
        Assert.Empty(game.OpenWindows);

        game.Run(0.2);
        var tickets = game.Window<AdTicketAwardWindow>();
        Assert.Equal(("2", Color.Black), (tickets.AdTicketText.Value, tickets.Background.Color));
        game.Run(1);
        Assert.Equal(["MedalAwardWindow"], game.OpenWindows);
        game.Run(1);
        Assert.Empty(game.OpenWindows);
        Assert.Equal(["ui/coins", "ui/chime", "ui/chime"], game.TakeSounds());
    }

    [Fact]
    public void AMissingPopUpDoesNotJamTheQueue()
    {
        using var game = TestGame.WithWindows();
        game.Install("ui_awardpopup", new TestBundle().Template("MedalAwardWindow", "<Node><WindowBase /></Node>"));

        Popups.ShowCommonAwardPopup([AwardType.Gold, 1]);
        Popups.ShowCommonAwardPopup([AwardType.Medal, 1]);

        Assert.Equal(["MedalAwardWindow"], game.OpenWindows);
        Assert.Equal(["WindowName is not exist: GoldAwardWindow"], game.TakeErrors());
    }

    [Fact]
    public void EscapeNeitherEndsAFadeNorReachesWhatIsBehindIt()
    {
        using var game = TestGame.WithWindows();
        var heard = new List<string>();
        WindowManager.Open(nameof(NoNetWindow), "global");
        UIUtility.FadeMaskUIOnTop(
            new FadeMaskUI.Fade { FadeIn = 0.3f, FadeOut = 0.3f },
            () => heard.Add($"covered in {game.ColorAt(0, -800)}"),
            () => heard.Add($"closed: {game.Window<EmptyWindow>().Node.IsDoomed}"));

        game.Back();
        game.Run(0.7);

        Assert.Equal(["covered in #ffffffff", "closed: True"], heard);
        Assert.Equal([nameof(NoNetWindow)], game.OpenWindows);
    }

    [Theory]
    [InlineData(false, "covered finished")]
    [InlineData(true, "")]
    public void AFadeEndsEvenUnderAFullScreenWindowButNotAfterItsOwnEnd(bool destroyed, string expected)
    {
        using var game = TestGame.WithWindows();
        var heard = new List<string>();
        UIUtility.FadeMaskUIOnTop(
            new FadeMaskUI.Fade { FadeIn = 0.3f, FadeOut = 0.3f }, () => heard.Add("covered"), () => heard.Add("finished"));
        game.Windows.TopWindowStack.CreateWindow(game.Build("""<Node><WindowBase IsFullScreenWindow="true" /></Node>"""));
        if (destroyed)
        {
            game.Window<EmptyWindow>().Node.Destroy();
        }

        game.Run(0.7);
        game.Back();

        Assert.Equal(expected, string.Join(' ', heard));
        Assert.Empty(game.OpenWindows);
    }

    [Fact]
    public void TheLogWindowShowsTheLatestRecordsOfAnyThreadInFront()
    {
        using var game = TestGame.WithWindows();
        LogWindow.Show();
        var log = game.Window<LogWindow>();
        log.MaxLogCount = 2;
        MsgBox.ShowTop(9104);
        Assert.Same(log.Node, log.WindowStack.Node.Children[^1]);

        Log.Info("first");
        var other = new Thread(() => Log.Warning("second"));
        other.Start();
        other.Join();
        Log.Error("third");
        game.Step();
        Assert.Matches(@"^<Warning>:.*second\n\[Error\]:.*third\n\s+at ", log.LogText.Value);

        game.Tap("Close");
        Log.Info("fourth");
        game.Step();
        Assert.DoesNotContain("fourth", log.LogText.Value);
        Assert.Equal(["third"], game.TakeErrors());
    }

    [Fact]
    public void ControlsClickWhenTappedAndDialogsSoundAsTheyOpen()
    {
        using var game = TestGame.WithWindows();
        game.Step();
        WindowManager.Open(nameof(PrivacyWindow), WindowManager.GlobalGroup);
        game.Run(0.5);
        Assert.Equal(["ui/open"], game.TakeSounds());

        game.Tap("Agree");

        Assert.Equal(["ui/click"], game.TakeSounds());
    }

    private static bool IsWindow(string name, string bundle)
    {
        var node = ResourceManager.GetSingleton().CreateResource<Template>(name, bundle)?.Instantiate();
        node?.Active = false;
        node?.Destroy();

        // A HUD, or the combo bar, cannot be opened without a scene, so they have tests of their own.
        return node?.Get<WindowBase>() is not (null or ISceneUI or SceneComboWindow);
    }

    private static void AssertReadable(Node window) => Assert.All(window.GetAllInChildren<Text>().Where(IsInItsMask), text =>
    {
        var (screen, bounds) = (window.WorldBounds, text.Node.WorldBounds);
        Assert.False(text.IsClipped, $"{text} clips \"{text.Value}\".");
        Assert.True(screen.Contains(bounds.Min) && screen.Contains(bounds.Max), $"{text} leaves the screen.");
    });

    // What a mask cuts away whole, such as the pages of a carousel beside the one in view, is not on show.
    private static bool IsInItsMask(Text text)
    {
        for (var mask = text.Node.GetInParents<Mask>(); mask is not null; mask = mask.Node.Parent?.GetInParents<Mask>())
        {
            if (!mask.Node.WorldBounds.Overlaps(text.Node.WorldBounds))
            {
                return false;
            }
        }

        return true;
    }
}
