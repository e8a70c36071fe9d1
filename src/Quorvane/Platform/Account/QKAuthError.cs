namespace Quorvane.Platform;

/// <summary>A general failure that carries the SDK's own code.</summary>
public sealed class QKAuthError(long err, string msg) : AuthError(-1, err, msg);
