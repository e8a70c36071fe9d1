/*
 * Converts between UTF-8 JSON and a JsonData tree, with one recursive method for each direction
 * that handles a value per call. Read and Write set up the reader or writer, then ReadValue and
 * WriteValue do the work, and containers nested deeper than MaxDepth are refused both ways.
 * Numbers keep their kind: one with a fraction or an exponent is a double, any other an integer if
 * it fits in 64 bits. Malformed text surfaces as a JsonDataException.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quorvane.Host;

/// <summary>Turns text into <see cref="JsonData"/> and back.</summary>
internal static class JsonText
{
    /// <summary>Deeper nesting is refused, so that neither a hostile reply nor a cycle can overflow the stack.</summary>
    public const int MaxDepth = 64;

    // The texts never go into a web page, so letters of every script stay as they are.
    private static readonly JsonWriterOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static JsonData Read(ReadOnlySpan<byte> utf8)
    {
        // The reader does not accept a byte order mark, so one at the start is cut off first.
        var mark = Encoding.UTF8.Preamble;
        var reader = new Utf8JsonReader(utf8.StartsWith(mark) ? utf8[mark.Length..] : utf8, new() { MaxDepth = MaxDepth });
        try
        {
            // Moves onto the first token, where ReadValue expects to start. Empty input already
            // throws here.
            reader.Read();
            var value = ReadValue(ref reader);

            // Fails when anything but white space follows.
            reader.Read();
            return value;
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            // InvalidOperationException counts as bad input too, because GetString throws it for a
            // string that cannot be decoded, such as one with a lone surrogate escape.
            throw new JsonDataException($"The text is not valid JSON: {failure.Message}", failure);
        }
    }

    public static string Write(JsonData value)
    {
        var bytes = new ArrayBufferWriter<byte>();
        // The block has to end before the bytes are turned into text, since disposing the writer
        // flushes what it still holds into the buffer.
        using (var writer = new Utf8JsonWriter(bytes, Compact))
        {
            WriteValue(writer, value);
        }

        return Encoding.UTF8.GetString(bytes.WrittenSpan);
    }

    public static JsonDataException TooDeep() => new($"The value is nested more than {MaxDepth} deep, or contains itself.");

    /// <summary>
    /// Expects the reader on the first token of a value and leaves it on the last, so that the
    /// caller's next Read reaches the following name, item or closing bracket.
    /// </summary>
    private static JsonData ReadValue(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                var members = new JsonData();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    var name = reader.GetString()!;
                    reader.Read();
                    members[name] = ReadValue(ref reader);
                }

                return members;
            case JsonTokenType.StartArray:
                JsonData items = [];
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                {
                    items.Add(ReadValue(ref reader));
                }

                return items;
            // Takes 12, but not 1.0 or 1e3, nor a whole number beyond 64 bits; those go on to the
            // next case and become doubles.
            case JsonTokenType.Number when reader.TryGetInt64(out var integer):
                return integer;
            case JsonTokenType.Number:
                // A number such as 1e999 can parse as infinity, hence the second test.
                return reader.TryGetDouble(out var number) && double.IsFinite(number)
                    ? number
                    : throw new JsonException("A number is too large.");
            case JsonTokenType.True or JsonTokenType.False:
                return reader.GetBoolean();
            default:
                return reader.GetString();
        }
    }

    private static void WriteValue(Utf8JsonWriter writer, JsonData value)
    {
        switch (value.Kind)
        {
            // CurrentDepth counts the containers already open, so the 64th opens at depth 63 and
            // the 65th is refused. This case must stay ahead of the two below, which would
            // otherwise recurse without end on a cycle.
            case JsonKind.Object or JsonKind.Array when writer.CurrentDepth >= MaxDepth:
                throw TooDeep();
            case JsonKind.Object:
                writer.WriteStartObject();
                foreach (var (name, member) in value.Members)
                {
                    writer.WritePropertyName(name);
                    WriteValue(writer, member);
                }

                writer.WriteEndObject();
                break;
            case JsonKind.Array:
                writer.WriteStartArray();
                foreach (var item in value)
                {
                    WriteValue(writer, item);
                }

                writer.WriteEndArray();
                break;
            case JsonKind.Int or JsonKind.Long:
                writer.WriteNumberValue((long)value);
                break;
            case JsonKind.Double:
                writer.WriteRawValue(Format((double)value));
                break;
            case JsonKind.Bool:
                writer.WriteBooleanValue((bool)value);
                break;
            default:
                // A null string is written as the JSON literal null.
                writer.WriteStringValue(value.IsNull ? null : (string)value);
                break;
        }
    }

    /// <summary>A whole number gets ".0", so that it does not read back as an integer.</summary>
    private static string Format(double number)
    {
        var text = number.ToString(CultureInfo.InvariantCulture);
        if (!double.IsFinite(number))
        {
            throw new JsonDataException($"JSON cannot hold the number {text}.");
        }

        // 5 becomes 5.0, while 0.5 and 1E+20 stay as they are, since ReadValue takes both for
        // doubles already.
        return text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0";
    }
}
