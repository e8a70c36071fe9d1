namespace Quorvane.LocalServices;

/// <summary>A row of a rank list.</summary>
/// <param name="Time">When the score was set, in seconds since 1970.</param>
internal sealed record Standing(long Player, string Nickname, string Icon, long Score, long Time);
