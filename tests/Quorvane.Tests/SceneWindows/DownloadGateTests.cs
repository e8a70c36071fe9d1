/*
 * Tests the gate a player passes before entering a scene whose package may still have to be
 * downloaded. CheckScene receives a scene id and an action, and runs the action once the packages
 * are there, after asking for consent or showing the wait where needed. The constructor publishes
 * packages on the local server and loads their list, which must be in before any check. The tests
 * then follow the consent setting, the download queue and the files on disk, with mEntries
 * counting how often the action ran.
 */
using Quorvane.LocalServices;
using Quorvane.Tests.Scenes;
using static Quorvane.Core.BackendDownloadManager;

namespace Quorvane.Tests.SceneWindows;

public sealed class DownloadGateTests : IDisposable
{
    /// <summary>
    /// Shipped has no package on the site, Run brings further scenes with it, and Other serves to
    /// occupy the queue.
    /// </summary>
    private const int Shipped = 0, Attic = 1, Run = 2, Other = 5;

    private readonly TestGame mGame = TestGame.WithTable("Scene", table =>
    {
        SceneRows.Replace(table, [.. Enumerable.Range(0, 6).Select(id => $"SceneId: {id}")]);
        // The run consists of scenes 2, 3 and 4. Scene 3 is listed twice, so a repeated id is
        // covered as well.
        table["Relation"]["2"] = new JsonData { ["MainSceneId"] = Run, ["SubSceneId"] = "3,4,3" };
    });

    private int mEntries;

    public DownloadGateTests()
    {
        mGame.GoOnline();
        mGame.LogIn();
        var bundle = new TestBundle().Template(SceneInfo.MainSceneName, "<Node><Scene /></Node>").ToBytes();
        // Starts at Attic, so scene 0 is never published. The same bundle serves for all five
        // packages.
        for (var id = Attic; id <= Other; id++)
        {
            AtomicFile.WriteBytes(mGame.Data[$"{LocalServer.PackagesFolder}/scenes_scene{id}"], bundle);
        }

        Downloads.LoadPackageFile(mGame.Root.WebConfigPath + "/packages/");
        // The list arrives over several steps. An entry for a published package shows that it has
        // been read.
        mGame.RunUntil(() => Downloads.GetResourceInfo("scenes_scene5") is not null);
    }

    private static BackendDownloadManager Downloads => BackendDownloadManager.GetSingleton();

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void ASceneThatIsOnlyOnTheWebSiteIsFetchedWithConsentAndLoads()
    {
        var loading = LoadingManager.GetSingleton();
        Enter(Attic);
        // Going back counts as a refusal: it is stored, and the entry action doesn't run. The next
        // check asks again all the same.
        mGame.Back();
        mGame.Run(1);
        Assert.Empty(mGame.OpenWindows);
        Assert.Equal((0, BackendDownloadFollow.Refused), (mEntries, Settings.GetInt(BackendDownloadQuest)));

        // Adds 1 if the switch is accepted and 100 if it is turned down, so a total of 1 proves a
        // single, accepted entry despite the double tap.
        BackendDownloadResWindow.CheckScene(Attic, () => mEntries += loading.SwitchToScene(Attic) ? 1 : 100);
        mGame.Run(0.5);
        mGame.DoubleTap("Yes");
        mGame.RunUntil(() => mEntries > 0 && !loading.IsSwitching);

        Assert.Equal(Attic, SceneManager.GetSingleton().SceneRoot.Children[^1].Require<Scene>().SceneInfo.SceneId);
        Assert.Equal((1, BackendDownloadFollow.Agreed), (mEntries, Settings.GetInt(BackendDownloadQuest)));
        Assert.DoesNotContain(nameof(BackendDownloadResWindow), mGame.OpenWindows);
        BackendDownloadResWindow.CheckScene(Attic, () => mEntries++);
        // The fetched scene and the shipped one both enter at once, without a step of the game: 1
        // + 1 + 1 gives 3.
        BackendDownloadResWindow.CheckScene(Shipped, () => mEntries++);
        Assert.Equal(3, mEntries);
    }

    [Theory]
    [InlineData(BackendDownloadFollow.NotAsked)]
    [InlineData(BackendDownloadFollow.Agreed)]
    public void EveryPackageOfARunIsFetched(int consent)
    {
        Settings.SetInt(BackendDownloadQuest, consent);
        Enter(Run);
        // With consent already stored no question appears, so there is nothing to tap.
        if (consent == BackendDownloadFollow.NotAsked)
        {
            mGame.Tap("Yes");
        }

        mGame.Run(1);
        // Three packages are fetched, but the action runs once, after the whole run is there.
        Assert.Equal(1, mEntries);
        Assert.Equal([2, 3, 4], Enumerable.Range(0, 6).Where(id => File.Exists(mGame.PackagePath($"scenes_scene{id}"))));
    }

