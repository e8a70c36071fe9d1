namespace Quorvane.LocalServices;

/// <summary>Why a message is refused. The names travel as a reply's "errorId".</summary>
internal enum ErrorId
{
    /// <summary>Not zlib, not JSON, or a field is missing or of the wrong kind.</summary>
    BadRequest,

    /// <summary>Over the limit, as it came or once inflated.</summary>
    TooLarge,

    /// <summary>The route has no message of that name.</summary>
    UnknownMsg,
    FailedLoginAuth,
    NoLogin,
    InvalidSessionId,
    UnknownRankType,
    NeedId,
    NoExistMail,
    HasBeenReceived,

    /// <summary>The fault is the server's, and is in its log.</summary>
    ServerError,
}
