/*
 * Turns an svg tree into a Picture: its text, its size in canvas units, its border and its size in
 * pixels. FromFile takes our own drawings and throws at the first mistake; FromArt takes package
 * art and scales it to a fixed width. The order in FromFile matters: SvgCheck must see the links
 * to art that EmbedArt then replaces, and the text is taken last so that it holds the embedded
 * pieces. FromArt and EmbedArt both write into the tree that PackageArt.Svg gives them.
 */
using System.Xml.Linq;

namespace Quorvane.Content;

/// <summary>
/// Reads drawings. An svg's width and height are its size in canvas units; data-border gives its slice border and
/// data-density its pixels to a unit. <c>&lt;use href="art:duck" x y width height/&gt;</c> draws package art.
/// </summary>
internal static class SvgSource
{
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private const string ArtScheme = "art:";
    private const float ArtWidth = 128;
    private const float ArtDensity = 3;

    public static Picture FromArt(string name, PackageArt art)
    {
        var svg = art.Svg(name);
        var view = ViewSize(svg);
        // Scales both sides alike to a width of 128: a viewBox of "0 0 64 32" gives a factor of 2
        // and a size of 128 by 64.
        var size = view * (ArtWidth / view.X);
        svg.SetAttributeValue("width", size.X);
        svg.SetAttributeValue("height", size.Y);
        return new Picture(name, art.Where, TextOf(svg), size, default, Picture.PixelsFor(size, ArtDensity));
    }

    /// <exception cref="PictureException">The file has a mistake.</exception>
    public static Picture FromFile(string name, XmlSource source, PackageArt art)
    {
        var svg = source.Root;
        if (svg.Name != Svg + "svg")
        {
            throw new PictureException(source.LineOf(svg), $"A picture starts with <svg xmlns=\"{Svg}\">.");
        }

        var size = new Vector2(Positive(source, svg, "width"), Positive(source, svg, "height"));
        // Without data-density, null leaves the choice to PixelsFor; a value that is present must
        // be a number above 0.
        var pixels = Picture.PixelsFor(size, svg.Attribute("data-density") is null ? null : Positive(source, svg, "data-density"));
        if (Math.Max(pixels.Width, pixels.Height) > Picture.LongestSide)
        {
            throw new PictureException(source.LineOf(svg), $"At this density a side would be over {Picture.LongestSide} pixels.");
        }

        var border = Border(source, svg, size);
        SvgCheck.Run(source);
        EmbedArt(source, svg, art);
        return new Picture(name, source.LineOf(svg), TextOf(svg), size, border, pixels);
    }

    /// <summary>The package art that an attribute names; null when it is no such link.</summary>
    public static string? ArtNamedBy(XAttribute link) =>
        link is { Name.LocalName: "href", Parent.Name.LocalName: "use" } && link.Value.StartsWith(ArtScheme, StringComparison.Ordinal)
            ? link.Value[ArtScheme.Length..]
            : null;

    private static string TextOf(XElement svg) => svg.ToString(SaveOptions.DisableFormatting);

    /// <summary>
    /// The last two of the viewBox's four numbers, so "0 0 36 24" gives 36 by 24. Only package art
    /// comes here, and it must have a viewBox.
    /// </summary>
    private static Vector2 ViewSize(XElement svg) => new(Numbers.Split(svg.Attribute("viewBox")!.Value).AsSpan(2));

    /// <summary>
    /// Wants exactly one number: "0", "-3" and "10 20" all throw, with the line of the element.
    /// </summary>
    private static float Positive(XmlSource source, XElement element, string name) =>
        Numbers.Split(element.Attribute(name)?.Value) is [> 0 and var number]
            ? number
            : throw new PictureException(source.LineOf(element), $"<{element.Name.LocalName}> needs a {name}: a plain number above 0.");

    /// <summary>
    /// The totals must stay below the size, not equal it: a Total.X of 40 in a drawing 40 wide
    /// leaves no middle, and throws.
    /// </summary>
    private static Insets Border(XmlSource source, XElement svg, Vector2 size) =>
        svg.Attribute("data-border") is not { } text ? default
        : Insets.TryParse(text.Value, null, out var border) && border is { Left: >= 0, Top: >= 0, Right: >= 0, Bottom: >= 0 }
            && border.Total.X < size.X && border.Total.Y < size.Y ? border
        : throw new PictureException(source.LineOf(text), "data-border is one, two or four numbers that leave a middle.");

    /// <summary>Replaces each use of package art with the art itself. With no height given, the art keeps its shape.</summary>
    private static void EmbedArt(XmlSource source, XElement svg, PackageArt art)
    {
        var count = 0;
        // An array, since ReplaceWith below changes the tree that is being walked.
        foreach (var link in svg.Descendants().Attributes().ToArray())
        {
            if (ArtNamedBy(link) is not { } name)
            {
                continue;
            }

            var use = link.Parent!;
            var piece = art.Has(name)
                ? art.Svg(name)
                : throw new PictureException(source.LineOf(link), $"The art package has no \"{name}\".");
            var view = ViewSize(piece);
            var width = Positive(source, use, "width");
            // For art with a view of 40 by 20, a width of 80 alone gives a height of 40 and a
            // scale of 2 both ways.
            var height = use.Attribute("height") is null ? width * view.Y / view.X : Positive(source, use, "height");
            var scale = new Vector2(width, height) / view;
            // The invariant culture keeps the decimal separator a point. The translation stands
            // before the scale, so x and y are not scaled with the art.
            var placing = FormattableString.Invariant(
                $"translate({use.Attribute("x")?.Value ?? "0"} {use.Attribute("y")?.Value ?? "0"}) scale({scale.X} {scale.Y})");

            // Pieces of the package use the same ids as each other.
            var prefix = $"art{count++}-";
            foreach (var attribute in piece.Descendants().Attributes())
            {
                // With the prefix "art0-", the id "a" becomes "art0-a", the href "#a" becomes
                // "#art0-a" and "url(#a)" becomes "url(#art0-a)". Inserting at 1 counts on an href
                // inside a piece starting with "#".
                attribute.Value = attribute.Name == "id" ? prefix + attribute.Value
                    : attribute.Name.LocalName == "href" ? attribute.Value.Insert(1, prefix)
                    : attribute.Value.Replace("url(#", "url(#" + prefix, StringComparison.Ordinal);
            }

            // Two groups, so that a transform on the use stays on the outer one and does not clash
            // with the placing. Only the piece's children are taken, so the width, height and
            // viewBox of its root are left behind.
            use.ReplaceWith(new XElement(
                Svg + "g",
                use.Attributes().Where(kept => kept.Name.LocalName is not ("href" or "x" or "y" or "width" or "height")),
                new XElement(Svg + "g", new XAttribute("transform", placing), piece.Elements())));
        }
    }
}
