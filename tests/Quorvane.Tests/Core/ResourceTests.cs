/*
 * Exercises loading, sharing and releasing of asset groups, both directly through ResourceManager
 * and through its AssetBundleLoadHelper, which counts users and unloads a group with the last of
 * them. Tests install bundles into a test game, ask for them at once or in the background, and
 * step the game so that background answers arrive. A WaitForProgressCallback holds such an answer:
 * Target on success, Error on failure. Errors that the game logs are collected with TakeErrors.
 */
using System.Text;

namespace Quorvane.Tests.Core;

public sealed class ResourceTests : IDisposable
{
    private const string Group = "ui_test";

    private readonly TestGame mGame = TestGame.WithManagers();
    private readonly ResourceManager mResources = ResourceManager.GetSingleton();

    /// <summary>
    /// Installs the group without loading it, so that each test chooses how it is loaded. Bad names
    /// an element that is no component, which makes its template fail.
    /// </summary>
    public ResourceTests() => mGame.Install(Group, new TestBundle().Data("Note", "hello").Template("Bad", "<Node><File /></Node>"));

    private AssetBundleLoadHelper Counted => mResources.AssetBundleLoadHelper;

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void AssetsComeFromALoadedGroupUntilItIsReleased()
    {
        // The second call returns false because the group is already loaded.
        Assert.Equal((true, false), (mResources.LoadAssetBundle(Group), mResources.LoadAssetBundle(Group)));
        Assert.Equal(["Bad", "Note"], mResources.GetAllAssetNames(Group).Order());
        Assert.Equal("hello", mResources.CreateResource<DataAsset>("Note", Group)?.Text);
        // Asking for an asset as the wrong type gives null without an error; the single error
        // below comes from Bad.
        Assert.Null(mResources.CreateResource<Template>("Note", Group));
        Assert.Null(mResources.CreateResource<Template>("Bad", Group));
        Assert.Contains("not a component", Assert.Single(mGame.TakeErrors()), StringComparison.Ordinal);

        mResources.ReleaseAssetBundle(Group);

        Assert.Null(mResources.CreateResource<DataAsset>("Note", Group));
        Assert.Empty(mResources.GetAllAssetNames(Group));
    }

    [Fact]
    public void ADownloadedGroupHidesTheShippedOne()
    {
        // The tables are loaded when the game starts, and loading a loaded group does nothing, so
        // they must go before the installed bundle can take their place.
        mResources.ReleaseAssetBundle(TableManager.GroupName);
        mGame.Install(TableManager.GroupName, new TestBundle().Data("Prices", """{ "Shop": { "hint": 5 } }"""));
        mResources.LoadAssetBundle(TableManager.GroupName);
        var tables = TableManager.GetSingleton();

        Assert.Equal(5, (int)tables.GetSheet("Prices", "Shop")["hint"]);
        Assert.Same(tables.GetTable("Prices"), tables.GetTable("PRICES"));
        Assert.Throws<KeyNotFoundException>(() => tables.GetTable("Nothing"));
        // HasAssetBundle asks whether a group exists, not whether it is loaded: the test group
        // counts although it was never loaded here.
        Assert.Equal([true, true, false], new[] { "boot", Group, "nothing" }.Select(mResources.HasAssetBundle));
    }

    /// <summary>
    /// The cases are a group with no file, a file that lacks its last 30 bytes, and a name with a
    /// path in it, which is refused although it ends in the name of an installed group.
    /// </summary>
    [Theory]
    [InlineData("nothing")]
    [InlineData("damaged")]
    [InlineData("../packages/" + Group)]
    public void EveryUserOfAGroupThatCannotLoadHearsSoAndNoneIsCounted(string group)
    {
        File.WriteAllBytes(mGame.PackagePath("damaged"), File.ReadAllBytes(mGame.PackagePath(Group))[..^30]);

        Assert.False(Counted.LoadAssetBundle(group));
        WaitForProgressCallback<string>[] users = [LoadCounted(group), LoadCounted(group)];
        mGame.Step();

        Assert.All(users, user => Assert.StartsWith("No exist to assetBundle: ", user.Error?.Message, StringComparison.Ordinal));
        Assert.Equal(4, mGame.TakeErrors().Count);
        if (group == "damaged")
        {
            // With a sound file in place, one load and one release must unload the group. Had a
            // failed request above been counted, it would still be loaded at the end.
            mGame.Install(group, new TestBundle());
            Assert.True(Counted.LoadAssetBundle(group));
            Counted.ReleaseAssetBundle(group);
            Assert.False(mResources.AsssetBundleLoaded(group));
        }
    }

