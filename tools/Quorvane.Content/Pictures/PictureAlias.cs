using System.Xml;
using System.Xml.Linq;

namespace Quorvane.Content;

/// <summary>
/// Another name for a picture, written <c>&lt;Picture name="icon_duck" from="duck" size="160"/&gt;</c>. The size is optional:
/// a width and a height, or one number for the longer side.
/// </summary>
internal sealed record PictureAlias(string Name, string From, float[] Size, SourceLine Where)
{
    /// <exception cref="PictureException">The element is no alias.</exception>
    public static PictureAlias Read(string file, XElement element)
    {
        if (element.Name != "Picture"
            || element.Attribute("name")?.Value is not { Length: > 0 } name
            || element.Attribute("from")?.Value is not { Length: > 0 } from
            || element.Attributes().Any(attribute => attribute.Name.LocalName is not ("name" or "from" or "size")))
        {
            throw new PictureException(file, element, "Expected <Picture> with a name, a from and perhaps a size.");
        }

        return Numbers.Split(element.Attribute("size")?.Value) is { Length: <= 2 } size && size.All(side => side > 0)
            ? new PictureAlias(name, from, size, new SourceLine(file, ((IXmlLineInfo)element).LineNumber))
            : throw new PictureException(file, element, "A size is one or two numbers above 0.");
    }

    public Picture Apply(Picture original) => Size switch
    {
        [var longer] => original.Resized(original.Size * longer / Math.Max(original.Size.X, original.Size.Y)),
        [var width, var height] => original.Resized(new Vector2(width, height)),
        _ => original,
    };
}
