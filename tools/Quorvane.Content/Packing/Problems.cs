using System.Collections.Concurrent;

namespace Quorvane.Content;

/// <summary>The mistakes found in the content. The build goes on after one, so that a run reports them all. Thread-safe.</summary>
internal sealed class Problems
{
    private readonly ConcurrentDictionary<(SourceLine Where, string Reason), bool> mFound = new();

    public bool Any => !mFound.IsEmpty;

    /// <summary>Each mistake once, in file order, as the build prints it.</summary>
    public IEnumerable<string> Lines => mFound.Keys
        .OrderBy(problem => problem.Where.File, StringComparer.Ordinal)
        .ThenBy(problem => problem.Where.Line)
        .ThenBy(problem => problem.Reason, StringComparer.Ordinal)
        .Select(problem => $"{problem.Where}: error: {problem.Reason}");

    public void Report(SourceLine where, string reason) => mFound.TryAdd((where, reason), true);

    public void Require(bool holds, SourceLine where, string otherwise)
    {
        if (!holds)
        {
            Report(where, otherwise);
        }
    }
}
