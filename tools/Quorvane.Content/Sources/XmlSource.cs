using System.Xml;
using System.Xml.Linq;

namespace Quorvane.Content;

/// <summary>An XML file of the content, which knows the line of all that is in it.</summary>
internal sealed record XmlSource(string File, XElement Root)
{
    /// <summary>Null for a file that is no XML, which is reported.</summary>
    public static XmlSource? Load(string file, Problems problems)
    {
        try
        {
            using var stream = System.IO.File.OpenRead(file);
            using var reader = XmlReader.Create(stream, new XmlReaderSettings { IgnoreWhitespace = true, IgnoreComments = true });
            return new XmlSource(file, XDocument.Load(reader, LoadOptions.SetLineInfo).Root!);
        }
        catch (XmlException failure)
        {
            problems.Report(new SourceLine(file, Math.Max(failure.LineNumber, 1)), failure.Message);
            return null;
        }
    }

    public SourceLine LineOf(IXmlLineInfo place) => new(File, Math.Max(place.LineNumber, 1));

    /// <summary>Whether an element has the required attributes, and only optional ones besides. Reports what is amiss.</summary>
    public bool Expect(XElement element, string[] required, string[] optional, Problems problems)
    {
        var given = element.Attributes().Select(attribute => attribute.Name.LocalName).ToArray();
        var mistakes = required.Except(given).Select(name => $"<{element.Name}> needs the attribute \"{name}\".")
            .Concat(given.Except(required).Except(optional).Select(name => $"<{element.Name}> has no attribute \"{name}\"."))
            .ToList();
        mistakes.ForEach(mistake => problems.Report(LineOf(element), mistake));
        return mistakes.Count == 0;
    }
}