    /// <summary>
    /// Waiting gives up the entry, while hurrying or going back keeps it. The wanted package is
    /// downloaded in all three cases, so only the number of entries differs.
    /// </summary>
    [Theory]
    [InlineData("Wait", 0)]
    [InlineData("Hurry", 1)]
    [InlineData(null, 1)]
    public void AnotherDownloadInTheQueueIsWaitedForOrOvertaken(string? button, int entries)
    {
        Settings.SetInt(BackendDownloadQuest, BackendDownloadFollow.Agreed);

        // Gone from the site, this package fails and keeps its place at the head of the queue.
        File.Delete(mGame.Data[$"{LocalServer.PackagesFolder}/scenes_scene{Other}"]);
        Downloads.AddDownloadQueue("scenes_scene5");
        Enter(Attic);
        Assert.Equal([nameof(BackendDownloadResWindow), nameof(StartBackendDownloadWindow)], mGame.OpenWindows);

        if (button is null)
        {
            mGame.Back();
        }
        else
        {
            mGame.DoubleTap(button);
        }

        mGame.Run(6);
        Assert.Contains(mGame.TakeErrors(), error => error.StartsWith("Failed to download", StringComparison.Ordinal));
        Assert.Empty(mGame.OpenWindows);
        Assert.Equal((entries, DownloadState.Finished), (mEntries, Downloads.GetResourceInfo("scenes_scene1")!.State));
    }

    [Fact]
    public void ThePlayerCanGiveUpButNotByTheSecondHalfOfADoubleTap()
    {
        // Stored consent skips the question, and the dead network keeps the download from
        // finishing while the window is tested.
        Settings.SetInt(BackendDownloadQuest, BackendDownloadFollow.Agreed);
        mGame.Network.IsReachable = false;
        BackendDownloadResWindow.CheckScene(Attic, () => mEntries++);
        var corner = new System.Numerics.Vector2(400, 800);
        mGame.TapAt(corner);
        // A tap right after opening is ignored, as it may belong to the double tap that opened the
        // window. Half a second later the same tap closes it.
        Assert.Single(mGame.OpenWindows);

        mGame.Run(0.5);
        mGame.TapAt(corner);
        Assert.Empty(mGame.OpenWindows);
        mGame.TakeErrors();
        mGame.Network.IsReachable = true;
        // The download may still run to its end once the network is back, but the entry given up
        // must not happen.
        mGame.RunUntil(() => Downloads.GetDownloadingResInfo() is null);
        Assert.Equal(0, mEntries);
    }

    [Fact]
    public void ADamagedPackageIsFetchedAgainOnce()
    {
        Settings.SetInt(BackendDownloadQuest, BackendDownloadFollow.Agreed);
        Enter(Attic);
        var path = mGame.PackagePath("scenes_scene1");
        var intact = File.ReadAllBytes(path);
        // Replaces the package on disk after a good download, so the fault only shows when the
        // scene is loaded.
        File.WriteAllText(path, "damaged");
        var loading = LoadingManager.GetSingleton();
        loading.SwitchToScene(Attic);
        mGame.RunUntil(() => !loading.IsSwitching);
        Assert.Contains("Load scene error", mGame.TakeErrors());
        Assert.Equal([nameof(MainWindow), nameof(SceneFailedLoadWindow)], mGame.OpenWindows);

        mGame.Tap("Background");
        mGame.Run(0.5);
        mGame.Back();
        // The file already equals the intact copy, so the new download is complete before the
        // player leaves the failure window.
        Assert.Equal(intact, File.ReadAllBytes(path));
        // Waits for the switch to begin before waiting for its end. Otherwise the second wait
        // could pass at once, with nothing switched yet.
        mGame.RunUntil(() => loading.IsSwitching);
        mGame.RunUntil(() => !loading.IsSwitching);
        Assert.Equal([nameof(MainWindow)], mGame.OpenWindows);

        // The refetched package now loads, which a comparison of bytes alone wouldn't show.
        loading.SwitchToScene(Attic);
        mGame.RunUntil(() => !loading.IsSwitching);
        Assert.Equal(Attic, mGame.Scene.SceneInfo.SceneId);
    }

    /// <summary>
    /// Half a second lets a window open and get past the time in which it ignores taps, or lets a
    /// quick download finish.
    /// </summary>
    private void Enter(int scene)
    {
        BackendDownloadResWindow.CheckScene(scene, () => mEntries++);
        mGame.Run(0.5);
    }
}
