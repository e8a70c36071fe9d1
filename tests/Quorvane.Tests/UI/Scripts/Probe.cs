/*
 * Gives the script tests overloads, private members, statics, events, hooks, an enumerator and a
 * failure to reach by name. What runs is written to the list the caller passes in, so a test can
 * read the order of calls from its own side.
 */
namespace ClientScript;

/// <summary>A script class with one of everything. The tests download their own assembly as the game's scripts to run it.</summary>
public sealed class Probe(List<string> heard, string name) : ProbeBase
{
    public Action? WhenCalled;

    private static int mTickets;

    private Probe(List<string> heard)
        : this(heard, "private") => heard.Add("private constructor");

    public event WindowStack.OnWindowCloseHandler? Relayed;

    public Action<string, string, LogLevel> LogListener => (text, _, level) => heard.Add($"{level} {text}");

    public static int NextTicket(int step) => mTickets += step;

    /// <summary>
    /// Each overload returns a different text, which reveals the one that was chosen.
    /// </summary>
    public string Kind(object? value) => "object";

    public string Kind(Node value) => "node";

    public string Kind(string? value, int count) => "text and count";

    /// <summary>
    /// Relayed is read when a window closes, so listeners registered after Watch are heard too.
    /// </summary>
    public void Watch(WindowStack stack) => stack.WindowCloseEvent += (window, from) => Relayed?.Invoke(window, from);

    public void Update() => Hear(nameof(Update));

    public void OnDestroy() => Hear(nameof(OnDestroy));

    public void Fail() => Secret();

    public IEnumerator<object?> Count()
    {
        try
        {
            heard.Add("one");
            yield return 0;
            heard.Add("two");
            yield return Wait.Seconds(1);
            heard.Add("three");
            yield return Wait.Seconds(100);
        }
        finally
        {
            heard.Add("stopped");
        }
    }

    private void Secret() => throw new InvalidOperationException("It broke.", new FormatException("The cause."));

    /// <summary>
    /// Records the hook before calling back, so releases made by WhenCalled appear after it.
    /// </summary>
    private void Hear(string hook)
    {
        heard.Add($"{name} {hook}");
        WhenCalled?.Invoke();
    }
}
