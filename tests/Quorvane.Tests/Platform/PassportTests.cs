/*
 * Drives the passport client through sign-in, registration and binding, and checks both the
 * request on the wire and the answer the game hears. The constructor starts the server, points the
 * settings at it, builds the SDK components and opens the session; each test then sends a request
 * and runs the game until the delegate has heard enough lines. The server answers with whatever
 * mReply holds at that moment, so a test changes the outcome by assigning the field. The clock is
 * fixed, which makes the session end times exact.
 */
using System.Diagnostics;
using System.Text;
using Velmora;

namespace Quorvane.Tests.Platform;

/// <summary>
/// The passport client against a scripted server on a loopback port. Signatures and digests are checked with the
/// openssl command-line tool, run as a separate process, so the client's own cryptography is not trusted to check itself.
/// </summary>
public sealed class PassportTests : IDisposable
{
    /// <summary>
    /// Handed to openssl as text, so the characters themselves are the HMAC key, not the bytes
    /// their hexadecimal digits would spell.
    /// </summary>
    private const string Key = "0f1e2d3c4b5a69788796a5b4c3d2e1f0";
    private const string DeviceId = "6b1d3c2e-9a4f-4e8b-b7d0-2f5a8c9e1d34";
    /// <summary>
    /// Holds the characters that would split or alter a form field if they were sent unescaped.
    /// </summary>
    private const string Secret = "p&ss=w0rd%+";

    private readonly TestGame mGame = TestGame.WithManagers();
    private readonly LoopbackServer mServer;
    private readonly List<string> mHeard;
    private readonly VelmoraRequestPasstport mPassport;
    /// <summary>
    /// Read through a lambda at every request, so an assignment in the middle of a test applies
    /// from the next request on.
    /// </summary>
    private Reply mReply = Success("vm-1", "tok-1", 7200);

    public PassportTests()
    {
        mGame.Network.IsReachable = true;
        mServer = mGame.StartServer();
        var settings = VelmoraSettings.Instance;
        settings.gameId = "4021";
        settings.gameKey = Key;
        settings.deviceId = DeviceId;
        // The query is part of the setting and must come back in the request target, next to the
        // posted form.
        settings.passportUrl = mServer.Route("/client_api.php", _ => mReply) + "?ver=5";
        // The root template carries the client, as the game has it.
        mPassport = VelmoraRequestPasstport.Instance;
        mGame.Root.Node.Add<VelmoraSdk>().Install();
        var heard = new HeardAccount();
        mHeard = heard.Heard;
        mPassport.Node.Add<VelmoraAccount>();
        // This has to follow Install, because the facade refuses a delegate before it.
        VelmoraAccount.SetDelegate(heard);
        // The state is set directly, not through OpenSession, so the heard list starts without an
        // "open" line.
        VelmoraRequestPasstport.setSessionStateOpen();
        // Session ends are this time plus the lifetime: 1_000_000 + 7200 gives the 1007200
        // expected below.
        mGame.Clock.UtcNow = DateTime.UnixEpoch.AddSeconds(1_000_000);
    }

    public void Dispose() => mGame.Dispose();

