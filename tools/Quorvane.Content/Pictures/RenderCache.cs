using System.Collections.Concurrent;
using System.Text;

namespace Quorvane.Content;

/// <summary>
/// Renders each picture once, and keeps it on disk for later builds. A drawing has one file for each size, so editing
/// it does not make the folder grow. The file is a small bundle, which makes damage to it evident.
/// </summary>
internal sealed class RenderCache(string folder)
{
    private const string FingerprintAsset = "fingerprint";
    private const string LayoutAsset = "layout";

    private readonly ConcurrentDictionary<string, Lazy<Rendering>> mKnown = new();

    /// <summary>The same object for pictures with the same pixels.</summary>
    /// <exception cref="PictureException">The drawing cannot be rendered.</exception>
    public Rendering Get(Picture picture) =>
        mKnown.GetOrAdd(picture.Fingerprint, fingerprint => new Lazy<Rendering>(() => Fetch(picture, fingerprint))).Value;

    private static Rendering? Read(string file, string fingerprint)
    {
        try
        {
            using var bundle = Bundle.Open(file);
            DataAsset Data(string name) => bundle.Load<DataAsset>(name) ?? throw new BundleException(file, $"lacks \"{name}\".");
            if (Data(FingerprintAsset).Text != fingerprint)
            {
                return null;
            }

            var levels = SpriteLayout.Read(Data(LayoutAsset).Bytes).Levels;
            var tiles = levels.SelectMany(level => level.Tiles);
            return new Rendering(levels, [.. tiles.Select(tile => Data(BundleFormat.Page(tile.Page)).Bytes)]);
        }
        catch (BundleException)
        {
            return null;
        }
    }

    private Rendering Fetch(Picture picture, string fingerprint)
    {
        var file = Path.Combine(folder, Picture.Hash($"{picture.Origin} {picture.Pixels}"));
        if (File.Exists(file) && Read(file, fingerprint) is { } kept)
        {
            return kept;
        }

        var (rendering, bundle) = (Rendering.Of(picture), new BundleWriter());
        bundle.Add(BundleFormat.Data + FingerprintAsset, Encoding.UTF8.GetBytes(fingerprint));
        bundle.Add(BundleFormat.Data + LayoutAsset, new SpriteLayout(picture.Size, picture.Border, rendering.Levels).ToBytes());
        foreach (var (number, page) in rendering.Pages.Index())
        {
            bundle.Add(BundleFormat.Data + BundleFormat.Page(number), page, compress: false);
        }

        bundle.Save(file);
        return rendering;
    }
}
