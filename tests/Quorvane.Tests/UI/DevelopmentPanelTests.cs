/*
 * Opens three development panels in a running game, taps them as a player would, and checks their
 * effect on requests, bundles and the log. The game comes from WithManagers, so no procedure puts
 * up screens of its own. Each test gets its panel from Open, acts on it and lets frames run.
 */
namespace Quorvane.Tests;

public sealed class DevelopmentPanelTests : IDisposable
{
    private readonly TestGame mGame = TestGame.WithManagers();

    /// <summary>
    /// Built anew at each read, so a wait in RunUntil sees lines logged meanwhile.
    /// </summary>
    private List<string> Lines => [.. mGame.Logged.Select(line => line.Text)];

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void TheServerPanelEchoesItsCookieAndLogsNoSecret()
    {
        mGame.Network.IsReachable = true;
        var server = mGame.StartServer();
        server.Route("/login", new Reply("{}") { Headers = ["Set-Cookie: id=biscuit"] });
        server.Route("/getPlayerDataVersion", new Reply("version 3") { Headers = ["Set-Cookie: id=biscuit"] });
        var panel = Open<Test1>();
        (panel.Server, panel.SessionKey) = (server.Url, "sesame");

        mGame.Tap(panel.Login);
        // Contains on the list matches a whole line, so this cannot be mistaken for the later
        // "22222 version 3". The login reply must be in before the next tap, because it brings the
        // cookie.
        mGame.RunUntil(() => Lines.Contains("22222"));
        mGame.Tap(panel.LoadVer);
        mGame.RunUntil(() => Lines.Contains("22222 version 3"));

        Assert.Equal(
            ["""{"msgId":"LoginReq","sessionKey":"sesame"}""", """{"msgId":"GetPlayerDataVersionReq"}"""],
            server.Requests.Select(request => request.Text));
        Assert.Equal("id=biscuit", server.Requests[1].Headers["Cookie"]);
        Assert.DoesNotContain(Lines, line => line.Contains("biscuit") || line.Contains("sesame"));

        mGame.Back();
        Assert.False(panel.IsAlive());
    }

    [Fact]
    public void TheBundlePanelHoldsItsBundleWhileItIsOpen()
    {
        var panel = Open<Test2>();
        panel.count = 203;

        mGame.Tap(panel.button);
        Assert.Equal(new Vector2(20, 20), panel.Node.Children[^1].Size);

        mGame.Back();
        Assert.False(ResourceManager.GetSingleton().AsssetBundleLoaded("scenes_station"));
    }

    [Fact]
    public void TheStopwatchRunsBetweenTwoTaps()
    {
        var watch = Open<TestEvent>();

        mGame.Tap(watch);
        mGame.Run(2);
        mGame.Tap(watch);
        mGame.Run(2);

        // The second run of 2 shows that the watch has stopped, as it would otherwise read about
        // 4.
        Assert.InRange(watch.testf, 2, 2.2);
        Assert.Contains("count : 2", Lines);
    }

    private T Open<T>()
        where T : Component
    {
        WindowManager.GetSingleton().CreateWindowStack(delPrevious: false);
        var window = WindowManager.Open(typeof(T).Name, "development")!;
        // Windows ignore taps for a while after they open.
        mGame.Run(1);
        return window.GetInChildren<T>()!;
    }
}
