namespace Quorvane.Tests.UI;

/// <summary>What became of a window and the player once it was left one way.</summary>
/// <param name="Asked">Whether a question came up, which was answered no.</param>
/// <param name="Calls">The actions given to the window that it ran, in order.</param>
/// <param name="Purse">What the player gained or paid by leaving the window.</param>
/// <param name="Change">How the words of a window that stays open changed; empty if they did not.</param>
/// <param name="Hud">Whether the back key passes the window by, to the one below it.</param>
internal sealed record WindowOutcome(bool Open, bool Asked, string Calls, string Purse, string Change, bool Hud);
