namespace Quorvane.Core;

/// <summary>Waits for an HTTP operation whose reply it does not keep; see <see cref="WaitForHttp"/> for one that does.</summary>
public class WaitForHttpProgressCallback<T> : WaitForCallback<T>
{
    public WaitForHttpProgressCallback()
        : base("Failed to WaitForHttpProgressCallback:") => ProgressCallback.OnBegin += handle => Request = handle as HttpRequest;

    /// <summary>The request, once it has begun. It serves to abort it: when the wait ends, its body is gone.</summary>
    public HttpRequest? Request { get; set; }
}
