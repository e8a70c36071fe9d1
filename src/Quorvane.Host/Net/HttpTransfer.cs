/*
 * Carries out one request in the background and turns the result, good or bad, into a single
 * HttpOutcome. RunAsync composes the message, sends it through the service and lets ReceiveAsync
 * stream the reply into memory or a draft file under a size limit. Meanwhile the main thread reads
 * only the progress; the outcome reaches it when the run is over.
 */
using System.Net.Http.Headers;

namespace Quorvane.Host;

/// <summary>The side of an <see cref="HttpRequest"/> that runs on the thread pool, from a copy of what was asked.</summary>
internal sealed class HttpTransfer(HttpRequest request, HttpService service)
{
    private const int ChunkSize = 64 * 1024;

    /// <summary>
    /// Copied during construction, within the caller's Send, because the caller may go on changing
    /// the dictionary while the transfer runs.
    /// </summary>
    private readonly KeyValuePair<string, string>[] mHeaders = [.. request.Headers];
    private readonly KeyValuePair<string, string>[]? mForm = request.Form?.ToArray();
    private readonly byte[]? mBody = request.Body?.ToArray();
    /// <summary>
    /// Written by the transfer's thread and read by the request's Tick on the main thread.
    /// </summary>
    private volatile float mProgress;

    public float Progress => mProgress;

    /// <summary>Never throws: every failure is the outcome's error.</summary>
    public async Task<HttpOutcome> RunAsync(CancellationToken abort)
    {
        // Lives outside the try so that a late failure keeps what is known: a 200 reply that
        // breaks off halfway ends with Status 200 and an Error.
        var outcome = new HttpOutcome();
        try
        {
            using var message = Compose();
            using var response = await service.SendAsync(message, abort);
            outcome = Describe(response);
            if (request.DownloadPath is null)
            {
                using var body = new MemoryStream();
                await ReceiveAsync(response.Content, body, request.MaxBytesInMemory, abort);
                return outcome with { Body = body.ToArray() };
            }

            // With an error status the body is left unread and the target file untouched.
            if (outcome.Error is null)
            {
                using var draft = new FileDraft(request.DownloadPath);
                await ReceiveAsync(response.Content, draft.Stream, request.MaxBytesInFile, abort);
                // Reached only once the whole body is written; a failure or abort leaves the block
                // before it.
                draft.Commit();
            }

            return outcome;
        }
        catch (Exception failure)
        {
            // Cancellation lands here too; HttpRequest.Finish then puts its abort reason in place
            // of this text.
            return outcome with { Error = Explain(failure) };
        }
    }

    private static HttpOutcome Describe(HttpResponseMessage response)
    {
        var status = (int)response.StatusCode;
        return new HttpOutcome
        {
            Status = status,
            Headers = response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated)
                .ToDictionary(header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase),
            Error = response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}".TrimEnd(),
        };
    }

    // The outer message is often no more than "see inner exception".
    private static string Explain(Exception failure) => failure switch
    {
        HttpRequestException { HttpRequestError: HttpRequestError.SecureConnectionError } =>
            $"No secure connection: {failure.GetBaseException().Message}",
        _ => failure.GetBaseException().Message,
    };

    private static IOException TooLarge(long limit) => new($"The reply is larger than {limit} bytes.");

    private HttpRequestMessage Compose()
    {
        if (!WebAddress.TryParse(request.Url, out var address))
        {
            throw new FormatException($"\"{request.Url}\" is not an http or https address.");
        }

        // A form wins over a body. An empty body array still counts as content, so the default
        // method is then POST.
        var content = mForm is not null ? new FormUrlEncodedContent(mForm) : mBody is not null ? new ByteArrayContent(mBody) : null;
        var method = HttpMethod.Parse(request.Method ?? (content is null ? "GET" : "POST"));
        var message = new HttpRequestMessage(method, address) { Content = content };
        foreach (var (name, value) in mHeaders)
        {
            // The values are added without validation, so line breaks and NUL, which could split a
            // header, are refused here.
            var isOneLine = !value.AsSpan().ContainsAny("\r\n\0");
            if (!isOneLine || !(TrySet(message.Headers, name, value) || TrySetOnBody(message, name, value)))
            {
                throw new FormatException($"The request header \"{name}\" is not valid.");
            }
        }

        return message;
    }

    /// <summary>
    /// Takes names that the message's own headers refuse, such as Content-Type. A GET without
    /// content gets an empty one to carry them, and stays a GET because its method is already
    /// chosen.
    /// </summary>
    private static bool TrySetOnBody(HttpRequestMessage message, string name, string value) =>
        TrySet((message.Content ??= new ByteArrayContent([])).Headers, name, value);

    private static bool TrySet(HttpHeaders headers, string name, string value)
    {
        // Replaces a value already there, such as the Content-Type that form content sets itself,
        // where adding would leave two.
        if (headers.NonValidated.Contains(name))
        {
            headers.Remove(name);
        }

        return headers.TryAddWithoutValidation(name, value);
    }

    private async Task ReceiveAsync(HttpContent content, Stream target, long limit, CancellationToken abort)
    {
        var length = content.Headers.ContentLength;
        // An unknown length is null and compares as false, so only the count in the loop limits
        // such a reply.
        if (length > limit)
        {
            throw TooLarge(limit);
        }

        var source = await content.ReadAsStreamAsync(abort);
        var chunk = new byte[ChunkSize];
        var received = 0L;
        while (await source.ReadAsync(chunk, abort) is > 0 and var count)
        {
            received += count;
            // Checked before writing, so the target never holds more than the limit.
            if (received > limit)
            {
                throw TooLarge(limit);
            }

            await target.WriteAsync(chunk.AsMemory(0, count), abort);
            // For example, 65536 of 131072 bytes give 0.5.
            mProgress = length > 0 ? (float)received / length.Value : 0;
        }
    }
}
