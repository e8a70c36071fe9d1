/*
 * Checks how the game's configuration is fetched, read, saved and reloaded, using a loopback
 * server and a file in the test game's data folder. Every test gets a new game with the network
 * switched on. Remote loads go through Fetch, which steps the game until the wait ends, whether it
 * succeeded or not. Tests that reload a saved copy restart the game first, so that values still in
 * memory cannot pass for values from the file.
 */
using System.Xml.Linq;

namespace Quorvane.Tests.Core;

public sealed class WebConfigTests : IDisposable
{
    private const string Published = "<Config><UpdateInterval>9</UpdateInterval><UpdateUrl>商店</UpdateUrl></Config>";

    private readonly TestGame mGame = TestGame.WithManagers();
    private readonly LoopbackServer mServer;

    public WebConfigTests()
    {
        mGame.Network.IsReachable = true;
        mServer = mGame.StartServer();
    }

    /// <summary>
    /// Looked up on each use, because tests restart the game and must then talk to the manager of
    /// the new run.
    /// </summary>
    private static ConfigManager Config => ConfigManager.GetSingleton();

    private string SavedCopy => mGame.Data["1.0.xml"];

    public void Dispose() => mGame.Dispose();

    /// <summary>
    /// The platform here is Android. Its own element wins, even when empty; then comes Default or
    /// the key's bare text, trimmed; then the caller's default. Values for other platforms are
    /// ignored, and of two equal keys the first counts.
    /// </summary>
    [Theory]
    [InlineData("", "default")]
    [InlineData("<Key />", "default")]
    [InlineData("<Key>0<Android>1</Android></Key>", "1")]
    [InlineData("<Key><Default>1</Default><Android /></Key>", "")]
    [InlineData("<Key>1<iOS>0</iOS></Key>", "1")]
    [InlineData("<Key>\n  0\n  <!-- off --><iOS>1</iOS>\n</Key>", "0")]
    [InlineData("<Key><Default>1</Default><iOS>2</iOS><Standalone>3</Standalone></Key>", "1")]
    [InlineData("<Key><iOS>1</iOS></Key>", "default")]
    [InlineData("<Key><![CDATA[a&b]]></Key><Key>second</Key>", "a&b")]
    public void AKeyReadsAsThisPlatformsValue(string keys, string expected)
    {
        Assert.True(Config.LoadXml($"<Any>{keys}</Any>"));
        Assert.Equal(expected, Config.GetValue("Key", "default"));
    }

    [Fact]
    public void ABuiltFileReadsBack()
    {
        var builder = new ConfigXmlBuilder(SavedCopy);
        // The arguments after the key are the default, iOS, Android and desktop values, in that
        // order.
        builder.SetValue("Key", "all", "ios", "a<b", "desk");
        builder.SetValue("Key", "");
        builder.SetValue("Key", "last");
        builder.Save();

        var written = XDocument.Load(SavedCopy);
        Assert.Equal("utf-8", written.Declaration!.Encoding);
        Assert.Equal(
            ["Default=all", "iOS=ios", "Android=a<b", "Standalone=desk"],
            written.Root!.Element("Key")!.Elements().Select(value => $"{value.Name}={value.Value}"));
        Config.LoadXml(File.ReadAllText(SavedCopy));
        // The key set to an empty text yields no value, so only the first and the last come back,
        // each as Android reads it.
        Assert.Equal(["a<b", "last"], Config.GetValues("Key"));
    }

    [Fact]
    public void AThirdAttemptCountsAndItsEncryptedCopyServesTheNextRun()
    {
        // One reply for each attempt: an error status, a success whose body is not XML, and the
        // real configuration. The queue is empty after that, so a fourth request would fail.
        var replies = new Queue<Reply>([new() { Status = 503 }, new("Please log in to the Wi-Fi"), new(Published)]);
        Fetch(mServer.Route("/", _ => replies.Dequeue()));
        Assert.Equal((true, ConfigManager.SourceType.Net), (Config.LoadSuccess, Config.LoadSourceType));
        Config.SaveXmlFile(SavedCopy);
        Assert.DoesNotContain("UpdateInterval", File.ReadAllText(SavedCopy));

        mGame.Restart();
        // The unclosed br makes this page malformed XML, as a login page might be. The fetch has
        // to fail here so that the values below can only come from the saved copy.
        Fetch(mServer.Route("/", new Reply("<html><br></html>")));
        Assert.False(Config.LoadSuccess);
        Assert.True(Config.LoadXmlFile(SavedCopy));
        Assert.Equal((true, ConfigManager.SourceType.Local), (Config.LoadSuccess, Config.LoadSourceType));
        Assert.Equal(("9", "商店"), (Config.GetValue("UpdateInterval", "4"), Config.GetValue("UpdateUrl")));
    }

    /// <summary>
    /// Three attempts that fail at once take 2 seconds together; a server that stays silent adds 9
    /// more over the three.
    /// </summary>
    [Theory]
    [InlineData("offline", 2)]
    [InlineData("dead", 2)]
    [InlineData("slow", 11)]
    [InlineData("cut", 2)]
    [InlineData("not-xml", 2)]
    [InlineData("self-signed", 2)]
    public void AfterThreeFailuresTheWaitEndsWithTheDefaults(string server, double seconds)
    {
        mGame.Network.IsReachable = server != "offline";
        mServer.Route("/slow", Reply.Silence);
        mServer.Route("/cut", new Reply(Published + "\n\n") { CutAfter = Published.Length });
        // The root is never closed, though the value 9 is already there to be read. Getting the
        // default of 4 shows that nothing is taken from a broken document.
        mServer.Route("/not-xml", new Reply("<Config><UpdateInterval>9</UpdateInterval>"));
        var start = Time.Real;
        Fetch(server switch
        {
            "dead" => LoopbackServer.DeadUrl,
            "self-signed" => mGame.StartServer(secure: true).Route("/", new Reply(Published)),
            _ => $"{mServer.Url}/{server}",
        });

        Assert.InRange(Time.Real - start, seconds, seconds + 0.5);
        // The log still holds these records although Fetch has already taken the errors.
        Assert.Equal(3, mGame.Logged.Count(record => record.Text.StartsWith("loadXml error:", StringComparison.Ordinal)));
        Assert.Equal((false, "4"), (Config.LoadSuccess, Config.GetValue("UpdateInterval", "4")));
    }

    [Fact]
    public void AMissingOrDamagedCopyIsIgnored()
    {
        Assert.False(Config.LoadXmlFile(SavedCopy));
        Config.LoadXml(Published);
        Config.SaveXmlFile(SavedCopy);
        // Cutting off the last 20 bytes leaves a file that exists but cannot be restored.
        File.WriteAllBytes(SavedCopy, File.ReadAllBytes(SavedCopy)[..^20]);

        // Without the restart, the 9 loaded above would still be in memory and hide the failed
        // load.
        mGame.Restart();
        Assert.False(Config.LoadXmlFile(SavedCopy));
        Assert.Equal((false, "4"), (Config.LoadSuccess, Config.GetValue("UpdateInterval", "4")));
    }

    /// <summary>
    /// Runs the game until the wait reports its end, then takes the errors that failed attempts
    /// have logged. It returns nothing, so callers look at LoadSuccess.
    /// </summary>
    private void Fetch(string url)
    {
        var wait = Config.LoadXmlFromUrl(url);
        mGame.RunUntil(() => !wait.KeepWaiting());
        mGame.TakeErrors();
    }
}
