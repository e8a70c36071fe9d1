/*
 * Tests the gate between a request for an ad and its reward. Ask sends the request through
 * ShowADByAdTicked and collects the reported states in mStates; unlimited tickets, a counted
 * ticket or a network then answers it. HoldTickets(0) closes the ticket ways, so the request
 * reaches Gate.Advertiser, which is either an editor network that plays in game time or a plain
 * test network whose events the test reports by hand. The gate is a singleton reached through
 * Gate, while mGame supplies its frames and the player's record.
 */
using System.Xml.Linq;
using Quorvane.Tests.Scenes;
using static Quorvane.Game.AdvertisementManager;
using static Quorvane.Game.AdvertisementManager.ShowAdCallbackState;

namespace Quorvane.Tests;

public sealed class AdGateTests : IDisposable
{
    /// <summary>
    /// The test devices stand on both sides of the ad and still belong to both settings. Three
    /// rewarded ids are given, but the setting keeps two, r0 and r1.
    /// </summary>
    private const string Config = """
        <Ads>
          <TestDevice>phone</TestDevice>
          <Ad name="editor">
            <PackageSetting platform="android" area="mainland" enable="True">
              <AppId id="app" /><Rewarded id="r0" /><Rewarded id="r1" /><Rewarded id="r2" />
            </PackageSetting>
            <PackageSetting platform="ios" area="global" enable="False"><interstitial id="i0" /></PackageSetting>
          </Ad>
          <TestDevice>tablet</TestDevice>
        </Ads>
        """;

    private readonly TestGame mGame = TestGame.LoggedIn();
    private readonly List<ShowAdCallbackState> mStates = [];

    private static AdvertisementManager Gate => AdvertisementManager.GetSingleton();

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void UnlimitedTicketsGrantInTheNextFrame()
    {
        Assert.True(Ask());
        // The request is accepted at once, but the caller hears nothing before the next frame.
        Assert.Empty(mStates);

        mGame.Step();

        Assert.Equal([Open, Given, Close], mStates);
        Assert.Empty(mGame.OpenWindows);
        Assert.False(mGame.Build("<Node><InvisibleInfiniteAdTicket /></Node>").Active);
    }

    [Fact]
    public void ATicketGrantsAfterItsNoticeAndWithoutOneThereIsNoReward()
    {
        HoldTickets(1);
        Assert.True(mGame.Build("<Node><InvisibleInfiniteAdTicket /></Node>").Active);
        // Stops scaled time, so the notice has to run out on a clock that ignores the scale.
        Time.Scale = 0;

        Assert.True(Ask());
        // Back must not close the notice: it is still open a second later.
        mGame.Back();
        mGame.Run(1);
        Assert.Equal([nameof(UseAdTicketWindow)], mGame.OpenWindows);
        // The ticket is already spent while the reward is still to come.
        Assert.Equal((0, 0), (mGame.Record.adTicket, mStates.Count));

        mGame.Run(1);
        Assert.Empty(mGame.OpenWindows);
        // No ticket is left and no network is installed, so the request is refused; the three
        // states below belong to the first one.
        Assert.False(Ask());
        mGame.Run(3);
        Assert.Equal([Open, Given, Close], mStates);
    }

    [Fact]
    public void ASpentTicketGrantsEvenIfItsNoticeIsSweptAway()
    {
        HoldTickets(1);
        Ask();

        // Sweeps the notice away right after the ticket was spent; the grant must not depend on
        // the window living to its end.
        mGame.Windows.CreateWindowStack(delPrevious: true);
        mGame.Step(2);

        Assert.Equal([Open, Given, Close], mStates);
    }

    [Fact]
    public void ARealAdPlaysAloneAndInSilence()
    {
        var network = InstallNetwork();
        // Taken before the show, because the network offers r1 once r0 has been used.
        var shown = network.GetAvailableAdUnit(Rewarded);

        // The configuration has no interstitial for this platform. The refusal must not occupy the
        // gate, as the next request has to succeed.
        Assert.False(Ask(Interstitial));
        Assert.True(Ask());
        Assert.False(Ask());
        mGame.Run(1);
        Assert.Equal(["EditorAdvertiserWindow"], mGame.OpenWindows);
        Assert.True(SoundManager.GetSingleton().Mute);

        mGame.Run(1.2);
        Assert.Equal([Open, Given, Close], mStates);
        Assert.Empty(mGame.OpenWindows);
        Assert.False(SoundManager.GetSingleton().Mute);
        Assert.Equal(("r0", "r1"), (shown?.CodeId, network.GetAvailableAdUnit(Rewarded)?.CodeId));
    }

