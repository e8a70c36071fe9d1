using System.Globalization;
using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace Quorvane.Core;

/// <summary>Values as XML documents, in the form that the object serialiser gives their type.</summary>
internal static class XmlForm
{
    // A reader turns a literal carriage return into a line feed; one written as an entity survives.
    private static readonly XmlWriterSettings Exact = new()
    {
        Encoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
        NewLineHandling = NewLineHandling.Entitize,
    };

    public static string ToText<T>(T value)
    {
        var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = XmlWriter.Create(text, Exact))
        {
            Write(writer, value);
        }

        return text.ToString();
    }

    public static byte[] ToUtf8<T>(T value)
    {
        var bytes = new MemoryStream();
        using (var writer = XmlWriter.Create(bytes, Exact))
        {
            Write(writer, value);
        }

        return bytes.ToArray();
    }

    public static T FromText<T>(string text)
    {
        using var reader = XmlReader.Create(new StringReader(text));
        return Read<T>(reader);
    }

    public static T FromUtf8<T>(byte[] bytes)
    {
        using var reader = XmlReader.Create(new MemoryStream(bytes));
        return Read<T>(reader);
    }

    public static void Write<T>(XmlWriter writer, T value) => new XmlSerializer(typeof(T)).Serialize(writer, value);

    public static T Read<T>(XmlReader reader) => (T)new XmlSerializer(typeof(T)).Deserialize(reader)!;
}
