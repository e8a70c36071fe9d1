/*
 * Checks that a downloaded script bundle is used only when its last bytes are a signature made
 * with the game's key, and that otherwise the shipped scripts are loaded. The first two tests
 * write a bundle to the package path of a running game and read the asset names that
 * ResourceManager reports: Patch marks the downloaded one. The other two call BundleSignature
 * directly, on altered bytes and against openssl. Two fresh key pairs stand for the game and a
 * stranger.
 */
using System.Security.Cryptography;
using System.Text;

namespace Quorvane.Tests.Core;

public sealed class BundleSignatureTests : IDisposable
{
    private const string Group = AssetBundleLoader.ScriptGroup;

    private readonly ECDsa mKey = ECDsa.Create(ECCurve.NamedCurves.nistP256);
    private readonly ECDsa mStrangersKey = ECDsa.Create(ECCurve.NamedCurves.nistP256);
    private readonly byte[] mPatch = new TestBundle().Data("Patch", "new").ToBytes();

    private static ResourceManager Resources => ResourceManager.GetSingleton();

    private string PublicKey => BundleSignature.PublicKeyOf(mKey);

    public void Dispose()
    {
        mKey.Dispose();
        mStrangersKey.Dispose();
    }

    [Theory]
    [InlineData("signed", true)]
    [InlineData("signed again", true)]
    [InlineData("unsigned", false)]
    [InlineData("signed by a stranger", false)]
    [InlineData("empty", false)]
    [InlineData("no key set", false)]
    [InlineData("a bad key set", false)]
    public void DownloadedScriptsAreUsedOnlyWithOurSignature(string state, bool trusted)
    {
        using var game = Start(state switch { "no key set" => "", "a bad key set" => "key!", _ => PublicKey });
        // The last signature decides, so the stranger's inner one is merely part of the signed
        // body. In the two cases about the key, the bundle is signed properly and only the key set
        // differs.
        AtomicFile.WriteBytes(game.PackagePath(Group), state switch
        {
            "signed again" => BundleSignature.Sign(BundleSignature.Sign(mPatch, mStrangersKey), mKey),
            "unsigned" => mPatch,
            "signed by a stranger" => BundleSignature.Sign(mPatch, mStrangersKey),
            "empty" => [],
            _ => BundleSignature.Sign(mPatch, mKey),
        });
        string[] expected = trusted ? ["Patch"] : ["ClientScript_dll", "ClientScript_pdb"];

        Resources.LoadAssetBundle(Group);
        Assert.Equal(expected, Resources.GetAllAssetNames(Group));

        // What was checked is what gets loaded, whatever becomes of the file.
        Resources.ReleaseAssetBundle(Group);
        Resources.LoadAssetBundleAsync(Group, new ProgressCallback<string>());
        // Replaces the file after the asynchronous load has begun and before a frame runs, so the
        // names show which bytes were loaded.
        game.Install(Group, new TestBundle().Data("Swapped", ""));
        game.RunUntil(() => Resources.AsssetBundleLoaded(Group));
        Assert.Equal(expected, Resources.GetAllAssetNames(Group));
        // One refusal for the direct load and one for the asynchronous load.
        Assert.Equal(trusted ? 0 : 2, game.Logged.Count(record => record.Text.Contains("is not trusted", StringComparison.Ordinal)));
    }

    [Fact]
    public void NeitherAnotherSpellingNorAnotherManagerGetsRoundTheCheck()
    {
        using var game = Start(PublicKey);
        var forged = BundleSignature.Sign(mPatch, mStrangersKey);
        // A second manager brings the stranger's key, which would let the forged bundles in if it
        // took hold.
        game.Build($"""<Node><ResourceManager ScriptPublicKey="{BundleSignature.PublicKeyOf(mStrangersKey)}" /></Node>""");
        Resources.Initial();

        // Some file systems ignore case or a trailing dot, so these can reach the same script
        // file.
        foreach (var group in new[] { Group, "IL", "il." })
        {
            AtomicFile.WriteBytes(game.PackagePath(group), forged);
            Resources.LoadAssetBundle(group);
            Assert.DoesNotContain("Patch", Resources.GetAllAssetNames(group));
        }

        // Where the file system tells the spellings apart, nothing ships under the others.
        game.TakeErrors();
    }

    [Fact]
    public void NoByteCanBeChangedAddedOrCutOff()
    {
        var signed = BundleSignature.Sign(mPatch, mKey);
        Assert.True(BundleSignature.Verify(signed, PublicKey));

        for (var i = 0; i < signed.Length; i++)
        {
            var changed = signed.ToArray();
            // The XOR flips one bit, so the byte differs whatever its value.
            changed[i] ^= 0x40;
            Assert.False(BundleSignature.Verify(changed, PublicKey), $"Byte {i} is not covered.");
            // Tries the prefixes from 0 bytes to one short of the whole.
            Assert.False(BundleSignature.Verify(signed.AsSpan(..i), PublicKey));
        }

        Assert.False(BundleSignature.Verify([.. signed, .. mPatch], PublicKey));
        Assert.False(BundleSignature.Verify([.. mPatch, .. signed], PublicKey));
    }

    [ToolFact("openssl")]
    public void OpensslVerifiesOurSignatureAndWeVerifyIts()
    {
        using var folder = new TempFolder();
        var signed = BundleSignature.Sign(mPatch, mKey);
        var body = signed[..^BundleSignature.Length];
        File.WriteAllText(folder["ours.pem"], mKey.ExportSubjectPublicKeyInfoPem());
        // The signature is base64 text at the end; decoding skips the spaces that pad it.
        File.WriteAllBytes(folder["ours.der"], Convert.FromBase64String(Encoding.ASCII.GetString(signed[body.Length..])));
        Tool.Filter(body, "openssl", "dgst", "-sha256", "-verify", folder["ours.pem"], "-signature", folder["ours.der"]);

        Tool.Filter([], "openssl", "ecparam", "-name", "prime256v1", "-genkey", "-out", folder["its.pem"]);
        var itsKey = Tool.Filter([], "openssl", "pkey", "-in", folder["its.pem"], "-pubout", "-outform", "DER");
        var its = Convert.ToBase64String(Tool.Filter(body, "openssl", "dgst", "-sha256", "-sign", folder["its.pem"]));
        // A DER signature varies in length, so the text is padded to the fixed length that Verify
        // cuts off the end.
        Assert.True(BundleSignature.Verify(
            [.. body, .. Encoding.ASCII.GetBytes(its.PadRight(BundleSignature.Length))], Convert.ToBase64String(itsKey)));
    }

    private static TestGame Start(string publicKey)
    {
        var game = new TestGame(root => (root.StartupProcedure, Resources.ScriptPublicKey) = (null, publicKey));
        game.Step(2);
        return game;
    }
}
