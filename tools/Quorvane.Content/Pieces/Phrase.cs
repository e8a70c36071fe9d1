namespace Quorvane.Content;

/// <summary>A value with its parameters filled in, which remembers who wrote each part of it.</summary>
internal sealed class Phrase(IReadOnlyList<Phrase.Part> parts)
{
    public IReadOnlyList<Part> Parts => parts;

    public string Text { get; } = string.Concat(parts.Select(part => part.Text));

    /// <summary>The part written furthest out. When a value is wrong, that is nearly always the part to mend.</summary>
    public Part Outermost => parts.MinBy(part => part.Author.Depth)!;

    /// <summary>The part that holds a character of <see cref="Text"/>.</summary>
    public Part PartAt(int index) => parts.First(part => (index -= part.Text.Length) < 0);

    /// <summary>The same value as an argument of a piece.</summary>
    public Phrase PassedTo(Scope use) => new([.. parts.Select(part => part.Use is null ? part with { Use = use } : part)]);

    /// <summary>Both values, parted by a space.</summary>
    public Phrase FollowedBy(Phrase more) => new([.. parts, parts[^1] with { Text = " " }, .. more.Parts]);

    /// <param name="Use">The use of a piece on which the part was written as an argument, if it was.</param>
    internal sealed record Part(string Text, SourceLine Where, Scope Author, Scope? Use = null);
}
