/*
 * Drives the download manager against a loopback server and checks what it fetches, in which
 * order, and what it leaves in the download folder. A test routes replies, publishes a list that
 * names resources with their hashes, queues some and runs frames on the manual clock until the
 * queue is empty. RouteList resets a resource's route to the good content, so a special reply has
 * to be routed after Publish. The server outlives a Restart of the game, so Fetched covers the
 * runs before and after it. Expected errors are taken with TakeErrors, because those left over
 * fail the test on disposal.
 */
using static Quorvane.Core.BackendDownloadManager;

namespace Quorvane.Tests.Core;

public sealed class BackgroundDownloadTests : IDisposable
{
    // Every resource has the same content. The digests were made with Python's hashlib.
    private const string Content = "harbour";
    private const string ContentHash = "08609bcf387d13162a529fbc0edff508";
    private const string NewContent = "new harbour";
    private const string NewContentHash = "7794df5bccb4573e12f19727d81ba5c1";
    /// <summary>
    /// Belongs to the patterned 3 MiB body of the big resource, not to Content.
    /// </summary>
    private const string SampledHash = "08b45545ac98c3a5bcd263ac80077dfb";

    /// <summary>
    /// Sends 3 of the 7 bytes and then holds the rest until the server's Release.
    /// </summary>
    private static readonly Reply Stalled = new(Content) { HeldAfter = 3 };

    private readonly TestGame mGame = TestGame.WithManagers();
    private readonly LoopbackServer mServer;

    public BackgroundDownloadTests()
    {
        mGame.Network.IsReachable = true;
        mServer = mGame.StartServer();
    }

    private static BackendDownloadManager Downloads => BackendDownloadManager.GetSingleton();

    /// <summary>
    /// Names in the order the server was asked, repeats included; the list itself is left out.
    /// </summary>
    private IEnumerable<string> Fetched =>
        mServer.Requests.Select(request => request.Path[1..]).Where(name => name != PackageFilename);

    /// <summary>
    /// Sorted names on disk without the list, so a leftover .part or .info shows up as well.
    /// </summary>
    private IEnumerable<string> Files =>
        new DirectoryInfo(Downloads.LocalDownloadPath).GetFiles().Select(file => file.Name).Except([PackageFilename]).Order();

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void QueuedResourcesArriveOnceAndStayFinishedInTheNextRun()
    {
        Publish(ContentHash, "a", "b", "c");
        Queue("b", "a", "b");
        Assert.Null(Downloads.AddDownloadQueue("shipped"));
        Assert.Equal(["res not exist: shipped"], mGame.TakeErrors());
        FinishQueue();
        Assert.Equal(["a", "a.info", "b", "b.info"], Files);
        Assert.Equal(Content, File.ReadAllText(mGame.PackagePath("a")));
        Assert.Equal($$"""{"md5":"{{ContentHash}}"}""", File.ReadAllText(mGame.PackagePath("a.info")));

        mGame.Restart();
        Publish(ContentHash, "a", "b", "c");
        // The proofs left by the first run spare a and b, so only c is added to the requests.
        Queue("a", "b", "c");
        FinishQueue();
        Assert.Equal(["b", "a", "c"], Fetched);
    }

    // The size in the list is kept, never held against the file: its hash is what vouches for it.
    [Theory]
    [InlineData(3 << 20)]
    [InlineData(7)]
    [InlineData(0)]
    public void ALargeResourceIsCheckedByItsSampledHash(long listed)
    {
        // Only the first listed size is true, as 3 << 20 is 3145728 bytes; the other two must pass
        // all the same.
        Publish(SampledHash, listed, "big");
        mServer.Route("/big", new Reply([.. Enumerable.Range(0, 3 << 20).Select(i => (byte)(i % 251))]));
        Queue("big");
        FinishQueue();
        Assert.Equal(DownloadState.Finished, StateOf("big"));
    }

