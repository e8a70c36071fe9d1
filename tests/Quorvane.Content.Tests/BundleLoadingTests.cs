/*
 * Tests how a packed picture bundle is loaded, released and refused. The constructor draws a red
 * 10 by 10 tile and packs it alone into mFile, which the failure tests then damage on disk or in
 * memory. The host draws the sprites, so success is judged by the pixel on the display and not
 * just by a returned object. A damaged bundle has to end in a BundleException or a load error that
 * names the file.
 */
using System.IO.Compression;
using SkiaSharp;

namespace Quorvane.Content.Tests;

public sealed class BundleLoadingTests : IDisposable
{
    private readonly PictureFolder mContent = new();
    private readonly TestHost mHost = new();
    private readonly string mFile;

    public BundleLoadingTests()
    {
        mContent.Draw("pictures/tile.svg", "width='10' height='10'", "<rect width='10' height='10' fill='#f00'/>");
        mFile = mContent.Pack("tile");
    }

    public void Dispose()
    {
        mContent.Dispose();
        mHost.Dispose();
    }

    [Fact]
    public void ABundleLoadsInTheBackgroundAndItsPicturesVanishWithIt()
    {
        // Packs a second bundle with two pictures. One host step is enough for the load to finish,
        // so the progress is 1 and there is no error when the next line looks.
        var load = BundleLoad.Start(mContent.Pack("tile", "flag"));
        mHost.Step();
        Assert.Equal((false, 1f, null), (load.KeepWaiting(), load.Progress, load.Error));
        var node = mHost.Build("<Node><Image Sprite='tile'/><Image Sprite='flag'/></Node>", load.Bundle);
        Assert.Equal(SKColors.Red, mHost.ColorAt(-20, 0));

        // The images still refer to the bundle's sprites here. The spot that was red must turn
        // black instead of showing stale pixels or throwing.
        load.Bundle!.Dispose();

        // Large enough for the flag's close-up, which was never decoded.
        node.Size = new Vector2(900);
        Assert.Equal(SKColors.Black, mHost.ColorAt(-20, 0));
    }

    /// <summary>
    /// Each fault is applied to mFile before the load starts. The two page faults swap the page
    /// entry for eight bytes that are no valid page, and both must be reported under the entry's
    /// name.
    /// </summary>
    [Theory]
    [InlineData("missing", "cannot be read")]
    [InlineData("cut", "is cut short")]
    [InlineData("foreign", "was not made for this game")]
    [InlineData("no pixels", "is damaged at \"pages/0\"")]
    [InlineData("huge page", "is damaged at \"pages/0\"")]
    public void ABadBundleEndsTheLoadWithOneClearError(string fault, string reason)
    {
        switch (fault)
        {
            case "missing": File.Delete(mFile); break;
            // The bundle is a zip, whose closing directory record stands at the end of the file,
            // so losing the last 30 bytes takes that record away.
            case "cut": File.WriteAllBytes(mFile, File.ReadAllBytes(mFile)[..^30]); break;
            case "foreign": Replace(BundleFormat.MarkerEntry, [1]); break;
            case "no pixels": Replace(BundleFormat.Page(0), [9, 0, 9, 0, 0, 1, 2, 3]); break;
            case "huge page": Replace(BundleFormat.Page(0), [255, 255, 255, 255, 0, 1, 2, 3]); break;
        }

        var load = BundleLoad.Start(mFile);
        mHost.Step();

        Assert.Null(load.Bundle);
        Assert.StartsWith($"The bundle \"{mFile}\" {reason}", load.Error!.Message);
    }

    [Fact]
    public void NoChangedByteGivesAWrongPictureOrAnotherException()
    {
        var (good, refused) = (File.ReadAllBytes(mFile), 0);
        var image = mHost.Build("<Node><Image/></Node>").Get<Image>()!;
        mHost.Display.Size = new Vector2(54, 96);
        // Each byte gets two rounds: even rounds flip its lowest bit, odd rounds its upper four.
        // Round 7, for instance, changes byte 3 with 0xF0.
        for (var i = 0; i < good.Length * 2; i++)
        {
            // A fresh copy for each round keeps the damage to a single byte.
            var bytes = good.ToArray();
            bytes[i / 2] ^= (byte)(i % 2 == 0 ? 0x01 : 0xF0);
            try
            {
                using var bundle = Bundle.Open(mFile, bytes);

                // A changed name is merely another asset's.
                image.Sprite = bundle.Load<Sprite>("tile");
                // A round may find no tile, or the right one in size and colour. Another result
                // fails the test, as does an exception that is not a BundleException.
                Assert.True(image.Sprite is null || (image.Sprite.Size == new Vector2(10) && mHost.ColorAt(0, 0) == SKColors.Red));
            }
            catch (BundleException)
            {
                refused++;
            }
        }

        // Guards against a test that passes because no change was ever noticed.
        Assert.NotEqual(0, refused);
    }

    /// <summary>
    /// Deletes the entry before creating it again, because a zip can hold two entries of one name.
    /// The stream is declared last and so closes first; the archive is written back to mFile when
    /// zip is disposed.
    /// </summary>
    private void Replace(string entry, byte[] bytes)
    {
        using var zip = ZipFile.Open(mFile, ZipArchiveMode.Update);
        zip.GetEntry(entry)!.Delete();
        using var stream = zip.CreateEntry(entry).Open();
        stream.Write(bytes);
    }
}
