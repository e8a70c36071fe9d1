using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Quorvane.Host;

/// <summary>The log of the current run. Any thread may write to it.</summary>
public static class Log
{
    private static readonly PerRun<Output> RunOutput = new(() => new Output(Engine.Current.Machine.Console));
    private static readonly PerRun<ILogHandler> RunHandler = new(() => RunOutput.Value);

    /// <summary>Where records go first. The run's first handler prints them and raises <see cref="Written"/>.</summary>
    public static ILogHandler Handler
    {
        get => RunHandler.Value;
        set => RunHandler.Value = value;
    }

    /// <summary>Raised for every record that comes through the handlers, on the thread that wrote it.</summary>
    public static event Action<LogRecord> Written
    {
        add => RunOutput.Value.Written += value;
        remove => RunOutput.Value.Written -= value;
    }

    public static void Info(string text) => Write(new LogRecord(LogLevel.Log, text));

    public static void Warning(string text) => Write(new LogRecord(LogLevel.Warning, text));

    public static void Error(string text, object? context = null) =>
        Write(new LogRecord(LogLevel.Error, text, new StackTrace(1, true).ToString()) { Context = context });

    public static void Exception(Exception failure, object? context = null) =>
        Write(new LogRecord(LogLevel.Exception, $"{failure.GetType().Name}: {failure.Message}", failure.StackTrace ?? "")
        {
            Context = context,
            Exception = failure,
        });

    /// <summary>
    /// A text from elsewhere, such as a server's, made fit for one line of the log: control and format characters become
    /// \u escapes, and a long one is cut.
    /// </summary>
    public static string Escape(string? text)
    {
        const int Longest = 200;
        text ??= "";
        var escaped = new StringBuilder();
        foreach (var rune in text.AsSpan(0, Math.Min(text.Length, Longest)).EnumerateRunes())
        {
            if (Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format
                or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
            {
                escaped.Append(CultureInfo.InvariantCulture, $"\\u{rune.Value:x4}");
            }
            else
            {
                escaped.Append(rune.ToString());
            }
        }

        return text.Length > Longest ? escaped.Append('…').ToString() : escaped.ToString();
    }

    /// <summary>Runs the action, if there is one, and logs its failure in place of passing it on.</summary>
    public static void Guard(Action? action, object? context = null)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception failure)
        {
            Exception(failure, context);
        }
    }

    private static void Write(LogRecord record)
    {
        if (Engine.CurrentOrNull is null)
        {
            Console.Error.WriteLine(record.Text);
            return;
        }

        Handler.Write(record);
    }

    private sealed class Output(TextWriter console) : ILogHandler
    {
        // A listener that logs, or fails, must not feed itself.
        [ThreadStatic]
        private static bool mNotifying;

        public event Action<LogRecord>? Written;

        public void Write(LogRecord record)
        {
            console.WriteLine(record.Level == LogLevel.Log ? record.Text : $"{record.Level}: {record.Text}");
            if (record.Level == LogLevel.Exception)
            {
                console.WriteLine(record.StackTrace);
            }

            if (mNotifying)
            {
                return;
            }

            mNotifying = true;
            foreach (var listener in Delegate.EnumerateInvocationList(Written))
            {
                Guard(() => listener(record));
            }

            mNotifying = false;
        }
    }
}