    [Theory]
    [InlineData("cut", "Failed to download: ")]
    [InlineData("wrong hash", "Failed to CheckFile: a")]
    public void ABadDownloadNeverReplacesTheCopyAndIsTriedAgainAfterFiveSeconds(string fault, string logged)
    {
        Publish(ContentHash, "a");
        Queue("a");
        FinishQueue();
        mGame.Restart();
        // The new hash makes the copy on disk and its proof out of date, so a has to be fetched
        // again.
        Publish(NewContentHash, NewContent.Length, "a");

        // Either 4 of the 11 bytes arrive, or a whole reply arrives whose hash is wrong.
        mServer.Route("/a", fault == "cut" ? new Reply(NewContent) { CutAfter = 4 } : new Reply("tampered"));
        Queue("a");
        // Stops short of the five-second retry: the 2 requests are the good one of the first run
        // and the bad one.
        mGame.Run(4.9);
        Assert.StartsWith(logged, mGame.TakeErrors()[^1]);
        Assert.Equal((DownloadState.None, 2), (StateOf("a"), Fetched.Count()));
        Assert.Equal(["a", "a.info"], Files);
        Assert.Equal(Content, File.ReadAllText(mGame.PackagePath("a")));

        mServer.Route("/a", new Reply(NewContent));
        mGame.Run(0.5);
        Assert.Equal(DownloadState.Finished, StateOf("a"));
        Assert.Equal(NewContent, File.ReadAllText(mGame.PackagePath("a")));
    }

    [Fact]
    public void ADownloadThatCannotBeReadIsFetchedAgain()
    {
        Publish(ContentHash, "a");
        Queue("a");
        mGame.RunUntil(() => StateOf("a") == DownloadState.Downloading);
        // Lets the bytes arrive without running a frame, so a.part is complete but not yet
        // checked.
        mGame.FinishWork();
        using (File.Open(mGame.PackagePath("a.part"), FileMode.Open, FileAccess.Write, FileShare.None))
        {
            mGame.Run(1);
        }

        Assert.StartsWith("GetFastMD5HashFromFile() fail,error:", mGame.TakeErrors()[0]);
        Assert.Equal((DownloadState.None, false), (StateOf("a"), File.Exists(mGame.PackagePath("a"))));
        FinishQueue();
        Assert.Equal(["a", "a.info"], Files);
    }

    [Fact]
    public void ASlowDownloadShowsProgressAndNoFileUnderItsNameUntilItIsChecked()
    {
        Publish(ContentHash, "a");
        var resource = StartStalled("a");
        // Time moves on while the server holds a request, so these 30 s also show that a stalled
        // download is not given up by then.
        mGame.Run(30);
        Assert.Equal((DownloadState.Downloading, 3 / 7f), (resource.State, resource.DownloadCallback!.Progress));

        mServer.Release();
        mGame.RunUntil(() =>
        {
            // Asked before each frame, so the file may appear neither earlier nor later than the
            // Finished state.
            Assert.Equal(resource.State == DownloadState.Finished, File.Exists(mGame.PackagePath("a")));
            return resource.State == DownloadState.Finished;
        });
    }

    [Theory]
    [InlineData(true, "{\"md5\":\"" + ContentHash + "\"}", DownloadState.Finished)]
    [InlineData(false, "{\"md5\":\"" + ContentHash + "\"}", DownloadState.None)]
    [InlineData(true, "{\"md5\":\"" + NewContentHash + "\"}", DownloadState.None)]
    [InlineData(true, "{\"md5\":", DownloadState.None)]
    [InlineData(true, "[7]", DownloadState.None)]
    public void OnlyAMatchingProofBesideItsFileCounts(bool hasFile, string proof, DownloadState expected)
    {
        // Written before the list is loaded, because the state is read before anything is queued.
        mGame.Data.Write("packages/a.info", proof);
        if (hasFile)
        {
            mGame.Data.Write("packages/a", Content);
        }

        Publish(ContentHash, "a");
        Assert.Equal(expected, StateOf("a"));
        Queue("a");
        FinishQueue();
        Assert.Equal(Content, File.ReadAllText(mGame.PackagePath("a")));
    }

    [Fact]
    public void NamesThatAreNotPlainAreSkipped()
    {
        string[] hostile = ["../application.store", "sub/a", @"..\a", "/tmp/a", ""];
        // The plain name goes last because Publish waits for the last name, and a refused one
        // would never turn up.
        Publish(ContentHash, [.. hostile, "a"]);

        Assert.Equal(hostile.Length, mGame.TakeErrors().Count);
        Assert.All(hostile, name => Assert.Null(Downloads.GetResourceInfo(name)));
        Assert.NotNull(Downloads.GetResourceInfo("a"));
    }

