namespace Quorvane.Core;

/// <summary>
/// The callbacks of one asynchronous operation. Its producer touches begin at most once, progress any number of
/// times, and then exactly one of finish and error.
/// </summary>
public sealed class ProgressCallback<T>
{
    /// <summary>Handed back to the progress, finish and error handlers.</summary>
    public object? UserData;

    /// <summary>Takes the operation's handle.</summary>
    public Action<object?>? OnBegin;

    public Action<float, object?>? OnProgress;
    public Action<T, object?>? OnFinish;
    public Action<Exception, object?>? OnError;

    public void TouchBegin(object? handle) => OnBegin?.Invoke(handle);

    public void TouchProgress(float p) => OnProgress?.Invoke(p, UserData);

    public void TouchFinish(T result) => OnFinish?.Invoke(result, UserData);

    public void TouchError(Exception error) => OnError?.Invoke(error, UserData);
}
