using System.IO.Compression;
using System.Net.Mime;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Quorvane.LocalServices;

/// <summary>
/// The game server's side of the wire. Whatever it is sent, it answers with status 200 and a JSON object that has an
/// "errorId": the client takes any other status for a fault of the network.
/// </summary>
internal sealed class GameEndpoint(GameService service, TextWriter log)
{
    public const string BasePath = "/game";

    // Many times the record of a player who has found everything.
    private const int LargestMessage = 4 * 1024 * 1024;
    private const int ChunkSize = 16 * 1024;
    private const char CompressedRouteSuffix = '2';
    private const string SessionCookie = "session";

    public static bool Covers(HttpContext context) => context.Request.Path.StartsWithSegments(BasePath);

    public async Task ServeAsync(HttpContext context)
    {
        var route = context.Request.Path.Value![BasePath.Length..];
        var isCompressed = route.EndsWith(CompressedRouteSuffix);
        var body = await ReadUpToLimitAsync(context.Request.Body);

        // A client that is still sending would never get to read the refusal.
        await context.Request.Body.CopyToAsync(Stream.Null);

        var reply = await AnswerAsync(context, isCompressed ? route[..^1] : route, body, isCompressed);
        var plain = Encoding.UTF8.GetBytes(reply.ToJson());
        var bytes = isCompressed ? Deflate(plain) : plain;
        context.Response.ContentType = isCompressed ? MediaTypeNames.Application.Octet : MediaTypeNames.Application.Json;
        context.Response.ContentLength = bytes.Length;
        await context.Response.Body.WriteAsync(bytes);
    }

    /// <summary>Null when there is more than the limit.</summary>
    private static async Task<byte[]?> ReadUpToLimitAsync(Stream source)
    {
        var whole = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (whole.Length <= LargestMessage && await source.ReadAsync(chunk) is > 0 and var count)
        {
            whole.Write(chunk, 0, count);
        }

        return whole.Length <= LargestMessage ? whole.ToArray() : null;
    }

    private static async Task<byte[]?> InflateUpToLimitAsync(byte[] packed)
    {
        try
        {
            await using var inflater = new ZLibStream(new MemoryStream(packed), CompressionMode.Decompress);
            return await ReadUpToLimitAsync(inflater);
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException)
        {
            throw new RefusedException(ErrorId.BadRequest);
        }
    }

    private static byte[] Deflate(byte[] plain)
    {
        var packed = new MemoryStream();
        using (var deflater = new ZLibStream(packed, CompressionMode.Compress))
        {
            deflater.Write(plain);
        }

        return packed.ToArray();
    }

    private async Task<JsonData> AnswerAsync(HttpContext context, string route, byte[]? body, bool isCompressed)
    {
        var name = "Error";
        try
        {
            var plain = isCompressed && body is not null ? await InflateUpToLimitAsync(body) : body;
            var request = JsonData.Parse(plain ?? throw new RefusedException(ErrorId.TooLarge));
            var msgId = (string)request["msgId"];
            name = msgId.Replace("Req", "Resp", StringComparison.Ordinal);

            var (reply, newSession) = service.Answer(route, msgId, request, context.Request.Cookies[SessionCookie]);
            if (newSession is not null)
            {
                // Without attributes, since the game sends back the whole header.
                context.Response.Headers.SetCookie = $"{SessionCookie}={newSession}";
            }

            reply["msgId"] = name;
            reply["errorId"] = "0";
            return reply;
        }
        catch (Exception failure)
        {
            return new JsonData { ["msgId"] = name, ["errorId"] = Classify(failure).ToString() };
        }
    }

    private ErrorId Classify(Exception failure)
    {
        switch (failure)
        {
            case RefusedException refused:
                return refused.Error;
            case JsonDataException:
                return ErrorId.BadRequest;
            default:
                log.WriteLine($"The local server failed to answer: {failure}");
                return ErrorId.ServerError;
        }
    }
}
