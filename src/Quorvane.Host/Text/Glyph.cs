namespace Quorvane.Host;

/// <summary>How one code point is drawn.</summary>
/// <param name="Face">Null for a character that shows nothing.</param>
/// <param name="Advance">The room it takes, in ems.</param>
internal readonly record struct Glyph(FontFace? Face, ushort Id, float Advance);
