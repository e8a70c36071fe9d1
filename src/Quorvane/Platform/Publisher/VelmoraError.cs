namespace Velmora;

/// <summary>A failure of the publisher's account layer, as a code and an optional extra text.</summary>
public sealed class VelmoraError
{
    /// <summary>The passport request did not get through.</summary>
    public const long RequestFailed = 1207;

    /// <summary>The passport server's answer was empty or could not be read.</summary>
    public const long EmptyAnswer = 1208;

    /// <summary>What an error text that cannot be read becomes.</summary>
    public const long Unreadable = 9999;

    public long ErrorCode;
    public string? extra;

    public static VelmoraError E(long code) => new() { ErrorCode = code };

    public long GetErrorCode() => ErrorCode;

    public string ToJsonString()
    {
        var json = new JsonData { ["errorCode"] = ErrorCode };
        if (!string.IsNullOrEmpty(extra))
        {
            json["extra"] = extra;
        }

        return json.ToJson();
    }

    public static VelmoraError FromMessage(string? text)
    {
        Log.Error("VelmoraError message: " + text);
        try
        {
            var json = JsonData.Parse(text ?? "");
            var error = E((long)json["errorCode"]);
            if (text!.Contains("\"extra\"", StringComparison.Ordinal))
            {
                error.extra = (string?)json["extra"];
            }

            return error;
        }
        catch (JsonDataException failure)
        {
            Log.Error("[velsdk] JSON parse error: " + failure.Message);
            return E(Unreadable);
        }
    }
}
