/*
 * Writes each entry as nested elements and reads them back in the same order, with XmlForm
 * serialising the keys and values themselves. XmlSerializer opens and closes the wrapper element
 * around WriteXml, but ReadXml must consume that wrapper whole, end tag included. The comparer is
 * not stored, so a dictionary read back has the default one.
 */
using System.Xml;
using System.Xml.Schema;
using System.Xml.Serialization;

namespace Quorvane.Core;

/// <summary>A dictionary that the XML serialiser can store: an Item element for each entry, holding a Key and a Value.</summary>
public sealed class XmlDictionary<TKey, TValue> : Dictionary<TKey, TValue>, IXmlSerializable
    where TKey : notnull
{
    public XmlDictionary()
    {
    }

    public XmlDictionary(IDictionary<TKey, TValue> dictionary)
        : base(dictionary)
    {
    }

    public XmlDictionary(IEqualityComparer<TKey>? comparer)
        : base(comparer)
    {
    }

    public XmlDictionary(int capacity, IEqualityComparer<TKey>? comparer = null)
        : base(capacity, comparer)
    {
    }

    public XmlSchema? GetSchema() => null;

    public void ReadXml(XmlReader reader)
    {
        // Asked before Read moves on, because a self-closing element, as an empty dictionary
        // gives, has no end tag to consume.
        var isEmpty = reader.IsEmptyElement;
        reader.Read();
        if (isEmpty)
        {
            return;
        }

        while (reader.MoveToContent() != XmlNodeType.EndElement)
        {
            reader.ReadStartElement("Item");
            // Arguments are evaluated left to right, so the key is read first, as it was written;
            // a repeated key makes Add throw.
            Add(ReadWrapped<TKey>(reader, "Key"), ReadWrapped<TValue>(reader, "Value"));
            reader.ReadEndElement();
        }

        reader.ReadEndElement();
    }

    public void WriteXml(XmlWriter writer)
    {
        foreach (var (key, value) in this)
        {
            writer.WriteStartElement("Item");
            WriteWrapped(writer, "Key", key);
            WriteWrapped(writer, "Value", value);
            writer.WriteEndElement();
        }
    }

    private static T ReadWrapped<T>(XmlReader reader, string element)
    {
        reader.ReadStartElement(element);
        var value = XmlForm.Read<T>(reader);
        reader.ReadEndElement();
        return value;
    }

    private static void WriteWrapped<T>(XmlWriter writer, string element, T value)
    {
        writer.WriteStartElement(element);
        XmlForm.Write(writer, value);
        writer.WriteEndElement();
    }
}
