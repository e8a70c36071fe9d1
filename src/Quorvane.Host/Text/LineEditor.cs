using System.Globalization;

namespace Quorvane.Host;

/// <summary>A line of text with a caret and a selection. Both rest only between what the reader sees as characters.</summary>
internal sealed class LineEditor
{
    public string Value { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays; it is at the caret when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public int Start => Math.Min(Caret, Anchor);

    public int End => Math.Max(Caret, Anchor);

    /// <summary>The places where the caret can rest, from the first to the last.</summary>
    public int[] Stops => [.. StringInfo.ParseCombiningCharacters(Value), Value.Length];

    public void Reset(string value)
    {
        Value = value;
        MoveTo(value.Length, select: false);
    }

    public void MoveTo(int index, bool select)
    {
        Caret = index;
        Anchor = select ? Anchor : index;
    }

    public void SelectAll() => (Anchor, Caret) = (0, Value.Length);

    /// <summary>Moves by one character; leaving a selection, only as far as its end.</summary>
    public void Step(bool forward, bool select) => MoveTo(
        !select && Start < End ? (forward ? End : Start)
        : forward ? Stops.FirstOrDefault(stop => stop > Caret, Caret)
        : Stops.LastOrDefault(stop => stop < Caret),
        select);

    /// <summary>Removes the selection, or else the character on one side of the caret.</summary>
    public void Erase(bool forward)
    {
        if (Start == End)
        {
            Step(forward, select: true);
        }

        Replace("");
    }

    /// <summary>Puts the characters that are allowed in place of the selection; if there are none, it stays.</summary>
    /// <param name="allows">Asked with each character, and with the whole line as it would then be.</param>
    public void Type(string text, Func<string, string, bool> allows)
    {
        for (int index = 0, length; index < text.Length; index += length)
        {
            length = StringInfo.GetNextTextElementLength(text, index);
            var character = text.Substring(index, length);
            if (allows(character, With(character)))
            {
                Replace(character);
            }
        }

        // What was typed may have merged with the character after it.
        if (Start == End)
        {
            MoveTo(Stops.First(stop => stop >= Caret), select: false);
        }
    }

    /// <summary>The line as it would be with this text in place of the selection.</summary>
    public string With(string text) => string.Concat(Value.AsSpan(0, Start), text, Value.AsSpan(End));

    private void Replace(string text)
    {
        Value = With(text);
        MoveTo(Start + text.Length, select: false);
    }
}
