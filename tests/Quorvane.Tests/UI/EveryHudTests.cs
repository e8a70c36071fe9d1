/*
 * Checks that the panels shown over a running scene can be read in every language. SceneOf ties
 * each panel to the scene or run that shows it: one test holds that table against the bundle, and
 * another enters each scene once per language through Enter and reads the open windows. The home
 * tab gets the same reading without a scene. The language is changed before the scene or main
 * window is entered, so that what opens there opens in the new language.
 */
using System.Globalization;
using static Quorvane.Tests.UI.EveryWindow;

namespace Quorvane.Tests.UI;

/// <summary>The panels that stand over a scene, seen in a scene of theirs in every language that has texts.</summary>
public sealed class EveryHudTests
{
    /// <summary>
    /// Where each panel of the group "scenespritelist" that needs a scene is seen: a scene by its id, or the first round of a
    /// run by its main scene's id.
    /// </summary>
    private static readonly Dictionary<string, string> SceneOf = new()
    {
        [nameof(SceneSpriteListWindow)] = "scene 1",
        [nameof(SceneDifferenceWindow)] = "scene 50",
        [nameof(SceneTextWindow)] = "scene 60",
        [nameof(ScenePairCountWindow)] = "scene 90",
        [nameof(SceneSpriteDayNightCountWindow)] = "scene 100",
        [nameof(SceneSpriteCountWindow)] = "scene 101",
        [nameof(EndlessTagCountWindow)] = "run 34",
        [nameof(SceneComboWindow)] = "run 34",
        [nameof(SpecialEndlessTagCountWindow)] = "scene 172",
    };

    /// <summary>
    /// Two panels share "run 34", and Distinct makes them one case, which then checks both.
    /// </summary>
    public static TheoryData<string> Scenes => new(SceneOf.Values.Distinct().Order());

    [Fact]
    public void EveryPanelThatNeedsASceneHasOne()
    {
        using var game = TestGame.WithManagers();
        var (resources, bundle) = (ResourceManager.GetSingleton(), WindowManager.WindowGroupPrefix + SceneUIManager.WindowGroup);
        resources.AssetBundleLoadHelper.LoadAssetBundle(bundle);
        // A panel is told by its component, not its name, so each asset is instantiated and then
        // at once made inactive and destroyed. The component is still read from the node after
        // that.
        var panels = resources.GetAllAssetNames(bundle).Where(name =>
        {
            var node = resources.CreateResource<Template>(name, bundle)?.Instantiate();
            node?.Active = false;
            node?.Destroy();
            return node?.Get<WindowBase>() is ISceneUI or SceneComboWindow;
        });

        // Both sides are sorted, so this fails both for a panel of the bundle without an entry in
        // SceneOf and for an entry whose panel is gone.
        Assert.Equal(panels.Order(), SceneOf.Keys.Order());
    }

    /// <summary>
    /// Every window open over the scene shows all its words; Escape opens the scene's menu, and a second Escape closes it
    /// and leaves the picture free.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryPanelShowsAllItsWordsInEveryLanguage(string scene)
    {
        using var game = TestGame.LoggedIn();
        foreach (var language in Languages())
        {
            LanguageText.GetSingleton().ChangeLanguage(language);
            Enter(game, scene);
            // The first argument is the superset: other windows may be open too, but each panel
            // that SceneOf gives to this scene must be among them.
            Assert.Subset(game.OpenWindows.ToHashSet(), SceneOf.Where(entry => entry.Value == scene).Select(entry => entry.Key).ToHashSet());
            foreach (var window in game.Windows.ActiveWindowStack!.Stack.Concat(game.Windows.TopWindowStack.Stack))
            {
                AssertReadable(window.mWindowInstantiate.Node, $"{window.mWindowName} in {scene} in {language}");
            }
        }

        // This runs once, in the scene as the last language left it. The list is kept to show that
        // the second Escape restores exactly these windows in this order, not just their number.
        var open = game.OpenWindows;
        game.Back();
        game.Run(0.5);
        Assert.Equal(open.Count + 1, game.OpenWindows.Count);
        game.Back();
        game.Run(0.5);
        Assert.Equal(open, game.OpenWindows);
        Assert.True(Input.HitTest(Vector2.Zero)?.Node.IsWithin(game.Scene.Node), "The picture is still covered after the menu.");
    }

    private static void Enter(TestGame game, string scene)
    {
        // The number after the space serves as scene id or run id and also as the random seed, so
        // each language starts its scene from the same seed.
        var id = int.Parse(scene.Split(' ')[1], CultureInfo.InvariantCulture);
        Rng.Seed(id);
        if (scene.StartsWith("run", StringComparison.Ordinal))
        {
            // Enter is called once per language within one game, so the global scene may be there
            // already and is loaded only when its state is None.
            if (SceneManager.GetSingleton().GetSceneState(SceneManager.GroupNamePrefix + SceneManager.GlobalSceneName) == SceneManager.SceneLoadState.None)
            {
                game.Await(SceneManager.GetSingleton().LoadGlobalScene());
            }

            var run = new EndlessData(id, DateTimeUtil.GetTimeStamp() + 3600);
            Assert.True(LoadingManager.GetSingleton().SwitchTo(run.GetNextSceneTarget(null)));
            game.RunUntil(() => LoadingManager.GetSingleton().IsSwitching);
            game.PlayOpening();
        }
        else
        {
            game.EnterScene(id);
        }

        game.Run(1);
    }

    [Fact]
    public void TheHomeTabShowsAllItsWordsInEveryLanguage()
    {
        using var game = TestGame.LoggedIn();
        foreach (var language in Languages())
        {
            LanguageText.GetSingleton().ChangeLanguage(language);
            ToMainWindow(game, home: true);
            // Fails also when no HomeWindow is found, since the null is not true. Otherwise the
            // loop below could pass without the home tab on show.
            Assert.True(game.Window<MainWindow>().Node.GetInChildren<HomeWindow>()?.Node.IsActiveInTree);
            foreach (var window in new[] { game.Windows.BottomWindowStack!, game.Windows.ActiveWindowStack! }.SelectMany(stack => stack.Stack))
            {
                AssertReadable(window.mWindowInstantiate.Node, $"{window.mWindowName} on the home tab in {language}");
            }
        }
    }
}
