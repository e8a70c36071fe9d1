/*
 * Parses one HTTP request from a stream, reading byte by byte up to the blank line so that nothing
 * of the body is swallowed before its length is known.
 */
using System.Globalization;
using System.Text;

namespace Quorvane.Testing;

/// <summary>A request as it came over the wire to a <see cref="LoopbackServer"/>.</summary>
/// <param name="Target">The path with its query.</param>
public sealed record ReceivedRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string Path => Target.Split('?')[0];

    public string Text => Encoding.UTF8.GetString(Body);

    internal static ReceivedRequest Read(Stream stream)
    {
        var start = ReadLine(stream).Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        // An empty line splits into one part, which ends the loop. The limit of 2 keeps later
        // colons in the value; a repeated header overwrites the earlier one.
        while (ReadLine(stream).Split(':', 2) is [var name, var value])
        {
            headers[name] = value.Trim();
        }

        var body = new byte[int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture)];
        stream.ReadExactly(body);
        return new ReceivedRequest(start[0], start[1], headers, body);
    }

    private static string ReadLine(Stream stream)
    {
        var line = new StringBuilder();
        while (stream.ReadByte() is not '\n' and var next)
        {
            // ReadByte gives -1 at the end of the stream; the exception is an IOException, which
            // LoopbackServer takes as a hang-up.
            line.Append(next >= 0 ? (char)next : throw new EndOfStreamException());
        }

        return line.ToString().TrimEnd('\r');
    }
}
