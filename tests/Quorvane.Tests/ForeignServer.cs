using System.IO.Compression;

namespace Quorvane.Tests;

/// <summary>Somebody else's web site and game server, which agrees to everything until the test scripts another answer.</summary>
public sealed class ForeignServer
{
    /// <summary>The "Set-Cookie" of a login.</summary>
    public const string Cookie = "sid=s%3A42; Path=/; HttpOnly";

    private static readonly string[] Routes =
    [
        "login", "loadPlayerData", "updatePlayerData", "loadRank", "getRankRefreshInfo", "getWeekRankAward", "getSvrTime",
        "mail", "like",
    ];

    private readonly Dictionary<string, Reply> mAnswers = [];

    /// <summary>Takes the game online, with this as its site.</summary>
    /// <param name="useCompressMsg">The configuration's value; null leaves the key out.</param>
    /// <param name="keys">Further elements of the configuration.</param>
    public ForeignServer(TestGame game, string? useCompressMsg = null, string keys = "")
    {
        Http = game.StartServer();
        var compression = useCompressMsg is null ? "" : $"<UseCompressMsg>{useCompressMsg}</UseCompressMsg>";
        var config = $"<c><AndroidServer>{Http.Url}/api</AndroidServer>{compression}{keys}</c>";
        Http.Route($"/config/{game.Root.GameVersion}.xml", new Reply(config));
        foreach (var route in Routes)
        {
            Http.Route($"/api/{route}", Answer);
            Http.Route($"/api/{route}2", Answer);
        }

        game.GoOnline(Http.Url);
    }

    public LoopbackServer Http { get; }

    /// <summary>The messages so far, oldest first.</summary>
    public IReadOnlyList<ReceivedRequest> Requests => [.. Http.Requests.Where(request => request.Method == "POST")];

    /// <summary>A message's JSON, inflated if its route calls for that.</summary>
    public static string TextOf(ReceivedRequest request)
    {
        using var body = new MemoryStream(request.Body);
        using var reader = new StreamReader(IsCompressed(request) ? new ZLibStream(body, CompressionMode.Decompress) : body);
        return reader.ReadToEnd();
    }

    public int CountOf(string msgId) => Requests.Count(request => MsgIdOf(request) == msgId);

    /// <summary>Answers a message with this JSON from now on, compressed if the message is.</summary>
    public void Answer(string msgId, string json) => Answer(msgId, new Reply(json) { Headers = HeadersFor(msgId) });

    /// <summary>As the other, with the reply's own headers and misbehaviour.</summary>
    public void Answer(string msgId, Reply reply)
    {
        lock (mAnswers)
        {
            mAnswers[msgId] = reply;
        }
    }

    private static bool IsCompressed(ReceivedRequest request) => request.Path.EndsWith('2');

    private static string MsgIdOf(ReceivedRequest request) => (string)JsonData.Parse(TextOf(request))["msgId"];

    private static string[] HeadersFor(string msgId) => msgId == "LoginReq" ? ["Set-Cookie: " + Cookie] : [];

    private static byte[] Deflate(byte[] plain)
    {
        var packed = new MemoryStream();
        using (var deflater = new ZLibStream(packed, CompressionMode.Compress))
        {
            deflater.Write(plain);
        }

        return packed.ToArray();
    }

    private Reply Answer(ReceivedRequest request)
    {
        var msgId = MsgIdOf(request);
        lock (mAnswers)
        {
            var reply = mAnswers.GetValueOrDefault(msgId)
                ?? new Reply("""{"msgId":"Ack","errorId":"0","dataVersion":""}""") { Headers = HeadersFor(msgId) };
            return IsCompressed(request) ? reply with { Body = Deflate(reply.Body) } : reply;
        }
    }
}