    /// <summary>
    /// The e-mail address tries to smuggle in a second method field. An e-mail sign-in is reported
    /// with the type express, a registration with the type email.
    /// </summary>
    [Theory]
    [InlineData("express", "game_id=4021&method=express_signin&idfa={device}&guid={guid}", "express", "")]
    [InlineData("signin", "game_id=4021&method=signin&email={email}&password={secret}&android_id={device}&guid={guid}", "express", "a@b.c&method=signup")]
    [InlineData("signup", "game_id=4021&method=signup&email={email}&password={secret}", "email", "a@b.c&method=signup")]
    public void EachSignInPostsItsEscapedFormSignedOverTheTextSent(string request, string form, string accountType, string email)
    {
        switch (request)
        {
            case "express": mPassport.ExpressLogin(); break;
            case "signin": mPassport.EmailLogin(email, Secret); break;
            default: mPassport.Register(email, Secret); break;
        }

        mGame.RunUntil(() => mHeard.Count > 0);

        var sent = Assert.Single(mServer.Requests);
        Assert.Equal(("POST", "/client_api.php?ver=5"), (sent.Method, sent.Target));
        // The guid is the MD5 digest of the device id, computed here by openssl and not by the
        // client.
        var expected = form.Replace("{device}", DeviceId, StringComparison.Ordinal)
            .Replace("{guid}", OpenSsl("-md5", DeviceId), StringComparison.Ordinal)
            .Replace("{email}", "a%40b.c%26method%3Dsignup", StringComparison.Ordinal)
            .Replace("{secret}", "p%26ss%3Dw0rd%25%2B", StringComparison.Ordinal);
        Assert.Equal(expected, sent.Text);

        // The injected text stays inside its own field.
        var fields = sent.Text.Split('&').Select(field => field.Split('=')).ToList();
        // Exactly two pieces per field show that no raw "=" or "&" from the address or the
        // password got through.
        Assert.All(fields, pair => Assert.Equal(2, pair.Length));
        Assert.Equal(1, fields.Count(pair => pair[0] == "method"));

        // The signature is the Base64 of the digest's hexadecimal text, not of its raw bytes: 64
        // characters make 22 groups of three, hence 88 characters.
        var signature = Convert.ToBase64String(Encoding.ASCII.GetBytes(OpenSsl("-sha256", sent.Text, "-hmac", Key)));
        Assert.Equal(88, signature.Length);
        Assert.Equal("VM 4021:" + signature, sent.Headers["Authorization"]);

        // The address comes back as it was typed, without the escapes of the form.
        Assert.Equal([$"login vm-1 {accountType} {email} tok-1 1007200"], mHeard);
        Assert.True(VelmoraRequestPasstport.IsSessoinActived());
        // Searching for "w0rd" finds the password both raw and escaped, since escaping leaves
        // these characters alone.
        Assert.DoesNotContain(mGame.Logged, record => record.Text.Contains("tok-1") || record.Text.Contains("w0rd"));
    }

