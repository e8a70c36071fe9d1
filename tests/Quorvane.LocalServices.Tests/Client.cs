/*
 * Plays the part of a game client for the tests: it serialises a message, packs it with zlib if
 * asked to, posts it and parses the reply. LogIn, Upload and Download go through Ask, which
 * demands success, while ErrorOf and ErrorOfBody return the error id for the caller to judge. All
 * of them end in Post, which keeps the session cookie between calls, so a client has to log in
 * before it sends anything that needs a session.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quorvane.LocalServices.Tests;

/// <summary>A player who speaks to the game server by plain HTTP, with none of the game's code.</summary>
internal sealed class Client(TestServer server, string key = "", bool compressed = false)
{
    public string? Cookie { get; set; }

    public static byte[] Deflate(byte[] plain)
    {
        var packed = new MemoryStream();
        using (var deflater = new ZLibStream(packed, CompressionMode.Compress))
        {
            deflater.Write(plain);
        }

        // The end of the stream and its checksum are written on disposal, so the array is taken
        // after the block.
        return packed.ToArray();
    }

    /// <summary>
    /// PlayerData is JSON text inside the JSON message, so the record is serialised twice on its
    /// way out.
    /// </summary>
    public static object Envelope(object record) =>
        new { PlayerData = JsonSerializer.Serialize(record), AchievementData = """{"OnWatchAd":"2"}""" };

    public Task<JsonNode> LogIn() => Ask("login", new { msgId = "LoginReq", sessionKey = key });

    public Task<JsonNode> Upload(object record) =>
        Ask("updatePlayerData", new { msgId = "UpdatePlayerDataReq", dataRoot = Envelope(record) });

    public Task<JsonNode> Download() => Ask("loadPlayerData", new { msgId = "LoadPlayerDataReq" });

    /// <summary>Sends a message that must succeed.</summary>
    public async Task<JsonNode> Ask(string route, object message)
    {
        var reply = await Post(route, Encode(JsonSerializer.Serialize(message)));
        // The server's time must equal the test clock exactly, which works because the clock moves
        // only when a test moves it.
        Assert.Equal(("0", server.Now), ((string?)reply["errorId"], (long?)reply["svrTime"]));
        return reply;
    }

    /// <summary>
    /// A string is sent as it stands, which lets a test send broken JSON; anything else is
    /// serialised first.
    /// </summary>
    public Task<string?> ErrorOf(string route, object message) =>
        ErrorOfBody(route, Encode(message as string ?? JsonSerializer.Serialize(message)));

    public async Task<string?> ErrorOfBody(string route, byte[] body) => (string?)(await Post(route, body))["errorId"];

    private byte[] Encode(string json) => compressed ? Deflate(Encoding.UTF8.GetBytes(json)) : Encoding.UTF8.GetBytes(json);

    private async Task<JsonNode> Post(string route, byte[] body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{server.Url}/game/{route}{(compressed ? "2" : "")}");
        request.Content = new ByteArrayContent(body) { Headers = { ContentType = new("application/x-www-form-urlencoded") } };
        if (Cookie is not null)
        {
            request.Headers.Add("Cookie", Cookie);
        }

        // Refusals also arrive with a successful HTTP status and carry their reason in errorId, so
        // any other status is a failure here.
        using var response = (await server.Http.SendAsync(request)).EnsureSuccessStatusCode();
        // A reply without a new cookie leaves the old one in place.
        Cookie = response.Headers.TryGetValues("Set-Cookie", out var cookies) ? cookies.Single() : Cookie;
        var stream = await response.Content.ReadAsStreamAsync();
        var reply = JsonNode.Parse(compressed ? new ZLibStream(stream, CompressionMode.Decompress) : stream)!;
        Assert.NotEmpty((string)reply["msgId"]!);
        return reply;
    }
}
