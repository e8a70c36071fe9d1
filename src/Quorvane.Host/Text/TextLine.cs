namespace Quorvane.Host;

/// <summary>The glyphs of a <see cref="ShapedText"/> from one index up to another, and their width in ems.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);
