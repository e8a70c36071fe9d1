using System.Xml.Linq;

namespace Quorvane.Content;

/// <summary>The annotation that tells where an element or attribute of an expanded template was written, and its value.</summary>
internal sealed record Origin(SourceLine Where, Phrase? Value = null)
{
    /// <summary>The attributes left out because their parameter is unset, each with the use that left it so.</summary>
    public Dictionary<string, SourceLine> Omitted => field ??= [];

    /// <summary>The line of the value: that of the piece's use when it came through a parameter.</summary>
    public SourceLine ValueLine => Value?.Outermost.Where ?? Where;

    /// <summary>What the expansion itself added has the origin of its element.</summary>
    public static Origin Of(XObject place) => place.Annotation<Origin>() ?? Of(place.Parent!);

    public T Mark<T>(T place)
        where T : XObject
    {
        place.RemoveAnnotations<Origin>();
        place.AddAnnotation(this);
        return place;
    }
}