    /// <summary>
    /// Each row lists what the network reports and what the caller may hear. In "Open Close Given"
    /// the late Given is dropped, because Close has ended the ad; in the first row the second Given
    /// is dropped, because the ad has paid.
    /// </summary>
    [Theory]
    [InlineData("Open Given Given Close", "Open Given Close")]
    [InlineData("Open Given Close Given Close Loaded", "Open Given Close")]
    [InlineData("Open Close Given", "Open Close")]
    public void OneAdPaysAtMostOnceAndIsOverAtItsClose(string told, string heard)
    {
        HoldTickets(0);
        Gate.Advertiser = new TestAdNetwork();
        Assert.True(Ask());
        Assert.False(Gate.IsCurrentAdOpened);
        foreach (var state in told.Split(' '))
        {
            Gate.OnShowAd(Enum.Parse<ShowAdCallbackState>(state), "", "");
            // Reads the last state the caller heard, so it needs a row that starts with a state
            // that gets through, as Open does. After Close the later reports leave that state in
            // place, and the ad must stay not opened.
            Assert.Equal(mStates[^1] != Close, Gate.IsCurrentAdOpened);
        }

        Assert.Equal(heard, string.Join(' ', mStates));
        Assert.False(SoundManager.GetSingleton().Mute);

        // The next ad pays again.
        mStates.Clear();
        Assert.True(Ask());
        // Given comes through again, so the paid and closed marks belong to one ad and are reset
        // by the next request.
        Gate.OnShowAd(Given, "", "");
        Assert.Equal([Given], mStates);
    }

    [Fact]
    public void NeitherARefusingNetworkNorAFailingCallerLeavesTheGameMute()
    {
        var network = InstallNetwork();
        network.Refuses = true;
        Assert.False(Ask());
        Assert.False(SoundManager.GetSingleton().Mute);

        network.Refuses = false;
        // The callback throws at every state. The ad must still run to its end and lift the
        // silence, and the exceptions must surface as logged errors.
        Assert.True(Gate.ShowAD(Rewarded, (_, _, _) => throw new InvalidOperationException()));
        mGame.Run(2.2);

        Assert.False(SoundManager.GetSingleton().Mute);
        Assert.NotEmpty(mGame.TakeErrors());
    }

    [Fact]
    public void BrokenAndStaleAdsAreReplacedOnceAMinute()
    {
        var network = InstallNetwork();
        network.Expire = 100;
        var broken = network.GetAvailableAdUnit(Rewarded)!;
        broken.HasError = true;

        mGame.Run(59);
        // An error alone does not withdraw the unit; it is offered until the refresh pass at about
        // 60 seconds.
        Assert.Same(broken, network.GetAvailableAdUnit(Rewarded));
        mGame.Run(2);
        var oldest = network.GetAvailableAdUnit(Rewarded)!;
        // Unit 0 has just been renewed, so unit 1, loaded at the set-up, is offered first.
        Assert.Equal(1, oldest.Id);

        mGame.Run(60);
        // At the pass near 120 seconds unit 1 is past its 100 seconds and is renewed, while unit 0
        // is about 60 seconds old and comes first again.
        Assert.Equal(0, network.GetAvailableAdUnit(Rewarded)!.Id);
        Gate.Release();
        Assert.False(Gate.IsReady(Rewarded));
    }

    [Fact]
    public void TheConfigurationGivesASettingForEveryPackage()
    {
        var settings = AdvertisementSetting.GetAdSetting(XDocument.Parse(Config));

        Assert.Equal(
            ["editorandroidmainland True app [r0,r1] [] [phone,tablet]", "editoriosglobal False  [] [i0] [phone,tablet]"],
            settings.Select(entry => $"{entry.Key} {Describe(entry.Value)}"));

        static string Describe(AdvertisementSetting ad) =>
            $"{ad.Enable} {ad.AppId} {List(ad.RewardedId)} {List(ad.InterstitialId)} {List(ad.TestDevice)}";

        static string List(IEnumerable<string> ids) => $"[{string.Join(',', ids)}]";
    }

    private bool Ask(int type = Rewarded) => Gate.ShowADByAdTicked(type, (state, _, _) => mStates.Add(state));

    /// <summary>
    /// Also turns the unlimited tickets off; left on, they would grant the reward before a counted
    /// ticket or a network is used.
    /// </summary>
    private void HoldTickets(int count) => (mGame.Record.infiniteAdTicket, mGame.Record.adTicket) = (false, count);

    /// <summary>
    /// Order matters: the configuration goes in before Gate.Initial, and the network's setting is
    /// looked up after it. The three frames at the end let the units load, so the caller gets a
    /// network that is ready to show.
    /// </summary>
    private Network InstallNetwork()
    {
        HoldTickets(0);
        Gate.AdConfig = new DataAsset("ads", System.Text.Encoding.UTF8.GetBytes(Config));
        Gate.Initial();

        var network = Gate.Node.Add<Network>();
        Gate.Advertiser = network;
        Assert.True(network.Initial(mGame.Me.UserId, Gate, Gate.GetAdSetting(network)!));
        mGame.Step(3);
        return network;
    }

    private sealed class Network : EditorAdvertiser
    {
        public bool Refuses { get; set; }

        public override bool SupportPlatform() => true;

        /// <summary>
        /// A refusal never reaches the base class, so no ad window opens.
        /// </summary>
        public override bool ShowAD(int type) => !Refuses && base.ShowAD(type);
    }
}
