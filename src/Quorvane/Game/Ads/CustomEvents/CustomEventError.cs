namespace MediationCustomEvent;

/// <summary>The outcome of a step of a custom event; <see cref="OK"/> when it went well.</summary>
public class CustomEventError(long errCode, string msg) : IError
{
    /// <summary>The mediation SDK asked for a custom event that the game does not have.</summary>
    public const long Err_NoExist = 1001;

    public const long Err_FailedtoLoad = 1002;

    public static readonly CustomEventError OK = new(0, "OK");

    public long ErrorCode { get; } = errCode;

    public string Message { get; } = msg;
}
