namespace Quorvane.Tests.Game;

/// <summary>What the stand-in screens of one test's game have done, in order.</summary>
public static class Diary
{
    private static readonly PerRun<List<string>?> Lines = new();

    /// <param name="failsAt">A deed at which the writer throws.</param>
    public static void Note(string who, string deed, string failsAt = "")
    {
        (Lines.Value ??= []).Add($"{who} {deed}");
        if (deed == failsAt)
        {
            throw new InvalidOperationException($"{who} is broken");
        }
    }

    /// <summary>The lines since the last call.</summary>
    public static List<string> Take()
    {
        var lines = Lines.Value ?? [];
        Lines.Value = null;
        return lines;
    }

    /// <summary>A bundle with a <see cref="DiaryWindow"/> of that name.</summary>
    public static TestBundle Window(string name, string fields = "") =>
        new TestBundle().Template(name, $"<Node><DiaryWindow Title='{name}' {fields} /><Box BlocksPointer='true' /></Node>");
}
