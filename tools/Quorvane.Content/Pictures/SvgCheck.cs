/*
 * Walks a drawing from its root down and throws at the first slip, with the line that it stands
 * on. Run tests an element's name, then has SlipIn judge its attributes one by one; SlipIn answers
 * null for an attribute that passes. SvgSource.FromFile calls it before package art is embedded,
 * so the links to art are still in the tree and the package's own markup is not judged.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Quorvane.Content;

/// <summary>Finds the slips that an svg renderer passes over in silence, and what would render otherwise on another machine.</summary>
internal static partial class SvgCheck
{
    /// <summary>
    /// Names are compared with case, so "lineargradient" is refused. Run also lets through names
    /// that start with "fe", such as feGaussianBlur.
    /// </summary>
    private static readonly HashSet<string> Elements =
    [
        "svg", "g", "defs", "use", "symbol", "style", "title", "desc", "path", "rect", "circle", "ellipse",
        "line", "polyline", "polygon", "linearGradient", "radialGradient", "stop", "pattern", "clipPath", "mask", "marker", "filter",
    ];

    /// <exception cref="PictureException">The first slip.</exception>
    public static void Run(XmlSource source)
    {
        var svg = source.Root;
        // Collected from the whole drawing first, so that a link may point to an id further down.
        var ids = svg.DescendantsAndSelf().Attributes("id").Select(id => id.Value).ToHashSet();
        foreach (var element in svg.DescendantsAndSelf())
        {
            var name = element.Name.LocalName;
            if (!Elements.Contains(name) && !name.StartsWith("fe", StringComparison.Ordinal))
            {
                throw new PictureException(source.LineOf(element), name is "text" or "image"
                    ? $"<{name}> depends on the machine's fonts or files. Draw it, or put it in a template."
                    : $"<{name}> is not an element that pictures are drawn with.");
            }

            foreach (var attribute in element.Attributes())
            {
                if (SlipIn(attribute, ids) is { } slip)
                {
                    throw new PictureException(source.LineOf(attribute), slip);
                }
            }
        }
    }

    /// <summary>
    /// The first arm that fits decides. A good colour such as "#fff" fails its arm's condition and
    /// falls through to the last, which looks for url(#id) whatever the attribute is called.
    /// </summary>
    private static string? SlipIn(XAttribute attribute, HashSet<string> ids) => (attribute.Name.LocalName, attribute.Value) switch
    {
        ("href", ['#', .. var id]) => Missing(id, ids),
        ("href", var link) when SvgSource.ArtNamedBy(attribute) is null => $"\"{link}\" is neither \"#id\" nor \"art:name\".",
        ("fill" or "stroke" or "stop-color", ['#', ..] color) when !HexColor().IsMatch(color) => $"\"{color}\" is not a colour.",
        ("d", var path) when !PathData().IsMatch(path) => "The path is not commands and numbers that start with M.",
        (_, var value) => Url().Match(value) is { Success: true } url ? Missing(url.Groups[1].Value, ids) : null,
    };

    private static string? Missing(string id, HashSet<string> ids) => ids.Contains(id) ? null : $"Nothing has the id \"{id}\".";

    [GeneratedRegex("^#([0-9a-fA-F]{3,4}|[0-9a-fA-F]{6}|[0-9a-fA-F]{8})$")]
    private static partial Regex HexColor();

    /// <summary>
    /// Looks at the characters alone: "M0 0L9 9z" passes and "L9 9" does not, but the values after
    /// a command are not counted.
    /// </summary>
    [GeneratedRegex(@"^\s*[Mm][MmLlHhVvCcSsQqTtAaZzEe\d\s,.+-]*$")]
    private static partial Regex PathData();

    [GeneratedRegex(@"url\(#([^)]*)\)")]
    private static partial Regex Url();
}
