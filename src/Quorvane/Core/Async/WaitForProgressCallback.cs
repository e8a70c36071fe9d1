namespace Quorvane.Core;

/// <summary>Waits for a bundle or an asset to load.</summary>
public sealed class WaitForProgressCallback<T> : WaitForCallback<T>
{
    public WaitForProgressCallback(object? userData = null)
        : base("Failed to WaitForProgressCallback:") => ProgressCallback.UserData = userData;

    public object? UserData => ProgressCallback.UserData;
}
