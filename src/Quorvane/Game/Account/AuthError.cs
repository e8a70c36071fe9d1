namespace Quorvane.Game;

/// <summary>Why an operation of the account failed.</summary>
public class AuthError(long errorCode, long originalErrorCode, string message)
{
    /// <summary>The <see cref="ErrorCode"/> of a login that the player gave up; -1 and 0 are general failures.</summary>
    public const long Cancelled = 1;

    public long ErrorCode { get; } = errorCode;

    /// <summary>The platform's own code.</summary>
    public long OriginalErrorCode { get; } = originalErrorCode;

    public string Message { get; } = message;
}
