namespace Quorvane.Core;

public static class FileNames
{
    /// <summary>Whether a name from outside can be put behind a folder without leading anywhere else, on any platform.</summary>
    public static bool IsPlain(string name) =>
        name is not ("" or ".")
        && !name.Contains("..", StringComparison.Ordinal)
        && !name.Any(letter => letter is '/' or '\\' or ':' || char.IsControl(letter));
}
