using System.Xml;
using System.Xml.Linq;

namespace Quorvane.Content;

/// <summary>A mistake in a picture's source, on its way to <see cref="Problems"/>.</summary>
internal sealed class PictureException(SourceLine where, string reason) : Exception(reason)
{
    public PictureException(string file, XObject at, string reason)
        : this(new SourceLine(file, ((IXmlLineInfo)at).LineNumber), reason)
    {
    }

    public SourceLine Where { get; } = where;

    /// <summary>Reads a file's root element with line numbers.</summary>
    /// <exception cref="PictureException">The file is no XML.</exception>
    public static XElement ReadXml(string file)
    {
        try
        {
            using var reader = XmlReader.Create(File.OpenRead(file), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, CloseInput = true });
            return XElement.Load(reader, LoadOptions.SetLineInfo);
        }
        catch (XmlException failure)
        {
            throw new PictureException(new SourceLine(file, Math.Max(1, failure.LineNumber)), failure.Message);
        }
    }
}
