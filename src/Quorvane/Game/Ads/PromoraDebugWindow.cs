namespace Quorvane.Game;

/// <summary>
/// A developer's view of the ad events: the newest lines of a log that any code may write to, open window or not. Every
/// open window shows the whole log after each append.
/// </summary>
public sealed class PromoraDebugWindow : WindowBase
{
    /// <summary>The lines that the log keeps; older ones are dropped.</summary>
    public const int MaxEnterCount = 40;

    public Text LogText = null!;

    private static readonly PerRun<string> sLog = new(() => "");
    private static readonly PerRun<int> sCurrentEnterCount = new();
    private static readonly PerRun<List<Action>> sUpdateTextFunc = new(() => []);

    /// <summary>The whole log as it stands.</summary>
    public static string CurrentLog => sLog.Value;

    /// <summary>Appends the text as it is: callers end their lines with "\n". The oldest lines go beyond the limit.</summary>
    public static void Log(string log)
    {
        var count = sCurrentEnterCount.Value + GetEnterCount(log);
        sLog.Value += log;
        if (count > MaxEnterCount)
        {
            var start = 0;
            for (var dropped = 0; dropped < count - MaxEnterCount; dropped++)
            {
                start = sLog.Value.IndexOf('\n', start) + 1;
            }

            sLog.Value = sLog.Value[start..];
            count = MaxEnterCount;
        }

        sCurrentEnterCount.Value = count;
        foreach (var update in sUpdateTextFunc.Value.ToList())
        {
            update();
        }
    }

    public static int GetEnterCount(string s) => s.Count(character => character == '\n');

    public void UpdateLogText() => LogText.Value = sLog.Value;

    // The window shows nothing until the next append, as the log's other readers do.
    public override void OnCreated(object?[] param) => sUpdateTextFunc.Value.Add(UpdateLogText);

    public override void OnClosed() => sUpdateTextFunc.Value.Remove(UpdateLogText);
}
