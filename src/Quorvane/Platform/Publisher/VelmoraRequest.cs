using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Velmora;

/// <summary>
/// Sends passport forms as signed posts and reads the server's JSON answers. Field values are percent-encoded, so an
/// e-mail address or a password cannot add fields, and the signature covers exactly the text that is sent.
/// </summary>
public sealed class VelmoraRequest : Singleton<VelmoraRequest>
{
    /// <summary>Seconds; a request still open by then has failed.</summary>
    public float timeout = 30;

    public static VelmoraRequest Instance => GetSingleton();

    public void VmPost(IReadOnlyList<KeyValuePair<string, string>>? formData, VmRequestSuccess? onSuccess, VmRequestError? onError) =>
        StartRoutine(VmRequest(formData, onSuccess, onError));

    /// <summary>Ends after one answer; an absent handler is skipped.</summary>
    public Steps VmRequest(
        IReadOnlyList<KeyValuePair<string, string>>? formData, VmRequestSuccess? onSuccess, VmRequestError? onError)
    {
        if (formData is null)
        {
            Log.Error("[velsdk] Failed to call VelmoraRequest.Request(), the `formData` parameter must not be null.");
            yield return null;
            Fail(onError);
            yield break;
        }

        var postText = PostText(formData);
        using var request = new HttpRequest(VelmoraSettings.Instance.passportUrl)
        {
            Method = "POST",
            Body = StringEncode(postText),
            Timeout = timeout,
            Headers =
            {
                ["Authorization"] = MakeSigV3(postText),
                ["Content-Type"] = HttpManager.ContentType_UrlEncoded,
            },
        };
        request.Send();
        while (!request.IsDone)
        {
            yield return null;
        }

        if (request.Error is not null)
        {
            Fail(onError);
            yield break;
        }

        if (request.Text.Length == 0)
        {
            Log.Warning("[velsdk] Response from passport server is empty.");
            onError?.Invoke(VelmoraError.E(VelmoraError.EmptyAnswer));
            yield break;
        }

        Answer(request.Text, onSuccess, onError);
    }

    /// <summary>The form's fields in their order, as key=value joined by "&amp;", both sides percent-encoded.</summary>
    public static string PostText(IEnumerable<KeyValuePair<string, string>> formData) =>
        string.Join("&", formData.Select(field => Uri.EscapeDataString(field.Key) + "=" + Uri.EscapeDataString(field.Value)));

    /// <summary>"VM {game id}:{signature}". Neither the key nor the text is logged.</summary>
    public static string MakeSigV3(string postText) =>
        string.Format(CultureInfo.InvariantCulture, "VM {0}:{1}", VelmoraRequestPasstport.getGameID(), Hmac256(VelmoraRequestPasstport.getGameKey(), postText));

    /// <summary>Base64 of the lower-case hexadecimal HMAC-SHA256 digest: 88 characters.</summary>
    public static string Hmac256(string key, string message) =>
        Convert.ToBase64String(StringEncode(HashEncode(HMACSHA256.HashData(StringEncode(key), StringEncode(message)))));

    public static byte[] StringEncode(string text) => Encoding.ASCII.GetBytes(text);

    public static string HashEncode(byte[] bytes) => Convert.ToHexStringLower(bytes);

    private static void Fail(VmRequestError? onError)
    {
        Log.Warning("[velsdk] Failed to request to passport server.");
        onError?.Invoke(VelmoraError.E(VelmoraError.RequestFailed));
    }

    // An answer that is not an object with a numeric status (and, for a failure, a numeric error) counts as empty.
    private static void Answer(string text, VmRequestSuccess? onSuccess, VmRequestError? onError)
    {
        long status, code = 0;
        JsonData? data = null;
        try
        {
            var json = JsonData.Parse(text);
            status = (long)json["status"];
            if (status == 1)
            {
                data = json["data"] is { IsObject: true } found ? found : throw new JsonDataException("`data` is no object.");
            }
            else
            {
                code = (long)json["error"];
            }
        }
        catch (JsonDataException)
        {
            Log.Warning("[velsdk] Response from passport server is empty.");
            onError?.Invoke(VelmoraError.E(VelmoraError.EmptyAnswer));
            return;
        }

        if (data is not null)
        {
            onSuccess?.Invoke(data);
            return;
        }

        Log.Error("[velsdk] Server responses an error.");
        onError?.Invoke(VelmoraError.E(code));
    }
}
