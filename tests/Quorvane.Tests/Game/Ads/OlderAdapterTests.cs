/*
 * Builds each adapter as a component on the node of the AdvertisementManager singleton and calls
 * it directly, in place of the gate. What an adapter did is judged by its return values and three
 * records: the calls that reached the game's Sdk, the lines added to its log, and the count kept
 * by a Heard callback. The test framework creates the class anew for each case, so each case has a
 * logged-in TestGame of its own, which Dispose ends.
 */
using static Quorvane.Game.AdvertisementManager;

namespace Quorvane.Tests;

/// <summary>The adapters that the gate could be given besides the rewarded-video one: none of them ever shows an ad.</summary>
public sealed class OlderAdapterTests : IDisposable
{
    private readonly TestGame mGame = TestGame.LoggedIn();

    private static AdvertisementManager Gate => AdvertisementManager.GetSingleton();

    public void Dispose() => mGame.Dispose();

    [Theory]
    [InlineData("ledvane_cn", "ledvane_old", true, true)]
    [InlineData("ledvane_ios_cn", "ledvane_old", false, true)]
    [InlineData("tuvexa", "tuvexa", false, true)]
    [InlineData("promora", "promora_old", false, false)]
    public void TheDirectAdaptersRefuseTheirSetUp(string type, string adName, bool ready, bool shows)
    {
        // Only the Android adapter asks its Java class; these answers are what that class would say.
        (mGame.Sdk.Answers["IsReady"], mGame.Sdk.Answers["ShowAd"]) = (true, true);
        var adapter = Make(type);

        Assert.Equal(adName, adapter.AdName);
        Assert.False(adapter.SupportPlatform());
        Assert.False(adapter.Initial(mGame.Me.UserId, Gate, new AdvertisementSetting()));
        // A true from ShowAD does not mean that a network was asked: ledvane_ios_cn and tuvexa
        // answer true while IsReady is false and the Sdk receives nothing.
        Assert.Equal((ready, shows), (adapter.IsReady(Interstitial), adapter.ShowAD(Interstitial)));
        adapter.Release();

        // Each inner array holds the arguments of one call, so [[Interstitial]] demands exactly
        // one call and [] demands none. One expectation serves both methods because the test calls
        // each of them once.
        object?[][] asked = type == "ledvane_cn" ? [[Interstitial]] : [];
        Assert.Equal(asked, mGame.Sdk.Received("IsReady"));
        Assert.Equal(asked, mGame.Sdk.Received("ShowAd"));
    }

    [Theory]
    [InlineData("ledvane_ios_cn", "open: p7|clikc: p7|close: p7|given: p7|abandon: p7")]
    [InlineData("tuvexa", "open: p7  done|click: p7  done|close: p7  done|given: p7  done|abandon: p7  done")]
    [InlineData("ledvane_cn", "")]
    public void TheEntryPointsOnlyLogSinceNoCallbackWasEverGiven(string type, string lines)
    {
        var adapter = Make(type);
        var heard = new Heard();
        Assert.False(adapter.Initial(mGame.Me.UserId, heard, new AdvertisementSetting()));
        // Taken after Initial, so that lines logged during set-up are left out of the comparison.
        var before = mGame.Logged.Count;

        // The ledvane entry points take only an id, so their lambdas drop the second argument;
        // those of tuvexa take both, which is why only its lines end in "done".
        Action<string, string>[] entries = adapter switch
        {
            ledvane_ios_cn ios => [(id, _) => ios.LedvaneAd_Open(id), (id, _) => ios.LedvaneAd_Click(id),
                (id, _) => ios.LedvaneAd_Close(id), (id, _) => ios.LedvaneAd_Given(id), (id, _) => ios.LedvaneAd_Abandon(id)],
            tuvexa t => [t.actionForSdkRewardDidOpen, t.actionForSdkRewardDidClick, t.actionForSdkRewardDidClose,
                t.actionForSdkRewardDidGiven, t.actionForSdkRewardDidAbandon],
            ledvane_cn cn => [(id, _) => cn.DidOpen(id), (id, _) => cn.DidClick(id), (id, _) => cn.DidClose(id),
                (id, _) => cn.DidGiven(id), (id, _) => cn.DidAbandon(id)],
            _ => [],
        };
        foreach (var entry in entries)
        {
            entry("p7", "done");
        }

        Assert.Equal(lines, string.Join('|', mGame.Logged.Skip(before).Select(record => record.Text)));
        Assert.Equal(0, heard.Calls);
    }

