namespace Quorvane.UI;

/// <summary>
/// What may stand for what between the game and its scripts. A script's method becomes any action, function or handler
/// by itself; these are for the values that are actions or objects already.
/// </summary>
public static class ScriptPreCode
{
    public static void PreCode(ScriptDomain domain)
    {
        domain.RegisterAdapter<Steps>(script => new CoroutineAdapter(script));
        domain.RegisterConverter<Action<string, string, LogLevel>, Action<LogRecord>>(
            action => record => action(record.Text, record.StackTrace, record.Level));

        // Handlers made from the very same action are equal, so the one can unsubscribe the other.
        domain.RegisterConverter<Action<Node>, WindowBase.OnDestroyWindowHandler>(action => action.Invoke);
        domain.RegisterConverter<Action<Node, WindowStack>, WindowManager.OnCreateWindowHandler>(action => action.Invoke);
        domain.RegisterConverter<Action<Node, WindowStack>, WindowStack.OnCreateWindowHandler>(action => action.Invoke);
        domain.RegisterConverter<Action<Node, WindowStack>, WindowStack.OnWindowCloseHandler>(action => action.Invoke);
        domain.RegisterConverter<Action<WindowStack>, WindowManager.OnCreateWindowStackHandler>(action => action.Invoke);
        domain.RegisterConverter<Action<WindowStack>, WindowStack.OnPrimitiveWindowCloseHandler>(action => action.Invoke);
        domain.RegisterConverter<Action<WindowStack>, WindowStack.OnReleaseWindowStackHandler>(action => action.Invoke);
    }
}