    [Fact]
    public void TheListIsAskedForThreeMoreTimesQuicklyAndThenEveryTenSeconds()
    {
        mGame.Data.Write("packages/" + PackageFilename, "the last run's");
        Downloads.LoadPackageFile(mServer.Url + "/");
        // Holds the first ask and three quick ones; the fifth falls in the second that follows.
        mGame.Run(13);
        Assert.Equal(4, mServer.Requests.Count);
        Assert.False(File.Exists(Downloads.LocalPackageFilename));
        Assert.StartsWith("package file load error: ", mGame.TakeErrors()[^1]);

        RouteList(ContentHash, "a");
        mGame.Run(1);
        Assert.NotNull(Downloads.GetResourceInfo("a"));
    }

    [Theory]
    [InlineData("dead")]
    [InlineData("self-signed")]
    public void AServerThatCannotBeTrustedOrReachedGivesNoListAndIsAskedAgain(string server)
    {
        var impostor = mGame.StartServer(secure: true);
        impostor.Route("/" + PackageFilename, new Reply(new JsonData { ["filelist"] = new JsonData() }.ToJson()));
        Downloads.LoadPackageFile((server == "dead" ? LoopbackServer.DeadUrl : impostor.Url) + "/");
        mGame.Run(2.5);

        var errors = mGame.TakeErrors();
        Assert.Equal(3, errors.Count(error => error.StartsWith("package file load error: ", StringComparison.Ordinal)));
        Assert.Equal(server == "self-signed" ? 3 : 0, errors.Count(error => error == "Failed to SSL certificate validation."));
        Assert.False(File.Exists(Downloads.LocalPackageFilename));
        // The handshake fails before a request is sent, so the impostor sees none.
        Assert.Empty(impostor.Requests);
    }

