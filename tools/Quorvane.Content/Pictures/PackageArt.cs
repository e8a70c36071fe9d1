/*
 * Looks up drawings by name in an icon set's JSON and wraps each as a standalone svg element. The
 * first lookup parses the file into one dictionary that later lookups share; a missing file gives
 * an empty one. Svg throws for an unknown name, so ask Has first.
 */
using System.Text.Json;
using System.Xml.Linq;

namespace Quorvane.Content;

/// <summary>The props and icons of the installed art package, read when first asked for. None when it is not installed.</summary>
internal sealed class PackageArt(string contentFolder)
{
    /// <summary>
    /// Lazy lets one thread read while others wait, and rethrows a failed read's exception at each
    /// later use.
    /// </summary>
    private readonly Lazy<Dictionary<string, Icon>> mIcons = new(() => Read(FileIn(contentFolder)));

    public SourceLine Where { get; } = new(FileIn(contentFolder));

    public bool Has(string name) => mIcons.Value.ContainsKey(name);

    /// <summary>The piece as an svg element of its own, with a view box.</summary>
    public XElement Svg(string name)
    {
        var (body, width, height, mirrored) = mIcons.Value[name];
        // The matrix maps x to width - x: at width 32, 0 lands on 32 and 32 on 0, so the flipped
        // body stays inside the view box.
        var placing = mirrored ? $"matrix(-1 0 0 1 {width} 0)" : "scale(1)";
        return XElement.Parse($"<svg xmlns='{SvgSource.Svg}' viewBox='0 0 {width} {height}'><g transform='{placing}'>{body}</g></svg>");
    }

    private static string FileIn(string contentFolder) =>
        Path.Combine(contentFolder, "node_modules", "@iconify-json", "fluent-emoji-flat", "icons.json");

    private static Dictionary<string, Icon> Read(string file)
    {
        if (!File.Exists(file))
        {
            return [];
        }

        using var json = JsonDocument.Parse(File.ReadAllBytes(file));
        var root = json.RootElement;
        // An icon's own side wins over the set's default at the root.
        int Side(JsonElement icon, string side) => (icon.TryGetProperty(side, out var own) ? own : root.GetProperty(side)).GetInt32();

        var icons = root.GetProperty("icons").EnumerateObject().ToDictionary(
            icon => icon.Name,
            icon => new Icon(icon.Value.GetProperty("body").GetString()!, Side(icon.Value, "width"), Side(icon.Value, "height")));
        foreach (var alias in root.GetProperty("aliases").EnumerateObject())
        {
            // The parent may itself be an alias, but only one listed earlier.
            var parent = icons[alias.Value.GetProperty("parent").GetString()!];
            var mirrors = alias.Value.TryGetProperty("hFlip", out var flip) && flip.GetBoolean();
            // Two flips cancel out: a flipped alias of a mirrored parent is plain.
            icons[alias.Name] = parent with { Mirrored = parent.Mirrored ^ mirrors };
        }

        return icons;
    }

    private sealed record Icon(string Body, int Width, int Height, bool Mirrored = false);
}
