namespace Quorvane.Modes;

/// <summary>
/// The words of a run that ends because its clock ran out. Its coin game and its result say that time is up: no case was
/// solved at that moment, whatever the run reached before.
/// </summary>
public static class TimeUpTexts
{
    /// <summary>The tip of the coin game.</summary>
    public const int CoinsTipTextId = 62000;

    /// <summary>The title of the result.</summary>
    public const int ResultTitleTextId = 62001;
}
