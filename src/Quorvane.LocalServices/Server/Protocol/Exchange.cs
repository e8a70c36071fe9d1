namespace Quorvane.LocalServices;

/// <summary>One message, as its handler sees it.</summary>
/// <param name="Now">The server's time, in seconds since 1970.</param>
/// <param name="Player">Whose session the message came in; 0 for a login.</param>
internal sealed record Exchange(Transaction Data, long Now, long Player, JsonData Request)
{
    public Week Week => Week.Of(Now);

    /// <summary>Set by a login: the session to hand to the client.</summary>
    public string? NewSession { get; set; }
}