    [Fact]
    public void TheAndroidAdapterTellsItsNetworkOfANewPlayerOnly()
    {
        var adapter = Gate.Node.Add<ledvane_cn>();
        // An empty sceneDataMap makes the first OnGameStart see a new player. The survivalmode
        // entry added before the second start turns the same player into an old one, so two starts
        // yield a single SetBIEvent_Register.
        mGame.Record.sceneDataMap.Clear();
        Gate.StartRoutine(adapter.DelayInit());
        mGame.Step(2);
        Assert.Equal([[0, ""]], mGame.Sdk.Received("SetAdId"));
        Assert.Contains(adapter, GameFollow.GetSingleton().Followers);

        GameFollow.GetSingleton().OnGameStart();
        mGame.Record.sceneDataMap["survivalmode"] = new SceneData("survivalmode");
        GameFollow.GetSingleton().OnGameStart();

        Assert.Equal([["mobile"]], mGame.Sdk.Received("SetBIEvent_Register"));
        var players = mGame.Logged.Select(record => record.Text).Where(text => text.EndsWith("player(ledvane)", StringComparison.Ordinal));
        Assert.Equal(["New player(ledvane)", "Old player(ledvane)"], players);
    }

    [Fact]
    public void TheSecondNetworksUnitsComeUnsetAndNeverShow()
    {
        var adapter = Gate.Node.Add<promora_AdUnitManager>();
        // One rewarded id and two interstitial ids: index 1 is past the end for Rewarded, which
        // gives a NoReadyAdUnit, but still valid for Interstitial.
        var setting = new AdvertisementSetting { RewardedId = ["p0"], InterstitialId = ["q0", "q1"] };
        var heard = new Heard();
        Assert.True(adapter.Initial(mGame.Me.UserId, heard, setting));

        Assert.IsType<promora_RewardedAdUnit>(adapter.NewAdUnit(Rewarded, 0));
        Assert.IsType<NoReadyAdUnit>(adapter.NewAdUnit(Rewarded, 1));
        Assert.IsType<promora_InterstitialAdUnit>(adapter.NewAdUnit(Interstitial, 1));
        Assert.IsType<NoReadyAdUnit>(adapter.NewAdUnit(2, 0));
        // NewAdUnit only picks the class, even though the setting holds q0; the caller hands the
        // id over through the unit's own Initial.
        Assert.Equal("", adapter.NewAdUnit(Interstitial, 0)!.CodeId);

        var unit = adapter.NewAdUnit(Interstitial, 0)!;
        var before = mGame.Logged.Count;
        unit.Initial(adapter, mGame.Me.UserId, "q0", Interstitial, 0);
        Assert.False(unit.Show());
        unit.Release();
        Assert.Equal(
            ["promora interstitial initial: q0", "promora interstitial release: q0"],
            mGame.Logged.Skip(before).Select(record => record.Text));

        adapter.BeginUpdateAdUnit();
        mGame.Step();
        Assert.False(adapter.IsReady(Rewarded) || adapter.IsReady(Interstitial));
        Assert.Equal(0, heard.Calls);
    }

    /// <summary>
    /// The last arm takes every name not listed above it, so a new adapter needs an arm of its own
    /// or its rows will test promora.
    /// </summary>
    private static IAdvertiser Make(string type) => type switch
    {
        "ledvane_cn" => Gate.Node.Add<ledvane_cn>(),
        "ledvane_ios_cn" => Gate.Node.Add<ledvane_ios_cn>(),
        "tuvexa" => Gate.Node.Add<tuvexa>(),
        _ => Gate.Node.Add<promora>(),
    };

    /// <summary>Counts what an adapter tells the gate.</summary>
    private sealed class Heard : IAdvertiserCallback
    {
        /// <summary>
        /// Both callbacks raise the same counter, so zero proves that neither was called.
        /// </summary>
        public int Calls { get; private set; }

        public void OnInitial(bool result, string msg) => Calls++;

        public void OnShowAd(ShowAdCallbackState state, string placeId, string msg) => Calls++;
    }
}
