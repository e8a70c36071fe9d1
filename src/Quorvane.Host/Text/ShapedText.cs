using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Quorvane.Host;

/// <summary>A string as one long row of glyphs. It is measured in ems, so it serves for every size and width.</summary>
internal sealed class ShapedText
{
    // A box made exactly as wide as its text must hold it, whatever rounding did on the way.
    private const float Slack = 0.002f;

    private readonly List<Letter> mLetters = [];
    private string mSource = "";
    private float mWidth;

    private enum Boundary
    {
        /// <summary>Inside what the reader sees as one character.</summary>
        None,
        Character,
        Word,
    }

    public void Shape(string source, FontWeight weight)
    {
        var fonts = FontSet.Current;
        mLetters.Clear();
        (mSource, mWidth) = (source, 0);
        for (int index = 0, length, nextElement = 0; index < source.Length; index += length)
        {
            Rune.DecodeFromUtf16(source.AsSpan(index), out var rune, out length);
            var (glyph, previous) = (fonts.Find(rune, weight), mLetters is [.., var last] ? last : default);
            var boundary = Boundary.None;
            if (index >= nextElement)
            {
                nextElement = index + StringInfo.GetNextTextElementLength(source, index);
                boundary = LineBreaks.Allowed(previous.Rune, rune) ? Boundary.Word : Boundary.Character;
            }

            if (glyph.Face is { Kerning: { } kerning } && glyph.Face == previous.Glyph.Face)
            {
                mWidth += kerning.Between(previous.Glyph.Id, glyph.Id);
            }

            mLetters.Add(new Letter(rune, index, glyph, mWidth, boundary));
            mWidth += glyph.Advance;
        }
    }

    /// <summary>Fills the list with lines no wider than the width; only a single character can be.</summary>
    /// <returns>False if a word had to be cut.</returns>
    public bool Wrap(float width, List<TextLine> lines)
    {
        lines.Clear();
        var wordsWhole = true;
        var (start, word, character) = (0, 0, 0);
        for (var i = 0; i < mLetters.Count; i++)
        {
            var letter = mLetters[i];
            word = letter.Boundary == Boundary.Word ? i : word;
            character = letter.Boundary != Boundary.None ? i : character;
            if (letter.Rune.Value == '\n')
            {
                lines.Add(Line(start, i));
                start = i + 1;
                continue;
            }

            while (character > start && !LineBreaks.IsSpace(letter.Rune) && letter.Right - mLetters[start].Left > width + Slack)
            {
                var end = word > start ? word : character;
                wordsWhole &= end == word;
                lines.Add(Line(start, end));
                start = end;
            }
        }

        lines.Add(Line(start, mLetters.Count));
        return wordsWhole;
    }

    /// <summary>The text of a line.</summary>
    public string Read(TextLine line) => mSource[IndexOf(line.Start)..IndexOf(line.End)];

    /// <summary>How far along the row the character at an index of the string begins.</summary>
    public float OffsetOf(int index)
    {
        foreach (var letter in mLetters)
        {
            if (letter.Index >= index)
            {
                return letter.Left;
            }
        }

        return mWidth;
    }

    /// <summary>Adds a line to a blob, given the point where its middle begins.</summary>
    public void Write(TextLine line, SKPoint origin, float size, SKTextBlobBuilder blob)
    {
        for (int start = line.Start, end = start; start < line.End; start = end)
        {
            var face = mLetters[start].Glyph.Face;
            while (end < line.End && mLetters[end].Glyph.Face == face)
            {
                end++;
            }

            if (face is not null)
            {
                var run = blob.AllocateRawHorizontalRun(FontSet.Current.Use(face, size), end - start, origin.Y + (face.Middle * size));
                for (var i = start; i < end; i++)
                {
                    run.Glyphs[i - start] = mLetters[i].Glyph.Id;
                    run.Positions[i - start] = origin.X + ((mLetters[i].Left - mLetters[line.Start].Left) * size);
                }
            }
        }
    }

    private int IndexOf(int letter) => letter < mLetters.Count ? mLetters[letter].Index : mSource.Length;

    private TextLine Line(int start, int end)
    {
        while (end > start && LineBreaks.IsSpace(mLetters[end - 1].Rune))
        {
            end--;
        }

        return new TextLine(start, end, end > start ? mLetters[end - 1].Right - mLetters[start].Left : 0);
    }

    /// <param name="Boundary">What kind of place lies just before it.</param>
    private readonly record struct Letter(Rune Rune, int Index, Glyph Glyph, float Left, Boundary Boundary)
    {
        public float Right => Left + Glyph.Advance;
    }
}
