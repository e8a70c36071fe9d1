namespace Quorvane.UI;

/// <summary>A console for developers: the latest records of the log, newest last, above every other window.</summary>
public sealed class LogWindow : WindowBase
{
    public Text LogText = null!;
    public int MaxLogCount = 50;

    private readonly Queue<string> mLogBuff = new();
    private ActionDispatcher? mMainThread;

    public static void Show() => WindowManager.OpenTop(nameof(LogWindow), WindowManager.GlobalGroup);

    public override void OnCreated(object?[] param)
    {
        mMainThread = ActionDispatcher.GetSingleton();
        Log.Written += OnWritten;
    }

    public override void OnClosed() => Log.Written -= OnWritten;

    public override void OnDisappearance() => Node.MoveToFront();

    public void Application_logMessageReceived(string condition, string stackTrace, LogLevel type)
    {
        mLogBuff.Enqueue(
            type is LogLevel.Error or LogLevel.Exception ? $"[{type}]:{condition}\n{stackTrace}\n" : $"<{type}>:{condition}\n");
        Refresh();
    }

    public void Refresh()
    {
        if (mLogBuff.Count > MaxLogCount)
        {
            mLogBuff.Dequeue();
        }

        LogText.Value = string.Concat(mLogBuff);
        Node.MoveToFront();
    }

    // Records are written by any thread, and also while the tree is being walked.
    private void OnWritten(LogRecord record) => mMainThread?.PostTask(() =>
    {
        if (this.IsAlive())
        {
            Application_logMessageReceived(record.Text, record.StackTrace, record.Level);
        }
    });
}
