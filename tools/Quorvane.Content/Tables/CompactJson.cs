using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quorvane.Content;

/// <summary>Writes JSON as it ships: no white space, and letters of every script as they are.</summary>
internal static class CompactJson
{
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static byte[] Object<T>(IEnumerable<T> members, Action<Utf8JsonWriter, T> write)
    {
        var bytes = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(bytes, Options))
        {
            json.WriteStartObject();
            foreach (var member in members)
            {
                write(json, member);
            }

            json.WriteEndObject();
        }

        return bytes.WrittenSpan.ToArray();
    }
}
