namespace Quorvane.Core;

/// <summary>Waits for the end of the operation that is handed its <see cref="ProgressCallback"/>, and keeps the outcome.</summary>
public abstract class WaitForCallback<T> : IAwaitable
{
    private bool mFinished;

    /// <param name="errorPrefix">Goes before an error's message in the log.</param>
    protected WaitForCallback(string errorPrefix)
    {
        ProgressCallback.OnProgress += (progress, _) => Progress = progress;
        ProgressCallback.OnFinish += (result, _) => (Target, mFinished) = (result, true);
        ProgressCallback.OnError += (error, _) =>
        {
            Log.Error(errorPrefix + error.Message);
            (Error, mFinished) = (error, true);
        };
    }

    public ProgressCallback<T> ProgressCallback { get; } = new();

    public float Progress { get; set; }

    /// <summary>The result, once the operation has finished.</summary>
    public T? Target { get; set; }

    public Exception? Error { get; set; }

    public bool KeepWaiting() => !mFinished;
}
