/*
 * Builds the document in memory, one element per key under a "Config" root with a child per value
 * type, and touches the file only in Save. Setting a key again appends a second element, and a
 * lookup of a single value still finds the first.
 */
using System.Xml;

namespace Quorvane.Core;

/// <summary>Writes a web configuration to publish, in the form that <see cref="XmlUtility"/> reads.</summary>
public sealed class ConfigXmlBuilder
{
    /// <summary>
    /// The reader compares child names with these constants, so a changed spelling breaks documents
    /// already published.
    /// </summary>
    public const string ValueType_Default = "Default";
    public const string ValueType_iOS = "iOS";
    public const string ValueType_Android = "Android";
    public const string ValueType_Standalone = "Standalone";

    private readonly string mFilename;
    private readonly XmlDocument mDocument = new();
    private readonly XmlElement mRoot;

    public ConfigXmlBuilder(string filename)
    {
        mFilename = filename;
        mDocument.AppendChild(mDocument.CreateXmlDeclaration("1.0", "utf-8", standalone: null));
        mRoot = AddElement(mDocument, "Config");
    }

    public static string GetCurrentPlatformString() => Device.Platform;

    public void SetValue(string key, string defaultValue) => AddValue(AddElement(mRoot, key), ValueType_Default, defaultValue);

    /// <summary>
    /// An empty platform value still creates its child, so that platform reads "" and not the
    /// default.
    /// </summary>
    public void SetValue(string key, string defaultValue, string iOSValue, string androidValue, string standaloneValue)
    {
        var element = AddElement(mRoot, key);
        AddValue(element, ValueType_Default, defaultValue);
        AddValue(element, ValueType_iOS, iOSValue);
        AddValue(element, ValueType_Android, androidValue);
        AddValue(element, ValueType_Standalone, standaloneValue);
    }

    public void AddValue(XmlElement parent, string valueType, string value) => AddElement(parent, valueType).InnerText = value;

    public void Save() => AtomicFile.Write(mFilename, mDocument.Save);

    private static XmlElement AddElement(XmlNode parent, string name)
    {
        // A document has no owner document, so for the root element the parent itself is the
        // factory.
        var element = (parent.OwnerDocument ?? (XmlDocument)parent).CreateElement(name);
        parent.AppendChild(element);
        return element;
    }
}
