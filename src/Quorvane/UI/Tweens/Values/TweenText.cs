using System.Globalization;

namespace Glimwork;

/// <summary>Counts a number or a time up or down in the node's text.</summary>
public sealed class TweenText : FloatTween
{
    /// <summary>The text round a time, which stands in it as {0}.</summary>
    public string? format;

    /// <summary>The decimals of a number.</summary>
    public int digits;

    /// <summary>Takes the value as seconds, and shows "01:05" or "01:00:05".</summary>
    public bool isTime;

    // The text is made again only when it would differ.
    private (double Number, bool IsTime, string? Format)? mShown;
    private string mWords = "";

    public static TweenText? Begin(Text text, float from, float to, float duration = 1, float delay = 0) =>
        Begin<TweenText>(text.Node, from, to, duration, delay);

    protected override void Show(float number)
    {
        // Adding 0 turns the -0 that a small negative number rounds to into 0.
        var rounded = isTime ? Math.Truncate(number) : Math.Round(number, Math.Clamp(digits, 0, 15)) + 0;
        if (mShown != (rounded, isTime, format))
        {
            mShown = (rounded, isTime, format);
            mWords = isTime ? TimeWords(TimeSpan.FromSeconds(rounded)) : rounded.ToString(CultureInfo.InvariantCulture);
        }

        Node.Get<Text>()?.Value = mWords;
    }

    private string TimeWords(TimeSpan time) => string.Format(
        CultureInfo.InvariantCulture,
        string.IsNullOrEmpty(format) ? "{0}" : format,
        time.ToString(time.Hours > 0 ? @"hh\:mm\:ss" : @"mm\:ss", CultureInfo.InvariantCulture));
}
