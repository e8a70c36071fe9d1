using System.Xml;

namespace Quorvane.Core;

/// <summary>
/// Reads the keys of the web configuration. A child named after this platform holds a key's value; without one the value
/// is the key's text, that of its "Default" child included.
/// </summary>
public static class XmlUtility
{
    /// <summary>The value of the first match of <paramref name="key"/>, a path under the element.</summary>
    public static string GetValue(XmlNode element, string key, string defVal) =>
        ValueOf(element.SelectSingleNode(key)) ?? defVal;

    /// <summary>The values of all matches that have one, in document order.</summary>
    public static List<string> GetValues(XmlNode element, string key) =>
        [.. element.SelectNodes(key)!.Cast<XmlNode>().Select(ValueOf).OfType<string>()];

    public static bool GetPlatformValue(XmlNode element, string defVal, out string value)
    {
        var found = ValueOf(element);
        value = found ?? defVal;
        return found is not null;
    }

    public static bool HasPlatformValue(XmlNode element) => ValueOf(element) is not null;

    private static string? ValueOf(XmlNode? key)
    {
        if (key is null)
        {
            return null;
        }

        if (key[ConfigXmlBuilder.GetCurrentPlatformString()] is { } own)
        {
            return own.InnerText;
        }

        var children = key.ChildNodes.Cast<XmlNode>();
        var text = string.Concat(children.Where(IsForEveryPlatform).Select(child => child.InnerText));

        // Beside children, line breaks and indentation are layout: "0" must not read as a switch that is on.
        text = children.Any(child => child is XmlElement) ? text.Trim() : text;
        return text.Length > 0 ? text : null;
    }

    private static bool IsForEveryPlatform(XmlNode child) => child is XmlText or XmlCDataSection or XmlElement
    {
        Name: not (ConfigXmlBuilder.ValueType_iOS or ConfigXmlBuilder.ValueType_Android or ConfigXmlBuilder.ValueType_Standalone),
    };
}
