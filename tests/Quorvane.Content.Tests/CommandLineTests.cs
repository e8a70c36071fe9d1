/*
 * Drives the command line in-process, as a build script would, and judges it by exit code, printed
 * text and written files. Run puts the test's own content, output and cache folders in front of
 * each command, so the tests stay inside their temporary content. The render, pack and sign
 * commands are each tried with good and bad input, where 0 means success and 1 a refusal with its
 * reason.
 */
using System.Security.Cryptography;
using Quorvane.Core;
using SkiaSharp;

namespace Quorvane.Content.Tests;

public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// The blue box fills the window and the red Lamp lies over it. The toggle starts off and keeps
    /// Lamp hidden, so a plain render is blue, and one tap on Switch turns it red.
    /// </summary>
    private readonly TestContent mContent = new TestContent().WithWindow("""
        <Node anchor="fill">
          <Box Color="#0000FF" />
          <Node name="Lamp" anchor="fill"><Box Color="#FF0000" /></Node>
          <Node name="Switch"><Box BlocksPointer="true" /><Toggle OnNodes="@Lamp" /></Node>
        </Node>
        """);

    public void Dispose() => mContent.Dispose();

    [Theory]
    [InlineData("", "#0000FF")]
    [InlineData("--tap Switch", "#FF0000")]
    public void RenderPacksRunsAndSavesATemplate(string taps, string color)
    {
        // The command ends in "-o", and the path follows as an argument of its own, so a space in
        // the folder's name cannot split it.
        var (code, printed) = Run($"render ui_main/Main --size 90x160 --language ChineseSimplified {taps} -o", mContent["out.png"]);

        Assert.Equal((0, "Content: packed 2 of 2 bundles."), (code, printed.Trim()));
        using var picture = SKBitmap.Decode(mContent["out.png"]);
        Assert.Equal((90, 160, SKColor.Parse(color)), (picture.Width, picture.Height, picture.GetPixel(1, 1)));
    }

    /// <summary>
    /// The output path is appended to each of these. After "pack --file" it becomes the value of
    /// --file, and as it has no name in front, it is refused as not NAME=PATH.
    /// </summary>
    [Theory]
    [InlineData("render Main -o", "Try ui_main/Main.")]
    [InlineData("render ui_main/Main --tap Door -o", "no active node \"Door\"")]
    [InlineData("render ui_main/Main --size big -o", "not a size")]
    [InlineData("pack --file", "not NAME=PATH")]
    public void ABadRequestFailsWithItsReason(string arguments, string reason)
    {
        var (code, printed) = Run(arguments, mContent["out.png"]);

        Assert.Equal(1, code);
        Assert.Contains(reason, printed);
    }

    [Fact]
    public void PackFailsWithLinesThatABuildUnderstands()
    {
        mContent.WithWindow("<Node>\n<Bax /></Node>");

        var (code, printed) = Run("pack");

        Assert.Equal(1, code);
        Assert.Contains($"{mContent["windows/main/Main.xml"]}(2): error: <Bax>", printed);
    }

    [Fact]
    public void SignWritesASignedCopyAndPrintsThePublicKey()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var otherCurve = ECDsa.Create(ECCurve.NamedCurves.nistP384);
        var bundle = new TestBundle().Data("Code", "one").ToBytes();
        (byte[] Bundle, string Key)[] refused =
        [
            (bundle, key.ExportSubjectPublicKeyInfoPem()),
            (bundle, otherCurve.ExportPkcs8PrivateKeyPem()),
            (bundle, "no key"),
            (bundle[..^1], key.ExportPkcs8PrivateKeyPem()),
        ];

        Assert.All(refused, given => Assert.StartsWith("sign: error: ", Sign(given.Bundle, given.Key, exitCode: 1)));
        // Has to come before the successful signing below, which writes this very file.
        Assert.False(File.Exists(mContent["signed"]));

        // The good key is given in the other private PEM form, so both it and PKCS#8 are tried.
        // What was printed goes to Verify as it is, so it must be usable as the public key.
        var publicKey = Sign(bundle, key.ExportECPrivateKeyPem(), exitCode: 0);
        Assert.True(BundleSignature.Verify(File.ReadAllBytes(mContent["signed"]), publicKey));
    }

    /// <summary>
    /// Overwrites the same input and key files on each call and checks the exit code itself, so
    /// callers look just at the text.
    /// </summary>
    private string Sign(byte[] bundle, string key, int exitCode)
    {
        File.WriteAllBytes(mContent["il"], bundle);
        File.WriteAllText(mContent["key.pem"], key);
        var (code, printed) = Run("sign", mContent["il"], "--key", mContent["key.pem"], "-o", mContent["signed"]);
        Assert.Equal(exitCode, code);
        return printed;
    }

    /// <summary>
    /// Normal output and errors share one writer, so the text holds both. Empty words are dropped
    /// because an empty taps argument leaves two spaces in a row.
    /// </summary>
    private (int Code, string Printed) Run(string words, params string[] more)
    {
        using var printed = new StringWriter();
        var options = mContent.Options;
        var code = new CommandLine(printed, printed).Run(
        [
            "--content", options.ContentFolder, "--into", options.OutputFolder, "--cache", options.CacheFolder,
            .. words.Split(' ', StringSplitOptions.RemoveEmptyEntries), .. more,
        ]);
        return (code, printed.ToString());
    }
}