    [Theory]
    [InlineData("<html>", 1)]
    [InlineData("{}", 0)]
    [InlineData("""{"filelist":{"a":{"len":7}}}""", 1)]
    public void AListThatMakesNoSenseNamesNothing(string list, int errors)
    {
        mServer.Route("/" + PackageFilename, new Reply(list));
        Downloads.LoadPackageFile(mServer.Url + "/");
        mGame.Run(2);

        Assert.Null(Downloads.GetResourceInfo("a"));
        Assert.Equal(errors, mGame.TakeErrors().Count);
        // Text that is not JSON is not kept, but JSON without usable entries is, even when an
        // entry logs an error.
        Assert.Equal(list != "<html>", File.Exists(Downloads.LocalPackageFilename));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AListOfNoSizeOrTooLargeIsCutShortLeavesNothingAndIsAskedForAgain(bool endless)
    {
        // Either a body of spaces that never ends, or one that is a single byte over the limit of
        // 1 << 20.
        mServer.Route("/" + PackageFilename, new Reply(new string(' ', endless ? 1000 : (1 << 20) + 1)) { IsEndless = endless });
        Downloads.LoadPackageFile(mServer.Url + "/");
        mGame.Run(2.5);
        var errors = mGame.TakeErrors();
        Assert.All(errors, error => Assert.Contains("The reply is larger than 1048576 bytes.", error, StringComparison.Ordinal));
        Assert.InRange(errors.Count(error => error.StartsWith("package file load error: ", StringComparison.Ordinal)), 2, 3);
        Assert.Empty(Directory.GetFiles(Downloads.LocalDownloadPath));

        RouteList(ContentHash, "a");
        mGame.RunUntil(() => Downloads.GetResourceInfo("a") is not null);
    }

    [Fact]
    public void AnEndlessResourceFailsAtItsLimitAndLeavesNothing()
    {
        Publish(ContentHash, "a");
        // The limit is 1 << 28, or 4096 of these 65536-byte pieces; the listed size of 7 does not
        // lower it.
        mServer.Route("/a", new Reply(new string('h', 1 << 16)) { IsEndless = true });
        Queue("a");
        mGame.Run(4.9);
        Assert.Contains("The reply is larger than 268435456 bytes.", mGame.TakeErrors()[^1], StringComparison.Ordinal);
        Assert.Empty(Files);

        mServer.Route("/a", new Reply(Content));
        FinishQueue();
        Assert.Equal(["a", "a.info"], Files);
    }

    [Fact]
    public void AWantedResourceComesRightAfterTheOneUnderWay()
    {
        Publish(ContentHash, "a", "b", "c");
        StartStalled("a");
        Queue("b", "c");
        Downloads.InsertDownloadToNext("c");
        // Has no effect, since a is already under way: it is fetched once.
        Downloads.InsertDownloadToNext("a");
        mServer.Release();
        FinishQueue();
        Assert.Equal(["a", "c", "b"], Fetched);
    }

    [Theory]
    [InlineData("c", false, "a c b a")]
    [InlineData("c", true, "a c b a")]
    [InlineData("a", true, "a a b c")]
    public void AnAbortedResourceGoesToTheEndUnlessItIsWantedAgain(string wanted, bool duringThePause, string order)
    {
        Publish(ContentHash, "a", "b", "c");
        StartStalled("a");
        Queue("b", "c");
        // Replaces the stalled reply for the second fetch, which could not end otherwise.
        mServer.Route("/a", new Reply(Content));

        Downloads.AbortDownloading();
        // Zero seconds run no frame, so the wish comes before the abort is dealt with; one second
        // puts it in the pause before the retry.
        mGame.Run(duringThePause ? 1 : 0);
        Downloads.InsertDownloadToNext(wanted);
        FinishQueue();
        Assert.Equal(order, string.Join(' ', Fetched));
        Assert.StartsWith("Failed to download: WebRequest get error:" + HttpRequest.AbortedError, mGame.TakeErrors()[^1]);
    }

    [Fact]
    public void AnAbortAfterTheLastByteChangesNothing()
    {
        Publish(ContentHash, "a");
        Queue("a");
        mGame.RunUntil(() => StateOf("a") == DownloadState.Downloading);
        // With the whole body in and no frame run, the abort finds nothing left to stop and the
        // one fetch counts.
        mGame.FinishWork();
        Downloads.AbortDownloading();
        FinishQueue();

        Assert.Equal(["a"], Fetched);
        Assert.Contains(mGame.Logged, record => record.Text == "Abort a complete download: a");
    }

    [Fact]
    public void ARemovedResourceCanBeFetchedAgain()
    {
        Publish(ContentHash, "a");
        Queue("a");
        FinishQueue();

        // As a run leaves it that ends between a download and its check.
        mGame.Data.Write("packages/a.part", Content);

        Assert.False(Downloads.RemoveResource("shipped"));
        Assert.True(Downloads.RemoveResource("a"));
        Assert.Empty(Files);
        Downloads.InsertDownloadToNext("a");
        FinishQueue();
        Assert.Equal(["a", "a.info"], Files);
    }

    private static DownloadState StateOf(string name) => Downloads.GetResourceInfo(name)!.State;

    private static void Queue(params string[] names) => Array.ForEach(names, name => Downloads.AddDownloadQueue(name));

    /// <summary>
    /// Queueing has to set the current download at once, since RunUntil asks before its first
    /// frame. It stays set through the five-second pause after a failure, so this also waits for
    /// retries, up to 60 s on the manual clock.
    /// </summary>
    private void FinishQueue() => mGame.RunUntil(() => Downloads.GetDownloadingResInfo() is null);

    private void RouteList(string hash, params string[] names) => RouteList(hash, Content.Length, names);

    /// <summary>
    /// Gives the names one hash and length whatever they are, so a wrong hash or size in a test
    /// comes from here while the server still sends Content.
    /// </summary>
    private void RouteList(string hash, long length, params string[] names)
    {
        var files = new JsonData();
        foreach (var name in names)
        {
            files[name] = new JsonData { ["len"] = length, ["md5"] = hash };
            mServer.Route("/" + name, new Reply(Content));
        }

        mServer.Route("/" + PackageFilename, new Reply(new JsonData { ["filelist"] = files }.ToJson()));
    }

    private void Publish(string hash, params string[] names) => Publish(hash, Content.Length, names);

    private void Publish(string hash, long length, params string[] names)
    {
        RouteList(hash, length, names);
        Downloads.LoadPackageFile(mServer.Url + "/");
        mGame.RunUntil(() => Downloads.GetResourceInfo(names[^1]) is not null);
    }

    private ResourceInfo StartStalled(string name)
    {
        mServer.Route("/" + name, Stalled);
        var resource = Downloads.AddDownloadQueue(name)!;
        // Runs frames of no length, so the clock stands still until the first bytes show. The
        // caller then lets the rest go with Release, or aborts.
        mGame.WaitFor(() => resource.DownloadCallback?.Progress > 0);
        return resource;
    }
}
