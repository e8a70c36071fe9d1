/*
 * Runs the ledvane adapter inside the ad gate against a scripted video network. Install empties
 * the tickets, loads the configuration, hands the adapter a loader and steps the game until the
 * units have loaded; a test then asks the gate for an ad and plays the viewer through
 * mNetwork.Showing. Events travel from the video through the adapter and the gate to Note, which
 * fills mReports, while mNetwork.Requests keeps the loads in order. The set-up test puts its own
 * callback where the gate would be, to see the adapter's reports directly.
 */
using static Quorvane.Game.AdvertisementManager;
using static Quorvane.Game.AdvertisementManager.ShowAdCallbackState;

namespace Quorvane.Tests;

/// <summary>The rewarded-video adapter in the ad gate, over the stand-in network, for a player without tickets.</summary>
public sealed class LedvaneTests : IDisposable
{
    private const string Config = """
        <Ads>
          <Ad name="ledvane">
            <PackageSetting platform="android" area="mainland" enable="True">
              <AppId id="ldv-app" /><Rewarded id="r0" /><Rewarded id="r1" /><interstitial id="i0" />
            </PackageSetting>
          </Ad>
        </Ads>
        """;

    private readonly TestGame mGame = TestGame.LoggedIn();
    private readonly StandInVideoSdk mNetwork = new();
    private readonly List<(ShowAdCallbackState State, string Message)> mReports = [];
    private int mLoadersMade;

    private static AdvertisementManager Gate => AdvertisementManager.GetSingleton();

    private IEnumerable<ShowAdCallbackState> States => mReports.Select(report => report.State);

    public void Dispose() => mGame.Dispose();

    /// <summary>
    /// The network's "played to the end" is held back until the close, and a reopening cancels it.
    /// So "play replay close" gives Open, Open, Close without a reward, while "replay play close"
    /// pays, because the video was watched after its last opening.
    /// </summary>
    [Theory]
    [InlineData("play close", new[] { Open, Given, Close })]
    [InlineData("close", new[] { Open, Close })]
    [InlineData("play close close", new[] { Open, Given, Close })]
    [InlineData("tap tap play close", new[] { Open, Click, Click, Given, Close })]
    [InlineData("play replay close", new[] { Open, Open, Close })]
    [InlineData("replay play close", new[] { Open, Open, Given, Close })]
    public void OnlyAVideoWatchedToItsEndSinceItLastOpenedPaysAtItsClose(string actions, ShowAdCallbackState[] expected)
    {
        var adapter = Install();

        Assert.True(Gate.ShowADByAdTicked(Rewarded, Note));
        var video = mNetwork.Showing!;
        Assert.Equal("r0", video.CodeId);
        foreach (var action in actions.Split(' '))
        {
            // Nothing pays before the close, whatever the network said.
            Assert.True(States.Contains(Close) || !States.Contains(Given));
            // Any word other than the three named counts as a close.
            Action step = action switch
            {
                "play" => video.PlayToEnd,
                "replay" => video.Replay,
                "tap" => video.TapBar,
                _ => video.Close,
            };
            step();
        }

        Assert.Equal(expected, States);
        Assert.False(SoundManager.GetSingleton().Mute);
        // The third request reloads the unit just used. No frame has run since the show, so the
        // reload comes from the ad's own events and not from the timed refresh.
        Assert.Equal(["r0", "r1", "r0"], mNetwork.Requests.Select(slot => slot.CodeId));
        // r1 was loaded before the second r0, and it is the one offered next.
        Assert.Equal("r1", adapter.GetAvailableAdUnit(Rewarded)!.CodeId);
    }

