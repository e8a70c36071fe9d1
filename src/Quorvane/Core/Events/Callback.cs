namespace Quorvane.Core;

/// <summary>Handlers that answer.</summary>
public sealed class Callback
{
    public delegate object? CallbackHandler(object? data);

    public event CallbackHandler? CallbackFunc;

    /// <summary>The last handler's answer. Null without handlers, and when one fails, which skips the rest unreported.</summary>
    public object? Touch(object? data)
    {
        try
        {
            return CallbackFunc?.Invoke(data);
        }
        catch (Exception)
        {
            return null;
        }
    }
}
