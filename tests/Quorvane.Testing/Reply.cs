using System.Net;
using System.Text;

namespace Quorvane.Testing;

/// <summary>What a <see cref="LoopbackServer"/> answers, and how badly.</summary>
public sealed record Reply(byte[] Body)
{
    public Reply(string text = "")
        : this(Encoding.UTF8.GetBytes(text))
    {
    }

    /// <summary>Never answers, unless the test calls <see cref="LoopbackServer.Release"/>.</summary>
    public static Reply Silence { get; } = new() { IsHeld = true };

    public int Status { get; init; } = 200;

    /// <summary>Whole lines, such as "Set-Cookie: id=1".</summary>
    public IReadOnlyList<string> Headers { get; init; } = [];

    /// <summary>Sends nothing until <see cref="LoopbackServer.Release"/>: a server as slow as the test likes.</summary>
    public bool IsHeld { get; init; }

    /// <summary>Sends this many bytes of the body, and the rest on <see cref="LoopbackServer.Release"/>.</summary>
    public int? HeldAfter { get; init; }

    /// <summary>Closes the connection after this many bytes of the body, having announced all.</summary>
    public int? CutAfter { get; init; }

    /// <summary>Sends the body again and again, with no length, until the client hangs up.</summary>
    public bool IsEndless { get; init; }

    internal byte[] Head()
    {
        string[] lines =
        [
            $"HTTP/1.1 {Status} {(HttpStatusCode)Status}", .. IsEndless ? [] : new[] { $"Content-Length: {Body.Length}" }, "Connection: close",
        ];
        return Encoding.Latin1.GetBytes(string.Join("\r\n", lines.Concat(Headers)) + "\r\n\r\n");
    }
}