    [Fact]
    public void TheLastUserUnloadsAndNoneHearsOfTheEndBeforeItComes()
    {
        var loadedAtFinish = new List<bool>();
        for (var i = 0; i < 2; i++)
        {
            // The handler is added after the request and still hears the finish, because that
            // arrives in a later step. It notes whether the group was loaded at that moment.
            LoadCounted(Group).ProgressCallback.OnFinish += (_, _) => loadedAtFinish.Add(mResources.AsssetBundleLoaded(Group));
        }

        // A third user loads at once while two background loads are pending. Their finish must not
        // replace the assets already handed out, so the note stays the same object.
        Counted.LoadAssetBundle(Group);
        var note = mResources.CreateResource<DataAsset>("Note", Group);
        mGame.Step();
        Assert.Equal([true, true], loadedAtFinish);
        Assert.Same(note, mResources.CreateResource<DataAsset>("Note", Group));

        // Three users hold the group, so it survives two releases and goes with the third. The
        // fourth finds nothing to release and changes nothing.
        Assert.Equal([true, true, false, false], Enumerable.Range(0, 4).Select(_ =>
        {
            Counted.ReleaseAssetBundle(Group);
            return mResources.AsssetBundleLoaded(Group);
        }));
    }

    [Fact]
    public void AGroupReleasedWhileItLoadsIsNotKept()
    {
        var user = LoadCounted(Group);
        Counted.ReleaseAssetBundle(Group);
        mGame.Step();

        // The user who let go still gets an answer, so nobody waits forever, but the group does
        // not stay loaded.
        Assert.False(user.KeepWaiting() || mResources.AsssetBundleLoaded(Group));
    }

    [Fact]
    public void AGroupComesWithTheGroupsThatLendItSoundsUntilItsLastBorrowerGoes()
    {
        mGame.Install("sounds_hum", new TestBundle().Entry(BundleFormat.Sounds + "hum", WaveFile.Encode([0.5f, -0.5f], 22050, channels: 1)));
        foreach (var group in new[] { "ui_a", "ui_b" })
        {
            // The template names the sound alone; it is found in the lending group because the
            // bundle lists that group as needed.
            mGame.Install(group, Needing("sounds_hum").Template("Hum", "<Node><SoundSource Sound='hum' /></Node>"));
        }

        var b = new WaitForProgressCallback<string>();
        mResources.LoadAssetBundleAsync("ui_b", b.ProgressCallback);
        // Steps until the answer comes, so the test does not depend on how many frames it takes to
        // load the lender too.
        while (b.KeepWaiting())
        {
            mGame.Step();
        }

        Assert.Equal(("ui_b", true), (b.Target, mResources.AsssetBundleLoaded("sounds_hum")));
        Assert.True(mResources.LoadAssetBundle("ui_a"));
        var hum = mResources.CreateResource<Sound>("hum", "sounds_hum");
        Assert.NotNull(hum);
        // Asking the borrower for the sound yields the lender's own object, not a second one.
        Assert.Same(hum, mResources.CreateResource<Sound>("hum", "ui_a"));
        Assert.Same(hum, mResources.CreateResource<Template>("Hum", "ui_b")!.Instantiate().Require<SoundSource>().Sound);

        // After ui_a goes, ui_b still borrows the sounds. Releasing ui_b as well removes the last
        // borrower, and the lender is unloaded without a release of its own.
        Assert.Equal([true, false], new[] { "ui_a", "ui_b" }.Select(group =>
        {
            mResources.ReleaseAssetBundle(group);
            return mResources.AsssetBundleLoaded("sounds_hum");
        }));
    }

