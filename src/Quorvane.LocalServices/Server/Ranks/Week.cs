namespace Quorvane.LocalServices;

/// <summary>
/// A rank week, which is also a season of the tower. It begins on Monday at 00:00 UTC: the game takes a week to be exactly
/// seven days long, which one in a zone with summer time is not.
/// </summary>
/// <param name="Begin">In seconds since 1970.</param>
internal readonly record struct Week(long Begin)
{
    private const long Day = 24 * 60 * 60;
    private const long Length = 7 * Day;
    private const long FirstMonday = 4 * Day;

    public long End => Begin + Length;

    public Week Previous => new(Begin - Length);

    public static Week Of(long time) => new(time - (time - FirstMonday + Length) % Length);

    /// <summary>The game counts a result of a week's very first second towards the week before.</summary>
    public static Week OfResult(long time) => Of(time - 1);
}
