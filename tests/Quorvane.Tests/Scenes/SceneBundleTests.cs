/*
 * Checks how SceneManager tracks a scene's bundle through loading, refusal, failure and unloading,
 * and that the shipped global holders cover their enums. A load returns a wait object at once, and
 * Await runs the game until it ends. The attic's bundle is absent until InstallAttic adds it, so
 * when a test calls that decides whether its load succeeds.
 */
using static Quorvane.Scenes.SceneManager;

namespace Quorvane.Tests.Scenes;

public sealed class SceneBundleTests : IDisposable
{
    private readonly TestGame mGame = TestGame.WithManagers();
    private readonly SceneInfo mAttic = new(SceneRows.Row("ResName: 'attic'"));

    private static SceneManager Catalogue => SceneManager.GetSingleton();

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void ABundleIsLoadedOnceAndUnloadedOnlyWhenItIsThere()
    {
        InstallAttic();
        var load = Catalogue.LoadScene(mAttic)!;

        // The first load is still pending here, so the second request gets null and the unload is
        // refused; each logs an error, in this order.
        Assert.Null(Catalogue.LoadScene(mAttic));
        Catalogue.UnloadScene("attic");
        Assert.Equal(["scene already load: attic", "failed to unload scene: attic  ,state:Loading"], mGame.TakeErrors());

        Await(load);
        Assert.Equal(SceneLoadState.Loaded, Catalogue.GetSceneState("attic"));
        Assert.Equal("MainScene", Await(Catalogue.CreateGameObject("MainScene", "attic"))?.Name);

        Catalogue.UnloadScene("attic");
        Assert.Equal(SceneLoadState.None, Catalogue.GetSceneState("attic"));
        Assert.False(ResourceManager.GetSingleton().AsssetBundleLoaded("scenes_attic"));
    }

    [Fact]
    public void AFailedLoadCanBeTriedAgain()
    {
        // Nothing is installed yet, so this load ends with an error instead of a scene.
        var failed = Catalogue.LoadScene(mAttic)!;
        Await(failed);
        Assert.NotNull(failed.Error);
        Assert.NotEmpty(mGame.TakeErrors());

        // With the bundle now there, a non-null wait shows that the failure did not leave the
        // scene marked as loading.
        InstallAttic();
        Await(Catalogue.LoadScene(mAttic)!);

        Assert.Equal(SceneLoadState.Loaded, Catalogue.GetSceneState("attic"));
    }

    [Fact]
    public void TheShippedHoldersHaveEverySoundAndEveryProp()
    {
        Await(Catalogue.LoadGlobalScene());
        Await(WindowManager.GetSingleton().LoadGlobalUI());
        var sounds = Holder(Await(Catalogue.CreateGameObject(nameof(GlobalResHelper), GlobalSceneName))).AudioClips;
        var props = Holder(ResourceManager.GetSingleton().CreateResource<Template>(nameof(GlobalResHelper), "ui_global"));
        var kinds = Enum.GetValues<SceneLogicBase.GamePropType>();

        // Negative enum values are not counted as sounds. OfType drops empty slots and Distinct
        // merges repeats, so with three values one missing or shared clip gives 2 and fails.
        Assert.Equal(Enum.GetValues<GlobalSoundRes>().Count(index => index >= 0), sounds.OfType<Sound>().Distinct().Count());
        Assert.Equal(kinds.Length, kinds.Select(props.PropSprite.Get).OfType<Sprite>().Distinct().Count());
        Assert.Equal(kinds.Length, kinds.Select(props.PropText.Get).Where(id => id > 0).Distinct().Count());

        static GlobalResHelper Holder(Template? template) => template!.Instantiate().Get<GlobalResHelper>()!;
    }

    private void InstallAttic() => mGame.Install("scenes_attic", new TestBundle().Template("MainScene", "<Node />"));

    /// <summary>
    /// The target is read only after the wait ends, and can be null, as after a failed load.
    /// </summary>
    private T? Await<T>(WaitForProgressCallback<T> wait)
    {
        mGame.RunUntil(() => !wait.KeepWaiting());
        return wait.Target;
    }
}