    [Fact]
    public void TheSetUpStartsTheNetworkAndReportsBeforeTheUnitsLoad()
    {
        // Built by hand instead of through Install, because the reports must go to Heard and not
        // to the gate.
        var adapter = Gate.Node.Add<ledvane>();
        adapter.AdNativeFactory = MakeLoader;
        Gate.Advertiser = adapter;
        LoadConfig();

        var heard = new Heard(mNetwork);

        Assert.True(adapter.Initial(mGame.Me.UserId, heard, Gate.GetAdSetting(adapter)!));
        Assert.Equal([["ldv-app", "Quorvane", true]], mGame.Sdk.Received("ledvane_init"));
        // The network's start is sent during Initial itself, but its outcome is reported in a
        // later frame.
        Assert.Empty(heard.Said);

        mGame.Step(3);
        // Zero loads at the set-up report proves the order: the callback runs before the first
        // unit is requested.
        Assert.Equal(["set up True  before 0 loads", "Loaded  ", "Loaded  "], heard.Said);
        var slot = mNetwork.Requests[0];
        Assert.Equal(new AdSlot("r0", true, 1080, 1920, mGame.Me.UserId, AdOrientation.Vertical), slot);
        Assert.Equal(["r0", "r1"], mNetwork.Requests.Select(request => request.CodeId));
        // Two units were loaded through one loader, so the factory's result is kept.
        Assert.Equal(1, mLoadersMade);
        Assert.Same(adapter.AdNative, adapter.AdNative);

        Assert.True(Gate.IsReady(Rewarded));
        // The configuration names an interstitial, i0, yet the adapter requests none, so this type
        // is never ready and a direct show is refused without a report.
        Assert.False(Gate.IsReady(Interstitial));
        Assert.False(Gate.ShowAD(Interstitial, Note));
        Assert.Empty(mReports);
    }

    [Theory]
    [InlineData("Android", true)]
    [InlineData("iOS", true)]
    [InlineData("Linux", false)]
    public void OnlyOnThePhonesDoesTheAdapterSetItselfUp(string platform, bool setsUp)
    {
        // A second game on the given platform; the calls are counted on its own Sdk and not on
        // that of mGame.
        using var game = TestGame.LoggedIn(machine => machine with { Platform = platform });
        var adapter = game.Root.Node.Add<ledvane>();

        // An empty setting is enough here, since the platform alone decides the outcome.
        Assert.Equal(setsUp, adapter.Initial("me", AdvertisementManager.GetSingleton(), new AdvertisementSetting()));
        Assert.Equal(setsUp ? 1 : 0, game.Sdk.Received("ledvane_init").Count);
    }

    [Fact]
    public void FailedAndStaleUnitsAreRenewedByTheRefresh()
    {
        // Set before Install, because the first loads already happen in there.
        mNetwork.FailLoads = true;
        var adapter = Install();
        Assert.False(Gate.IsReady(Rewarded));

        // Both units failed, and the refresh that runs as soon as the units exist tried them again.
        Assert.Equal(["r0", "r1", "r0", "r1"], mNetwork.Requests.Select(slot => slot.CodeId));
        Assert.Equal(4, mGame.TakeErrors().Count(error => error.Contains("code:20001", StringComparison.Ordinal)));

        mNetwork.FailLoads = false;
        adapter.Expire = 100;
        mGame.Run(61);
        Assert.True(Gate.IsReady(Rewarded));
        // The pass at about 60 seconds renewed both failed units: 4 + 2 = 6 requests.
        Assert.Equal(6, mNetwork.Requests.Count);

        // Loaded a minute ago: still fresh at the next pass, stale at the one after.
        mGame.Run(60);
        Assert.Equal(6, mNetwork.Requests.Count);
        mGame.Run(60);
        // At this pass the units are about 120 seconds old, past the limit of 100, so both load
        // again: 6 + 2 = 8.
        Assert.Equal(8, mNetwork.Requests.Count);
        Assert.Contains(mGame.Logged, record => record.Text.StartsWith("AdUnit r1 expire: 1", StringComparison.Ordinal));
        Assert.True(Gate.IsReady(Rewarded));
        Assert.Empty(mGame.TakeErrors());
    }

