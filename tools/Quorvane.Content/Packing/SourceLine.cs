namespace Quorvane.Content;

/// <summary>A place in the sources, printed the way build tools and editors expect.</summary>
internal readonly record struct SourceLine(string File, int Line = 1)
{
    public override string ToString() => $"{File}({Line})";
}