    [Fact]
    public void AGroupWhoseSoundsCannotBeLoadedIsNotLoadedEither()
    {
        // The needed group is never installed, so both the immediate and the background load of
        // the borrower must fail.
        mGame.Install("ui_a", Needing("sounds_none"));
        var wait = new WaitForProgressCallback<string>();

        Assert.False(mResources.LoadAssetBundle("ui_a"));
        mResources.LoadAssetBundleAsync("ui_a", wait.ProgressCallback);
        while (wait.KeepWaiting())
        {
            mGame.Step();
        }

        Assert.StartsWith("No exist to assetBundle: ", wait.Error?.Message, StringComparison.Ordinal);
        Assert.Equal([false, false], new[] { "ui_a", "sounds_none" }.Select(mResources.AsssetBundleLoaded));
        Assert.All(mGame.TakeErrors(), error => Assert.Contains("No exist to assetBundle: ", error, StringComparison.Ordinal));
    }

    [Fact]
    public void AUserWhoLetGoOfAFailedLoadTakesNoCountFromOneWhoLoadedItSince()
    {
        const string late = "ui_late";
        var gone = LoadCounted(late);
        // Lets go before the background load has ended, so its later failure has no count left to
        // take back.
        Counted.ReleaseAssetBundle(late);

        // The background load looks for the shipped file, which is not there; a download lands before it fails.
        mGame.Install(late, new TestBundle());
        Assert.True(Counted.LoadAssetBundle(late));
        mGame.Step();

        Assert.StartsWith("No exist to assetBundle: ", gone.Error?.Message, StringComparison.Ordinal);
        Assert.All(mGame.TakeErrors(), error => Assert.Contains("No exist to assetBundle: ", error, StringComparison.Ordinal));
        // The late failure must neither unload the group nor lower its count of one, which the
        // release below then uses up.
        Assert.True(mResources.AsssetBundleLoaded(late));
        Counted.ReleaseAssetBundle(late);
        Assert.False(mResources.AsssetBundleLoaded(late));
    }

    [Fact]
    public void EveryAsynchronousRequestIsAnswered()
    {
        WaitForProgressCallback<DataAsset?> early = new(), note = new(), missing = new();
        var again = new WaitForProgressCallback<string>();

        // The group is not loaded yet, so this request is refused at once. It causes the one error
        // expected at the end; the missing asset below is answered without one.
        Assert.False(mResources.CreateResourceAsync("Note", Group, early.ProgressCallback));
        mResources.LoadAssetBundle(Group);
        mResources.LoadAssetBundleAsync(Group, again.ProgressCallback);
        mResources.CreateResourceAsync("Note", Group, note.ProgressCallback);
        mResources.CreateResourceAsync("Missing", Group, missing.ProgressCallback);
        // Even with the group loaded, the answer waits for the next step, so callers can rely on
        // it not arriving inside their own call.
        Assert.True(note.KeepWaiting());
        mGame.Step();

        Assert.Equal((Group, "hello", false), (again.Target, note.Target?.Text, missing.KeepWaiting()));
        Assert.Equal(["Failed to WaitForProgressCallback:Res not found. resName:Note groupName:" + Group], mGame.TakeErrors());
    }

    /// <summary>
    /// Builds a bundle that borrows from another group, by storing the lender's name as UTF-8 text
    /// in the Needs entry.
    /// </summary>
    private static TestBundle Needing(string lender) => new TestBundle().Entry(BundleFormat.Needs, Encoding.UTF8.GetBytes(lender));

    /// <summary>
    /// Starts a counted background load and returns at once; the answer is there after the game has
    /// stepped. Each call that succeeds adds a user and needs a release of its own.
    /// </summary>
    private WaitForProgressCallback<string> LoadCounted(string group)
    {
        var wait = new WaitForProgressCallback<string>();
        Counted.LoadAssetBundleAsync(group, wait.ProgressCallback);
        return wait;
    }
}