    /// <summary>
    /// A code sent by the server is passed on as it is. An answer that cannot be used gives 1208,
    /// and a request that fails at the HTTP or connection level gives 1207.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "server error", "17" },
        { "empty", "1208" },
        { "not json", "1208" },
        { "status without error", "1208" },
        { "success without token", "1208" },
        { "success without lifetime", "1208" },
        { "success with empty id", "1208" },
        { "http 500", "1207" },
        { "dead", "1207" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailedOrMalformedAnswerIsReportedAndChangesNothing(string answer, string code)
    {
        // The "dead" case keeps the good reply, because there the address is changed and not the
        // answer.
        mReply = answer switch
        {
            "server error" => new Reply("""{"status":0,"error":17}"""),
            "empty" => new Reply(""),
            "not json" => new Reply("<html>busy</html>"),
            "status without error" => new Reply("""{"status":2}"""),
            "success without token" => new Reply("""{"status":1,"data":{"vmid":"vm-1","session_expire_in":60}}"""),
            "success without lifetime" => new Reply("""{"status":1,"data":{"vmid":"vm-1","session_key":"tok-1"}}"""),
            "success with empty id" => Success("", "tok-1", 60),
            "http 500" => new Reply("""{"status":1}""") { Status = 500 },
            _ => mReply,
        };
        if (answer == "dead")
        {
            VelmoraSettings.Instance.passportUrl = LoopbackServer.DeadUrl + "/client_api.php?ver=5";
        }

        mPassport.EmailLogin("a@b.c", Secret);
        mGame.RunUntil(() => mHeard.Count > 0);

        Assert.Equal([$"login error {code}"], mHeard);
        // The state must fall back from activating to opened, or the player could not try again.
        Assert.Equal(VelmoraRequestPasstport.SessionState.Opened, VelmoraRequestPasstport.State);
        Assert.Null(VelmoraRequestPasstport.Session.Vmid);
        Assert.Null(VelmoraRequestPasstport.Session.SessionKey);
        mGame.TakeErrors();
    }

    [Fact]
    public void ASecondSignInIsABindThatKeepsThePlayerIdAndItsFailureABindError()
    {
        // The first sign-in activates the session; the same call on an active session is then
        // reported as a bind.
        mPassport.ExpressLogin();
        mGame.RunUntil(() => mHeard.Count == 1);
        mReply = Success("vm-2", "tok-2", 60);
        mPassport.ExpressLogin();
        mGame.RunUntil(() => mHeard.Count == 2);
        mReply = new Reply("""{"status":0,"error":31}""");
        mPassport.ExpressLogin();
        mGame.RunUntil(() => mHeard.Count == 3);

        // The server names vm-2, but the bind keeps vm-1 and takes the new token and its end,
        // 1_000_000 + 60. The failure is called a bind error for the same reason.
        Assert.Equal(
            ["login vm-1 express  tok-1 1007200", "bind vm-1 express  tok-2 1000060", "bind error 31"],
            mHeard);
        // The failed third attempt leaves the token of the last good bind in place.
        Assert.Equal("tok-2", VelmoraAccount.Instance!.Session!.SessionKey);
        mGame.TakeErrors();
    }

    [Fact]
    public void AnExpressSignInWithoutADeviceIdLeavesTheGuidOut()
    {
        // An empty id still sends idfa with no value, while the guid, which is derived from it, is
        // dropped altogether.
        VelmoraSettings.Instance.deviceId = "";
        mPassport.ExpressLogin();
        mGame.RunUntil(() => mHeard.Count > 0);

        Assert.Equal("game_id=4021&method=express_signin&idfa=", Assert.Single(mServer.Requests).Text);
    }

    [Fact]
    public void AMissingFormIsLoggedAndFailsAFrameLater()
    {
        var errors = new List<long>();
        // Success would add 0 and failure its code, so the one list tells which callback ran and
        // how often.
        VelmoraRequest.Instance.VmPost(null, _ => errors.Add(0), error => errors.Add(error.GetErrorCode()));
        // The callback does not run inside the call, so a caller can finish its own set-up before
        // it hears of the failure.
        Assert.Empty(errors);

        mGame.Step();
        Assert.Equal([1207L], errors);
        Assert.Equal(
            ["[velsdk] Failed to call VelmoraRequest.Request(), the `formData` parameter must not be null."],
            mGame.TakeErrors());
        Assert.Empty(mServer.Requests);
    }

    [Fact]
    public void TheSdkComponentsGameIdAndKeyComeBeforeTheSettings()
    {
        // Differs from the key in the settings, so a signature made with the wrong one cannot
        // match.
        const string SdkKey = "ffeeddccbbaa99887766554433221100";
        (VelmoraSdk.Instance!.GameId, VelmoraSdk.Instance.GameKey) = ("77", SdkKey);
        mPassport.ExpressLogin();
        mGame.RunUntil(() => mHeard.Count > 0);

        var sent = Assert.Single(mServer.Requests);
        // The settings still say 4021 here, so 77 can only come from the component.
        Assert.StartsWith("game_id=77&", sent.Text, StringComparison.Ordinal);
        var signature = Convert.ToBase64String(Encoding.ASCII.GetBytes(OpenSsl("-sha256", sent.Text, "-hmac", SdkKey)));
        Assert.Equal("VM 77:" + signature, sent.Headers["Authorization"]);
    }

    [Fact]
    public void TheAddressIsThePublishersHttpsEndpointUnlessABuildSaysOtherwise()
    {
        // A new settings object is used because the constructor has pointed the shared instance at
        // the loopback server.
        var address = new Uri(new VelmoraSettings().passportUrl);
        Assert.Equal(("https", 8443, "/client_api.php?ver=5"), (address.Scheme, address.Port, address.PathAndQuery));
    }

    /// <summary>
    /// With three dollar signs only triple braces are filled in, so the braces of the JSON can
    /// stand as they are.
    /// </summary>
    private static Reply Success(string vmid, string key, long expireIn) => new(
        $$$"""{"status":1,"data":{"vmid":"{{{vmid}}}","session_key":"{{{key}}}","session_expire_in":{{{expireIn}}}}}""");

    /// <summary>The lower-case hexadecimal digest of a text, as openssl computes it.</summary>
    private static string OpenSsl(string digest, string text, params string[] more)
    {
        // The text goes in through standard input, and -r puts the digest first on the output
        // line, followed by a space.
        var start = new ProcessStartInfo("openssl") { RedirectStandardInput = true, RedirectStandardOutput = true };
        foreach (var argument in new[] { "dgst", digest, "-r" }.Concat(more))
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        // Write adds no line break; one more character would change the digest.
        process.StandardInput.Write(text);
        // The digest is printed only when the input ends, so reading before this would wait for
        // ever.
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return output.Split(' ')[0];
    }
}
