/*
 * Checks what the QKOneSDK facade and the QKAuth platform built on it send to the Java side, and
 * how they behave when that side is missing. The tests drive the facade or the platform and then
 * read the recorded calls from the game's test SDK, where order, method name and arguments all
 * count. Most of them share the game made for the test; the one without a Java bridge starts its
 * own.
 */
using QKOneSDK;
using QKOneSDK.Settings;
using Facade = QKOneSDK.QKOneSDK;

namespace Quorvane.Tests.Platform;

public sealed class OneSdkTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for every test case, so recorded calls do not carry over from
    /// one to the next.
    /// </summary>
    private readonly TestGame mGame = TestGame.WithManagers();

    public void Dispose() => mGame.Dispose();

    /// <summary>
    /// Login kinds 0 to 6 go out one higher, so 3 becomes 4, and 7 or -1 fall back to 1. Occasion 3
    /// goes out unchanged, while 6, 7 and -1 become 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(3, 4, 3)]
    [InlineData(6, 7, 0)]
    [InlineData(7, 1, 0)]
    [InlineData(-1, 1, 0)]
    public void KindsAreSentAsTheCodesOfTheJavaSide(int value, int loginCode, int occasionCode)
    {
        Facade.Instance.qkOpenSDKSetLoginType((LoginType)value);
        Facade.Instance.qkOpenSDKSubmitUserInfo((UserInfoType)value, new UserInfo());

        Assert.Equal(
            [("qkOpenSDKSetLginType", loginCode), ("qkOpenSDKSubmitUserInfo", occasionCode)],
            mGame.Sdk.Calls.Select(call => (call.Method, (int)call.Arguments[0]!)));
    }

    [Fact]
    public void ARoleKeepsItsLayoutWhateverItsValuesHold()
    {
        mGame.LogInAccount();
        // The whole text is compared, so the order of the fields counts, and so does zoneId being
        // a bare number among quoted values.
        Assert.Equal(
            "{\"balance\":\"100\",\"lv\":\"100\",\"partyName\":\"\u2f7a\u817f\u5e2e\u4f1a\",\"roleCreateTime\":\"123456789\","
            + "\"roleId\":\"role001\",\"roleName\":\"qkrole-\u2f06\u72d7\",\"vip\":\"10\",\"zoneId\":1010,"
            + "\"zoneName\":\"\u6e38\u620f\u2f00\u533a-\u70e4\u5168\u2f7a\"}",
            mGame.Sdk.Received("qkOpenSDKSubmitUserInfo")[0][1]);

        // Pasted in unescaped, this name would end its own string and add a vip of 99. Read back,
        // the name must be whole and vip empty.
        var name = """a\\","vip":"99""";
        var role = System.Text.Json.JsonDocument.Parse(new UserInfo { roleName = name }.ToJson()).RootElement;
        Assert.Equal((name, ""), (role.GetProperty("roleName").GetString(), role.GetProperty("vip").GetString()));
    }

    [Fact]
    public void AnEventIsReportedWithThePlayersLevelOnceThereIsOne()
    {
        var platform = mGame.Auth;
        platform.TraceEvent("early", "{}");
        mGame.LogIn();
        mGame.Record.level = 7;
        platform.TraceEvent("late", "{}");

        Assert.Equal(["early", "late"], mGame.Sdk.Received("qkOpenSDKBiCustome").Select(arguments => arguments[0]));
        // The level is seen in the role submissions: 1 before a player is logged in, then the 7 of
        // the record.
        Assert.Equal(
            ["1", "7"],
            mGame.Sdk.Received("qkOpenSDKSubmitUserInfo").Select(arguments => (string)JsonData.Parse((string)arguments[1]!)["lv"]));
    }

    [Fact]
    public void ASecondInitialisationChangesNothing()
    {
        mGame.Await(mGame.Auth.Initial());
        var second = new QKAuth();
        second.Initial();
        Log.Exception(new FormatException("odd"));

        // The one error is the exception logged above, which also accounts for the postException
        // call below.
        Assert.Single(mGame.TakeErrors());
        Assert.False(second.IsInitialSuccessed());
        // Checks of the initialisation state are left out, so their number does not matter; a
        // second setGameObject or qkOpenSDKInit would fail here.
        Assert.Equal(
            ["setGameObject", "qkOpenSDKInit", "postException"],
            mGame.Sdk.Calls.Select(call => call.Name).Where(name => name != "qkOpenSDKCheckInit"));
    }

    [Fact]
    public void AMachineWithoutJavaNamesWhatIsMissing()
    {
        using var game = TestGame.WithManagers(machine => machine with { JavaBridge = null });
        // Without the bridge a query returns the default of its type instead of throwing.
        Assert.False(Facade.Instance.qkOpenSDKCheckLogin());
        Assert.Equal(0, Facade.Instance.qkOpenSDKGetChannelId());

        Assert.Equal("[velsdk] Unable to find currentActivity", game.TakeErrors()[1]);
    }

    [Fact]
    public void TheSettingsHaveDefaultsWithoutTheirAsset() =>
        Assert.Equal(("25.0.0", true), (SettingsMenu.AndroidBuildToolsVersion, SettingsMenu.FacebookEnabled));
}