    [Fact]
    public void WithoutTheNetworksSdkNoAdIsEverReady()
    {
        // No AdNativeFactory is given, so the adapter falls back to AbsentAdNative. Initial still
        // succeeds; it is the loads that fail, which keeps the gate from being ready.
        var adapter = Gate.Node.Add<ledvane>();
        Gate.Advertiser = adapter;
        LoadConfig();
        Assert.True(adapter.Initial(mGame.Me.UserId, Gate, Gate.GetAdSetting(adapter)!));
        mGame.Step(3);

        Assert.IsType<AbsentAdNative>(adapter.AdNative);
        Assert.False(Gate.IsReady(Rewarded));
        // The refresh pass right after the set-up already retries both failed units once.
        Assert.Equal(4, mGame.TakeErrors().Count);
    }

    [Fact]
    public void TheDownloadOfThePromotedAppIsReportedWithItsName()
    {
        Install();
        Assert.True(Gate.ShowADByAdTicked(Rewarded, Note));

        // One call brings the four download reports in this order; the leading Open comes from the
        // show itself.
        mNetwork.Showing!.DownloadApp("Tea House");

        Assert.Equal(
            [(Open, ""), (DownloadActive, "Tea House"), (DownloadFailed, "Tea House"), (DownloadFinished, "Tea House"),
                (Installed, "Tea House")],
            mReports);
    }

    [Fact]
    public void EventsAfterTheReleaseReachNobody()
    {
        Install();
        Assert.True(Gate.ShowADByAdTicked(Rewarded, Note));
        var video = mNetwork.Showing!;

        // Released while the video is still on screen. The video can still raise its events, but
        // neither the reward nor the close may reach the caller, so Open stays the sole report.
        Gate.Release();
        video.PlayToEnd();
        video.Close();

        Assert.Equal([Open], States);
        Assert.False(Gate.IsReady(Rewarded));
    }

    /// <summary>What the adapter tells the gate, with the loads asked of the network by the end of its set-up.</summary>
    private sealed class Heard(StandInVideoSdk network) : IAdvertiserCallback
    {
        public List<string> Said { get; } = [];

        /// <summary>
        /// The request count is read at the moment of the call, which is what makes the order
        /// visible in the text.
        /// </summary>
        public void OnInitial(bool result, string msg) => Said.Add($"set up {result} {msg} before {network.Requests.Count} loads");

        public void OnShowAd(ShowAdCallbackState state, string placeId, string msg) => Said.Add($"{state} {placeId} {msg}");
    }

    /// <summary>
    /// The place id is dropped, so the tests compare state and message only.
    /// </summary>
    private void Note(ShowAdCallbackState state, string placeId, string message) => mReports.Add((state, message));

    /// <summary>
    /// Hands out the same network each time, so the counter is the one sign of a second call.
    /// </summary>
    private StandInVideoSdk MakeLoader()
    {
        mLoadersMade++;
        return mNetwork;
    }

    /// <summary>
    /// Initial reads AdConfig, so the asset has to be set first; GetAdSetting can find the
    /// adapter's entry afterwards.
    /// </summary>
    private void LoadConfig()
    {
        Gate.AdConfig = new DataAsset("ads", System.Text.Encoding.UTF8.GetBytes(Config));
        Gate.Initial();
    }

    /// <summary>Puts the adapter into the gate, as no start-up of the game does, and lets it load its units.</summary>
    private ledvane Install()
    {
        (mGame.Record.infiniteAdTicket, mGame.Record.adTicket) = (false, 0);
        // With no tickets left, ShowADByAdTicked has to go to the network.
        LoadConfig();
        var adapter = Gate.Node.Add<ledvane>();
        // Has to be in place before the units load, or the adapter would use the absent loader.
        adapter.AdNativeFactory = MakeLoader;
        Gate.Advertiser = adapter;
        Assert.True(adapter.Initial(mGame.Me.UserId, Gate, Gate.GetAdSetting(adapter)!));
        // These frames cover the set-up report, the first loads and the first refresh pass, so
        // units that fail here have already been tried twice.
        mGame.Step(3);
        return adapter;
    }
}
