using System.Xml;
using System.Xml.Linq;

namespace Quorvane.Host;

/// <summary>One mistake in a template, with the element or attribute that makes it.</summary>
public sealed record TemplateProblem(XObject Place, string Reason)
{
    public override string ToString() =>
        Place is IXmlLineInfo line && line.HasLineInfo() ? $"line {line.LineNumber}: {Reason}" : Reason;
}
