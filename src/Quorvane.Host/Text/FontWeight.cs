namespace Quorvane.Host;

/// <summary>The two cuts of the game's own font. Letters that come from a fallback font look the same in both.</summary>
public enum FontWeight
{
    Body,
    Heading,
}
